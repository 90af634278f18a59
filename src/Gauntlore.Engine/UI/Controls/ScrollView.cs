namespace Gauntlore.Engine.UI;

/// <summary>Moves its content behind a viewport by drag, fling, wheel or bar. Clipping is a <see cref="ClipMask"/>'s job.</summary>
public sealed class ScrollView : Component, IDragBegin, IDrag, IDragEnd, IPointerWheel, IUIStep
{
    private const float Friction = 2.6f;
    private const float SpringRate = 14;
    private const float OverpullGive = 0.35f;
    private const float WheelRate = 18;
    private const float RestSpeed = 4;

    public SceneObject? Content;

    /// <summary>The window on the content; when none is given, the view's own object.</summary>
    public SceneObject? Viewport;
    public bool Horizontal = true;
    public bool Vertical = true;
    public bool Inertia = true;

    /// <summary>The content can be pulled a little past its ends, and springs back.</summary>
    public bool Elastic = true;
    public float WheelStep = 220;

    /// <summary>Content smaller than the window rests in its middle, rather than on the side of its pivot.</summary>
    public bool CentresShortContent;
    public ScrollBar? HorizontalBar;
    public ScrollBar? VerticalBar;

    private readonly float?[] askedPosition = new float?[2];
    private Vector2 wheelToGo;
    private Vector2 grabbedAt;
    private Vector2 contentAtGrab;
    private Vector2 lastContent;
    private Vector2 lastSize;

    /// <summary>In canvas units a second.</summary>
    public Vector2 Velocity { get; set; }
    public bool IsDragging { get; private set; }

    /// <summary>Raised with both positions in every frame in which the content has moved.</summary>
    public Signal<Vector2> Scrolled { get; } = new();

    /// <summary>0 shows the left end, 1 the right. Set while the list is being filled, it holds for the finished list.</summary>
    public float HorizontalPosition
    {
        get => askedPosition[0] ?? PositionAlong(0);
        set => SetPosition(0, value);
    }

    /// <summary>0 shows the bottom, 1 the top.</summary>
    public float VerticalPosition
    {
        get => askedPosition[1] ?? PositionAlong(1);
        set => SetPosition(1, value);
    }

    public SceneObject Window => Viewport != null ? Viewport : Object;

    /// <summary>Whether the content is wider than the window, so that a sideways drag has somewhere to take it.</summary>
    public bool CanScrollSideways => Horizontal && Travel().Range.X >= 0.5f;

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    protected override void OnEnable() => World.Get<UISystem>().Steppers.Add(this);

    protected override void OnDisable()
    {
        World.Get<UISystem>().Steppers.Remove(this);
        IsDragging = false;
        Stop();
    }

    public void Stop() => Velocity = wheelToGo = default;

    /// <summary>Scrolls just far enough for something in the content to be wholly in view.</summary>
    public void Reveal(SceneObject item)
    {
        if (Content == null || Content.Parent == null)
            return;

        Layout.RebuildAll();
        Stop();
        Array.Clear(askedPosition);
        var (view, box) = (Window.BoundsIn(Content.Parent), item.BoundsIn(Content.Parent));
        Move(Vector2.Max(view.Min - box.Min, Vector2.Min(view.Max - box.Max, default)));
        Move(-Overshoot());
    }

    public void OnDragBegin(PointerEvent e)
    {
        if (Content == null || PointerPlace(e) is not { } point)
            return;

        Stop();
        (IsDragging, grabbedAt, contentAtGrab) = (true, point, Content.Frame.AnchoredPosition);
    }

    public void OnDrag(PointerEvent e)
    {
        if (!IsDragging || Content == null || PointerPlace(e) is not { } point)
            return;

        Move(contentAtGrab + point - grabbedAt - Content.Frame.AnchoredPosition);
        Move(-Overshoot() * (Elastic ? 1 - OverpullGive : 1));
    }

    public void OnDragEnd(PointerEvent e) => IsDragging = false;

    public void OnPointerWheel(PointerEvent e)
    {
        Velocity = default;
        wheelToGo += (Vertical ? new Vector2(0, -1) : new Vector2(1, 0)) * e.Wheel * WheelStep;
    }

    internal void SetPosition(int axis, float position)
    {
        askedPosition[axis] = float.IsNaN(position) ? 0 : Math.Clamp(position, 0, 1);
        Stop();
        GoToAskedPosition();
    }

