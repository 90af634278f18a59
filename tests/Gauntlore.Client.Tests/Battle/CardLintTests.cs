using System.Text.Json;

namespace Gauntlore.Client.Tests.Battle;

public sealed class CardLintTests
{
    [Theory]
    [InlineData("a limit break needs a charge")]
    [InlineData("needs a notch charge")]
    [InlineData("lives for one frame")]
    [InlineData("inactive direct child")]
    [InlineData("must follow its damage")]
    [InlineData("nothing completes its resurrection")]
    [InlineData("has no target effects")]
    public void AMiswiredCardIsFound(string problem)
    {
        using var world = new TestWorld(managers: false);
        static T Part<T>(Card card)
            where T : Component => card.GetAllInChildren<T>(includeInactive: true)[0];
        (Card Sound, Action<Card> Spoil) trial = problem switch
        {
            "a limit break needs a charge" => (Cards.HonestCut, card => card.LimitBreak = true),
            "needs a notch charge" => (Cards.ColdShoulder, card => Part<NotchCharge>(card).RemoveNow()),
            "lives for one frame" => (Cards.CatchOfTheDay, card => Part<NotchCharge>(card).RemoveNow()),
            "inactive direct child" => (Cards.HonestCut, card => Part<DealDamage>(card).Object.SetActive(true)),
            "must follow its damage" => (
                Cards.BorrowedTime,
                card => card.Sequencer!.Sequencer[0].targetEffects.Reverse()
            ),
            "nothing completes its resurrection" => (
                AbilityCards.NotYet,
                card => card.Sequencer!.Sequencer.RemoveAt(1)
            ),
            _ => (Cards.HonestCut, card => card.Sequencer!.Sequencer.Add(new())),
        };
        var spoilt = trial.Sound.Object.CloneAsTemplate().Require<Card>();

        trial.Spoil(spoilt);

        Assert.Empty(CardWiringRule.ProblemsOf(trial.Sound));
        Assert.Contains(CardWiringRule.ProblemsOf(spoilt), found => found.Contains(problem));
    }

    [Fact]
    public void ATextPatternStandsForEveryCombinationOfItsWords()
    {
        using var file = JsonDocument.Parse(
            """
            {
              "size": { "": "", "BIG_": "big " },
              "beast": { "OWL": ["owl", "owls"], "FOX": ["fox", "foxes"] },
              "[size][beast]_COUNT": "{0} [size][beast:2] [sic]",
              "NOT_TEXT": null
            }
            """
        );

        Assert.Equal(
            [
                ("OWL_COUNT", "{0} owls [sic]"),
                ("FOX_COUNT", "{0} foxes [sic]"),
                ("BIG_OWL_COUNT", "{0} big owls [sic]"),
                ("BIG_FOX_COUNT", "{0} big foxes [sic]"),
                ("NOT_TEXT", null),
            ],
            TextPatterns.Expand(file.RootElement)
        );
    }
}
