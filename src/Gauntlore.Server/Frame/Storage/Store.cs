using System.Collections.Concurrent;

namespace Gauntlore.Server;

/// <summary>
/// The stored state as one transaction sees it. A record is a plain class with public fields, filed under its class
/// name (renaming the class loses what was saved). It is read when first asked for, is the same object every time
/// after that, and is written back only if it changed.
/// </summary>
public sealed class Store
{
    /// <summary>The owner of what belongs to no player.</summary>
    public const string World = "world";

    private static readonly ConcurrentDictionary<string, Type> Kinds = [];

    private readonly Database database;
    private readonly Dictionary<RecordKey, (object Value, string Json)> loaded = [];
    private readonly List<Action> afterCommit = [];

    internal Store(Database database) => this.database = database;

    /// <summary>The owner's one <typeparamref name="T"/>, new on first use.</summary>
    public T State<T>(string owner)
        where T : class, new() => Find<T>(owner) ?? Rows<T>(owner).Add("", new T());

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
        var json = JsonSerializer.Serialize(value, GameJson.Options);
        database.Write(at, json);
        loaded[at] = (value, json);
    }

    internal bool Delete(RecordKey at)
    {
        loaded.Remove(at);
        return database.Delete(at);
    }

    internal void SaveChanges()
    {
        foreach (var (at, (value, stored)) in loaded)
        {
            var json = JsonSerializer.Serialize(value, GameJson.Options);
            if (json != stored)
                database.Write(at, json);
        }
    }

    internal void RunAfterCommit() => afterCommit.ForEach(action => action());

    private T Track<T>(RecordKey at, string json)
        where T : class
    {
        var value =
            JsonSerializer.Deserialize<T>(json, GameJson.Options) ?? throw new InvalidDataException($"{at} is empty.");
        loaded[at] = (value, json);
        return value;
    }

    private static string KindOf(Type type) =>
        Kinds.GetOrAdd(type.Name, type) == type
            ? type.Name
            : throw new InvalidOperationException($"{type} and {Kinds[type.Name]} would be stored under one name.");
}
