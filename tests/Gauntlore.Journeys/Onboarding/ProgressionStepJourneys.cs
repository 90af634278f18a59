using Gauntlore.Content.Battle;
using Gauntlore.Server.Sessions;

namespace Gauntlore.Journeys;

/// <summary>The tutorial's later lessons on cards: the first legendary's merge, fragments, and a first evolution.</summary>
public static class ProgressionStepJourneys
{
    private static MergeLegendaryUI Merge => MergeLegendaryUI.Instance;

    /// <summary>Takes the day's reward from the calendar, which has the map before any lesson that starts there.</summary>
    private static GameDriver ClaimTheDay(this GameDriver game)
    {
        game.Until(() => DailyLoginUI.Instance.IsActive(), what: "the calendar");
        game.Tap(DailyLoginUI.Instance.rewardsList.Children.First());
        return (GameDriver)game.Tap("RS_CONTINUE").Until(() => !DailyLoginUI.Instance.IsActive());
    }

    /// <summary>
    /// A legendary that came just before the game closed is still talked about on the way back: the artisan explains
    /// the merge, the merge opens on it with the ready epic copy, and the merge is made. Nothing is said twice.
    /// </summary>
    [Journey]
    public static void TheFirstLegendaryIsMergedWhereTheTutorialPoints(GameDriver game)
    {
        var (legendary, epic) = (Cards.OldMountain, Cards.GroundRules);
        game.Given(call =>
        {
            OwnedCards.Add(call, legendary.Id);
            OwnedCards.Add(call, epic.Id).evolutionLevel = 2;
        });
        game.Undo("LegendaryIntro").ClaimTheDay();
        game.TalkThrough(shot: "LegendaryIntro");
        game.Until(() => Merge.IsActive());
        Assert.Equal(legendary.Id, Merge.Card!.Id);
        game.TalkThrough(shot: "LegendaryIntroMerge");
        game.Until(() => OnboardingManager.GetStep<LegendaryIntro>() == null);

        game.Until(() => Merge.SM.CurrentState == "MergeOverview").Tap("MergeConfirm").Wait(1);
        if (MessageBoxManager.Instance.IsShowingMessage())
            game.See("FE_YES").Tap("FE_YES");
        game.Until(() => Merge.SM.CurrentState == "Result").Tap("RS_CONTINUE").Until(() => !Merge.IsActive());
        Assert.DoesNotContain(game.Player.Collection, owned => owned.Id == epic.Id);

        game.Restart().PutAwayTheCalendar().Wait(2);
        Assert.Null(OnboardingManager.GetStep<LegendaryIntro>());
        Assert.Null(OnboardingManager.ActiveConversation);
    }
}
