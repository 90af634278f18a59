/*
 * Tests the lending of heroes, the keys that war battles cost, the leaderboard and the guilds'
 * standings by sending the commands and reads a player would. The constructor puts two players
 * into one guild, signs it up and moves the clock into the first war, and each test goes on from
 * there. Outcomes are checked in the answers or in the war's state read afterwards; where a test
 * needs a past that would be long to play through, Edit writes it straight into the stored
 * records. Order matters: a request comes before its loan, a loan before the battle fought with
 * it, and the clock has to stay within the four hours of the war unless a test means to leave it.
 */
using Gauntlore.Server.GuildWars;
using Gauntlore.Server.Heroes;
using Gauntlore.Server.Tests.Guilds;

namespace Gauntlore.Server.Tests.GuildWars;

/// <summary>What the war's screen reads and sends: the leaderboard, the guilds' standings, and heroes lent between mates.</summary>
public sealed class WarScreenReadsTests : OnePlayerTest
{
    /// <summary>
    /// These members are laid over the shared records of the same ids by WarSeason.With. The size
    /// of 50 replaces the shared 5, which the standings test would overrun with its six players.
    /// One key for a battle and one for a lent hero make the costs of 1 and 2 asserted below, a
    /// party of two is one own hero and one lent, and the wait of 3600 seconds is the hour that
    /// tests let pass.
    /// </summary>
    private const string Config = """
        {
          "guilds": { "maximumSize": 50 },
          "war": { "battleKeyCost": 1, "useDonatedArchetypeKeyCost": 1, "partySize": 2, "archetypeRequestCooldown": 3600,
                   "maxArchetypeDonationsPerWar": 2 }
        }
        """;

    private readonly TestPlayer mate;
    private readonly string guildId;

    /// <summary>The player founds a guild that a mate joins, signs it up, and the first war starts.</summary>
    public WarScreenReadsTests()
        : base(WarSeason.With(Config))
    {
        mate = Server.NewPlayer();
        // The player and the mate get the same two heroes, so that either could fight or lend; the
        // archer goes in second, which lets a test tell a lent archer put first from the donor's
        // own order.
        foreach (var (member, name) in new[] { (Player, "Wren"), (mate, "Hald") })
        {
            member.Edit(call =>
            {
                (call.Profile.fameLevel, call.Profile.name) = (3, name);
                OwnedHeroes.Add(call, "knight");
                OwnedHeroes.Add(call, "archer");
            });
        }
        guildId = Player.FoundGuild("Oaks", motto: "Steady");
        Assert.True(mate.Send("guild_join", new { player = mate.Id, guildId })["success"]!.GetValue<bool>());
        // The guild signs up before the clock moves on, while the season is still only announced;
        // the battle tests later look for this guild among the running war's two sides.
        Assert.True(Player.Send("guild_war_event_sign_up", new { guildId })["success"]!.GetValue<bool>());
        // The notice is six hours, so six and a half from the announcement is half an hour into
        // the first war, with three and a half hours of it left for the tests.
        Server.Clock.Advance(TimeSpan.FromHours(6.5));
    }

    /// <summary>
    /// Fetches the state anew at each call, so a test has to call it again after a command to see
    /// what changed.
    /// </summary>
    private static JsonNode State(TestPlayer player) => player.Get("v1/guildwars/get").Json;

