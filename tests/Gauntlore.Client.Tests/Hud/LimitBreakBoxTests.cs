using System.Text.RegularExpressions;

namespace Gauntlore.Client.Tests.Hud;

public sealed class LimitBreakBoxTests
{
    // Burns and poisons that take a share of the hit have no figure of their own to show.
    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    public void EveryLineOfAHerosLimitBreakBoxSaysSomething(string language)
    {
        for (var place = 0; place < HeroCount(); place++)
        {
            using var game = new TestWorld(new() { Language = language });
            var template = Roster.All[place];
            new Fight
            {
                Heroes = [new(template) { AbilityLevel = 0 }],
                Rooms =
                [
                    [Monsters.GoblinScrapper],
                ],
            }.Start(game);
            var hero = game.UntilHandIsReady();

            InfoBoxUI.Show(hero.LimitBreakCard!);
            game.Step();

            var lines = InfoBoxUI
                .Instance!.infoItems.GetAllInChildren<Label>()
                .Select(label => label.Text)
                .Where(text => text != "")
                .ToList();
            Assert.InRange(lines.Count, 2, 4);
            Assert.All(lines, line => Assert.True(Says(line), $"{template.Name}'s limit break shows \"{line}\""));
        }
    }

    /// <summary>A name, and a figure after the separator if there is one.</summary>
    private static bool Says(string line) => Regex.IsMatch(line, @"^[^:]*\S( : \S.*)?$");

    private static int HeroCount()
    {
        using var game = new TestWorld(managers: false);
        return Roster.All.Count;
    }
}
