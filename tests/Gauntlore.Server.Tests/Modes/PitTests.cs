/*
 * Drives the Pit through its requests on a test server whose clock the tests move, and checks
 * points, keys, rests, streaks and ranks against the config. A bout needs an offer of opponents,
 * an entry that takes a key and rests the heroes, and one result, which names an opponent from
 * that offer. The score belongs to the running tournament and stays the player's until a reset
 * after its end. Computer players fill the offers and the ranking, and some tests call their rules
 * directly. Where a rest or an empty stock would get in the way, a test edits the pit record.
 */
using Gauntlore.Server.Heroes;
using Gauntlore.Server.Modes;

namespace Gauntlore.Server.Tests.Modes;

/// <summary>The Pit as the server keeps it: keys, fights and their points, the tournaments' turns and their tiers.</summary>
public sealed class PitTests : OnePlayerTest
{
    // The cup runs through the first day of the test's clock, the melee from an hour after its end.
    private const string Config = """
        {
          "globals": { "configType": "GlobalsConfig" },
          "player": { "configType": "PlayerConfig", "staminaPointRefillTime": 600, "staminaLevels": { "baseValue": 10 } },
          "tavern": { "configType": "ArchetypeManagerConfig", "archetypes": ["knight", "archer", "mage"], "initialArchetype": "knight" },
          "knight": { "configType": "ArchetypeConfig", "experienceLevels": { "baseValue": 50 } },
          "archer": { "configType": "ArchetypeConfig", "experienceLevels": { "baseValue": 50 } },
          "mage": { "configType": "ArchetypeConfig", "experienceLevels": { "baseValue": 50 } },
          "pit": { "configType": "PitConfig", "fameLevelRequired": 0, "staminaLevels": { "baseValue": 2 },
                   "staminaPointRefillTime": 1800, "staminaCost": { "baseValue": 30, "levelUpData": { "b": 10 } },
                   "winPoints": [10, 15, 25], "lossPoints": [2, 3, 5], "winStreakBonus": { "levelUpData": { "b": 3 } },
                   "winStreakTime": 7200, "archetypeCooldownTime": 1800 },
          "cup": { "configType": "PitEventConfig", "start": 1893974400000, "end": 1894060799999,
                   "milestones": ["cup-first"], "rankedRewards": "cup-tiers" },
          "melee": { "configType": "PitEventConfig", "start": 1894064400000, "end": 1894150799999, "milestones": [] },
          "cup-first": { "configType": "MilestoneRewardConfig", "carrier": "cup-first", "score": 20 },
          "cup-first-gold": { "configType": "RewardConfig", "carrier": "cup-first", "rewardType": 0, "baseAmountOffset": 500 },
          "cup-tiers": { "configType": "PitRankedRewardsConfig", "rankedRewards": ["bronze", "champion"] },
          "bronze": { "configType": "RankedRewardConfig", "carrier": "bronze", "tierSize": -1 },
          "bronze-gold": { "configType": "RewardConfig", "carrier": "bronze", "rewardType": 0, "baseAmountOffset": 300 },
          "champion": { "configType": "RankedRewardConfig", "carrier": "champion", "tierSize": 1 },
          "champion-gems": { "configType": "RewardConfig", "carrier": "champion", "rewardType": 1, "baseAmountOffset": 60 },
          "knight-health": { "configType": "HealthDataConfig", "carrier": "knight", "baseValueOffset": 300 },
          "archer-health": { "configType": "HealthDataConfig", "carrier": "archer", "baseValueOffset": 200 },
          "mage-health": { "configType": "HealthDataConfig", "carrier": "mage", "baseValueOffset": 100 },
          "mend": { "configType": "QuestConfig", "questCategory": 9, "objectives": ["mend-heal"] },
          "mend-heal": { "configType": "ObjectiveConfig", "kind": "ObjectiveHeal", "carrier": "mend", "quantity": 1000000 }
        }
        """;

    /// <summary>
    /// The usual team of two. It leaves the mage free for a bout while these heroes rest.
    /// </summary>
    private static readonly string[] Team = ["knight", "archer"];

    public PitTests()
        : base(Config) =>
        Player.Edit(call => Array.ForEach(["knight", "archer", "mage"], hero => OwnedHeroes.Add(call, hero)));

    /// <summary>
    /// Each use is a new request, and reading can itself change something: the notice of a fight
    /// left by closing is given once. Take a local when several members must come from one reading.
    /// </summary>
    private JsonNode State => Player.Get("v1/player/pit").Json;

