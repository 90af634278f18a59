namespace Gauntlore.Client.Daily;

// Whether another screen of the hub stands in the daily quests' way; they keep their state while it does.
public sealed partial class DailyQuestsUI
{
    public static bool CanShow =>
        !HubScreens.IsCovered(MapCover.DailyQuests) && OnboardingManager.HasCompleted("CanShowQuestScreen");
}
