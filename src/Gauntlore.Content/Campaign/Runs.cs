namespace Gauntlore.Content.Campaign;

/// <summary>The managers that take a party into a dungeon and out again.</summary>
public static class Runs
{
    public static DungeonManager Catalogue =>
        Manager<DungeonManager>(catalogue => catalogue.dungeonSequences = Locations.All);

    public static DungeonFlow Flow =>
        Manager<DungeonFlow>(flow =>
            flow.Object.Add(
                new StateMachine
                {
                    FSM = new StateGraph("DungeonFlow")
                        .In("Idle", "FightFinished")
                        .On("Start", "Initialise")
                        .In("Initialise")
                        .On("Initialised", "Room")
                        .In("Room")
                        .On("Win", "FightFinished")
                        .On("Lose", "FightFinished")
                        .In("FightFinished")
                        .On("NextRoom", "Room")
                        .In("Room", "FightFinished")
                        .On("Quit", "Idle"),
                }
            )
        );

    /// <remarks>
    /// A run that was quit leaves this machine crawling, so the next start must enter that state anew to clear the
    /// loot. Playing again must not pass through "Inactive", which would quit the run that it starts.
    /// </remarks>
    public static DungeonCompletion Completion =>
        Manager<DungeonCompletion>(completion =>
            completion.Object.Add(
                new StateMachine
                {
                    FSM = new StateGraph("DungeonCompletion")
                        .In("Inactive")
                        .Always("StartDungeonCrawl", "DungeonCrawling")
                        .In("DungeonCrawling")
                        .On("FinishDungeonCrawl", "ShowUI")
                        .In("ShowUI")
                        .On("Restart", "DungeonCrawling")
                        .In("DungeonCrawling", "ShowUI")
                        .On("Deactivate", "Inactive"),
                }
            )
        );
}
