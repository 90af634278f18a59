using static Gauntlore.Journeys.PitSteps;

namespace Gauntlore.Journeys;

public static class PitJourneys
{
    private static MilestoneRewardsController Track => Arena.Track;

    /// <summary>
    /// Opponents asked for as the Pit opens, whose answer comes only after the screen has gone (the line lost, the game
    /// rebooted meanwhile), are let go unseen.
    /// </summary>
    [Journey]
    public static void OpponentsReadAfterThePitIsGoneAreLetGo(GameDriver game)
    {
        game.ReadyForThePit(["Wren"]);
        game.Wire.Delays = request => request.Url.AbsolutePath.Contains("matchmaking", StringComparison.Ordinal);
        game.Visit("MS_ARENA").Until(() => ScreenState == "MatchMaking");
        // The connecting overlay covers the screen meanwhile: the screen goes as a reboot would take it.
        PitUI.Instance.SM.SendEvent("Close");
        if (PitEventUI.HasInstance)
            PitEventUI.Instance.SM.SendEvent("Deactivate");
        game.Until(() => !PitUI.HasInstance).Wait(2);

        game.Wire.Delays = null;
        game.Wait(2);
        Assert.NotNull(Matchmaking.Instance.Opponents);
        Assert.False(PitUI.HasInstance);
    }

    [Journey]
    public static void ABoutIsWonForPointsAPlaceAndTheTrackAndTheHeroesRest(GameDriver game)
    {
        game.ReadyForThePit(["Wren"]);
        Assert.True(WorldMap.Instance.GetLocation(FrontEnd.MapLocation.KingsArena)!.AlertUI!.IsActive);
        game.OpenThePit("pit-announcement").Shot("pit-opponents");
        Assert.Equal(3, game.Opponents().Count);
        Assert.Contains(game.Opponents(), card => card.computerMark!.IsActiveInTree);
        // Each hero's element badge shows whole: the neighbouring hero does not lie over it.
        foreach (var tile in game.Opponents().SelectMany(card => card.GetAllInChildren<HeroCollectionItem>()))
        {
            var badge = Canvas.ScreenRectOf(tile.ElementIcon!.Object).Center;
            Assert.True(Pointer.Raycast(badge) is [var front, ..] && front.IsUnder(tile.Object), tile.Object.Path);
        }

        game.ChooseOpponent(2).Shot("pit-team");
        var (keys, gold) = (Arena.Stamina, game.Player.Gold);
        game.Tap("DC_BATTLE");
        game.Bout(Game.EnemyFaction, "pit-bout");
        game.Shot("pit-results");

        // The results tell the points won and place the player on the board.
        var results = game.Find<DungeonCompletionUI>(screen => screen.pitResults.IsActiveInTree);
        Assert.Equal($"+{Arena.winPoints[2]}", results.basePointsEarned.Text);
        // The first win starts a streak, and the results say so even where it earns no bonus yet.
        Assert.NotEqual("RS_WIN_STREAK_NONE".Localise(), results.winStreakPointsEarned.Text);
        var mine = Assert.Single(
            results.leaderboardContainer.GetAllInChildren<ArenaLeaderboardEntryUI>(),
            row => row.playerName.Text == game.Player.PlayerName && row.score.Text == $"{Arena.winPoints[2]}"
        );
        // Places are counted from 0 and shown from 1.
        Assert.True(Arena.Rank >= 0);
        Assert.Equal($"{Arena.Rank + 1}", mine.playerRank.Text);

        var onServer = game.PitOnServer();
        Assert.Equal(keys - 1, onServer.stamina);
        Assert.Equal(Arena.winPoints[2], onServer.score);
        Assert.True(Arena.Rank >= 0 || Arena.PlayerEventRank >= 0);

        game.Tap("RS_CONTINUE").Until(() => Track.UI != null).Shot("pit-track");
        game.Until(() => Track.RewardsReceivedUI != null, seconds: 20).Shot("pit-track-paid");
        Assert.Equal(gold + 1000, game.Player.Gold);
        game.Tap("RS_CONTINUE").Until(() => Track.RewardsReceivedUI == null);
        while (Track.UI != null)
            game.Tap("RS_CONTINUE").Wait(0.5f);
        game.Until(() => ScreenState == "ChooseOpponent");

        // The leaderboard ranks the player among the computer players, and backing out of it leaves the opponents.
        var screen = PitUI.Instance;
        List<ArenaLeaderboardEntryUI> Rows() => screen.leaderboardEntries.GetAllInChildren<ArenaLeaderboardEntryUI>();
        game.Tap(screen.leaderboardButton.Object).Until(() => Rows().Count > 1).Shot("pit-leaderboard");
        Assert.Contains(Rows(), row => row.bg.Enabled && row.playerName.Text == game.Player.PlayerName);
        Assert.Contains(Rows(), row => row.computer!.IsActiveInTree);
        game.Tap(screen.backButton.Object).Until(() => !screen.showLeaderboard);
        Assert.Equal("ChooseOpponent", ScreenState);

        game.Tap(game.Opponents()[0].battleButton.Object).Until(() => ScreenState == "Entry").Shot("pit-resting");
        Assert.All(
            FrontEnd.Instance.teamOrderWindow.Archetypes,
            hero => Assert.True(Arena.GetArchetypeCooldown(hero) > 0)
        );
        game.CloseThePit().UntilMapIsStill();
        Assert.False(WorldMap.Instance.GetLocation(FrontEnd.MapLocation.KingsArena)!.AlertUI!.IsActive);
    }

