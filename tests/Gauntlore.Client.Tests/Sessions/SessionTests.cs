/*
 * Drives the client against its test server through GameDriver, and checks start-up, retries,
 * error statuses, queued requests, resets and chat. Many tests disturb the traffic with the hooks
 * of game.Wire: Meddles alters or loses replies, Delays holds requests back and Drops cuts the
 * line. Others use the server's Switches. They then step the game until a text or state appears,
 * and compare what was sent or logged. A hook stays in force until it is set back to null, so that
 * must happen before the game can be expected to recover.
 */
using System.Net;
using Gauntlore.Journeys;

namespace Gauntlore.Client.Tests.Sessions;

public sealed class SessionTests
{
    [Theory]
    [InlineData("prod/submissionversion")]
    [InlineData("ping")]
    [InlineData("v1/config/patch")]
    [InlineData("bundle_sizes.json")]
    [InlineData("manifest.json")]
    [InlineData("v1/check/version")]
    [InlineData("v1/auth/deviceexists")]
    [InlineData("v1/auth/new")]
    [InlineData("v1/auth/devicelogin")]
    [InlineData("v1/player/get")]
    public void ARetryGetsPastALostReplyAtAnyStepOfStartUp(string path)
    {
        using var game = new GameDriver();
        // The hook is handed the reply, so the server has already acted when the exception loses
        // it. Retrying v1/auth/new could therefore make a second account, which the count of
        // profiles below rules out.
        game.Wire.Meddles = (url, _) =>
        {
            if (url.AbsolutePath.EndsWith(path))
                throw new HttpRequestException("Lost");
        };
        game.See("SESSION_CANNOT_CONNECT", 20).Wait(70);
        game.Wire.Meddles = null;
        game.Tap("FE_RETRY");
        game.UntilLoaded().Wait(25);

        Assert.True(game.IsLoaded);
        // The server's own players aside, one account was made however often a step was tried.
        Assert.Single(
            game.Server.Transact(
                "",
                call =>
                    call.Store.All<Server.Sessions.Profile>()
                        .Where(found => !Server.Sessions.SimulatedPlayers.IsSimulated(call, found.Owner))
                        .ToList()
            )
        );
        // One read at start-up, and one once the first hero has been added.
        Assert.Equal(2, game.Logged.Count(entry => entry.Message.Contains("\"playerCards\"")));
        game.Finish();
    }

    [Fact]
    public void AProfilePullThatMaintenanceDroppedIsMadeAgain()
    {
        using var game = new GameDriver();
        // Maintenance starts only once the game has reached LoadPlayer, so the earlier steps
        // succeed and the profile pull is what meets the 503.
        game.ExpectError("503").Until(() => GameFlow.State == "LoadPlayer");
        game.Server.Switches.Maintenance = true;
        game.See("UI_SERVERS_DOWN_FOR_MAINTENANCE");
        game.Server.Switches.Maintenance = false;
        game.Tap("FE_RETRY");
        game.UntilLoaded().Finish();
    }

    [Fact]
    public void TheServerSPatchesReachTheClientEvenIfTheirPullIsDropped()
    {
        // The expected stamina comes from an undisturbed run and not from a number written here,
        // so the test holds whatever value the patches set.
        using var plain = new GameDriver().UntilLoaded();
        var patched = plain.Player.MaxStamina;
        using var game = new GameDriver();
        // The switch is thrown right after the log-in, when the pull of the server's patches is
        // still to come.
        game.ExpectError("503").Until(() => Session.State == "LoggedIn");
        game.Server.Switches.Maintenance = true;
        game.See("UI_SERVERS_DOWN_FOR_MAINTENANCE");
        game.Server.Switches.Maintenance = false;
        game.Tap("FE_RETRY");

        Assert.Equal(patched, game.UntilLoaded().Player.MaxStamina);
    }

