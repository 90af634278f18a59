/*
 * Fills one entry of the shop's box list from the GachaBox assigned to it, and rewrites the
 * countdown on every Update while a box is set.
 */
namespace Gauntlore.Client.Rewards;

/// <summary>A box in the shop's list: its best prize left, its price and its countdown.</summary>
public sealed class GachaBoxButton : Component
{
    public Label title;
    public Label timeRemaining;
    public Label cost;
    public SceneObject itemContainer;
    public Button button;

    public GachaBox? Box
    {
        get;
        set
        {
            // Stored before the null check, so clearing the box stops the countdown, while the
            // labels keep their last text.
            field = value;
            if (value == null)
                return;

            value.GetBestItem(itemContainer, removeButton: true);
            title.Text = (value.warBox ? "GW_WARBOX_TITLE" : "FEATURE_NAME_GACHA_BOX01").Localise();
            cost.Text = LocalisationManager.FormatCount(value.dipPrice);
            timeRemaining.Text = value.GetTimeRemainingString();
        }
    }

    protected override void Update()
    {
        if (Box != null)
            timeRemaining.Text = Box.GetTimeRemainingString();
    }
}
