/*
 * Decides which heroes the team window lets the player pick up and place for a bounty, asking
 * BountyManager afresh each time and keeping no state of its own.
 */
namespace Gauntlore.Client.Modes;

/// <summary>A hero who is out on a bounty, or tired from one, cannot be sent on another.</summary>
internal sealed class BountyTeamRules : TeamRules
{
    private static BountyManager Board => BountyManager.Instance;

    public override bool CanPickUp(TeamOrderWindow window, Archetype hero) =>
        Board.IsArchetypeAvailable(hero) && SuitsTutorial(window, hero);

    public override bool Admits(TeamOrderWindow window, int slot, Archetype hero)
    {
        if (!SuitsTutorial(window, hero))
            return false;
        if (Board.IsArchetypeAvailable(hero))
            return true;

        // A hero who is unavailable but not out must be resting, so only then is the tired message
        // shown. Both lambdas ask again when called, so the text and the end of the rest follow
        // the clock.
        if (!Board.IsArchetypeOnBounty(hero))
            TellUntilRested(() => Board.GetArchetypeCooldownString(hero), () => Board.GetArchetypeCooldown(hero) < 1);
        return false;
    }

    public override void DrawOverlay(TeamOrderWindow window, Archetype hero, HeroCollectionItem tile) =>
        DrawRest(
            tile,
            window.IsInTeam(hero) || Board.IsArchetypeOnBounty(hero),
            Board.GetArchetypeCooldownPercent(hero)
        );

    private static bool SuitsTutorial(TeamOrderWindow window, Archetype hero) =>
        OnboardingManager.HasCompleted("BountyOnboarding") || window.DoesArchetypeSatisfyCurrentRestriction(hero);
}
