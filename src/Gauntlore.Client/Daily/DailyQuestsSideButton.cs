namespace Gauntlore.Client.Daily;

/// <summary>The day's quests, with the time to the next ones and how many are done.</summary>
public sealed class DailyQuestsSideButton : SideButton
{
    /// <summary>The button on the current map.</summary>
    public static SceneObject Root => Of<DailyQuestsSideButton>().Object;

    public override int Order => 90;

    /// <summary>How many of the day's quests are done, of how many.</summary>
    public static void ShowDone(int completed, int total) =>
        Of<DailyQuestsSideButton>().count!.Text = $"{completed}/{total}";

    public override EShowing Showing => EShowing.Appears;

    /// <summary>Its screen, where the quests are collected, comes with the daily quests' screen.</summary>
    public override bool IsWanted => DailyQuests.IsOn && DailyQuestsUI.HasInstance;

    public override bool HasBadge =>
        DailyQuests.IsOn && (DailyQuests.Instance.ThereAreNewQuests || DailyQuests.Instance.ThereAreRewardsToCollect);

    public override Action Tap => () => DailyQuests.Instance.ShowUI();

    public override void Refresh(FrontEnd hub)
    {
        if (DailyQuests.IsOn)
            Of<DailyQuestsSideButton>().text!.Text = TimeLeft.Digits(DailyQuests.Instance.secondsToNextDailyQuests);
    }
}
