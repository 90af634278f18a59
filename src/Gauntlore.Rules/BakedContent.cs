namespace Gauntlore.Rules;

/// <summary>Where the output of the content bake lies, and what it holds.</summary>
public static class BakedContent
{
    public const string FolderName = "content";

    /// <summary>The config records, by id, that the server reads.</summary>
    public const string RecordsFile = "config.json";

    /// <summary>The JSON patches, by config id, that the server applies to those records and hands to clients.</summary>
    public const string PatchesFile = "patches.json";

    /// <summary>The bundles that lie beside the program.</summary>
    public const string StartupFolder = "startup";

    /// <summary>The bundles that the media server hands out.</summary>
    public const string MediaFolder = "bundles";

    /// <summary>
    /// The nearest baked folder at or above the program: beside it when it is published, and among the build's
    /// artifacts during development.
    /// </summary>
    public static string Directory =>
        Find()
        ?? throw new DirectoryNotFoundException("The game's content has not been baked: run 'dotnet build' first.");

    public static string? Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, FolderName);
            if (File.Exists(Path.Combine(candidate, RecordsFile)))
                return candidate;
        }
        return null;
    }
}
