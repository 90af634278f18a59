using Gauntlore.Content.Daily;
using Gauntlore.Content.Quests;
using Gauntlore.Server.Daily;
using Gauntlore.Server.Quests;

namespace Gauntlore.Journeys;

public static class DailyQuestJourneys
{
    /// <summary>
    /// The day's quests opened while the new day's set is still on its way list none of yesterday's, which counted
    /// nothing more once the new set was asked for; the new set shows once it has come.
    /// </summary>
    [Journey]
    public static void TheDaysQuestsOpenedWhileTheNewSetIsOnItsWayShowNoneOfYesterdays(GameDriver game)
    {
        game.PutAwayTheCalendar();
        game.Wire.Delays = request => request.Url.AbsolutePath.EndsWith(CommandManager.Path, StringComparison.Ordinal);
        game.Skip(TimeSpan.FromSeconds(DailyQuests.Instance.secondsToNextDailyQuests + 2)).Step(3);
        game.PutAwayTheCalendar().Tap(DailyQuestsSideButton.Root).See("DM_TITLE");
        var screen = DailyQuestsUI.Instance;
        Assert.Empty(screen.dailyQuestButtons);

        game.Back().Until(() => !screen.IsActive);
        game.Wire.Delays = null;
        game.UntilSaved().PutAwayTheCalendar().Tap(DailyQuestsSideButton.Root).See("DM_TITLE");
        Assert.Equal(DailyQuests.Instance.todayEasyQuests.Count, screen.dailyQuestButtons.Count);
        Assert.NotEmpty(screen.dailyQuestButtons);
    }

    /// <summary>
    /// A daily quest won by play is collected from its row; at the day's rollover the screen closes on a new set.
    /// </summary>
    [Journey]
    public static void ADailyQuestIsCollectedAndTheNextDayBringsANewSet(GameDriver game)
    {
        game.Dealt(DailyQuestSets.Dungeons, DailyQuestSets.Hunt, DailyQuestSets.Purse, DailyQuestSets.AllOfThem);
        game.PutAwayTheCalendar().Tap(DailyQuestsSideButton.Root).See("DM_TITLE");
        var screen = DailyQuestsUI.Instance;
        Assert.Equal(DailyQuests.Instance.todayEasyQuests.Count, screen.dailyQuestButtons.Count);
        // A fresh set shows its badges, and is marked seen only when the screen is left.
        game.Step(2);
        Assert.All(screen.dailyQuestButtons, row => Assert.True(row.newAlert.IsActiveInTree));
        Assert.All(screen.dailyQuestButtons, row => Assert.False(row.Quest!.Seen));
        game.Shot("daily-quests");

        // Its dungeons are won, and the server counts them as the game does.
        game.Back().Until(() => !screen.IsActive);
        game.WinMossgatesFirst(3);
        var quest = Today(DailyQuestSets.Dungeons);
        Assert.True(quest.Complete);
        game.PutAwayTheCalendar().Tap(DailyQuestsSideButton.Root).See("DM_TITLE");
        screen = DailyQuestsUI.Instance;
        game.Until(() => Shows(screen, DailyQuestSets.Dungeons.Id));
        quest = screen.dailyQuestButtons[0].Quest!;
        // Its toast goes before the collection is pictured.
        game.Wait(4);
        var (gold, fame) = (game.Player.Gold, QuestRewardsReceivedUI.FameOf(game.Player));

        game.Tap(screen.dailyQuestButtons[0].collectButton.Object).See("QS_QUEST_COMPLETE").Wait(1.5f);
        game.ReadTheNews().Shot("daily-quest-collected");
        Assert.True(game.Player.Gold > gold || QuestRewardsReceivedUI.FameOf(game.Player) > fame);
        Assert.Contains(quest.Id, QuestManager.Instance.CompletedQuests);
        game.Tap("RS_CONTINUE").Until(() => screen.SM.CurrentState == "Active");
        Assert.True(screen.dailyQuestButtons[^1].collectedIcon.Object.IsActiveInTree);
        Assert.Equal("1/4", SideButton.Of<DailyQuestsSideButton>().count!.Text);

        var yesterday = DailyQuests.Instance.todayEasyQuests;
        game.Advance(TimeSpan.FromSeconds(DailyQuests.Instance.secondsToNextDailyQuests + 2));
        Assert.False(screen.IsActive);
        Assert.NotSame(yesterday, DailyQuests.Instance.todayEasyQuests);
        Assert.Equal(0, DailyQuests.Instance.GetNumCompletedQuests());

        game.PutAwayTheCalendar().Tap(DailyQuestsSideButton.Root).See("DM_TITLE");
        Assert.All(screen.dailyQuestButtons, row => Assert.False(row.RewardCollected));
        game.Back().Until(() => !screen.IsActive);
        game.UntilSaved();
        Assert.All(
            DailyQuests.Instance.todayEasyQuests,
            id => Assert.True(QuestManager.Instance.ActiveQuests.Find(quest => quest.Id == id)!.Seen)
        );
    }