    /// <summary>The opponents offered, by id, with their difficulty.</summary>
    private List<(string Id, int Difficulty)> Matches() =>
        [
            .. Player
                .Get("v1/matchmaking/getmatches")
                .Json.AsArray()
                .Select(match => match!.AsObject().First())
                .Select(offer => (offer.Value!.AsObject().First().Key, (int)Enum.Parse<DifficultyName>(offer.Key))),
        ];

    /// <summary>
    /// The names must match the difficulty keys of the match reply, since they are parsed from it.
    /// The order matters too: the number is sent back as the difficulty and picks the place in
    /// winPoints and lossPoints, so Hard is 2 and a win is worth 25.
    /// </summary>
    private enum DifficultyName
    {
        Easy,
        Normal,
        Hard,
    }

    [Fact]
    public void TheSameSeedOffersTheSameOpponentsWhateverIdsTheyAreGiven()
    {
        // A second server with the same config stands in for another run. Its player gets the same
        // three heroes, so that both ask from the same position.
        using var again = new TestServer(GameJson.Parse(Config));
        var twin = again.NewPlayer();
        twin.Edit(call => Array.ForEach(["knight", "archer", "mage"], hero => OwnedHeroes.Add(call, hero)));
        // Swaps each opponent's id for the name in its profile, because the ids may differ between
        // the two servers while the names and difficulties must not.
        static List<(string, int)> Offered(TestServer server, TestPlayer player) =>
            [
                .. player
                    .Get("v1/matchmaking/getmatches")
                    .Json.AsArray()
                    .Select(match => match!.AsObject().First())
                    .Select(offer =>
                        (
                            server.Server.Transact(
                                offer.Value!.AsObject().First().Key,
                                call => call.Profile.name ?? ""
                            ),
                            (int)Enum.Parse<DifficultyName>(offer.Key)
                        )
                    ),
            ];

        var offered = Offered(Server, Player);
        Assert.Equal(3, offered.Count);
        Assert.Equal(offered, Offered(again, twin));
    }

    /// <summary>Players nearest in fame come first, but one who cannot field a team of two is never offered.</summary>
    [Fact]
    public void NoOpponentIsOfferedWhoCannotFieldTwoHeroes()
    {
        Player.Edit(call => call.Profile.fameLevel = 40);
        // Nine players at exactly the player's fame are three times as many as the places in an
        // offer. If one hero were enough, they would crowd out the others.
        for (var i = 0; i < 9; i++)
        {
            var lone = Server.NewPlayer();
            lone.Edit(call =>
            {
                call.Profile.fameLevel = 40;
                OwnedHeroes.Add(call, "knight");
            });
            lone.Get("v1/player/pit");
        }

        var offered = Matches();
        Assert.Equal(3, offered.Count);
        // Counts the heroes each offered opponent owns, from that opponent's own data on the
        // server.
        Assert.All(
            offered,
            opponent => Assert.True(Server.Server.Transact(opponent.Id, call => call.Rows<OwnedHero>().Count) >= 2)
        );
    }

    /// <summary>
    /// The body of a win. The streak's end is sent as 0, but the server keeps its own count: after
    /// a first win the state reads 7200 seconds.
    /// </summary>
    private static object Result((string Id, int Difficulty) opponent, string[]? team = null) =>
        new
        {
            archetypes = team ?? Team,
            opponent = opponent.Id,
            difficulty = opponent.Difficulty,
            secondsToWinStreakEnd = 0,
        };

    /// <summary>
    /// The body of a loss, which is that of a win without the streak's end.
    /// </summary>
    private static object Loss((string Id, int Difficulty) opponent) =>
        new
        {
            archetypes = Team,
            opponent = opponent.Id,
            difficulty = opponent.Difficulty,
        };

    /// <summary>
    /// Names the reward itself, such as cup-first-gold, and not the milestone or tier that carries
    /// it.
    /// </summary>
    private static object Milestone(string reward) =>
        new { rewards = new[] { reward }, wildcards = Array.Empty<string>() };

