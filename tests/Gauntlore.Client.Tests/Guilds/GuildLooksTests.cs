/*
 * Checks the guild hall's layout by measuring what is laid out on screen, for several window
 * sizes. Each test starts a driver of its own because language and size are fixed at the start,
 * and brings the hall to the wanted page before measuring. One test compares label font sizes on
 * the management page, the other compares screen rectangles on the invitations tab.
 */
using Gauntlore.Client.Tests.Kit;
using Gauntlore.Server.Guilds;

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
        // The hall opens on InvitePlayers for a new guild; the events that lead to the management
        // page are sent only once that state is reached.
        game.Until(() => page.SM!.CurrentState == "InvitePlayers");
        page.SM!.SendEvent("GuildHub");
        page.SM.SendEvent("Manage");
        game.Wait(1);

        var words = page.manageGuildElements.GetAllInChildren<Label>();
        // Pins the labels to exactly these two, so the size check below cannot pass on an empty
        // list.
        Assert.Equal(["Abbrechen", "Speichern"], words.Select(label => label.Text));
        // A label shrunk to fit its button would show a smaller size than the one it was given.
        Assert.All(words, label => Assert.Equal(label.FontSize, label.ShownFontSize));
    }

    /// <summary>The invitations' badge sits on the tab's corner, clear of its word, in either language and shape.</summary>
    [Theory]
    [InlineData("en", 1280, 720)]
    [InlineData("de", 1280, 720)]
    [InlineData("de", 1024, 768)]
    public void TheInvitationsBadgeLeavesTheTabsWordClear(string language, int width, int height)
    {
        using var game = new GameDriver(new DriverOptions { Language = language, ScreenSize = new(width, height) })
            .UntilLoaded()
            .Given(call => call.Profile.fameLevel = 6);
        var (Guilds, Hall) = (GuildController.Instance, GuildUI.Instance);
        // Populate runs first so that the directory has a guild to take. The standing is created
        // if the player has none yet.
        var guild = game.OnServer(call =>
        {
            Server.Guilds.GuildMates.Populate(call);
            var invited =
                call.Store.Find<GuildStanding>(call.PlayerId) ?? call.Store.State<GuildStanding>(call.PlayerId);
            var first = call.Store.State<GuildDirectory>(Server.Store.World).guilds[0];
            invited.invitations.Add(first);
            return first;
        });
        Assert.NotEmpty(guild);
        Guilds.ShowUI();
        game.Until(() => Hall.SM!.CurrentState == "JoinGuild" && Hall.invitationsPip.IsActiveInTree).Step(2);
        var tab = Hall.guildInvitationsTabDesat.Object.GetInChildren<Label>()!;
        // The word's box, from the label's own space to the screen's, as the label's area maps onto it.
        var area = Canvas.ScreenRectOf(tab.Object);
        var (from, to) = (
            Canvas.ScreenToLocal(tab.Object, area.Min)!.Value,
            Canvas.ScreenToLocal(tab.Object, area.Max)!.Value
        );
        // Maps linearly, from to area.Min and to to area.Max, so a point halfway between lands in
        // the middle of the area. An axis that runs the other way in local space cancels out in
        // the division.
        Vector2 OnScreen(Vector2 local) => area.Min + ((local - from) / (to - from) * area.Size);
        var word = Rect.Between(OnScreen(tab.TextBox.Min), OnScreen(tab.TextBox.Max));
        var badge = Canvas.ScreenRectOf(Hall.invitationsPip);
        Assert.False(word.Overlaps(badge), $"{word} under {badge}");
    }
}
