using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;
using Microsoft.Win32.SafeHandles;

namespace Gauntlore.Engine;

/// <summary>
/// A bundle's bytes with its tables read: texts, types and where each entry starts. It never changes, so all the
/// worlds of a process share it. A bundle that lies in a folder keeps only its tables, and reads an entry's bytes
/// from the file each time that entry is built, less those of the arrays that all worlds already share.
/// </summary>
internal sealed class BundleFile
{
    private static readonly ConcurrentDictionary<string, WeakReference<BundleFile>> ByHash = new();
    private static readonly ConcurrentDictionary<string, BundleFile> OnDisk = new();

    private readonly byte[]? bytes;
    private readonly int bodyStart;
    private readonly Dictionary<string, int> offsets = [];
    private readonly Dictionary<string, string> keysByName = [];
    private readonly ConcurrentDictionary<int, Array> sharedArrays = new();
    private readonly ConcurrentDictionary<int, ByteReader.Gap[]> sharedBytesByEntry = new();
    private readonly ConcurrentDictionary<int, SampleFile> sampleFiles = new();
    private readonly ConcurrentDictionary<int, (ByteReader.Gap[] Gaps, byte[] Bytes)> keptEntries = new();
    private readonly Dictionary<int, int> ends = [];
    private readonly SafeFileHandle? handle;
    private readonly string name = "";

    private BundleFile(byte[] bytes, SafeFileHandle? handle = null, string name = "")
    {
        var input = new ByteReader(bytes, 0);
        if (!input.Bytes(Signature.Length).SequenceEqual(Signature))
            throw new InvalidDataException("It is not a bundle.");

        Texts = new string[input.Count()];
        for (var i = 0; i < Texts.Length; i++)
            Texts[i] = input.Text();

        var baked = AuthoredTypes.ReadTable(input, static types => types.Value<int>());
        Forms = FormsOf(baked);

        for (var left = input.Count(); left > 0; left--)
        {
            var key = input.Text();
            keysByName.TryAdd(input.Text(), key);
            offsets[key] = input.Number();
        }
        bodyStart = input.Position;

        if (handle == null)
        {
            this.bytes = bytes;
            return;
        }
        (this.handle, this.name) = (handle, name);
        List<int> starts =
        [
            .. offsets.Values.Select(offset => bodyStart + offset).Append(bytes.Length).Distinct().Order(),
        ];
        foreach (var (start, end) in starts.Zip(starts.Skip(1)))
            ends[start] = end;
    }

    /// <summary>
    /// Each type's form is worked out from its fields, which for the hundreds of types of a large bundle is most of
    /// its reading: so on every core, as no form depends on the order.
    /// </summary>
    private static Form[] FormsOf((Type Type, int Layout)[] baked)
    {
        var forms = new Form[baked.Length];
        var layouts = new int[baked.Length];
        try
        {
            Parallel.For(
                0,
                baked.Length,
                i =>
                {
                    forms[i] = Form.Of(baked[i].Type);
                    layouts[i] = forms[i].Layout;
                }
            );
        }
        catch (AggregateException failure) when (failure.InnerExceptions.Count > 0)
        {
            ExceptionDispatchInfo.Throw(failure.InnerExceptions[0]);
        }

        for (var i = 0; i < forms.Length; i++)
            if (layouts[i] != baked[i].Layout)
                throw new InvalidDataException($"It was baked for another version of {forms[i].Type.Name}.");
        return forms;
    }

    /// <summary>Whether it reads its entries from a file, which long clips can then be played from.</summary>
    public bool IsOnDisk => handle != null;

    public static ReadOnlySpan<byte> Signature => "GLB1"u8;

    public string[] Texts { get; }
    public Form[] Forms { get; }
    public IEnumerable<string> Keys => offsets.Keys;

    /// <param name="bytes">Already checked against the manifest.</param>
    public static BundleFile From(BundleInfo info, byte[] bytes)
    {
        if (ByHash.TryGetValue(info.Hash, out var known) && known.TryGetTarget(out var file))
            return file;

        file = Guarded(info.Name, () => new BundleFile(bytes));
        ByHash[info.Hash] = new(file);
        return file;
    }

    /// <summary>The file stays open, so that it is still the one that was checked when another takes its name.</summary>
    public static BundleFile FromFolder(BundleInfo info, string folder) =>
        OnDisk.GetOrAdd(
            info.Hash,
            _ =>
            {
                if (ByHash.TryGetValue(info.Hash, out var known) && known.TryGetTarget(out var file))
                    return file;

                var path = Path.Combine(folder, info.Name);
                // A bake puts a new file in its place, which it may do while the game runs.
                var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
                try
                {
                    var bytes = new byte[RandomAccess.GetLength(handle)];
                    if (!ReadFully(handle, bytes, 0) || !info.Matches(bytes))
                        throw new InvalidDataException($"The bundle {info.Name} is damaged.");
                    file = Guarded(info.Name, () => new BundleFile(bytes, handle, info.Name));
                    ByHash[info.Hash] = new(file);
                    return file;
                }
                catch
                {
                    handle.Dispose();
                    throw;
                }
            }
        );

