namespace Gauntlore.Client.Shops;

/// <summary>How long a store item is offered, counted from the moment the server began its offer for the player.</summary>
public class StoreItemDuration : ConfigComponent<StoreItemDuration.StoreItemDurationConfig>
{
    public class StoreItemDurationConfig : ConfigBase
    {
        public double totalSeconds;
    }

    public double totalSeconds;

    public TimeSpan timeSpan
    {
        get => TimeSpan.FromSeconds(totalSeconds);
        set => totalSeconds = value.TotalSeconds;
    }

    public int GetSecondsLeft()
    {
        var item = Object.Get<StoreItem>();
        if (item == null || !Shop.HasInstance || !Shop.Instance.StoreItemTimeStamps.TryGetValue(item.Id, out var stamp))
            return 0;

        var elapsed = Shop.Instance.ServerTimeSeconds - stamp / 1000;
        return Math.Max(0, (int)(totalSeconds - elapsed));
    }

    public bool IsActive() => GetSecondsLeft() > 0;
}

/// <summary>A lower price for a while from the start of the item's offer, with its own place in the list.</summary>
public sealed class Discount : StoreItemDuration
{
    public sealed class DiscountConfig : StoreItemDurationConfig
    {
        public int discountPercentage;
        public int discountedCost;
        public float order;
    }

    public int discountPercentage;
    public int discountedCost;
    public float order;
}