    [Fact]
    public void AVersionInSubmissionPlaysInThatEnvironment()
    {
        using var game = new GameDriver();
        // This must be set before the game is stepped, because the submission version is the first
        // thing the client asks for. A match with its own version selects the submission
        // environment and its bundle folder.
        game.Server.Switches.SubmissionVersion = Session.version;
        game.UntilLoaded();

        Assert.Equal(Session.ServerType.Submission, Session.Instance.GetServerType());
        Assert.Contains("/assetbundles/submission/", Bundles.Source);
    }

    [Fact]
    public void TheStartUpsReadsThatNeedNoEarlierAnswerTravelTogether()
    {
        using var game = new GameDriver();
        List<string> rounds = [];
        // The loop ends when the profile is asked for, or after 300 frames if that never happens,
        // in which case the comparison below fails instead of the test hanging.
        for (var frame = 0; frame < 300 && game.Wire.Count("/v1/player/get") == 0; frame++)
        {
            var before = game.Wire.Sent.Count;
            game.Step();
            // Each entry holds the last path segments of what left in one frame, and frames that
            // send nothing add no entry. "ping patch" thus means that /ping and /v1/config/patch
            // left in the same frame.
            if (game.Wire.Sent.Count > before)
                rounds.Add(string.Join(" ", game.Wire.Sent.Skip(before).Select(sent => sent.Url.Segments[^1])));
        }

        // A new player: the device is unknown, so the account is made before the log-in. The language's package
        // comes beside the version once the content's list is in.
        Assert.Equal(
            [
                "submissionversion",
                "ping patch",
                "bundle_sizes.json manifest.json",
                "version deviceexists language-en",
                "new",
                "devicelogin",
                "get patch",
            ],
            rounds
        );
        game.UntilLoaded().Finish();
    }

    [Fact]
    public void NothingButTheConnectionChecksLeavesBeforeLogIn()
    {
        using var game = new GameDriver();
        // Holding back only the ping stops start-up before the log-in, while the config patch,
        // which doesn't wait for it, still goes out.
        game.Wire.Delays = request => request.Url.AbsolutePath == "/ping";
        game.Step(2);
        // Even an immediate command has to wait for the log-in, as does the read after it; neither
        // may appear among the sent paths below.
        Backend.Command("store_id", new { id = "early" }, immediate: true);
        Backend.Get("v1/check/version", null, new { version = Session.version });
        game.Wait(3);
        Assert.Equal(
            ["/prod/submissionversion", "/ping", "/v1/config/patch"],
            game.Wire.Sent.Select(request => request.Url.AbsolutePath)
        );

        game.Wire.Delays = null;
        // With the ping released, the early command must still reach the player, which shows that
        // it was kept in the queue and not dropped.
        Assert.True(game.UntilLoaded().Player.HasStoredID("early"));
    }

    [Fact]
    public void ANewSessionKeyChangesNothingElseInWhatIsQueued()
    {
        using var game = new TestWorld();
        // The space and the ampersand in the name show whether the rest of the query survives the
        // new key: they must stay encoded as %20 and %26.
        var read = Backend.Pull("v1/player/shop", _ => { }, new { name = "a b&c" }).request;
        var report = Backend
            .PostJson(
                "v1/player/configpatch",
                new
                {
                    player = "",
                    sessionKey = "old",
                    patches = new { a = 1 },
                }
            )
            .request;
        // Both requests are still queued, and the key sits in a different place in each: in the
        // query of the read and in the JSON body of the report.
        HTTPRequestManager.Instance.UpdateSessionKey("fresh");

        Assert.Equal("/v1/player/shop?player=&sessionKey=fresh&name=a%20b%26c", read.Url.PathAndQuery);
        Assert.Equal("""{"player":"","sessionKey":"fresh","patches":{"a":1}}""", report.Body);
        // The signature covers the path and query of a read but the body of a post, so each must
        // be computed again after the key changes.
        Assert.Equal(Signature.Of("unused", read.Url.PathAndQuery), read.Headers["X-Game-Sign"]);
        Assert.Equal(Signature.Of("unused", report.Body), report.Headers["X-Game-Sign"]);
    }

