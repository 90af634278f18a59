/*
 * Checks on the profile screen that a new name outlasts a restart of game and server, and how fame
 * is shown below and at its cap.
 */
namespace Gauntlore.Journeys;

public static class ProfileJourneys
{
    [Journey]
    public static void KeepsANewNameOverARestart(GameDriver game)
    {
        var before = game.Player.PlayerName;
        // A name of spaces alone must be refused and the old one kept.
        game.Tap("OpenProfile").Shot("profile").Tap("PROFILE_CHANGE_NAME").Type("   ").Hit(Key.Enter).Step(2);
        Assert.Equal(before, game.Player.PlayerName);

        // The name is cut to 16 characters, "<b>" included, and the tag is shown as plain text.
        game.Tap("PROFILE_CHANGE_NAME")
            .Type("<b>Wren of the Willows")
            .Shot("rename")
            .Tap("FE_OK")
            .See("<b>Wren of the W");
        game.Restart(whileClosed: () => game.RestartServer()).Tap("OpenProfile").See("<b>Wren of the W");
        Assert.False(PlayerProfileUI.Instance.nickname.RichText);
    }

    [Journey]
    public static void ShowsFameUpToTheCap(GameDriver game)
    {
        var cap = game.Player.fameLevelCap;
        // The level is shown one higher than stored: cap - 1 appears as cap.
        game.Given(call => (call.Profile.fameLevel, call.Profile.fame) = (cap - 1, 40));
        game.Tap("OpenProfile").See($"{cap}/{cap + 1}").See($"40/{game.Player.FameToNextLevel}");

        game.Given(call => call.Profile.fameLevel = cap);
        game.Tap("OpenProfile").See("CM_MAXED");
        Assert.Empty(PlayerProfileUI.Instance.fame.Text);
    }
}
