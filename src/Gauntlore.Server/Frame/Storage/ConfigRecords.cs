using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.InteropServices;

namespace Gauntlore.Server;

/// <summary>
/// The baked config records, with the same patches as the client gets. A feature reads them through a class of its
/// own with just the fields it needs, named like the record's "configType" (or marked with the types it stands for).
/// The objects are shared: never change them.
/// </summary>
public sealed class ConfigRecords
{
    private readonly OrderedDictionary<string, JsonElement> records;
    private readonly ConcurrentDictionary<Type, object> typed = [];

    // A feature's first read of its records would otherwise look through every record of the content for its type.
    private readonly Dictionary<string, List<(int At, string Id)>> idsByType = [];

    private ConfigRecords(OrderedDictionary<string, JsonElement> records, JsonObject patches)
    {
        this.records = records;
        Patches = patches;
        foreach (var (at, id) in records.Keys.Index())
            if (TypeOf(id) is { } type)
                (CollectionsMarshal.GetValueRefOrAddDefault(idsByType, type, out _) ??= []).Add((at, id));
    }

    /// <summary>The patch operations by config id.</summary>
    public JsonObject Patches { get; }

    /// <summary>Every record of a type by its id, in baked order.</summary>
    public IReadOnlyDictionary<string, T> All<T>() =>
        (IReadOnlyDictionary<string, T>)typed.GetOrAdd(typeof(T), _ => ReadAll<T>());

    /// <summary>The record with this id; refuses the request when there is none of this type.</summary>
    public T Get<T>(string id)
        where T : class => Find<T>(id) ?? throw new Refusal($"No {typeof(T).Name} {id}");

    public T? Find<T>(string id)
        where T : class => All<T>().GetValueOrDefault(id);

    /// <summary>The record with this id read as <typeparamref name="T"/>, whatever its type: for fields that all kinds share.</summary>
    public T? Read<T>(string id)
        where T : class => records.TryGetValue(id, out var record) ? record.Deserialize<T>(GameJson.Options) : null;

    /// <summary>The one record of a manager's settings.</summary>
    public T Single<T>() =>
        All<T>() is { Count: 1 } found
            ? found.Values.Single()
            : throw new InvalidOperationException($"The content must have exactly one {typeof(T).Name}.");

    /// <summary>The "configType" of a record, or null when the id is unknown.</summary>
    public string? TypeOf(string id) =>
        records.TryGetValue(id, out var record) && record.TryGetProperty("configType", out var type)
            ? type.GetString()
            : null;

    internal static ConfigRecords Load(ServerOptions options, string patchFile)
    {
        var contentDirectory = options.ContentDirectory;
        var records = ReadRecords(Path.Combine(contentDirectory, "config.json"));
        foreach (var (id, record) in options.ExtraRecords)
            records[id] = record;

        var patches = new JsonObject();
        var wanted = ReadFile<Dictionary<string, JsonArray>>(Path.Combine(contentDirectory, BakedContent.PatchesFile));
        // For an id that both name, the operator's patch takes the place of the one that came with the content.
        foreach (var (id, operations) in ReadFile<Dictionary<string, JsonArray>>(patchFile))
            wanted[id] = operations;

        foreach (var (id, operations) in wanted)
        {
            try
            {
                if (records.TryGetValue(id, out var record))
                    records[id] = Patch(record, operations);
                patches[id] = operations;
            }
            catch (JsonException failure)
            {
                options.LogError($"The patch of {id} is left out: {failure.Message}");
            }
        }
        return new ConfigRecords(records, patches);
    }

    private static JsonElement Patch(JsonElement record, JsonArray operations) =>
        JsonSerializer.SerializeToElement(JsonPatch.Apply(JsonSerializer.SerializeToNode(record)!, operations));

    // One document for the whole file, each record an element of it where it lies: read as a dictionary of elements,
    // each record was made a document of its own, which took half of the server's start.
    private static OrderedDictionary<string, JsonElement> ReadRecords(string path)
    {
        if (!File.Exists(path))
            return [];
        try
        {
            var root = JsonDocument.Parse(File.ReadAllBytes(path)).RootElement;
            if (root.ValueKind == JsonValueKind.Null)
                return [];
            if (root.ValueKind != JsonValueKind.Object)
                throw new ServerStartException($"{path} cannot be read: it holds no records by id.");

            OrderedDictionary<string, JsonElement> records = [];
            foreach (var record in root.EnumerateObject())
                records[record.Name] = record.Value;
            return records;
        }
        catch (JsonException cause)
        {
            throw new ServerStartException($"{path} cannot be read: {cause.Message}", cause);
        }
    }

    private static T ReadFile<T>(string path)
        where T : new()
    {
        try
        {
            return File.Exists(path) ? JsonSerializer.Deserialize<T>(File.ReadAllBytes(path)) ?? new T() : new T();
        }
        catch (JsonException cause)
        {
            throw new ServerStartException($"{path} cannot be read: {cause.Message}", cause);
        }
    }

    private OrderedDictionary<string, T> ReadAll<T>()
    {
        var types = typeof(T).GetCustomAttribute<ConfigTypesAttribute>()?.Names ?? [typeof(T).Name];
        return new(
            types
                .Distinct()
                .SelectMany(type => idsByType.GetValueOrDefault(type) ?? [])
                .OrderBy(record => record.At)
                .Select(record => KeyValuePair.Create(record.Id, records[record.Id].Deserialize<T>(GameJson.Options)!))
        );
    }
}

/// <summary>The "configType" values that a class reads, where they differ from its name.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ConfigTypesAttribute(params string[] names) : Attribute
{
    public string[] Names { get; } = names;
}
