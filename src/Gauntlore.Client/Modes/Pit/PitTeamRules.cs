/*
 * Keeps resting heroes out of a Pit team, going by the cooldown that Pit reports, where less than
 * 1 counts as rested. CanPickUp and Admits apply the same limit, but Admits also tells the player
 * how long the rest lasts. Without a Pit instance the cooldown is 0, so no hero is held back.
 */
namespace Gauntlore.Client.Modes;

/// <summary>Heroes rest after a bout, so the last team is of no use for the next.</summary>
internal sealed class PitTeamRules : TeamRules
{
    public override bool RestoresOrder => false;

    public override bool LeavesCollectionClosed => true;

    public static int Cooldown(Archetype hero) => Pit.HasInstance ? Pit.Instance.GetArchetypeCooldown(hero) : 0;

    public override bool CanPickUp(TeamOrderWindow window, Archetype hero) => Cooldown(hero) < 1;

    public override bool Admits(TeamOrderWindow window, int slot, Archetype hero)
    {
        if (Cooldown(hero) < 1)
            return true;

        TellUntilRested(() => TeamOrderWindow.GetArchetypeCooldownString(hero), () => Cooldown(hero) < 1);
        return false;
    }

    public override List<Card.ECardElement> OpponentElements() =>
        PitUI.HasInstance ? PitUI.Instance.GetOpponentElements() : [];

    public override void DrawOverlay(TeamOrderWindow window, Archetype hero, HeroCollectionItem tile)
    {
        var (isChosen, seconds) = (window.IsInTeam(hero), Cooldown(hero));
        DrawRest(tile, isChosen, Pit.HasInstance ? Pit.Instance.GetArchetypeCooldownPercent(hero) : 0);
        // The time left is drawn only for a resting hero outside the team.
        DrawTimeLeft(tile, !isChosen && seconds >= 1, seconds);
    }
}
