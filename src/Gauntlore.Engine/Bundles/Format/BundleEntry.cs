namespace Gauntlore.Engine;

/// <summary>One thing in a bundle: a template, a scene or an asset. It is built only when something asks for it.</summary>
/// <param name="Key">Its name, which no other entry of any bundle has.</param>
public sealed record BundleEntry(string Bundle, string Key, EngineObject Root)
{
    public static string KeyOfScene(string scene) => $"scene:{scene}";

    /// <summary>Everything in the entry that can be linked to, in the order that links count it.</summary>
    public static List<EngineObject> PartsOf(EngineObject root) =>
        root is SceneObject template
            ? [.. template.Tree().SelectMany(o => o.Components.Prepend<EngineObject>(o))]
            : [root];
}
