namespace Gauntlore.Engine.UI;

/// <summary>Places the active children of its object, in sibling order.</summary>
public abstract class ChildLayout : LayoutDriver
{
    [field: Authored]
    public Padding Padding
    {
        get;
        set => SetLayoutInput(ref field, value);
    }

    [field: Authored]
    public Align Alignment
    {
        get;
        set => SetLayoutInput(ref field, value);
    }

    private readonly List<SceneObject> items = [];
    private int shuffles;

    /// <summary>The children that take part, as of the last <see cref="CollectItems"/>.</summary>
    private protected List<SceneObject> Items => items;

    // A child that leaves and comes back within a frame may not have come back to its place.
    protected override void OnChildrenChanged() => shuffles++;

    internal List<SceneObject> CollectItems()
    {
        items.Clear();
        var children = Object.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (Takes(children[i]))
                items.Add(children[i]);
        }
        return items;
    }

    internal static bool Takes(SceneObject child) =>
        child.IsActive && child.Rect != null && child.Enabled<LayoutSize>() is not { Ignored: true };

    internal abstract Sizing Measure(int axis);

    internal abstract void Arrange(int axis);

    private protected override void Stamp(ref HashCode stamp)
    {
        stamp.Add((Padding, Alignment, shuffles));
        foreach (var item in CollectItems())
        {
            stamp.Add(item);
            stamp.Add(item.Frame.Pivot);
            Layout.Stamp(item, ref stamp);
        }
    }

    /// <summary>Where content of a length starts, measured from the left or the top edge.</summary>
    private protected float StartOf(int axis, float length) =>
        Padding.Lead[axis] + (Object.Area.Size[axis] - Padding.Total[axis] - length) * Alignment.Lead()[axis];

    private protected static void Put(SceneObject item, int axis, float start, float length)
    {
        var rect = item.Frame;
        var size = rect.Size;
        size[axis] = length;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, 1);
        rect.Size = size;

        var position = rect.AnchoredPosition;
        position[axis] = axis == 0 ? start + length * rect.Pivot.X : -start - length * (1 - rect.Pivot.Y);
        rect.AnchoredPosition = position;
    }
}
