using System.Collections.Concurrent;

namespace Gauntlore.Engine;

/// <summary>One world's open bundles and the loads that wait for them.</summary>
internal sealed partial class BundleLibrary : IDisposable
{
    /// <summary>How much of a scene's progress is fetching and building it; the rest is waking its objects.</summary>
    private const float SceneBuilt = 0.9f;

    private readonly OrderedDictionary<string, OpenBundle> open = [];
    private readonly List<(BundleOperation Operation, IEnumerator<float> Steps)> running = [];

    public BundleLibrary() => World.Current.On(FramePhase.Network, Advance);

    public IEnumerable<OpenBundle> Open => open.Values;

    public int BuiltCount { get; private set; }

    /// <summary>The entries handed on from an earlier world, which this one has until it ends.</summary>
    public BuiltEntries? HandedOn => handedOn;

    private BuiltEntries? handedOn;

    private static readonly ConcurrentDictionary<string, Task> ReadsAhead = new();

    /// <summary>What fails here is left for <see cref="AddBuiltIn"/> to find again and tell.</summary>
    public static void ReadAhead(string folder) =>
        ReadsAhead.GetOrAdd(
            Path.GetFullPath(folder),
            full =>
                Task.Run(() =>
                {
                    // The first hash loads the system's cryptography, which is done while the bundles are read.
                    var warming = Task.Run(() => BundleInfo.HashOf([]));
                    var bundles = ReadManifest(full).Bundles;
                    Task.WaitAll([
                        warming,
                        .. bundles.Select(info => Task.Run(() => BundleFile.FromFolder(info, full))),
                    ]);
                })
        );

    private static void WaitForReadAhead(string folder)
    {
        if (ReadsAhead.TryRemove(Path.GetFullPath(folder), out var reading))
            reading.ContinueWith(static done => _ = done.Exception, TaskScheduler.Default).Wait();
    }

    /// <param name="entries">Built by an earlier world, to be taken rather than built again while no other world has them.</param>
    public void AddBuiltIn(string folder, BuiltEntries? entries = null)
    {
        // Each is read whole and checked against its hash: the pictures and the sounds side by side, not in turn.
        WaitForReadAhead(folder);
        var bundles = ReadManifest(folder).Bundles;
        var reads = bundles.Select(info => Task.Run(() => BundleFile.FromFolder(info, folder))).ToList();
        if (handedOn == null && entries != null && entries.Take())
            handedOn = entries;
        foreach (var (info, read) in bundles.Zip(reads))
        {
            var file = read.GetAwaiter().GetResult();
            open[info.Name] = new(info.Name)
            {
                Info = info,
                File = file,
                IsBuiltIn = true,
                Entries = handedOn?.Of(info.Name, file) ?? [],
            };
        }
    }

    /// <summary>The world ends: what it built is there for the next.</summary>
    public void Dispose()
    {
        handedOn?.GiveBack();
        handedOn = null;
    }

    public OpenBundle? BuiltInWith(string name) =>
        open.Values.FirstOrDefault(bundle => bundle.IsBuiltIn && bundle.File!.KeyOf(name) != null);

    public OpenBundle Hold(string name)
    {
        var bundle = Fetch(name);
        bundle.Holds++;
        bundle.Dependencies.Clear();
        bundle.Dependencies.AddRange(bundle.Info?.Dependencies.Select(Fetch) ?? []);
        return bundle;
    }

    public void Release(string name, bool destroy)
    {
        if (open.GetValueOrDefault(name) is not { Holds: > 0 } released || --released.Holds > 0)
            return;

        var needed = open
            .Values.Where(bundle => bundle.Holds > 0)
            .SelectMany(bundle => bundle.Dependencies.Append(bundle));
        foreach (var bundle in open.Values.Where(bundle => !bundle.IsBuiltIn).Except(needed).ToList())
        {
            open.Remove(bundle.Name);
            (bundle.File, bundle.Error) = (null, $"The bundle {bundle.Name} was unloaded.");
            CancelDownload(bundle);
            if (destroy)
                bundle.DestroyEntries();
        }
    }

    /// <param name="steps">One step a frame, each giving the progress. It fails by throwing <see cref="InvalidDataException"/>.</param>
    public T Start<T>(T operation, IEnumerable<float> steps)
        where T : BundleOperation
    {
        running.Add((operation, steps.GetEnumerator()));
        return operation;
    }