    /// <summary>
    /// Follows one loan from request to donor, then tries the limits on the lender with two further
    /// requesters. Asking again too early is an ordinary answer with success false, while a loan
    /// that can't be made is refused outright, and the test keeps the two apart.
    /// </summary>
    [Fact]
    public void AMateLendsAHeroOfTheirOwnOnceAndTheRequesterHoldsItAsTheDonorsFirstHero()
    {
        var asked = Player.Send("guild_war_request_archetype");
        Assert.True(asked["success"]!.GetValue<bool>());
        var stamp = asked["request"]!["timeStamp"]!.GetValue<long>();
        Assert.False(Player.Send("guild_war_request_archetype")["success"]!.GetValue<bool>());

        // The mate owns a knight and an archer but no mage. The next line names the mate as
        // requester, who has asked for nothing and would be lending to themselves.
        mate.IsRefused("guild_war_donate_archetype", new { requester = Player.Id, archetype = "mage" });
        mate.IsRefused("guild_war_donate_archetype", new { requester = mate.Id, archetype = "archer" });
        // Neither refusal may leave a trace: the request still has no donor, so the real loan
        // below can answer it.
        Assert.True(State(Player)["archetype_requests"]![0]!["donorId"] is null);

        var lent = mate.Send("guild_war_donate_archetype", new { requester = Player.Id, archetype = "archer" });
        // The loan's answer carries the stamp of the request it met, which ties the two together.
        Assert.Equal(stamp, lent["request_timestamp"]!.GetValue<long>());

        var state = State(Player);
        Assert.Equal(mate.Id, state["donor_id"]!.GetValue<string>());
        Assert.Equal("archer", state["donor"]!["archetypes"]![0]!["id"]!.GetValue<string>());
        // The whole wait is left, because the clock hasn't moved since the request was made.
        Assert.Equal(3600, state["seconds_to_archetype_request"]!.GetValue<long>());

        // A hero is lent once a war, and a mate lends no more heroes than a war allows.
        var third = Server.NewPlayer();
        third.Edit(call => call.Profile.fameLevel = 3);
        Assert.True(third.Send("guild_join", new { player = third.Id, guildId })["success"]!.GetValue<bool>());
        Assert.True(third.Send("guild_war_request_archetype")["success"]!.GetValue<bool>());
        // The mate has lent one hero of the two allowed and the third player's request is open, so
        // only the archer's earlier loan stands in the way; the knight goes through on the next
        // line.
        mate.IsRefused("guild_war_donate_archetype", new { requester = third.Id, archetype = "archer" });
        var second = mate.Send("guild_war_donate_archetype", new { requester = third.Id, archetype = "knight" });
        Assert.True(second["success"]!.GetValue<bool>());
        var fourth = Server.NewPlayer();
        fourth.Edit(call => call.Profile.fameLevel = 3);
        Assert.True(fourth.Send("guild_join", new { player = fourth.Id, guildId })["success"]!.GetValue<bool>());
        Assert.True(fourth.Send("guild_war_request_archetype")["success"]!.GetValue<bool>());
        // By now both heroes are lent and both loans are spent. The limit by itself is tried in
        // AMateLendsUpToTheWarsNumberOfHeroes, with heroes that were not lent before.
        mate.IsRefused("guild_war_donate_archetype", new { requester = fourth.Id, archetype = "archer" });
        mate.IsRefused("guild_war_donate_archetype", new { requester = fourth.Id, archetype = "knight" });
    }

    /// <summary>
    /// The player's earlier request of this war (none, still open, answered with a hero not yet taken into a battle, or
    /// answered and fought with) and the seconds left of the wait between requests, against whether a new one is taken.
    /// </summary>
    public static TheoryData<string, long, bool> AskingAgain =>
        new()
        {
            { "none", 0, true },
            { "open", 0, false },
            { "lent", 0, false },
            { "used", 0, true },
            { "used", 1, false },
            { "none", 1, false },
        };

