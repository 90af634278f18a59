namespace Gauntlore.Client.Modes;

/// <summary>How the back key leaves a mode's screen, as the Pit's and the catacombs'.</summary>
public static class ModeBackKey
{
    /// <summary>
    /// Its milestones' rewards and track go first, then the results of a fight shown on it, then the screen itself.
    /// </summary>
    public static void Leave(Component mode, Component screen, StateMachine machine)
    {
        if (mode.Object.TryGet<MilestoneRewardsController>(out var milestones))
        {
            if (RewardsReceivedUI.TapThrough(milestones.RewardsReceivedUI))
                return;
            if (milestones.UI != null)
            {
                milestones.Deactivate();
                return;
            }
        }

        if (screen.GetInChildren<DungeonCompletionUI>() is var results && results != null)
            results.OnClickedOk();
        else
            machine.SendEvent("Back");
    }
}
