namespace Gauntlore.Server;

/// <summary>One owner's records of a kind, by key. Only the rows asked for are read, however many there are.</summary>
public sealed class Rows<T>
    where T : class
{
    private readonly Store store;
    private readonly string kind;
    private readonly string owner;

    internal Rows(Store store, string kind, string owner)
    {
        this.store = store;
        this.kind = kind;
        this.owner = owner;
    }

    public int Count => store.Count(kind, owner);

    /// <summary>The row with this key; refuses the request when there is none.</summary>
    public T this[string key] => Find(key) ?? throw new Refusal($"No {kind} {key}");

    public T? Find(string key) => store.Read<T>(At(key));

    /// <summary>Every row by its key, in the order added.</summary>
    public OrderedDictionary<string, T> All() =>
        new(store.ReadAll<T>(kind, owner).Select(row => KeyValuePair.Create(row.At.Key, row.Value)));

    /// <summary>Adds a row; refuses the request when the key is taken.</summary>
    public T Add(string key, T value) =>
        Find(key) == null ? Set(key, value) : throw new Refusal($"{kind} {key} exists");

    public T Set(string key, T value)
    {
        if (owner != Store.World && Find(key) == null && Count >= Store.MaxItems)
            throw new Refusal($"More than {Store.MaxItems} of {kind}", Refusal.TooLarge);
        store.Write(At(key), value);
        return value;
    }

    /// <returns>Whether there was such a row.</returns>
    public bool Remove(string key) => store.Delete(At(key));

    private RecordKey At(string key) => new(kind, owner, key);
}
