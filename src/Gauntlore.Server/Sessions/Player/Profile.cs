namespace Gauntlore.Server.Sessions;

/// <summary>The members of the profile record that are stored just as the client reads them.</summary>
public sealed class Profile : ProfileRecord
{
    private const int MostOfAKind = 1_000_000;

    /// <summary>Adds to a count of feeder cards, wildcards or materials; a negative amount takes from it.</summary>
    public static void Stock(Dictionary<string, int> counts, string id, int amount)
    {
        var count = counts.GetValueOrDefault(id) + amount;
        counts[id] = count is >= 0 and <= MostOfAKind ? count : throw new Refusal($"Cannot hold {count} of {id}");
    }

    /// <summary>Adds an id to one of the lists that stand for a set.</summary>
    public static void Mark(List<string> ids, string id)
    {
        if (id.Length is 0 or > 200)
            throw new Refusal("Not an id");
        if (!ids.Contains(id))
            ids.Add(id);
    }

    // Spending refuses the request when the balance is short, and keeps the lifetime counter.
    public void SpendGold(int amount) => Spend(ref gold, ref totalGoldSpent, amount);

    public void SpendGems(int amount) => Spend(ref gems, ref totalGemsSpent, amount);

    public void SpendFragments(int amount) => Spend(ref fragments, ref totalFragmentsSpent, amount);

    public void SpendRaidKeys(int amount) => Spend(ref raidKeys, ref totalRaidKeysSpent, amount);

    private static void Spend(ref int balance, ref int totalSpent, int amount)
    {
        if (amount < 0 || amount > balance)
            throw new Refusal($"Cannot pay {amount} out of {balance}");
        balance -= amount;
        totalSpent += amount;
    }
}
