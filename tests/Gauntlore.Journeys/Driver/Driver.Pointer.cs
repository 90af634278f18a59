namespace Gauntlore.Journeys;

// Everything here goes through the same queue as a real mouse and keyboard.
public abstract partial class Driver
{
    /// <summary>How long a target may take to appear and come to rest.</summary>
    private const float Patience = 10;

    /// <summary>The frames over which a hand glides onto its target, when the game draws as many as the window's.</summary>
    private const int DragFrames = 8;

    /// <summary>How long a hand takes to glide onto its target, whatever the frames a second.</summary>
    private const float DragSeconds = DragFrames / 30f;

    /// <summary>Where within a target to try, as shares of its size: a badge may cover its middle.</summary>
    private static readonly Vector2[] Spots =
    [
        new(0.5f),
        new(0.25f, 0.5f),
        new(0.75f, 0.5f),
        new(0.5f, 0.8f),
        new(0.5f, 0.2f),
        new(0.05f),
    ];

    private Vector2 pointer;

    private static InputQueue Events => World.Get<InputQueue>();

    /// <summary>Waits for the target, scrolls it into view, and clicks. Fails if it stays hidden, covered, off screen or switched off.</summary>
    public Driver Tap(Target target) => Press(target).Release();

    public Driver Hover(Target target) => MoveTo(Locate(target, mustAnswer: false));

    public Driver Press(Target target)
    {
        pointer = Locate(target, mustAnswer: true);
        Events.Move(pointer);
        Events.Press();
        return Step();
    }

    public Driver Release()
    {
        Events.Release();
        return Step().RefuseRawTags();
    }

    public Driver Drag(Target target, Target onto) => Press(target).DragTo(onto).Release();

    /// <summary>Glides the pointer, pressed or not, to a target, which may lie under what is being dragged.</summary>
    public Driver DragTo(Target onto) => DragTo(() => PointOf(onto), point => IsOver(onto, point), onto.ToString());

    /// <summary>
    /// Glides the pointer onto a spot read anew each frame, as a hand follows what it aims at while it moves, then
    /// holds it there until the pointer stays on the target for a frame, following it if it moves on.
    /// </summary>
    /// <param name="spot">Where on the target to go, as it stands now.</param>
    /// <param name="isOn">Whether a point still lies on the target, as it stands now.</param>
    public Driver DragTo(Func<Vector2> spot, Func<Vector2, bool> isOn, string what)
    {
        var start = pointer;
        var frames = GlideFrames;
        for (var frame = 1; frame <= frames; frame++)
            MoveTo(Vector2.Lerp(start, spot(), frame / (float)frames));
        Step();
        var held = Within(
            Patience,
            () =>
            {
                if (isOn(pointer))
                    return true;
                Events.Move(pointer = spot());
                return false;
            }
        );
        var under = string.Join(", ", Pointer.Raycast(pointer).Select(hit => hit.Path));
        return held
            ? this
            : throw Failure(
                $"Cannot hold the pointer on {what}: it never keeps still; at {pointer} it is over {under}"
            );
    }

    /// <summary>Turns the wheel over a target; positive is away from the player.</summary>
    public Driver Scroll(Target over, float notches)
    {
        Hover(over);
        Events.Wheel(notches);
        return Wait(0.5f);
    }

    public Driver Type(string text)
    {
        Events.Type(text);
        return Step();
    }

    public Driver Hit(Key key)
    {
        Events.KeyDown(key);
        Events.KeyUp(key);
        return Step(2).RefuseRawTags();
    }

    public Driver Back() => Hit(Key.Escape);

    /// <summary>Whether <see cref="Tap"/> would reach the target now.</summary>
    public bool CanTap(Target target) =>
        Candidates(target).Exists(candidate => Aim(candidate, mustAnswer: true).Point != null);

    /// <summary>Why a tap would not reach the target now, or "" when it would.</summary>
    public string WhyNot(Target target) =>
        Candidates(target).Select(candidate => Aim(candidate, mustAnswer: true).Trouble).FirstOrDefault()
        ?? "there is no such thing in view";

    private Driver MoveTo(Vector2 point)
    {
        Events.Move(pointer = point);
        return Step();
    }

    /// <summary>As many frames as a hand's glide takes at the rate the game is stepped at, and no more than at the window's.</summary>
    private int GlideFrames
    {
        get
        {
            var rate = StepRate;
            return rate > 0 ? Math.Clamp((int)MathF.Ceiling(DragSeconds * rate), 2, DragFrames) : DragFrames;
        }
    }

    /// <summary>
    /// Whether a point lies on the target where it stands now; a given point always does, and a target that has gone
    /// leaves nothing to follow.
    /// </summary>
    private bool IsOver(Target target, Vector2 point) =>
        target.Point != null
        || Candidates(target).Where(one => one.IsActiveInTree).ToList() is var shown && shown.Count == 0
        || shown.Exists(one =>
            IsUI(one)
                ? Canvas.ScreenRectOf(one).Contains(point)
                : Centre(one) is { } centre && Vector2.Distance(centre, point) < 2
        );

