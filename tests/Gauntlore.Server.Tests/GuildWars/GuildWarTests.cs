using Gauntlore.Server.GuildWars;
using Gauntlore.Server.Tests.Guilds;

namespace Gauntlore.Server.Tests.GuildWars;

/// <summary>The wars as the server runs them: the calendar's phases, the sign-up, keys and the scoring of battles.</summary>
public sealed class GuildWarTests : OnePlayerTest
{
    // Three wars, the winners an hour after the last, and a day and two hours quiet before the next season; battles
    // score by their points, bonuses and brags.
    private const string Config = """
        {
          "war": { "pointsForWinning": 100, "pointsForLosing": 10, "pointsForDefensiveWin": 20,
                   "guildWinBonusPointsPercentage": 10, "battleKeyGemsCost": 10, "battleKeyCost": 1,
                   "useDonatedArchetypeKeyCost": 1, "partySize": 2, "secondsBeforeEndOfWarPurchasingNotPermitted": 600,
                   "minSpinsPerGuildMember": 1, "maxSpinsPerGuildMember": 3, "numSpinsContributedPerMember": 1,
                   "minScoreForSpins": 1,
                   "healthBonusPoints": [ { "minHealthPercentage": 50, "extraPoints": 10 }, { "minHealthPercentage": 80, "extraPoints": 25 } ],
                   "turnsBonusPoints": [ { "maxNumTurns": 12, "extraPoints": 15 } ],
                   "strikesPointsLoss": [ { "numStrikes": 1, "pointsToSubtract": 10 }, { "numStrikes": 2, "pointsToSubtract": 25 } ] },
          "tide": { "minPlayersGuild": 2, "eventBragId": "tide-brag", "pointsForBragCompletion": 50, "bragCard": "slash-card",
                    "bragCardBonusPointsPercentage": 25, "maximumBragBattleKeysAwardable": 2 },
          "fought": { "configType": "QuestConfig", "questCategory": 9, "objectives": ["fought-o"] },
          "fought-o": { "configType": "ObjectiveGuildWarBattlesConfig", "carrier": "fought", "quantity": 9 },
          "knight-health": { "configType": "HealthDataConfig", "carrier": "knight", "baseValueOffset": 300 },
          "archer-health": { "configType": "HealthDataConfig", "carrier": "archer", "baseValueOffset": 200 },
          "mend": { "configType": "QuestConfig", "questCategory": 9, "objectives": ["mend-o"] },
          "mend-o": { "configType": "ObjectiveConfig", "kind": "ObjectiveHeal", "carrier": "mend", "quantity": 1000000 }
        }
        """;

    public GuildWarTests()
        : base(WarSeason.With(Config)) { }

    private JsonNode State(TestPlayer? player = null) =>
        GameJson.ToNode((player ?? Player).Read(call => Gauntlore.Server.GuildWars.GuildWars.State(call)));

    private void Pass(double hours) => Server.Clock.Advance(TimeSpan.FromHours(hours));

    private static long Seconds(JsonNode state, string key) => state[key]?.GetValue<long>() ?? -1;

    /// <summary>A guild of the player's, founded from the hall, with a second player as a member.</summary>
    private (string Guild, TestPlayer Mate) Found()
    {
        Player.Edit(call =>
        {
            (call.Profile.fameLevel, call.Profile.gold, call.Profile.gems) = (3, 1000, 100);
            Gauntlore.Server.Heroes.OwnedHeroes.Add(call, "knight");
        });
        var guild = Player.FoundGuild("Oaks");
        var mate = Server.NewPlayer();
        mate.Edit(call => call.Profile.fameLevel = 3);
        mate.Send("guild_join", new { player = mate.Id, guildId = guild });
        return (guild, mate);
    }

    /// <summary>Signs the guild up and lets the first war begin.</summary>
    private (string Guild, JsonNode War) AtWar()
    {
        var (guild, _) = Found();
        Assert.True(Player.Send("guild_war_event_sign_up", new { guildId = guild })["success"]!.GetValue<bool>());
        Pass(6);
        var state = State();
        return (guild, state["currentWar"]!);
    }

    private static string RivalOf(JsonNode war, string guild) =>
        war["participants"]!.AsArray().Select(side => side!["guildId"]!.GetValue<string>()).Single(id => id != guild);

    private object Battle(string guild, JsonNode war, string opponent, bool win = true, string? bragId = null) =>
        new
        {
            guildId = guild,
            opponentId = opponent,
            win,
            health = win ? 90 : 0,
            turns = 5,
            war = war["id"]!.GetValue<string>(),
            own_archetypes = new[] { "knight" },
            bragId,
        };

    private static WarSeasonRecord Season(Call call) =>
        Gauntlore.Server.GuildWars.GuildWars.SeasonRecord(call, WarCalendar.Of(call).Latest(call.Now));

    private string MemberOf(string guild) =>
        Player.Read(call => Gauntlore.Server.Guilds.Guilds.Find(call, guild)!.members[0].playerId);

