namespace Gauntlore.Client.Foundation;

/// <summary>
/// Names what the pointer rests on, for buttons that are only an icon and for loot pictures. While shown, the hint
/// is lifted to the top of its canvas, so that neighbours do not cover it, and kept inside the screen.
/// </summary>
public sealed class HoverHint : Component, IPointerEnter, IPointerExit
{
    private const float Margin = 16;

    /// <summary>The plate with the words, a hidden child of this object.</summary>
    public SceneObject? hint;
    public Label? hintText;

    /// <summary>The text tag shown, unless the game gives words of its own.</summary>
    public string Tag = "";

    private SceneObject? home;
    private Vector3 homePosition;

    /// <summary>Words set by the game, such as a loot item's name; they take the tag's place.</summary>
    public string Words { get; set; } = "";

    public bool IsShowing => home != null;

    public void OnPointerEnter(PointerEvent e) => Show();

    public void OnPointerExit(PointerEvent e) => Hide();

    protected override void LateUpdate()
    {
        if (IsShowing)
            KeepOnScreen();
    }

    protected override void OnDisable() => Hide();

    protected override void OnDestroy()
    {
        // A hint lifted out of this object would outlive it.
        if (hint != null && home != null)
            hint.Destroy();
    }

    public void Show()
    {
        var words =
            Words != "" ? Words
            : Tag != "" ? Tag.Localise()
            : "";
        var canvas = Object.GetInParent<Canvas>();
        if (hint == null || hintText == null || words == "" || IsShowing || canvas == null)
            return;

        hintText.Text = words;
        (home, homePosition) = (hint.Parent, hint.LocalPosition);
        hint.SetActive(true);
        hint.SetParent(canvas.Object, keepWorld: true);
        hint.MoveToLastSibling();
        KeepOnScreen();
    }

    public void Hide()
    {
        if (hint == null || home == null)
            return;

        hint.SetParent(home, keepWorld: false);
        hint.LocalPosition = homePosition;
        hint.SetActive(false);
        home = null;
    }

    private void KeepOnScreen()
    {
        var room = hint != null ? hint.Parent : null;
        if (hint == null || hint.Rect == null || room == null || room.Rect == null)
            return;

        var (area, at) = (hint.Rect.Area, hint.LocalPosition);
        var half = room.Rect.Size / 2 - new Vector2(Margin);
        var (left, bottom) = (at.X + area.X, at.Y + area.Y);
        if (left < -half.X)
            at.X += -half.X - left;
        else if (left + area.Width > half.X)
            at.X -= left + area.Width - half.X;
        if (bottom < -half.Y)
            at.Y += -half.Y - bottom;
        hint.LocalPosition = at;
    }
}