    [Fact]
    public void ATamperedLogInIsLoggedWithoutItsSecrets()
    {
        using var game = new GameDriver();
        // Only the log-in reply loses its signature. The log line quotes its body, which carries
        // the session key that must be masked.
        game.Wire.Meddles = (url, reply) =>
        {
            if (url.AbsolutePath.EndsWith("devicelogin"))
                reply.Headers.Remove("X-Game-Sign");
        };
        game.See("SESSION_SERVER_ERROR");

        var line = Assert.Single(game.Logged, entry => entry.Message.StartsWith("Wrong signature: ")).Message;
        Assert.Contains("\"sessionKey\":\"***\"", line);
        Assert.Equal("?deviceId=***&a=1&sessionKey=***", HTTPRequestManager.Redact("?deviceId=4-f&a=1&sessionKey=abc"));
    }

    [Fact]
    public void AnErrorStatusThatMayPassIsTriedThreeTimesTwentySecondsApart()
    {
        using var game = new GameDriver().UntilLoaded();
        // Requests left over from start-up get time to go out before the count is taken.
        game.Wait(2);
        var before = game.Wire.Count("v1/rategame/get");
        game.Wire.Meddles = (_, reply) => reply.StatusCode = HttpStatusCode.BadGateway;
        Backend.Get(
            "v1/rategame/get",
            _ => Assert.Fail("A failure reached the caller"),
            new { player = Session.Instance.PlayerId }
        );

        // The sends fall at about 0, 20 and 40 seconds. After 39 seconds two are out and the
        // session still stands; the third fails within the next 3 seconds and brings up the box.
        game.Wait(39);
        Assert.Equal((2, "LoggedIn"), (game.Wire.Count("v1/rategame/get") - before, Session.State));
        game.See("SESSION_SERVER_ERROR", 3);
    }

    /// <summary>A signed reply of each error status, to a read of the logged-in game: how often it is sent, and the box.</summary>
    [Theory]
    [InlineData(401, 1, "SESSION_SERVER_ERROR")]
    [InlineData(404, 1, "SESSION_SERVER_ERROR")]
    [InlineData(405, 1, "SESSION_SERVER_ERROR")]
    [InlineData(439, 1, "SESSION_SERVER_ERROR")]
    [InlineData(500, 1, "SESSION_SERVER_ERROR")]
    [InlineData(406, 1, "SESSION_FORCE_UPGRADE_DESKTOP")]
    [InlineData(423, 1, "SERVER_CHEATER_BANNED")]
    [InlineData(440, 1, "SESSION_RECORD_RESTORED")]
    [InlineData(441, 1, "SESSION_RECORD_DAMAGED")]
    [InlineData(442, 1, "SESSION_RECORD_RENEWED")]
    [InlineData(507, 1, "SESSION_DISK_FULL")]
    [InlineData(503, 1, "UI_SERVERS_DOWN_FOR_MAINTENANCE")]
    [InlineData(400, 3, "SESSION_SERVER_ERROR")]
    [InlineData(402, 3, "SESSION_SERVER_ERROR")]
    [InlineData(418, 3, "SESSION_SERVER_ERROR")]
    public void EachErrorStatusIsTriedAgainOrEndsTheSessionWithItsOwnWords(int status, int sends, string box)
    {
        using var game = new GameDriver().UntilLoaded();
        game.Wait(2);
        var before = game.Wire.Count("v1/rategame/get");
        game.Wire.Meddles = (url, reply) =>
        {
            if (url.AbsolutePath.EndsWith("v1/rategame/get"))
                reply.StatusCode = (HttpStatusCode)status;
        };
        Backend.Get(
            "v1/rategame/get",
            _ => Assert.Fail("A failure reached the caller"),
            new { player = Session.Instance.PlayerId }
        );

        // Sixty seconds leave room for the statuses that are sent three times, whose last try
        // comes about 40 seconds in.
        game.ExpectError($"{status}").See(box, 60);
        Assert.Equal(sends, game.Wire.Count("v1/rategame/get") - before);
    }

