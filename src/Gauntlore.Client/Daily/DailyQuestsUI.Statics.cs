namespace Gauntlore.Client.Daily;

// Whether another screen of the hub stands in the daily quests' way; they keep their state while it does.
public sealed partial class DailyQuestsUI
{
    public static bool CanShow =>
        !CardOpeningUI.IsActive
        && !HubScreens.IsOpen(FrontEnd.HasInstance ? FrontEnd.Instance.dungeons : null)
        && !HubScreens.IsOpen<TavernUI>()
        && !HubScreens.IsOpen<CardManagement>()
        && !HubScreens.IsOpen<PlayerProfileUI>()
        && !HubScreens.IsOpen<PitUI>()
        && !PitEventUI.IsActive()
        && !HubScreens.IsOpen<CatacombsUI>()
        && !HubScreens.IsOpen<EvolutionUI>()
        && !(GoldConversion.HasInstance && GoldConversion.Instance.IsOpen())
        && !(Shop.HasInstance && ShopUI.HasInstance && Shop.Instance.IsOpen)
        && OnboardingManager.HasCompleted("CanShowQuestScreen")
        && !HubScreens.IsOpen<GuildUI>()
        && !HubScreens.IsOpen<BountiesUI>()
        && !HubScreens.IsOpen<GuildWarUI>();
}