    [Journey]
    public static void WithoutAKeyOneIsBoughtAndTheBoutBeginsByItself(GameDriver game)
    {
        game.ReadyForThePit(["Wren"]);
        game.Given(call =>
        {
            var record = Gauntlore.Server.Modes.Pit.Current(call);
            (record.stamina, record.nextKeyAt) = (0, call.Now + 1800);
        });
        game.OpenThePit().ChooseOpponent(0);
        Assert.Equal(0, Arena.Stamina);

        var (gems, price) = (game.Player.Gems, Arena.ExtraStaminaCost);
        game.Tap("DC_BATTLE").Until(() => ScreenState == "GetExtraKey").See("ARENA_NO_KEYS_TITLE").Shot("pit-no-keys");
        game.Tap(game.Find<BuyMoreKeysUI>().closeButton!).Until(() => ScreenState == "Entry");
        game.Tap("DC_BATTLE").Until(() => ScreenState == "GetExtraKey");
        game.Tap("ARENA_BUY_KEYS");
        game.Until(() => DungeonFlow.HasInstance && DungeonFlow.Instance.SM.CurrentState == "Room", seconds: 60);
        Assert.Equal(gems - price, game.Player.Gems);
        Assert.Equal(Arena.MaxStamina - 1, game.PitOnServer().stamina);

        game.Bout(Game.AllyFaction).Shot("pit-defeat");
        Assert.Equal(0, Arena.WinStreak);
        Assert.Equal(Arena.lossPoints[0], game.PitOnServer().score);
    }

    /// <summary>
    /// The last blow lands in the tournament's last seconds, and the tournament ends while the heroes cheer: the bout
    /// was still running, so it is lost for nothing, and the results say so, where the game once had to start over.
    /// </summary>
    [Journey]
    public static void ABoutWonInTheTournamentsLastSecondsIsLost(GameDriver game)
    {
        game.ReadyForThePit(["Wren"]);
        game.OpenThePit().ChooseOpponent(2).Tap("DC_BATTLE");
        game.Until(() => DungeonFlow.HasInstance && DungeonFlow.Instance.SM.CurrentState == "Room", seconds: 60);
        var battle = new RunningFight(game).UntilPlaying();
        game.Skip(TimeSpan.FromSeconds(Arena.SecondsToCurrentEventEnd - 2)).Step();
        Assert.InRange(Arena.SecondsToCurrentEventEnd, 1, 2);
        battle.Kill([.. battle.Game.GetAllies(Game.EnemyFaction)]);

        game.Until(() => FrontEnd.HasInstance && ScreenState is "Victory" or "Defeat", seconds: 120);
        Assert.Equal("Defeat", ScreenState);
        // The game itself counted the bout lost as the time ran out, rather than tell of a win that came too late.
        Assert.False(Arena.WonAfterTheEnd);
        game.UntilLoaded().PutAwayTheCalendar();
        LostForNothing(game);
        Assert.Equal(0, game.PitOnServer().score);
        Assert.Equal(0, Arena.WinStreak);
    }

