/*
 * Checks how a ScrollView moves its content by code, drag, wheel and bar, and where it comes to
 * rest. The constructor builds a 400 by 400 window over a fitted column of 20 rows, each 100 high,
 * so there are 2000 - 400 = 1600 units to scroll; tests refill it to change that range. Scrolled
 * is the common yardstick: 0 at the top, growing towards the end, negative when pulled past the
 * top. VerticalPosition runs the other way, from 1 at the top to 0 at the end. Fill only replaces
 * the rows, and a frame must pass before the content has its new height.
 */
using Gauntlore.Engine.UI;

namespace Gauntlore.Engine.Tests;

public sealed class ScrollViewTests : UITest
{
    private readonly ScrollView view;
    private readonly SceneObject content;

    public ScrollViewTests()
    {
        var window = Box(Root, 400, 400).Add<ClipMask>().Object;
        content = Box(window, 400, 0, y: 200);
        // Pivot at the top, so a growing list extends downwards and its top edge stays put.
        content.Require<UIRect>().Pivot = new(0.5f, 1);
        content.Add<ColumnLayout>();
        content.Add(new FitToContent { Height = true });
        view = window.Add(new ScrollView { Content = content, Horizontal = false });
        Fill(20);
        Step();
    }

    /// <summary>
    /// The window's upper edge is at 200, so this is how far the content's top has moved above it.
    /// </summary>
    private float Scrolled => Place(content).Max.Y - 200;

    private void Fill(int rows)
    {
        content.DestroyChildren();
        for (var i = 0; i < rows; i++)
            Panel(content, 400, 100);
    }

    /// <summary>
    /// The position is set before the new rows are laid out, while the old height still holds. It
    /// must be applied to the new range: 0.75 * (1000 - 400) = 450.
    /// </summary>
    [Fact]
    public void APositionSetWhileTheListIsRefilledHoldsForTheFinishedList()
    {
        Fill(10);
        view.VerticalPosition = 0.25f;
        Step(10);

        Assert.Equal(450, Scrolled);
        Assert.Equal(0.25f, view.VerticalPosition, 0.001f);
    }

    /// <summary>
    /// Two rows are 200 high in a window of 400. Centred, they leave 100 free above, hence -100.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, -100)]
    public void AShortListRestsOnItsPivotsSideOrInTheMiddleAtOnceOnceFilled(bool centres, float scrolled)
    {
        view.CentresShortContent = centres;
        Fill(2);
        Step(2);

        Assert.Equal(scrolled, Scrolled, 0.01f);
    }

    /// <summary>
    /// Five rows overflow by only 100. Neither the offset of a centred short list nor the size of a
    /// longer one may carry over.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(20)]
    public void AListThatOutgrowsItsWindowOpensAtItsTopThoughShortListsAreCentred(int rowsBefore)
    {
        view.CentresShortContent = true;
        Fill(rowsBefore);
        Step(2);
        Fill(5);
        Step(2);

        Assert.Equal(0, Scrolled, 0.01f);
    }

    [Fact]
    public void APositionSetOnAClosedWindowHoldsWhenItPopsOpen()
    {
        view.Object.SetActive(false);
        view.Object.LocalScale = Vector3.Zero;
        Fill(6);
        view.VerticalPosition = 0;
        Step(3);
        view.Object.SetActive(true);
        // The frame after opening runs while the window is still scaled to zero, so the scrolling
        // must not depend on its visible size. Six rows overflow by 200, and position 0 is the
        // end.
        Step();
        view.Object.LocalScale = Vector3.One;

        Assert.Equal(200, Scrolled);
    }

    [Fact]
    public void AFlingFromAProgressBarGlidesOnAndComesToRestEvenWhileTheGameIsPaused()
    {
        Clock.TimeScale = 0;
        // The press at -150 falls on row 3, from -100 to -200. Its slider is not interactable and
        // must leave the drag to the view.
        content.Children[3].Add(new Slider { Interactable = false });
        PressAt(0, -150);
        for (var y = -120; y <= 0; y += 30)
            PointAt(y, y);
        LetGo();
        var released = Scrolled;
        Run(3);

        Assert.InRange(released, 120, 150);
        Assert.InRange(Scrolled, released + 200, 1600);
        Assert.Equal(Vector2.Zero, view.Velocity);
        Assert.Equal(0, content.Position.X);
    }