    [Fact]
    public void TheCalendarRunsFromTheAnnouncementThroughTheWarsToTheWinnersAndAQuietStretch()
    {
        var announced = State();
        Assert.Equal("tide", announced["guildWarEventToAnnounce"]!.GetValue<string>());
        Assert.Equal(6 * 3600, Seconds(announced, "secondsToEventStart"));
        Assert.Equal(6 * 3600, Seconds(announced, "secondsToNextEventStart"));
        Assert.Equal("tide", announced["previousGuildWarEvent"]!.GetValue<string>());

        Pass(6);
        var running = State();
        Assert.Equal("tide", running["activeGuildWarEvent"]!.GetValue<string>());
        Assert.Equal(4 * 3600, Seconds(running, "secondsToEndOfWar"));
        Assert.Equal(16 * 3600, Seconds(running, "secondsToAnnounceWinners"));
        Assert.Equal(
            (15 * 3600, 48 * 3600),
            (Seconds(running, "secondsToEventEnd"), Seconds(running, "secondsToNextEventStart"))
        );
        Assert.True(running["numSignedUpGuilds"]!.GetValue<int>() >= 2);

        Pass(4.5);
        var cooling = State();
        Assert.Equal((-1, 1800), (Seconds(cooling, "secondsToEndOfWar"), Seconds(cooling, "secondsToNextWar")));

        // The second war and its cool-down; after the last war no next one.
        foreach (var (hours, end, next) in new[] { (1.0, 12_600L, -1L), (4, -1, 1800), (5, -1, -1) })
        {
            Pass(hours);
            var later = State();
            Assert.Equal((end, next), (Seconds(later, "secondsToEndOfWar"), Seconds(later, "secondsToNextWar")));
        }

        Pass(0.5);
        var ended = State();
        Assert.Equal(
            ("tide", -1, 3600),
            (
                ended["activeGuildWarEvent"]!.GetValue<string>(),
                Seconds(ended, "secondsToEventEnd"),
                Seconds(ended, "secondsToAnnounceWinners")
            )
        );

        // Quiet from ten in the morning, the evening included, until noon the next day.
        foreach (var hours in (double[])[1, 9, 16.9])
        {
            Pass(hours);
            var quiet = State();
            Assert.Null(quiet["activeGuildWarEvent"]);
            Assert.Null(quiet["guildWarEventToAnnounce"]);
            Assert.Equal("tide", quiet["previousGuildWarEvent"]!.GetValue<string>());
        }
        Pass(0.1);
        Assert.Equal(6 * 3600, Seconds(State(), "secondsToEventStart"));
    }

    /// <summary>The guild's last war stays on show through its cool-down, and is gone once the season has ended.</summary>
    [Fact]
    public void TheLastWarIsShownUntilTheSeasonEndsAndNotWhileItsWinnersAreAwaited()
    {
        var (guild, _) = AtWar();
        Pass(14.5);
        var cooling = State()["currentWar"]!;
        Assert.Equal(guild, State()["guildForWarEvent"]!.GetValue<string>());
        Assert.True(cooling["endTime"]!.GetValue<long>() > 0);

        Pass(0.5);
        var ended = State();
        Assert.Equal("tide", ended["activeGuildWarEvent"]!.GetValue<string>());
        Assert.Null(ended["currentWar"]);
        Assert.Null(ended["guildForWarEvent"]);
    }

    /// <summary>
    /// From its declaration until the winners are told, no one leaves a guild or is removed from it, the server's own
    /// players no more than anyone: every battle of a war stays one between members of its two guilds.
    /// </summary>
    [Fact]
    public void ADeclaredGuildKeepsItsMembersUntilTheWinnersAreTold()
    {
        var (guild, mate) = Found();
        Player.Send("guild_war_event_sign_up", new { guildId = guild });
        mate.IsRefused("guild_leave", new { player = mate.Id, guildId = guild });
        Player.IsRefused("guild_kick", new { guildId = guild, kicked_id = mate.Id });

        Pass(6);
        var battles = 0;
        for (var hour = 0; hour < 15; hour++)
        {
            Pass(1);
            var state = State();
            if (state["currentWar"] is not { } war)
                continue;
            var members = state["members"]!
                .AsObject()
                .SelectMany(side => side.Value!.AsArray().Select(member => member!["playerId"]!.GetValue<string>()))
                .ToHashSet();
            foreach (var battle in war["battles"]!.AsArray())
            {
                battles++;
                Assert.Contains(battle!["initiator"]!["playerId"]!.GetValue<string>(), members);
                Assert.Contains(battle["opponent"]!["playerId"]!.GetValue<string>(), members);
            }
        }
        Assert.True(battles > 20, $"Only {battles} battles were read");
        mate.IsRefused("guild_leave", new { player = mate.Id, guildId = guild });

        Pass(1);
        Assert.True(mate.Send("guild_leave", new { player = mate.Id, guildId = guild })["success"]!.GetValue<bool>());
    }

    /// <summary>
    /// A player of one of the server's guilds, last seen the afternoon before a season is announced, is away for more
    /// than a day while the guild is at war: the guild keeps the player until the season's winners are told, and lets
    /// the player go on its next turn after that.
    /// </summary>
    [Fact]
    public void AServersGuildAtWarLetsNoAbsentMemberGoUntilTheWinnersAreTold()
    {
        Player.Edit(call => (call.Profile.fameLevel, call.Profile.name) = (3, "Wren"));
        var open = Player
            .Get("v1/guild/getguilds", "&name=&joinableonly=True&language=&minfamelevel=0&maxfamelevel=100")
            .Json.AsArray()
            .First(guild => guild!["accessType"]!.GetValue<int>() == (int)EGuildAccess.Open)!;
        var guild = open["id"]!.GetValue<string>();
        Assert.True(
            Player.Send("guild_join", new { player = Player.Id, guildId = guild })["success"]!.GetValue<bool>()
        );
        // Seen through the night and last at one the next afternoon; the next season is announced at noon a day later.
        foreach (var hours in new[] { 0, 13, 12 })
        {
            Pass(hours);
            Player.Get("v1/guild/get");
        }
        Pass(23.5);
        State();
        Assert.True(Player.Read(call => Gauntlore.Server.GuildWars.GuildWars.KeepsItsMembers(call, guild)));

        Pass(1);
        Player.PostForm("v1/player/heartbeat", new { });
        var kept = Player.Get("v1/guild/get").Json;
        Assert.Null(kept["kicked"]?.GetValue<string>());
        Assert.Equal(guild, kept["playerGuild"]!["id"]!.GetValue<string>());

        // A day away again, past the winners told at nine the next morning.
        Pass(24.5);
        Player.PostForm("v1/player/heartbeat", new { });
        Assert.False(Player.Read(call => Gauntlore.Server.GuildWars.GuildWars.KeepsItsMembers(call, guild)));
        Assert.Equal(open["name"]!.GetValue<string>(), Player.Get("v1/guild/get").Json["kicked"]?.GetValue<string>());
    }

