namespace Gauntlore.Client.Shops;

/// <summary>The shop in the map's header: the fame badge's look while premium time runs, and the gems it offers.</summary>
public sealed class ShopInTheHeader : HeaderPurse
{
    public override bool IsPremiumTimeOn => PremiumTime.IsPremiumTimeEnabled;

    public override SceneObject OfferGems(string origin) => Shop.OfferGems(origin);
}
