/*
 * Runs the game against a server that stops, refuses, loses or alters its replies, and checks both
 * what the player sees and what is kept. A typical journey notes the state beforehand, breaks
 * something through the wire or the server's switches, sends a command to run into it, and waits
 * for a message box by its tag. The fault has to be lifted before the retry or reload that is
 * meant to succeed, and UntilLoaded comes before the closing checks. SeeOnly is the shared test
 * that a box stays up alone, and the wire's request counts tell a resumed game from a reloaded
 * one.
 */
using Gauntlore.Server.Sessions;

namespace Gauntlore.Journeys;

/// <summary>What the player sees when the server is away, or turns them away, and that nothing they did is lost.</summary>
public static class ConnectionJourneys
{
    private const string CannotConnect = "SESSION_CANNOT_CONNECT";
    private const string Maintenance = "UI_SERVERS_DOWN_FOR_MAINTENANCE";
    private const string KickedOut = "SESSION_SERVER_ERROR";

    /// <summary>
    /// The restart is the second session, so SessionNumber 2 with a single v1/auth/new request
    /// shows that the second start reused the first one's account. The network is reported as gone
    /// before loading, which must finish all the same.
    /// </summary>
    [Journey(FromFirstFrame = true)]
    public static void TheFirstStartMakesAnAccountAndLogsNoSecret(GameDriver game)
    {
        Device.Current.HasNetwork = false;
        game.UntilLoaded().Restart();

        Assert.Equal(1, game.Wire.Count("v1/auth/new"));
        Assert.Equal(2, Session.Instance.SessionNumber);
        // An entry fails the check if one of these occurs anywhere within its message, not only
        // when it is the whole message.
        string[] secrets = [Session.Instance.DeviceId, Session.Instance.SessionKey, game.Server.SigningKey];
        Assert.DoesNotContain(game.Logged, entry => secrets.Any(entry.Message.Contains));
    }

    [Journey]
    public static void ACommandOutlastsAStoppedServer(GameDriver game)
    {
        // The player object and the number of profile reads are noted now, to prove at the end
        // that the game carried on without loading again.
        var player = game.Given(call => call.Profile.raidKeys = 5).Player;
        var reads = game.Wire.Count("v1/player/get");
        game.Server.Dispose();
        player.SellRaidKeys(2, () => { });
        game.See(CannotConnect).Shot("cannot-connect").Wait(120);

        // The first retry meets a server that is still stopped, so it must pass through the
        // connecting overlay and end at the same box. Only the second, after RestartServer, can
        // get through.
        game.Tap("FE_RETRY").See("FE_CONNECTING").Shot("connecting").See(CannotConnect, 15);
        game.RestartServer().Tap("FE_RETRY");
        game.UntilLoaded().UntilSaved();

        Assert.Same(player, game.Player);
        // Of 5 keys 2 are sold, so both sides must hold 3: 5 on the server would mean a lost
        // command, 1 a command carried out twice.
        Assert.Equal((3, 3), (player.RaidKeys, game.OnServer(call => call.Profile.raidKeys)));
        Assert.Equal(reads, game.Wire.Count("v1/player/get"));
    }

    [Journey]
    public static void ACommandWhoseReplyIsLostLandsOnce(GameDriver game)
    {
        game.Given(call => call.Profile.raidKeys = 5);
        // The hook is handed the reply, so by the time it throws the server has already answered.
        // The retry therefore repeats a command that was carried out, and the server must not sell
        // again: 5 - 2 = 3, not 1.
        game.Wire.Meddles = (_, _) => throw new HttpRequestException("Lost");
        game.Player.SellRaidKeys(2, () => { });
        game.See(CannotConnect);
        game.Wire.Meddles = null;
        game.Tap("FE_RETRY");

        Assert.Equal(3, game.UntilLoaded().OnServer(call => call.Profile.raidKeys));
    }

    [Journey]
    public static void TheLastSecondIsSavedOnQuitting(GameDriver game)
    {
        game.Player.StoreID("first");
        // Sends "first" on its way, so that "last" is stored after that send and depends on the
        // quitting itself to be saved.
        CommandManager.Instance.SendPackets();
        game.Player.StoreID("last");
        game.Restart();

        Assert.True(game.Player.HasStoredID("first") && game.Player.HasStoredID("last"));
    }

