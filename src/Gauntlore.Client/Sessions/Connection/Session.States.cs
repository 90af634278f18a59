using System.Collections;
using System.Text.Json.Nodes;

namespace Gauntlore.Client.Sessions;

public sealed partial class Session
{
    public const string PingPath = "ping";
    public const string SubmissionPath = "prod/submissionversion";

    // What the present state has asked for. An answer that came after the state was left would move the wrong one on.
    private readonly List<HTTPRequestManager.RetryRequest> stateRequests = [];

    // The device is asked after beside the version, and its answer waits for the state that reads it.
    private HTTPRequestManager.RetryRequest? deviceCheck;
    private JsonNode? deviceReply;

    // The ping and the config patches go out together; the content is read once both are in.
    private bool pinged;
    private bool patchesPulled;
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
        stateRequests.ForEach(Queue.Cancel);
        stateRequests.Clear();
        if (change is not { From: "CheckVersion", To: "CheckDeviceOnServer" })
            ForgetDeviceCheck();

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
                // Neither answer needs the other, so they travel side by side; the device's is read only once the
                // version has passed.
                Ask(Backend.Get("v1/check/version", _ => OnVersionChecked(), new { version }));
                deviceCheck = Queue.SendNow(
                    Backend.Get("v1/auth/deviceexists", OnDeviceAnswered, new { deviceId = DeviceId })
                );
                break;
            case "CheckDeviceOnServer":
                MarrowindGameObject.Instance.Initialise(serverType == ServerType.Production);
                deviceCheck ??= Queue.SendNow(
                    Backend.Get("v1/auth/deviceexists", OnDeviceAnswered, new { deviceId = DeviceId })
                );
                break;
            case "New" when askBeforeNewAccount:
                AskBeforeNewAccount();
                break;
            case "New":
                MakeAccount();
                break;
            case "Login":
                Ask(
                    Backend.Post(
                        "v1/auth/devicelogin",
                        new
                        {
                            deviceId = DeviceId,
                            playerId = PlayerId,
                            version,
                        },
                        OnLogin
                    )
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
        (pinged, patchesPulled) = (false, false);
        Ask(Queue.AddRequest(ping));
        // The patches ask nothing of the ping's answer: they are the same server's, and go out beside it.
        if (!ContentDownloader.Instance.Initialised)
            Ask(LiveSession.PullPatches(OnPatchesPulled));
    }

    /// <summary>Kept as the present state's, and sent in this frame if nothing ahead of it holds it back.</summary>
    private void Ask(HTTPRequestManager.RetryRequest request) => stateRequests.Add(Queue.SendNow(request));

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
            Ask(Queue.AddRequest(check, check_server_signature: false));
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
        pinged = true;
        if (ContentDownloader.Instance.Initialised)
            SendEvent("Success");
        else if (patchesPulled)
            InitialiseContent();
    }

    private void OnPatchesPulled()
    {
        patchesPulled = true;
        if (pinged)
            InitialiseContent();
    }

    private void InitialiseContent()
    {
        stateRoutine?.Stop();
        stateRoutine = StartRoutine(ContentDownloader.Instance.Initialise(serverType));
    }

    private void OnVersionChecked()
    {
        SendEvent("Success");
        // Answered first, the device waited for this state.
        if (deviceReply is { } reply && State == "CheckDeviceOnServer")
            OnDeviceChecked(reply);
    }

    private void OnDeviceAnswered(JsonNode reply)
    {
        deviceReply = reply;
        if (State == "CheckDeviceOnServer")
            OnDeviceChecked(reply);
    }

    private void ForgetDeviceCheck()
    {
        if (deviceCheck != null)
            Queue.Cancel(deviceCheck);
        (deviceCheck, deviceReply) = (null, null);
    }

    private void OnDeviceChecked(JsonNode reply)
    {
        ForgetDeviceCheck();
        if (!reply.Bool("exists"))
        {
            SendEvent("NewDevice");
            return;
        }

        PlayerId = reply.Object("data").Items("players")[0].As<string>();
        SendEvent("Success");
    }

    private void MakeAccount() =>
        Ask(Backend.Post("v1/auth/new", new { deviceId = DeviceId, name = "" }, OnPlayerMade));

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
            "Renewed" => "SESSION_RECORD_RENEWED",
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
        // The log-in can overtake the download of the language, and the box would show its raw tags.
        if (LocalisationManager.HasInstance && LocalisationManager.Instance.SwitchingLanguage)
        {
            StartRoutine(ShowBoxOnceTextsAreIn(tag, canDismiss, buttons, shownIn));
            return;
        }

        stateBox = MessageBoxManager.Instance.Enqueue(
            tag.Localise(),
            canDismiss,
            [.. buttons],
            () => statesEntered != shownIn
        );
        showStateBoxAgain = () => ShowBox(tag, canDismiss, buttons);
        stateBoxShownIn = shownIn;
    }

    private IEnumerator ShowBoxOnceTextsAreIn(string tag, bool canDismiss, MessageBox.ButtonData[] buttons, int shownIn)
    {
        yield return Wait.While(() => LocalisationManager.Instance.SwitchingLanguage);
        if (statesEntered == shownIn)
            ShowBox(tag, canDismiss, buttons);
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
