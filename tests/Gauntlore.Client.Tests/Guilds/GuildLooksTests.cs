using Gauntlore.Client.Tests.Kit;

namespace Gauntlore.Client.Tests.Guilds;

public sealed class GuildLooksTests
{
    [Theory, MemberData(nameof(GermanWindow.Shapes), MemberType = typeof(GermanWindow))]
    public void ManagementsButtonsHoldTheirWordsAtFullSize(int width, int height)
    {
        using var game = GermanWindow
            .Start(width, height)
            .Given(call => (call.Profile.fameLevel, call.Profile.gold) = (6, 5000));
        var (guilds, founded) = (GuildController.Instance, false);
        guilds.CreateGuild(new Guild("Oaks"), () => founded = true);
        game.UntilSaved().Until(() => founded);
        guilds.ShowUI();
        var page = GuildUI.Instance.guildInfo!;
        game.Until(() => page.SM!.CurrentState == "InvitePlayers");
        page.SM!.SendEvent("GuildHub");
        page.SM.SendEvent("Manage");
        game.Wait(1);

        var words = page.manageGuildElements.GetAllInChildren<Label>();
        Assert.Equal(["Abbrechen", "Speichern"], words.Select(label => label.Text));
        Assert.All(words, label => Assert.Equal(label.FontSize, label.ShownFontSize));
    }
}