    [Theory, MemberData(nameof(AskingAgain))]
    public void AHeroIsAskedForAgainOnlyOnceTheLastIsFoughtWithAndTheWaitIsOver(string earlier, long wait, bool taken)
    {
        var lender = mate.Id;
        Player.Edit(call =>
        {
            // The full names are needed here: inside this namespace, plain Guilds and GuildWars
            // would mean the test namespaces of those names, not the server's classes.
            var guild = Gauntlore.Server.Guilds.Guilds.Of(call)!;
            var (season, record) = Gauntlore.Server.GuildWars.GuildWars.Latest(call)!.Value;
            var war = Gauntlore.Server.GuildWars.GuildWars.WarOf(call, season, record, guild.id)!;
            // The requests are kept under the guild's id and marked with the war they belong to,
            // while the time of the next request, set below, is the player's own. Both are
            // written, so that each can block a request without the other.
            var lending = call.Store.State<GuildWarLending.WarLending>(guild.id);
            lending.warId = war.id;
            lending.requests =
                earlier == "none"
                    ? []
                    :
                    [
                        new()
                        {
                            timeStamp = 1,
                            requesterId = call.PlayerId,
                            guildId = guild.id,
                            donorId = earlier == "open" ? null : lender,
                            archetypeId = earlier == "open" ? null : "archer",
                            used = earlier == "used",
                        },
                    ];
            // A wait of 0 puts the next request at this very moment, which is already allowed; a
            // wait of 1 is a second too early. So "used" with 0 is taken and "used" with 1 is not.
            call.State<GuildWarLending.LendingStanding>().nextRequest = call.Now + wait;
        });

        Assert.Equal(taken, Player.Send("guild_war_request_archetype")["success"]!.GetValue<bool>());
    }

    /// <summary>A mate lends no more heroes in a war than it allows (two here), counting those lent before.</summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void AMateLendsUpToTheWarsNumberOfHeroes(int lentBefore, bool lends)
    {
        var lender = mate.Id;
        Player.Edit(call =>
        {
            var guild = Gauntlore.Server.Guilds.Guilds.Of(call)!;
            var (season, record) = Gauntlore.Server.GuildWars.GuildWars.Latest(call)!.Value;
            var lending = call.Store.State<GuildWarLending.WarLending>(guild.id);
            lending.warId = Gauntlore.Server.GuildWars.GuildWars.WarOf(call, season, record, guild.id)!.id;
            // The earlier loans have requesters and heroes of made-up names, so they count towards
            // the mate's number without blocking the player's request or the archer. With one
            // before, the archer is the second and is lent; with two, it would be the third and is
            // refused.
            lending.requests =
            [
                .. Enumerable
                    .Range(0, lentBefore)
                    .Select(i => new GuildWarLending.Request
                    {
                        timeStamp = i + 1,
                        requesterId = $"earlier-{i}",
                        guildId = guild.id,
                        donorId = lender,
                        archetypeId = $"earlier-hero-{i}",
                    }),
            ];
        });
        // A loan answers an open request, so the player has to ask first; otherwise the refusal
        // expected after two loans would prove nothing about their number.
        Assert.True(Player.Send("guild_war_request_archetype")["success"]!.GetValue<bool>());

        var lend = new { requester = Player.Id, archetype = "archer" };
        if (lends)
            Assert.True(mate.Send("guild_war_donate_archetype", lend)["success"]!.GetValue<bool>());
        else
            mate.IsRefused("guild_war_donate_archetype", lend);
    }

    /// <summary>
    /// A lent hero fights one battle for the player: a second battle with it, or one with a hero never lent, is refused,
    /// and once it has fought (and the wait is over) the player may ask again.
    /// </summary>
    [Fact]
    public void ALentHeroFightsOneBattleAndThenThePlayerMayAskAgain()
    {
        Assert.True(Player.Send("guild_war_request_archetype")["success"]!.GetValue<bool>());
        mate.Send("guild_war_donate_archetype", new { requester = Player.Id, archetype = "archer" });
        var war = State(Player)["currentWar"]!;
        // A war's participants are two guilds; Single fails the test if there is not exactly one
        // besides the player's.
        var rival = war["participants"]!
            .AsArray()
            .Select(side => side!["guildId"]!.GetValue<string>())
            .Single(id => id != guildId);
        var opponent = Player.Read(call => Gauntlore.Server.Guilds.Guilds.Find(call, rival)!.members[0].playerId);
        // The battles differ only in the hero given as lent, so a refusal comes down to that hero.
        // The player's own knight and the lent one fill the party of two.
        object Battle(string lent) =>
            new
            {
                guildId,
                opponentId = opponent,
                win = false,
                health = 0,
                turns = 5,
                war = war["id"]!.GetValue<string>(),
                own_archetypes = new[] { "knight" },
                donated_archetype = lent,
            };

        // The player owns a knight, but nobody lent one, so it can't be fought with as a lent
        // hero.
        Player.IsRefused("guild_war_battle_end", Battle("knight"));
        // A lent hero costs a key of its own besides the battle's.
        var keys = Player.Read(call => call.Profile.battleKeys);
        var lentBattle = Player.Send("guild_war_battle_end", Battle("archer"));
        Assert.Equal(
            (true, keys - 2),
            (lentBattle["success"]!.GetValue<bool>(), lentBattle["battleKeys"]!.GetValue<int>())
        );
        Player.IsRefused("guild_war_battle_end", Battle("archer"));
        // Once the loan is fought with, the state no longer names a donor.
        Assert.Null(State(Player)["donor_id"]);

        // One hour is exactly the wait between requests, and the war, half an hour old at the
        // start, is still running after it.
        Server.Clock.Advance(TimeSpan.FromHours(1));
        Assert.True(Player.Send("guild_war_request_archetype")["success"]!.GetValue<bool>());
    }