    /// <summary>A bout left by closing the game is given up, and the next start tells what became of its key.</summary>
    [Journey]
    public static void ABoutLeftByClosingTheGameIsToldOfAtTheNextStart(GameDriver game)
    {
        game.ReadyForThePit(["Wren"]);
        var keys = Arena.Stamina;
        game.OpenThePit().ChooseOpponent(0).Tap("DC_BATTLE");
        game.Until(() => DungeonFlow.HasInstance && DungeonFlow.Instance.SM.CurrentState == "Room", seconds: 60);
        new RunningFight(game).UntilPlaying();

        game.Restart();
        game.Until(() => MessageBoxManager.Instance.IsShowingMessage(), seconds: 60)
            .See("ARENA_FIGHT_LEFT_BY_CLOSING")
            .Shot("pit-left-by-closing")
            .Tap("FE_OK");
        var onServer = game.PitOnServer();
        Assert.Equal((keys - 1, 0, 0), (onServer.stamina, onServer.winStreak, onServer.score));
        Assert.Empty(onServer.fight);

        // Told once: the next start says nothing more of it.
        game.Restart().PutAwayTheCalendar().UntilMapIsStill();
        Assert.False(MessageBoxManager.Instance.IsShowingMessage());
    }

    /// <summary>
    /// The heroes cheer a bout won before the tournament's end, and the end comes before the game has told of the win:
    /// the server counts it as the loss that a bout still running at the end is, and the game shows a loss's results.
    /// </summary>
    [Journey]
    public static void AWinToldOfOnlyAfterTheTournamentsEndIsShownAsTheLoss(GameDriver game)
    {
        game.ReadyForThePit(["Wren"]);
        game.OpenThePit().ChooseOpponent(2).Tap("DC_BATTLE");
        game.Until(() => DungeonFlow.HasInstance && DungeonFlow.Instance.SM.CurrentState == "Room", seconds: 60);
        var battle = new RunningFight(game).UntilPlaying();
        battle.Kill([.. battle.Game.GetAllies(Game.EnemyFaction)]);
        game.Until(() => battle.Game.GameManager.IsShowingCompletion);
        game.Skip(TimeSpan.FromSeconds(Arena.SecondsToCurrentEventEnd + 1)).Step();

        game.Until(() => FrontEnd.HasInstance && ScreenState is "Victory" or "Defeat", seconds: 120);
        Assert.Equal("Defeat", ScreenState);
        Assert.True(Arena.WonAfterTheEnd);
        Assert.Equal(0, Arena.LastMatchPoints);
        game.UntilLoaded().PutAwayTheCalendar().Wait(1).Shot("pit-won-after-the-end");
        LostForNothing(game);
        Assert.Equal(0, game.PitOnServer().score);
        Assert.Equal(0, Arena.WinStreak);
    }

    /// <summary>The results of a bout lost to its tournament's end: a defeat, that earned no points.</summary>
    private static void LostForNothing(GameDriver game)
    {
        var results = game.Find<DungeonCompletionUI>(screen => screen.pitResults.IsActiveInTree);
        Assert.True(results.lossLogo.IsActiveInTree);
        Assert.False(results.victoryLogo.IsActiveInTree);
        Assert.Equal("+0", results.basePointsEarned.Text);
        // No empty board beside the points.
        Assert.True(
            !results.rankInfo.IsActiveInTree
                || results.leaderboardContainer.GetAllInChildren<ArenaLeaderboardEntryUI>().Count > 0
        );
    }

