namespace Gauntlore.Client.Shops;

/// <summary>An offer of the shop, on sale between two optional dates: a special offer or a pack of gems.</summary>
public abstract class IAPOffer : TimedResource
{
    public enum EOfferType
    {
        Gems1 = 0,
        Gems2 = 1,
        Gems3 = 2,
        Gems4 = 3,
        Gems5 = 4,
        Gems6 = 5,
        DidodUvudSpecialOffer = 7,
    }

    public class IAPOfferConfig : TimedResourceConfig
    {
        public bool isDiscountedOffer;
        public int discountPercentage;
        public bool isPromotion;
        public int promotionPercentage;
        public float order;
        public string premiumTimePrize = "";
    }

    public bool isDiscountedOffer;
    public int discountPercentage;
    public bool isPromotion;
    public int promotionPercentage;

    /// <summary>Lower comes first.</summary>
    public float order;
    public EOfferType spriteType;
    public string offerName = "";
    public PremiumTimeItem? premiumTimePrize;

    /// <summary>The offer's title, in the player's language.</summary>
    public string DisplayName => offerName.Localise();

    public bool IsDiscountedOffer() => isDiscountedOffer;

    public bool IsNotDiscountedOffer() => !isDiscountedOffer;

    public bool IsPromotion() => isPromotion;

    public bool IsNotPromotion() => !isPromotion;
}
