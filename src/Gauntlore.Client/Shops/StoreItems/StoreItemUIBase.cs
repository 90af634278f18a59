namespace Gauntlore.Client.Shops;

/// <summary>A widget of a store item's list entry or panel, handed its item by the item that made it.</summary>
public abstract class StoreItemUIBase : Component
{
    private StoreItem? storeItem;

    public StoreItem? StoreItem
    {
        get => storeItem;
        set
        {
            storeItem = value;
            if (value != null)
                Show(value);
        }
    }

    /// <summary>Fills the widget from the item it has been handed.</summary>
    protected virtual void Show(StoreItem item) { }

    protected override void OnDestroy()
    {
        if (storeItem != null)
            storeItem.OnUIDestroyed(this);
        base.OnDestroy();
    }
}
