/*
 * Checks where the layout components put their children and when they do that work again. A test
 * builds nested boxes under Root, lets Step settle them or calls Layout.Rebuild at once, and reads
 * the result with Place, whose rectangles start at the lower left corner and are measured from the
 * canvas centre with Y up. The later tests also watch the Layout.Rebuilds counter: a settled tree
 * must cost nothing, yet an edit deep inside it must still be noticed. Expected numbers follow
 * from sizes, padding and spacing, so changing a default can shift many of them.
 */
using Gauntlore.Engine.UI;

namespace Gauntlore.Engine.Tests;

public sealed class LayoutTests : UITest
{
    /// <summary>
    /// The canvas takes the screen's shape and scales up until both sides reach the least size of
    /// 2048 by 1536. For 1280 by 720 the factor is 1536/720, giving a width of 2730.67; for 800 by
    /// 800 it is 2048/800, set by the width.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 2730.67f, 1536)]
    [InlineData(1024, 768, 2048, 1536)]
    [InlineData(800, 800, 2048, 2048)]
    public void TheCanvasNeverShrinksBelowItsLeastSize(int width, int height, float across, float high)
    {
        var corner = Box(Root, 10, 10).Require<UIRect>();
        // Anchored to the upper right corner, the box must land on the screen's last pixel
        // whatever the scale.
        corner.AnchorMin = corner.AnchorMax = Vector2.One;
        Device.Current.ScreenSize = new(width, height);
        Step();

        Assert.Equal(across, Root.Require<UIRect>().Width, 0.02f);
        Assert.Equal(high, Root.Require<UIRect>().Height, 0.02f);
        Assert.Equal(new(width, height), Vector2.Round(Canvas.WorldToScreen(corner.Object.Position)));
    }

    /// <summary>
    /// Only a and b count, with one gap between them. Centred they take 100 + 10 + 200 = 310, so a
    /// starts at -155 and b at -45. With spacing -70 they overlap and take 230, ending at 500 - 20
    /// = 480, so a starts at 250.
    /// </summary>
    [Theory]
    [InlineData(Align.TopLeft, 10, -480, -370, 30)]
    [InlineData(Align.Center, 10, -155, -45, -25)]
    [InlineData(Align.BottomRight, -70, 250, 280, -80)]
    public void ARowSkipsHiddenAndIgnoredChildren(Align align, float spacing, float first, float second, float y)
    {
        var row = Box(Root, 1000, 200);
        row.Add(
            new RowLayout
            {
                Padding = new(20),
                Spacing = spacing,
                Alignment = align,
            }
        );
        var a = Box(row, 100, 50);
        Box(row, 100, 50).SetActive(false);
        var ignored = Box(row, 100, 50, x: 7).Add(new LayoutSize { Ignored = true }).Object;
        var b = Box(row, 200, 50);
        Step();

        Assert.Equal(new Rect(first, y, 100, 50), Place(a));
        Assert.Equal(new Rect(second, y, 200, 50), Place(b));
        Assert.Equal(7, ignored.Position.X);
        // Two paddings of 20 and the widths 100 and 200 make 340; the hidden and the ignored child
        // add neither width nor spacing.
        Assert.Equal(340 + spacing, Layout.PreferredWidth(row));
    }

    /// <summary>
    /// Root is kept while another scene opens, so the edited row is outside the newly opened scene.
    /// Several Steps first let the layout come to rest, since an edit right after building would be
    /// picked up anyway.
    /// </summary>
    [Theory]
    [InlineData("hidden")]
    [InlineData("ignored")]
    [InlineData("added")]
    [InlineData("resized")]
    [InlineData("taken by its parent")]
    public void ARowSettledForFramesStillFollowsAnEditInAnySceneOfTheWorld(string edit)
    {
        Root.KeepAcrossScenes();
        Scenes.Open("next");
        var holder = Box(Root, 1500, 400);
        var row = Box(holder, 1000, 200, x: 100).Add(new RowLayout { Alignment = Align.TopLeft }).Object;
        var (a, b) = (Box(row, 100, 50), Box(row, 100, 50));
        Step();
        Step();
        Step();
        var before = Place(b).X;

        switch (edit)
        {
            case "hidden":
                a.SetActive(false);
                break;
            case "ignored":
                a.Add(new LayoutSize { Ignored = true });
                break;
            case "added":
                Box(row, 100, 50).MoveToFirstSibling();
                break;
            case "resized":
                a.Require<UIRect>().Size = new(300, 50);
                break;
            default:
                // Moves the row itself, not its children within it: its left edge goes from -400
                // to the holder's -750, and b must go along.
                holder.Add(new ColumnLayout { Alignment = Align.TopLeft });
                break;
        }
        Step();

        Assert.NotEqual(before, Place(b).X);
    }