    /// <summary>
    /// Play earns a quest of the line, a daily quest and a floor's milestone, and each is paid: the server saw the
    /// dungeons won, the kills and the floor for itself.
    /// </summary>
    [Journey]
    public static void AQuestADailyQuestAndAMilestoneAreEarnedByPlayAndPaid(GameDriver game)
    {
        game.Dealt(DailyQuestSets.Dungeons, DailyQuestSets.Hunt, DailyQuestSets.Purse, DailyQuestSets.AllOfThem);
        game.PutAwayTheCalendar().WinMossgatesFirst(3);
        var (road, dungeons) = (Live(QuestLine.TollRoad.Id), Today(DailyQuestSets.Dungeons));
        Assert.True(road.Complete && dungeons.Complete);

        var gold = game.Player.Gold;
        road.CollectRewards(null);
        game.UntilSaved();
        Assert.Equal(gold + 120, game.Player.Gold);

        var gems = game.Player.Gems;
        game.PutAwayTheCalendar().Tap(DailyQuestsSideButton.Root).See("DM_TITLE");
        var screen = DailyQuestsUI.Instance;
        game.Until(() => Shows(screen, DailyQuestSets.Dungeons.Id));
        game.Wait(4).Tap(screen.dailyQuestButtons[0].collectButton.Object).See("QS_QUEST_COMPLETE").Wait(1.5f);
        game.ReadTheNews().Tap("RS_CONTINUE").Until(() => screen.SM.CurrentState == "Active");
        game.Back().Until(() => !screen.IsActive);
        game.UntilSaved();
        Assert.Contains(DailyQuestSets.Dungeons.Id, game.OnServer(call => call.State<QuestLog>().completed));
        Assert.True(game.Player.Gems > gems || game.Player.Gold > gold + 120);

        // A floor's first dungeon reaches its first milestone, which banking pays.
        game.ReadyForTheCatacombs(["Wren"]).ChooseFloor(0).Descend().Fall(Game.EnemyFaction);
        game.Until(() => Catacombs.Instance.Track.UI != null).Tap("RS_CONTINUE");
        game.Until(() => Catacombs.Instance.Track.UI == null).See("GAUNTLET_CONTINUE");
        gold = game.Player.Gold;
        game.Tap(
            CatacombsUI
                .Instance.teamSelectionPanel.GetAllInChildren<Button>()
                .First(b => b.Object.Name == "GAUNTLET_REWARDS" && b.Object.IsActiveInTree)
                .Object
        );
        game.Until(() => Catacombs.Instance.Track.UI != null).Tap("GAUNTLET_COLLECT_REWARDS").Tap("FE_YES");
        game.Until(() => Catacombs.Instance.Track.RewardsReceivedUI != null);
        game.UntilSaved();
        Assert.Equal(gold + 200, game.Player.Gold);
    }

