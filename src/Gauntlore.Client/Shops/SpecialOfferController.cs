namespace Gauntlore.Client.Shops;

/// <summary>Keeps the one pop-up of a special offer.</summary>
[Pending]
public static class SpecialOfferController
{
    public static bool IsActive => false;

    /// <summary>Until its pop-up is built, an offer says what it holds and that it is not sold for money.</summary>
    public static void Activate(SpecialOffer offer) =>
        MessageBoxManager.Tell("SHOP_OFFER_NOT_SOLD".LocaliseFormat(offer.DisplayName));

    public static void Deactivate() { }
}
