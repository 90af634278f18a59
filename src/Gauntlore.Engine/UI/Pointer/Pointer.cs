namespace Gauntlore.Engine.UI;

/// <summary>Questions about what lies under the pointer.</summary>
public static class Pointer
{
    /// <summary>How far, in pixels, a pressed pointer moves before it drags.</summary>
    public const float DragThreshold = 8;

    /// <summary>The object of the control that was pressed last; none after a press anywhere else.</summary>
    public static SceneObject? Selected => World.Get<PointerRouter>().Selected;

    /// <summary>Raised for every button and toggle that the player works, before its listeners: the place for sounds.</summary>
    public static Signal<Control> ControlUsed => World.Get<PointerRouter>().ControlUsed;

    /// <summary>Every object that blocks the pointer at a screen point, front first, transparent ones included.</summary>
    public static List<SceneObject> Raycast(Vector2 screenPoint) => [.. World.Get<HitTest>().At(screenPoint)];

    public static bool IsOverUI(Vector2 screenPoint) => World.Get<HitTest>().At(screenPoint).Count > 0;

    /// <summary>The object that would get an event of a kind when <paramref name="hit"/> is under the pointer.</summary>
    public static SceneObject? HandlerOf<T>(SceneObject? hit)
        where T : class
    {
        while (hit != null && hit.Enabled<T>() == null)
            hit = hit.Parent;
        return hit;
    }

    /// <summary>Sends a click to an object's handlers as if it had been tapped.</summary>
    public static void Click(SceneObject obj) =>
        PointerRouter.Send<IPointerClick>(
            obj,
            new PointerEvent { Over = obj, Pressed = obj },
            (h, e) => h.OnPointerClick(e)
        );
}