    [Fact]
    public void AWinTakesAKeyPaysItsDifficultyAndStreakAndItsMilestoneOnceAndRestsTheHeroes()
    {
        // The starting point: the cup is running, the melee is next, and both keys are there.
        var state = State;
        Assert.Equal(("cup", "melee", 2), (state.Text("currentEvent"), state.Text("nextEvent"), state.Int("stamina")));

        var matches = Matches();
        Assert.Equal(3, matches.Count);
        // One offer for each difficulty, in rising order, so that the place in the list is also
        // the difficulty.
        Assert.Equal([0, 1, 2], matches.Select(match => match.Difficulty));
        Assert.True(Player.Read(call => matches.TrueForAll(match => SimulatedPlayers.IsSimulated(call, match.Id))));

        Player.Send("pit_enter", new { archetypes = Team });
        // The hardest opponent is worth 25, and the first win of a streak earns no bonus.
        var won = Player.Send("pit_win", Result(matches[2]));
        Assert.Equal((25, 1), (won.Int("points"), won.Int("win_streak")));

        // Ends the knight's rest early so that it can fight again. The archer is left to rest,
        // which the count of 1800 below relies on.
        Player.Edit(call => Gauntlore.Server.Modes.Pit.Current(call).cooldownEnds.Remove("knight"));
        Player.Send("pit_enter", new { archetypes = new[] { "mage", "knight" } });
        // The first offer was used up by its result, so a new one is asked for, here after the
        // entry.
        var hard = Matches()[2];
        // The second win in a row adds one step of the streak bonus, 3, to the 25.
        Assert.Equal(25 + 3, Player.Send("pit_win", Result(hard, ["mage", "knight"])).Int("points"));

        state = State;
        // 25 and 28 make 53, and the two entries took both keys.
        Assert.Equal((53, 2, 0), (state.Int("score"), state.Int("winStreak"), state.Int("stamina")));
        Assert.InRange(state.Int("secondsToMoreStamina"), 1, 1800);
        // The clock has not moved, so the whole rest is still ahead.
        Assert.Equal(1800, state["archetypeCooldowns"].Int("archer"));
        Assert.True(state.Int("currentEventRank") >= 0);

        var gold = Player.Record.Int("gold");
        Player.Send("give_milestone_rewards", Milestone("cup-first-gold"));
        // The score of 53 has passed the milestone at 20, but it pays a single time.
        Player.IsRefused("give_milestone_rewards", Milestone("cup-first-gold"));
        Assert.Equal(gold + 500, Player.Record.Int("gold"));
    }

    [Fact]
    public void WhatWasNotEarnedIsRefused()
    {
        // An offer alone does not allow a win: without an entry the result is refused.
        var opponent = Matches()[0];
        Player.IsRefused("pit_win", Result(opponent));
        // A hero that is not owned and a hero named twice are both turned down. Neither costs a
        // key, since two entries still succeed below.
        Player.IsRefused("pit_enter", new { archetypes = new[] { "knight", "ghost" } });
        Player.IsRefused("pit_enter", new { archetypes = new[] { "knight", "knight" } });

        Player.Send("pit_enter", new { archetypes = Team });
        // The opponent was offered as easy, so claiming it as hard, for 25 points and not 10, is
        // refused. So is an opponent who was not offered. The fight stays open after both, and the
        // loss is then accepted.
        Player.IsRefused("pit_win", Result(opponent with { Difficulty = 2 }));
        Player.IsRefused("pit_win", Result(("stranger", 0)));
        Player.Send("pit_lose", Loss(opponent));
        // The loss ended the fight, so it cannot be told a second time.
        Player.IsRefused("pit_lose", Loss(opponent));

        // The heroes rest, and the last key is spent on the others; then there are none.
        Player.IsRefused("pit_enter", new { archetypes = Team });
        Player.Edit(call => Gauntlore.Server.Modes.Pit.Current(call).cooldownEnds.Remove("archer"));
        Player.Send("pit_enter", new { archetypes = new[] { "mage", "archer" } });
        // With the rests cleared, tired heroes can no longer be the cause of the next refusal. The
        // two entries have taken both keys.
        Player.Edit(call => Gauntlore.Server.Modes.Pit.Current(call).cooldownEnds.Clear());
        Player.IsRefused("pit_enter", new { archetypes = Team });
        Player.Edit(call => Gauntlore.Server.Modes.Pit.Current(call).stamina = 1);
    }

