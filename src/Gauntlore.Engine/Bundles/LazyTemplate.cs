namespace Gauntlore.Engine;

/// <summary>
/// A link to a template beside the program that is built the first time it is followed, rather than with whatever
/// holds the link: a screen that the player has not opened yet costs the start nothing. <typeparamref name="T"/> is
/// the template's root or a component on it.
/// </summary>
public sealed class LazyTemplate<T>
    where T : EngineObject
{
    /// <summary>The template's entry in the bundles; empty for none.</summary>
    public string key = "";

    private T? built;

    public LazyTemplate() { }

    public LazyTemplate(string key) => this.key = key;

    /// <summary>A link to a template that is built already, as one read back from a bundle is.</summary>
    public static LazyTemplate<T> To(T template) => new() { built = template };

    public bool IsSet => key != "" || built != null;

    /// <summary>The template, built now if it has not been yet; null when the link is empty.</summary>
    /// <exception cref="InvalidDataException">No bundle beside the program has it.</exception>
    public T? Template
    {
        get
        {
            if (built == null && IsSet)
                built = Follow();
            return built;
        }
    }

    /// <summary>The template, which the link must name.</summary>
    public T Required =>
        Template is var template && template != null
            ? template
            : throw new InvalidOperationException($"The link to a {typeof(T).Name} names no template.");

    private T Follow()
    {
        var root = Bundles.BuiltIn<SceneObject>(key);
        if (root == null)
            throw new InvalidDataException($"No bundle beside the program has the template {key}.");
        var wanted = root is T whole ? whole : root.Get<T>();
        return wanted != null
            ? wanted
            : throw new InvalidDataException($"The template {key} has no {typeof(T).Name} on its root.");
    }
}
