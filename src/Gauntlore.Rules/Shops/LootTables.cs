namespace Gauntlore.Rules;

/// <summary>
/// The weighted tables that the shop's packs draw from. Client and server read a row the same way, so that what the
/// client rolls is what the server lets it claim.
/// </summary>
public static class LootTables
{
    /// <summary>A row of a hero-card table: a card of a type and rarity, perhaps of one element, or a wildcard.</summary>
    public readonly record struct Row(
        int Weight,
        int Rarity,
        int CardType = 0,
        int? Element = null,
        bool Wildcard = false
    );

    /// <summary>A kind of card as a row sees it.</summary>
    public readonly record struct CardKind(string Id, int Rarity, int CardType, int Element);

    /// <summary>
    /// The row that a roll draws: the first whose running sum of weights reaches it, so a roll of 0 draws the first row
    /// even at weight 0. -1 for a table without rows.
    /// </summary>
    public static int Draw(IReadOnlyList<int> weights, int roll)
    {
        var sum = 0;
        for (var row = 0; row < weights.Count; row++)
        {
            sum += weights[row];
            if (sum >= roll)
                return row;
        }
        return -1;
    }

    /// <summary>One draw with a fresh roll in [0, total).</summary>
    public static int Draw(IReadOnlyList<int> weights, Rolls rolls) => Draw(weights, rolls.Range(0, weights.Sum()));

    /// <summary>Whether a card row can give the card: its type and rarity, and its element where the row names one.</summary>
    public static bool Gives(Row row, CardKind card) =>
        !row.Wildcard
        && row.Rarity == card.Rarity
        && row.CardType == card.CardType
        && (row.Element == null || row.Element == card.Element);

    /// <summary>The cards of a pool that a row can give, in the pool's order.</summary>
    public static List<CardKind> Candidates(Row row, IEnumerable<CardKind> pool) =>
        [.. pool.Where(card => Gives(row, card))];
}
