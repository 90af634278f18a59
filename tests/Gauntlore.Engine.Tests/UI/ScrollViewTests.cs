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
        content.Require<UIRect>().Pivot = new(0.5f, 1);
        content.Add<ColumnLayout>();
        content.Add(new FitToContent { Height = true });
        view = window.Add(new ScrollView { Content = content, Horizontal = false });
        Fill(20);
        Step();
    }

    private float Scrolled => Place(content).Max.Y - 200;

    private void Fill(int rows)
    {
        content.DestroyChildren();
        for (var i = 0; i < rows; i++)
            Panel(content, 400, 100);
    }

    [Fact]
    public void A_position_set_while_the_list_is_refilled_holds_for_the_finished_list()
    {
        Fill(10);
        view.VerticalPosition = 0.25f;
        Step(10);

        Assert.Equal(450, Scrolled);
        Assert.Equal(0.25f, view.VerticalPosition, 0.001f);
    }

    [Fact]
    public void A_position_set_on_a_closed_window_holds_when_it_pops_open()
    {
        view.Object.SetActive(false);
        view.Object.LocalScale = Vector3.Zero;
        Fill(6);
        view.VerticalPosition = 0;
        Step(3);
        view.Object.SetActive(true);
        Step();
        view.Object.LocalScale = Vector3.One;

        Assert.Equal(200, Scrolled);
    }

    [Fact]
    public void A_fling_from_a_progress_bar_glides_on_and_comes_to_rest_even_while_the_game_is_paused()
    {
        Clock.TimeScale = 0;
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
    public void Pulled_past_its_end_it_springs_back_even_if_the_end_of_the_drag_never_reaches_it()
    {
        PressAt(0, 300);
        view.OnDragBegin(new() { Position = new(0, 300) });
        view.OnDrag(new() { Position = new(0, 100) });
        Step(5);
        Assert.InRange(Scrolled, -199, -1);

        LetGo();
        Run(1);
        Assert.Equal(0, Scrolled);
    }

    [Theory]
    [InlineData(20, -2, 440)]
    [InlineData(20, -50, 1600)]
    [InlineData(20, 3, 0)]
    [InlineData(2, -3, 0)]
    public void The_wheel_scrolls_within_the_ends(int rows, float notches, float scrolled)
    {
        Fill(rows);
        PointAt(0, 0);
        Mouse.Wheel(notches);
        Run(1);

        Assert.Equal(scrolled, Scrolled);
    }

    [Fact]
    public void The_bar_follows_the_view_and_moves_it_before_telling_its_listeners()
    {
        var track = Panel(Root, 20, 400, x: 300);
        var handle = Panel(track, 0, 0);
        handle.Require<UIRect>().Stretch();
        var bar = view.VerticalBar = track.Add(new ScrollBar { Handle = handle, Vertical = true });
        Step();
        Assert.Equal(new Rect(290, 120, 20, 80), Place(handle));

        var seen = 0f;
        bar.Changed.Add(_ => seen = Scrolled);
        PressAt(300, 190);
        PointAt(300, 30);
        Assert.Equal(800, seen);
    }

    [Fact]
    public void Revealing_scrolls_no_further_than_it_must()
    {
        view.Reveal(content.Children[9]);
        Assert.Equal(600, Scrolled);
        view.Reveal(content.Children[7]);
        Assert.Equal(600, Scrolled);
        view.Reveal(content.Children[2]);
        Assert.Equal(200, Scrolled);
    }
}
