namespace Gauntlore.Content.Sessions;

/// <summary>The managers that take the game from its first scene to a logged-in player.</summary>
public static class StartUp
{
    public static EventStreaming ErrorLog => Manager<EventStreaming>(order: -200);
    public static HTTPRequestManager Requests => Manager<HTTPRequestManager>(order: -60);
    public static CommandManager Commands => Manager<CommandManager>(order: -60);
    public static ContentDownloader Downloader => Manager<ContentDownloader>(order: -60);
    public static ConnectingUI Connecting => Manager<ConnectingUI>(ui => ui.uiPrefab = ConnectingOverlay.Widget);

    public static Session Session =>
        Manager<Session>(
            session =>
            {
                session.sessionObjectPrefabs = [Profiles.Player.Object];
                session.Object.Add(new StateMachine { FSM = SessionGraph() });
            },
            order: -50
        );

    public static GameFlow Flow =>
        Manager<GameFlow>(
            flow =>
            {
                flow.Object.Add(new StateMachine { FSM = FlowGraph() });
                flow.Object.Add<SoundListener>();
            },
            order: -50
        );

    /// <remarks>
    /// The failures are not global transitions. The request queue follows most of them with a "Failure" one frame
    /// later, which must neither replace the box that is already up nor break into a reboot.
    /// </remarks>
    private static StateGraph SessionGraph() =>
        new StateGraph("Session")
            .In("CheckConnectivity")
            .On("Success", "CheckVersion")
            .In("CheckVersion")
            .On("Success", "CheckDeviceOnServer")
            .In("CheckDeviceOnServer")
            .On("Success", "Login")
            .On("NewDevice", "New")
            .In("New")
            .On("Success", "Login")
            .In("Login")
            .On("Success", "LoggedIn")
            .In("LoggedIn")
            .On("Pause", "Paused")
            .In("Paused", "RecoverableDisconnect")
            .On("Resume", "Reconnect")
            .In("Reconnect")
            .On("Success", "LoggedIn")
            .On("NotLoggedIn", "CheckConnectivity")
            .In(
                "CheckConnectivity",
                "CheckVersion",
                "CheckDeviceOnServer",
                "New",
                "Login",
                "LoggedIn",
                "Paused",
                "Reconnect"
            )
            .On("Failure", "KickedOut")
            .On("Banned", "KickedOut")
            .On("DownloadFailed", "KickedOut")
            .On("Restored", "KickedOut")
            .On("Damaged", "KickedOut")
            .On("Renewed", "KickedOut")
            .On("DiskFull", "KickedOut")
            .On("NetworkFailure", "RecoverableDisconnect")
            .On("Maintenance", "RecoverableDisconnect")
            .On("BadVersion", "ForceUpgrade")
            .On("Reset", "Resetting")
            // A download is not made again by a retry, so only a reboot can mend what was waiting for it.
            .In("RecoverableDisconnect")
            .On("DownloadFailed", "KickedOut")
            .In("KickedOut", "RecoverableDisconnect", "ForceUpgrade")
            .On("Reset", "Resetting")
            .In("Resetting")
            .On("Reset", "CheckConnectivity");

    /// <remarks>"SessionStarted" also follows a reconnection, so only the end of a session leads back to a new profile.</remarks>
    private static StateGraph FlowGraph() =>
        new StateGraph("GameFlow")
            .In("WaitForSession")
            .On("SessionStarted", "LoadPlayer")
            .In("LoadPlayer")
            .Loop("SessionStarted")
            .On("PlayerLoaded", "FrontEnd")
            .In("FrontEnd")
            .Always("SessionEnded", "WaitForSession");
}
