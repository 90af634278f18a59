namespace Gauntlore.Client.Rewards;

/// <summary>Counts of one kind of thing for each giver, in the order in which they were first given.</summary>
public sealed class RewardTally<T> : Dictionary<string, OrderedDictionary<T, int>>
    where T : notnull
{
    public void Add(string giver, T key, int quantity)
    {
        if (!TryGetValue(giver, out var counts))
            this[giver] = counts = [];
        counts[key] = counts.GetValueOrDefault(key) + quantity;
    }

    public OrderedDictionary<T, int> Sum(IEnumerable<string> givers)
    {
        OrderedDictionary<T, int> sum = [];
        foreach (var (key, count) in givers.Where(ContainsKey).SelectMany(giver => this[giver]))
            sum[key] = sum.GetValueOrDefault(key) + count;
        return sum;
    }
}
