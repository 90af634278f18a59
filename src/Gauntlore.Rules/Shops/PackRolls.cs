namespace Gauntlore.Rules;

/// <summary>How the shop's packs share out their content: booster stacks by element, and rarity quotas.</summary>
public static class PackRolls
{
    /// <summary>The number of elements, which booster stacks are dealt from.</summary>
    public const int Elements = 6;

    /// <summary>The most stacks a booster pack holds: two paired and two single elements out of three drawn.</summary>
    public const int MostBoosterStacks = 4;

    /// <summary>Which two stacks of a booster pack share one element, weighted towards the first ones.</summary>
    public static readonly IReadOnlyList<(int First, int Second, int Weight)> Pairings =
    [
        (0, 1, 30),
        (0, 2, 20),
        (0, 3, 20),
        (1, 2, 10),
        (1, 3, 10),
        (2, 3, 10),
    ];

    public static (int First, int Second) Pairing(Rolls rolls)
    {
        var row = LootTables.Draw([.. Pairings.Select(pairing => pairing.Weight)], rolls);
        var (first, second, _) = Pairings[Math.Max(row, 0)];
        return (first, second);
    }

    /// <summary>
    /// The element of each of <paramref name="stacks"/> stacks: the paired two share one, each other stack has one of
    /// its own, and the three elements differ.
    /// </summary>
    public static List<int> StackElements(int stacks, Rolls rolls)
    {
        var (first, second) = Pairing(rolls);
        List<int> left = [.. Enumerable.Range(0, Elements)];
        List<int> chosen = [];
        for (var i = 0; i < 3; i++)
        {
            var pick = rolls.Range(0, left.Count);
            chosen.Add(left[pick]);
            left.RemoveAt(pick);
        }

        var pairedAt = rolls.Range(0, chosen.Count);
        var paired = chosen[pairedAt];
        chosen.RemoveAt(pairedAt);

        List<int> elements = [];
        for (var stack = 0; stack < stacks; stack++)
        {
            if (stack == first || stack == second || chosen.Count == 0)
            {
                elements.Add(paired);
                continue;
            }
            var single = rolls.Range(0, chosen.Count);
            elements.Add(chosen[single]);
            chosen.RemoveAt(single);
        }
        return elements;
    }

    /// <summary>
    /// The rarity of each item of a quota pack: the minimums first, highest rarity first, then fresh draws from the
    /// highest rarity down (Uncommon when none succeeds), shuffled.
    /// </summary>
    public static List<int> Rarities(
        int quantity,
        IReadOnlyList<int> minimumOfRarity,
        IReadOnlyList<float> probabilities,
        Rolls rolls
    )
    {
        List<int> rarities = [];
        for (var rarity = minimumOfRarity.Count - 1; rarity >= 0; rarity--)
            rarities.AddRange(Enumerable.Repeat(rarity, Math.Max(minimumOfRarity[rarity], 0)));

        while (rarities.Count < quantity)
        {
            var drawn = 1;
            for (var rarity = probabilities.Count - 1; rarity >= 0; rarity--)
                if (rolls.Value() < probabilities[rarity])
                {
                    drawn = rarity;
                    break;
                }
            rarities.Add(drawn);
        }

        List<int> shuffled = [];
        while (rarities.Count > 0)
        {
            var pick = rolls.Range(0, rarities.Count);
            shuffled.Add(rarities[pick]);
            rarities.RemoveAt(pick);
        }
        return shuffled;
    }

    /// <summary>The hero cards of a quota pack: its minimum, and each further item with its chance.</summary>
    public static int ActionCards(int quantity, int minimum, float probability, Rolls rolls)
    {
        var cards = minimum;
        for (var item = minimum; item < quantity; item++)
            if (rolls.Value() < probability)
                cards++;
        return cards;
    }

    /// <summary>
    /// How many materials of each type a material pack holds: the minimums, then each further item by the first of the
    /// probabilities, from the smallest, that beats a fresh draw, or else the type of the largest. Null when the
    /// minimums alone are more than the pack holds.
    /// </summary>
    public static int[]? MaterialCounts(
        int quantity,
        IReadOnlyList<int> minimums,
        IReadOnlyList<float> probabilities,
        Rolls rolls
    )
    {
        var counts = minimums.ToArray();
        var sum = counts.Sum();
        if (quantity < sum)
            return null;

        Dictionary<float, int> typeOf = [];
        for (var type = 0; type < probabilities.Count; type++)
            typeOf[probabilities[type]] = type;
        var values = typeOf.Keys.Order().ToList();
        if (values.Count == 0)
            return counts;

        for (; sum < quantity; sum++)
        {
            var type = typeOf[values[^1]];
            foreach (var value in values)
                if (value > rolls.Value())
                {
                    type = typeOf[value];
                    break;
                }
            counts[type]++;
        }
        return counts;
    }
}
