/*
 * Writes the discount's percentage when an item is shown, and hides the badge if no discount is
 * running. Update repeats only the hiding, so the badge goes when the discount ends while the item
 * is on screen.
 */
namespace Gauntlore.Client.Shops;

/// <summary>The discount's badge, while the discount runs.</summary>
public sealed class StoreItemDiscountUI : StoreItemUIBase
{
    public SceneObject? discountElement;
    public Label? discountText;

    protected override void Show(StoreItem item)
    {
        var discount = RunningDiscount(item);
        if (discount != null)
        {
            if (discountText != null)
                discountText.Text = "SHOP_DISCOUNTED_AMOUNT".LocaliseFormat(discount.discountPercentage);
        }
        else if (discountElement != null)
            discountElement.SetActive(false);
    }

    protected override void Update()
    {
        if (StoreItem != null && RunningDiscount(StoreItem) == null && discountElement != null)
            discountElement.SetActive(false);
    }

    /// <summary>
    /// Turns a discount that has ended into null, so callers treat it like none.
    /// </summary>
    private static Discount? RunningDiscount(StoreItem item) =>
        item.Object.TryGet<Discount>(out var discount) && discount.IsActive() ? discount : null;
}
