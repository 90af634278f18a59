using Gauntlore.Content.Quests;
using Gauntlore.Server.Quests;
using Gauntlore.Server.Sessions;

namespace Gauntlore.Journeys;

public static class QuestJourneys
{
    private static DungeonSequence Mossgate => Locations.Mossgate;

    [Journey]
    public static void TheFirstQuestCountsItsDungeonAndPaysOnceCollected(GameDriver game)
    {
        Assert.False(Live(QuestLine.TollRoad).Complete);
        Assert.Null(Find(QuestLine.GoblinTrouble));
        game.OpenLocation(Mossgate).Choose(Mossgate.dungeons[0]).Enter().Fell(Game.EnemyFaction).BackToMap();

        Assert.True(Live(QuestLine.TollRoad).Complete);
        Assert.True(QuestManager.HasRegularRewardToCollect);
        game.Restart();
        Assert.True(Live(QuestLine.TollRoad).Complete);

        var (gold, level) = (game.Player.Gold, game.Player.FameLevel);
        Live(QuestLine.TollRoad).CollectRewards(null);
        game.UntilSaved();
        // Its 40 fame make the first level up, which the server refills the stamina for as well.
        Assert.Equal((gold + 120, level + 1), (game.Player.Gold, game.Player.FameLevel));
        Assert.False(Live(QuestLine.GoblinTrouble).Complete);
        Assert.False(QuestManager.HasRegularRewardToCollect);

        game.Restart();
        Assert.Contains(QuestLine.TollRoad.Id, QuestManager.Instance.CompletedQuests);
        Assert.Null(Find(QuestLine.TollRoad));
        Assert.Equal(0, QuestManager.CurrentChapterNumber);
    }

    [Journey]
    public static void TheLastQuestOfAChapterPaysTheChaptersRewardsToo(GameDriver game)
    {
        NearTheEndOfTheFirstChapter(game);
        Assert.Equal(0, QuestManager.CurrentChapterNumber);
        Assert.Equal(0.75f, QuestManager.Instance.CurrentChapterProgress);

        var gems = game.Player.Gems;
        Live(QuestLine.SecondBlade).CollectRewards(null);
        game.UntilSaved();

        // The quest's 10 gems and the chapter's 20.
        Assert.Equal(gems + 30, game.Player.Gems);
        Assert.Equal(1, QuestManager.CurrentChapterNumber);
        Assert.Equal(QuestLine.IntoTheFen.Id, QuestManager.Instance.CurrentChapter!.Id);
        game.Restart();
        Assert.Equal((1, 0f), (QuestManager.CurrentChapterNumber, QuestManager.Instance.CurrentChapterProgress));
        Assert.Equal(gems + 30, game.Player.Gems);
    }

    [Journey]
    public static void TheQuestLogLeadsToItsDungeonAndCollectsAfterTheRun(GameDriver game)
    {
        game.Tap("HUB_QUESTS").See("QUEST_TOLL_ROAD").See("CHAPTER_LEAVING_MOSSGATE").Shot("quest-log");
        game.Tap("QUEST_TOLL_ROAD").See("QUEST_TOLL_ROAD_DESCRIPTION").Shot("quest-details");
        game.Tap("QS_GO").See("DC_BATTLE");
        Assert.True(QuestUI.IsInactive);
        game.Enter().Fell(Game.EnemyFaction).BackToMap().ReadTheNews();
        // What the run did for the quest slides in on the map.
        ToastNotificationObjective? told = null;
        game.Until(() =>
            ToastNotifier.Instance != null
            && (
                told = ToastNotifier
                    .Instance.Messages.OfType<ToastNotificationObjective>()
                    .FirstOrDefault(toast => toast.Object.IsActiveInTree && OfTheTollRoad(toast.Objective))
            ) != null
        );
        Assert.False(string.IsNullOrWhiteSpace(told!.Description.Text));

        Assert.True(SideButton.Of<QuestsSideButton>().badge!.IsActiveInTree);
        var gold = game.Player.Gold;
        // Its fame fills the bar past a level, whose news comes over the rewards.
        game.Tap("HUB_QUESTS").Tap("QS_COLLECT").See("QS_QUEST_COMPLETE").Wait(1.5f);
        game.ReadTheNews().Shot("quest-collected");
        Assert.Equal(gold + 120, game.Player.Gold);
        game.Tap("RS_CONTINUE").See("QUEST_GOBLIN_TROUBLE");
        // Its toast, held back while the run was played, may still be on its way out.
        Assert.DoesNotContain(
            QuestUI.Instance.questList.GetAllInChildren<QuestButton>(),
            row => row.Quest != null && row.Quest.Id == QuestLine.TollRoad.Id
        );
        game.Back().Until(() => QuestUI.IsInactive);
    }

