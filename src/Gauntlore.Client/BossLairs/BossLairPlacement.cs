/*
 * Drops the waiting hero into its slot when slot, hero and front end are all there, and in each
 * case ends by sending the lair's screen back, so slot -1 or a null hero merely closes the pop-up.
 */
namespace Gauntlore.Client.BossLairs;

/// <summary>Places the hero whose drop into the team waited on a purchase, once it has gone through.</summary>
internal static class BossLairPlacement
{
    public static void Place(int slot, Archetype? hero)
    {
        if (slot >= 0 && hero != null && FrontEnd.HasInstance)
        {
            var team = FrontEnd.Instance.teamOrderWindow;
            if (team.IsTeamSlotFilled(slot))
            {
                if (team.IsInTeam(hero))
                    team.MakeSpaceAtSlot(slot);
                else
                {
                    // Read before MakeSpaceAtSlot, which may change the answer: the hero goes in
                    // only if the team was not complete beforehand.
                    var complete = team.HasCompleteTeam();
                    team.MakeSpaceAtSlot(slot);
                    if (!complete)
                        team.DropArchetypeIntoTeamSlot(slot, hero);
                }
            }
            else
                team.DropArchetypeIntoTeamSlot(slot, hero);
        }
        BossLairUI.Instance.OnBackPressed();
    }
}