    [Fact]
    public void NoHeroIsAskedForOrLentOutsideAWar()
    {
        // Four more hours make ten and a half from the announcement: the first war ended at ten
        // and the second starts at eleven, so this is the pause between them.
        Server.Clock.Advance(TimeSpan.FromHours(4));
        Player.IsRefused("guild_war_request_archetype");
        mate.IsRefused("guild_war_donate_archetype", new { requester = Player.Id, archetype = "archer" });
        Assert.Null(State(Player)["archetype_requests"]);
    }

    /// <summary>
    /// The clock stands still between the two requests, so a stamp taken from the time alone would
    /// be the same for both; a loan's answer names its request by that stamp.
    /// </summary>
    [Fact]
    public void RequestsMadeInOneMomentKeepApartByTheirStamps()
    {
        var first = Player.Send("guild_war_request_archetype")["request"]!["timeStamp"]!.GetValue<long>();
        var second = mate.Send("guild_war_request_archetype")["request"]!["timeStamp"]!.GetValue<long>();
        Assert.NotEqual(first, second);
    }

    [Fact]
    public void TheLeaderboardPagesFromAPlaceOrAroundAGuildAndRefusesAnyOtherPage()
    {
        // Without a guild to centre on, start is a place on the board counted from 0, so this page
        // holds ranks 0 to 9.
        var top = Player.Get("v1/guildwars/getrange", "&start=0&count=10").Json;
        var entries = top["leaderboardEntries"]!.AsArray();
        Assert.Equal(10, entries.Count);
        Assert.Equal(Enumerable.Range(0, 10), entries.Select(entry => entry!["rank"]!.GetValue<int>()));
        var rank = top["rank"]!.GetValue<int>();

        // With rootGuild, start counts from that guild's place: -2 begins two places above it.
        var around = Player.Get("v1/guildwars/getrange", $"&start=-2&count=4&rootGuild={guildId}").Json;
        var ids = around["leaderboardEntries"]!.AsArray().Select(entry => entry!["id"]!.GetValue<string>());
        Assert.Contains(guildId, ids);
        Assert.Equal(rank, around["rank"]!.GetValue<int>());
        // Around a guild in the middle of the board, the page stands with it in its middle; the rank is the player's.
        var middle = entries[6]!["id"]!.GetValue<string>();
        var aroundMiddle = Player.Get("v1/guildwars/getrange", $"&start=-2&count=4&rootGuild={middle}").Json;
        Assert.Equal(
            [4, 5, 6, 7],
            aroundMiddle["leaderboardEntries"]!.AsArray().Select(entry => entry!["rank"]!.GetValue<int>())
        );
        Assert.Equal(rank, aroundMiddle["rank"]!.GetValue<int>());
        // 1 and 50 are the smallest and largest counts taken; 0 and 51 are refused below, as is a
        // negative start with no guild to count from.
        foreach (var count in (int[])[1, 50])
            Assert.NotEqual(
                Refusal.Inconsistent,
                Player.Get("v1/guildwars/getrange", $"&start=0&count={count}").Status
            );

        foreach (var page in new[] { "&start=0&count=0", "&start=-3&count=5", "&start=0&count=51" })
            Assert.Equal(Refusal.Inconsistent, Player.Get("v1/guildwars/getrange", page).Status);
    }