    [Fact]
    public void PulledPastItsEndItSpringsBackEvenIfTheEndOfTheDragNeverReachesIt()
    {
        // Presses outside the window, so the real pointer starts no drag on the view. The drag is
        // begun by hand and OnDragEnd is never called; after LetGo the view must still spring
        // back.
        PressAt(0, 300);
        view.OnDragBegin(new() { Position = new(0, 300) });
        view.OnDrag(new() { Position = new(0, 100) });
        Step(5);
        Assert.InRange(Scrolled, -199, -1);

        LetGo();
        Run(1);
        Assert.Equal(0, Scrolled);
    }

    /// <summary>
    /// One notch is worth 220 units. 50 notches stop at the end, scrolling up from the top does
    /// nothing, and two rows are too short to scroll.
    /// </summary>
    [Theory]
    [InlineData(20, -2, 440)]
    [InlineData(20, -50, 1600)]
    [InlineData(20, 3, 0)]
    [InlineData(2, -3, 0)]
    public void TheWheelScrollsWithinTheEnds(int rows, float notches, float scrolled)
    {
        Fill(rows);
        PointAt(0, 0);
        Mouse.Wheel(notches);
        Run(1);

        Assert.Equal(scrolled, Scrolled);
    }

    [Fact]
    public void TheBarFollowsTheViewAndMovesItBeforeTellingItsListeners()
    {
        var track = Panel(Root, 20, 400, x: 300);
        var handle = Panel(track, 0, 0);
        handle.Require<UIRect>().Stretch();
        var bar = view.VerticalBar = track.Add(new ScrollBar { Handle = handle, Vertical = true });
        Step();
        // The handle shows the visible share: 400/2000 of a track of 400 is 80, resting at the top
        // from 120 to 200.
        Assert.Equal(new Rect(290, 120, 20, 80), Place(handle));

        var seen = 0f;
        bar.Changed.Add(_ => seen = Scrolled);
        // The handle can travel 400 - 80 = 320. A pull of 160 is half of that, so half of 1600.
        // The listener reads Scrolled itself, which proves the content had moved before it was
        // told.
        PressAt(300, 190);
        PointAt(300, 30);
        Assert.Equal(800, seen);
    }

    [Fact]
    public void RevealingScrollsNoFurtherThanItMust()
    {
        // Row 9 ends at 1000, so 600 just brings its lower edge in. Row 7 is then already in view
        // and moves nothing; row 2 starts at 200 and is aligned to the top.
        view.Reveal(content.Children[9]);
        Assert.Equal(600, Scrolled);
        view.Reveal(content.Children[7]);
        Assert.Equal(600, Scrolled);
        view.Reveal(content.Children[2]);
        Assert.Equal(200, Scrolled);
    }

    private sealed class Counted : Component, IDrawnInUI
    {
        public int Draws;

        public void Draw(DrawList list) => Draws++;
    }

    [Fact]
    public void RowsFarOutsideTheWindowAreNotDrawnButWhatReachesInFromARowIs()
    {
        // Row 3 lies across the window's lower edge and row 4 just below it, with a corner of what it holds in view.
        // Row 6 lies farther below, but its badge reaches up into the window; the rest lie far out of view.
        view.VerticalPosition = 1;
        Step();
        var rows = content.Children.Select(row => row.Add<Counted>()).ToList();
        // Measured from the content's top, row 4 has its middle at 500 once row 2 has grown, so
        // this box spans 390 to 430 and reaches 10 units into the window. It sits two levels down,
        // so looking at the row's direct children would miss it.
        var corner = Box(Box(content.Children[4], 400, 100), 40, 40, y: 90).Add<Counted>();
        var badge = Box(content.Children[6], 100, 400, y: 280).Add<Counted>();
        // Adds 50 to row 2, which puts row 3 across the edge at 400 and row 4 wholly below it,
        // from 450 to 550.
        content.Children[2].Require<UIRect>().Size = new(400, 150);
        Step();

        Drawn();

        // Rows 4 and 6 are drawn only for what they hold; row 5 between them, with nothing
        // reaching in, is skipped.
        Assert.Equal([0, 1, 2, 3, 4, 6], Enumerable.Range(0, rows.Count).Where(i => rows[i].Draws > 0));
        Assert.Equal((1, 1), (corner.Draws, badge.Draws));
    }
}
