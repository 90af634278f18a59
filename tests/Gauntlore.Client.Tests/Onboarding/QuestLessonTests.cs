using Gauntlore.Content.Quests;
using Gauntlore.Journeys;
using Gauntlore.Server.Quests;

namespace Gauntlore.Client.Tests.Onboarding;

/// <summary>The lesson that points the quest log out once the first quest is done.</summary>
public sealed class QuestLessonTests : IDisposable
{
    private readonly GameDriver game = new GameDriver().UntilLoaded();

    public void Dispose() => game.Dispose();

    /// <summary>The lesson to do, and the toll road's quest done with its reward still in the log.</summary>
    private CollectQuestRewards GivenARewardToCollect()
    {
        var id = Content.Onboarding.TownSteps.CollectQuestRewards.Id;
        var (road, objective) = (QuestLine.TollRoad.Id, QuestLine.TollRoad.Object.Require<ObjectiveBase>().Id);
        game.Given(call =>
        {
            call.Profile.completedOnboardingSteps.Remove(id);
            var log = call.State<QuestLog>();
            log.completed.Remove(road);
            if (!log.active.ContainsKey(road))
                QuestCommands.Start(call, road);
            log.active[road].objectives[objective].progress = 1;
            log.claimsOpen.Add(road);
        });
        Assert.True(QuestManager.HasRegularRewardToCollect);
        return game.Step<CollectQuestRewards>();
    }

    [Fact]
    public void ALogLeftWithItsRewardUncollectedIsPointedOutAgainWithTheFirstWords()
    {
        var lesson = GivenARewardToCollect();
        lesson.SendEvent("Map");
        foreach (var _ in Enumerable.Range(0, 2))
        {
            Assert.Equal("Intro", lesson.State);
            game.See("ONBOARDING_COLLECT_1");
            lesson.SendEvent("QuestScreen");
            lesson.SendEvent("CloseQuestScreen");
        }

        lesson.SendEvent("QuestScreen");
        lesson.SendEvent("QuestRewards");
        game.See("ONBOARDING_COLLECT_2");
    }

    /// <summary>Woken once the player has already taken what the log held, it points at nothing and leaves the campaign open.</summary>
    [Fact]
    public void ALogAlreadyCollectedIsNotPointedOutAndTheCampaignStaysOpen()
    {
        var id = Content.Onboarding.TownSteps.CollectQuestRewards.Id;
        game.Given(call => call.Profile.completedOnboardingSteps.Remove(id));
        Assert.False(QuestManager.HasRegularRewardToCollect);
        game.Until(() => OnboardingManager.GetStep<CollectQuestRewards>() == null);
        Assert.Contains(id, game.Player.CompletedOnboardingSteps);
        Assert.False(OnboardingManager.IsMapLocationLocked(FrontEnd.MapLocation.Campaign));
        Assert.False(game.Shows("ONBOARDING_COLLECT_1"));
    }

    [Fact]
    public void NewsHeldBackByTheLessonLeavesTheDungeonsItOpenedOverShownAndAWayBackToTheQuestButton()
    {
        var lesson = GivenARewardToCollect();
        game.UntilMapIsStill().PutAwayTheCalendar();
        lesson.SendEvent("Map");
        game.See("ONBOARDING_COLLECT_1");

        // A daily quest's finder opens a dungeon's team, and a hero trained from it rises a level meanwhile: the news
        // waits for the lesson's word, which waits for the quest button.
        GoToRelevantDungeonUI.Open(() => { }, new MonsterInfo.MonsterInfoData { Family = "Goblin" });
        game.See("DC_BATTLE");
        ProgressEvents.Add(new ProgressEvents.ProgressEventArchetypeLevel(game.Player.Archetypes[0], 2));
        ProgressEvents.Show(ProgressEvents.EventType.ArchetypeLevel);
        game.Wait(1);

        var screen = FrontEnd.Instance.dungeonsUI;
        Assert.True(screen.ui.IsActiveInTree, "the dungeons' screen is hidden behind news that cannot come");
        // Back from the team to the list, and from the list to the map.
        game.Back().Wait(1).Back().Until(() => !FrontEnd.Instance.AreDungeonsOpen, what: "the dungeons to close");
        game.UntilMapIsStill().Until(() => QuestsSideButton.Root.IsActiveInTree, seconds: 10, what: "the quest button");
        game.Tap(QuestsSideButton.Root).Until(() => lesson.State == "QuestScreen");
    }
}
