using System.Collections;

namespace Gauntlore.Client.Sessions;

/// <summary>Takes over from the log-in: reads the profile, then opens the tutorial's first dungeon or the map.</summary>
public sealed class GameFlow : Singleton<GameFlow>
{
    /// <summary>Shows the computer player's card scores on the combatant panels.</summary>
    public bool DebugAIScoring;

    private HTTPRequestManager.RetryRequest? profilePull;

    /// <summary>The state of the flow's graph; "FrontEnd" means that the game is up.</summary>
    public static string State => HasInstance ? Instance.Require<StateMachine>().CurrentState : "";

    public bool DebugActions => false;

    protected override void LateUpdate()
    {
        // The sound listener rides on this object.
        if (GameCamera.IsActive)
            (Object.Position, Object.Rotation) = (GameCamera.GetPosition(), GameCamera.GetRotation());
        if (Session.HasInstance && Session.Instance.Player != null)
            World.Get<Audio>().Volume = Session.Instance.Player.MasterVolume;
    }

    public static void SendEvent(string eventName)
    {
        if (HasInstance)
            Instance.Require<StateMachine>().SendEvent(eventName);
    }

    public void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        StopAllRoutines();
        if (change.To == "LoadPlayer")
            LoadPlayer(reconnected: change.From == "LoadPlayer");
        else if (change.To == "FrontEnd")
            EnterGame();
    }

    private void LoadPlayer(bool reconnected)
    {
        if (!reconnected || !ConnectingUI.Instance.IsShowing())
            ConnectingUI.Instance.Push();

        // A second read would double the cards, so only a pull that was dropped is made again.
        if (reconnected && profilePull is { GivenUp: false })
            return;

        profilePull = Session.Instance.Player.Pull(false);
    }

    private void EnterGame()
    {
        ConnectingUI.Instance.Pop();
        OnboardingManager.Initialise();
        var player = Session.Instance.Player;
        if (player.Archetypes.Count == 0 && ArchetypeManager.Instance.initialArchetype is var hero && hero != null)
            player.AddArchetype(hero, deserializing: false, "add_archetype");
        StartRoutine(OpenFirstScene());
    }

    private static IEnumerator OpenFirstScene()
    {
        yield return Wait.EndOfFrame;
        if (!OnboardingManager.SendEvent("FirstDungeon"))
            AsyncLevelLoader.Instance.LoadLevels(["WorldMap_01", "frontend"]);
    }
}
