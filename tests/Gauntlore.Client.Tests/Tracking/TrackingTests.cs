/*
 * These tests run the analytics and notification code inside a test world and read the outcome
 * from what the outside services were given: lines in the local event file, notifications recorded
 * by the device, and calls kept by a fake publisher. Services are reached through
 * OutsideServices.Current and the Instance singletons, so a world or game driver has to exist
 * before either is touched. Stored properties are planted in the game's store as raw JSON, then
 * read back through Analytics.
 */
using Gauntlore.Journeys;

namespace Gauntlore.Client.Tests.Tracking;

public sealed class TrackingTests
{
    [Fact]
    public void EventsGoToALocalFileWithTheCommonProperties()
    {
        // The common properties checked below come from a live session and player, so the game is
        // loaded before anything is logged.
        using var game = new GameDriver().UntilLoaded();
        Analytics.LogEvent("economy_transactions", new() { ["amount"] = 3 });
        // Logged after the transaction with send: false, this event must leave no line behind: the
        // last line read below still has to be the transaction's.
        Analytics.LogEvent("session_starts", [], send: false);

        var last = GameJson.Parse(
            File.ReadLines(((LocalPublisher)OutsideServices.Current.Publisher).Events.FullPath).Last()
        );
        Assert.Equal("""{"amount":3,"play_id":null}""", last["payload"]!.ToJsonString());
        Assert.Equal(Session.Instance.PlayerId, last["common"].Text("server_player_id"));
        Assert.Equal(game.Player.Gold, last["common"].Int("soft_currency_balance"));
    }

    [Fact]
    public void TheEventFileStaysBounded()
    {
        using var game = new TestWorld(managers: false);
        // The 500 lines come to well over 4000 bytes, so an unbounded file would fail. The size is
        // summed over the whole folder, which counts whatever the writer keeps beside the current
        // file, and the newest line must survive.
        var file = new JsonLinesFile("bounded.jsonl", maxBytes: 1000);
        for (var i = 0; i < 500; i++)
            file.Append($"{{\"n\":{i}}}");

        Assert.InRange(new FileInfo(file.FullPath).Directory!.GetFiles().Sum(one => one.Length), 1000, 2010);
        Assert.Equal("""{"n":499}""", File.ReadLines(file.FullPath).Last());
    }

    [Fact]
    public void EveryTestThePlayerWasEverInIsRememberedWithItsFirstVariant()
    {
        using var game = new GameDriver().UntilLoaded();
        // The player was once in variant 2 of t1, and the current tests say t1 is 3 and t2 is 1.
        // The active list takes the current values, "t1,3;t2,1", while the remembered list keeps
        // the old 2 and only gains the test it lacked, "t1,2;t2,1".
        game.Store.Set("common_props", """{"ab_test":"t1,2"}""");
        var tests = ConfigPatchManager.Instance.Tests!;
        (tests["t1"], tests["t2"]) = ("3", "1");

        var props = Analytics.GetCommonProps();
        Assert.Equal(("t1,3;t2,1", "t1,2;t2,1"), (props["ab_test_active"], props["ab_test"]));
    }

    /// <summary>
    /// Only a JSON object is taken over. An array, a JSON null and text cut off in the middle all
    /// read as no sessions, without an exception.
    /// </summary>
    [Theory]
    [InlineData("""{"num_sessions":4}""", 4)]
    [InlineData("[1]", 0)]
    [InlineData("null", 0)]
    [InlineData("{torn", 0)]
    public void Stored_properties_that_are_not_an_object_start_empty(string stored, int sessions)
    {
        using var game = new TestWorld();
        game.Store.Set("persistent_props", stored);
        // The same text goes under both keys. Even the valid object has no ab_test, so the common
        // properties give null for it in all four cases.
        game.Store.Set("common_props", stored);

        Assert.Equal(sessions, Analytics.GetPersistentProps()["num_sessions"]);
        Assert.Null(Analytics.GetCommonProps()["ab_test"]);
    }

