/*
 * Recounts the unlocked abilities of one type over the player's fitting heroes, rather than adding
 * them one by one. Go opens the upgrade screen on the quest's hero, or with null when there is no
 * quest.
 */
namespace Gauntlore.Client.Quests;

/// <summary>Abilities of one kind unlocked across the fitting heroes.</summary>
public sealed class ObjectiveHaveAbilities : ObjectiveBase
{
    public sealed class ObjectiveHaveAbilityConfig : ObjectiveConfig
    {
        public ArchetypeAbility.AbilityType abilityType;
    }

    public ArchetypeAbility.AbilityType abilityType;

    public override string Description =>
        abilityType switch
        {
            ArchetypeAbility.AbilityType.Trait => "QS_HAVE_ABILITY_TRAIT".LocaliseFormat(Amount),
            ArchetypeAbility.AbilityType.Passive => "QS_HAVE_ABILITY_PASSIVE".LocaliseFormat(Amount),
            ArchetypeAbility.AbilityType.Active => "QS_HAVE_ABILITY_ACTIVE".LocaliseFormat(Amount),
            _ => "",
        };

    /// <summary>
    /// Level 0 already counts as unlocked: abilities of the wanted type at levels -1, 0 and 2 give
    /// 2. Without a quest the result is 0.
    /// </summary>
    public int OnRefreshAbilities() =>
        Quest == null
            ? 0
            : CountUpTo(
                Player
                    .Archetypes.Where(Fits)
                    .SelectMany(hero => hero.Abilities)
                    .Count(owned => owned.abilityType == abilityType && owned.Level >= 0)
            );

    public override void Go() => TavernUI.Instance.OpenUpgradeScreen(Quest is var q && q != null ? q.archetype : null);
}
