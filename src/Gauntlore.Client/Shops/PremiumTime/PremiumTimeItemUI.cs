/*
 * Shows an item's length, price and currency, and passes a click on to PremiumTime to buy it.
 * Setting PremiumTimeItem refreshes the parts that are present, as each of them is optional.
 */
namespace Gauntlore.Client.Shops;

/// <summary>A premium time item on a reward tile or the shop's premium page, where its button buys it.</summary>
public sealed class PremiumTimeItemUI : Component
{
    public Label? duration;
    public Label? price;
    public Button? button;
    public Image? currencyIcon;

    /// <summary>By currency: gold, gems, fragments.</summary>
    public List<Sprite> currencyIcons = [];

    public PremiumTimeItem? PremiumTimeItem
    {
        get;
        set
        {
            // Null is stored, but the labels keep their last text.
            field = value;
            if (value == null)
                return;

            if (duration != null)
                duration.Text = value.unit switch
                {
                    PremiumTimeItem.EDurationUnit.Days => "PREMIUM_TIME_DAYS".LocaliseFormat(value.duration),
                    PremiumTimeItem.EDurationUnit.Hours => "PREMIUM_TIME_HOURS".LocaliseFormat(value.duration),
                    _ => "PREMIUM_TIME_MINUTES".LocaliseFormat(value.duration),
                };
            if (price != null)
                price.Text = LocalisationManager.FormatCount(value.price);
            // The currency's number is the index into currencyIcons, so the list must follow the
            // enum's order. A missing sprite leaves the icon unchanged.
            if (
                currencyIcon != null
                && currencyIcons.ElementAtOrDefault((int)value.currency) is var icon
                && icon != null
            )
                currencyIcon.Sprite = icon;
        }
    }

    protected override void Start()
    {
        // Without a button the tile only displays its item.
        if (button == null)
            return;
        button.Clicked.Set(() =>
        {
            // The item is read at the click, not at Start, so one set later is the one bought.
            if (PremiumTime.HasInstance && PremiumTimeItem != null)
                PremiumTime.Instance.BuyPremiumTime(PremiumTimeItem);
        });
    }

    public void ShowInfoMessage()
    {
        if (PremiumTimeItem != null)
            MessageBoxManager.Tell("PREMIUM_TIME_ITEM_INFO".LocaliseFormat(PremiumTimeItem.duration));
    }
}