    [Fact]
    public void AGuildBelowTheEventsMinimumSignsUpOnlyOffProduction()
    {
        var (guild, mate) = Found();
        mate.Send("guild_leave", new { player = mate.Id, guildId = guild });
        // A mate may leave while the leader's pop-up still counts it: the leader is told no, and stays in the game.
        Assert.False(Player.Send("guild_war_event_sign_up", new { guildId = guild })["success"]!.GetValue<bool>());
        Assert.False(State()["signedUp"]!.GetValue<bool>());

        // Off production the pop-up asks for one member, and so does the server.
        Server.Restart(options => options with { Environment = "Staging" });
        Player.Send("guild_war_event_sign_up", new { guildId = guild });
        Assert.True(State()["signedUp"]!.GetValue<bool>());
    }

    [Fact]
    public void OnlyTheLeadersSignUpAndTheGuildMeetsARivalWithTheOddOneOutAServerGuild()
    {
        var (guild, mate) = Found();
        mate.IsRefused("guild_war_event_sign_up", new { guildId = guild });
        Player.IsRefused("guild_war_event_sign_up", new { guildId = "another" });
        Player.Send("guild_war_event_sign_up", new { guildId = guild });
        Assert.True(State()["signedUp"]!.GetValue<bool>());

        Pass(6);
        var war = State()["currentWar"]!;
        Assert.Contains(guild, war["participants"]!.AsArray().Select(side => side!["guildId"]!.GetValue<string>()));
        var (byes, declared) = Player.Read(call =>
        {
            var record = Season(call);
            return (record.rounds[0].byes, record.signedUp.Count);
        });
        Assert.Equal(declared % 2, byes.Count);
        Assert.DoesNotContain(guild, byes);
    }

    [Fact]
    public void KeysAreRefilledEachWarAndSoldUpToTheCapForGems()
    {
        var (_, war) = AtWar();
        Assert.Equal(5, State()["battleKeys"]!.GetValue<int>());
        Assert.Equal(20, Player.Send("purchase_battle_keys", new { count = 2 })["cost"]!.GetValue<int>());
        Player.IsRefused("purchase_battle_keys", new { count = 2 });
        Assert.Equal(1, Player.Read(call => 3 - call.Profile.battleKeysPurchasedDuringCurrentWar));
        Player.Edit(call => call.Profile.gems = 9);
        Player.IsRefused("purchase_battle_keys", new { count = 1 });
        Player.Edit(call => call.Profile.gems = 100);
        Pass(4 - 0.1);
        Player.IsRefused("purchase_battle_keys", new { count = 1 });
        Assert.Equal((7, 100), Player.Read(call => (call.Profile.battleKeys, call.Profile.gems)));

        Pass(1.2);
        Assert.Equal(5, State()["battleKeys"]!.GetValue<int>());
        Assert.NotEqual(war["id"]!.GetValue<string>(), State()["currentWar"]!["id"]!.GetValue<string>());
    }