    private static bool AToastIsShown =>
        ToastNotifier.Instance != null
        && ToastNotifier.Instance.Messages.OfType<ToastNotificationObjective>().Any(toast => toast.IsShown());

    /// <summary>
    /// What a run did for a quest waits for the run's results to be put away, and a toast that comes while a
    /// chapter's rewards are shown waits for them and for the story after them: none covers what was won.
    /// </summary>
    [Journey]
    public static void AQuestsToastWaitsForTheResultsToBePutAway(GameDriver game)
    {
        game.OpenLocation(Mossgate).Choose(Mossgate.dungeons[0]).Enter().Fell(Game.EnemyFaction).Wait(3);
        Assert.True(DungeonCompletionUI.AnyShown);
        Assert.True(ToastNotifier.Instance!.Messages.Count > 0, "no toast for the toll road");
        Assert.False(AToastIsShown);
        game.BackToMap().ReadTheNews().Until(() => AToastIsShown);

        NearTheEndOfTheFirstChapter(game);
        game.Tap("HUB_QUESTS").Tap("QS_COLLECT").See("QS_QUEST_COMPLETE").Wait(1.5f);
        game.ReadTheNews().Tap("RS_CONTINUE").See("QS_CHAPTER_COMPLETE");
        var objective = QuestManager
            .Instance.ActiveQuests.Select(quest => quest.Object.Get<ObjectiveBase>())
            .First(found => found != null)!;
        ToastNotifier.Instance!.AddToast(objective, 0, 1);
        game.Wait(3);
        Assert.False(AToastIsShown);
        // Nor does it cover the next chapter's story, which follows them.
        game.Tap("RS_CONTINUE");
        game.TalkThrough();
        game.Until(() => AToastIsShown);
    }

    [Journey]
    public static void TheLogFillsTheChapterBarShowsItsRewardsAndTellsTheNextChaptersStory(GameDriver game)
    {
        NearTheEndOfTheFirstChapter(game);
        var gems = game.Player.Gems;
        game.Tap("HUB_QUESTS")
            .See("CHAPTER_LEAVING_MOSSGATE")
            .See("QS_CHAPTER_PROGRESS".LocaliseFormat(75))
            .Tap("QS_COLLECT")
            .See("QS_QUEST_COMPLETE");
        game.Wait(1.5f);
        game.ReadTheNews().Tap("RS_CONTINUE");

        // The bar fills to the end, and the chapter's own rewards follow.
        game.See("QS_CHAPTER_COMPLETE").See("QS_CHAPTER_PROGRESS".LocaliseFormat(100)).Shot("chapter-complete");
        Assert.Equal(gems + 30, game.Player.Gems);
        // The next chapter's story is told by the town's own narrator, over the map, and lets the tutorial go on.
        game.Tap("RS_CONTINUE").Until(() => OnboardingManager.ActiveConversation != null, what: "the chapter's story");
        Assert.True(QuestUI.IsInactive);
        game.See("CHAPTER_INTO_THE_FEN_INTRO_1");
        game.TalkThrough(shot: "chapter-intro");
        Assert.Null(OnboardingManager.ActiveConversation);
        game.Tap("HUB_QUESTS").See("CHAPTER_INTO_THE_FEN").See("QS_CHAPTER_PROGRESS".LocaliseFormat(0));
        game.Back().Until(() => QuestUI.IsInactive);
    }