    /// <returns>False when the file ends first.</returns>
    private static bool ReadFully(SafeFileHandle handle, Span<byte> into, long from)
    {
        while (into.Length > 0 && RandomAccess.Read(handle, into, from) is > 0 and var read)
        {
            into = into[read..];
            from += read;
        }
        return into.Length == 0;
    }

    /// <summary>Turns whatever malformed bytes lead to into the one exception that loaders expect.</summary>
    public static T Guarded<T>(string bundle, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception cause)
        {
            throw new InvalidDataException($"The bundle {bundle} cannot be read: {cause.Message}", cause);
        }
    }

    /// <summary>The key of the entry with that key, or else with that name.</summary>
    public string? KeyOf(string keyOrName) =>
        offsets.ContainsKey(keyOrName) ? keyOrName : keysByName.GetValueOrDefault(keyOrName);

    /// <param name="keep">
    /// Whether to keep the entry's bytes for the next reading: a world that nobody watches, as a soak makes one for every
    /// fight, reads the same entries again and again. The bytes are only ever read, never written into.
    /// </param>
    public ByteReader Open(string key, bool keep = false)
    {
        var start = bodyStart + offsets[key];
        if (bytes != null)
            return new(bytes, start);

        // The arrays that all worlds share were made from their bytes once, so later reads leave those bytes out.
        var (end, gaps) = (ends[start], sharedBytesByEntry.GetValueOrDefault(start, []));
        // Kept bytes hold good while no further array has been found to share, which would leave out more of them.
        if (keep && keptEntries.TryGetValue(start, out var kept) && ReferenceEquals(kept.Gaps, gaps))
            return new(kept.Bytes, 0, start, gaps);

        var leftOut = 0;
        foreach (var gap in gaps)
            leftOut += gap.Length;
        // Every byte of it is read from the file below, or the reading fails.
        var entry = GC.AllocateUninitializedArray<byte>(end - start - leftOut);
        var (from, into) = (start, 0);
        for (var i = 0; i <= gaps.Length; i++)
        {
            var upTo = i < gaps.Length ? gaps[i].At : end;
            if (!ReadFully(handle!, entry.AsSpan(into, upTo - from), from))
                throw new InvalidDataException($"The bundle {name} has been cut short since it was opened.");
            into += upTo - from;
            from = i < gaps.Length ? upTo + gaps[i].Length : end;
        }
        if (keep)
            keptEntries[start] = (gaps, entry);
        return new(entry, 0, start, gaps);
    }

    /// <summary>The samples read at <paramref name="position"/>, left in the file, once they have been found.</summary>
    public SampleFile? Samples(int position) => sampleFiles.GetValueOrDefault(position);

    /// <summary>Leaves the samples read at <paramref name="position"/> in the file, which later reads pass over.</summary>
    public SampleFile StreamSamples(string key, int position, int count, int valuesAt)
    {
        var samples = sampleFiles.GetOrAdd(position, _ => new SampleFile(handle!, valuesAt, count));
        PassOver(key, new(valuesAt, count * sizeof(short)));
        return samples;
    }

    /// <summary>
    /// Leaves the <paramref name="length"/> bytes at <paramref name="at"/> of the entry <paramref name="key"/> in the
    /// file, which later reads of the entry pass over.
    /// </summary>
    public FileBytes LeaveInFile(string key, int at, int length)
    {
        PassOver(key, new(at, length));
        return new(handle!, at, length);
    }

    /// <summary>The array that all worlds share, read at <paramref name="position"/>, once it has been made.</summary>
    public Array? SharedArray(int position) => sharedArrays.GetValueOrDefault(position);

    /// <summary>Makes the shared array read at <paramref name="position"/> of the entry <paramref name="key"/>.</summary>
    /// <param name="valuesAt">Where its values' bytes lie in the file, which later reads of the entry pass over.</param>
    public Array ShareArray(string key, int position, RawValues raw, ReadOnlySpan<byte> values, int valuesAt)
    {
        if (sharedArrays.TryGetValue(position, out var array))
            return array;

        array = sharedArrays.GetOrAdd(position, raw.ReadArray(values));
        if (handle != null)
            PassOver(key, new(valuesAt, values.Length));
        return array;
    }

    private void PassOver(string key, ByteReader.Gap gap) =>
        sharedBytesByEntry.AddOrUpdate(
            bodyStart + offsets[key],
            _ => [gap],
            (_, gaps) => gaps.Contains(gap) ? gaps : [.. gaps.Append(gap).OrderBy(known => known.At)]
        );
}
