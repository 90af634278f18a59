/*
 * Polls the mouse, finds the front-most hit and sends most events to the nearest handler from
 * there upwards, but hover events to the whole path. `Press` fixes the targets for the gesture,
 * `Drag` may cancel the click, and `Release` sends the closing events and clears the gesture. All
 * share `current`, one event object rewritten in place, so a handler that keeps it sees later
 * values.
 */
namespace Gauntlore.Engine.UI;

/// <summary>Turns the frame's mouse state into pointer events.</summary>
internal sealed class PointerRouter
{
    // Things slide under a resting pointer too, but nothing depends on noticing that at once.
    private const int FramesBetweenIdleChecks = 6;

    private readonly PointerEvent current = new();
    /// <summary>
    /// Outermost first: a hit on C inside B inside A leaves A, B, C.
    /// </summary>
    private readonly List<SceneObject> hovered = [];
    private SceneObject? clickTarget;
    private int idleFrames;

    public SceneObject? Selected { get; private set; }
    public Signal<Control> ControlUsed { get; } = new();

    /// <summary>
    /// Delivers to this one object and doesn't look further up; callers find the receiver with
    /// `Pointer.HandlerOf` when the event should climb.
    /// </summary>
    public static void Send<T>(SceneObject? obj, PointerEvent e, Action<T, PointerEvent> deliver)
        where T : class
    {
        if (obj == null || obj.Enabled<T>() == null)
            return;

        // Chosen before the first is called: a button that closes its window must not silence the sound next to it.
        foreach (var handler in obj.Components.Where(component => component.Enabled).OfType<T>().ToArray())
            Log.Guard(static call => call.deliver(call.handler, call.e), (deliver, handler, e));
    }

    public void Route()
    {
        var moved = Input.MousePosition != current.Position;
        // `idleFrames` grows only when nothing else happened, so five resting frames are skipped
        // and the sixth runs the hit test.
        if (!moved && Input.TouchCount == 0 && Input.Wheel == 0 && ++idleFrames < FramesBetweenIdleChecks)
            return;

        idleFrames = 0;
        (current.Position, current.Delta, current.Wheel) = (Input.MousePosition, Input.MouseDelta, Input.Wheel);
        current.Over = World.Get<HitTest>().At(current.Position) is [var front, ..] ? front : null;
        Hover();

        if (Input.MousePressed)
            Press();
        else if (moved && Input.TouchCount > 0)
            Drag();
        // Not an `else`, so a press and release seen in one frame can still make a click.
        if (Input.MouseReleased)
            Release();
        if (current.Wheel != 0)
            Send<IPointerWheel>(Pointer.HandlerOf<IPointerWheel>(current.Over), current, (h, e) => h.OnPointerWheel(e));
    }

    private void Hover()
    {
        // Backwards, so removal leaves the unvisited indexes intact and inner objects exit before
        // outer ones. A hidden object is dropped without an event.
        for (var i = hovered.Count - 1; i >= 0; i--)
        {
            var obj = hovered[i];
            if (IsOnPath(obj))
                continue;
            hovered.RemoveAt(i);
            if (obj != null && obj.IsActiveInTree)
                Send<IPointerExit>(obj, current, (h, e) => h.OnPointerExit(e));
        }

        // Each ancestor goes in at the same place, before the descendant just added, which keeps
        // the list outermost first.
        var place = hovered.Count;
        for (var obj = current.Over; obj != null; obj = obj.Parent)
        {
            if (hovered.Contains(obj))
                continue;
            hovered.Insert(place, obj);
            Send<IPointerEnter>(obj, current, (h, e) => h.OnPointerEnter(e));
        }
    }

    private bool IsOnPath(SceneObject candidate)
    {
        var obj = current.Over;
        while (obj != null && obj != candidate)
            obj = obj.Parent;
        return obj != null;
    }

    private void Press()
    {
        var over = current.Over;
        var downTarget = Pointer.HandlerOf<IPointerDown>(over);
        // The click may belong to a different object than the press, such as a button around a
        // child that only handles `IPointerDown`.
        clickTarget = Pointer.HandlerOf<IPointerClick>(over);
        current.PressPosition = current.Position;
        current.Pressed = downTarget != null ? downTarget : clickTarget;
        if (current.Pressed == null)
            current.Pressed = Pointer.HandlerOf<IPointerUp>(over);
        current.Dragged = DragHandlerOf(over);
        Selected = Pointer.HandlerOf<Control>(over);

        var ui = World.Get<UISystem>();
        if (ui.Focus != null && ui.Focus.Object != Selected)
            ui.Focus = null;

        // A finger on a gliding list holds it.
        if (over != null && over.GetInParent<ScrollView>() is var view && view != null)
            view.Stop();
        Send<IPointerDown>(downTarget, current, (h, e) => h.OnPointerDown(e));
    }

    private void Drag()
    {
        if (current.Dragged == null)
            return;

        if (!current.IsDragging)
        {
            var travelled = Vector2.Distance(current.Position, current.PressPosition);
            if (!current.Dragged.IsActiveInTree || (travelled < Pointer.DragThreshold && !DragsAtOnce(current.Dragged)))
                return;

            current.IsDragging = true;
            Send<IDragBegin>(current.Dragged, current, (h, e) => h.OnDragBegin(e));
            // A drag on the click target itself keeps the click alive; any other drag cancels it.
            // A pressed object that isn't the dragged one gets its release early.
            if (clickTarget != current.Dragged)
                clickTarget = null;
            if (current.Pressed != current.Dragged)
                Lift();
        }

        // Checked again because a begin handler may have hidden the object.
        if (current.Dragged != null && current.Dragged.IsActiveInTree)
            Send<IDrag>(current.Dragged, current, (h, e) => h.OnDrag(e));
    }

    /// <summary>A slider that only shows progress must not stop the list it lies in from scrolling.</summary>
    private static SceneObject? DragHandlerOf(SceneObject? hit)
    {
        var handler = Pointer.HandlerOf<IDrag>(hit);
        return handler != null && handler.Enabled<IDrag>() is Control { IsInteractable: false }
            ? DragHandlerOf(handler.Parent)
            : handler;
    }

    private static bool DragsAtOnce(SceneObject obj) => obj.Enabled<Control>() is Slider or ScrollBar;

    private void Release()
    {
        // Decided before any release handler runs, as handlers can change what `HandlerOf` finds.
        var clicked = clickTarget != null && clickTarget == Pointer.HandlerOf<IPointerClick>(current.Over);
        if (!current.IsDragging)
            Lift();

        if (clicked)
            Send<IPointerClick>(clickTarget, current, (h, e) => h.OnPointerClick(e));
        else if (current.IsDragging)
            Send<IDrop>(Pointer.HandlerOf<IDrop>(current.Over), current, (h, e) => h.OnDrop(e));

        // The end of a drag reaches even an object that was hidden meanwhile, as it may hold a lock to give back.
        if (current.IsDragging)
            Send<IDragEnd>(current.Dragged, current, (h, e) => h.OnDragEnd(e));
        // Ends the press of an object that was itself dragged; after an earlier `Lift`, `Pressed`
        // is null and nothing is sent.
        Lift();
        (clickTarget, current.Dragged, current.IsDragging) = (null, null, false);
    }

    private void Lift()
    {
        Send<IPointerUp>(current.Pressed, current, (h, e) => h.OnPointerUp(e));
        current.Pressed = null;
    }
}
