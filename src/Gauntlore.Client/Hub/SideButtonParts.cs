namespace Gauntlore.Client.Hub;

/// <summary>
/// One side button's parts as its feature's content built them, on the button itself. The hub keeps them in a list
/// and its <see cref="SideButton"/> finds its own by its class.
/// </summary>
public sealed class SideButtonParts : Component
{
    /// <summary>The full name of the <see cref="SideButton"/> that drives it.</summary>
    public string kind = "";

    public SceneObject? badge;

    /// <summary>A text that the game keeps up to date: a time left, a title.</summary>
    public Label? text;

    /// <summary>A count shown on the button.</summary>
    public Label? count;

    public Image? picture;
}
