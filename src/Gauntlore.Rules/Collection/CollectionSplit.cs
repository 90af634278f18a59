namespace Gauntlore.Rules;

/// <summary>
/// Which owned cards may stand in a deck and which are spare copies, worked out the same way wherever it is needed.
/// </summary>
public static class CollectionSplit
{
    /// <summary>What the split needs to know of one owned card.</summary>
    public interface IOwned
    {
        string Kind { get; }
        bool IsLevelled { get; }
        int EvolutionLevel { get; }
    }

    /// <summary>
    /// The kept unlevelled copies in collection order, then every levelled copy, and apart from them the spares. Of the
    /// unlevelled copies outside decks one of a kind is kept, unless a levelled copy at evolution 0, a full set of
    /// levelled copies or a copy at evolution 0 in a deck already stands for the kind.
    /// </summary>
    public static (List<T> Equipable, List<T> Duplicates) Split<T>(
        IReadOnlyList<T> collection,
        Func<T, bool> isInDeck,
        int maxSameCardsInDeck
    )
        where T : IOwned
    {
        List<T> equipable = [];
        List<T> duplicates = [];
        var levelled = collection.Where(card => card.IsLevelled).ToList();
        var levelledOfKind = levelled.CountBy(card => card.Kind).ToDictionary();
        var blocked = levelled.Where(card => card.EvolutionLevel == 0).Select(card => card.Kind).ToHashSet();
        blocked.UnionWith(
            collection.Where(card => card.EvolutionLevel == 0 && isInDeck(card)).Select(card => card.Kind)
        );
        HashSet<string> kept = [];
        foreach (var card in collection.Where(card => !card.IsLevelled))
        {
            if (isInDeck(card))
            {
                equipable.Add(card);
                kept.Add(card.Kind);
                continue;
            }

            var keeps =
                !kept.Contains(card.Kind)
                && !blocked.Contains(card.Kind)
                && levelledOfKind.GetValueOrDefault(card.Kind) < maxSameCardsInDeck;
            (keeps ? equipable : duplicates).Add(card);
            if (keeps)
                kept.Add(card.Kind);
        }
        equipable.AddRange(levelled);
        return (equipable, duplicates);
    }
}