    [Journey]
    public static void AnExpiredSessionRebootsToTheSameProfile(GameDriver game)
    {
        var before = game.Given(call => call.Profile.raidKeys = 5).Player;
        var playerId = Session.Instance.PlayerId;
        game.ExpectError("403");
        game.Server.Transact(playerId, Accounts.ExpireSession);
        before.SellRaidKeys(2, () => { });
        // The local is never assigned again, so this waits for the old player object itself to
        // compare equal to null, which shows that the game has rebooted.
        game.Until(() => before == null);
        game.UntilLoaded();

        // The sale made under the expired session must survive the reboot (5 - 2 = 3), and the
        // reboot must leave no message box for the player to answer.
        Assert.Equal((playerId, 3), (Session.Instance.PlayerId, game.Player.RaidKeys));
        Assert.False(MessageBoxManager.Instance.IsShowingMessage());
    }

    [Journey]
    public static void ComingBackFromAPauseKeepsTheProfile(GameDriver game)
    {
        var (before, reads) = (game.Player, game.Wire.Count("v1/player/get"));
        game.World.SetPaused(true);
        // The clock is moved on while the game is paused, so the game finds three minutes gone
        // when it comes back.
        game.Skip(TimeSpan.FromMinutes(3)).World.SetPaused(false);
        game.UntilLoaded().Wait(301);

        // The guild's own heartbeat goes on beside the one that says the game is back.
        Assert.Same(before, game.Player);
        Assert.True(game.Wire.Count("heartbeat") >= 1);
        // The session is renewed exactly once, while the count of profile reads stays where it was
        // before the pause.
        Assert.Equal((1, reads), (game.Wire.Count("regeneratesession"), game.Wire.Count("v1/player/get")));
    }

    [Journey]
    public static void MaintenanceHoldsACommandUntilItIsOver(GameDriver game)
    {
        game.ExpectError("503");
        game.Server.Switches.Maintenance = true;
        game.Player.StoreID("kept");
        // This retry is made with maintenance still on, so the same box must come back. The stored
        // id waits through both refusals and reaches the server only after the switch is turned
        // off.
        SeeOnly(game, Maintenance).Shot("maintenance").Tap("FE_RETRY").Wait(1);
        SeeOnly(game, Maintenance);
        game.Server.Switches.Maintenance = false;
        game.Tap("FE_RETRY");

        Assert.Contains("kept", game.UntilLoaded().OnServer(call => call.Profile.idStore));
    }

    [Journey]
    public static void ABanShowsItsOwnBox(GameDriver game)
    {
        game.ExpectError("423");
        game.Server.Switches.Ban(Session.Instance.PlayerId);
        game.Player.PullStamina();
        // Tapping FE_OK leads back to the login, where the ban is met again and the box returns:
        // it cannot be dismissed for good.
        SeeOnly(game, "SERVER_CHEATER_BANNED").Shot("banned").Tap("FE_OK").Until(() => Session.State == "Login");
        SeeOnly(game, "SERVER_CHEATER_BANNED");
    }

    [Journey(FromFirstFrame = true)]
    public static void AnOldVersionIsSentToTheStore(GameDriver game)
    {
        game.ExpectError("406");
        // Set from the first frame, before the game has loaded, so that the start itself is
        // refused. The client counts as too old for 2.0 but is let in at 1.0 further down.
        game.Server.Switches.MinimumVersion = new(2, 0);
        // With a store link the box is SESSION_FORCE_UPGRADE and FE_OK opens the link; the next
        // journey sets none and gets the desktop box, whose FE_OK asks to quit.
        Session.Connection.StoreLink = "store://gauntlore";
        List<string> opened = [];
        Device.Current.AddressOpened += opened.Add;
        SeeOnly(game, "SESSION_FORCE_UPGRADE").Shot("upgrade").Tap("FE_OK");
        Assert.Equal(["store://gauntlore"], opened);

        game.Server.Switches.MinimumVersion = new(1, 0);
        // Nothing is tapped here: going away and coming back, as after a visit to the store, must
        // be enough for the game to try again.
        game.World.SetPaused(true);
        game.World.SetPaused(false);
        Assert.False(game.UntilLoaded().Shows("SESSION_FORCE_UPGRADE"));
    }

    [Journey(FromFirstFrame = true)]
    public static void AnOldVersionWithoutAStoreSaysWhereToGetTheNewOneAndEnds(GameDriver game)
    {
        game.ExpectError("406");
        game.Server.Switches.MinimumVersion = new(2, 0);
        List<string> opened = [];
        Device.Current.AddressOpened += opened.Add;
        SeeOnly(game, "SESSION_FORCE_UPGRADE_DESKTOP").Shot("upgrade-desktop");
        Assert.False(Device.Current.QuitRequested);

        game.Tap("FE_OK");
        Assert.True(Device.Current.QuitRequested);
        Assert.Empty(opened);
    }