    /// <summary>
    /// The two cases stand on either side of a limit for the daily bonus: at 599 seconds it is left
    /// out, at 600 it is scheduled. The "keys" notification goes through with under six seconds to
    /// run, so the limit is not a general one.
    /// </summary>
    [Theory]
    [InlineData(599, new[] { "later" })]
    [InlineData(600, new[] { "later", "daily" })]
    public void Notifications_are_with_the_device_only_while_the_game_is_away(int secondsToDaily, string[] expected)
    {
        using var game = new TestWorld();
        var (manager, device) = (
            NotificationManager.Instance,
            (RecordedNotifications)OutsideServices.Current.Notifications
        );
        manager.AddLocalNotification("keys", "earlier", Clock.LocalNow.AddHours(1));
        // The same key as the line before, so this one replaces "earlier". The fraction of 5.9
        // seconds is dropped, giving the delay of 5 asserted below.
        manager.AddLocalNotification("keys", "later", Clock.LocalNow.AddSeconds(5.9));
        manager.AddLocalNotification("daily_bonus_ready", "daily", Clock.LocalNow.AddSeconds(secondsToDaily));
        manager.AddLocalNotification("gone", "gone", Clock.LocalNow);
        manager.RemoveLocalNotification("gone");
        // Adding only notes the notification in the manager; the device hears of it when the world
        // is paused.
        Assert.Empty(device.Scheduled);

        game.World.SetPaused(true);
        Assert.Equal(expected, device.Scheduled.Select(notification => notification.Subtitle));
        Assert.Equal(5, device.Scheduled[0].DelaySeconds);
        // Resuming takes the notifications back from the device, and the second pause finds none
        // left to hand over: whoever wants one again has to add it again.
        game.World.SetPaused(false);
        game.World.SetPaused(true);
        Assert.Empty(device.Scheduled);
    }

    [Fact]
    public void EveryCountdownHasARequestCodeOfItsOwn()
    {
        string[] owners =
        [
            "stamina",
            "missions",
            "daily_bonus_ready",
            "all_bounties_complete",
            "bounties_cooldown",
            "catacombs_keys",
            "catacombs_cooldown",
            "pit_stamina",
            "pit_cooldown",
            "pit_win_streak",
            "pit_event_end",
            "guild_wars_event_announce",
            "guild_wars_declare",
            "guild_wars_event_starting_soon",
            "guild_wars_started",
            "guild_wars_new_war_starting_soon",
            "guild_wars_new_war_started",
            "guild_wars_war_ending",
            "guild_wars_archetype_request",
            "guild_wars_rewards",
            "bosslair_cooldown",
            "bosslair_nextboss",
        ];
        // An hour ahead is beyond the ten minutes that the daily bonus needs, so no owner is left
        // out for being too soon. The count of distinct codes falls short if two owners share one
        // or if an owner is not scheduled at all.
        using var game = new TestWorld();
        foreach (var owner in owners)
            NotificationManager.Instance.AddLocalNotification(owner, owner, Clock.LocalNow.AddHours(1));

        game.World.SetPaused(true);
        var scheduled = ((RecordedNotifications)OutsideServices.Current.Notifications).Scheduled;
        Assert.Equal(owners.Length, scheduled.DistinctBy(notification => notification.RequestCode).Count());
    }

    [Fact]
    public void ThePublisherStartsOnceAndOnlyARegisteredAccountBindsTheSave()
    {
        var publisher = new FakePublisher();
        using var game = new TestWorld(new() { WorldStarted = _ => OutsideServices.Current.Publisher = publisher });
        var glue = MarrowindGameObject.Instance;
        // The first call decides: the second asks for production, yet there is a single start and
        // it carries the development id.
        glue.Initialise(production: false);
        glue.Initialise(production: true);
        Assert.Equal("local/gaunt-lore/dev", Assert.Single(publisher.Starts).AnalyticsId);
        // The environment of these tests is Production, where even a development build runs without debugging.
        Assert.False(publisher.Starts[0].DebugMode);

        // The publisher still reports a guest here, so a changed token sends no request and sets
        // no login flag.
        glue.HandleMarrowindEvent("MARR_API_EVENT_GAME_AUTH_TOKEN_CHANGED");
        Assert.Empty(HTTPRequestManager.Instance.Requests);
        Assert.False(Session.ShouldCompleteMarrowindLoginObjective);

        publisher.IsGuest = false;
        glue.HandleMarrowindEvent("MARR_API_EVENT_GAME_AUTH_TOKEN_CHANGED");
        // An event the game does not know adds no request, as the single look-up below shows, but
        // it is acknowledged like the others, and so was the guest's.
        glue.HandleMarrowindEvent("MARR_API_EVENT_SOMETHING_NEW");
        var lookUp = Assert.Single(HTTPRequestManager.Instance.Requests).request.Url;
        Assert.EndsWith("v1/auth/socialaccountexists?userId=42&token=token-of-42", lookUp.PathAndQuery);
        Assert.True(Session.ShouldCompleteMarrowindLoginObjective && Session.ShouldCheckSocialAccountProgress);
        Assert.Equal(
            [
                "MARR_API_EVENT_GAME_AUTH_TOKEN_CHANGED",
                "MARR_API_EVENT_GAME_AUTH_TOKEN_CHANGED",
                "MARR_API_EVENT_SOMETHING_NEW",
            ],
            publisher.Acknowledged
        );
    }
}