    [Fact]
    public void AGuildsStandingListsItsMembersAndFindsThePlayerInIt()
    {
        var own = Player.Get("v1/guildwars/getmyguildmembersrange").Json;
        var ranks = own["ranks"]!.AsArray();
        var ids = ranks.Select(entry => entry!["id"]!.GetValue<string>()).ToList();
        Assert.Contains(Player.Id, ids);
        Assert.Contains(mate.Id, ids);
        // Ranks run from 0 without gaps, so rankWithinGuild can be used as an index into the list,
        // as the next lines do.
        Assert.Equal(Enumerable.Range(0, ids.Count), ranks.Select(entry => entry!["rank"]!.GetValue<int>()));
        var mine = own["rankWithinGuild"]!.GetValue<int>();
        Assert.Equal(Player.Id, ranks[mine]!["id"]!.GetValue<string>());
        Assert.Equal((int)EGuildPosition.Leader, ranks[mine]!["position"]!.GetValue<int>());

        var other = mate.Get("v1/guildwars/getguildmembersrange", $"&guildId={Uri.EscapeDataString(guildId)}").Json;
        Assert.Equal(ids.Count, other["ranks"]!.AsArray().Count);
        Assert.Equal(Refusal.Inconsistent, Player.Get("v1/guildwars/getguildmembersrange", "&guildId=nowhere").Status);

        // Equals stand in the order they took their seats, not in that of their ids, which are new on every run.
        var late = Enumerable.Range(0, 4).Select(_ => Server.NewPlayer()).ToList();
        // The joins' answers are not looked at; a joiner left out would be missing from the list
        // compared below.
        late.ForEach(joiner => joiner.Send("guild_join", new { player = joiner.Id, guildId }));
        var seated = Player.Get("v1/guildwars/getmyguildmembersrange").Json["ranks"]!.AsArray();
        List<string> expected = [Player.Id, mate.Id, .. late.Select(joiner => joiner.Id)];
        // Only the players known here are compared, in their order, so other members of the guild
        // don't disturb the check.
        Assert.Equal(expected, seated.Select(entry => entry!["id"]!.GetValue<string>()).Where(expected.Contains));

        // Points come first, the most at the top; the player's own place follows them.
        Player.Edit(call =>
        {
            var season = Gauntlore.Server.GuildWars.GuildWars.SeasonRecord(call, WarCalendar.Of(call).Latest(call.Now));
            // Nobody has fought yet, so the season may hold no entry for the guild; one is added
            // before the members' points are written into it.
            if (!season.guilds.TryGetValue(guildId, out var standing))
                season.guilds[guildId] = standing = new SeasonGuild();
            standing.members[mate.Id] = new MemberTotals { score = 40 };
            standing.members[late[2].Id] = new MemberTotals { score = 70 };
        });
        var scored = Player.Get("v1/guildwars/getmyguildmembersrange").Json;
        // 70 points come before 40, and the four without points follow in the order of their
        // seats: the founder, then the first, second and fourth of the late joiners. That puts the
        // player third, which is rank 2.
        List<string> byPoints = [late[2].Id, mate.Id, Player.Id, late[0].Id, late[1].Id, late[3].Id];
        Assert.Equal(
            byPoints,
            scored["ranks"]!.AsArray().Select(entry => entry!["id"]!.GetValue<string>()).Where(byPoints.Contains)
        );
        Assert.Equal(2, scored["rankWithinGuild"]!.GetValue<int>());

        // Without a guild the standing is there, with no one in it.
        var alone = Server.NewPlayer().Get("v1/guildwars/getmyguildmembersrange").Json;
        Assert.Empty(alone["ranks"]!.AsArray());
        Assert.Equal(-1, alone["rankWithinGuild"]!.GetValue<int>());
    }

