namespace Gauntlore.Content.Baking;

/// <summary>A template, scene or asset on its way into a bundle.</summary>
public sealed class Entry(string key, EngineObject root)
{
    public string Key => key;
    public EngineObject Root => root;
    public bool IsScene => key == BundleEntry.KeyOfScene(root.Name);
    public string Bundle { get; internal set; } = "";
    public bool IsRemote { get; internal set; }

    /// <summary>The bundle on the media server that its author asked for.</summary>
    internal string? WishedBundle { get; set; }

    internal HashSet<Entry> Links { get; } = [];

    public IEnumerable<EngineObject> Parts => BundleEntry.PartsOf(root);

    /// <summary>The template or asset that a part belongs to.</summary>
    public static EngineObject RootOf(EngineObject part) =>
        part switch
        {
            Component component => component.Object.Root,
            SceneObject node => node.Root,
            _ => part,
        };

    /// <summary>Names a part for a person: the key, the path below it and the part's type.</summary>
    public string Describe(EngineObject part) =>
        part is Component component ? $"{key}{component.Object.Path[root.Name.Length..]} {part.GetType().Name}" : key;
}
