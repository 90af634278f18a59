namespace Gauntlore.Client.Quests;

/// <summary>The way to the bounty board that the bounty objectives share: across to the tavern, then the board.</summary>
internal static class BountyBoard
{
    public static void Open(ObjectiveBase objective)
    {
        if (WorldMap.HasInstance)
            objective.StartRoutine(WorldMap.Instance.GoToTavern());
        if (OnboardingManager.GetStep<BountyIntro>() != null)
        {
            if (QuestUI.SM != null)
                QuestUI.SM.SendEvent("Quit");
            return;
        }
        if (WorldMap.HasInstance && WorldMap.Instance.tavernSubLocations.Find(IsBoard) is var board && board != null)
            board.OnClickFromCode(zoom_in: true);
    }

    private static bool IsBoard(MapLocation place) => place.location == FrontEnd.MapLocation.Bounty;
}