    /// <summary>
    /// With 1000, both get their wish and b, the only one with a share, takes the 500 left over.
    /// With 350, the minimums leave 150 for wishes of 200 and 100 more, so half of each is granted:
    /// 200 and 150. With 100, the minimums stand and the row overflows.
    /// </summary>
    [Theory]
    [InlineData(1000, 300, 700)]
    [InlineData(350, 200, 150)]
    [InlineData(100, 100, 100)]
    public void SizedChildrenGetTheirMinimumThenTheirWishThenTheirShare(float room, float first, float second)
    {
        var row = Box(Root, room, 80).Add(new RowLayout { SizeWidths = true }).Object;
        var a = Box(row, 1, 1).Add(new LayoutSize { MinWidth = 100, PreferredWidth = 300 }).Object;
        var b = Box(row, 1, 1)
            .Add(
                new LayoutSize
                {
                    MinWidth = 100,
                    PreferredWidth = 200,
                    WidthShare = 1,
                }
            )
            .Object;
        Step();

        Assert.Equal((first, second), (Place(a).Width, Place(b).Width));
    }

    /// <summary>
    /// The height depends on the line count and that on the width, so widths must be settled before
    /// heights are measured. The children's own width of 5000 must not leak into the wrapping.
    /// </summary>
    [Fact]
    public void AFittedColumnGrowsWithTheTextThatWrapsInItAndShrinksBack()
    {
        var column = Box(Root, 400, 10);
        column.Add(
            new ColumnLayout
            {
                Padding = new(10),
                SizeWidths = true,
                FillWidth = true,
                SizeHeights = true,
            }
        );
        column.Add(new FitToContent { Height = true });
        var label = Box(column, 5000, 1).Add(new Label { Text = string.Concat(Enumerable.Repeat("word ", 20)) });
        Box(column, 5000, 60);

        Layout.Rebuild(column);
        Assert.InRange(label.LineCount, 4, 10);
        // A line is 48 high; the box's 60 and the padding of twice 10 make up the other 80.
        Assert.Equal(label.LineCount * 48 + 80, Place(column).Height);
        Assert.All(column.Children, child => Assert.Equal(380, Place(child).Width));

        label.Text = "word";
        Step();
        Assert.Equal(128, Place(column).Height);
    }

    /// <summary>
    /// Cells are 100 wide with gaps of 10, and the fifth one is checked. By width, three columns
    /// fit into 350, so it comes second in row two. With two columns it starts row three. With two
    /// rows the cells run down the columns first, so it tops column three.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -65, -60, 210)]
    [InlineData(2, 0, -175, -170, 320)]
    [InlineData(0, 2, 45, 50, 210)]
    public void AGridWrapsByItsWidthItsColumnsOrItsRows(int columns, int rows, float x, float y, float height)
    {
        var grid = Box(Root, 350, 300)
            .Add(
                new GridLayout
                {
                    Spacing = new(10),
                    Columns = columns,
                    Rows = rows,
                }
            )
            .Object;
        var cells = Enumerable.Range(0, 5).Select(_ => Box(grid, 1, 1)).ToList();
        Step();

        Assert.Equal(new Rect(x, y, 100, 100), Place(cells[4]));
        Assert.Equal(height, Layout.PreferredHeight(grid));
    }

    /// <summary>
    /// The inner row stretches over a child whose width of 900 is only known once the outer row has
    /// run. If the inner one were settled first, the item would be aligned to a width of 1.
    /// </summary>
    [Fact]
    public void ALayoutAnchoredInsideALaidOutChildSettlesInTheSameFrame()
    {
        var outer = Box(Root, 900, 100).Add(new RowLayout { SizeWidths = true, FillWidth = true }).Object;
        var inner = Box(Box(outer, 1, 100), 1, 1).Add(new RowLayout { Alignment = Align.Right }).Object;
        inner.Require<UIRect>().Stretch();
        var item = Box(inner, 50, 50);
        Step();

        Assert.Equal(450, Place(item).Max.X);
    }