    /// <summary>The tab between the quests and the achievements stays while a quest or an achievement is open.</summary>
    [Journey]
    public static void TheAchievementsTabStaysWhileAQuestIsOpen(GameDriver game)
    {
        var (tollRoad, trouble, bane) = (QuestLine.TollRoad.Id, QuestLine.GoblinTrouble.Id, QuestLine.GoblinBane.Id);
        game.Given(call =>
        {
            var log = call.State<QuestLog>();
            (call.Profile.fameLevel, log.completed) = (3, [tollRoad]);
            log.active.Clear();
            QuestCommands.Start(call, trouble);
            QuestCommands.Start(call, bane);
        });
        game.ReadTheNews().PutAwayTheCalendar().Tap("HUB_QUESTS").Wait(1);
        game.Tap("QUEST_GOBLIN_TROUBLE").Until(() => QuestUI.SM!.CurrentState == "QuestDetails").Wait(0.5f);
        Assert.True(game.CanTap("QS_ACHIEVEMENTS"));
        game.Shot("quest-details-tabs");
        game.Tap("QS_ACHIEVEMENTS").Until(() => QuestUI.SM!.CurrentState == "AchievementList").Wait(0.5f);
        game.Tap("QUEST_GOBLIN_BANE").Until(() => QuestUI.SM!.CurrentState == "AchievementDetails").Wait(0.5f);
        Assert.True(game.CanTap("QS_TITLE"));
        game.Tap("QS_TITLE").Until(() => QuestUI.SM!.CurrentState == "QuestList");
    }

    /// <summary>
    /// A long log scrolled part way keeps its rows where the player left them: collecting a quest closes its gap from
    /// below, and a screen that covered the log and went leaves the list as it was.
    /// </summary>
    [Journey]
    public static void CollectingAQuestKeepsTheLogWhereThePlayerLeftIt(GameDriver game)
    {
        Quest[] open =
        [
            QuestLine.GoblinTrouble,
            QuestLine.TrainAldric,
            QuestLine.SecondBlade,
            QuestLine.GrubsGate,
            QuestLine.MossgateStars,
            QuestLine.SeasonedHeroes,
            QuestLine.GoblinBane,
            QuestLine.Hoarder,
            QuestLine.Stargazer,
        ];
        var quests = open.Select(quest => (quest.Id, Goal: quest.Object.Require<ObjectiveBase>())).ToList();
        var done = quests.Take(3).Select(quest => (quest.Id, Objective: quest.Goal.Id, quest.Goal.quantity)).ToList();
        var tollRoad = QuestLine.TollRoad.Id;
        game.Given(call =>
        {
            var log = call.State<QuestLog>();
            (call.Profile.fameLevel, log.completed) = (3, [tollRoad]);
            log.active.Clear();
            quests.ForEach(quest => QuestCommands.Start(call, quest.Id));
            foreach (var (id, objective, quantity) in done)
            {
                log.active[id].objectives[objective].progress = quantity;
                log.claimsOpen.Add(id);
            }
        });
        game.ReadTheNews().PutAwayTheCalendar().Tap("HUB_QUESTS").Wait(1);
        var list = QuestUI.Instance.questList;
        list.GetInParent<ScrollView>()!.VerticalPosition = 0.5f;
        game.Wait(1);
        float Height(string id) =>
            Canvas
                .ScreenRectOf(list.GetAllInChildren<QuestButton>().Single(row => row.Quest!.Id == id).Object)
                .Center.Y;
        var (above, collected, below) = (Height(quests[1].Id), Height(quests[2].Id), Height(quests[3].Id));

        var collect = list.GetAllInChildren<QuestButton>().Single(row => row.Quest!.Id == quests[2].Id).button;
        game.Tap(collect.Object).See("QS_QUEST_COMPLETE").Wait(1.5f);
        game.ReadTheNews();
        for (var more = 0; game.CanTap("RS_CONTINUE") && more < 4; more++)
            game.Tap("RS_CONTINUE").Wait(1);
        game.Until(() => QuestUI.SM!.CurrentState == "QuestList").Wait(1);
        Assert.Equal(above, Height(quests[1].Id), 1);
        Assert.Equal(collected, Height(quests[3].Id), 1);
        Assert.NotEqual(below, Height(quests[3].Id));

        CardManagement.Open();
        game.Until(() => CardManagement.Instance.IsOpen).Wait(1);
        game.Tap(CardManagement.Instance.backButton).Until(() => !CardManagement.Instance.IsOpen).Wait(1);
        Assert.Equal(above, Height(quests[1].Id), 1);
    }