    private Vector2 PointOf(Target target) =>
        target.Point
        ?? Candidates(target)
            .Where(one => one.IsActiveInTree)
            .Select(Centre)
            .FirstOrDefault(point => point != null && ScreenArea.Contains(point.Value))
        ?? throw Failure($"{target} is hidden or off screen");

    /// <summary>A player waits for a window to finish sliding in, so the target has to keep still for a frame.</summary>
    private Vector2 Locate(Target target, bool mustAnswer)
    {
        if (target.Point is { } given)
            return given;

        List<(Vector2? Point, string Trouble)> aims = [];
        Vector2? point = null;
        var found = Within(
            Patience,
            () =>
            {
                var before = point;
                aims = Candidates(target).ConvertAll(candidate => Aim(candidate, mustAnswer));
                point = aims.Find(aim => aim.Point != null).Point;
                if (point == null)
                {
                    ClearWay(Candidates(target));
                    Candidates(target).ForEach(ScrollIntoView);
                }
                return point != null && before != null && Vector2.Distance(point.Value, before.Value) < 2;
            }
        );
        var why =
            point != null ? "it never keeps still"
            : aims.Count == 0 ? "there is no such thing in view"
            : string.Join("; ", aims.Select(aim => aim.Trouble));
        return found ? point!.Value : throw Failure($"Cannot reach {target}: {why}");
    }

    /// <summary>Puts away what has come up by itself over a target that the player is after, as a player would.</summary>
    protected virtual void ClearWay(List<SceneObject> targets) { }

    private static void ScrollIntoView(SceneObject item)
    {
        if (
            item.IsActiveInTree
            && item.GetInParent<ScrollView>() is var view
            && view != null
            && view.Content != null
            && item.IsUnder(view.Content)
        )
            view.Reveal(item);
    }

    private static (Vector2? Point, string Trouble) Aim(SceneObject target, bool mustAnswer)
    {
        if (!target.IsActiveInTree || (IsUI(target) && OpacityGroup.AlphaOf(target) <= Faint))
            return (null, $"{target.Path} is hidden{HiddenBy(target)}");

        var area = IsUI(target) ? Canvas.ScreenRectOf(target) : new Rect(Centre(target) ?? -Vector2.One, Vector2.Zero);
        var points = Spots.Select(spot => area.Min + (area.Size * spot)).Where(ScreenArea.Contains).ToList();
        var troubles = points.ConvertAll(point =>
            IsUI(target) ? TroubleInUI(target, point, mustAnswer) : TroubleInScene(target, point)
        );
        return troubles.IndexOf(null) is >= 0 and var clear
            ? (points[clear], "")
            : (null, $"{target.Path} {troubles.FirstOrDefault() ?? "is off screen"}");
    }

    /// <summary>The outermost switched-off object above a hidden target, which is what hides it.</summary>
    private static string HiddenBy(SceneObject target)
    {
        SceneObject? off = null;
        for (var at = target; at != null; at = at.Parent)
            if (!at.IsActive)
                off = at;
        return off == null || off == target ? "" : $" by {off.Path}";
    }

    private static string? TroubleInUI(SceneObject target, Vector2 point, bool mustAnswer)
    {
        if (Pointer.Raycast(point) is not [var front, ..])
            return mustAnswer ? "takes no pointer" : null;

        var handler = HandlerOf(front);
        if (
            !front.IsUnder(target)
            && !target.IsUnder(front)
            && (handler == null || !target.IsUnder(handler) || handler.Has<ScrollView>() || handler.Has<Canvas>())
        )
            return $"is covered by {front.Path}";
        if (!mustAnswer)
            return null;
        if (handler == null)
            return "takes no pointer";
        if (
            target.GetInParent<Control>() is var own
            && own != null
            && own.Object != handler
            && !handler.IsUnder(target)
        )
            return $"is cut off; the pointer would reach {handler.Path}";
        return handler.TryGet(out Control? control) && !control.IsInteractable ? "is not interactable" : null;
    }

    private static SceneObject? HandlerOf(SceneObject? hit)
    {
        while (
            hit != null
            && !hit.Components.Any(one => one.Enabled && one is IPointerClick or IPointerDown or IPointerUp or IDrag)
        )
            hit = hit.Parent;
        return hit;
    }

    private static string? TroubleInScene(SceneObject target, Vector2 point)
    {
        if (Pointer.Raycast(point).Find(IsDrawn) is var cover && cover != null)
            return $"is covered by {cover.Path}";
        if (!Colliders.Raycast(Camera.Main!.RayThrough(point), out var hit))
            return "has no collider";
        return hit.Collider.Object.IsUnder(target) || target.IsUnder(hit.Collider.Object)
            ? null
            : $"is behind {hit.Collider.Object.Path}";
    }

    private static bool IsDrawn(SceneObject element) =>
        element.TryGet(out Graphic? graphic) && graphic.Alpha * OpacityGroup.AlphaOf(element) > Faint;

    private static Vector2? Centre(SceneObject target)
    {
        if (IsUI(target))
            return Canvas.ScreenRectOf(target).Center;

        var (camera, collider) = (Camera.Main, target.GetInChildren<BoxCollider>());
        return
            camera != null
            && camera.WorldToScreen(collider != null ? collider.Bounds.Center : target.Position) is { Z: > 0 } seen
            ? seen.XY
            : null;
    }
}
