/*
 * Sets a hero card's experience, gold and evolution data, as the last step of CardBuilder.Finish.
 * AddTo derives the amounts from the rarity and adds one evolution level per grade. For each level
 * Improving lists what a target needs, and Needing sets the least and greatest amount of each
 * material.
 */
namespace Gauntlore.Content.Battle;

/// <summary>What it costs to raise a hero's card, what it is worth, and how it evolves: all by its rarity.</summary>
internal static class CardProgression
{
    public static void AddTo(Card card, List<CardEffectBase> effects, PerkActivator? perk)
    {
        // One is added so that a rarity numbered 0 still has costs and one evolution step.
        var grade = (int)card.CardRarity + 1;
        card.experienceLevels = new(40 * grade, 2 * grade, 20 * grade);
        card.experienceFeedLevels = new(30 * grade * grade, b: 15 * grade);
        card.goldFeedingCostLevels = new(20 * grade, b: 10 * grade);
        card.goldResaleLevels = new(25 * grade * grade, b: 10 * grade);

        card.evolutionRecipeTargets = [.. effects.Where(effect => effect is DealDamage or Heal or Shield).Take(2)];
        // Copied before the fallback below, so effects[0] can stand in as a recipe target without
        // joining the targets of the evolution levels.
        List<EvolutionTarget> targets = [.. card.evolutionRecipeTargets];
        if (perk != null)
            targets.Add(perk);
        if (card.evolutionRecipeTargets.Count == 0)
            card.evolutionRecipeTargets = [effects[0]];

        for (var step = 0; step < grade; step++)
            card.evolutionLevels.Add(new() { targets = targets.ConvertAll(target => Improving(target, card, step)) });
    }

    /// <summary>Stats feed on the card's own element, perks on plain stardust; later steps ask for finer grades too.</summary>
    private static EvolutionLevel.TargetData Improving(EvolutionTarget target, Card card, int step)
    {
        var element = target is PerkActivator ? Card.ECardElement.Neutral : card.CardElement;
        // A new grade joins at every second step, up to the last one there is. If three grades
        // exist, step 3 asks for at least 5, 3 and 1 of grades 0, 1 and 2, and at most 15, 9 and
        // 3.
        var finest = Math.Min((step + 1) / 2, EvolutionMaterials.Grades - 1);
        return new()
        {
            target = target,
            targetId = IdOf(target),
            evolutionStatIncreaseCategory = target is PerkActivator ? CardRules.PerkEvolution : CardRules.StatEvolution,
            materialRequirements =
            [
                .. Enumerable
                    .Range(0, finest + 1)
                    .Select(grade => Needing(EvolutionMaterials.Of(element, grade), Math.Max(1, step + 2 - 2 * grade))),
            ],
        };
    }

    private static EvolutionLevel.MaterialRequirement Needing(CraftingMaterial material, int least) =>
        new()
        {
            material = material,
            materialId = IdOf(material),
            min = least,
            max = least * 3,
        };
}