    /// <summary>
    /// A bout still running when the tournament ends is lost for nothing: a win told of after the end is that loss,
    /// and says so, rather than be refused.
    /// </summary>
    [Theory]
    [InlineData("pit_win", 0)]
    [InlineData("pit_lose", 0)]
    [InlineData("pit_win", -1)]
    public void ABoutThatOutlastsItsTournamentIsLostForNothing(string result, int secondsAfterTheEnd)
    {
        // The first bout is won well before the end. It gives a score of 25 against which the late
        // result can be measured.
        var opponent = Matches()[2];
        Player.Send("pit_enter", new { archetypes = Team });
        Player.Send("pit_win", Result(opponent));
        // The same team enters again at once, so its rest has to be cleared.
        Player.Edit(call => Gauntlore.Server.Modes.Pit.Current(call).cooldownEnds.Clear());
        var late = Matches()[2];
        Player.Send("pit_enter", new { archetypes = Team });
        // The end is the last second in which the tournament still runs. It must be read now, as
        // there is no running tournament to ask once the clock has passed it.
        var end = Player.Read(call => PitSchedule.Of(call).Running(call.Now)!.End);
        // An offset of 0 puts the clock one second past the end, and -1 puts it on the last
        // running second.
        Server.Clock.Advance(
            TimeSpan.FromSeconds(end + 1 + secondsAfterTheEnd - Server.Clock.GetUtcNow().ToUnixTimeSeconds())
        );

        var reply = Player.Send(result, result == "pit_win" ? Result(late) : Loss(late));
        var over = secondsAfterTheEnd >= 0;
        Assert.Equal(over, reply.Bool("ended", false));
        // On the last second the win still counts in full, 25 points and a streak of 1. One second
        // later it brings neither.
        Assert.Equal(over ? (0, 0) : (25, 1), (reply.Int("points"), reply.Int("win_streak")));
        // The streak of the first win has lapsed by the day's end, so the second earns no bonus.
        Assert.Equal(over ? 25 : 50, Player.Read(call => Gauntlore.Server.Modes.Pit.Current(call).score));
        // Lost for nothing or not, the fight is over after its first result, so the same one sent
        // again is refused.
        Player.IsRefused(result, result == "pit_win" ? Result(late) : Loss(late));
    }