    [Fact]
    public void ABattleIsScoredByTheRowsAndOnlyAgainstTheRivalWithThePlayersOwnHeroes()
    {
        var (guild, war) = AtWar();
        var rival = RivalOf(war, guild);
        var defender = MemberOf(rival);
        var stranger = Player.Read(call => Season(call).signedUp.First(id => id != guild && id != rival));
        Player.Send("activate_quest", new { quest = "fought" });

        Player.IsRefused("guild_war_battle_end", Battle(guild, war, MemberOf(stranger)));
        var others = Player.Read(call =>
            Season(call)
                .rounds[0]
                .wars.First(id => Gauntlore.Server.GuildWars.GuildWars.War(call, id)!.Side(guild) == null)
        );
        foreach (var elsewhere in new[] { "nowhere", others })
        {
            var named = GameJson.ToNode(Battle(guild, war, defender))!;
            named["war"] = elsewhere;
            Player.IsRefused("guild_war_battle_end", named);
        }
        Player.IsRefused("guild_war_battle_end", Battle(guild, war, defender, bragId: "another-brag"));
        Player.IsRefused("guild_war_battle_end", Battle(guild, war, defender, win: false, bragId: "tide-brag"));
        Player.IsRefused(
            "guild_war_battle_end",
            new
            {
                guildId = guild,
                opponentId = defender,
                win = true,
                health = 90,
                turns = 5,
                war = war["id"]!.GetValue<string>(),
                own_archetypes = new[] { "archer" },
            }
        );

        // A win at 90 % in five turns: 100, 25 for health, 15 for turns; the brag adds 50 and a key.
        var first = Player.Send("guild_war_battle_end", Battle(guild, war, defender, bragId: "tide-brag"));
        Assert.Equal(
            (190, 50, 1),
            (
                first["score"]!.GetValue<int>(),
                first["brag_bonus"]!.GetValue<int>(),
                first["totalAwarded"]!.GetValue<int>()
            )
        );
        Assert.Equal(5, first["battleKeys"]!.GetValue<int>());
        // The defender now has a strike, which takes 10 off the next win against him.
        var second = Player.Send("guild_war_battle_end", Battle(guild, war, defender));
        Assert.Equal(130, second["score"]!.GetValue<int>());
        Assert.Equal(320, second["guildPointsBalance"]!.GetValue<int>());

        var scores = State()["scores"]![guild]![Player.Id]!;
        Assert.Equal((320, 2), (scores["score"]!.GetValue<int>(), scores["wins"]!.GetValue<int>()));
        var struck = State()["scores"]![rival]![defender]!;
        Assert.Equal(2, struck["strikes"]!.GetValue<int>());
        // Each member's line names its member, as the rows of the war screen find them by it.
        Assert.Equal((Player.Id, defender), (scores.Text("playerId"), struck.Text("playerId")));

        // The quests count the battles fought, won or lost, and none of those refused.
        var other = Player.Read(call => Gauntlore.Server.Guilds.Guilds.Find(call, rival)!.members[1].playerId);
        var lost = Player.Send("guild_war_battle_end", Battle(guild, war, other, win: false))["score"]!.GetValue<int>();
        Assert.Equal(3, Quests.Play.Counted(Player, "fought"));

        // A loss gives the defender a defensive win and its points, for itself and its guild; a win none.
        var after = State();
        Assert.Equal(guild, after["guildForWarEvent"]!.GetValue<string>());
        Assert.Equal(
            new[] { guild, rival }.Order(),
            after["guilds"]!.AsArray().Select(face => face!["id"]!.GetValue<string>()).Order()
        );
        // Each side shows its face and count of members, none of the inner life of either guild.
        Assert.All(
            after["guilds"]!.AsArray(),
            face =>
                Assert.DoesNotContain(
                    face!.AsObject(),
                    pair => pair.Key is "members" or "messages" or "joinRequests" or "boosterCardRequests"
                )
        );
        Assert.Equal(new[] { guild, rival }.Order(), after["members"]!.AsObject().Select(pair => pair.Key).Order());
        var sides = after["currentWar"]!["participants"]!
            .AsArray()
            .ToDictionary(side => side!["guildId"]!.GetValue<string>(), side => side!["score"]!.GetValue<int>());
        Assert.Equal((320 + lost, 20), (sides[guild], sides[rival]));
        JsonNode Score(string side, string member) => after["scores"]![side]![member]!;
        (int, int, int, int, int) Row(JsonNode row) =>
            (
                row["score"]!.GetValue<int>(),
                row["wins"]!.GetValue<int>(),
                row["losses"]!.GetValue<int>(),
                row["defensiveWins"]!.GetValue<int>(),
                row["rank"]!.GetValue<int>()
            );
        Assert.Equal((320 + lost, 2, 1, 0, 0), Row(Score(guild, Player.Id)));
        Assert.Equal((20, 0, 0, 1, 0), Row(Score(rival, other)));
        Assert.Equal((0, 0, 0, 0, 1), Row(Score(rival, defender)));
        var battles = after["currentWar"]!["battles"]!.AsArray();
        (int, bool, int, bool) Sides(JsonNode battle) =>
            (
                battle["initiator"]!["totalScore"]!.GetValue<int>(),
                battle["initiator"]!["winner"]!.GetValue<bool>(),
                battle["opponent"]!["totalScore"]!.GetValue<int>(),
                battle["opponent"]!["winner"]!.GetValue<bool>()
            );
        Assert.Equal((190, true, 0, false), Sides(battles[0]!));
        Assert.Equal((lost, false, 20, true), Sides(battles[2]!));
        Assert.Equal("tide-brag", battles[0]!["completedBragId"]!.GetValue<string>());
        Assert.Null(battles[1]!["completedBragId"]);
    }

    [Fact]
    public void ABattlesHealingCountsForTheQuestsAsFarAsTheDefendersHeroesAllow()
    {
        var (guild, war) = AtWar();
        var defender = MemberOf(RivalOf(war, guild));
        var health = Player.Read(call =>
            call.For(defender)
                .Rows<Gauntlore.Server.Heroes.OwnedHero>()
                .All()
                .Keys.Select(hero => hero == "knight" ? 300 : 200)
                .OrderDescending()
                .Take(2)
                .Sum()
        );
        Player.Send("activate_quest", new { quest = "mend" });
        Assert.Equal(0, Quests.Play.Counted(Player, "mend"));

        // Lost as won: each of the defender's two strongest heroes may account for 25 times its health.
        Player.Send("guild_war_battle_end", Battle(guild, war, defender, win: false));
        Assert.InRange(health, 200, 500);
        Assert.Equal(25 * health, Quests.Play.Counted(Player, "mend"));
    }