    [Fact]
    public void PacketsOfOneSecondTravelTogetherAndAWrongResultFailsTheSession()
    {
        // Waiting until the game is saved keeps its own pending packets out of the count that
        // follows.
        using var game = new GameDriver().UntilLoaded().UntilSaved();
        var before = game.Wire.Count("v1/packet/execute");
        List<string> answered = [];
        // The game isn't stepped between the three commands, so they gather in one packet. Only
        // the result of "b" is rejected.
        foreach (var id in new[] { "a", "b", "c" })
            Backend.Command("store_id", new { id }, validate: _ => id != "b", then: _ => answered.Add(id));

        game.ExpectError("consistency failure").See("SESSION_SERVER_ERROR");
        // A rejected result withholds only its own callback: "c", later in the same packet, is
        // still answered although the session fails.
        Assert.Equal(["a", "c"], answered);
        Assert.Equal(before + 1, game.Wire.Count("v1/packet/execute"));
    }

    [Fact]
    public void ErrorsAreUploadedOnceEachAtTheNextStartPastATornLine()
    {
        using var game = new GameDriver().UntilLoaded();
        var file = Path.Combine(Device.Current.DataFolder, "logs", "applog.log");
        var deviceId = Session.Instance.DeviceId;
        game.ExpectError("Oops");
        for (var i = 0; i < 2; i++)
            Log.Error("Oops one");
        // The line breaks off inside a JSON string, as after a crash in mid-write. The upload must
        // pass over it and still reach the exception logged after it.
        File.AppendAllText(file, "{\"message\":\"to\n");
        Log.Warning("Oops, but only a warning");
        Log.Exception(new InvalidOperationException("Oops two"));
        game.Restart();

        var uploaded = File.ReadAllLines(Path.Combine(game.Server.Options.DataDirectory, "client-errors.log"));
        // The two equal errors count as one, the torn line and the warning are left out, and the
        // exception remains, which makes two entries.
        Assert.Equal(["error", "exception"], uploaded.Select(line => GameJson.Parse(line).Text("type")));
        Assert.DoesNotContain(uploaded, line => line.Contains(deviceId));
        Assert.False(File.Exists(file));
    }

    [Fact]
    public void ResetProgressIsAnnouncedByTheReplyAndLeadsToANewPlayer()
    {
        using var game = new GameDriver().UntilLoaded();
        var before = Session.Instance.PlayerId;
        // With requests held back, the reset has no answer yet, so the message must not show.
        game.Wire.Delays = _ => true;
        Session.Instance.ResetProgress();
        Assert.False(game.Wait(2).Shows("has been reset"));

        game.Wire.Delays = null;
        game.See("has been reset");
        // This command is given after the reset is confirmed but before the reboot. It must not be
        // carried over to the new player, as the last assert checks.
        Backend.Command("store_id", new { id = "the old player's" });
        game.Tap("FE_OK").Until(() => Session.Instance.PlayerId != before);
        Assert.False(game.UntilLoaded().Player.HasStoredID("the old player's"));
    }

