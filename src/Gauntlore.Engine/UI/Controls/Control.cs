namespace Gauntlore.Engine.UI;

/// <summary>
/// Something the player works with the pointer. Its answer to hover and press is added while drawing, so the object's
/// own colour and scale stay the game's to animate.
/// </summary>
public abstract class Control : Component, IPointerDown, IPointerUp, IPointerEnter, IPointerExit
{
    private const float Responsiveness = 22;
    private const float LiftUnits = 12;
    private const float MostLift = 0.05f;
    private const float LargestLifted = 1000;

    /// <summary>When off, the control still takes the pointer, but does nothing. A disabled one lets it pass to its parents.</summary>
    public bool Interactable = true;

    /// <summary>The graphic that is tinted; when none is given, the one on the same object.</summary>
    public Graphic? Target;
    public Color NormalTint = Color.White;
    public Color DisabledTint = new(0.62f, 0.62f, 0.62f, 1);

    /// <summary>Brightens under the pointer and darkens when pressed. Backdrops never do.</summary>
    public bool Glows = true;

    /// <summary>Swells under the pointer and sinks when pressed. Backdrops never do.</summary>
    public bool Lifts = true;

    /// <summary>Called when the control is clicked or its value changes, before its run-time listeners.</summary>
    public List<Listener> Listeners = [];

    private float lift;

    public bool IsHovered { get; private set; }
    public bool IsPressed { get; private set; }

    /// <summary>Interactable itself, and by every opacity group above it.</summary>
    public bool IsInteractable => Interactable && OpacityGroup.AllowsInteraction(Object);

    protected override void OnDisable() => (IsHovered, IsPressed, lift) = (false, false, 0);

    public virtual void OnPointerDown(PointerEvent e) => IsPressed = true;

    public virtual void OnPointerUp(PointerEvent e) => IsPressed = false;

    public void OnPointerEnter(PointerEvent e) => IsHovered = true;

    public void OnPointerExit(PointerEvent e) => IsHovered = false;

    /// <summary>Moves the feedback on by one drawn frame and applies it.</summary>
    internal virtual void Decorate(ref DrawState state)
    {
        var interactable = Interactable && state.Interactable;
        var bounds = Object.Area;
        var goal =
            !interactable || !IsHovered || Math.Min(bounds.Width, bounds.Height) > LargestLifted ? 0
            : IsPressed ? -1
            : 1;
        lift = float.Lerp(lift, goal, Math.Min(1, Responsiveness * Clock.UnscaledDeltaTime));
        if (Math.Abs(lift - goal) < 0.02f)
            lift = goal;

        state.Tinted = Target != null ? Target : Object.Get<Graphic>();
        state.Tint = interactable ? NormalTint : DisabledTint;
        if (lift == 0)
            return;

        if (Glows)
            state.Light = lift;
        if (Lifts)
        {
            var scale = 1 + lift * Math.Min(MostLift, LiftUnits / Math.Max(bounds.Width, bounds.Height));
            var centre = Vector2.Transform(bounds.Center, Object.LocalToPlane);
            state.PlaneToScreen = Matrix3x2.CreateScale(scale, centre) * state.PlaneToScreen;
        }
    }

    private protected void CallListeners(object? value)
    {
        foreach (var listener in Listeners.ToArray())
            listener.Call(value);
    }

    private protected void Announce<T>(Signal<T> changed, T value)
    {
        CallListeners(value);
        changed.Raise(value);
    }
}