    /// <summary>
    /// A round's end adds each war to the season: the guild's points, the winner's bonus on its own points, a win or a
    /// loss, and each member's totals, on top of what the season already holds. A draw gives neither a win nor a bonus.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 1110, 2, 1, 50, 0, 1)]
    [InlineData(50, 100, 1050, 1, 2, 110, 1, 0)]
    [InlineData(105, 0, 1115, 2, 1, 0, 0, 1)]
    [InlineData(70, 70, 1070, 1, 1, 70, 0, 0)]
    [InlineData(0, 0, 1000, 1, 1, 0, 0, 0)]
    public void ARoundsEndAddsItsWarsToTheSeasonWithTheWinnersBonus(
        int ours,
        int theirs,
        int ourScore,
        int ourWins,
        int ourLosses,
        int theirScore,
        int theirWins,
        int theirLosses
    )
    {
        var (guild, war) = AtWar();
        var rival = RivalOf(war, guild);
        Player.Edit(call =>
        {
            var fought = Gauntlore.Server.GuildWars.GuildWars.War(call, war["id"]!.GetValue<string>())!;
            // The server's players have made their attacks, so that the war's points are the ones set here.
            foreach (var side in fought.participants)
            foreach (var seat in Gauntlore.Server.Guilds.Guilds.Find(call, side.guildId)!.members)
                fought.attacksMade[seat.playerId] = WarMates.AttacksEach;
            (fought.Side(guild)!.score, fought.Side(rival)!.score) = (ours, theirs);
            var mine = fought.Side(guild)!.Member(Player.Id);
            (mine.score, mine.wins, mine.losses, mine.defensiveWins) = (30, 2, 1, 1);
            var before = Season(call).guilds[guild] = new SeasonGuild
            {
                score = 1000,
                wins = 1,
                losses = 1,
            };
            before.members[Player.Id] = new MemberTotals
            {
                score = 5,
                wins = 1,
                losses = 1,
                defensiveWins = 1,
            };
        });

        Pass(4.1);
        State();
        var (own, other, settled) = Player.Read(call =>
        {
            var record = Season(call);
            return (record.guilds[guild], record.guilds[rival], record.rounds[0].settled);
        });
        Assert.True(settled);
        Assert.Equal((ourScore, ourWins, ourLosses), (own.score, own.wins, own.losses));
        Assert.Equal((theirScore, theirWins, theirLosses), (other.score, other.wins, other.losses));
        var member = own.members[Player.Id];
        Assert.Equal((35, 3, 2, 2), (member.score, member.wins, member.losses, member.defensiveWins));
    }

    /// <summary>
    /// At the season's end each member who scored at least the least that counts has the same spins: the least, and
    /// one more for each other member who scored, up to the most.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1 }, 1)]
    [InlineData(new[] { 1, 0 }, 1)]
    [InlineData(new[] { 5, 9 }, 2)]
    [InlineData(new[] { 5, 9, 1, 0 }, 3)]
    [InlineData(new[] { 5, 9, 1, 3, 4 }, 3)]
    public void EachMemberWhoScoredHasSpinsMoreTheMoreOfTheGuildDid(int[] scores, int spins)
    {
        var (guild, _) = Found();
        Player.Send("guild_war_event_sign_up", new { guildId = guild });
        Pass(20.5);
        State();
        Player.Edit(call =>
        {
            var record = Season(call);
            Assert.False(record.settled);
            var totals = record.guilds[guild] = new SeasonGuild();
            for (var i = 0; i < scores.Length; i++)
                totals.members[$"member-{i}"] = new MemberTotals { score = scores[i] };
        });

        Pass(0.6);
        State();
        var members = Player.Read(call => Season(call).guilds[guild].members);
        for (var i = 0; i < scores.Length; i++)
        {
            var member = members[$"member-{i}"];
            var expected = scores[i] >= 1 ? spins : 0;
            Assert.Equal((expected, expected), (member.totalSpins, member.numSpinsRemaining));
        }
    }

    /// <summary>
    /// A declared guild's state holds its place and points; once the season is over, the player's own totals, place in
    /// the guild and spins too, and they stay the ones shown until the next season starts.
    /// </summary>
    [Fact]
    public void TheStateGivesTheGuildsPlaceAndOnceTheSeasonIsOverThePlayersOwnTotals()
    {
        var (guild, mate) = Found();
        Player.Send("guild_war_event_sign_up", new { guildId = guild });
        Pass(6);
        Assert.Equal(0, State()["eventScore"]!.GetValue<int>());
        Pass(14.5);
        State();
        Player.Edit(call =>
        {
            var totals = Season(call).guilds[guild] = new SeasonGuild { score = 100_000 };
            totals.members[Player.Id] = new MemberTotals
            {
                score = 40,
                wins = 2,
                losses = 1,
                defensiveWins = 3,
            };
            totals.members[mate.Id] = new MemberTotals { score = 90 };
            // Level with the first of the server's guilds to declare, which stands above.
            Season(call).guilds[Season(call).signedUp[0]] = new SeasonGuild { score = 100_000 };
        });
        var running = State();
        Assert.Equal((1, 100_000), (running["rank"]!.GetValue<int>(), running["eventScore"]!.GetValue<int>()));
        Assert.Null(running["playerScore"]);

        Pass(0.6);
        foreach (var state in new[] { State(), Previous() })
        {
            Assert.Equal((1, 100_000), (state["rank"]!.GetValue<int>(), state["eventScore"]!.GetValue<int>()));
            var own = state["playerScore"]!;
            Assert.Equal(
                (Player.Id, 40, 2, 1, 3, 1, 2, 2),
                (
                    own["playerId"]!.GetValue<string>(),
                    own["score"]!.GetValue<int>(),
                    own["wins"]!.GetValue<int>(),
                    own["losses"]!.GetValue<int>(),
                    own["defensiveWins"]!.GetValue<int>(),
                    own["rank"]!.GetValue<int>(),
                    own["numSpinsRemaining"]!.GetValue<int>(),
                    own["totalSpins"]!.GetValue<int>()
                )
            );
        }
        Assert.Null(State(Server.NewPlayer())["rank"]);

        // One who joined after the wars has no totals: none scored, and no place in the guild.
        var late = Server.NewPlayer();
        Assert.True(late.Send("guild_join", new { player = late.Id, guildId = guild })["success"]!.GetValue<bool>());
        var latest = State(late)["playerScore"]!;
        Assert.Equal((0, -1), (latest["score"]!.GetValue<int>(), latest["rank"]!.GetValue<int>()));

        // A guild that sat every war out has no totals at all: its members read the same.
        Player.Edit(call =>
        {
            var calendar = WarCalendar.Of(call);
            var last = calendar.At(calendar.Latest(call.Now).Number - 1);
            Gauntlore.Server.GuildWars.GuildWars.SeasonRecord(call, last).guilds.Remove(guild);
        });
        var satOut = State()["playerScore"]!;
        Assert.Equal((0, -1), (satOut["score"]!.GetValue<int>(), satOut["rank"]!.GetValue<int>()));

        // The next season announced: what is shown is still the last one's, until it starts.
        JsonNode Previous()
        {
            Pass(27);
            var announced = State();
            Assert.Equal("tide", announced["guildWarEventToAnnounce"]!.GetValue<string>());
            return announced;
        }
    }

