/*
 * Plays the guild war's screen and controller through a GameDriver, with a guild that has really
 * signed up and entered a war. Each test starts with AtWar, and those that need the battle log on
 * screen then call Open. Server-side battles and requests are put in by OnTheWar between the two,
 * so that the opened log shows them. Other cases set the controller's fields or build a war in the
 * client, then call the screen's methods directly.
 */
using Gauntlore.Server;
using Gauntlore.Server.GuildWars;
using static Gauntlore.Client.GuildWars.GuildWarController.LogItemMessage;

namespace Gauntlore.Client.Tests.GuildWars;

/// <summary>The war's screen against the real server, its war shaped on the server's side.</summary>
public sealed class WarScreenTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test, so no guild or war
    /// carries over from one to the next.
    /// </summary>
    private readonly GameDriver game = new GameDriver()
        .UntilLoaded()
        .Given(call => (call.Profile.fameLevel, call.Profile.gold) = (6, 5000));

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up at each use, so a test does not hold on to an older instance.
    /// </summary>
    private static GuildWarController War => GuildWarController.Instance;
    private static GuildWarUI Screen => GuildWarUI.Instance;

    /// <summary>
    /// Pull reports its end through a callback, so the game is stepped until that has run; reading
    /// the controller straight after Pull could show the state before it.
    /// </summary>
    private void PullAndWait()
    {
        var done = false;
        War.Pull(() => done = true);
        game.Until(() => done);
    }

    /// <summary>Founds a guild, fills it enough to sign up, signs it up and plays on into its first war.</summary>
    private Guild AtWar()
    {
        var founded = false;
        GuildController.Instance.CreateGuild(new Guild("Oaks"), () => founded = true);
        // Both are awaited because the guild is returned from here as not null, and the steps
        // below need it.
        game.Until(() => founded && GuildController.Instance.PlayerGuild != null);
        game.JoinedByFourMatesUnseen();
        // Brings the controller up to date with the guild's new members before it signs up.
        PullAndWait();
        War.EventSignUp(null);
        game.Until(() => War.SignedUp);
        // Goes two seconds past the event's start, so that the pull after it finds the war running
        // and not just about to begin.
        game.Advance(TimeSpan.FromSeconds(War.SecondsToEventStart + 2));
        PullAndWait();
        // Fails here, and not later in a test's own checks, if no war has come about.
        Assert.True(War.IsWarTime());
        return GuildController.Instance.PlayerGuild!;
    }

    /// <summary>
    /// Reaching the state is not enough: the tests read the rows at once, so AlreadySet is awaited
    /// too.
    /// </summary>
    private void Open()
    {
        War.ShowBattlelog();
        game.Until(() => Screen.SM.CurrentState == "Battlelog" && Screen.AlreadySet);
    }

    /// <summary>Changes the player's war as the server keeps it.</summary>
    private void OnTheWar(Action<WarRecord, Call> change) =>
        game.Given(call =>
        {
            // The season and the war must exist, so this works only after AtWar. The change is
            // made on the server's own record, and the client sees it when it next reads the war.
            var (season, record) = Server.GuildWars.GuildWars.Latest(call)!.Value;
            var guild = Server.Guilds.Guilds.Of(call)!;
            change(Server.GuildWars.GuildWars.WarOf(call, season, record, guild.id)!, call);
        });

    /// <summary>
    /// Reads the rows as the player sees them: inactive ones are left out, and the sibling index
    /// gives the order from top to bottom. Each active row must carry a message.
    /// </summary>
    private List<GuildWarController.LogItemMessage> Log() =>
        [
            .. Screen
                .logHistoryItems.Children.Where(child => child.IsActive)
                .OrderBy(child => child.SiblingIndex)
                .Select(child => child.Require<GuildWarBattleInfoUI>().Message!),
        ];

    [Fact]
    public void TheLogKeepsTheLatestBattlesInTheirOrderAndTheNewestRequestsUpToTheirCap()
    {
        var guild = AtWar();
        var me = Session.Instance.PlayerId;
        OnTheWar(
            (war, call) =>
            {
                var rival = war.participants.First(side => side.guildId != guild.id);
                var foe = Server.Guilds.Guilds.Find(call, rival.guildId)!.members[0].playerId;
                // Deliberately out of order, to tell the list's order from that of time. A cap of
                // three keeps the last three added, 4, 2 and 3, which are then shown as 2, 3, 4.
                // Minute 5 ended last but was added first, so it is dropped.
                foreach (var minute in (int[])[5, 1, 4, 2, 3])
                {
                    war.battles.Add(
                        new WarBattleRecord
                        {
                            initiator = new() { playerId = me, winner = true },
                            opponent = new() { playerId = foe },
                            endOfBattleTimestamp = war.startTime + (minute * 60_000L),
                        }
                    );
                }
                // The lending state is kept per guild, and its warId must be this war's for the
                // requests to belong to it.
                var lending = call.Store.State<GuildWarLending.WarLending>(guild.id);
                lending.warId = war.id;
                // Covers the cases that matter: "a" and "c" have a donor, the player's own and "e"
                // are still open, and "d" belongs to another guild. With a cap of 1, only "c" and
                // "e" are expected in the log.
                lending.requests =
                [
                    new()
                    {
                        timeStamp = war.startTime + 10,
                        requesterId = "a",
                        guildId = guild.id,
                        donorId = "b",
                        archetypeId = "x",
                    },
                    new()
                    {
                        timeStamp = war.startTime + 20,
                        requesterId = me,
                        guildId = guild.id,
                    },
                    new()
                    {
                        timeStamp = war.startTime + 30,
                        requesterId = "c",
                        guildId = guild.id,
                        donorId = "b",
                        archetypeId = "y",
                    },
                    new()
                    {
                        timeStamp = war.startTime + 40,
                        requesterId = "d",
                        guildId = "another",
                    },
                    new()
                    {
                        timeStamp = war.startTime + 50,
                        requesterId = "e",
                        guildId = guild.id,
                    },
                ];
            }
        );
        (War.maxBattleLogEntries, War.maxDonationLogEntries) = (3, 1);
        // The requests' players are made up and belong to neither guild, which the log's names say.
        game.ExpectError("Player doesn't belong to the your guild or the opponent's");
        // The caps and the expected error have to be set before this, since opening the screen
        // builds the log.
        Open();

        // The rows run by time: the requests lie 30 and 50 milliseconds after the war's start, the
        // battles whole minutes after it. The start comes first and the keys' entry last.
        var log = Log();
        var start = War.CurrentGuildWar!.startTime;
        Assert.Equal(
            [
                MessageType.WarStart,
                MessageType.ArchetypeRequest,
                MessageType.ArchetypeRequest,
                MessageType.Battle,
                MessageType.Battle,
                MessageType.Battle,
                MessageType.BattleKeys,
            ],
            log.Select(entry => entry.messageType)
        );
        // The last three battles of the list, in the order they ended; the newest request and the fulfilled one before it.
        Assert.Equal(
            [start + 120_000, start + 180_000, start + 240_000],
            log.Where(entry => entry.messageType == MessageType.Battle).Select(entry => entry.timestamp)
        );
        Assert.Equal(["c", "e"], log.Where(entry => entry.request != null).Select(entry => entry.request!.requesterId));
        // Only the open request has an active button; "c" already has its donor.
        var rows = Screen.logHistoryItems.GetAllInChildren<GuildWarBattleInfoUI>();
        Assert.Equal(
            ["e"],
            rows.Where(row => row.button != null && row.button.Object.IsActive)
                .Select(row => row.Message!.request!.requesterId)
        );
    }

    /// <summary>
    /// A battle of a player whom neither guild of the war holds any longer, as after deleting their progress: that is
    /// logged as the error it is, and the log still tells of the war's start and shows the battle among the rival's.
    /// </summary>
    [Fact]
    public void ABattleOfAPlayerThatNeitherGuildHoldsIsAnErrorAndTheLogStillTellsTheStart()
    {
        AtWar();
        var me = Session.Instance.PlayerId;
        OnTheWar(
            (war, _) =>
                war.battles.Add(
                    new WarBattleRecord
                    {
                        initiator = new() { playerId = "gone", winner = true },
                        opponent = new() { playerId = me },
                        endOfBattleTimestamp = war.startTime + 60_000,
                    }
                )
        );
        const string NotFound = "Player doesn't belong to the your guild or the opponent's";
        // Must come before Open, which is when the battle's row is made and the error logged.
        game.ExpectError(NotFound);
        Open();

        var log = Log();
        Assert.Equal(MessageType.WarStart, log[0].messageType);
        // A crest of -1 marks the battle whose initiator was found in neither guild.
        var gone = log.Single(entry => entry.messageType == MessageType.Battle && entry.crest_icon == -1);
        // The unknown player's name is left empty, while the opponent's is still filled in.
        Assert.Equal("GW_BATTLELOG_RESULTS_SUCCESS".LocaliseFormat("", War.GetPlayerName(me)), gone.message);
        Assert.Contains(game.Logged, entry => entry.Kind == LogKind.Error && entry.Message == NotFound);
    }

    /// <summary>
    /// The board pages on by its size, its last page ending on the last guild signed up, and back, never before the
    /// first; its rows lead back where the page does not start at the top and on where guilds lie past it.
    /// </summary>
    [Fact]
    public void TheBoardPagesByItsSizeToTheLastGuildAndOffersOnlyThePagesThereAre()
    {
        AtWar();
        Open();
        var board = Screen.leaderboard!;
        // The numbers in both tables below rest on this page size.
        Assert.Equal(10, board.numLeaderboardEntries);
        // Guilds signed up, the page's first place; the next page's first place, and the one before.
        foreach (
            var (guilds, from, next, before) in new[]
            {
                (45, 0, 10, 0),
                (45, 5, 15, 0),
                (45, 25, 35, 15),
                (45, 30, 35, 20),
                (45, 35, 35, 25),
                (0, 30, 40, 20),
            }
        )
        {
            // Places count from 0, so with 45 guilds the last page starts at 45 - 10 = 35. Going
            // on from 30 therefore gives 35 and not 40, and going back from 5 gives 0 and not -5.
            // With no guilds counted, the upper limit does not apply and 30 goes on to 40.
            War.NumSignedUpGuilds = guilds;
            War.LeaderboardRankToShow = from;
            board.NextLeaderboardPage();
            // The case's own numbers are put on both sides so that a failure shows which case it
            // was.
            Assert.Equal((guilds, from, next), (guilds, from, War.LeaderboardRankToShow));
            // Paging on has moved the place, so it is put back to give both directions the same
            // start.
            War.LeaderboardRankToShow = from;
            board.PreviousLeaderboardPage();
            Assert.Equal((guilds, from, before), (guilds, from, War.LeaderboardRankToShow));
        }
        // Waits for pending requests, so that no late reply replaces the entries set by hand
        // below.
        game.Until(() => HTTPRequestManager.Instance.Requests.Count == 0).Step(5);

        // The first place of the rows shown, guilds signed up; a row back first, a row on last.
        foreach (
            var (first, guilds, back, on) in new[]
            {
                (0, 45, false, true),
                (1, 45, true, true),
                (34, 45, true, true),
                (35, 45, true, false),
                (0, 0, false, false),
            }
        )
        {
            (War.LeaderboardRankToShow, War.NumSignedUpGuilds) = (first, guilds);
            // Two entries are enough, because the row leading on depends on the page size and not
            // on the entries given: 34 + 10 leaves one of the 45 guilds beyond the page, 35 + 10
            // leaves none.
            War.LeaderboardEntries =
            [
                new()
                {
                    id = "one",
                    name = "One",
                    rank = first,
                },
                new()
                {
                    id = "two",
                    name = "Two",
                    rank = first + 1,
                },
            ];
            board.PopulateLeaderboard();
            game.Step();
            // A row that leads to another page is told by its lack of a
            // GuildWarLeaderboardEntryUI. Such rows give null below and drop out of the places.
            var rows = board.leaderboardEntries.Children.Where(row => row.IsActive).ToList();
            Assert.Equal(
                (first, guilds, back, on),
                (first, guilds, !rows[0].Has<GuildWarLeaderboardEntryUI>(), !rows[^1].Has<GuildWarLeaderboardEntryUI>())
            );
            // A row shows its place, one on from the rank it counts from.
            var places = rows.Select(row =>
                    row.TryGet(out GuildWarLeaderboardEntryUI? entry) ? entry!.guildRank.Text : null
                )
                .OfType<string>();
            Assert.Equal([$"#{first + 1}", $"#{first + 2}"], places);
        }
    }

    [Fact]
    public void AWarKeptWithoutOneOfItsGuildsIsShownAsNoWar()
    {
        var guild = AtWar();
        Open();
        // The reply's guilds are as many as the war's sides, but one is not among them.
        War.SetUpCurrentWar(
            $$"""{ "id": "w", "participants": [ { "guildId": "{{guild.id}}" }, { "guildId": "gone" } ] }""",
            $$"""[ { "id": "{{guild.id}}", "name": "Oaks" }, { "id": "stranger", "name": "Strangers" } ]""",
            "{}",
            "{}"
        );
        // A war with a side whose guild cannot be found counts as no active war, and setting up
        // the log then reports this error.
        game.ExpectError("There isn't an active guild war!");
        Screen.SetupBattlelog();
        game.Step(2);

        // No crash, no header; the log stays as it was.
        Assert.False(Screen.guildsInfo.IsActiveInTree);
    }

    [Fact]
    public void TheWarsEndSaysWhoWonWithTheBonusAndTheTierWhenThereIsOne()
    {
        // The ended wars exist only in the client, so the text depends on the two scores and the
        // controller's rank, with no server result involved.
        var guild = AtWar();
        var rival = new Guild("Rival") { id = "rival" };
        GuildWar Ended(int ours, int theirs) =>
            new()
            {
                endTime = 1,
                participants =
                [
                    new()
                    {
                        guildId = guild.id,
                        guild = guild,
                        score = ours,
                    },
                    new()
                    {
                        guildId = rival.id,
                        guild = rival,
                        score = theirs,
                    },
                ],
            };

        // A rank of -1 stands for no place, so the text has five lines. Rank 0 is a real place and
        // adds a sixth, for the tier.
        Controller.Rank = -1;
        var drawn = Screen.WarEndText(Ended(40, 40)).Split('\n');
        Assert.Equal(5, drawn.Length);
        Assert.Equal("GW_GUILD_DRAW".LocaliseFormat("Oaks", "Rival"), drawn[0]);
        // The third line is the win bonus, and a draw earns none.
        Assert.Equal("GW_WIN_MULTIPLIER".LocaliseFormat(0), drawn[2]);

        Controller.Rank = 0;
        var won = Screen.WarEndText(Ended(60, 40)).Split('\n');
        Assert.Equal(6, won.Length);
        Assert.Equal("GW_GUILD_WINNER_ANNOUNCE".LocaliseFormat("Oaks", "Rival"), won[0]);
        Assert.Equal("GW_WIN_MULTIPLIER".LocaliseFormat(Controller.guildWinBonusPointsPercentage), won[2]);
        // A defeat, 30 to 40, shows a bonus of 0 just as the draw does; only the guild's own win
        // brings the percentage.
        Assert.Equal("GW_WIN_MULTIPLIER".LocaliseFormat(0), Screen.WarEndText(Ended(30, 40)).Split('\n')[2]);
    }

    [Fact]
    public void AnAttackNeedsTheKeysOfOneAndOffersKeysUntilTheWarsLastMinutes()
    {
        AtWar();
        Open();
        // One key short of the cost, so the check must offer keys and leave the battle closed.
        game.Player.BattleKeys = War.battleKeyCost - 1;
        Screen.CheckAndEnterBattle();
        game.Step(2);
        Assert.NotNull(War.BattleKeysPopupInstance);
        Assert.False(Screen.battleUI!.IsActive);
        // Removed so that the next step starts without the offer still on screen.
        War.BattleKeysPopupInstance!.Destroy();

        // Too near the war's end, the gate says how near, in whole minutes.
        War.SecondsToEndOfWar = (int)War.secondsBeforeWarEndPurchasingNotPermitted;
        // The time left is set to the limit itself, so reaching it is already too late to buy.
        Screen.HandleBuyingBattleKeys();
        // Halves are rounded away from zero, as the message does: 150 seconds would be 2.5 minutes
        // and read as 3, where the default rounding to even gives 2.
        var minutes = MathF.Round(War.secondsBeforeWarEndPurchasingNotPermitted / 60f, MidpointRounding.AwayFromZero);
        game.See("GW_WAR_KEYS_TIMEOUT".LocaliseFormat((int)minutes)).Tap("FE_OK");

        // Exactly the cost is enough to go on to choosing an opponent.
        game.Player.BattleKeys = War.battleKeyCost;
        Screen.CheckAndEnterBattle();
        game.Until(() => Screen.battleUI.SM.CurrentState == "ChooseOpponent");
    }

    /// <summary>
    /// The same instance as War, under a second name.
    /// </summary>
    private static GuildWarController Controller => GuildWarController.Instance;

    /// <summary>
    /// Strikes beyond the three marks are not shown: 5 strikes still light 3, and 0 lights none.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(5, 3)]
    public void AMembersRowMarksAtMostThreeStrikes(int strikes, int marks)
    {
        AtWar();
        Open();
        // A row is cloned from the prefab and given its scores directly, so no real battles are
        // needed to reach a number of strikes.
        var row = Screen.battleUI!.warMemberButtonPrefab!.Clone(Screen.battleUI.guildMembersList);
        row.SetUpScores(new GuildWar.GuildWarGuildMemberScore { strikes = strikes, wins = 1 });
        Assert.Equal(marks, row.Strikes!.Count(mark => mark.Object.IsActive));
    }
}