    /// <summary>
    /// A client that counts a quest and a daily quest done without their play, and collects them, or claims a floor's
    /// milestone that no floor fought reached, is refused: the game says so, starts again from the server's profile,
    /// and nothing was paid.
    /// </summary>
    [Journey]
    public static void QuestsCountedWithoutTheirPlayAreRefusedAndNothingIsPaid(GameDriver game)
    {
        game.Dealt(DailyQuestSets.Dungeons, DailyQuestSets.Hunt, DailyQuestSets.Purse, DailyQuestSets.AllOfThem);
        game.ExpectError("439");
        var (gold, gems, fame) = (game.Player.Gold, game.Player.Gems, game.Player.FameLevel);
        foreach (var quest in new[] { Live(QuestLine.TollRoad.Id), Today(DailyQuestSets.Dungeons) })
        {
            var objective = quest.objectives[0];
            quest.OnObjectiveProgress(objective, objective.AddProgress(objective.quantity));
            Assert.True(quest.Complete);
            quest.CollectRewards(null);
            game.See("SESSION_SERVER_ERROR").Tap("FE_OK");
            game.UntilLoaded();
        }
        var milestone = Client.Modes.Catacombs.Instance.levels[0].milestones.MinBy(reached => reached.score)!;
        milestone.GiveRewards("Catacombs", isBossLair: false);
        game.See("SESSION_SERVER_ERROR").Tap("FE_OK");
        game.UntilLoaded();

        Assert.Equal((gold, gems, fame), (game.Player.Gold, game.Player.Gems, game.Player.FameLevel));
        Assert.Contains(QuestLine.TollRoad.Id, game.OnServer(call => call.State<QuestLog>().active.Keys.ToList()));
        Assert.Contains(QuestLine.TollRoad.Id, QuestManager.Instance.ActiveQuests.Select(q => q.Id));
        Assert.False(Live(QuestLine.TollRoad.Id).Complete);
        Assert.False(Today(DailyQuestSets.Dungeons).Complete);
        Assert.Empty(game.OnServer(call => call.State<QuestLog>().completed));
        Assert.Equal(
            0,
            game.OnServer(call =>
                call.State<QuestLog>().active[QuestLine.TollRoad.Id].objectives.Values.Single().progress
            )
        );
    }

    /// <summary>
    /// Premium time bought before the day's quests came counts, as the day's quests open, for the quest of the double
    /// loot, which is then collected and paid: the server sees the premium time too.
    /// </summary>
    [Journey]
    public static void PremiumTimeDoesTheDaysDoubleLootQuestWhichIsPaid(GameDriver game)
    {
        game.Dealt(DailyQuestSets.DoubleLoot, DailyQuestSets.Dungeons, DailyQuestSets.Hunt, DailyQuestSets.AllOfThem);
        game.Given(call => call.Profile.premiumTimeEnd = call.Time.ToUnixTimeMilliseconds() + 3_600_000);
        game.PutAwayTheCalendar().Tap(DailyQuestsSideButton.Root).See("DM_TITLE");
        var screen = DailyQuestsUI.Instance;
        game.Until(() => Shows(screen, DailyQuestSets.DoubleLoot.Id));
        Assert.True(Today(DailyQuestSets.DoubleLoot).Complete);

        game.Wait(4).Tap(screen.dailyQuestButtons[0].collectButton.Object).See("QS_QUEST_COMPLETE").Wait(1.5f);
        game.ReadTheNews().Tap("RS_CONTINUE").Until(() => screen.SM.CurrentState == "Active");
        game.Back().Until(() => !screen.IsActive);
        game.UntilSaved();
        Assert.Contains(DailyQuestSets.DoubleLoot.Id, game.OnServer(call => call.State<QuestLog>().completed));
    }

    /// <summary>Restarts with the day's easy quests those named, each with nothing counted.</summary>
    internal static GameDriver Dealt(this GameDriver game, params Quest[] quests)
    {
        var ids = quests.Select(quest => quest.Id).ToList();
        return game.Given(call =>
        {
            var today = call.State<DailyQuestDay>();
            foreach (var quest in today.easy)
                QuestCommands.Drop(call, quest);
            today.easy = ids;
            ids.ForEach(quest => QuestCommands.Start(call, quest));
        });
    }

    /// <summary>Wins Mossgate's first dungeon as often as asked, back to the map after each.</summary>
    private static GameDriver WinMossgatesFirst(this GameDriver game, int times)
    {
        var mossgate = Locations.Mossgate;
        for (var run = 0; run < times; run++)
            game.OpenLocation(mossgate).Choose(mossgate.dungeons[0]).Enter().Fell(Game.EnemyFaction).BackToMap();
        return game;
    }

    private static Quest Today(Quest template) => Live(template.Id);

    private static bool Shows(DailyQuestsUI screen, string quest) =>
        screen.dailyQuestButtons.Count > 0
        && screen.dailyQuestButtons[0].Quest is var first
        && first != null
        && first.Id == quest;

    private static Quest Live(string id) =>
        QuestManager.Instance.ActiveQuests.Find(quest => quest.Id == id) is var live && live != null
            ? live
            : throw new InvalidOperationException($"{id} is not active");
}
