using System.Diagnostics;

namespace Gauntlore.Client.Sessions;

/// <summary>
/// The one road to the game server. It signs, queues, sends and retries; a request's own callback hears only of a
/// good reply, and every failure becomes a retry or an event of the <see cref="Session"/>.
/// </summary>
public sealed partial class HTTPRequestManager
    : ConfigSingleton<HTTPRequestManager, HTTPRequestManager.HTTPRequestManagerConfig>
{
    public sealed class HTTPRequestManagerConfig : ConfigBase
    {
        public int maxRequestRetries;
        public int minSecondsBetweenRetries;
        public int maxNetworkFailures = 1;
    }

    public sealed class RetryRequest(WebRequest request, bool checkServerSignature)
    {
        public readonly WebRequest request = request;
        public readonly bool checkServerSignature = checkServerSignature;
        public int retries;
        public int networkFailures;
        public float lastRetryTime = float.NegativeInfinity;
        public bool inFlight;

        /// <summary>It will not be sent again, and its callback will never run.</summary>
        public bool GivenUp { get; set; }

        /// <summary>A packet is something that the player has done, so it outlives outages and reboots.</summary>
        public bool IsPacket => request.Url.AbsolutePath.EndsWith("/" + CommandManager.Path, StringComparison.Ordinal);

        /// <summary>After it the player may be gone, so nothing asked behind it leaves before its answer.</summary>
        public bool DeletesThePlayer =>
            request.Url.AbsolutePath.EndsWith("/" + Session.DeletePath, StringComparison.Ordinal);
    }

    private const string Connect = "connect";
    private const string Login = "login";
    private const string LoggedIn = "loggedin";

    private static readonly TimeSpan QuitPatience = TimeSpan.FromSeconds(2);

    public int maxRequestRetries = 3;
    public int minSecondsBetweenRetries = 20;
    public int maxNetworkFailures = 1;

    private readonly List<RetryRequest> requests = [];
    private string mode = Connect;

    public IReadOnlyList<RetryRequest> Requests => requests;

    protected override void Update() => SendRequests();

    protected override void OnQuit()
    {
        Log.Guard(SettleInterruptedBattle);
        Chat.OnQuit();
        if (CommandManager.HasInstance)
            CommandManager.Instance.SendPackets();
        SendLastPackets();
        SendRequests();
    }

    /// <summary>Queues the request; the next pump sends it.</summary>
    /// <returns>Given up at once while the game waits to reboot after its player was deleted.</returns>
    public RetryRequest AddRequest(WebRequest req, bool check_server_signature = true)
    {
        var queued = new RetryRequest(req, check_server_signature);
        // The server has forgotten the player, so whatever is asked in its name now could only be refused.
        if (Session.HasInstance && Session.Instance.IsProgressDeleted && !IsConnectionCheck(req.Url))
        {
            Log.Info($"Not sent, as the player's progress is deleted: {req.Url.AbsolutePath}");
            queued.GivenUp = true;
            return queued;
        }
        var succeeded = req.Completed;
        req.Completed = response =>
        {
            if (requests.Contains(queued) && HandleResponse(queued, response))
                succeeded?.Invoke(response);
        };
        SignRequest(req);
        requests.Add(queued);
        return queued;
    }

    public void SetCheckConnectionMode() => SetMode(Connect, networkFailures: 10, retries: 10, secondsBetween: 1);

    public void SetLoginMode() => SetMode(Login, networkFailures: 1, retries: 3, secondsBetween: 20);

    public void SetLoggedInMode()
    {
        SetMode(LoggedIn, networkFailures: 1, retries: 3, secondsBetween: 20);
        // The server has just answered, so what waited for it need wait no longer.
        foreach (var queued in requests)
            queued.lastRetryTime = float.NegativeInfinity;
    }

    public void SendRequests()
    {
        if (requests.RemoveAll(queued => queued.GivenUp) > 0)
        {
            Log.Info("Too many retries, aborting");
            Session.SendEvent("Failure");
        }

        foreach (var queued in requests)
        {
            if (MayLeave(queued) && Clock.UnscaledTime - queued.lastRetryTime >= minSecondsBetweenRetries)
                Send(queued);

            // What was asked after a packet counts on it: a read must see it, and the next packet builds on it. What
            // was asked after a deletion waits to learn whether its player is still there.
            if ((queued.IsPacket || queued.DeletesThePlayer) && mode == LoggedIn)
                break;
        }
    }

    /// <summary>
    /// Sends a queued request in this frame rather than at the next pump, if the pump would send it now: so what a
    /// state asks for as it is entered, after this frame's pump, does not wait a frame to leave.
    /// </summary>
    public RetryRequest SendNow(RetryRequest queued)
    {
        foreach (var ahead in requests)
        {
            if (ahead == queued)
            {
                if (MayLeave(queued) && Clock.UnscaledTime - queued.lastRetryTime >= minSecondsBetweenRetries)
                    Send(queued);
                break;
            }
            if ((ahead.IsPacket || ahead.DeletesThePlayer) && mode == LoggedIn)
                break;
        }
        return queued;
    }

    /// <summary>Drops everything but command packets.</summary>
    public void ClearPendingRequests() => requests.FindAll(queued => !queued.IsPacket).ForEach(Cancel);

    /// <summary>Drops all that waits to go in the name of a player whom the server has just deleted.</summary>
    public void DropPlayersRequests() =>
        requests.FindAll(queued => !IsConnectionCheck(queued.request.Url)).ForEach(Cancel);

    /// <summary>Drops a request whose answer is no longer wanted.</summary>
    public void Cancel(RetryRequest queued)
    {
        if (!requests.Remove(queued))
            return;

        queued.GivenUp = true;
        queued.request.Abort();
    }

    private void SetMode(string newMode, int networkFailures, int retries, int secondsBetween) =>
        (mode, maxNetworkFailures, maxRequestRetries, minSecondsBetweenRetries) = (
            newMode,
            networkFailures,
            retries,
            secondsBetween
        );

    private bool MayLeave(RetryRequest queued) =>
        mode switch
        {
            LoggedIn => true,
            Login => !queued.IsPacket,
            _ => IsConnectionCheck(queued.request.Url),
        };

    // By path and not by host, as one server may answer for all of them. Asked of every waiting request every frame.
    private static readonly string[] ConnectionChecks =
    [
        "/" + Session.PingPath,
        "/" + Session.SubmissionPath,
        "/v1/config/patch",
    ];

    private static bool IsConnectionCheck(Uri url)
    {
        var path = url.AbsolutePath;
        foreach (var check in ConnectionChecks)
            if (path.EndsWith(check, StringComparison.Ordinal))
                return true;
        return false;
    }

    private static void Send(RetryRequest queued)
    {
        if (queued.inFlight)
            return;

        queued.inFlight = true;
        queued.request.Send();
    }

    /// <summary>No frame follows a quit, so this waits for each packet's reply itself, for a short while.</summary>
    private void SendLastPackets()
    {
        var waited = Stopwatch.StartNew();
        foreach (var packet in requests.FindAll(queued => queued.IsPacket && !queued.GivenUp))
        {
            Send(packet);
            while (packet.inFlight && waited.Elapsed < QuitPatience)
            {
                Thread.Sleep(1);
                World.Current.RunPosted();
            }
            if (requests.Contains(packet) && !packet.GivenUp)
                return;
        }
    }

    private static void SettleInterruptedBattle()
    {
        if (!DungeonFlow.HasInstance || DungeonFlow.Instance.Require<StateMachine>().CurrentState != "Room")
            return;

        DungeonFlow.Instance.Mode.Interrupted(DungeonFlow.Instance);
        Analytics.OnBattleInterrupted();
    }
}
