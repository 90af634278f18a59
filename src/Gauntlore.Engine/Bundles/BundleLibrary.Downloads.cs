/*
 * Finds bundles by the manifest and brings them in from the media folder, the cache or the
 * network, in that order. Hold calls Fetch, which leaves either a File, an Error or a running
 * Request on the OpenBundle; Arrival looks at these each frame until the load can go on or must
 * fail. A manifest has to be in use before Fetch can find anything. The byte counts for a loading
 * screen come from the running downloads and the sizes already finished.
 */
namespace Gauntlore.Engine;

internal sealed partial class BundleLibrary
{
    private const int DownloadAttempts = 2;

    private Dictionary<string, BundleInfo>? manifest;
    private string? mediaFolder;
    private long? manualTotal;
    private long finishedBytes;

    /// <summary>The bundles on their way, kept beside the open ones: the loading screen asks their size every frame.</summary>
    private readonly List<OpenBundle> downloading = [];

    public string Source { get; set; } = "";
    public bool HasManifest => manifest != null;
    public IEnumerable<string> RemoteNames => manifest?.Keys ?? Enumerable.Empty<string>();
    public bool ReadsMediaFromFolder => mediaFolder != null;

    public BundleCache Cache { get; } =
        new(World.Current.Options.Time) { Folder = Path.Combine(Device.Current.DataFolder, "bundle-cache") };

    public long? ManualTotal
    {
        get => manualTotal;
        // Setting a total, even the same one or null, starts the count of finished bytes afresh.
        set => (manualTotal, finishedBytes) = (value, 0);
    }

    public long TotalBytes =>
        manualTotal
        ?? (downloading.Count == 0 ? finishedBytes : finishedBytes + downloading.Sum(bundle => bundle.Info!.Size));
    public long DownloadedBytes => finishedBytes + downloading.Sum(bundle => bundle.Request!.DownloadedBytes);

    public void UseMediaFolder(string folder)
    {
        mediaFolder = folder;
        Use(ReadManifest(folder));
    }

    public BundleOperation LoadManifest()
    {
        var request = WebRequest.Get(Source + BundleManifest.FileName).Send();
        return Start(new BundleOperation(), Steps());

        IEnumerable<float> Steps()
        {
            while (request.Reply == null)
                yield return 0;

            // A failed fetch throws before Use is reached, so an earlier manifest stays in force;
            // Advance turns the exception into the operation's error.
            var fetched = request.Reply.IsSuccess ? BundleManifest.Parse(request.Reply.Data) : null;
            Use(fetched ?? throw new InvalidDataException("The list of bundles could not be fetched."));
            Cache.RemoveExpired();
        }
    }

    /// <summary>
    /// False also for a name the manifest lacks. The cache is asked only for the file's presence
    /// and age, not its contents.
    /// </summary>
    public bool NeedsDownload(string name) =>
        mediaFolder == null && manifest?.GetValueOrDefault(name) is { } info && !Cache.Contains(info);

    /// <summary>
    /// The first of several entries with one name wins; without DistinctBy, a duplicate would make
    /// ToDictionary throw.
    /// </summary>
    private void Use(BundleManifest list) =>
        manifest = list.Bundles.DistinctBy(info => info.Name).ToDictionary(info => info.Name);

    /// <summary>Opens a bundle from wherever it is nearest. One that failed before is tried again.</summary>
    private OpenBundle Fetch(string name)
    {
        if (!open.TryGetValue(name, out var bundle))
            open[name] = bundle = new(name);
        // Already here or on its way, so callers share one download. With neither, the bundle is
        // new or failed before, and goes on with its error cleared.
        if (bundle.File != null || bundle.Request != null)
            return bundle;

        (bundle.Info, bundle.Error) = (manifest?.GetValueOrDefault(name), null);
        if (bundle.Info is not { } info)
            bundle.Error = $"There is no bundle {name}.";
        else if (mediaFolder != null)
            bundle.File = BundleFile.FromFolder(info, mediaFolder);
        else if (Cache.Read(info) is { } cached)
            Accept(bundle, cached);
        else
            Download(bundle, DownloadAttempts);
        return bundle;
    }

    private void Download(OpenBundle bundle, int attempts)
    {
        var info = bundle.Info!;
        // A repeat still has its old request here, and must not be listed and counted twice.
        if (bundle.Request == null)
            downloading.Add(bundle);
        var request = bundle.Request = WebRequest.Get(Source + info.Name);
        request.Completed = reply =>
        {
            // The download was cancelled or replaced by a newer request, whose reply alone may
            // change the bundle.
            if (bundle.Request != request)
                return;

            var isSound = reply.IsSuccess && info.Matches(reply.Data);
            // Only damaged bytes are fetched again, at most once with two attempts; a reply that
            // failed outright ends the download.
            if (reply.IsSuccess && !isSound && attempts > 1)
            {
                Log.Warning($"The bundle {info.Name} arrived damaged and is fetched again");
                Download(bundle, attempts - 1);
                return;
            }

            // Counted before EndDownload, which may set the count to zero: the other way round,
            // this size would be left over for the next batch. A failed bundle counts in full too,
            // so that progress still reaches the total.
            finishedBytes += info.Size;
            EndDownload(bundle);
            if (!isSound)
                bundle.Error = $"The bundle {info.Name} could not be fetched ({reply.Outcome}, status {reply.Status}).";
            else if (Accept(bundle, reply.Data))
                Cache.Store(info, reply.Data);
        };
        request.Send();
    }

    /// <summary>
    /// A refusal becomes the bundle's Error rather than an exception, and false keeps Download from
    /// storing the bytes in the cache.
    /// </summary>
    private static bool Accept(OpenBundle bundle, byte[] bytes)
    {
        try
        {
            bundle.File = BundleFile.From(bundle.Info!, bytes);
        }
        catch (InvalidDataException refusal)
        {
            bundle.Error = refusal.Message;
        }
        return bundle.File != null;
    }

    private void CancelDownload(OpenBundle bundle)
    {
        bundle.Request?.Abort();
        EndDownload(bundle);
    }

    private void EndDownload(OpenBundle bundle)
    {
        if (bundle.Request != null)
            downloading.Remove(bundle);
        bundle.Request = null;
        // With bundles of 30 and 70 bytes, the count stands at 30 after the first and returns to 0
        // after the second. Under a manual total it runs on across batches.
        if (manualTotal == null && downloading.Count == 0)
            finishedBytes = 0;
    }
}
