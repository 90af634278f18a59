/*
 * Turns each child's wish into a cell, one axis at a time. `Wish` supplies a minimum, a preferred
 * length and a share; `Measure` sums these along `MainAxis` and takes the largest across it.
 * `ArrangeAlong` divides the room by those totals, while `ArrangeAcross` fits each child on its
 * own. A subclass supplies the axis.
 */
namespace Gauntlore.Engine.UI;

/// <summary>Lines children up along one axis. They keep their own sizes unless it is told to size them.</summary>
public abstract class LineLayout : ChildLayout
{
    /// <summary>The gap between neighbours; negative makes them overlap.</summary>
    [field: Authored]
    public float Spacing
    {
        get;
        set => SetLayoutInput(ref field, value);
    }

    /// <summary>Children get the width they prefer (see <see cref="LayoutSize"/>), or less when room is short.</summary>
    [field: Authored]
    public bool SizeWidths
    {
        get;
        set => SetLayoutInput(ref field, value);
    }

    [field: Authored]
    public bool SizeHeights
    {
        get;
        set => SetLayoutInput(ref field, value);
    }

    /// <summary>Spare width is shared out: sized children grow, the others spread.</summary>
    [field: Authored]
    public bool FillWidth
    {
        get;
        set => SetLayoutInput(ref field, value);
    }

    [field: Authored]
    public bool FillHeight
    {
        get;
        set => SetLayoutInput(ref field, value);
    }

    private protected abstract int MainAxis { get; }

    internal override Sizing Measure(int axis)
    {
        CollectItems();
        var (min, preferred, share) = (0f, 0f, 0f);
        foreach (var item in Items)
        {
            var wish = Wish(item, axis);
            (min, preferred, share) =
                axis == MainAxis
                    ? (min + wish.Min, preferred + wish.Preferred, share + wish.Share)
                    : (Math.Max(min, wish.Min), Math.Max(preferred, wish.Preferred), Math.Max(share, wish.Share));
        }

        // Padding and gaps go into both lengths, so the totals compare directly with the object's
        // full size.
        var gaps = Padding.Total[axis] + (axis == MainAxis ? Spacing * Math.Max(0, Items.Count - 1) : 0);
        return new Sizing(min + gaps, preferred + gaps, share);
    }

    internal override void Arrange(int axis)
    {
        if (axis == MainAxis)
            ArrangeAlong(axis);
        else
            ArrangeAcross(axis);
    }

    private protected override void Stamp(ref HashCode stamp)
    {
        base.Stamp(ref stamp);
        stamp.Add((Spacing, SizeWidths, SizeHeights, FillWidth, FillHeight));
    }

    private void ArrangeAlong(int axis)
    {
        var total = Measure(axis);
        var room = Object.Area.Size[axis];
        var spare = Math.Max(0, room - total.Preferred);
        // Where between minimum and preferred the cells land: room 150 for 100 to 200 gives 0.5.
        // Equal totals give 1, which avoids dividing by zero.
        var squeeze = total.Preferred > total.Min ? (room - total.Min) / (total.Preferred - total.Min) : 1;

        // What overflows does so at the far end, where a scroll view can reach it.
        var at = Padding.Lead[axis] + (total.Share > 0 ? 0 : spare * Alignment.Lead()[axis]);
        foreach (var item in Items)
        {
            var wish = Wish(item, axis);
            var cell = float.Lerp(wish.Min, wish.Preferred, Math.Clamp(squeeze, 0, 1));
            if (total.Share > 0)
                cell += spare * wish.Share / total.Share;

            // A child that isn't sized keeps its length and is aligned within the larger cell,
            // which is how such children spread.
            var length = Sizes(item, axis) ? cell : wish.Preferred;
            Put(item, axis, at + (cell - length) * Alignment.Lead()[axis], length);
            at += cell + Spacing;
        }
    }

    private void ArrangeAcross(int axis)
    {
        var room = Object.Area.Size[axis] - Padding.Total[axis];
        foreach (var item in CollectItems())
        {
            var wish = Wish(item, axis);
            // A sized child with a share fills the room; the minimum wins even where that
            // overflows.
            var most = wish.Share > 0 && Sizes(item, axis) ? room : Math.Min(room, wish.Preferred);
            var length = Math.Max(wish.Min, most);
            Put(item, axis, StartOf(axis, length), length);
        }
    }

    /// <summary>
    /// A child with its own `FitToContent` sets its size after this layout has placed it, so a
    /// length given here would be overwritten.
    /// </summary>
    private bool Sizes(SceneObject item, int axis) =>
        (axis == 0 ? SizeWidths : SizeHeights) && !Layout.FitsItself(item, axis);

    private Sizing Wish(SceneObject item, int axis)
    {
        var fills = axis == 0 ? FillWidth : FillHeight;
        if (!Sizes(item, axis))
        {
            // Minimum equals preferred here, so squeezing can't shrink the child. A fitted child
            // is measured, as its rectangle may still hold the old length.
            var length = Layout.FitsItself(item, axis) ? Layout.Measure(item, axis).Preferred : item.Area.Size[axis];
            return new Sizing(length, length, fills ? 1 : 0);
        }

        // `stretched` makes a child with no layout or label report 0 instead of its current size;
        // otherwise the last stretched length would return as its preferred one.
        var wish = Layout.Measure(item, axis, stretched: fills);
        return fills ? wish with { Share = Math.Max(1, wish.Share) } : wish;
    }
}
