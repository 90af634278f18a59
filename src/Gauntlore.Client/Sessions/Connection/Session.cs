using System.Collections;

namespace Gauntlore.Client.Sessions;

/// <summary>Who this client is to the server, and the road from start-up to a logged-in session and back.</summary>
public sealed partial class Session : Singleton<Session>
{
    public enum ServerType
    {
        Local,
        Staging,
        Release,
        Submission,
        Production,
    }

    public const string version = ConnectionSettings.GameVersion;
    public const int iPhoneXSpacer = 125;
    public const int iPhoneXStatusBar = 50;

    private const string DeviceIdKey = "DeviceId";
    private const string DeviceIdLostKey = "DeviceIdLost";
    private const float SecondsBetweenRenewals = 300;

    /// <summary>The objects that make up a session and are made anew by a reboot. One carries the <see cref="Player"/>.</summary>
    public List<SceneObject> sessionObjectPrefabs = [];

    private readonly List<SceneObject> sessionObjects = [];
    private ServerType serverType;
    private float nextRenewal;
    private bool askBeforeNewAccount;

    public static bool iPhoneX => false;

#if DEBUG
    public static bool IsDebugBuild => true;
#else
    public static bool IsDebugBuild => false;
#endif

    /// <summary>The servers' addresses and the signing key, which the host provides to the world.</summary>
    public static ConnectionSettings Connection => World.Get<ConnectionSettings>();

    /// <summary>The state of the session's graph; empty without a session.</summary>
    public static string State => HasInstance ? Instance.Require<StateMachine>().CurrentState : "";

    public string DeviceId { get; private set; } = "";

    /// <summary>Empty until the server has named it.</summary>
    public string PlayerId { get; private set; } = "";

    public string SessionKey { get; private set; } = "";
    public long SessionNumber { get; private set; }

    /// <summary>The local player. Null before the first connection attempt and in the middle of a reboot.</summary>
    public Player Player { get; set; }

    public string? LocalServerIP { get; set; }
    public bool ShouldPopConnectingUI { get; set; }
    public bool HasSentSessionStartEvent { get; set; }

    protected override void OnCreate()
    {
        if (LocalStore.Current.GetString(DeviceIdKey) is { Length: > 0 } stored)
            DeviceId = stored;
        else if (LocalStore.Current.WasLost || LocalStore.Current.Has(DeviceIdLostKey))
        {
            // The new id is kept only once the player agrees, and the question until then, or a later start would
            // make a new account unasked.
            Log.Info("The settings were lost - asking before a new player is made");
            LocalStore.Current.Set(DeviceIdLostKey, "1");
            DeviceId = Guid.NewGuid().ToString();
            askBeforeNewAccount = true;
        }
        else
        {
            Log.Info("No DeviceId found - generating a new one");
            ChangeDeviceId(Guid.NewGuid().ToString());
        }

        World.Current.LeastLogged = IsDebugBuild ? LogKind.Info : LogKind.Error;
        serverType = Enum.Parse<ServerType>(Connection.Environment);
        LocalServerIP = Connection.LocalServerIP;
        Log.Info($"ServerType: {serverType}");
        ApplyDeviceSettings();
        ShouldCheckSocialAccountProgress = true;
        base.OnCreate();
    }

    // In real seconds: the session must also outlast a battle that is left paused.
    protected override void Update()
    {
        KeepStateBox();
        if (Clock.UnscaledTime < nextRenewal)
            return;

        nextRenewal = Clock.UnscaledTime + SecondsBetweenRenewals;
        RegenerateSession();
    }

    protected override void OnPause(bool paused)
    {
        Chat.OnPause(paused);
        if (paused)
        {
            SendEvent("Pause");
            return;
        }

        ShouldCheckSocialAccountProgress = true;
        if (State == "ForceUpgrade")
            Reboot();
        else if (State is not ("KickedOut" or "RecoverableDisconnect"))
            SendEvent("Resume");
    }

    /// <summary>Sends an event to the session's graph, if there is a session.</summary>
    public static void SendEvent(string eventName)
    {
        if (HasInstance)
            Instance.Require<StateMachine>().SendEvent(eventName);
    }

    /// <summary>Opens the game's page in its store, if it has one.</summary>
    public static void OpenStorePage()
    {
        if (Connection.StoreLink != "")
            Device.Current.OpenAddress(Connection.StoreLink);
    }

    public ServerType GetServerType() => serverType;

    public string GetUri(string suffix) =>
        (serverType == ServerType.Local ? $"http://{LocalServerIP}:9000/" : Connection.Game[serverType.ToString()])
        + suffix;

    /// <remarks>The id is all that a log-in needs, so it is never logged.</remarks>
    public void ChangeDeviceId(string id)
    {
        Log.Info("Changing device id");
        DeviceId = id;
        LocalStore.Current.Set(DeviceIdKey, id);
    }

    public void RegenerateSession()
    {
        if (State == "LoggedIn")
            Backend.Post("v1/player/regeneratesession", Backend.Credentials);
    }

    /// <summary>Starts the game over, down to the log-in. Command packets survive it.</summary>
    public void Reboot()
    {
        // A second "Reset" would skip ahead to a log-in with the old session objects.
        if (State == "Resetting")
            return;

        ConnectingUI.Instance.CancelAll();
        if (DungeonFlow.HasInstance)
            DungeonFlow.Instance.Mode.Abandoned(DungeonFlow.Instance);
        Analytics.OnBattleInterrupted();
        AsyncLevelLoader.Instance.LoadLevel("eventsystem");
        CommandManager.Instance.SendPackets();
        HTTPRequestManager.Instance.ClearPendingRequests();
        // What was done as a deleted player has been let go of above; the game now starts as a new one.
        IsProgressDeleted = false;
        if (QuestManager.HasInstance)
            QuestManager.Instance.StartOver();
        SendEvent("Reset");
    }

    public IEnumerator RebootNextFrame()
    {
        yield return Wait.EndOfFrame;
        Reboot();
    }

    public void DestroySessionObjects()
    {
        StopAllRoutines();
        foreach (var sessionObject in sessionObjects)
        {
            sessionObject.GetAll<Component>().ForEach(component => component.StopAllRoutines());
            sessionObject.Destroy();
        }
        sessionObjects.Clear();
        Player = null!;
    }

    public void ReceivedMemoryWarning(string param)
    {
        Log.Info("Session:ReceivedMemoryWarning - force a collect...");
        GC.Collect();
    }

    private static void ApplyDeviceSettings()
    {
        Device.Current.Quality = LocalStore.Current.GetInt("GraphicsQuality", 2);
        LocalStore.Current.Set("GraphicsQuality", Device.Current.Quality);
        Clock.TargetFrameRate = LocalStore.Current.GetInt("PowerSave") == 1 ? 15 : 30;
    }

    private void CreateSessionObjects()
    {
        Log.Info("Creating session objects");
        foreach (var prefab in sessionObjectPrefabs)
        {
            // Known before its hooks run, so that it can tell itself from an opponent's profile.
            var sessionObject = prefab.Clone(prepare: copy =>
            {
                if (copy.TryGet<Player>(out var player))
                    Player = player;
            });
            sessionObject.KeepAcrossScenes();
            sessionObjects.Add(sessionObject);
        }
    }
}
