namespace Gauntlore.Client.Foundation;

/// <summary>Flings the scroll view on its object after a quick swipe.</summary>
public sealed class ScrollRectSwipe : Component, IPointerDown, IPointerUp
{
    /// <summary>Pixels.</summary>
    public float minSwipeDist = 50;
    public float maxSwipeTime = 0.5f;
    public float swipeSensitivity = 1;

    private float fingerStartTime;
    private Vector2 fingerStartPos;
    private bool isSwiping;
    private ScrollView? sr;

    protected override void OnCreate() => sr = Get<ScrollView>();

    public void OnPointerDown(PointerEvent e) =>
        (fingerStartTime, fingerStartPos, isSwiping) = (Clock.Time, e.Position, true);

    public void OnPointerUp(PointerEvent e)
    {
        var elapsed = Clock.Time - fingerStartTime;
        var swipe = e.Position - fingerStartPos;

        // No game time passes while the game is paused, and the swipe would be infinitely fast.
        if (isSwiping && elapsed > 0 && elapsed < maxSwipeTime && swipe.Length() > minSwipeDist && sr != null)
        {
            var along = Math.Abs(swipe.X) > Math.Abs(swipe.Y) ? Vector2.UnitX : Vector2.UnitY;
            sr.Velocity += swipe * along / elapsed * swipeSensitivity;
        }
        isSwiping = false;
    }
}