    /// <summary>
    /// A war battle left by closing the game costs its keys, one more with a lent hero, as a lost one would, and scores
    /// nothing; a hero that was never lent is refused, keys never go below none, and outside a war nothing is taken.
    /// </summary>
    [Fact]
    public void ABattleLeftByClosingCostsItsKeysAndScoresNothing()
    {
        State(Player);
        var points = Player.Read(call => call.Profile.guildPointsBalance);
        int Quit(string? lent = null) =>
            Player.Send("guid_war_battle_quit", new { donated_archetype = lent })["battleKeys"]!.GetValue<int>();
        // Four left after a cost of one means that the player held five keys, as many as the
        // season's battleKeyRefillCount.
        Assert.Equal(4, Quit());

        Assert.True(Player.Send("guild_war_request_archetype")["success"]!.GetValue<bool>());
        mate.Send("guild_war_donate_archetype", new { requester = Player.Id, archetype = "archer" });
        Player.IsRefused("guid_war_battle_quit", new { donated_archetype = "knight" });
        // Four keys less one for the battle and one for the archer leave two. Quitting also uses
        // up the loan, so the same hero is refused on the next line.
        Assert.Equal(2, Quit("archer"));
        Player.IsRefused("guid_war_battle_quit", new { donated_archetype = "archer" });

        Player.Edit(call => call.Profile.battleKeys = 1);
        // The first quit takes the last key and the second finds none to take, yet is still
        // answered; both report 0.
        Assert.Equal(0, Quit(lent: null) + Quit(lent: null));
        Assert.Equal((0, points), Player.Read(call => (call.Profile.battleKeys, call.Profile.guildPointsBalance)));

        Player.Edit(call => call.Profile.battleKeys = 3);
        // With 3.6 hours more, the war that was half an hour old has been over for six minutes,
        // and the next has not begun.
        Server.Clock.Advance(TimeSpan.FromHours(3.6));
        Player.IsRefused("guid_war_battle_quit");
        Assert.Equal(3, Player.Read(call => call.Profile.battleKeys));
    }

    /// <summary>A battle needs its key, and one more with a lent hero; the keys' own count is enough.</summary>
    [Theory]
    [InlineData(1, false, true)]
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    [InlineData(2, true, true)]
    public void ABattleNeedsItsKeysAndOneMoreWithALentHero(int keys, bool lent, bool taken)
    {
        var war = State(Player)["currentWar"]!;
        if (lent)
        {
            Assert.True(Player.Send("guild_war_request_archetype")["success"]!.GetValue<bool>());
            mate.Send("guild_war_donate_archetype", new { requester = Player.Id, archetype = "archer" });
        }
        var rival = war["participants"]!
            .AsArray()
            .Select(side => side!["guildId"]!.GetValue<string>())
            .Single(id => id != guildId);
        var opponent = Player.Read(call => Gauntlore.Server.Guilds.Guilds.Find(call, rival)!.members[0].playerId);
        // The keys are set last, after the loan is arranged, so the battle meets exactly the
        // number under test.
        Player.Edit(call => call.Profile.battleKeys = keys);
        var battle = new
        {
            guildId,
            opponentId = opponent,
            win = false,
            health = 0,
            turns = 5,
            war = war["id"]!.GetValue<string>(),
            own_archetypes = new[] { "knight" },
            donated_archetype = lent ? "archer" : null,
        };
        // Both battles that are taken spend all the player has: 1 for a plain one, 1 and 1 with a
        // lent hero. A refused one must leave the keys as they were, even the single key that
        // would have paid for half of it.
        if (taken)
            Assert.Equal(0, Player.Send("guild_war_battle_end", battle)["battleKeys"]!.GetValue<int>());
        else
        {
            Player.IsRefused("guild_war_battle_end", battle);
            Assert.Equal(keys, Player.Read(call => call.Profile.battleKeys));
        }
    }
}
