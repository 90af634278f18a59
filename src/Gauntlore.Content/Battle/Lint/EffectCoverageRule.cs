/*
 * Finds the effects, charges, targetings, ability performers and enum values that no hero or
 * monster uses. Check gathers heroes and monsters from the content; Unmet collects their scene
 * objects, lists the components on them, and subtracts what it met from what the assembly and the
 * enums declare. What is left over becomes one problem each, so a newly declared class or enum
 * value is reported until some content uses it.
 */
namespace Gauntlore.Content.Battle;

/// <summary>
/// Every kind of effect, charge, aim and ability is on something that a player meets: the starting deck or an ability
/// of a hero for hire, or a monster of a dungeon, with what its cards call in.
/// </summary>
public sealed class EffectCoverageRule : ILintRule
{
    /// <summary>
    /// Types count by IsSubclassOf, which is strict: the four named here are not reported
    /// themselves, only their concrete descendants.
    /// </summary>
    private static readonly Type[] Kinds =
    [
        typeof(CardEffectBase),
        typeof(Charge),
        typeof(Targeting),
        typeof(ArchetypeAbilityPerformer),
    ];

    public IEnumerable<string> Check(ContentSet content)
    {
        // Content without a hero for hire gives no problems at all; otherwise a set with no roster
        // would have nearly everything reported.
        var heroes = content.Parts<ArchetypeManager>().SelectMany(found => found.Part.archetypes).Distinct().ToList();
        return heroes.Count == 0
            ? []
            : Unmet(heroes, content.Parts<DungeonBase>().SelectMany(found => found.Part.GetCombatantPrefabs()));
    }

    /// <param name="heroes">The heroes for hire.</param>
    /// <param name="monsters">The monsters of the dungeons, and those that their cards call in.</param>
    public static IEnumerable<string> Unmet(List<Archetype> heroes, IEnumerable<Combatant> monsters)
    {
        var abilities = heroes.SelectMany(hero => hero.abilities).Present().ToList();
        // Holders can repeat, as when two heroes start with the same card, so Distinct keeps them
        // from being walked twice. Inactive children count as met too. The list is built once
        // because three of the queries below read it.
        var met = HeroHolders(heroes, abilities)
            .Concat(monsters.SelectMany(Holders))
            .Present()
            .Distinct()
            .SelectMany(holder => holder.GetAllInChildren<Component>(includeInactive: true))
            .ToList();

        // Exact types are compared, so meeting a subclass does not cover its concrete base class.
        var classes = typeof(Card)
            .Assembly.GetTypes()
            .Where(type => !type.IsAbstract && Kinds.Any(type.IsSubclassOf))
            .Except(met.Select(part => part.GetType()))
            .Select(type => type.Name);
        var modes = Enum.GetValues<Targeting.ETargetMode>()
            .Except(met.OfType<Targeting>().Select(targeting => targeting.TargetMode))
            .Select(mode => $"The target mode {mode}");
        // Read from the abilities themselves, so an ability without a performer prefab still
        // covers its type.
        var types = Enum.GetValues<ArchetypeAbility.AbilityType>()
            .Except(abilities.Select(ability => ability.abilityType))
            .Select(type => $"The ability type {type}");
        var conditions = Enum.GetValues<ArchetypeAbilityPlayCard.EPlayCondition>()
            .Except(met.OfType<ArchetypeAbilityPlayCard>().Select(performer => performer.playCondition))
            .Select(condition => $"The play condition {condition}");
        return classes
            .Concat(modes)
            .Concat(types)
            .Concat(conditions)
            .Select(unused => $"{unused}: is on nothing that a player meets");
    }

    private static IEnumerable<SceneObject?> HeroHolders(List<Archetype> heroes, List<ArchetypeAbility> abilities) =>
        heroes
            .SelectMany(hero => hero.initialCards.Select(card => card.Object))
            .Concat(
                abilities
                    .Select(ability => ability.performerPrefab)
                    .Present()
                    .SelectMany(performer => performer.GetAll<ArchetypeAbilityPerformer>())
                    .SelectMany(PerformerHolders)
            );

    /// <summary>The performer itself, the cards it plays, and a totem with its own cards.</summary>
    private static IEnumerable<SceneObject?> PerformerHolders(ArchetypeAbilityPerformer performer) =>
        performer switch
        {
            ArchetypeAbilityLimitBreak limitBreak => [performer.Object, ObjectOf(limitBreak.Card)],
            ArchetypeAbilityPlayCard playCard => [performer.Object, ObjectOf(playCard.Card)],
            ArchetypeAbilityCreateTotem creator =>
            [
                performer.Object,
                ObjectOf(creator.TotemCard),
                .. creator.CombatantPrefab != null ? Holders(creator.CombatantPrefab) : [],
            ],
            _ => [performer.Object],
        };

    private static SceneObject? ObjectOf(Card? card) => card != null ? card.Object : null;

    /// <summary>
    /// Only the combatant's direct cards are listed here; whatever those cards summon must already
    /// be among the monsters passed in.
    /// </summary>
    private static IEnumerable<SceneObject?> Holders(Combatant combatant) =>
        [combatant.Object, .. combatant.CardPrefabs, combatant.LimitBreakCardPrefab];
}
