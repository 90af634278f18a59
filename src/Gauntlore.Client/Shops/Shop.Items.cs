namespace Gauntlore.Client.Shops;

public sealed partial class Shop
{
    /// <summary>The store items that the server may name, of which the shop holds a copy of each named one.</summary>
    public List<StoreItem> items = [];

    /// <summary>
    /// The items of the last read, in their order, less those that another of them hides. A copy that the last read no
    /// longer names is not on sale.
    /// </summary>
    public List<StoreItem> Items
    {
        get
        {
            var held = Object
                .Children.Select(child => child.Get<StoreItem>())
                .OfType<StoreItem>()
                .Where(item => StoreItemTimeStamps.ContainsKey(item.Id))
                .ToList();
            var hidden = held.SelectMany(item => item.hidesItems).Select(item => item.Id).ToHashSet();
            return [.. held.Where(item => !hidden.Contains(item.Id)).OrderBy(item => item.Order)];
        }
    }

    /// <summary>One copy under the shop of each item that the last read names, made once however often it opens.</summary>
    public void InstantiateItems()
    {
        var held = Object.Children.Select(child => child.Get<StoreItem>()).OfType<StoreItem>().ToList();
        foreach (var id in StoreItemTimeStamps.Keys)
            if (
                !held.Exists(item => item.Id == id)
                && items.Find(item => item.Id == id) is var template
                && template != null
            )
                template.Clone(Object);
    }

    /// <summary>The item's panel, once seen: from the side button or as the offer of an arrival.</summary>
    public bool ShowStoreItem(string id)
    {
        InstantiateItems();
        var item = Items.Find(each => each.Id == id);
        if (item == null)
            return false;
        Session.Instance.Player.StoreID(id);
        item.InstantiateContentUI();
        return true;
    }
}
