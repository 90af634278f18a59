namespace Gauntlore.Client.Sessions;

/// <summary>Takes over from the log-in: reads the profile, then opens the tutorial's first dungeon or the map.</summary>
public sealed class GameFlow : Singleton<GameFlow>
{
    /// <summary>Shows the computer player's card scores on the combatant panels.</summary>
    public bool DebugAIScoring;

    /// <summary>The state of the flow's graph; "FrontEnd" means that the game is up.</summary>
    public static string State => HasInstance ? Instance.Require<StateMachine>().CurrentState : "";

    public bool DebugActions => false;

    public static void SendEvent(string eventName)
    {
        if (HasInstance)
            Instance.Require<StateMachine>().SendEvent(eventName);
    }
}