    [Journey]
    public static void ATournamentsEndShowsItsPlacesAndPaysTheTierOnce(GameDriver game)
    {
        game.ReadyForThePit(["Wren"]);
        game.OpenThePit().ChooseOpponent(1).Tap("DC_BATTLE");
        game.Bout(Game.EnemyFaction).Tap("RS_CONTINUE");
        while (Track.UI != null || Track.RewardsReceivedUI != null)
            game.Tap("RS_CONTINUE").Wait(0.5f);
        game.CloseThePit().UntilMapIsStill();
        var cup = Arena.PlayerEvent!;
        Assert.NotNull(cup.RankedRewards);

        // The cup ends with the game open, and its places are counted while the next is announced.
        game.Advance(TimeSpan.FromSeconds(Arena.SecondsToCurrentEventEnd + PitScheduleBreak + 60));
        game.PutAwayTheCalendar().UntilMapIsStill();
        var rank = game.PitOnServer().occurrence >= 0 ? Arena.PlayerEventRank : -1;
        var tier = cup.RankedRewards!.RankedRewards[cup.RankedRewards.GetTierForRank(rank)];
        var (gold, gems) = (game.Player.Gold, game.Player.Gems);

        game.Visit("MS_ARENA").Until(() => EventState == "ShowResults");
        game.Until(() => PitEventUI.Instance.resultsDownloadItems.IsActiveInTree)
            .See("ARENA_EVENT_ENDED")
            .Shot("pit-results-of-cup");
        var results = PitEventUI.Instance;

        // A quest's toast raised over the places waits: the tournament's title and its winners lie under its corner.
        var notifier = Assert.IsType<ToastNotifier>(ToastNotifier.Instance);
        notifier.AddToast(QuestManager.Instance.ActiveQuests.SelectMany(quest => quest.objectives).First(), 0, 1);
        game.Wait(3);
        Assert.NotEmpty(notifier.Messages);
        Assert.DoesNotContain(notifier.Messages.OfType<ToastNotificationObjective>(), toast => toast.IsShown());
        var shownPlaces = results.eventWinnerEntries.Where(row => row.Object.IsActiveInTree).ToList();
        Assert.NotEmpty(shownPlaces);
        Assert.Equal(shownPlaces.Select((_, i) => $"#{i + 1} :"), shownPlaces.Select(row => row.playerRank.Text));
        Assert.Equal($"#{Arena.PlayerEventRank + 1} :", results.playerEntry.playerRank.Text);
        Assert.Equal(cup.RankedRewards!.GetRankTitle(Arena.PlayerEventRank), results.playerRank.Text);
        Assert.NotEqual("", results.playerRank.Text);
        var paid = tier.GetAll<Reward>().Select(r => (r.rewardType, amount: r.GetReward())).ToList();
        game.Tap("ARENA_COLLECT_REWARDS").Until(() => game.Find<RewardsReceivedUI>() != null).Shot("pit-tier-paid");
        var (paidGold, paidGems) = (
            paid.Where(r => r.rewardType == RewardType.Gold).Sum(r => r.amount),
            paid.Where(r => r.rewardType == RewardType.Gems).Sum(r => r.amount)
        );
        Assert.NotEqual(0, paidGold + paidGems);
        Assert.Equal((gold + paidGold, gems + paidGems), (game.Player.Gold, game.Player.Gems));

        game.Tap("RS_CONTINUE");
        game.Until(() => EventState == "Active" || ScreenState == "ChooseOpponent");
        game.CloseThePit().UntilMapIsStill();
        game.Visit("MS_ARENA").Until(() => EventState == "Active" || ScreenState == "ChooseOpponent");
        Assert.NotEqual("ShowResults", EventState);
        Assert.Equal((gold + paidGold, gems + paidGems), (game.Player.Gold, game.Player.Gems));
    }

    private const int PitScheduleBreak = (int)Gauntlore.Server.Modes.PitSchedule.BreakSeconds;
}
