using System.Reflection;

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
    /// The folder, under <see cref="FolderName"/> among the build's artifacts, that the build of this configuration
    /// bakes into: a Release tool and Debug tests of one checkout never read each other's bake.
    /// </summary>
    public static string ConfigurationFolderName { get; } =
        (
            typeof(BakedContent).Assembly.GetCustomAttribute<AssemblyConfigurationAttribute>()?.Configuration ?? "Debug"
        ).ToLowerInvariant();

    /// <summary>
    /// The nearest baked folder at or above the program: beside it when it is published, and among the build's
    /// artifacts, in the folder of its own configuration, during development.
    /// </summary>
    public static string Directory =>
        Find()
        ?? throw new DirectoryNotFoundException("The game's content has not been baked: run 'dotnet build' first.");

    public static string? Find() => Find(AppContext.BaseDirectory);

    /// <summary>The nearest baked folder at or above <paramref name="programFolder"/>.</summary>
    public static string? Find(string programFolder)
    {
        for (var folder = new DirectoryInfo(programFolder); folder != null; folder = folder.Parent)
        {
            var baked = Path.Combine(folder.FullName, FolderName);
            foreach (var candidate in new[] { Path.Combine(baked, ConfigurationFolderName), baked })
                if (File.Exists(Path.Combine(candidate, RecordsFile)))
                    return candidate;
        }
        return null;
    }
}
