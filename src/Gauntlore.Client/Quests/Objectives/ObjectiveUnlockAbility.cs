namespace Gauntlore.Client.Quests;

/// <summary>Abilities unlocked: one named, or any.</summary>
public sealed class ObjectiveUnlockAbility : ObjectiveBase
{
    public sealed class ObjectiveUnlockAbilityConfig : ObjectiveConfig
    {
        [Map(Missing = "Could not find ability with id ")]
        public string ability = "";
    }

    public ArchetypeAbility? ability;

    /// <summary>
    /// The ability named, or how many: one reads as one, and a quest's own hero is named in the sentence rather than
    /// on a line of its own under it.
    /// </summary>
    public override string Description
    {
        get
        {
            if (ability != null)
                return "QS_UNLOCK_ABILITY".LocaliseFormat(ability.abilityName.Localise()) + HeroLine();
            var hero = Quest is { partyRequirement: Quest.PartyRequirement.SpecificArchetype } quest
                ? quest.HeroName
                : "";
            return (hero, quantity > 1) switch
            {
                ("", true) => "QS_UNLOCK_ABILITIES".LocaliseFormat(Amount) + HeroLine(),
                ("", false) => "QS_UNLOCK_AN_ABILITY".Localise() + HeroLine(),
                (_, true) => "QS_UNLOCK_ABILITIES_FOR".LocaliseFormat(Amount, hero),
                (_, false) => "QS_UNLOCK_AN_ABILITY_FOR".LocaliseFormat(hero),
            };
        }
    }

    public int OnUnlockAbility(Archetype hero, ArchetypeAbility unlocked)
    {
        if (ability != null && ability.Id != unlocked.Id)
            return 0;
        OnboardingManager.SendEvent("UnlockAbility");
        return AddProgress(1);
    }

    /// <summary>A named ability that a fitting hero has unlocked already counts at once.</summary>
    public int OnRefreshAbilities()
    {
        if (ability == null || Quest == null)
            return 0;
        var unlocked = Player
            .Archetypes.Where(Fits)
            .SelectMany(hero => hero.Abilities)
            .Any(owned => owned.Id == ability.Id && owned.Level >= 0);
        return unlocked ? AddProgress(1) : 0;
    }

    public override void Go()
    {
        if (!TutorialTakes("ObjectiveOpenPartyScreen"))
            TavernUI.Instance.OpenUpgradeScreen(Quest is var q && q != null ? q.archetype : null);
    }
}