    [Fact]
    public void AQuitThatOvertakesItsEntryEndsThatFight()
    {
        // The quit arrives before the entry it belongs to. The server must remember it, or the
        // entry would open a fight that nobody is playing.
        Player.Send("pit_quit", new { archetypes = Team });
        Player.Send("pit_enter", new { archetypes = Team });
        Player.IsRefused("pit_win", Result(Matches()[0]));
        // The entry still costs its key, so one of two is left, and no points are given.
        Assert.Equal((1, 0), (State.Int("stamina"), State.Int("score")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABoutLeftByClosingTheGameIsToldOfOnce(bool closed)
    {
        Player.Send("pit_enter", new { archetypes = Team });
        Player.Send("pit_quit", new { archetypes = Team, closed });
        // The notice is shown by one reading and is gone by the next, so the two asserts must stay
        // separate requests in this order. A quit without closing gives no notice in either.
        Assert.Equal(closed, State.Bool("fightLeftByClosing"));
        Assert.False(State.Bool("fightLeftByClosing"));
        // However the fight was left, it is over and cannot be won afterwards.
        Player.IsRefused("pit_win", Result(Matches()[0]));
        Assert.Equal((1, 0), (State.Int("stamina"), State.Int("winStreak")));
    }

    /// <summary>The computer players grow as real ones do: more heroes and better cards with fame, and bouts won more often.</summary>
    [Theory]
    [InlineData(0, 2, 0, 33)]
    [InlineData(7, 3, 3, 61)]
    [InlineData(14, 4, 6, 90)]
    [InlineData(20, 4, 6, 90)]
    public void AComputerPlayersFameGivesItsHeroesCardsAndWins(int fame, int heroes, int cardLevel, int winChance)
    {
        // The caller caps fame at 14 for the heroes and the cards, while WinChance takes the raw
        // fame and gives 90 for 20 as it does for 14.
        Assert.Equal(heroes, PitOpponents.HeroesAt(Math.Min(fame, 14)));
        Assert.Equal(cardLevel, PitOpponents.CardLevelAt(Math.Min(fame, 14), 10));
        // Halfway, at fame 7, the chance lies between 33 and 90 at 61.5 and is expected as 61, so
        // the fraction is dropped.
        Assert.Equal(winChance, PitOpponents.WinChance(fame));
        // Where the highest card level is 1, the cards stay at 0 whatever the fame.
        Assert.Equal(0, PitOpponents.CardLevelAt(fame, 1));
    }

    /// <summary>
    /// A computer player's bouts at the middle difficulty (15 a win, 3 a loss, 3 a bout of streak): a streak that grows,
    /// a loss that ends it, and one that lapses at its end to the second.
    /// </summary>
    [Fact]
    public void AComputerPlayersBoutsScoreAsAPlayersDo()
    {
        (bool Won, long At)[] bouts = [(true, 0), (true, 100), (false, 200), (true, 300), (true, 7500), (true, 7600)];
        // The bouts run straight through the scoring rule on a fresh record, with their own times,
        // so the server's clock plays no part. The score and the streak are noted after each bout.
        var seen = Player.Read(call =>
        {
            var record = new PitRecord();
            var after = new List<(int, int)>();
            foreach (var (won, at) in bouts)
            {
                PitOpponents.Bout(call, record, won, 1, at);
                after.Add((record.score, record.winStreak));
            }
            return (after, record.totalPitBattles, record.totalPitWins);
        });

        // A win gives 15, and a second one 15 and 3, which makes 33. The loss adds 3 for 36 and
        // ends the streak. The win at 300 makes 51, and its streak runs until 7500, so the win at
        // that very second starts again at 1 and adds a plain 15. The last win, within the new
        // streak, adds 18 for 84.
        Assert.Equal([(15, 1), (33, 2), (36, 0), (51, 1), (66, 1), (84, 2)], seen.after);
        Assert.Equal((6, 5), (seen.totalPitBattles, seen.totalPitWins));
    }

    /// <summary>On the game's own content, a computer player's cards stand the higher the higher its fame.</summary>
    [Fact]
    public void AComputerPlayersCardsRiseWithItsFame()
    {
        using var server = new TestServer();
        var players = server
            .NewPlayer()
            .Read(call =>
            {
                // Creates the computer players without asking for matches, so that their cards can
                // be read directly.
                PitOpponents.Seed(call, settling: true);
                return SimulatedPlayers
                    .Of(call, PitOpponents.Kind)
                    .Select(id => call.For(id))
                    .Select(of =>
                        (
                            Fame: of.Profile.fameLevel,
                            Cards: of.Rows<OwnedCard>().All().Values.Average(card => card.level)
                        )
                    )
                    .ToList();
            });

        // The player of least fame averages level 0 and the one of most fame at least 1. The
        // message prints that player's fame and average if the check fails.
        Assert.Equal(0, players.MinBy(player => player.Fame).Cards);
        Assert.True(players.MaxBy(player => player.Fame).Cards >= 1, $"{players.MaxBy(player => player.Fame)}");
    }

    [Fact]
    public void TheComputerPlayersHaveNamesOfTheirOwnAndWinAndLoseWithStreaks()
    {
        // The first request brings the computer players into being. The second, 20 hours on, finds
        // them with bouts behind them. By then the cup and the break are over and the melee is
        // running.
        Matches();
        Server.Clock.Advance(TimeSpan.FromHours(20));
        Matches();
        var players = Player.Read(call =>
            SimulatedPlayers
                .Of(call, PitOpponents.Kind)
                .Select(id =>
                    (call.Store.Find<Gauntlore.Server.Sessions.Profile>(id)!, call.For(id).State<PitRecord>())
                )
                .ToList()
        );
        Assert.Equal(PitOpponents.Computers, players.Count);
        // As many different names as players, so no two share one.
        Assert.Equal(players.Count, players.Select(player => player.Item1.name).Distinct().Count());
        // As many heroes as their fame brings, or one more, of the three that the tavern has.
        var heroes = Player.Read(call =>
            SimulatedPlayers
                .Of(call, PitOpponents.Kind)
                .Select(id =>
                    (
                        call.Store.Find<Gauntlore.Server.Sessions.Profile>(id)!.fameLevel,
                        call.For(id).Rows<OwnedHero>().Count
                    )
                )
                .ToList()
        );
        // At fame 0 the rule gives 2 heroes, so 2 or 3 are right. At fame 14 it gives 4, and both
        // bounds fall to the 3 that exist.
        Assert.All(
            heroes,
            hero =>
                Assert.InRange(
                    hero.Count,
                    Math.Min(3, PitOpponents.HeroesAt(hero.fameLevel)),
                    Math.Min(3, PitOpponents.HeroesAt(hero.fameLevel) + 1)
                )
        );

        var best = players.Where(player => player.Item1.fameLevel == 14).Select(player => player.Item2).ToList();
        Assert.NotEmpty(best);
        // Even at the top fame, where the chance of a win is 90 in 100, each must have won at
        // least one bout and lost at least one.
        Assert.All(best, record => Assert.InRange(record.totalPitWins, 1, record.totalPitBattles - 1));
        Assert.Contains(players, player => player.Item2.winStreak > 1);
        // Averages are compared because a single player may be lucky or unlucky. The group of fame
        // 14 must stand above that of fame 0.
        Assert.True(
            players.Where(player => player.Item1.fameLevel == 14).Average(player => player.Item2.score)
                > players.Where(player => player.Item1.fameLevel == 0).Average(player => player.Item2.score)
        );
    }

    [Fact]
    public void KeysComeBackOneAnIntervalUpToTheMostAndTheReadCountsDownToTheNext()
    {
        // The entry takes the stock from 2 to 1, and that starts the wait of 1800 seconds for the
        // next key.
        Player.Send("pit_enter", new { archetypes = Team });
        Assert.Equal((1, 1800), (State.Int("stamina"), State.Int("secondsToMoreStamina")));
        Server.Clock.Advance(TimeSpan.FromSeconds(1799));
        Assert.Equal((1, 1), (State.Int("stamina"), State.Int("secondsToMoreStamina")));
        Server.Clock.Advance(TimeSpan.FromSeconds(1));
        // At the full interval the key is back. With the stock full there is no next key to wait
        // for, so the count reads 0.
        Assert.Equal((2, 0), (State.Int("stamina"), State.Int("secondsToMoreStamina")));
        Server.Clock.Advance(TimeSpan.FromHours(3));
        // Three hours are six intervals, yet the stock stays at its most.
        Assert.Equal(2, State.Int("stamina"));

        // From none, one key an interval.
        Player.Edit(call =>
        {
            // Sets an empty stock with the next key 10 seconds away. The key after that must wait
            // a full 1800 seconds from the arrival of the first, and the two must not come
            // together.
            var record = Gauntlore.Server.Modes.Pit.Current(call);
            (record.stamina, record.nextKeyAt) = (0, call.Now + 10);
        });
        Server.Clock.Advance(TimeSpan.FromSeconds(10));
        Assert.Equal((1, 1800), (State.Int("stamina"), State.Int("secondsToMoreStamina")));
        Server.Clock.Advance(TimeSpan.FromSeconds(1799));
        Assert.Equal(1, State.Int("stamina"));
        Server.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(2, State.Int("stamina"));
    }

    [Fact]
    public void TheReadCountsTheTournamentsTheStreakAndTheRestsInWholeSeconds()
    {
        // Asks the clock anew on each call, because the test moves it between the asserts.
        long Now() => Server.Clock.GetUtcNow().ToUnixTimeSeconds();
        var (end, next) = Player.Read(call =>
            (PitSchedule.Of(call).Running(call.Now)!.End, PitSchedule.Of(call).Next(call.Now)!.Start)
        );
        var state = State;
        // The end is itself still a running second, so the time left is one more than the
        // difference. The start of the next needs no such second.
        Assert.Equal(
            (end - Now() + 1, next - Now()),
            (state.Int("secondsToCurrentEventEnd"), state.Int("secondsToNextEventStart"))
        );
        // Before the first bout there is no streak, and -1 stands for having no place in the
        // ranking. Places are counted from 0.
        Assert.Equal(
            (0, 0, -1, -1),
            (
                state.Int("winStreak"),
                state.Int("secondsToWinStreakEnd"),
                state.Int("playerEventRank"),
                state.Int("currentEventRank")
            )
        );

        Player.Send("pit_enter", new { archetypes = Team });
        Player.Send("pit_win", Result(Matches()[0]));
        state = State;
        Assert.Equal(
            (1, 7200, 1, 1),
            (
                state.Int("winStreak"),
                state.Int("secondsToWinStreakEnd"),
                state.Int("totalPitBattles"),
                state.Int("totalPitWins")
            )
        );
        Assert.True(state.Int("currentEventRank") >= 0);
        // While the cup runs, the player's tournament and the current one are the same, so both
        // ranks agree.
        Assert.Equal(state.Int("currentEventRank"), state.Int("playerEventRank"));

        // A rest that ends now is over: the hero is no longer listed, and may fight again.
        Server.Clock.Advance(TimeSpan.FromSeconds(1799));
        Assert.Equal(1, State["archetypeCooldowns"].Int("knight"));
        Server.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Null(State["archetypeCooldowns"]!["knight"]);
        Player.Send("pit_enter", new { archetypes = Team });
        // The loss ends the streak at once, although 5400 of its 7200 seconds were left. It counts
        // as a battle but not as a win.
        Player.Send("pit_lose", Loss(Matches()[0]));
        state = State;
        Assert.Equal(
            (0, 0, 2, 1),
            (
                state.Int("winStreak"),
                state.Int("secondsToWinStreakEnd"),
                state.Int("totalPitBattles"),
                state.Int("totalPitWins")
            )
        );

        // A streak lapses at its end, to the second.
        Player.Edit(call => Gauntlore.Server.Modes.Pit.Current(call).cooldownEnds.Clear());
        // Fills the stock by hand, so that the next entry does not depend on how many keys have
        // come back by now.
        Player.Edit(call => Gauntlore.Server.Modes.Pit.Current(call).stamina = 2);
        Player.Send("pit_enter", new { archetypes = Team });
        Player.Send("pit_win", Result(Matches()[0]));
        Server.Clock.Advance(TimeSpan.FromSeconds(7199));
        Assert.Equal((1, 1), (State.Int("winStreak"), State.Int("secondsToWinStreakEnd")));
        Server.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal((0, 0), (State.Int("winStreak"), State.Int("secondsToWinStreakEnd")));

        // In the break the running tournament has no place to give, and the next starts at its hour.
        Server.Clock.Advance(TimeSpan.FromSeconds(end - Now() + 1));
        // The clock is one second past the end, and the melee starts a full hour, 3600 seconds,
        // later. The current rank is gone, but the player's own stays readable, since the record
        // belongs to the cup until a reset.
        state = State;
        Assert.True(state["currentEvent"] is null);
        Assert.Equal((-1, next - Now()), (state.Int("currentEventRank"), state.Int("secondsToNextEventStart")));
        Assert.True(state.Int("playerEventRank") >= 0);
    }

    [Fact]
    public void AQuitEndsTheFightAndItsOffersAndAResetWaitsForTheTournamentsEnd()
    {
        // Three heroes are no team for the Pit, so a quit that names them is refused too.
        Player.IsRefused("pit_quit", new { archetypes = new[] { "knight", "archer", "mage" } });
        var offered = Matches()[0];
        Player.Send("pit_enter", new { archetypes = Team });
        Player.Send("pit_quit", new { archetypes = Team });
        Player.IsRefused("pit_win", Result(offered));

        // With the rests cleared the team can enter again, and the new fight must not revive the
        // opponent of the old offer: a win against it is refused.
        Player.Edit(call => Gauntlore.Server.Modes.Pit.Current(call).cooldownEnds.Clear());
        Player.Send("pit_enter", new { archetypes = Team });
        Player.IsRefused("pit_win", Result(offered));

        Player.Send("pit_reset");
        // The cup is still running, so the reset is accepted but changes nothing, and the score
        // cannot be thrown away midway.
        Assert.Equal("cup", State.Text("playerEvent"));
    }

    [Fact]
    public void KeysBoughtFillTheStockAndCostMoreEachTime()
    {
        Player.Edit(call => call.Profile.gems = 100);
        Player.Send("pit_enter", new { archetypes = Team });
        // The price starts at 30 and rises by 10 with each purchase.
        Assert.Equal(30, Player.Send("pit_buy_attempt").Int("cost"));
        Assert.Equal(40, Player.Send("pit_buy_attempt").Int("cost"));
        // 30 and 40 taken from 100 leave 30 gems. The stock reads 2, its most, after both
        // purchases.
        Assert.Equal((2, 2, 30), (State.Int("stamina"), State.Int("purchasedStamina"), Player.Record.Int("gems")));
        // The next step would make the price 50, more than the 30 gems left.
        Player.IsRefused("pit_buy_attempt");
    }

    [Fact]
    public void AFinishedCupIsCountedInTheBreakAndItsTierPaidOnceAfterTheReset()
    {
        Player.Send("pit_enter", new { archetypes = Team });
        Player.Send("pit_win", Result(Matches()[0]));

        // Lands in the hour between the two tournaments: none is running, the cup is still the
        // player's, and the melee is next.
        Server.Clock.Advance(TimeSpan.FromHours(12.5));
        var state = State;
        Assert.Equal(
            ("cup", null, "melee"),
            (state.Text("playerEvent"), state["currentEvent"]?.ToString(), state.Text("nextEvent"))
        );
        var rank = state.Int("playerEventRank");
        // Places start at 0, so a rank above 0 means that somebody scored more than the 10 points
        // of an easy win. The refusal of the champion's reward below depends on it.
        Assert.True(rank > 0, "the computer players outscore a single easy win");

        // Another hour brings the clock into the melee. Now the cup is over, and the reset lets go
        // of it.
        Server.Clock.Advance(TimeSpan.FromHours(1));
        Player.Send("pit_reset");
        Assert.True(State["playerEvent"] is null);
        // The finished cup's ranking can still be read after the reset, and the player's place in
        // it is the one seen during the break.
        var board = Player.Get("v1/ranking/getrange", "&event=cup&start=0&count=3").Json;
        Assert.Equal(3, board["players"]!.AsArray().Count);
        Assert.Equal(
            rank,
            Player
                .Get("v1/ranking/getrange", $"&event=cup&start=0&count=1&rootPlayer={Player.Id}")
                .Json.Int("rootPlayerRank")
        );

        var gold = Player.Record.Int("gold");
        // The tier is claimed like a milestone. Bronze pays its 300 once, and the champion's gems
        // are refused, because that tier has room for one and the player is not first.
        Player.Send("give_milestone_rewards", Milestone("bronze-gold"));
        Player.IsRefused("give_milestone_rewards", Milestone("bronze-gold"));
        Player.IsRefused("give_milestone_rewards", Milestone("champion-gems"));
        Assert.Equal(gold + 300, Player.Record.Int("gold"));
    }

    /// <summary>
    /// The healing that a bout reports counts as far as the opponent's two strongest heroes allow, each 25 times its
    /// health; a bout given up, as far as the strongest of the opponents offered allows.
    /// </summary>
    [Theory]
    [InlineData("won")]
    [InlineData("lost")]
    [InlineData("given up")]
    [InlineData("entered and not yet ended")]
    public void ABoutsHealingCountsForTheQuestsAsFarAsItsOpponentsHeroesAllow(string end)
    {
        // Fetched before the entry, because a bout given up names no opponent and is measured
        // against this whole offer.
        var matches = Matches();
        // Adds up the health of the opponent's two strongest heroes. The numbers repeat the
        // HealthDataConfig entries above and must change with them. A knight and an archer, for
        // example, make 500, which allows 12,500 points of healing.
        int Health(string opponent) =>
            Player.Read(call =>
                call.For(opponent)
                    .Rows<OwnedHero>()
                    .All()
                    .Keys.Select(hero =>
                        hero switch
                        {
                            "knight" => 300,
                            "archer" => 200,
                            _ => 100,
                        }
                    )
                    .OrderDescending()
                    .Take(2)
                    .Sum()
            );
        Player.Send("activate_quest", new { quest = "mend" });
        Player.Send("pit_enter", new { archetypes = Team });
        // Reports far more healing than any opponent here allows, and does so while the bout is
        // open. The quest's own quantity is as large, so it is the bout that sets the limit.
        Player.Send(
            "add_quest_progress",
            new
            {
                quest = "mend",
                objective = "mend-heal",
                progress = 1_000_000,
            }
        );
        // A quit takes the most that any of the three offers would allow. An open bout counts
        // nothing yet, which shows that the report is held until the end.
        var expected = end switch
        {
            "won" => Health(matches[0].Id),
            "lost" => Health(matches[0].Id),
            "given up" => matches.Max(match => Health(match.Id)),
            _ => 0,
        };
        if (end == "won")
            Player.Send("pit_win", Result(matches[0]));
        else if (end == "lost")
            Player.Send("pit_lose", Loss(matches[0]));
        else if (end == "given up")
            Player.Send("pit_quit", new { archetypes = Team });

        // The weakest two heroes, archer and mage, make 300. A lower sum would mean that an
        // opponent was read without two heroes.
        Assert.True(expected is 0 or >= 300);
        Assert.Equal(
            25 * expected,
            Player.Record["activeQuests"].Member("mend").Member("objectives").Member("mend-heal").Int("progress")
        );
    }

    /// <summary>
    /// The start is held within the places that exist: 1000 becomes 25, the last of 26, and -50
    /// becomes 0. Around the player it counts from the player's own place, so -2 from the first
    /// place also becomes 0.
    /// </summary>
    [Theory]
    [InlineData(-2, 5, true, 0)]
    [InlineData(1000, 5, false, 25)]
    [InlineData(-50, 5, false, 0)]
    public void APageStartsWithinThePlaces(int start, int count, bool aroundMe, int firstRank)
    {
        Player.Send("pit_enter", new { archetypes = Team });
        Player.Send("pit_win", Result(Matches()[0]));
        // A score beyond the others' reach puts the player first, which fixes the place that the
        // page around the player starts from.
        Player.Edit(call => Gauntlore.Server.Modes.Pit.Current(call).score = 100_000);

        var more = $"&start={start}&count={count}" + (aroundMe ? $"&rootPlayer={Player.Id}" : "");
        var board = Player.Get("v1/ranking/getrange", more).Json;
        var players = board["players"]!.AsArray();
        // The player and 25 others. The ranks therefore run from 0 to 25.
        Assert.Equal(26, board.Int("totalPlayers"));
        Assert.Equal(firstRank, players[0].Int("rank"));
        // The player's own rank is told when the request names a root player, and is -1 otherwise.
        Assert.Equal(aroundMe ? 0 : -1, board.Int("rootPlayerRank"));
    }
}
