/*
 * Reports heroes and monsters whose setup would fail quietly in play. Check walks the heroes
 * through ProblemsOf, which in turn checks the performer of each ability, and then looks at the
 * monsters that Summons picks out. All of it is lazy, so problems are found as the caller reads
 * them.
 */
namespace Gauntlore.Content.Battle;

/// <summary>What heroes and monsters must be like for the cards among them to work. Rooms are the dungeons' rule.</summary>
public sealed class RosterRule : ILintRule
{
    /// <summary>
    /// A summoner may hold one card that is not an attack, which leaves room for the summoning
    /// card. With a summon that is no attack and two attacks the count is 1 and passes; a healing
    /// card beside them makes it 2.
    /// </summary>
    public IEnumerable<string> Check(ContentSet content)
    {
        foreach (var (entry, hero) in content.Parts<Archetype>())
        foreach (var problem in ProblemsOf(hero))
            yield return $"{entry.Key}: {problem}";

        // With nothing better in its hand, the computer summons even when there is no room.
        foreach (var (entry, monster) in content.Parts<Combatant>().Where(found => Summons(found.Part)))
            if (monster.CardPrefabs.Count(card => !card.Require<Card>().IsAttack) > 1)
                yield return $"{entry.Key}: a summoner's other cards must all be attacks";
    }

    public static IEnumerable<string> ProblemsOf(Archetype hero)
    {
        if (hero.combatantPrefab == null || hero.combatantPrefab.LimitBreakCardPrefab == null)
            yield return "combatantPrefab.LimitBreakCardPrefab: is not set, so the hero's hand is one card too large";
        foreach (var card in hero.initialCards.Where(card => !hero.CanEquip(card)))
            yield return $"initialCards: cannot equip {card.Name}";
        if (hero.elements.Count == 0)
            yield return "elements: is empty, and its screens show the first";
        if (!hero.Has<HealthData>())
            yield return "has no HealthData beside it, so it has no health";
        // The index is zero-based and names the ability's place in the list. An ability without a
        // performer prefab is passed over.
        foreach (var (index, ability) in hero.abilities.Index())
        foreach (var problem in ability.performerPrefab != null ? ProblemsOf(ability.performerPrefab) : [])
            yield return $"abilities[{index}].performerPrefab: {problem}";
    }

    /// <summary>Without these a performer does nothing, and says nothing of it.</summary>
    private static IEnumerable<string> ProblemsOf(ArchetypeAbilityPerformer performer)
    {
        if (
            performer is ArchetypeAbilityPassiveBuff
            && performer.GetInChildren<Targeting>(includeInactive: true) == null
        )
            yield return "a passive buff needs a targeting to find whom it helps";
        if (
            (performer is ArchetypeAbilityLimitBreak limitBreak && limitBreak.Card == null)
            || (performer is ArchetypeAbilityPlayCard playCard && playCard.Card == null)
        )
            yield return "Card: is not set";
        if (performer is ArchetypeAbilityCreateTotem totem && totem.CombatantPrefab == null)
            yield return "CombatantPrefab: is not set";
    }

    /// <summary>
    /// One card with a SummonCombatant anywhere beneath it is enough, even on an inactive child.
    /// </summary>
    private static bool Summons(Combatant monster) =>
        monster.CardPrefabs.Exists(card => card.GetInChildren<SummonCombatant>(includeInactive: true) != null);
}
