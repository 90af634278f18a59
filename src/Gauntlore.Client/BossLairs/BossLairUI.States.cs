namespace Gauntlore.Client.BossLairs;

// What entering each state of the lair's graph does beyond showing its screen.
public sealed partial class BossLairUI
{
    private static TeamOrderWindow Team => FrontEnd.Instance.teamOrderWindow;

    private static StateMachine? Catacombs => HubScreens.MachineOf<CatacombsUI>();

    public void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        isEntering = false;
        activation.Update();
        CoverTheTeam(change.To);
        switch (change.To)
        {
            case STATE_LANDING:
                isOnLanding = true;
                if (FrontEnd.HasInstance && Team.IsOpen)
                    Team.Close();
                if (Lair.ShouldDisplayRewardsFirst)
                {
                    Lair.ShouldDisplayRewardsFirst = false;
                    SM.SendEvent("ShowRewards");
                }
                break;
            case STATE_HERO_SELECT:
                isOnLanding = false;
                break;
            case STATE_MILESTONE_REWARDS:
                Lair.ActivateRewardsUI();
                break;
        }

        if (change.From == STATE_INACTIVE && (Catacombs == null || Catacombs.CurrentState is "" or "Inactive"))
        {
            OnboardingManager.SendEvent(ONBOARDING_DIALOGUE);
            var building = Building();
            if (building != null)
                building.ZoomIn();
        }
        else if (change.To == STATE_INACTIVE && change.From != "")
            Closed(change.From);
    }

    /// <summary>
    /// The team window lies over the lair's screens, so a pop-up of the team's set-up puts it away while it is up, and
    /// it comes back as it was.
    /// </summary>
    private static void CoverTheTeam(string state)
    {
        if (!FrontEnd.HasInstance)
            return;
        Team.IsCovered =
            Team.IsOpen
            && state
                is STATE_GUILD_MEMBER_SELECT
                    or STATE_GUILD_HERO_SELECT
                    or STATE_PUSH_HERO
                    or STATE_NOT_ENOUGH_KEYS;
    }

    private void Closed(string from)
    {
        var catacombs = Catacombs;
        if (
            FrontEnd.HasInstance
            && Team.IsOpen
            && from != STATE_LANDING
            && (catacombs == null || catacombs.CurrentState != "SetupParty")
        )
            Team.Close();
        // Into the fight from the team's set-up, the lent hero goes along; any other way out gives it back.
        if (from != STATE_HERO_SELECT)
            Lair.AssignGuildHero(null, null, null);
        var building = Building();
        if ((catacombs == null || catacombs.CurrentState is "" or "Inactive") && building != null)
            building.ZoomOut(false);
    }

    private static MapLocation? Building() =>
        WorldMap.HasInstance ? WorldMap.Instance.GetLocation(FrontEnd.MapLocation.BossLair) : null;
}
