namespace Gauntlore.Client.Shops;

/// <summary>
/// The time left of the item's discount, date window or time on sale. An item whose window or time on sale runs out
/// goes from the screen; one whose discount ends stays, at its full price.
/// </summary>
public sealed class StoreItemTimerUI : StoreItemUIBase
{
    public SceneObject? timer;
    public Label? timerText;

    protected override void Show(StoreItem item) => Tick();

    protected override void Update() => Tick();

    /// <summary>The seconds to show, and whether the item's time on sale ends with them.</summary>
    public static (int Seconds, bool Ends) SecondsLeft(StoreItem item)
    {
        var discount = item.Object.Get<Discount>();
        if (discount != null && discount.IsActive())
            return (discount.GetSecondsLeft(), false);

        var now = Shop.HasInstance ? Shop.Instance.ServerTimeSeconds : 0;
        if (item.Object.TryGet<DateAvailability>(out var window))
        {
            var open = window.IsAvailable(now);
            // A window without an end date does not run out.
            return open && !window.HasEndDate ? (0, false) : (open ? window.GetSecondsToEndDate(now) : 0, true);
        }

        // An ended discount is no time on sale: only a duration of its own is.
        var duration = item.Object.GetAll<StoreItemDuration>().FirstOrDefault(each => each is not Discount);
        return duration != null ? (duration.GetSecondsLeft(), true) : (0, false);
    }

    private void Tick()
    {
        if (StoreItem == null)
            return;

        var (seconds, ends) = SecondsLeft(StoreItem);
        if (seconds < 1)
        {
            if (timer != null)
                timer.SetActive(false);
            if (ends)
                Object.Destroy();
            return;
        }
        if (timer != null)
            timer.SetActive(true);
        if (timerText != null)
            timerText.Text = TimeLeft.Digits(seconds);
    }
}
