namespace Gauntlore.Rules;

/// <summary>What sold cards bring back, worked out the same way by the client's preview and the server's payment.</summary>
public static class CardSale
{
    /// <summary>A kind of feeder card as the sale of one card sees it: its worth to that card and its price.</summary>
    public readonly record struct FeederKind(string Id, int Rarity, int FeedValue, int FeedingCost);

    /// <summary>What one evolution requirement asked for, and where the card's result landed between its ends.</summary>
    public readonly record struct SpentMaterial(string Id, int Min, int Max, float Result);

    /// <summary>Fresh copies for a levelled card: one, and half of 1 + 2 + … + its evolution level.</summary>
    public static int CopiesBack(int evolutionLevel) => 1 + evolutionLevel * (evolutionLevel + 1) / 2 / 2;

    /// <summary>So many percent of an amount, rounded down in single precision.</summary>
    public static int Share(int percentage, int amount) => (int)MathF.Floor((float)(percentage * amount) * 0.01f);

    /// <summary>The gems or fragments of the unlevelled cards sold, by rarity; a rarity past the table brings nothing.</summary>
    public static int ResaleAmount(IEnumerable<int> unlevelledRarities, IReadOnlyList<int> byRarity) =>
        unlevelledRarities.Where(rarity => rarity >= 0 && rarity < byRarity.Count).Sum(rarity => byRarity[rarity]);

    /// <summary>
    /// Cuts a card's experience into feeder cards of its element, from the highest rarity down, and counts a share of
    /// them into <paramref name="counts"/>. A card brings at least one of the lowest rarity unless a higher one came.
    /// </summary>
    /// <param name="kinds">The feeder kinds of the card's element, by rarity from the lowest.</param>
    /// <returns>The feeding cost of all the feeder cards that the experience stood for.</returns>
    public static int FeedersBack(
        int totalExperience,
        IReadOnlyList<FeederKind> kinds,
        int percentage,
        IDictionary<string, int> counts
    )
    {
        var cost = 0;
        var left = totalExperience;
        var given = false;
        for (var i = kinds.Count - 1; i >= 0; )
        {
            var kind = kinds[i];
            var worth = kind.FeedValue == 0 ? 0 : left / kind.FeedValue;
            var back = Share(percentage, worth);
            if (i == 0 && back == 0 && !given)
                back = 1;

            if (back >= 1)
            {
                cost += kind.FeedingCost * worth;
                counts[kind.Id] = counts.TryGetValue(kind.Id, out var held) ? held + back : back;
                left -= kind.FeedValue * worth;
                if (kind.Rarity == 0)
                    break;
                given = true;
            }

            // Of kinds of one rarity only the last in the list is used, but the first of the list always is.
            var next = i - 1;
            while (next >= 1 && kinds[next].Rarity == kinds[next + 1].Rarity)
                next--;
            i = next;
        }
        return cost;
    }

    /// <summary>The materials of one evolved card's requirements that come back: at least one of each that it used.</summary>
    public static void MaterialsBack(IEnumerable<SpentMaterial> spent, int percentage, IDictionary<string, int> amounts)
    {
        foreach (var material in spent)
        {
            var used = (int)(material.Min + (material.Max - material.Min) * Math.Clamp(material.Result, 0f, 1f));
            if (used < 1)
                continue;

            var back = (int)MathF.Max(1, (float)(used * percentage) * 0.01f);
            amounts[material.Id] = amounts.TryGetValue(material.Id, out var held) ? held + back : back;
        }
    }
}