    /// <summary>
    /// Each of the server's players attacks twice a war, at moments fixed by the war and the player: the first within
    /// the war's second ninth to its fourth, the second within its fifth to its seventh; nothing before the war starts.
    /// </summary>
    [Fact]
    public void EachOfTheServersPlayersAttacksTwiceAWarAtItsSpreadMoments()
    {
        var (guild, war) = AtWar();
        Assert.Empty(war["battles"]!.AsArray());
        var id = war["id"]!.GetValue<string>();
        // Two hours in, the state shows each of the rival's players' first attack, and no second.
        Pass(2);
        var midway = State()["currentWar"]!["battles"]!.AsArray();
        var rivals = Player.Read(call =>
            Gauntlore.Server.Guilds.Guilds.Find(call, RivalOf(war, guild))!.members.ConvertAll(seat => seat.playerId)
        );
        Assert.All(
            rivals,
            mate => Assert.Single(midway, battle => battle!["initiator"]!["playerId"]!.GetValue<string>() == mate)
        );
        Pass(2.5);
        State();
        var (start, battles, mates, made) = Player.Read(call =>
        {
            var fought = Gauntlore.Server.GuildWars.GuildWars.War(call, id)!;
            var rival = Gauntlore.Server.Guilds.Guilds.Find(call, fought.Other(guild)!.guildId)!;
            return (
                fought.startTime / 1000,
                fought.battles,
                rival.members.ConvertAll(seat => seat.playerId),
                fought.attacksMade
            );
        });
        Assert.NotEmpty(mates);
        const long length = 4 * 3600;
        foreach (var mate in mates)
        {
            var moments = battles
                .Where(battle => battle.initiator.playerId == mate)
                .Select(battle => battle.endOfBattleTimestamp / 1000 - start)
                .ToList();
            Assert.Equal(WarMates.AttacksEach, made[mate]);
            Assert.Equal(2, moments.Count);
            Assert.InRange(moments[0], length * 2 / 9, length * 4 / 9);
            Assert.InRange(moments[1], length * 5 / 9, length * 7 / 9);
        }
        var firsts = mates.Select(mate =>
            battles.First(battle => battle.initiator.playerId == mate).endOfBattleTimestamp
        );
        Assert.True(firsts.Distinct().Count() > 1);
    }

    /// <summary>
    /// When a season is announced the server's guilds declare: each of two members or more that one of the server's own
    /// players leads; one of a single member, or one that a player of flesh and blood leads, does not.
    /// </summary>
    [Fact]
    public void TheServersGuildsOfTwoOrMoreUnderOneOfTheirOwnDeclareAtTheAnnouncement()
    {
        var (founded, _) = Found();
        var leader = Server.NewPlayer();
        var ids = Player.Read(call =>
        {
            GuildMates.Populate(call);
            var all = call
                .Store.State<GuildDirectory>(Store.World)
                .guilds.Select(id => Gauntlore.Server.Guilds.Guilds.Find(call, id)!)
                .ToDictionary(guild => guild.name, guild => guild.id);
            return all;
        });
        Player.Edit(call =>
        {
            var alone = Gauntlore.Server.Guilds.Guilds.Find(call, ids["Willow Whisperers"])!;
            alone.members.RemoveAt(1);
            var led = Gauntlore.Server.Guilds.Guilds.Find(call, ids["Ashen Choir"])!;
            led.members[0].position = EGuildPosition.Member;
            led.members.Add(new GuildSeat { playerId = leader.Id, position = EGuildPosition.Leader });
        });

        var state = State();
        var signedUp = Player.Read(call => Season(call).signedUp);
        Assert.Equal(ids.Count - 3, state["numSignedUpGuilds"]!.GetValue<int>());
        Assert.Contains(ids["Iron Kettle"], signedUp);
        foreach (var left in new[] { founded, ids["Willow Whisperers"], ids["Ashen Choir"] })
            Assert.DoesNotContain(left, signedUp);
    }

