namespace Gauntlore.Client.Shops;

/// <summary>A hero pack's entry on the offers tab: its title and price; any tap on it opens the pack's panel.</summary>
public sealed class HeroPackButton : StoreItemUI
{
    protected override void Show(StoreItem item)
    {
        base.Show(item);
        foreach (var button in Object.GetAllInChildren<Button>(includeInactive: true))
            button.Clicked.Add(() => item.InstantiateContentUI());
    }
}
