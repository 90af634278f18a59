namespace Gauntlore.Client.Shops;

/// <summary>The item's title and its gem price, which follows the discount.</summary>
public class StoreItemUI : StoreItemUIBase
{
    public Label? title;
    public Label? cost;

    protected override void Show(StoreItem item)
    {
        if (title != null)
            title.Text = item.DisplayName;
        if (cost != null)
            cost.Text = item.Cost;
    }

    protected override void Update()
    {
        if (StoreItem != null && cost != null)
            cost.Text = StoreItem.Cost;
    }
}
