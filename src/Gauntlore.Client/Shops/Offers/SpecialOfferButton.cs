/*
 * Draws one offer as a button and opens its pop-up on request. Setting Offer fills in the title,
 * art, timer and discount badge once; after that Update rewrites only the countdown text. Time
 * left is read from the shop by the offer's id, so the button keeps no clock of its own.
 * ShowDetails hands the stored offer to SpecialOfferController.
 */
namespace Gauntlore.Client.Shops;

/// <summary>A special offer on the offers tab: its art (its own, its class's badge or its heroes), badge and time left.</summary>
public sealed class SpecialOfferButton : Component
{
    public Label title;
    public Image singleHero;
    public Image doubleHeroes1;
    public Image doubleHeroes2;
    public SceneObject timer;
    public Label timerText;
    public SceneObject badge;
    public Label badgeText;
    public SceneObject classStrap;
    public Image classBadge;
    public Image buttonImage;

    private SpecialOffer? offer;

    public SpecialOffer? Offer
    {
        get => offer;
        set
        {
            offer = value;
            // Null only clears the stored offer: the labels and pictures stay as they were, and
            // Update and ShowDetails then do nothing.
            if (value == null)
                return;

            title.Text = value.DisplayName;
            ShowArt(value);
            // Without a shop, or when the shop does not list the offer as active, the time reads
            // as 0 and the timer is hidden.
            var left = Shop.HasInstance ? Shop.Instance.ActiveSpecialOffers.GetValueOrDefault(value.Id) : 0;
            timer.SetActive(left > 0);
            if (left > 0)
                timerText.Text = TimeLeft.Digits(left);
            badge.SetActive(value.isDiscountedOffer);
            if (value.isDiscountedOffer)
                badgeText.Text = "SHOP_DISCOUNTED_AMOUNT".LocaliseFormat(value.discountPercentage);
        }
    }

    /// <summary>Shows what the offer holds; it is not sold for money.</summary>
    public void ShowDetails()
    {
        if (offer != null)
            SpecialOfferController.Activate(offer);
    }

    protected override void Update()
    {
        // Under one second the label keeps its last text. Hiding the timer is left to the next
        // time Offer is set.
        if (
            offer != null
            && Shop.HasInstance
            && Shop.Instance.ActiveSpecialOffers.TryGetValue(offer.Id, out var left)
            && left >= 1
        )
            timerText.Text = TimeLeft.Digits(left);
    }

    /// <summary>
    /// Picks the art in a fixed order: the offer's own sprite, then the class badge, then the
    /// heroes. An offer with both a sprite and a class therefore shows only the sprite.
    /// </summary>
    private void ShowArt(SpecialOffer shown)
    {
        var heroes = new[] { singleHero, doubleHeroes1, doubleHeroes2 };
        if (shown.buttonSprite != null)
        {
            (buttonImage.Sprite, buttonImage.Enabled) = (shown.buttonSprite, true);
            buttonImage.Object.SetActive(true);
            classStrap.SetActive(false);
            classBadge.Object.SetActive(false);
            foreach (var hero in heroes)
                hero.Object.SetActive(false);
            return;
        }

        buttonImage.Object.SetActive(false);
        if (shown.classOffer)
        {
            classStrap.SetActive(true);
            classBadge.Object.SetActive(true);
            var badges = Shop.HasInstance ? Shop.Instance.specialOfferClassBadges : [];
            // The class's number is the index into the shop's badges, so their order must match
            // the enum. With three badges, 0 to 2 set a sprite, while 3 leaves the present one in
            // place.
            if ((int)shown.archetypeClass < badges.Count)
                classBadge.Sprite = badges[(int)shown.archetypeClass];
            foreach (var hero in heroes)
                hero.Object.SetActive(false);
            return;
        }

        // An earlier offer on this same button may have left the class parts showing.
        classStrap.SetActive(false);
        classBadge.Object.SetActive(false);
        if (shown.archetypes.Count == 1)
        {
            singleHero.Sprite = shown.archetypes[0].archetypeIcon;
            singleHero.Object.SetActive(true);
            doubleHeroes1.Object.SetActive(false);
            doubleHeroes2.Object.SetActive(false);
        }
        else if (shown.archetypes.Count == 2)
        {
            singleHero.Object.SetActive(false);
            (doubleHeroes1.Sprite, doubleHeroes2.Sprite) = (
                shown.archetypes[0].archetypeIcon,
                shown.archetypes[1].archetypeIcon
            );
            doubleHeroes1.Object.SetActive(true);
            doubleHeroes2.Object.SetActive(true);
        }
    }
}
