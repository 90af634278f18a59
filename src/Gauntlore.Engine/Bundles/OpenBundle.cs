namespace Gauntlore.Engine;

/// <summary>A bundle that one world holds, with the entries built from it so far.</summary>
internal sealed class OpenBundle(string name)
{
    public string Name => name;
    public BundleInfo? Info { get; set; }
    public BundleFile? File { get; set; }
    public string? Error { get; set; }

    /// <summary>The download under way.</summary>
    public WebRequest? Request { get; set; }

    /// <summary>The holds that were asked for by its own name.</summary>
    public int Holds { get; set; }

    /// <summary>The bundles that it keeps open for as long as it is held.</summary>
    public List<OpenBundle> Dependencies { get; } = [];

    /// <summary>It lies beside the program and stays for good.</summary>
    public bool IsBuiltIn { get; init; }

    /// <summary>The parts of each entry built so far, by its key.</summary>
    public Dictionary<string, List<EngineObject>> Entries { get; init; } = [];

    public void DestroyEntries()
    {
        foreach (var parts in Entries.Values)
        {
            if (parts[0] is SceneObject template)
                template.DestroyNow();
            else
                ((Asset)parts[0]).Destroy();
        }
    }
}
