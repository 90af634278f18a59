namespace Gauntlore.Engine;

/// <summary>Keeps downloaded bundles on disk, one version of each, until they have gone unused for too long.</summary>
public sealed class BundleCache(TimeProvider clock)
{
    private const string Extension = ".bundle";

    /// <summary>Without a folder nothing is kept.</summary>
    public string? Folder { get; set; }

    public TimeSpan Expiry { get; set; } = TimeSpan.FromDays(150);

    private DateTime Now => clock.GetUtcNow().UtcDateTime;

    public bool Contains(BundleInfo bundle) =>
        Folder != null && new FileInfo(PathOf(Folder, bundle)) is { Exists: true } file && !HasExpired(file);

    /// <returns>False when something could not be deleted.</returns>
    public bool Clear() => Delete("*", _ => true);

    internal void RemoveExpired() => Delete("*", HasExpired);

    /// <summary>The bundle's bytes; null when it is absent, or damaged and therefore thrown away.</summary>
    internal byte[]? Read(BundleInfo bundle)
    {
        if (Folder == null || !Contains(bundle))
            return null;

        var path = PathOf(Folder, bundle);
        byte[]? bytes = null;
        Attempt(() =>
        {
            bytes = File.ReadAllBytes(path);
            File.SetLastWriteTimeUtc(path, Now);
        });
        if (bytes != null && bundle.Matches(bytes))
            return bytes;

        Log.Warning($"The cached bundle {bundle.Name} is damaged and will be fetched again");
        Delete(bundle.Name + ".*", _ => true);
        return null;
    }

    /// <summary>A full disk only costs the next start a download: the bundle is in memory already.</summary>
    internal void Store(BundleInfo bundle, byte[] bytes)
    {
        if (Folder is not { } folder)
            return;

        Delete(bundle.Name + ".*", _ => true);
        Attempt(() =>
        {
            Directory.CreateDirectory(folder);
            var path = PathOf(folder, bundle);
            var unfinished = Path.Combine(folder, $"{bundle.Name}.unfinished{Extension}");
            File.WriteAllBytes(unfinished, bytes);
            File.SetLastWriteTimeUtc(unfinished, Now);
            File.Move(unfinished, path, overwrite: true);
        });
    }

    private static string PathOf(string folder, BundleInfo bundle) =>
        Path.Combine(folder, $"{bundle.Name}.{bundle.Hash}{Extension}");

    private bool HasExpired(FileInfo file) => Now - file.LastWriteTimeUtc > Expiry;

    private bool Delete(string pattern, Func<FileInfo, bool> chosen) =>
        !Directory.Exists(Folder)
        || Attempt(() =>
        {
            foreach (var file in new DirectoryInfo(Folder).GetFiles(pattern + Extension).Where(chosen))
                file.Delete();
        });

    private static bool Attempt(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception trouble) when (trouble is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The download cache cannot be used: {trouble.Message}");
            return false;
        }
    }
}
