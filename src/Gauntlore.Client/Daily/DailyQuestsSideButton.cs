namespace Gauntlore.Client.Daily;

/// <summary>The day's quests, with the time to the next ones and how many are done.</summary>
public sealed class DailyQuestsSideButton : SideButton
{
    public override int Order => 90;

    public override EShowing Showing => EShowing.Appears;

    public override bool IsWanted => DailyQuests.IsActive;

    public override bool HasBadge =>
        DailyQuests.IsActive && (DailyQuests.ThereAreNewQuests || DailyQuests.ThereAreRewardsToCollect);

    public override SceneObject Button(FrontEnd hub) => hub.dailyQuestsSideButton;

    public override SceneObject Badge(FrontEnd hub) => hub.dailyQuestsAlert;

    public override Action Tap => DailyQuests.ShowUI;

    public override void Refresh(FrontEnd hub)
    {
        if (DailyQuests.IsActive)
            hub.dailyQuestsTimer.Text = TimeLeft.Digits(DailyQuests.secondsToNextDailyQuests);
    }
}
