namespace Gauntlore.Content.Shops;

/// <summary>
/// Gems as the shop shows them. Nothing here is sold: a tap says that gems are won in play.
/// </summary>
public static class GemOffers
{
    public static GemOffer Pouch => Gems("SHOP_GEMS_POUCH", IAPOffer.EOfferType.Gems1, 1, quantity: 100);

    public static GemOffer Chest =>
        Gems(
            "SHOP_GEMS_CHEST",
            IAPOffer.EOfferType.Gems3,
            2,
            quantity: 550,
            build: offer => (offer.isPromotion, offer.promotionPercentage) = (true, 10)
        );

    /// <summary>Once for each player, and the pouch is not listed beside it.</summary>
    public static GemOffer Hoard =>
        Gems(
            "SHOP_GEMS_HOARD",
            IAPOffer.EOfferType.Gems5,
            3,
            quantity: 1500,
            build: offer =>
            {
                (offer.oneOff, offer.isDiscountedOffer, offer.discountPercentage) = (true, true, 50);
                offer.hidesOffers = [Pouch];
            }
        );

    [Declares]
    private static void DeclareAll() => _ = (Pouch, Chest, Hoard);

    private static GemOffer Gems(
        string name,
        IAPOffer.EOfferType art,
        float order,
        int quantity,
        Action<GemOffer>? build = null,
        [System.Runtime.CompilerServices.CallerMemberName] string member = ""
    ) =>
        Piece<GemOffer>(
            ShopCatalogue.Shop.Object,
            offer =>
            {
                (offer.offerName, offer.spriteType, offer.order) = (name, art, order);
                (offer.quantity, offer.displayedQuantity) = (quantity, quantity);
                build?.Invoke(offer);
            },
            name: $"{member}Gems"
        );
}
