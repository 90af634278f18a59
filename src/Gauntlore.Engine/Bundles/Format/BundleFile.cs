using System.Collections.Concurrent;

namespace Gauntlore.Engine;

/// <summary>
/// A bundle's bytes with its tables read: texts, types and where each entry starts. It never changes, so all the
/// worlds of a process share it.
/// </summary>
internal sealed class BundleFile
{
    private static readonly ConcurrentDictionary<string, WeakReference<BundleFile>> ByHash = new();
    private static readonly ConcurrentDictionary<string, BundleFile> OnDisk = new();

    private readonly byte[] bytes;
    private readonly int bodyStart;
    private readonly Dictionary<string, int> offsets = [];
    private readonly Dictionary<string, string> keysByName = [];
    private readonly ConcurrentDictionary<int, Array> sharedArrays = new();

    private BundleFile(byte[] bytes)
    {
        this.bytes = bytes;
        var input = new ByteReader(bytes, 0);
        if (!input.Bytes(Signature.Length).SequenceEqual(Signature))
            throw new InvalidDataException("It is not a bundle.");

        Texts = new string[input.Count()];
        for (var i = 0; i < Texts.Length; i++)
            Texts[i] = input.Text();

        Forms = new Form[input.Count()];
        for (var i = 0; i < Forms.Length; i++)
        {
            Forms[i] = Form.Of(AuthoredTypes.Read(input));
            if (Forms[i].Layout != input.Value<int>())
                throw new InvalidDataException($"It was baked for another version of {Forms[i].Type.Name}.");
        }

        for (var left = input.Count(); left > 0; left--)
        {
            var key = input.Text();
            keysByName.TryAdd(input.Text(), key);
            offsets[key] = input.Number();
        }
        bodyStart = input.Position;
    }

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

    public static BundleFile FromFolder(BundleInfo info, string folder) =>
        OnDisk.GetOrAdd(
            info.Hash,
            _ =>
                File.ReadAllBytes(Path.Combine(folder, info.Name)) is var bytes && info.Matches(bytes)
                    ? From(info, bytes)
                    : throw new InvalidDataException($"The bundle {info.Name} is damaged.")
        );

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

    public ByteReader Open(string key) => new(bytes, bodyStart + offsets[key]);

    public Array SharedArray(int position, RawValues raw, ReadOnlySpan<byte> values) =>
        sharedArrays.TryGetValue(position, out var array)
            ? array
            : sharedArrays.GetOrAdd(position, raw.ReadArray(values));
}