    /// <summary>
    /// Between the server's reply and the reboot, the game is still up: minimised, cut off and back, it asks nothing
    /// as the player who is gone.
    /// </summary>
    [Fact]
    public void AfterAResetNothingIsAskedAsTheDeletedPlayerBeforeTheReboot()
    {
        using var game = new GameDriver().UntilLoaded().UntilSaved();
        var before = Session.Instance.PlayerId;
        Session.Instance.ResetProgress();
        game.See("has been reset");

        // The game is paused and resumed twice, first with the line up and then with it down, so
        // that both ways of coming back are tried while the message is open.
        game.World.SetPaused(true);
        game.Step().World.SetPaused(false);
        game.Wait(2);
        game.Wire.Drops = _ => true;
        game.World.SetPaused(true);
        game.Step().World.SetPaused(false);
        game.Wait(30);
        game.Wire.Drops = null;
        // The connection box may or may not have come up, and the test accepts either.
        if (game.CanTap("FE_RETRY"))
            game.Tap("FE_RETRY");
        game.Wait(30);

        // A different PlayerId and a loaded game are what the test finally demands.
        game.Tap("FE_OK").Until(() => Session.Instance.PlayerId != before);
        game.UntilLoaded();
    }

    /// <summary>Asked for while the line is down, the reset goes out with the reconnection's own requests, first.</summary>
    [Fact]
    public void AResetAskedOfflineLeavesNothingBehindItToBeRefused()
    {
        using var game = new GameDriver().UntilLoaded().UntilSaved();
        var before = Session.Instance.PlayerId;
        // The line is cut before the reset is asked for, so the request can't get through until
        // the retry.
        game.Wire.Drops = _ => true;
        Session.Instance.ResetProgress();
        game.See("SESSION_CANNOT_CONNECT", 60);

        game.Wire.Drops = null;
        game.Tap("FE_RETRY").See("has been reset", 60);
        game.Tap("FE_OK").Until(() => Session.Instance.PlayerId != before);
        game.UntilLoaded();
    }

    [Fact]
    public void AChatLinePassesBetweenTwoSocketsAndStaysInTheHistory()
    {
        using var game = new GameDriver()
            .UntilLoaded()
            .Given(call => (call.Profile.playerGuild, call.Profile.name) = ("oaks", "Wren"));
        // The test holds on to this list and watches its Count, so messages that arrive later show
        // up in it.
        var heard = OpenGuildScreen();
        Chat.JoinGuildChat("oaks");
        List<string> overheard = [];
        var session = Session.Instance;
        // The second socket joins the same channel with the same player's id and key, and collects
        // the raw lines that it receives.
        var second = new WebSocketClient(
            $"{Session.Connection.Chat["Production"]}chat?channel=oaks&player_id={session.PlayerId}&session_key={session.SessionKey}",
            overheard.Add
        );
        game.Until(() => Chat.IsConnected && second.IsOpen).Wait(1);

        Chat.PublishMessageWithData(["JOINED", "Wren"], "pull");
        Chat.PublishMessageWithData([], "pull");
        // Both messages reach the second socket, but the one without content isn't listed on the
        // guild screen, hence 1 against 2. Sockets work in real time, so the wait is bounded by 30
        // real seconds, and the game is stepped inside the condition to let it take in what
        // arrived.
        Assert.True(SpinWait.SpinUntil(() => game.Step() != null && heard.Count == 1 && overheard.Count == 2, 30_000));
        Assert.Equal(
            ("""["JOINED","Wren"]""", "pull", "Wren"),
            (heard[0].Message.message, heard[0].Message.data, heard[0].Message.playerName)
        );

        // Pausing closes the chat's socket, and resuming must open it again and fetch the history.
        game.UntilSaved().World.SetPaused(true);
        Assert.False(Chat.IsConnected);
        game.World.SetPaused(false);
        // The history takes the place of what was heard, and an old line no longer asks for a read.
        game.Until(() => Chat.IsConnected && heard.Count == 1 && heard[0].Message.data == "info");
    }

    private static List<GuildController.ChatItemMessage> OpenGuildScreen()
    {
        var guilds = GuildController.Instance;
        // The guild exists only here: a read of the server's would take it away again.
        (guilds.PlayerGuild, guilds.disableGuilds) = (new Guild { id = "oaks" }, true);
        return guilds.MessageChatItems;
    }
}
