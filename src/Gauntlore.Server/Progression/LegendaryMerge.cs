namespace Gauntlore.Server.Progression;

/// <summary>
/// A legendary takes in an evolved copy of its linked super-rare and jumps to one evolution below the copy's, every
/// stat of the evolutions gained at its best.
/// </summary>
public static class LegendaryMerge
{
    /// <summary>A copy that is not evolved far enough, or stands in a deck, is the merge's own refusal, which applies nothing.</summary>
    [Command("merge_legendary_card")]
    private static object Merge(Call call, string legendary_id, string sr_id)
    {
        call.Require(legendary_id != sr_id, "A card cannot merge with itself");
        var cards = call.Rows<OwnedCard>();
        var legendary = cards[legendary_id];
        var copy = cards[sr_id];
        var kind = CardMath.KindOf(call, legendary);
        call.Require(kind.cardRarity == Rarity.SSRare, "Only a legendary merges");
        call.Require(kind.relevantSRConfigId != "" && copy.configId == kind.relevantSRConfigId, "Not its linked card");

        var spent = new SpentCards(call);
        if (copy.evolutionLevel < 2 || spent.IsInDeck(copy.id))
            return new { success = false };

        spent.Spend(copy);
        var reached = Math.Min(copy.evolutionLevel - 1, kind.evolutionLevels.Count);
        for (var step = legendary.evolutionLevel; step < reached; step++)
            foreach (var target in kind.evolutionLevels[step].targets)
            {
                if (!legendary.evolutionResults.TryGetValue(target.targetId, out var byStep))
                    legendary.evolutionResults[target.targetId] = byStep = [];
                byStep[step] = 1;
            }
        (legendary.evolutionLevel, legendary.level, legendary.experience) = (
            Math.Max(legendary.evolutionLevel, reached),
            0,
            0
        );
        return new { success = true };
    }
}
