namespace Gauntlore.Journeys;

/// <summary>
/// What a player points at: an object, a component, a point in pixels from the bottom left, or a string. A string
/// stands for the text of a label, the tag of that text, an object's name or the end of its path ("Settings/Close");
/// an English text stands for the same text in the language being played.
/// </summary>
public sealed record Target(string? Text = null, SceneObject? Object = null, Vector2? Point = null)
{
    public static implicit operator Target(string text) => new(Text: text);

    public static implicit operator Target(SceneObject target) => new(Object: target);

    public static implicit operator Target(Component target) => new(Object: target.Object);

    public static implicit operator Target(Vector2 point) => new(Point: point);

    public override string ToString() =>
        Text != null ? $"\"{Text}\"" : Point?.ToString() ?? (Object != null ? Object.Path : "a destroyed object");
}
