using System.Text.Json.Nodes;

namespace Gauntlore.Client.Sessions;

public sealed partial class Session
{
    public const string PingPath = "ping";
    public const string SubmissionPath = "prod/submissionversion";

    // What the present state has asked for. An answer that came after the state was left would move the wrong one on.
    private HTTPRequestManager.RetryRequest? stateRequest;
    private Routine? stateRoutine;
    private int statesEntered;
    private bool hasLoggedIn;
    private SceneObject? stateBox;
    private Action? showStateBoxAgain;
    private int stateBoxShownIn;

    private static HTTPRequestManager Queue => HTTPRequestManager.Instance;

    public void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        statesEntered++;
        if (stateRequest != null)
            Queue.Cancel(stateRequest);

        switch (change.To)
        {
            case "Reconnect" when !hasLoggedIn:
                SendEvent("NotLoggedIn");
                break;
            case "CheckConnectivity" or "Reconnect":
                CheckConnectivity();
                break;
            case "CheckVersion":
                EventStreaming.Send();
                Queue.SetLoginMode();
                stateRequest = Backend.Get("v1/check/version", _ => SendEvent("Success"), new { version });
                break;
            case "CheckDeviceOnServer":
                MarrowindGameObject.Instance.Initialise(serverType == ServerType.Production);
                stateRequest = Backend.Get("v1/auth/deviceexists", OnDeviceChecked, new { deviceId = DeviceId });
                break;
            case "New" when askBeforeNewAccount:
                AskBeforeNewAccount();
                break;
            case "New":
                MakeAccount();
                break;
            case "Login":
                stateRequest = Backend.Post(
                    "v1/auth/devicelogin",
                    new
                    {
                        deviceId = DeviceId,
                        playerId = PlayerId,
                        version,
                    },
                    OnLogin
                );
                break;
            case "LoggedIn":
                StartSession(reconnected: change.From == "Reconnect");
                break;
            case "KickedOut":
                ShowKickedOut(change.EventTrigger);
                break;
            case "RecoverableDisconnect":
                ShowDisconnected(change.EventTrigger);
                break;
            case "ForceUpgrade":
                ShowForceUpgrade();
                break;
            case "Resetting":
                hasLoggedIn = false;
                ConnectingUI.Instance.Enabled = true;
                Queue.SetCheckConnectionMode();
                Chat.LeaveGuildChat();
                GameFlow.SendEvent("SessionEnded");
                break;
        }
    }

    public void Ping()
    {
        var ping = WebRequest.Get(GetUri(PingPath), _ => OnPing());
        ping.ConnectTimeout = TimeSpan.FromSeconds(5);
        stateRequest = Queue.AddRequest(ping);
    }

    private void CheckConnectivity()
    {
        Queue.SetCheckConnectionMode();
        if (!ConnectingUI.Instance.IsShowing())
        {
            ConnectingUI.Instance.Push();
            ShouldPopConnectingUI = true;
        }
        if (sessionObjects.Count == 0)
            CreateSessionObjects();

        var reachable = serverType == ServerType.Local || Network.CanReach(GetUri(""));
        Log.Info($"Internet reachability: {Device.Current.HasNetwork}");
        if (!reachable)
            SendEvent("NetworkFailure");
        else if (serverType == ServerType.Production)
        {
            var check = WebRequest.Get(
                $"{Connection.SubmissionCheck}{SubmissionPath}?platform=google",
                OnSubmissionVersion
            );
            stateRequest = Queue.AddRequest(check, check_server_signature: false);
        }
        else
            Ping();
    }

    private void OnSubmissionVersion(WebReply reply)
    {
        Log.Info($"Submission version: {reply.Text}");
        if (reply.Text == version && serverType == ServerType.Production)
        {
            Log.Info("This client version is currently in submission - switching back to submission environment");
            serverType = ServerType.Submission;
        }
        else if (reply.Text == "maintenance")
        {
            SendEvent("Maintenance");
            return;
        }
        Ping();
    }

    private void OnPing()
    {
        if (ContentDownloader.Instance.Initialised)
        {
            SendEvent("Success");
            return;
        }

        stateRequest = ConfigPatchManager.Instance.PullServerPatches(() =>
        {
            stateRoutine?.Stop();
            stateRoutine = StartRoutine(ContentDownloader.Instance.Initialise(serverType));
        });
    }

    private void OnDeviceChecked(JsonNode reply)
    {
        if (!reply.Bool("exists"))
        {
            SendEvent("NewDevice");
            return;
        }

        PlayerId = reply.Object("data").Items("players")[0].As<string>();
        SendEvent("Success");
    }

    private void MakeAccount() =>
        stateRequest = Backend.Post("v1/auth/new", new { deviceId = DeviceId, name = "" }, OnPlayerMade);

    /// <summary>The settings that named this computer's player were lost: a new one is made only if the player wants.</summary>
    private void AskBeforeNewAccount()
    {
        SwitchOverlayOff();
        var quit = new MessageBox.ButtonDataAction(
            "SESSION_QUIT".Localise(),
            _ => Device.Current.Quit(),
            MessageBox.ButtonData.ButtonType.Cancel
        );
        ShowBox("SESSION_SETTINGS_LOST", canDismiss: false, quit, Button("SESSION_START_ANEW", StartAnew));

        void StartAnew()
        {
            askBeforeNewAccount = false;
            showStateBoxAgain = null;
            ChangeDeviceId(DeviceId);
            LocalStore.Current.Remove(DeviceIdLostKey);
            ConnectingUI.Instance.Enabled = true;
            ConnectingUI.Instance.Push();
            ShouldPopConnectingUI = true;
            MakeAccount();
        }
    }

    private void OnPlayerMade(JsonNode reply)
    {
        PlayerId = reply.Text("playerId");
        SendEvent("Success");
    }

    private void OnLogin(JsonNode reply)
    {
        SessionKey = reply.Text("sessionKey");
        Queue.UpdateSessionKey(SessionKey);
        Log.Info("Player logged in successfully");
        Log.Info($"Player id: {PlayerId}");
        OutsideServices.Current.Ads.Initialise(PlayerId, OutsideServices.Current.Keys.AdsApplicationKey);
        SessionNumber = reply.Long("numSessions", SessionNumber);
        SendEvent("Success");
    }

    private void StartSession(bool reconnected)
    {
        hasLoggedIn = true;
        if (ShouldPopConnectingUI)
            ConnectingUI.Instance.Pop();
        ShouldPopConnectingUI = false;
        ConfigPatchManager.Instance.ServerPatchesReady = true;
        GameFlow.SendEvent("SessionStarted");
        Queue.SetLoggedInMode();
        // A player whose progress was deleted is gone from the server: nothing is sent as them until the reboot.
        if (reconnected && !IsProgressDeleted)
            Backend.Post("v1/player/heartbeat", Backend.Credentials);
    }

    private void ShowKickedOut(string trigger)
    {
        var tag = trigger switch
        {
            "DownloadFailed" => "SESSION_DOWNLOAD_FAILED",
            "Banned" => "SERVER_CHEATER_BANNED",
            "Restored" => "SESSION_RECORD_RESTORED",
            "Damaged" => "SESSION_RECORD_DAMAGED",
            "DiskFull" => "SESSION_DISK_FULL",
            _ => "SESSION_SERVER_ERROR",
        };
        SwitchOverlayOff();
        ShowBox(tag, canDismiss: true, Button("FE_OK", Reboot));
        Log.Info($"You have been kicked out!!!! (Event trigger: {trigger})");
    }

    private void ShowDisconnected(string trigger)
    {
        SwitchOverlayOff();
        // Held until the retry: sent now, requests would use up their attempts, or fail with nobody listening.
        Queue.SetCheckConnectionMode();
        var tag = trigger == "Maintenance" ? "UI_SERVERS_DOWN_FOR_MAINTENANCE" : "SESSION_CANNOT_CONNECT";
        ShowBox(tag, canDismiss: false, Button("FE_RETRY", Retry));
        Log.Info("You are disconnected, but you can retry!!!!");

        static void Retry()
        {
            ConnectingUI.Instance.Enabled = true;
            SendEvent("Resume");
        }
    }

    private void ShowForceUpgrade()
    {
        ConnectingUI.Instance.CancelAll();
        // Without a store to send the player to, the box says where the new version is found, and the game ends.
        var hasStore = Connection.StoreLink != "";
        var ok = hasStore ? Button("FE_OK", OpenStorePage) : Button("FE_OK", Device.Current.Quit);
        // The store opens beside the game's window, which has nothing else to show.
        ok.dismissOnClick = false;
        ShowBox(hasStore ? "SESSION_FORCE_UPGRADE" : "SESSION_FORCE_UPGRADE_DESKTOP", canDismiss: false, ok);
        Log.Info("You are using an unsupported version!!!!");
    }

    private void SwitchOverlayOff()
    {
        ConnectingUI.Instance.CancelAll();
        ConnectingUI.Instance.Enabled = false;
        ShouldPopConnectingUI = false;
    }

    /// <summary>A box that lasts no longer than the state that it explains.</summary>
    private void ShowBox(string tag, bool canDismiss, params MessageBox.ButtonData[] buttons)
    {
        var shownIn = statesEntered;
        stateBox = MessageBoxManager.Instance.Enqueue(
            tag.Localise(),
            canDismiss,
            [.. buttons],
            () => statesEntered != shownIn
        );
        showStateBoxAgain = () => ShowBox(tag, canDismiss, buttons);
        stateBoxShownIn = shownIn;
    }

    /// <summary>
    /// Nor any shorter: a scene change takes the box on screen with it, while the state still waits for the player's
    /// answer, which only the box can give.
    /// </summary>
    private void KeepStateBox()
    {
        if (showStateBoxAgain == null || stateBox != null)
            return;

        var again = showStateBoxAgain;
        showStateBoxAgain = null;
        if (stateBoxShownIn == statesEntered)
            again();
    }

    private static MessageBox.ButtonDataAction Button(string tag, Action action) => new(tag.Localise(), _ => action());
}
