/*
 * Checks the finished content for progression data that would leave a card stuck, and yields one
 * line of text per problem. Check gathers the hero deck cards and the shared tables, then hands
 * single cards to ProblemsOf, the evolution steps of the whole set to StepsWithoutRow and each
 * linked legendary to LinkProblemsOf, putting the owner's description in front of what they
 * return. Those three helpers take plain cards and rows instead of a ContentSet, so they can be
 * run without one. Nothing is changed; the results come lazily, as the caller enumerates.
 */
using static Gauntlore.Client.Battle.Card;

namespace Gauntlore.Content.Progression;

/// <summary>
/// What feeding, evolution, crafting and the merge need of the cards and their tables. A slip here shows in play as a
/// card that cannot grow, a division by nothing or a step that nothing can pay for.
/// </summary>
public sealed class ProgressionRule : ILintRule
{
    public IEnumerable<string> Check(ContentSet content)
    {
        var cards = content.Parts<Card>().Where(found => found.Part.heroDeckCard).ToList();
        // With no CardManager in the content this is null, which ProblemsOf turns into zero
        // levels, so every deck card is then reported.
        var tables = content.Parts<CardManager>().Select(found => found.Part).FirstOrDefault();
        foreach (var (entry, card) in cards)
        foreach (var problem in ProblemsOf(card, tables))
            yield return $"{entry.Describe(card)}.{problem}";

        foreach (var (entry, feeder) in content.Parts<FeederCard>().Where(found => found.Part.feedingCost <= 0))
            yield return $"{entry.Describe(feeder)}.feedingCost: is {feeder.feedingCost}, and feeding must cost something";

        // Rows of all requirement tables are pooled, so a step counts as covered whichever table
        // holds its row.
        var rows = content.Parts<EvoDupesRequirement>().SelectMany(found => found.Part.dupesRequirements).ToList();
        foreach (var problem in StepsWithoutRow(cards.Select(found => found.Part), rows))
            yield return $"{nameof(EvoDupesRequirement)}.dupesRequirements: {problem}";

        var wildcards = content.Parts<Wildcard>().Select(found => found.Part.rarity).ToList();
        // Both none and several are reported, since a rarity must lead to exactly one wildcard.
        foreach (var rarity in Enum.GetValues<ECardRarity>())
            if (wildcards.Count(held => held == rarity) != 1)
                yield return $"{nameof(Wildcard)}: there are {wildcards.Count(held => held == rarity)} {rarity} wildcards, not one";

        var crafted = content.Parts<Crafting>().SelectMany(found => found.Part.craftingRequirements).ToList();
        // The lowest rarity is skipped because no rarity lies below it to craft from. A row that
        // asks for zero cards does not count as a recipe.
        foreach (var rarity in Enum.GetValues<ECardRarity>().Skip(1))
            if (!crafted.Exists(row => row.rarity == rarity && row.numCardsRequired > 0))
                yield return $"{nameof(Crafting)}.craftingRequirements: no row crafts a {rarity} wildcard";

        foreach (
            var (entry, legendary) in cards.Where(found =>
                found.Part.IsLegendary && found.Part.RelevantSRConfigId != ""
            )
        )
        {
            // The search covers hero deck cards alone, so an id that belongs to another card, or
            // to none, gives null and is reported by LinkProblemsOf.
            var linked = cards
                .Select(found => found.Part)
                .FirstOrDefault(card => IdOf(card) == legendary.RelevantSRConfigId);
            foreach (var problem in LinkProblemsOf(legendary, linked))
                yield return $"{entry.Describe(legendary)}.RelevantSRConfigId: {problem}";
        }
    }

    public static IEnumerable<string> ProblemsOf(Card card, CardManager? tables)
    {
        // The rarity's number is the index into totalLevels; a table too short for it yields 0
        // instead of throwing, and the check below reports that.
        var levels = tables != null ? tables.totalLevels.ElementAtOrDefault((int)card.CardRarity) : 0;
        if (levels < 2)
            yield return $"CardRarity: {card.CardRarity} cards have {levels} levels, and a card needs two to grow";
        for (var level = 0; level < levels; level++)
        {
            // Levels count from 0, so a card with 10 levels is tested at 0 to 9. At casts the
            // curve's result to a whole number, so a value of 0.9 is already reported as nothing.
            if (At(card.experienceLevels, level) <= 0)
                yield return $"experienceLevels: level {level} needs no experience, so feeding never ends";
            if (At(card.goldFeedingCostLevels, level) <= 0)
                yield return $"goldFeedingCostLevels: feeding the card at level {level} costs nothing";
        }

        // Equal bounds are refused as well as reversed ones: 3 to 3 leaves a range of zero width.
        // The three indexes go into the message so that the faulty requirement can be found in
        // nested lists.
        foreach (var (step, evolution) in card.evolutionLevels.Index())
        foreach (var (index, target) in evolution.targets.Index())
        foreach (var (nth, requirement) in target.materialRequirements.Index())
            if (requirement.max <= requirement.min)
                yield return $"evolutionLevels[{step}].targets[{index}].materialRequirements[{nth}]: "
                    + $"its most, {requirement.max}, must lie above its least, {requirement.min}";
    }

    // Without the global curves of its category, which only ever add to it.
    private static int At(LevelUpDataWithBaseIntValue curve, int level) =>
        (int)curve.levelUpData.Compute(level, curve.baseValue, null);

    /// <summary>
    /// Turns each card into pairs of rarity and step, counted from 0, and keeps those without a
    /// matching row. Distinct makes a gap show once however many cards share it. Against the rows
    /// of ProgressionRules.Duplicates, a rare card (number 2) is covered at steps 0 to 2, so a
    /// fourth evolution would be reported as step 3.
    /// </summary>
    public static IEnumerable<string> StepsWithoutRow(
        IEnumerable<Card> cards,
        IReadOnlyCollection<EvoDupesRequirement.DupesRequirement> rows
    ) =>
        cards
            .SelectMany(card => Enumerable.Range(0, card.evolutionLevels.Count).Select(step => (card.CardRarity, step)))
            .Distinct()
            .Where(wanted => !rows.Any(row => row.rarity == wanted.CardRarity && row.evoLevel == wanted.step))
            .Select(missing => $"no row for {missing.CardRarity} cards at evolution {missing.step}");

    /// <summary>
    /// Expects a legendary whose link is set, with the card that the link resolved to, or null.
    /// </summary>
    public static IEnumerable<string> LinkProblemsOf(Card legendary, Card? linked)
    {
        // Stops here because the evolution check further down reads the linked card.
        if (linked == null || !linked.IsSuperRare)
        {
            yield return "names no super-rare card";
            yield break;
        }
        if (legendary.CardElement == ECardElement.Neutral)
            yield return "a merged legendary has an element, as its epic card's evolutions do";
        // One fewer than the epic card is enough: if that has 4 evolutions, a legendary with 3
        // passes and one with 2 is reported.
        if (legendary.evolutionLevels.Count < linked.evolutionLevels.Count - 1)
            yield return $"the legendary evolves {legendary.evolutionLevels.Count} times, fewer than a merge of its "
                + $"epic card at {linked.evolutionLevels.Count} evolutions reaches";
    }
}
