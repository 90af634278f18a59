/*
 * Gathers the extension methods with which tiles and rows show, colour and caption their widgets.
 * The two Show methods can be called on a null part, which spares callers a check for each
 * optional widget.
 */
namespace Gauntlore.Client.Heroes;

internal static class HeroWidgets
{
    /// <summary>Shows or hides a part that a template may have left out.</summary>
    public static void Show(this SceneObject? part, bool shown)
    {
        if (part != null)
            part.SetActive(shown);
    }

    public static void Show(this Component? part, bool shown)
    {
        if (part != null)
            part.Object.SetActive(shown);
    }

    /// <summary>Gives a graphic a colour that outlasts the greying of the panel around it.</summary>
    public static void Recolour(this Graphic graphic, Color colour)
    {
        graphic.Color = colour;
        var greyer = graphic.GetInParent<UIDesaturate>();
        if (greyer == null)
            return;

        if (graphic is Label text)
            greyer.SetDefaultColor(text, colour);
        else if (graphic is Image image)
            greyer.SetDefaultColor(image, colour);
        // Applies the greyness already in force once more, now on top of the new default colour.
        greyer.SetDesaturation(greyer.CurrentDesaturation);
    }

    public static void SetAllGrey(this Component panel, bool grey)
    {
        foreach (var greyer in panel.GetAllInChildren<UIDesaturate>(includeInactive: true))
            greyer.SetDesaturation(grey ? 1 : 0);
    }

    /// <summary>
    /// Needs at least one label under the button, active or not; with none, the index throws.
    /// </summary>
    public static void SetCaption(this Button button, string tag) =>
        button.GetAllInChildren<Label>(includeInactive: true)[0].Text = tag.Localise();

    /// <summary>
    /// The element's enum value is the index, so ElementSprites must follow the order of the enum.
    /// </summary>
    public static Color PanelColour(this Archetype hero) =>
        CardManager.Instance.ElementSprites[(int)hero.MainElement].dungeonInfoColor;
}
