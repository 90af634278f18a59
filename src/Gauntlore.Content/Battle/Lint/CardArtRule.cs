namespace Gauntlore.Content.Battle;

/// <summary>
/// Every card has a picture of its own, or two different cards look alike in a hand, and every hero's card has
/// something that evolving it improves.
/// </summary>
public sealed class CardArtRule : ILintRule
{
    public IEnumerable<string> Check(ContentSet content) =>
        ProblemsOf(content.Parts<Card>().Select(found => (found.Entry.Key, found.Part)));

    public static IEnumerable<string> ProblemsOf(IEnumerable<(string Key, Card Card)> cards)
    {
        var all = cards.ToList();
        foreach (
            var twins in all.Where(found => !found.Card.OnDemandIconImage.IsNull)
                .GroupBy(found => PictureOf(found.Card))
                .Where(twins => twins.Count() > 1)
        )
        foreach (var (key, _) in twins.Skip(1))
            yield return $"{key}.OnDemandIconImage: has the picture of {twins.First().Key}";

        foreach (var (key, card) in all.Where(found => found.Card.heroDeckCard))
            if (card.evolutionLevels.Count == 0 || card.evolutionLevels.Exists(level => level.targets.Count == 0))
                yield return $"{key}.evolutionLevels: a step improves nothing, so evolving the card only costs";
    }

    private static string PictureOf(Card card) =>
        $"{card.OnDemandIconImage.AssetBundleName}/{card.OnDemandIconImage.GUID}/{card.OnDemandIconImage.Name}";
}
