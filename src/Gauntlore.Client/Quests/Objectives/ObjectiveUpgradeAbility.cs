namespace Gauntlore.Client.Quests;

/// <summary>Ability upgrades: of one named ability, or of any.</summary>
public sealed class ObjectiveUpgradeAbility : ObjectiveBase
{
    public sealed class ObjectiveUpgradeAbilityConfig : ObjectiveConfig
    {
        [Map(Missing = "Could not find ability with id ")]
        public string ability = "";
    }

    public ArchetypeAbility? ability;

    public override string Description
    {
        get
        {
            var text =
                ability != null
                    ? "QS_UPGRADE_SPECIFIC_ABILITY".LocaliseFormat(ability.abilityName.Localise())
                    : "QS_UPGRADE_ANY_ABILITY".LocaliseFormat(Amount) + HeroLine();
            return quantity >= 2 ? text + LINE_BREAK + "QS_N_TIMES".LocaliseFormat(Amount) : text;
        }
    }

    public int OnUpgradeAbility(Archetype hero, ArchetypeAbility upgraded) =>
        ability != null && ability.Id != upgraded.Id ? 0 : AddProgress(1);

    /// <summary>
    /// Credited when the heroes at the level cap have nothing left to upgrade. Only a fresh objective is credited so:
    /// restored on every start, it would otherwise gain one each time.
    /// </summary>
    public int OnRefreshAbilities()
    {
        if (Quest == null || Progress > 0)
            return 0;
        var cap = Player.ArchetypeLevelCap;
        var heroes = Player.Archetypes.Where(hero => Fits(hero) && hero.Level == cap).ToList();
        var done =
            ability == null
                ? heroes.TrueForAll(hero => hero.Abilities.TrueForAll(owned => owned.Level >= owned.LevelCap))
                : heroes.Exists(hero =>
                    hero.Abilities.Exists(owned =>
                        owned.Archetype != null
                        && owned.Archetype.Id == hero.Id
                        && owned.Id == ability.Id
                        && owned.Level >= owned.LevelCap
                    )
                );
        return done ? AddProgress(1) : 0;
    }

    public override void Go() => TavernUI.Instance.OpenUpgradeScreen(Quest is var q && q != null ? q.archetype : null);
}
