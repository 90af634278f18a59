namespace Gauntlore.Client.Daily;

/// <summary>The day's quests, with the time to the next ones and how many are done.</summary>
public sealed class DailyQuestsSideButton : SideButton
{
    public override int Order => 90;

    public override EShowing Showing => EShowing.Appears;

    /// <summary>Its screen, where the quests are collected, comes with the daily quests' screen.</summary>
    public override bool IsWanted => DailyQuests.IsOn && DailyQuestsUI.HasInstance;

    public override bool HasBadge =>
        DailyQuests.IsOn && (DailyQuests.Instance.ThereAreNewQuests || DailyQuests.Instance.ThereAreRewardsToCollect);

    public override SceneObject Button(FrontEnd hub) => hub.dailyQuestsSideButton;

    public override SceneObject Badge(FrontEnd hub) => hub.dailyQuestsAlert;

    public override Action Tap => () => DailyQuests.Instance.ShowUI();

    public override void Refresh(FrontEnd hub)
    {
        if (DailyQuests.IsOn)
            hub.dailyQuestsTimer.Text = TimeLeft.Digits(DailyQuests.Instance.secondsToNextDailyQuests);
    }
}
