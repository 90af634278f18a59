namespace Gauntlore.Client.Sessions;

/// <summary>The empty scene of a reset: once it is up, the session's objects go and the session starts again.</summary>
public sealed class ResetLoaded : LoadedScene
{
    public override int Order => 20;
    public override bool IsBuilt => Session.State == "Resetting";

    public override void Enter(AsyncLevelLoader loader)
    {
        Session.Instance.DestroySessionObjects();
        loader.StartRoutine(Session.Instance.Require<StateMachine>().SendEventNextFrame("Reset"));
    }
}
