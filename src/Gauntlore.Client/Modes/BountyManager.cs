/*
 * Decides whether a hero is free for a bounty from two collections keyed by hero id, the heroes
 * out on one and the cooldowns left.
 */
namespace Gauntlore.Client.Modes;

[Pending]
public sealed class BountyManager : Singleton<BountyManager>
{
    public void OnIncentivisedVideoWatched() { }

    public List<string> ArchetypesOnBounty { get; } = [];

    public Dictionary<string, int> ArchetypeCooldowns { get; } = [];

    public bool IsArchetypeOnBounty(Archetype hero) => ArchetypesOnBounty.Contains(hero.Id);

    /// <summary>
    /// Both tests must pass. A cooldown of 0 counts as over, while 1 still bars the hero.
    /// </summary>
    public bool IsArchetypeAvailable(Archetype hero) => !IsArchetypeOnBounty(hero) && GetArchetypeCooldown(hero) < 1;

    /// <summary>
    /// A hero with no entry gets 0, so he is rested.
    /// </summary>
    public int GetArchetypeCooldown(Archetype hero) => ArchetypeCooldowns.GetValueOrDefault(hero.Id);

    public float GetArchetypeCooldownPercent(Archetype hero) => 0;

    public string GetArchetypeCooldownString(Archetype hero) =>
        "DAILY_LOGIN_BOUNTIES_HERO_TIRED".LocaliseFormat(
            hero.archetypeName.Localise(),
            TimeLeft.Span(GetArchetypeCooldown(hero))
        );

    public int FameLevelRequired;

    public Archetype BountyOnboardingArchetype;

    public bool IsUnlocked => false;

    public bool ShouldShowAlert { get; set; }

    public void Pull(Action? then = null) { }
}
