namespace Gauntlore.Client.Shops;

/// <summary>A pack of gems on the shop's gems tab.</summary>
public sealed class GemOffer : IAPOffer
{
    public sealed class GemOfferConfig : IAPOfferConfig
    {
        public int quantity;
        public int displayedQuantity;
        public bool oneOff;
        public List<string> hidesOffers = [];
    }

    public int quantity;
    public int displayedQuantity;

    /// <summary>Bought once at most; once bought it is no longer listed.</summary>
    public bool oneOff;

    /// <summary>Offers that are not listed while this one is.</summary>
    public List<GemOffer> hidesOffers = [];
}