    [Journey]
    public static void ATamperedReplyKicksOut(GameDriver game)
    {
        var before = game.Player;
        // The body is replaced by well-formed JSON, so parsing alone would not stop it. The client
        // has to reject the reply before applying it, which the check on 999 proves.
        game.Wire.Meddles = (_, reply) =>
            reply.Content = new StringContent("""{"stamina":999,"secondsToMoreStamina":0}""");
        before.PullStamina();
        SeeOnly(game, KickedOut).Shot("kicked-out");
        Assert.NotEqual(999, before.Stamina);

        // Must be lifted before FE_OK, or the replies of the reload would be replaced as well.
        game.Wire.Meddles = null;
        game.Tap("FE_OK");
        Assert.NotSame(before, game.UntilLoaded().Player);
    }

    [Journey]
    public static void ARefusedCommandKicksOutAndItsNeighboursAreKept(GameDriver game)
    {
        game.ExpectError("439");
        // Goes straight to the backend instead of through the player's own method, with a quantity
        // that the server refuses. The id stored right after it must be kept although its
        // neighbour fails.
        Backend.Command("sell_raid_keys", new { quantity = 1000 });
        game.Player.StoreID("kept");
        SeeOnly(game, KickedOut).Tap("FE_OK");

        Assert.True(game.UntilLoaded().Player.HasStoredID("kept"));
    }

    [Journey]
    public static void DownloadingAllStopsAtAFailureAndCanBeFinishedLater(GameDriver game)
    {
        // Without something left to download, the rest of the journey would prove nothing.
        Assert.False(ContentDownloader.Instance.AllDownloaded);
        var holds = Bundles.Holds;
        // Drops only the requests for bundles, so the rest of the game's traffic goes on.
        game.Wire.Drops = url => url.AbsolutePath.Contains("assetbundles");
        ContentDownloader.Instance.DownloadAll();
        game.Tap("FE_YES").See("SESSION_DOWNLOAD_FAILED").Tap("FE_OK");
        Assert.False(ConnectingUI.Instance.IsShowing());

        (game.Wire.Drops, game.Wire.Delays) = (null, _ => true);
        // The delays set just before hold the download at its start, long enough to see "0B / ";
        // it can finish once they are lifted.
        ContentDownloader.Instance.DownloadAll();
        game.Tap("FE_YES").See("FE_DOWNLOADING_SHORT").See("0B / ").Shot("downloading-again");
        game.Wire.Delays = null;
        game.UntilLoaded();
        Assert.True(ContentDownloader.Instance.AllDownloaded);
        // Downloading everything must not leave more bundles held than before.
        Assert.Equal(holds, Bundles.Holds);
    }

    [Journey]
    public static void TheRetryBoxOutlastsTheBattleThatItCameUpIn(GameDriver game)
    {
        var mossgate = Locations.Mossgate;
        game.OpenLocation(mossgate).Choose(mossgate.dungeons[0]).Enter().UntilHandIsReady();
        game.Wire.Drops = _ => true;
        game.Player.PullStamina();
        game.See(CannotConnect);
        // As the pause menu's quit button does, which the box covers.
        DungeonFlow.Instance.SM.SendEvent("Quit");
        // Waits until the battle has given way to the front end and the loading screen is gone, so
        // that the box is checked on the other side of the change.
        game.Until(() => FrontEnd.HasInstance && !AsyncLevelLoader.Instance.IsShowing);

        SeeOnly(game, CannotConnect);
        game.Wire.Drops = null;
        game.Tap("FE_RETRY");
        game.UntilLoaded();
    }

    /// <summary>The box stays, alone and without an overlay, after the "Failure" that follows its own event.</summary>
    private static Driver SeeOnly(GameDriver game, string tag)
    {
        // The wait comes before the checks so that a box that closes again, or an overlay that
        // comes late, is caught. Inactive boxes are counted too, so a second, hidden one also
        // fails.
        game.See(tag).Wait(2);
        Assert.True(game.Shows(tag));
        Assert.Single(Scenes.FindAll<MessageBox>(includeInactive: true));
        Assert.False(ConnectingUI.Instance.IsShowing());
        return game;
    }
}
