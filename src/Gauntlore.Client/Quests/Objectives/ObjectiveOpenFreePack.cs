/*
 * Adds one per free pack opened, and opens the shop filtered to cards.
 */
namespace Gauntlore.Client.Quests;

public sealed class ObjectiveOpenFreePack : ObjectiveBase
{
    public override string Description => Counted("DM_CLAIM_FREE_PACKS");

    public int OnFreePackOpened() => AddProgress(1);

    public override void Go() => Shop.Instance.OpenShop(ShopUI.ShopContentFilter.Cards, "quest");
}
