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

    public override string Description =>
        (
            ability != null
                ? "QS_UNLOCK_ABILITY".LocaliseFormat(ability.abilityName.Localise())
                : "QS_UNLOCK_ABILITIES".LocaliseFormat(Amount)
        ) + HeroLine();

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
