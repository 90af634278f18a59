/*
 * Shrinks a row to no height and no opacity when neither its title nor a second name contains the
 * filter text, whatever the case. Derived rows must set character and title before their first
 * Update, which calls Filter.
 */
namespace Gauntlore.Client.Hud;

/// <summary>A row in one of the action debugger's lists. It collapses while the list's filter does not match it.</summary>
public abstract class ActionDebuggerRow : Component
{
    public Label title;
    public Image bg;
    public Button button;
    public Color selectedColor;
    public Color unselectedColor;

    private LayoutSize layout;
    private OpacityGroup canvas;
    private float DefaultHeight;

    public ActionDebuggerCharacter character { get; protected set; }

    protected override void OnCreate()
    {
        (layout, canvas) = (Require<LayoutSize>(), Require<OpacityGroup>());
        // Read before Filter overwrites it with 0, since this is the height a matching row returns
        // to.
        DefaultHeight = layout.PreferredHeight;
        bg.Color = unselectedColor;
    }

    protected void Filter(string text, string otherName)
    {
        var matches = Holds(title.Text) || Holds(otherName);
        layout.MinHeight = layout.PreferredHeight = matches ? DefaultHeight : 0;
        canvas.Alpha = matches ? 1 : 0;

        bool Holds(string name) => name.Contains(text, StringComparison.OrdinalIgnoreCase);
    }
}