    /// <summary>Two done quests among three that are not: the done ones come first, each in the order taken, pulsing.</summary>
    [Journey]
    public static void TheLogListsTheDoneQuestsFirst(GameDriver game)
    {
        Quest[] open =
        [
            QuestLine.GoblinTrouble,
            QuestLine.TrainAldric,
            QuestLine.SecondBlade,
            QuestLine.GrubsGate,
            QuestLine.MossgateStars,
        ];
        var tollRoad = QuestLine.TollRoad.Id;
        var done = new[] { open[1], open[3] }
            .Select(quest => (quest.Id, Objective: quest.Object.Require<ObjectiveBase>()))
            .ToList();
        var ids = open.Select(quest => quest.Id).ToList();
        game.Given(call =>
        {
            var log = call.State<QuestLog>();
            (call.Profile.fameLevel, log.completed) = (3, [tollRoad]);
            log.active.Clear();
            ids.ForEach(id => QuestCommands.Start(call, id));
            foreach (var (id, objective) in done)
            {
                log.active[id].objectives[objective.Id].progress = objective.quantity;
                log.claimsOpen.Add(id);
            }
        });
        game.ReadTheNews().PutAwayTheCalendar().Tap("HUB_QUESTS").Wait(1);

        var rows = QuestUI
            .Instance.questList.GetAllInChildren<QuestButton>()
            .Where(row => row.Object.IsActiveInTree && row.Quest != null)
            .ToList();
        // The log takes up further quests of its own beside these, behind them.
        Assert.Equal([ids[1], ids[3]], rows.Take(2).Select(row => row.Quest!.Id));
        Assert.DoesNotContain(rows.Skip(2), row => row.Quest!.Complete);
        Assert.Equal([ids[1], ids[3], ids[0], ids[2], ids[4]], rows.Select(row => row.Quest!.Id).Where(ids.Contains));
        Assert.All(
            rows,
            row =>
                Assert.Equal(
                    (row.Quest!.Complete, row.Quest.Complete),
                    (row.button.Object.IsActiveInTree, row.button.Object.TryGet(out UIPulse? _))
                )
        );
        game.Back().Until(() => QuestUI.IsInactive);
    }

    /// <summary>Three quests of the first chapter collected, and the fourth done but not.</summary>
    private static void NearTheEndOfTheFirstChapter(GameDriver game)
    {
        string[] done = [QuestLine.TollRoad.Id, QuestLine.GoblinTrouble.Id, QuestLine.TrainAldric.Id];
        var (blade, hire) = (QuestLine.SecondBlade.Id, QuestLine.SecondBlade.Object.Require<ObjectiveBase>().Id);
        game.Given(call =>
        {
            call.Profile.fameLevel = 1;
            call.State<QuestLog>().completed.AddRange(done);
            call.State<QuestLog>().active.Clear();
            QuestCommands.Start(call, blade);
            call.State<QuestLog>().active[blade].objectives[hire].progress = 1;
            call.State<QuestLog>().claimsOpen.Add(blade);
        });
        game.ReadTheNews();
    }