    void IUIStep.Step()
    {
        if (Content == null)
            return;

        GoToAskedPosition();
        Array.Clear(askedPosition);

        // Whoever hands a drag over may keep its end to itself.
        IsDragging &= Input.MouseHeld;
        var seconds = Clock.UnscaledDeltaTime;
        if (IsDragging && seconds > 0)
        {
            var speed = (Content.Frame.AnchoredPosition - lastContent) / seconds;
            Velocity = Inertia ? Vector2.Lerp(Velocity, speed, Math.Min(1, 20 * seconds)) : default;
        }
        else
            Coast(seconds, resized: Content.Frame.Size != lastSize);
        lastSize = Content.Frame.Size;

        ShowOn(HorizontalBar, 0);
        ShowOn(VerticalBar, 1);
        if (Content.Frame.AnchoredPosition == lastContent)
            return;
        lastContent = Content.Frame.AnchoredPosition;
        Scrolled.Raise(new Vector2(HorizontalPosition, VerticalPosition));
    }

    private void Coast(float seconds, bool resized)
    {
        Velocity *= Axes * MathF.Exp(-Friction * seconds);
        if (Velocity.Length() < RestSpeed)
            Velocity = default;
        Move(Velocity * seconds);

        var wheeled = Approach(wheelToGo, WheelRate * seconds);
        wheelToGo -= wheeled;
        Move(wheeled);

        var overshoot = Overshoot();
        if (overshoot == default)
            return;
        // A list filled anew takes its resting place at once, rather than drifting there.
        var springs = Elastic && wheeled == default && !(resized && CentresShortContent);
        Velocity *= springs ? MathF.Exp(-2 * SpringRate * seconds) : 0;
        Move(springs ? -Approach(overshoot, SpringRate * seconds) : -overshoot);
        wheelToGo = default;
    }

    private static Vector2 Approach(Vector2 distance, float rate) =>
        distance.Length() < 1 ? distance : distance * (1 - MathF.Exp(-rate));

    private void GoToAskedPosition()
    {
        for (var axis = 0; axis < 2; axis++)
        {
            if (askedPosition[axis] is not { } position)
                continue;
            var (scrolled, range, _) = Travel();
            var shift = Vector2.Zero;
            shift[axis] = scrolled[axis] - position * range[axis];
            Move(shift);
        }
    }

    private void Move(Vector2 shift)
    {
        if (Content != null && shift * Axes != default)
            Content.Frame.AnchoredPosition += shift * Axes;
    }

    private Vector2? PointerPlace(PointerEvent e) =>
        Content != null && Content.Parent != null ? Canvas.ScreenToLocal(Content.Parent, e.Position) : null;

    private float PositionAlong(int axis)
    {
        var (scrolled, range, _) = Travel();
        return range[axis] > 0 ? Math.Clamp(scrolled[axis] / range[axis], 0, 1) : axis;
    }

    /// <summary>How far the content has moved beyond where it may rest.</summary>
    private Vector2 Overshoot()
    {
        var (scrolled, range, _) = Travel();
        var overshoot = (Vector2.Clamp(scrolled, default, range) - scrolled) * Axes;
        return overshoot.Length() < 0.01f ? default : overshoot;
    }

    /// <summary>How much content is hidden to the left and below, how much can be, and the size of the window.</summary>
    private (Vector2 Scrolled, Vector2 Range, Vector2 Window) Travel()
    {
        if (Content == null || Content.Parent == null)
            return default;

        // Content that is smaller than the window rests on the side of its pivot, or in the middle.
        var (view, content) = (Window.BoundsIn(Content.Parent), Content.BoundsIn(Content.Parent));
        var spare = Vector2.Max(view.Size - content.Size, default);
        var rest = CentresShortContent ? new Vector2(0.5f) : Content.Frame.Pivot;
        var scrolled = view.Min - (content.Min - spare * rest);
        return (scrolled, Vector2.Max(content.Size - view.Size, default), view.Size);
    }

    private void ShowOn(ScrollBar? bar, int axis)
    {
        if (bar == null)
            return;

        var (_, range, window) = Travel();
        bar.View = this;
        bar.Show(PositionAlong(axis), range[axis] < 0.5f ? 1 : window[axis] / (window[axis] + range[axis]));
    }
}