    /// <summary>
    /// A war's guilds are neighbours in the season's ranking; with an odd number the last of the server's guilds without
    /// a player of flesh and blood sits the war out, never a player's guild. Each war starts and ends on the season's clock.
    /// </summary>
    [Fact]
    public void NeighboursInTheRankingMeetAndTheOddOneOutIsTheLastOfTheServersGuilds()
    {
        var (guild, _) = Found();
        Player.Send("guild_war_event_sign_up", new { guildId = guild });
        // One of the server's guilds takes its declaration back, which leaves an odd number.
        Player.Edit(call => Season(call).signedUp.RemoveAt(3));
        Pass(6);
        State();
        (List<string>, WarRound, List<WarRecord>, WarCalendar.Season) Round() =>
            Player.Read(call =>
            {
                var record = Season(call);
                var round = record.rounds[0];
                return (
                    Gauntlore.Server.GuildWars.GuildWars.Ranking(record),
                    round,
                    round.wars.ConvertAll(id => Gauntlore.Server.GuildWars.GuildWars.War(call, id)!),
                    WarCalendar.Of(call).Latest(call.Now)
                );
            });
        var (ranking, round, wars, season) = Round();
        Assert.Equal((1, guild), (ranking.Count % 2, ranking[^1]));
        Assert.Equal([ranking[^2]], round.byes);
        List<string> paired = [.. ranking.Where(id => id != ranking[^2])];
        Assert.Equal(
            paired.Chunk(2).Select(pair => pair.ToList()),
            wars.Select(war => war.participants.ConvertAll(side => side.guildId))
        );
        Assert.All(
            wars.SelectMany(war => war.participants),
            side => Assert.Equal(ranking.IndexOf(side.guildId), side.rank)
        );
        Assert.All(wars, war => Assert.Equal((season.WarStart(0) * 1000, 0L), (war.startTime, war.endTime)));

        Pass(4.1);
        State();
        Assert.All(Round().Item3, war => Assert.Equal(season.WarEnd(0) * 1000, war.endTime));
    }

    /// <summary>
    /// A brag earns a key up to the season's most; the count of those earned starts afresh in a new season, not in a
    /// new war.
    /// </summary>
    [Theory]
    [InlineData(-1, 2, 1, 5)]
    [InlineData(0, 2, 2, 4)]
    [InlineData(0, 1, 2, 5)]
    public void ABragEarnsAKeyUpToTheSeasonsMostCountedAfreshEachSeason(
        int seasonsAgo,
        int awarded,
        int total,
        int keys
    )
    {
        var (guild, war) = AtWar();
        var defender = MemberOf(RivalOf(war, guild));
        Player.Edit(call =>
        {
            var state = call.State<WarPlayer>();
            (state.season, state.bragKeysAwarded) = (Season(call).number + seasonsAgo, awarded);
        });
        var reply = Player.Send("guild_war_battle_end", Battle(guild, war, defender, bragId: "tide-brag"));
        Assert.Equal((total, keys), (reply["totalAwarded"]!.GetValue<int>(), reply["battleKeys"]!.GetValue<int>()));
        Assert.Equal(total, State()["battleKeysAwardedCurrentBrag"]!.GetValue<int>());
    }

    public static TheoryData<int, int, string[], bool> Bounds =>
        new()
        {
            { 100, 10_000, ["knight", "archer"], true },
            { 0, 5, ["knight"], true },
            { 101, 5, ["knight"], false },
            { -1, 5, ["knight"], false },
            { 90, 10_001, ["knight"], false },
            { 90, 5, [], false },
            { 90, 5, ["knight", "archer", "knight"], false },
        };

    /// <summary>A battle's health, turns and team are taken within their bounds, the bounds included; any other is refused, and costs no key.</summary>
    [Theory, MemberData(nameof(Bounds))]
    public void ABattleIsTakenWithinItsBoundsAndAnyOtherIsRefusedWithNothingSpent(
        int health,
        int turns,
        string[] heroes,
        bool taken
    )
    {
        var (guild, war) = AtWar();
        var defender = MemberOf(RivalOf(war, guild));
        Player.Edit(call => Gauntlore.Server.Heroes.OwnedHeroes.Add(call, "archer"));
        var battle = new
        {
            guildId = guild,
            opponentId = defender,
            win = true,
            health,
            turns,
            war = war["id"]!.GetValue<string>(),
            own_archetypes = heroes,
        };
        if (taken)
            Assert.True(Player.Send("guild_war_battle_end", battle)["success"]!.GetValue<bool>());
        else
            Player.IsRefused("guild_war_battle_end", battle);
        Assert.Equal(
            (taken ? 4 : 5, taken ? 1 : 0),
            Player.Read(call => (call.Profile.battleKeys, call.Profile.totalBattleKeysSpent))
        );
    }

    /// <summary>A battle takes a key of those the player holds: the last one, but never one more.</summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void ABattleIsTakenOnlyWithTheKeyThatItCosts(int keys, bool taken)
    {
        var (guild, war) = AtWar();
        var defender = MemberOf(RivalOf(war, guild));
        State();
        Player.Edit(call => call.Profile.battleKeys = keys);

        if (taken)
            Player.Send("guild_war_battle_end", Battle(guild, war, defender));
        else
            Player.IsRefused("guild_war_battle_end", Battle(guild, war, defender));

        Assert.Equal(
            (0, taken ? 1 : 0, taken),
            Player.Read(call =>
                (call.Profile.battleKeys, call.Profile.totalBattleKeysSpent, call.Profile.guildPointsBalance > 0)
            )
        );
    }

