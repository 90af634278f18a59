namespace Gauntlore.Client.Shops;

/// <summary>
/// Draws a short row of the shop's entries larger, so that a tab of one or two offers does not look empty, though
/// never wider than the shelf, which would hide its ends; the scroll view keeps such a row in the middle of the shelf.
/// </summary>
public sealed class ShopShelf : Component
{
    /// <summary>The most entries that are drawn larger.</summary>
    public int few = 3;

    public float largerScale = 1.25f;

    protected override void LateUpdate()
    {
        var entries = 0;
        foreach (var child in Object.Children)
            if (child.IsActive)
                entries++;
        var scale = entries <= few ? Math.Clamp(Room(), 1, largerScale) : 1;
        if (Object.LocalScale.X != scale)
            Object.LocalScale = new(scale, scale, 1);
    }

    /// <summary>How many times the row's own width the view holds.</summary>
    private float Room()
    {
        var (row, view) = (Object.Rect, Object.Parent != null ? Object.Parent.Rect : null);
        return row != null && view != null && row.Area.Width > 0 ? view.Area.Width / row.Area.Width : largerScale;
    }
}