    /// <summary>The profile is read again in the same game after the first hero is given; that adds nothing twice.</summary>
    [Journey]
    public static void ReadingTheRecordAgainLeavesTheLiveQuestsAsTheyAre(GameDriver game)
    {
        game.OpenLocation(Mossgate).Choose(Mossgate.dungeons[0]).Enter().Fell(Game.EnemyFaction).BackToMap();
        var manager = QuestManager.Instance;
        var live = manager.ActiveQuests.ConvertAll(quest => quest.Id);
        var saved = manager.ActiveQuests.ToDictionary(
            quest => quest.Id,
            quest => new Quest.Persistence { configId = quest.Id }
        );

        manager.Initialise(saved, [.. manager.CompletedQuests]);
        game.UntilSaved();

        Assert.Equal(live, manager.ActiveQuests.ConvertAll(quest => quest.Id));
        Assert.True(Live(QuestLine.TollRoad).Complete);
    }

    /// <summary>
    /// Taken up while no hero stands at the level cap, a quest to upgrade any ability counts one at once, as there
    /// is nothing left to upgrade there; it is not counted again each time the game starts.
    /// </summary>
    [Journey]
    public static void AnUpgradeQuestCountsItsCapOnceNotAtEveryStart(GameDriver game)
    {
        var quest = QuestLine.AMastersTouch.Id;
        game.Given(call => QuestCommands.Start(call, quest)).UntilSaved();
        Assert.Equal(1, Live(QuestLine.AMastersTouch).objectives[0].Progress);

        game.Restart().UntilSaved().Restart().UntilSaved();
        Assert.Equal(1, Live(QuestLine.AMastersTouch).objectives[0].Progress);
        Assert.Equal(
            1,
            game.OnServer(call => call.State<QuestLog>().active[quest].objectives.Values.Single().progress)
        );
    }

    /// <summary>With both chapters behind the player, a quest of the line pays its own rewards and closes nothing.</summary>
    [Journey]
    public static void PastTheLastChapterAQuestPaysOnlyItself(GameDriver game)
    {
        var line = QuestManager.Instance.quests.Where(quest => quest.IsChapterQuest).Select(quest => quest.Id);
        var (name, objective) = (QuestLine.AName.Id, QuestLine.AName.Object.Require<ObjectiveBase>().Id);
        game.Given(call =>
        {
            call.State<QuestLog>().completed.AddRange(line.Where(id => id != name).Take(9));
            call.State<QuestLog>().active.Clear();
            QuestCommands.Start(call, name);
            call.State<QuestLog>().active[name].objectives[objective].progress = 1;
            call.State<QuestLog>().claimsOpen.Add(name);
        });
        game.ReadTheNews();
        Assert.Null(QuestManager.Instance.CurrentChapter);

        var gems = game.Player.Gems;
        Live(QuestLine.AName).CollectRewards(null);
        game.UntilSaved();
        Assert.Equal((gems + 10, 2), (game.Player.Gems, QuestManager.CurrentChapterNumber));
        game.Restart();
        Assert.Equal(gems + 10, game.Player.Gems);
    }

    private static Quest? Find(Quest template) =>
        QuestManager.Instance.ActiveQuests.Find(quest => quest.Id == template.Id);

    private static Quest Live(Quest template) =>
        Find(template) is var live && live != null
            ? live
            : throw new InvalidOperationException($"{template.Name} is not active");

    private static bool OfTheTollRoad(ObjectiveBase? objective) =>
        objective != null && objective.Quest is var quest && quest != null && quest.Id == QuestLine.TollRoad.Id;
}
