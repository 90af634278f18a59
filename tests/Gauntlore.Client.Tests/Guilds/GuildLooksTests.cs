namespace Gauntlore.Client.Tests.Guilds;

/// <summary>The guild page's words in German, the longer of the languages, at either shape of window.</summary>
public sealed class GuildLooksTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void ManagementsButtonsHoldTheirWordsAtFullSize(int width, int height)
    {
        using var game = new GameDriver(new DriverOptions { Language = "de", ScreenSize = new(width, height) })
            .UntilLoaded()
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
