/*
 * Turns declared content into two folders of bundles, a file of server records and a file of
 * patches to them. Run builds the content, hands it to Bake and turns a failure into one error
 * line and exit code 1. Bake first gets sound samples and painted tiles from their recipes or the
 * cache, then packs the sprites into atlas pages. Pages are adopted as entries of their own, so
 * bundles can only be written after packing. Output goes through Write and Replace, and the recipe
 * cache stores its files through Replace as well.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Gauntlore.Content.Baking;

/// <summary>Writes content as the files that the game and the server read. Files that would not change are left alone.</summary>
public static class Baker
{
    /// <summary>Names a folder for painted pictures and sounds, so that several checkouts can share them.</summary>
    public const string CacheVariable = "GAUNTLORE_BAKE_CACHE";

    /// <summary>Bakes all content and reports on the console, errors in the form that a build picks up.</summary>
    /// <returns>The exit code.</returns>
    public static int Run(string folder)
    {
        try
        {
            var watch = Stopwatch.StartNew();
            // The pattern needs at least one character, so an unset or empty variable falls back
            // to a folder beside the output.
            var cache = Environment.GetEnvironmentVariable(CacheVariable) is [_, ..] shared
                ? shared
                : Path.Combine(folder, "..", "bake-cache");
            var content = ContentSet.Build();
            var made = Bake(content, folder, cache);
            Console.WriteLine(
                $"Baked {content.Entries.Count} entries in {watch.Elapsed.TotalSeconds:0.0} s; {made} pictures and sounds were made anew."
            );
            return 0;
        }
        catch (Exception failure)
        {
            // Parallel work wraps its failures in an AggregateException. Its first inner one
            // carries the entry's key in its message, while the base exception below has the stack
            // of the real cause.
            var cause = failure is AggregateException { InnerException: { } first } ? first : failure;
            Console.Error.WriteLine($"Content : error BAKE: {cause.Message} {Whereabouts(cause.GetBaseException())}");
            return 1;
        }
    }

    /// <returns>How many pictures and sounds were not in the cache.</returns>
    public static int Bake(ContentSet content, string folder, string cacheFolder)
    {
        var cache = new RecipeCache(cacheFolder);
        PackAtlases(content.Workshop, MakeMedia(content.Workshop, cache));
        // Must follow the fetching: a hit on an old file renews its time, so pruning first would
        // delete files that this bake still uses.
        cache.ForgetUnused();

        var records = RecordsOf(content);
        // Read after packing, so that bundles holding atlas pages are sorted as well.
        var remote = content.Entries.Where(entry => entry.IsRemote).Select(entry => entry.Bundle).ToHashSet();
        var bundles = BundleWriter
            .Write([.. content.Entries.Select(entry => new BundleEntry(entry.Bundle, entry.Key, entry.Root))])
            .ToLookup(bundle => remote.Contains(bundle.Info.Name));
        // A lookup gives an empty list for a missing key, so a side without bundles still gets its
        // manifest and loses its stale files.
        WriteBundles(Path.Combine(folder, BakedContent.StartupFolder), [.. bundles[false]]);
        WriteBundles(Path.Combine(folder, BakedContent.MediaFolder), [.. bundles[true]]);
        // Serialized before PatchesOf tries the patches on these same objects, so the file holds
        // the records as they were before that.
        Write(
            Path.Combine(folder, BakedContent.RecordsFile),
            Encoding.UTF8.GetBytes(records.ToJsonString(new() { WriteIndented = true }))
        );
        Write(
            Path.Combine(folder, BakedContent.PatchesFile),
            Encoding.UTF8.GetBytes(GameJson.Write(PatchesOf(content, records)))
        );
        return cache.Made;
    }

    /// <summary>
    /// Sets the samples of each clip directly and returns a tile for each painting, keyed by its
    /// asset. Workers add tiles at the same time, hence the concurrent dictionary.
    /// </summary>
    private static ConcurrentDictionary<Asset, Atlas.Tile> MakeMedia(Workshop workshop, RecipeCache cache)
    {
        var tiles = new ConcurrentDictionary<Asset, Atlas.Tile>();
        List<Asset> jobs = [.. workshop.Recordings.Keys, .. workshop.Paintings.Keys];
        // Without buffering, a worker takes one job at a time, so quick jobs do not queue behind a
        // slow one in the same chunk.
        Parallel.ForEach(
            Partitioner.Create(jobs, EnumerablePartitionerOptions.NoBuffering),
            asset =>
            {
                try
                {
                    if (asset is SoundClip clip)
                        clip.Samples = MemoryMarshal
                            .Cast<byte, short>(cache.Get(Recording(workshop.Recordings[clip])))
                            .ToArray();
                    else if (workshop.Paintings[asset] is var painting)
                        tiles[asset] = new(0, 0, painting.Width, painting.Height, cache.Get(painting.Packed));
                }
                catch (Exception cause)
                {
                    // Only the key tells which of the parallel jobs failed; Run prints this
                    // message.
                    throw new InvalidDataException($"{workshop.EntryOf(asset).Key}: {cause.Message}", cause);
                }
            }
        );
        return tiles;
    }

    /// <summary>
    /// Returns a recipe that runs only when the cache lacks its result. Samples become 16-bit
    /// numbers: 0.5 gives 16383 and 1.5 is clamped to 1, giving 32767. Without the clamp it would
    /// overflow the short.
    /// </summary>
    private static Func<byte[]> Recording(Func<float[]> make) =>
        () =>
            MemoryMarshal
                .AsBytes<short>(Array.ConvertAll(make(), sample => (short)(Math.Clamp(sample, -1, 1) * short.MaxValue)))
                .ToArray();

    private static void PackAtlases(Workshop workshop, ConcurrentDictionary<Asset, Atlas.Tile> tiles)
    {
        // A painted atlas is not packed with others: its own picture is its single tile.
        foreach (var pattern in workshop.Paintings.Keys.OfType<Atlas>())
            pattern.Tiles = [tiles[pattern]];

        // Grouping by bundle keeps sprites of different bundles off a shared page.
        foreach (
            var bundle in workshop.Paintings.Keys.OfType<Sprite>().GroupBy(sprite => workshop.EntryOf(sprite).Bundle)
        )
        foreach (var (number, page) in AtlasPacker.Pack(bundle.Select(sprite => (sprite, tiles[sprite]))).Index())
        {
            page.Name = $"{bundle.Key} atlas {number}";
            // Placement ran while the content was built, before this page existed, so its bundle
            // is set here. A remote page stays with its sprites; a local one goes where its own
            // type belongs.
            var entry = workshop.Adopt(page.Name, page);
            entry.IsRemote = workshop.EntryOf(bundle.First()).IsRemote;
            entry.Bundle = entry.IsRemote ? bundle.Key : Placement.LocalBundleOf(page);
        }
    }

    private static JsonObject RecordsOf(ContentSet content)
    {
        using var world = new World();
        JsonObject records = [];
        // The first resource with an id supplies the record; later ones with that id are passed
        // over.
        foreach (var (_, resource) in content.Parts<IConfigResource>())
            records.TryAdd(resource.Id, ServerRecord.Of(resource));
        return records;
    }

    /// <summary>Each is tried on its record here, so that a wrong path fails the build rather than a log-in.</summary>
    private static Dictionary<string, List<JsonNode>> PatchesOf(ContentSet content, JsonObject records)
    {
        // Grouping keeps the order of declaration within an id, which matters because a later
        // operation may build on an earlier one.
        var patches = content
            .Workshop.Patches.GroupBy(patch => patch.Id, patch => patch.Operation)
            .ToDictionary(operations => operations.Key, operations => operations.ToList());
        foreach (var (id, operations) in patches)
            JsonPatch.Apply(records.Object(id), operations);
        return patches;
    }

    private static void WriteBundles(string folder, List<(BundleInfo Info, byte[] Bytes)> bundles)
    {
        // Serves both as the list of files to write and as the list of names that may stay in the
        // folder. Two bundles of one name make this throw.
        var files = bundles.ToDictionary(bundle => bundle.Info.Name, bundle => bundle.Bytes);
        files[BundleManifest.SizesFileName] = JsonSerializer.SerializeToUtf8Bytes(
            bundles.ToDictionary(bundle => bundle.Info.Name, bundle => bundle.Info.Size)
        );
        files[BundleManifest.FileName] = new BundleManifest([.. bundles.Select(bundle => bundle.Info)]).ToJson();
        foreach (var (name, bytes) in files)
            Write(Path.Combine(folder, name), bytes);
        // Runs after the writes, which create the folder if it is missing. Subfolders are not
        // searched.
        foreach (var stale in new DirectoryInfo(folder).GetFiles().Where(file => !files.ContainsKey(file.Name)))
            stale.Delete();
    }

    /// <summary>A game or another bake that reads the file meanwhile sees the old one or the new.</summary>
    internal static void Replace(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The draft lies beside its target, so the move stays on one volume, and the GUID keeps
        // two bakes from writing to the same draft.
        var draft = $"{path}.{Guid.NewGuid():N}.tmp";
        File.WriteAllBytes(draft, bytes);
        File.Move(draft, path, overwrite: true);
    }

    /// <summary>
    /// Compares whole contents, so an unchanged file also keeps its write time.
    /// </summary>
    private static void Write(string path, byte[] bytes)
    {
        if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
            Replace(path, bytes);
    }

    /// <summary>The innermost lines of content, or of the game, that a failure passed through.</summary>
    private static string Whereabouts(Exception failure) =>
        string.Join(
            " < ",
            new StackTrace(failure, fNeedFileInfo: true)
                .GetFrames()
                .Where(frame => frame.GetFileName() != null)
                .Select(frame => $"{Path.GetFileName(frame.GetFileName())}:{frame.GetFileLineNumber()}")
                .Where(place =>
                    !place.StartsWith("Declare.", StringComparison.Ordinal)
                    && !place.StartsWith("Workshop.", StringComparison.Ordinal)
                )
                .Take(5)
        );
}
