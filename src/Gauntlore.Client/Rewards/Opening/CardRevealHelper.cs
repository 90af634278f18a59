/*
 * Turns pointer events over a list of items into reveals and clicks. AddItem registers an item
 * with its callbacks, and both drags and taps test the pointer in each item's own local space. A
 * drag reveals what the segment from PreviousDragPt to the current point meets, while a tap
 * reveals or clicks what lies under it. Dragging links the two: it is set from drag begin to drag
 * end, and taps are ignored meanwhile.
 */
namespace Gauntlore.Client.Rewards;

/// <summary>
/// Turns swipes and taps over the face-down items of the card opening into reveals. A swipe turns every item that the
/// pointer's path crosses, even one that it jumped over between two events.
/// </summary>
public sealed class CardRevealHelper : Component, IPointerClick, IDragBegin, IDrag, IDragEnd
{
    public sealed class RevealableItem
    {
        public int index;
        public bool revealed;
        public SceneObject rect = null!;
        public Action? OnReveal;
        public Action? OnClick;

        public void Reveal()
        {
            if (revealed)
                return;
            // Set before the callback runs, so a callback that calls Reveal again finds nothing to
            // do.
            revealed = true;
            OnReveal?.Invoke();
        }

        public void Click()
        {
            if (revealed)
                OnClick?.Invoke();
        }
    }

    public List<RevealableItem> items = [];
    public Action? OnClickBG;

    public bool Dragging { get; private set; }
    public Vector2 PreviousDragPt { get; private set; }

    public void Clear() => items = [];

    public void AddItem(SceneObject rect, Action? onReveal, Action? onClick) =>
        items.Add(
            new()
            {
                index = items.Count,
                rect = rect,
                OnReveal = onReveal,
                OnClick = onClick,
            }
        );

    public void OnDragBegin(PointerEvent e)
    {
        Dragging = true;
        PreviousDragPt = e.Position;
    }

    public void OnDrag(PointerEvent e)
    {
        // The loop walks a copy because a callback may call AddItem, and changing a list while it
        // is enumerated throws.
        foreach (var item in items.ToList())
            if (
                Canvas.ScreenToLocal(item.rect, e.Position) is { } now
                && Canvas.ScreenToLocal(item.rect, PreviousDragPt) is { } before
                && SegmentIntersectRectangle(AreaOf(item.rect), before, now)
            )
                item.Reveal();
        // Moved on only after the loop, so that each segment starts where the last one ended and
        // leaves no gap.
        PreviousDragPt = e.Position;
    }

    public void OnDragEnd(PointerEvent e) => Dragging = false;

    public void OnPointerClick(PointerEvent e)
    {
        if (Dragging)
            return;

        var hit = false;
        foreach (var item in items.ToList())
        {
            if (Canvas.ScreenToLocal(item.rect, e.Position) is not { } point || !AreaOf(item.rect).Contains(point))
                continue;

            hit = true;
            // One tap turns an item over or acts on a turned one, never both.
            if (item.revealed)
                item.Click();
            else
                item.Reveal();
        }
        // Overlapping items all answer the same tap; the background gets it only when no item
        // contains the point.
        if (!hit)
            OnClickBG?.Invoke();
    }

    private static Rect AreaOf(SceneObject rect) => rect.Rect != null ? rect.Rect.Area : default;

    /// <summary>Whether the segment between two points meets the rectangle; touching its edge counts.</summary>
    public static bool SegmentIntersectRectangle(Rect r, Vector2 p1, Vector2 p2)
    {
        // Clips the segment's x range to the rectangle's; an empty overlap means that they cannot
        // meet.
        var xHigh = MathF.Min(MathF.Max(p1.X, p2.X), r.Max.X);
        var xLow = MathF.Max(MathF.Min(p1.X, p2.X), r.Min.X);
        if (xHigh < xLow)
            return false;

        float yA,
            yB;
        // A near-vertical segment would divide by almost zero, so its end points' own y values
        // serve instead.
        if (MathF.Abs(p2.X - p1.X) > 1e-7f)
        {
            var k = (p2.Y - p1.Y) / (p2.X - p1.X);
            // Gives the line's y at both clipped x values. For a rectangle from (0,0) to (10,10)
            // and a segment from (-5,0) to (15,20), k is 1 and y runs from 5 to 15; clipped below
            // to 5..10 it is not empty, so they meet.
            yA = p1.Y - p1.X * k + k * xLow;
            yB = p1.Y - p1.X * k + k * xHigh;
        }
        else
            (yA, yB) = (p1.Y, p2.Y);

        var yHigh = MathF.Min(MathF.Max(yA, yB), r.Max.Y);
        var yLow = MathF.Max(MathF.Min(yA, yB), r.Min.Y);
        return yLow <= yHigh;
    }
}
