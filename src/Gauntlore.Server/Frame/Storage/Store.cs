using System.Collections.Concurrent;

namespace Gauntlore.Server;

/// <summary>
/// The stored state as one transaction sees it. A record is a plain class with public fields, filed under its class
/// name (renaming the class loses what was saved). It is read when first asked for, is the same object every time
/// after that, and is written back only if it changed. A store made for a read writes nothing at all: what its work
/// changes is seen by that work and then forgotten.
/// </summary>
public sealed class Store
{
    /// <summary>The owner of what belongs to no player.</summary>
    public const string World = "world";

    /// <summary>The most items of any one list or map in a record, and the most rows of a kind one owner has, but for the world.</summary>
    public const int MaxItems = 10_000;

    /// <summary>The longest that a record's JSON may grow.</summary>
    public const int MaxRecordLength = 1024 * 1024;

    private static readonly ConcurrentDictionary<string, Type> Kinds = [];

    private readonly Database database;
    private readonly Dictionary<RecordKey, (object Value, string Json)> loaded = [];
    private readonly List<Action> afterCommit = [];

    private readonly bool readOnly;

    internal Store(Database database, bool readOnly = false)
    {
        this.database = database;
        this.readOnly = readOnly;
    }

    /// <summary>The owner's one <typeparamref name="T"/>, new on first use.</summary>
    public T State<T>(string owner)
        where T : class, new() => Find<T>(owner) ?? Rows<T>(owner).Add("", new T());

    /// <summary>The owner's one <typeparamref name="T"/>, which was made with the owner: one that is gone is damage.</summary>
    public T Existing<T>(string owner)
        where T : class =>
        Find<T>(owner) ?? throw new DamagedRecordException(new(KindOf(typeof(T)), owner, ""), null, typeof(T));

    /// <summary>The owner's one <typeparamref name="T"/>, if it has ever been used.</summary>
    public T? Find<T>(string owner)
        where T : class => Rows<T>(owner).Find("");

    public Rows<T> Rows<T>(string owner)
        where T : class => new(this, KindOf(typeof(T)), owner);

    /// <summary>Every owner's records of one kind, oldest first: for rankings and searches.</summary>
    public List<(string Owner, T Value)> All<T>()
        where T : class => [.. ReadAll<T>(KindOf(typeof(T)), null).Select(record => (record.At.Owner, record.Value))];

    /// <summary>Forgets everything of every kind that the owner has.</summary>
    public void DeleteOwner(string owner)
    {
        RequireWrites();
        database.DeleteOwner(owner);
        foreach (var at in loaded.Keys.Where(at => at.Owner == owner).ToList())
            loaded.Remove(at);
    }

    /// <summary>For what cannot be rolled back, such as a chat line: runs once the transaction is on disk.</summary>
    public void AfterCommit(Action action) => afterCommit.Add(action);

    internal T? Read<T>(RecordKey at)
        where T : class
    {
        if (loaded.TryGetValue(at, out var known))
            return (T)known.Value;
        return database.Read(at) is { } json ? Track<T>(at, json) : null;
    }

    internal IEnumerable<(RecordKey At, T Value)> ReadAll<T>(string kind, string? owner)
        where T : class =>
        database
            .ReadAll(kind, owner)
            .Select(row =>
                (row.At, loaded.TryGetValue(row.At, out var known) ? (T)known.Value : Track<T>(row.At, row.Json))
            );

    internal int Count(string kind, string owner) => database.Count(kind, owner);

    internal void Write(RecordKey at, object value)
    {
        var json = Bounded(at, JsonSerializer.Serialize(value, GameJson.Options));
        if (!readOnly)
            database.Write(at, json);
        loaded[at] = (value, json);
    }

    internal bool Delete(RecordKey at)
    {
        RequireWrites();
        loaded.Remove(at);
        return database.Delete(at);
    }

    internal void SaveChanges()
    {
        RequireWrites();
        foreach (var (at, (value, stored)) in loaded)
        {
            var json = JsonSerializer.Serialize(value, GameJson.Options);
            if (json != stored)
                database.Write(at, Bounded(at, json));
        }
    }

    internal void RunAfterCommit() => afterCommit.ForEach(action => action());

    /// <summary>Refuses what would let one player's state grow without end and slow every read of it.</summary>
    private static string Bounded(RecordKey at, string json)
    {
        // What the whole world shares, such as every device's player, grows with the number of players.
        if (at.Owner == World)
            return json;
        if (json.Length > MaxRecordLength)
            throw new Refusal($"{at.Kind} would grow too large", Refusal.TooLarge);

        var reader = new Utf8JsonReader(System.Text.Encoding.UTF8.GetBytes(json));
        var counts = new Stack<int>();
        while (reader.Read())
        {
            if (reader.TokenType is JsonTokenType.EndArray or JsonTokenType.EndObject)
            {
                counts.Pop();
                continue;
            }
            if (reader.TokenType == JsonTokenType.PropertyName)
                continue;
            if (counts.Count > 0)
            {
                var count = counts.Pop() + 1;
                if (count > MaxItems)
                    throw new Refusal($"A list of {at.Kind} would hold more than {MaxItems}", Refusal.TooLarge);
                counts.Push(count);
            }
            if (reader.TokenType is JsonTokenType.StartArray or JsonTokenType.StartObject)
                counts.Push(0);
        }
        return json;
    }

    private T Track<T>(RecordKey at, string json)
        where T : class
    {
        var value = ReadRecord<T>(json) ?? throw new DamagedRecordException(at, json, typeof(T));
        loaded[at] = (value, json);
        return value;
    }

    /// <summary>The record, or null when it does not read as one: a wrong type, a null, a text cut short.</summary>
    internal static T? ReadRecord<T>(string json)
        where T : class => (T?)ReadRecord(json, typeof(T));

    internal static object? ReadRecord(string json, Type type)
    {
        try
        {
            return JsonSerializer.Deserialize(json, type, GameJson.Options);
        }
        catch (Exception failure)
            when (failure
                    is JsonException
                        or FormatException
                        or OverflowException
                        or InvalidOperationException
                        or NotSupportedException
                        or ArgumentException
            )
        {
            return null;
        }
    }

    private void RequireWrites()
    {
        if (readOnly)
            throw new InvalidOperationException("A read changes nothing; mark the route as one that writes.");
    }

    private static string KindOf(Type type) =>
        Kinds.GetOrAdd(type.Name, type) == type
            ? type.Name
            : throw new InvalidOperationException($"{type} and {Kinds[type.Name]} would be stored under one name.");
}
