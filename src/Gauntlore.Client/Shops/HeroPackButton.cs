namespace Gauntlore.Client.Shops;

/// <summary>A hero pack's entry on the offers tab: its title and price; any tap on it opens the pack's panel.</summary>
public sealed class HeroPackButton : StoreItemUI
{
    public override StoreItem? StoreItem
    {
        get => base.StoreItem;
        set
        {
            base.StoreItem = value;
            if (value == null)
                return;
            foreach (var button in Object.GetAllInChildren<Button>(includeInactive: true))
                button.Clicked.Add(() => value.InstantiateContentUI());
        }
    }
}
