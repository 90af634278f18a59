namespace Gauntlore.Client.Shops;

/// <summary>
/// The shop's turn each time the map comes up: it opens on the guild-war box where the run's results asked for it,
/// and otherwise brings itself up to date and presents its periodic offer.
/// </summary>
public sealed class ShopArrival : MapArrival
{
    public override int Order => AfterShop;

    public override void Arrived()
    {
        if (!Shop.HasInstance)
            return;

        if (FrontEnd.Instance.WantsWarBox)
            Shop.Instance.OpenShop(ShopUI.ShopContentFilter.WarBox, "guild_war");
        else
            Shop.Instance.Pull(Shop.Instance.PresentPeriodicOffer, overlay: false);
    }
}