    /// <summary>What a player does first in a new war, before any read of it, counts on that war's full keys.</summary>
    [Fact]
    public void KeysBoughtOrSpentFirstInANewWarCountOnItsRefill()
    {
        AtWar();
        Player.Send("purchase_battle_keys", new { count = 1 });

        Pass(5);
        Player.Send("purchase_battle_keys", new { count = 1 });
        Assert.Equal((6, 1), Keys());

        Pass(5);
        Player.Send("guid_war_battle_quit");
        Assert.Equal((4, 0), Keys());

        (int, int) Keys()
        {
            var state = State();
            return (state["battleKeys"]!.GetValue<int>(), state["battleKeysPurchasedCurrentWar"]!.GetValue<int>());
        }
    }

    /// <summary>A battle that ends once its war is over, in the cool-down, scores nothing, says so and costs no key.</summary>
    [Fact]
    public void ABattleEndedAfterItsWarScoresNothingAndCostsNoKey()
    {
        var (guild, war) = AtWar();
        var defender = MemberOf(RivalOf(war, guild));
        Pass(4.1);
        Assert.False(Player.Send("guild_war_battle_end", Battle(guild, war, defender))["success"]!.GetValue<bool>());
        Assert.Equal(
            (5, 0, 0),
            Player.Read(call =>
                (call.Profile.battleKeys, call.Profile.guildPointsBalance, call.Profile.totalBattleKeysSpent)
            )
        );
    }

    /// <summary>A guild signs up until the season's last second, once however often its leader asks.</summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void AGuildSignsUpUntilTheSeasonsEnd(int secondsLeft, bool taken)
    {
        var (guild, _) = Found();
        var declared = State()["numSignedUpGuilds"]!.GetValue<int>();
        Server.Clock.Advance(TimeSpan.FromHours(21) - TimeSpan.FromSeconds(secondsLeft));
        foreach (var _ in new[] { 1, 2 })
            Assert.Equal(
                taken,
                Player.Send("guild_war_event_sign_up", new { guildId = guild })["success"]!.GetValue<bool>()
            );
        Assert.Equal(declared + (taken ? 1 : 0), State()["numSignedUpGuilds"]!.GetValue<int>());
    }

    /// <summary>
    /// Keys bought before in this war, those asked for and the seconds left of it: sold up to the cap and until the last
    /// ten minutes, both limits' own values included, at their price in gems.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 3600, true)]
    [InlineData(1, 2, 3600, true)]
    [InlineData(1, 3, 3600, false)]
    [InlineData(0, 1, 601, true)]
    [InlineData(0, 1, 600, false)]
    [InlineData(0, 0, 3600, false)]
    public void KeysAreSoldUpToTheCapAndUntilTheWarsLastMinutes(int before, int count, int secondsLeft, bool sold)
    {
        AtWar();
        Server.Clock.Advance(TimeSpan.FromHours(4) - TimeSpan.FromSeconds(secondsLeft));
        State();
        Player.Edit(call => call.Profile.battleKeysPurchasedDuringCurrentWar = before);
        if (sold)
            Assert.Equal(count * 10, Player.Send("purchase_battle_keys", new { count })["cost"]!.GetValue<int>());
        else
            Player.IsRefused("purchase_battle_keys", new { count });
        var bought = sold ? count : 0;
        Assert.Equal(before + bought, State()["battleKeysPurchasedCurrentWar"]!.GetValue<int>());
        Assert.Equal(
            (100 - bought * 10, 5 + bought, before + bought, bought),
            Player.Read(call =>
                (
                    call.Profile.gems,
                    call.Profile.battleKeys,
                    call.Profile.battleKeysPurchasedDuringCurrentWar,
                    call.Profile.totalBattleKeysBought
                )
            )
        );
    }

    /// <summary>
    /// The event's featured card in the deck of one of the heroes fought with adds its share of the battle's points: a
    /// win at 90 % in five turns, 140, and a quarter of it.
    /// </summary>
    [Theory]
    [InlineData(new[] { "archer" }, 0)]
    [InlineData(new[] { "knight" }, 35)]
    [InlineData(new[] { "archer", "knight" }, 35)]
    public void TheFeaturedCardInATeamsDeckAddsItsShare(string[] heroes, int bonus)
    {
        var (guild, war) = AtWar();
        var defender = MemberOf(RivalOf(war, guild));
        Player.Edit(call =>
        {
            Gauntlore.Server.Heroes.OwnedHeroes.Add(call, "archer");
            var knight = call.Rows<Gauntlore.Server.Heroes.OwnedHero>().Find("knight")!;
            foreach (var id in knight.deck)
            {
                var card = call.Rows<OwnedCard>()[id];
                card.configId = "slash-card";
                call.Rows<OwnedCard>().Set(id, card);
            }
        });
        var reply = Player.Send(
            "guild_war_battle_end",
            new
            {
                guildId = guild,
                opponentId = defender,
                win = true,
                health = 90,
                turns = 5,
                war = war["id"]!.GetValue<string>(),
                own_archetypes = heroes,
            }
        );
        Assert.Equal(
            (140 + bonus, bonus, 140 + bonus),
            (
                reply["score"]!.GetValue<int>(),
                reply["brag_card_bonus"]?.GetValue<int>() ?? 0,
                reply["totalGuildPointsEarned"]!.GetValue<int>()
            )
        );
    }
}
