namespace Gauntlore.Client.Hub;

/// <summary>The map, built behind the loading screen, which simply goes.</summary>
public sealed class HubLoaded : LoadedScene
{
    public override int Order => 0;
    public override bool IsBuilt => FrontEnd.HasInstance;

    public override Canvas? Canvas => FrontEnd.HasInstance ? FrontEnd.Instance.FrontEndCanvas : null;

    public override void Enter(AsyncLevelLoader loader) => loader.Uncover();
}

/// <summary>Once the map is in view: the log-in may go ahead, and the session's start is told once.</summary>
public sealed class HubGreeting : AfterLoading
{
    public override int Order => 0;

    public override void Uncovered()
    {
        if (!FrontEnd.HasInstance)
            return;

        var (frontEnd, session) = (FrontEnd.Instance, Session.Instance);
        if (TutorialLink.LetsTheLogInGoAhead(session.Player))
            frontEnd.ReadyToAuthenticate = true;
        if (!session.HasSentSessionStartEvent)
        {
            session.HasSentSessionStartEvent = true;
            TutorialLink.Tell("SessionStart");
        }
    }
}
