/*
 * Places equal cells by each child's index, filling one line before starting the next. `Measure`
 * and `Arrange` refresh `Items` first, because `Extent` turns the child count into a length.
 * `PerLine` sets the line length for both, and a positive `Rows` overrides `Columns`.
 */
namespace Gauntlore.Engine.UI;

/// <summary>Puts children in equal cells, row by row; or column by column when the number of rows is fixed.</summary>
public sealed class GridLayout : ChildLayout
{
    [field: Authored]
    public Vector2 CellSize
    {
        get;
        set => SetLayoutInput(ref field, value);
    } = new(100, 100);

    [field: Authored]
    public Vector2 Spacing
    {
        get;
        set => SetLayoutInput(ref field, value);
    }

    /// <summary>0 is as many as fit.</summary>
    [field: Authored]
    public int Columns
    {
        get;
        set => SetLayoutInput(ref field, value);
    }

    /// <summary>Above 0, the grid has this many rows and grows sideways.</summary>
    [field: Authored]
    public int Rows
    {
        get;
        set => SetLayoutInput(ref field, value);
    }

    /// <summary>
    /// With neither count set, the width decides: 320 free, cells of 100 and gaps of 10 give 330.01
    /// / 110, so 3. The 0.01 keeps a rounding error from losing a column that just fits.
    /// </summary>
    private int PerLine =>
        Rows > 0 ? Rows
        : Columns > 0 ? Columns
        : Math.Max(1, (int)((Object.Area.Width - Padding.Total.X + Spacing.X + 0.01f) / (CellSize.X + Spacing.X)));

    internal override Sizing Measure(int axis)
    {
        CollectItems();
        var length = Extent(axis) + Padding.Total[axis];
        return new Sizing(axis == 0 && Rows + Columns == 0 ? CellSize.X + Padding.Total.X : length, length);
    }

    internal override void Arrange(int axis)
    {
        CollectItems();
        // A grid too large for its object would start before the padding under centre or end
        // alignment; the maximum pins it to the leading edge.
        var start = Math.Max(Padding.Lead[axis], StartOf(axis, Extent(axis)));
        var perLine = PerLine;
        for (var i = 0; i < Items.Count; i++)
        {
            var cell = FillsFirst(axis) ? i % perLine : i / perLine;
            Put(Items[i], axis, start + cell * (CellSize + Spacing)[axis], CellSize[axis]);
        }
    }

    private protected override void Stamp(ref HashCode stamp)
    {
        base.Stamp(ref stamp);
        stamp.Add((CellSize, Spacing, Columns, Rows));
    }

    private bool FillsFirst(int axis) => axis == (Rows > 0 ? 1 : 0);

    private float Extent(int axis)
    {
        var cells = FillsFirst(axis) ? Math.Min(Items.Count, PerLine) : (Items.Count + PerLine - 1) / PerLine;
        return cells == 0 ? 0 : cells * (CellSize + Spacing)[axis] - Spacing[axis];
    }
}
