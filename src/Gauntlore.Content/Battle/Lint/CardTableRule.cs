/*
 * Checks the CardManager tables on their own and then against the cards that use them. Check runs
 * ProblemsOf once for each set of tables, and EvolutionProblemsOf for each card with that same
 * set. Content without a CardManager yields no problems at all. Both methods are public and need
 * only the tables, or the tables and a card, so they can be called without a ContentSet.
 */
namespace Gauntlore.Content.Battle;

/// <summary>The card tables are indexed by enumerations, and some of their values break every fight when they are off.</summary>
public sealed class CardTableRule : ILintRule
{
    public IEnumerable<string> Check(ContentSet content)
    {
        // Listed once up front, because the cards are walked again for each set of tables.
        var cards = content.Parts<Card>().ToList();
        foreach (var (_, tables) in content.Parts<CardManager>())
        {
            foreach (var problem in ProblemsOf(tables))
                yield return $"{nameof(CardManager)}.{problem}";
            // Whether an evolution step weakens a card depends on the tables as much as on the
            // card, so the cards are checked inside the loop and reported under their own entry.
            foreach (var (entry, card) in cards)
            foreach (var problem in EvolutionProblemsOf(tables, card))
                yield return $"{entry.Describe(card)}.{problem}";
        }
    }

    /// <summary>
    /// Damage, heals and shields evolve to between so many percent of their top value, and a range below 100 would
    /// take from them; a category that the tables lack is such a range.
    /// </summary>
    public static IEnumerable<string> EvolutionProblemsOf(CardManager tables, Card card)
    {
        foreach (var (step, level) in card.evolutionLevels.Index())
        foreach (var (index, wanted) in level.targets.Index())
        {
            var category = wanted.evolutionStatIncreaseCategory;
            // The three types form one pattern, so the percentage is looked up for these alone and
            // other targets pass whatever their category. With a minimum of 80, a damage of 40
            // could gain a range that starts at 32; exactly 100 is allowed.
            if (
                wanted.target is DealDamageBase or HealBase or Shield
                && tables.GetEvolutionMinStatIncrease(category) < 100
            )
                yield return $"evolutionLevels[{step}].targets[{index}].evolutionStatIncreaseCategory: \"{category}\" "
                    + "starts below 100 percent of the top value, so evolving would weaken the stat";
        }
    }

    public static IEnumerable<string> ProblemsOf(CardManager tables)
    {
        // A plain hit has the effect None, so None has to be in this list like any real effect.
        if (!tables.DontTerminateSelf.Contains(Card.ECardEffect.None))
            yield return "DontTerminateSelf: must list None, or every plain hit destroys shields and weaknesses";
        // Looks at the one category that CardRules names for stats, even if no card refers to it
        // yet; EvolutionProblemsOf covers whatever categories the cards do name.
        if (tables.GetEvolutionMinStatIncrease(CardRules.StatEvolution) < 100)
            yield return "evolutionStatIncreaseValues: a stat's range is in percent of its top value, so below 100 it shrinks";
        // Equal ends count as empty too: 110 to 110 is reported, 110 to 111 is not.
        foreach (
            var range in tables.evolutionStatIncreaseValues.Where(range =>
                range.maxStatIncrease <= range.minStatIncrease
            )
        )
            yield return $"evolutionStatIncreaseValues: the range of {range.evolutionStatIncreaseCategory} is empty";

        // The lookup is keyed by the active effect: a second pair would stop the tables from loading.
        foreach (
            var twins in tables
                .StatusEffectImmunities.GroupBy(pair => pair.ActiveEffect)
                .Where(twins => twins.Count() > 1)
        )
            yield return $"StatusEffectImmunities: {twins.Key.ToTag()} has {twins.Count()} pairs instead of one";

        // GetValues returns one value for each named member, so its length is the size an indexed
        // table needs as long as the members run from 0 without gaps or shared values. Taking the
        // sizes from the enumerations makes the check follow when a member is added.
        var (rarities, elements, kinds) = (
            Enum.GetValues<Card.ECardRarity>().Length,
            Enum.GetValues<Card.ECardElement>().Length,
            Enum.GetValues<Card.ECardEffect>().Length
        );
        (string Name, int Count, int Wanted)[] sizes =
        [
            (nameof(tables.totalLevels), tables.totalLevels.Count, rarities),
            (nameof(tables.resaleGemAmount), tables.resaleGemAmount.Count, rarities),
            (nameof(tables.resaleFragmentAmount), tables.resaleFragmentAmount.Count, rarities),
            (nameof(tables.rarityIcons), tables.rarityIcons.Count, rarities),
            (nameof(tables.CardRarityGraphics), tables.CardRarityGraphics.Count, rarities),
            (nameof(tables.RarityTextColors), tables.RarityTextColors.Length, rarities),
            (
                nameof(tables.CardTypeGraphics),
                tables.CardTypeGraphics.Length,
                Enum.GetValues<Card.ECardTypeIcon>().Length
            ),
            (
                nameof(tables.BuffDirectionIcons),
                tables.BuffDirectionIcons.Length,
                Enum.GetValues<Card.EBuffDirection>().Length
            ),
            (nameof(tables.ElementSprites), tables.ElementSprites.Length, elements),
            (nameof(tables.ElementalImmunities), tables.ElementalImmunities.Length, elements),
            (nameof(tables.PerkIcons), tables.PerkIcons.Length, kinds),
            (nameof(tables.PerkCardDetailsString), tables.PerkCardDetailsString.Length, kinds),
            (nameof(tables.damageOverTimeRampStartPercent), tables.damageOverTimeRampStartPercent.Count, kinds),
        ];
        // A table that is too long is reported as well as one that is too short, since either
        // means that it and its enumeration have drifted apart.
        foreach (var (name, count, wanted) in sizes.Where(size => size.Count != size.Wanted))
            yield return $"{name}: has {count} entries instead of {wanted}";
    }
}