    public static IEnumerable<float> Arrival(OpenBundle bundle)
    {
        while (true)
        {
            var needed = bundle.Dependencies.Append(bundle).ToList();
            if (needed.Find(one => one.Error != null) is { } failed)
                throw new InvalidDataException(failed.Error);
            if (needed.TrueForAll(one => one.File != null))
                yield break;

            var arrived = needed.Sum(one => one.File != null ? one.Info!.Size : one.Request!.DownloadedBytes);
            yield return Math.Min(1, arrived / (float)needed.Sum(one => one.Info!.Size));
        }
    }

    public IEnumerable<float> AssetLoad<T>(OpenBundle bundle, string name, AssetOperation<T> operation)
        where T : EngineObject
    {
        foreach (var progress in Arrival(bundle))
            yield return progress;
        operation.Asset = Build<T>(bundle, name);
    }

    public IEnumerable<float> SceneLoad(OpenBundle? bundle, string scene)
    {
        foreach (var progress in Arrival(bundle ?? throw new InvalidDataException($"There is no scene {scene}.")))
            yield return progress * SceneBuilt;

        var template = Build<SceneObject>(bundle, BundleEntry.KeyOfScene(scene));
        yield return SceneBuilt;

        if (template == null)
            throw new InvalidDataException(bundle.Error);
        Scenes.Open(scene, template, additive: true);
    }

    /// <summary>Builds an entry with every other that it leads to. If any of them cannot be read, none is kept.</summary>
    public T Build<T>(OpenBundle bundle, string name)
        where T : EngineObject
    {
        var key =
            bundle.File!.KeyOf(name) ?? throw new InvalidDataException($"The bundle {bundle.Name} has no {name}.");
        List<(OpenBundle Bundle, string Key, EntryReader Reader)> begun = [];
        try
        {
            var root = BundleFile.Guarded(
                bundle.Name,
                () =>
                {
                    var parts = PartsOf(bundle.Name, key);
                    for (var i = 0; i < begun.Count; i++)
                        begun[i].Reader.ReadFields();
                    return parts[0];
                }
            );

            // What is linked to comes later in the list, and should be ready before those who link to it.
            for (var i = begun.Count - 1; i >= 0; i--)
                begun[i].Reader.Hooked.ForEach(hooks => Log.Guard(hooks.AfterLoad));
            BuiltCount += begun.Count;
            begun.Clear();
            return root is T wanted ? wanted : throw new InvalidDataException($"{name} is no {typeof(T).Name}.");
        }
        finally
        {
            begun.ForEach(entry => entry.Bundle.Entries.Remove(entry.Key));
        }

        List<EngineObject> PartsOf(string bundleName, string entryKey)
        {
            var holder = open[bundleName];
            if (holder.Entries.TryGetValue(entryKey, out var parts))
                return parts;

            var reader = new EntryReader(holder.File!, entryKey, PartsOf);
            begun.Add((holder, entryKey, reader));
            return holder.Entries[entryKey] = reader.Parts;
        }
    }

    private void Advance()
    {
        if (running.Count == 0)
            return;

        foreach (var (operation, steps) in running.ToArray())
        {
            try
            {
                operation.IsDone = !steps.MoveNext();
                operation.Progress = operation.IsDone ? 1 : steps.Current;
            }
            catch (InvalidDataException failure)
            {
                (operation.IsDone, operation.Error) = (true, failure.Message);
                Log.Warning(failure.Message);
            }
        }
        running.RemoveAll(load => load.Operation.IsDone);
    }

    private static readonly ConcurrentDictionary<
        string,
        (DateTime Written, long Size, BundleManifest Manifest)
    > Manifests = new();

    /// <summary>
    /// A world reads the list of its bundles as it opens them, and a soak opens a world for every fight: the list is
    /// parsed again only when its file was written anew, as a bake does.
    /// </summary>
    private static BundleManifest ReadManifest(string folder)
    {
        var file = new FileInfo(Path.GetFullPath(Path.Combine(folder, BundleManifest.FileName)));
        if (
            file.Exists
            && Manifests.TryGetValue(file.FullName, out var known)
            && (known.Written, known.Size) == (file.LastWriteTimeUtc, file.Length)
        )
            return known.Manifest;

        var bytes = File.ReadAllBytes(file.FullName);
        var manifest =
            BundleManifest.Parse(bytes)
            ?? throw new InvalidDataException($"The list of bundles in {folder} is damaged.");
        Manifests[file.FullName] = (file.LastWriteTimeUtc, bytes.Length, manifest);
        return manifest;
    }
}
