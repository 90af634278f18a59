/*
 * Shows one gem pack, filled in when Offer is assigned. The setter writes the title, amount,
 * picture, banners and badge once, and Update then rewrites only the remaining time. Optional
 * widgets may be missing, and those that work as a pair are used only if both are there.
 */
namespace Gauntlore.Client.Shops;

/// <summary>A pack of gems on the gems tab, with its banners, badge and the time it has left.</summary>
public sealed class GemOfferButton : Component
{
    public Label title;
    public Label? gems;
    public Image image;
    public SceneObject? topBanner;
    public SceneObject? bottomBanner;
    public SceneObject? timer;
    public Label? timerText;
    public SceneObject? badge;
    public Label? badgeText;

    private GemOffer? offer;

    public GemOffer? Offer
    {
        get => offer;
        set
        {
            // Assigning null is ignored: the button keeps the offer and the look it had.
            if (value == null)
                return;

            title.Text = value.DisplayName;
            if (gems != null)
                gems.Text = LocalisationManager.FormatCount(value.displayedQuantity);
            // A type beyond the list leaves the picture unchanged: with six sprites Gems6,
            // numbered 5, finds one, but DidodUvudSpecialOffer, numbered 7, does not.
            if (ShopUI.HasInstance && (int)value.spriteType < ShopUI.Instance.GemOfferSprites.Count)
                image.Sprite = ShopUI.Instance.GemOfferSprites[(int)value.spriteType];
            offer = value;
            if (topBanner != null && bottomBanner != null)
            {
                topBanner.SetActive(value.oneOff);
                bottomBanner.SetActive(value.oneOff);
            }
            if (timer != null && timerText != null)
                timer.SetActive(Shop.HasInstance && value.HasEndDate);
            if (badge != null && badgeText != null)
            {
                badge.SetActive(value.isDiscountedOffer || value.isPromotion);
                // A discount takes precedence when an offer is also a promotion. An offer that is
                // neither gets the promotion text too, but its badge is hidden.
                badgeText.Text = value.isDiscountedOffer
                    ? "SHOP_DISCOUNTED_AMOUNT".LocaliseFormat(value.discountPercentage)
                    : "SHOP_PERCENTAGE_MORE".LocaliseFormat(value.promotionPercentage);
            }
        }
    }

    protected override void Update()
    {
        // The countdown is worked out anew from the shop's server time on each update, so no local
        // count can drift.
        if (timer != null && timerText != null && offer != null && Shop.HasInstance)
            timerText.Text = TimeLeft.Digits(offer.GetSecondsToEndDate(Shop.Instance.ServerTimeSeconds));
    }
}