    [Fact]
    public void NothingIsRebuiltUntilSomethingItDependsOnChanges()
    {
        var row = Box(Root, 600, 100).Add(new RowLayout { SizeWidths = true }).Object;
        var label = Box(row, 1, 50).Add(new Label { Text = "Gold" });
        var icon = Box(row, 50, 50);
        Step();
        var list = Drawn();
        // Taken after Drawn as well as Step, so that the label's first placing of its glyphs is
        // already counted.
        var rebuilt = (Layout.Rebuilds, label.Placings);

        (label.Text, label.Color, row.LocalPosition) = (new string("Gold"), Color.Red, new(5, 5, 0));
        // The new string is a different object with equal text, and neither the colour nor the
        // row's position affects the layout inside it, so both counters must stand still.
        Step(3);
        Drawn(list);
        Assert.Equal(rebuilt, (Layout.Rebuilds, label.Placings));

        label.Object.Destroy();
        Step();
        // The icon moves to the row's left edge: half of 600 to the left, shifted by the 5 the row
        // was moved.
        Assert.Equal(-295, Place(icon).X);
    }

    /// <summary>
    /// Each name selects an edit in the switch of the test below; a name without a case there would
    /// change nothing and fail its final assertion.
    /// </summary>
    public static TheoryData<string> ChangesDeepInARow =>
        [
            "text",
            "font size",
            "spacing",
            "padding",
            "preferred height",
            "ignored",
            "child switched off",
            "child added",
            "size",
            "pivot",
        ];

    /// <summary>
    /// The edit happens two levels below the list while the rows around it stay as they were. What
    /// one Step settles is compared with a full Layout.Rebuild, so a missed dependency shows up as
    /// a difference.
    /// </summary>
    [Theory]
    [MemberData(nameof(ChangesDeepInARow))]
    public void AChangeDeepInsideARowOfAnUnchangedColumnIsSettled(string change)
    {
        // A scrolled list: a fitted column of rows, each a row that holds a column with a label and a box.
        var list = Box(Root, 600, 10);
        list.Add(new ColumnLayout { SizeWidths = true, SizeHeights = true });
        list.Add(new FitToContent { Height = true });
        var rows = Enumerable
            .Range(0, 3)
            .Select(_ => Box(list, 600, 1).Add(new RowLayout { SizeHeights = true }).Object)
            .ToList();
        var inner = Box(rows[1], 300, 1).Add(new ColumnLayout { SizeHeights = true }).Object;
        var label = Box(inner, 300, 1).Add(new Label { Text = "word", Wrap = false });
        var box = Box(inner, 300, 50).Add(new LayoutSize { PreferredHeight = 70 });
        Step(2);
        var (height, last) = (Place(list).Height, Place(rows[2]).Y);
        var rebuilt = Layout.Rebuilds;
        // Makes sure the tree is at rest first; otherwise a rebuild still pending could hide a
        // missed change.
        Step(2);
        Assert.Equal(rebuilt, Layout.Rebuilds);

        switch (change)
        {
            case "text":
                label.Text = "word<br>word";
                break;
            case "font size":
                label.FontSize = 80;
                break;
            case "spacing":
                inner.Require<ColumnLayout>().Spacing = 30;
                break;
            case "padding":
                inner.Require<ColumnLayout>().Padding = new(0, 15);
                break;
            case "preferred height":
                box.PreferredHeight = 80;
                break;
            case "ignored":
                box.Ignored = true;
                break;
            case "child switched off":
                label.Object.SetActive(false);
                break;
            case "child added":
                Box(inner, 300, 30);
                break;
            case "size":
                // The box's preferred height of 70 wins over its own size, so this edit has to be
                // undone by the layout and not make the list grow.
                box.Object.Require<UIRect>().Height = 80;
                break;
            case "pivot":
                label.Object.Require<UIRect>().Pivot = new(0.5f, 0);
                break;
        }
        Step();
        // ToList is needed: a lazy query would read the places only after the Rebuild and compare
        // them with themselves.
        var settled = list.Tree().Select(Place).ToList();
        Layout.Rebuild(list);

        Assert.Equal(list.Tree().Select(Place), settled);
        // Guards against an edit that does nothing: apart from pivot and size, it must change the
        // list's height or move the row below.
        Assert.True(change is "pivot" or "size" || (height, last) != (Place(list).Height, Place(rows[2]).Y));
    }
}
