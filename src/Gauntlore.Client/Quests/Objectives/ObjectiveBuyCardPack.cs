/*
 * Each purchase reported adds one; Go swaps the quest log for the card shop or a tutorial step.
 */
namespace Gauntlore.Client.Quests;

public sealed class ObjectiveBuyCardPack : ObjectiveBase
{
    public override string Description => Counted("OBJECTIVE_BUY_CARD_PACK");

    public int OnBuyCardPack() => AddProgress(1);

    public override void Go()
    {
        if (QuestUI.SM != null)
            QuestUI.SM.SendEvent("Quit");
        // True means a tutorial step took the event, so the shop is not opened over it.
        if (!OnboardingManager.SendEvent("ObjectiveOpenCardShop"))
            Shop.Instance.OpenShop(ShopUI.ShopContentFilter.Cards, "quests");
    }
}
