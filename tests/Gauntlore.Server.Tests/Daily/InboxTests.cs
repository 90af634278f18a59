/*
 * Drives the inbox through its web paths: get lists the letters, markasread flags one and collect
 * pays it and removes it. Each new player already has a welcome gift, which the first tests use;
 * the last two put their own letter in with Inbox.Send. Refusals are checked by status, and often
 * by what is left in the list afterwards.
 */
using Gauntlore.Server.Daily;

namespace Gauntlore.Server.Tests.Daily;

/// <summary>The server's letters: a new player's welcome gift, read and collected once, until it expires.</summary>
public sealed class InboxTests() : OnePlayerTest(Config)
{
    private const string Config = """
        {
          "globals": { "configType": "GlobalsConfig" },
          "player": { "configType": "PlayerConfig", "staminaPointRefillTime": 600, "staminaLevels": { "baseValue": 10 } },
          "tavern": { "configType": "ArchetypeManagerConfig", "archetypes": ["knight"], "initialArchetype": "knight" },
          "knight": { "configType": "ArchetypeConfig", "initialCards": ["cut"], "experienceLevels": { "baseValue": 50 } },
          "cards": { "configType": "CardManagerConfig", "totalLevels": { "Common": 3 } },
          "cut": { "configType": "CardConfig" }
        }
        """;

    /// <summary>
    /// Fetched anew at each use, so a test sees the effect of its last post; an id needed after its
    /// letter has gone must be saved first.
    /// </summary>
    private JsonArray Letters => Player.Get("v1/inbox/get").Json.AsArray();

    /// <summary>
    /// Hands back the reply unjudged, so that a test can expect either 200 or a refusal.
    /// </summary>
    private Reply Post(string path, string message) => Player.PostForm(path, new { message });

    [Fact]
    public void TheWelcomeGiftIsReadAndPaidOnceAndThenGone()
    {
        var gift = Assert.Single(Letters)!;
        Assert.Equal((1, false), (gift.Int("messageType"), gift.Bool("read")));
        // A week from the account's making, this very second.
        Assert.Equal(7 * 24 * 3600, gift.Long("secondsLeft"));
        var id = gift.Text("id");

        Assert.Equal(200, Post("v1/inbox/markasread", id).Status);
        // Reading only sets the flag: the letter stays listed until it is collected or expires.
        Assert.True(Letters[0]!.Bool("read"));

        var (gold, gems) = Player.Read(call => (call.Profile.gold, call.Profile.gems));
        Assert.Equal(200, Post("v1/inbox/collect", id).Status);
        Assert.Equal((gold + 500, gems + 20), Player.Read(call => (call.Profile.gold, call.Profile.gems)));
        // Earned, for the lifetime totals that the quests of gold collected count.
        Assert.Equal((500, 20), Player.Read(call => (call.Profile.totalGoldEarned, call.Profile.totalGemsEarned)));
        Assert.Empty(Letters);
        // The second collect is refused and the gold below stays at a single payment.
        Assert.Equal(Refusal.Inconsistent, Post("v1/inbox/collect", id).Status);
        Assert.Equal(gold + 500, Player.Read(call => call.Profile.gold));
    }

    [Fact]
    public void AnExpiredOrUnknownLetterIsRefused()
    {
        var id = Letters[0]!.Text("id");
        // One second before the week is up the letter is still listed; at exactly seven days it is
        // gone.
        Server.Clock.Advance(TimeSpan.FromDays(7) - TimeSpan.FromSeconds(1));
        Assert.Single(Letters);
        Server.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Empty(Letters);
        Assert.Equal(Refusal.Inconsistent, Post("v1/inbox/collect", id).Status);
        Assert.Equal(Refusal.Inconsistent, Post("v1/inbox/markasread", "somebody-elses").Status);
    }

    [Fact]
    public void AnotherPlayersGiftIsNotTheirs()
    {
        var other = Server.NewPlayer();
        var id = Letters[0]!.Text("id");
        // The id comes from this player's letter, yet it finds the other player's own gift: an id
        // is looked up within the inbox of whoever asks.
        Assert.Equal(200, other.PostForm("v1/inbox/collect", new { message = id }).Status);
        // Each collected their own welcome gift, not this player's.
        Assert.Single(Letters);
        // With their own gift gone, the same id does not reach into this player's inbox.
        Assert.Equal(Refusal.Inconsistent, other.PostForm("v1/inbox/collect", new { message = id }).Status);
    }

    [Fact]
    public void TheInboxNeedsThePlayersSession()
    {
        // The bare client names the player in the query but carries no session, and a name alone
        // opens nothing.
        var reply = Server.Client.Get($"v1/inbox/get?player={Player.Id}");
        Assert.Equal(Refusal.NoSession, reply.Status);
    }

    [Fact]
    public void ALetterWithRewardsIsAGift()
    {
        // No message type is set here, yet the letter is served as type 1: its rewards make it a
        // gift.
        Player.Edit(call =>
            Inbox.Send(
                call,
                new Inbox.Letter
                {
                    id = "news",
                    title = "T",
                    rewards = new() { ["gold"] = 5 },
                }
            )
        );
        var news = Assert.Single(Letters, letter => letter!.Text("id") == "news")!;
        // No expiry was given, so 0 seconds left on a listed letter means that it does not run
        // out.
        Assert.Equal((1, 0L), (news.Int("messageType"), news.Long("secondsLeft")));
    }

    [Fact]
    public void ALetterWithoutRewardsIsNoGiftAndHasNothingToCollect()
    {
        // The reverse case: type 1 is asked for without rewards, and the letter is served as 0.
        Player.Edit(call =>
            Inbox.Send(
                call,
                new Inbox.Letter
                {
                    id = "news",
                    title = "T",
                    messageType = 1,
                }
            )
        );

        Assert.Equal(0, Assert.Single(Letters, letter => letter!.Text("id") == "news")!.Int("messageType"));
        Assert.Equal(Refusal.Inconsistent, Post("v1/inbox/collect", "news").Status);
        // A refused collect leaves the letter in place.
        Assert.Contains(Letters, letter => letter!.Text("id") == "news");
    }
}
