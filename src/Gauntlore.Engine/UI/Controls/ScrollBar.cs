/*
 * Works as a two-way link between a handle on a track and a scroll view. Pressing or dragging
 * turns the pointer's place on the track into Value, whose setter moves the view and then redraws
 * the handle through Show. The view in turn calls Show from its own step, after setting itself as
 * View.
 */
namespace Gauntlore.Engine.UI;

/// <summary>Shows and sets how far a scroll view has moved: 0 is the left or the bottom.</summary>
public sealed class ScrollBar : Control, IDrag
{
    private const float ShortestHandle = 0.08f;

    /// <summary>Anchored along its parent, which is the track.</summary>
    public SceneObject? Handle;
    public bool Vertical;

    /// <summary>Draws nothing while everything is in view.</summary>
    public bool HideWhenUnneeded = true;

    private float value;
    private float grip;

    public ScrollBar() => Lifts = false;

    public Signal<float> Changed { get; } = new();

    public float Value
    {
        get => value;
        set
        {
            if (View != null)
                View.SetPosition(Axis, Math.Clamp(value, 0, 1));
            Show(value, Size);
        }
    }

    /// <summary>The part of the content that is in view.</summary>
    public float Size { get; private set; } = 0.2f;

    internal ScrollView? View { get; set; }

    private int Axis => Vertical ? 1 : 0;
    private float HandleLength => Math.Max(ShortestHandle, Size);

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        // The grip is a share of the handle's length. With value 0.5 and length 0.2 the handle
        // starts at 0.4, so a press at 0.45 grips at 0.25 and OnDrag gives 0.5 again, without a
        // jump. A press beside the handle centres it there.
        var onHandle = (AlongTrack(e) - value * (1 - HandleLength)) / HandleLength;
        grip = onHandle is >= 0 and <= 1 ? onHandle : 0.5f;
        OnDrag(e);
    }

    public void OnDrag(PointerEvent e)
    {
        // Size below 1 also keeps the divisor above zero.
        if (IsInteractable && Size < 1)
            Value = (AlongTrack(e) - grip * HandleLength) / (1 - HandleLength);
    }

    internal void Show(float position, float size)
    {
        var before = value;
        (value, Size) = (Math.Clamp(position, 0, 1), size);
        var start = value * (1 - HandleLength);
        if (Handle != null)
            Handle.Frame.AnchorAlong(Axis, start, start + HandleLength);
        // The view repeats its position here, so only a real change may be announced.
        if (value != before)
            Announce(Changed, value);
    }

    internal override void Decorate(ref DrawState state)
    {
        base.Decorate(ref state);
        if (HideWhenUnneeded && Size >= 1)
            state.Alpha = 0;
    }

    private float AlongTrack(PointerEvent e)
    {
        var track = Handle != null && Handle.Parent != null ? Handle.Parent : Object;
        var point = Canvas.ScreenToLocal(track, e.Position) ?? default;
        return (point - track.Area.Min)[Axis] / Math.Max(1, track.Area.Size[Axis]);
    }
}
