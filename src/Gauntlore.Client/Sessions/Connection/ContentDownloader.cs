using System.Collections;
using System.Text.Json;

namespace Gauntlore.Client.Sessions;

/// <summary>Points the bundles at the media server, and lets the player download them all ahead of time.</summary>
public sealed class ContentDownloader : ConfigSingleton<ContentDownloader, ContentDownloader.ContentDownloaderConfig>
{
    public sealed class ContentDownloaderConfig : ConfigBase
    {
        public List<string> remoteBundles = [];
        public List<string> webglRemoteBundles = [];
        public string version = "";
        public int expirationDelay;
    }

    private const string CleanCacheKey = "clean_cache";
    private const string Platform = "Desktop";

    /// <summary>The lower-case names of the bundles that come from the media server.</summary>
    public List<string> remoteBundles = [];
    public List<string> webglRemoteBundles = [];

    /// <summary>The content's folder on the media server.</summary>
    public string version = "1";

    /// <summary>Seconds for which the cache keeps a bundle that is not used.</summary>
    public int expirationDelay = 150 * 24 * 60 * 60;

    private Dictionary<string, long>? bundleSizes;

    /// <summary>Whether the manifest has loaded.</summary>
    public bool Initialised { get; private set; }

    public bool AllDownloaded => !remoteBundles.Any(Bundles.NeedsDownload);

    protected override void OnCreate()
    {
        base.OnCreate();
        Bundles.Cache.Expiry = TimeSpan.FromSeconds(expirationDelay);
        if (LocalStore.Current.GetInt(CleanCacheKey) == 1)
            Log.Info($"Cleaning cache result: {Bundles.Cache.Clear()}");
        LocalStore.Current.Set(CleanCacheKey, 0);
    }

    // Forced, as it is needed before the log-in that opens the gate for other patches.
    public override void ApplyConfigPatches()
    {
        if (ConfigPatchManager.HasInstance)
            ConfigPatchManager.Instance.ApplyConfigPatches(this, force: true);
    }

    // The names come from the server and become file names.
    protected override void OnLoadConfig(ContentDownloaderConfig record)
    {
        if (remoteBundles.Find(name => !BundleInfo.IsValidName(name)) is { } unsafeName)
            throw new InvalidDataException($"\"{unsafeName}\" is not the name of a bundle");
    }

    /// <summary>Sends the session "Success" or "NetworkFailure".</summary>
    public IEnumerator Initialise(Session.ServerType server_type)
    {
        ApplyConfigPatches();
        SetRemoteUri(server_type);
        // The two are read side by side: neither needs the other.
        var sizes = bundleSizes == null ? WebRequest.Get(Bundles.Source + BundleManifest.SizesFileName).Send() : null;
        var manifest = Bundles.LoadManifest();
        if (sizes != null)
        {
            while (sizes.Reply == null)
                yield return null;

            bundleSizes = ReadSizes(sizes.Reply);
            if (bundleSizes == null)
            {
                Session.SendEvent("NetworkFailure");
                yield break;
            }
        }

        if (manifest != null)
            yield return manifest;

        Initialised = manifest == null || manifest.Succeeded;
        Log.Info(
            Initialised ? "The bundle manifest has loaded" : $"The bundle manifest did not load: {manifest?.Error}"
        );
        Session.SendEvent(Initialised ? "Success" : "NetworkFailure");
        yield return LocalisationManager.Instance.Initialise();
    }

    public bool IsRemoteBundle(string bundle) => remoteBundles.Contains(bundle.ToLowerInvariant());

    /// <returns>Bytes; 0 when unknown.</returns>
    public long GetBundleSize(string bundle)
    {
        if (bundleSizes == null)
        {
            Log.Warning("Trying to get the size of a bundle but sizes haven't been initialised");
            return 0;
        }

        foreach (var (name, size) in bundleSizes)
        {
            if (name.Equals(bundle, StringComparison.OrdinalIgnoreCase))
                return size;
        }
        Log.Warning($"Could not find size info for bundle {bundle}");
        return 0;
    }

    public void DownloadAll() => Confirm("SETTINGS_DOWNLOAD_ALL_DESC", () => StartRoutine(DownloadMissing()));

    /// <summary>The cache is in use now, so it is cleared at the next start.</summary>
    public void CleanCache() => Confirm("SETTINGS_CLEAR_CACHE_DESC", () => LocalStore.Current.Set(CleanCacheKey, 1));

    private void SetRemoteUri(Session.ServerType serverType)
    {
        var source =
            serverType == Session.ServerType.Local
                ? $"http://{Session.Instance.LocalServerIP}:7888"
                : $"{Session.Connection.Media}assetbundles/{serverType.ToString().ToLowerInvariant()}/{version}";
        Bundles.Source = $"{source.TrimEnd('/')}/{Platform}/";
    }

    private static Dictionary<string, long>? ReadSizes(WebReply reply)
    {
        try
        {
            return reply.IsSuccess ? GameJson.Read<Dictionary<string, long>>(reply.Text) : null;
        }
        catch (JsonException error)
        {
            Log.Warning($"The bundle sizes cannot be read: {error.Message}");
            return null;
        }
    }

    private IEnumerator DownloadMissing()
    {
        var missing = remoteBundles.FindAll(Bundles.NeedsDownload);
        if (missing.Count == 0)
            yield break;

        Bundles.ManualTotalSize = missing.Sum(GetBundleSize);
        yield return ConnectingUI.Instance.HoldWhile(this, Download(missing));
        Bundles.ManualTotalSize = null;
    }

    private static IEnumerator Download(List<string> missing)
    {
        foreach (var bundle in missing)
        {
            var download = Bundles.Download(bundle);
            yield return download;
            Bundles.Unload(bundle, destroy: true);
            if (!download.Succeeded)
            {
                MessageBoxManager.Tell("SESSION_DOWNLOAD_FAILED".Localise());
                break;
            }
        }
    }

    private static void Confirm(string question, Action yes) =>
        MessageBoxManager.Instance.Enqueue(question.Localise(), false, MessageBox.YesOrNo(yes));
}
