/*
 * Turns failure entries from the world's log into JSON records and keeps them on disk until they
 * can be posted. A logged failure goes through OnLogMessageReceived to Log, which drops repeats,
 * adds details of the player and build, and hands the record to the nested Logger, which appends
 * one line to the file. Sending runs the other way: the static Send has the Logger read the file
 * back, delete it and pass the records to Upload. Since failures can arrive on different threads,
 * the set of seen errors and the file each have their own lock.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Gauntlore.Client.Sessions;

/// <summary>Writes each distinct error of a run to a file, which the next version check uploads.</summary>
public sealed class EventStreaming : Singleton<EventStreaming>
{
    /// <summary>The file. Its own failures are logged as plain messages, so that they cannot feed themselves.</summary>
    public sealed class Logger(string dataFolder, Action<List<JsonObject>> sendAction)
    {
        private readonly Lock fileLock = new();

        public string LogDirectory { get; } = Path.Combine(dataFolder, "logs");
        public string LogFile => Path.Combine(LogDirectory, "applog.log");
        public Action<List<JsonObject>> SendAction => sendAction;

        public void Log(JsonObject payload)
        {
            Try("Failed to create log directory: ", () => Directory.CreateDirectory(LogDirectory));
            Try("Failed to write to log file: ", () => File.AppendAllLines(LogFile, [payload.ToJsonString()]));
        }

        /// <summary>
        /// Sends nothing when the file is missing or holds no readable record. The upload is
        /// started after the file work, outside the lock, so a thread that logs an error meanwhile
        /// waits only for the disk.
        /// </summary>
        public void Send()
        {
            if (!File.Exists(LogFile))
                return;

            List<JsonObject> records = [];
            Try(
                "Failed to read or delete log file: ",
                () =>
                {
                    // ReadLines is lazy, so AddRange must run through it here, which also closes
                    // the file before the delete. OfType drops the nulls of unreadable lines along
                    // with valid JSON that is not an object.
                    records.AddRange(File.ReadLines(LogFile).Select(ParseLine).OfType<JsonObject>());
                    File.Delete(LogFile);
                }
            );
            if (records.Count > 0)
                SendAction(records);
        }

        private static JsonNode? ParseLine(string line)
        {
            try
            {
                return GameJson.Parse(line);
            }
            catch (JsonException)
            {
                // Torn by a crash in the middle of a write.
                return null;
            }
        }

        /// <summary>
        /// Runs one piece of file work under the lock and swallows only disk and permission errors;
        /// any other exception reaches the caller. Log calls it twice, so a failed directory step
        /// does not stop the attempt to write.
        /// </summary>
        private void Try(string failure, Action work)
        {
            try
            {
                lock (fileLock)
                    work();
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // Qualified because plain Log means this class's own method here.
                Engine.Log.Info(failure + error.Message);
            }
        }
    }

    /// <summary>
    /// Holds signatures, not the texts themselves, and is touched only under a lock on itself. It
    /// lives as long as this instance, so an error seen in an earlier run is written again.
    /// </summary>
    private readonly HashSet<(string Message, string StackTrace)> logged = [];

    // Errors come from any thread, and only the main one can look things up in the world.
    private World world;
    private string signingKey;
    private Session? session;
    private Logger logger;

    private static string platform =>
        OperatingSystem.IsWindows() ? "Windows"
        : OperatingSystem.IsMacOS() ? "macOS"
        : "Linux";

    protected override void OnCreate()
    {
        base.OnCreate();
        (world, signingKey) = (World.Current, Session.Connection.SigningKey);
        // The logger has to exist before the subscription on the next line, as an entry may arrive
        // from another thread at once.
        logger = new Logger(Device.Current.DataFolder, Upload);
        world.Logged += OnLogMessageReceived;
    }

    /// <summary>
    /// Until this has run, session is null and records go out without device_id and player_id.
    /// </summary>
    protected override void Start() => session = Session.Current;

    protected override void OnDestroy()
    {
        world.Logged -= OnLogMessageReceived;
        base.OnDestroy();
    }

    public static void Send()
    {
        // Upload needs the session for its address, so without one the file stays on disk for a
        // later call.
        if (HasInstance && Session.HasInstance)
            Instance.logger.Send();
    }

    public void Log(string type, string message, string stack_trace)
    {
        // Message and stack count as a pair: one message from two different stacks gives two
        // records, while the same message and stack a second time gives none.
        var (messageHash, stackHash) = (Signature.Of(signingKey, message), Signature.Of(signingKey, stack_trace));
        lock (logged)
        {
            if (!logged.Add((messageHash, stackHash)))
                return;
        }

        var record = new JsonObject
        {
            ["message"] = message,
            ["type"] = type,
            ["stack_trace"] = stack_trace,
            ["message_hash"] = messageHash,
            ["stack_trace_hash"] = stackHash,
        };
        // The hash tells devices apart just as well, and nobody can log in with it.
        if (session != null)
            record["device_id"] = Signature.Of(signingKey, session.DeviceId);
        if (session != null && session.PlayerId != "")
            record["player_id"] = session.PlayerId;
        record["version"] = Session.version;
        record["platform"] = platform;
        record["debug"] = Session.IsDebugBuild;
        record["timestamp"] = world.Options.Time.GetUtcNow().ToUnixTimeMilliseconds();
        logger.Log(record);
    }

    private void OnLogMessageReceived(LogEntry entry)
    {
        if (entry.IsFailure)
            Log(entry.Kind.ToString().ToLowerInvariant(), entry.Message, entry.Stack);
    }

    private static void Upload(List<JsonObject> records)
    {
        var request = WebRequest.PostJson(Session.Instance.GetUri("v1/check/log"), GameJson.Write(records));
        HTTPRequestManager.SignRequest(request);
        request.Send();
    }
}
