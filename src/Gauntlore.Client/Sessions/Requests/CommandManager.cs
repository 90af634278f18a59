using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Gauntlore.Client.Sessions;

/// <summary>
/// Sends what the player did, once a second, and checks the server's answers against what the client has already
/// applied. For a packet of one command, <see cref="Backend.Command"/> is shorter.
/// </summary>
public sealed class CommandManager : Singleton<CommandManager>
{
    public sealed class Command
    {
        public string cmd = "";
        public Dictionary<string, object?> args = [];
    }

    public sealed class Packet
    {
        public string id = Guid.NewGuid().ToString();
        public List<Command> commands = [];

        /// <summary>Given one result for each command, each with its "resp". False fails the session.</summary>
        [JsonIgnore]
        public Func<JsonArray, bool>? validate;

        /// <param name="args">An object or dictionary whose members are the arguments, as they are now.</param>
        public Packet Add(string cmd, object? args = null)
        {
            var members = args == null ? [] : GameJson.ToNode(args).AsObject();
            commands.Add(
                new Command
                {
                    cmd = cmd,
                    args = members.ToDictionary(member => member.Key, object? (member) => member.Value),
                }
            );
            return this;
        }
    }

    public sealed class PacketPayload
    {
        public string? player;
        public string? sessionKey;
        public List<Packet> packets = [];
    }

    public const string Path = "v1/packet/execute";

    private readonly List<Packet> packets = [];
    private readonly List<Action> whenIdle = [];

    /// <summary>Whether the server has answered everything that the player has done.</summary>
    public bool IsIdle => packets.Count == 0 && !HTTPRequestManager.Instance.Requests.Any(queued => queued.IsPacket);

    /// <summary>
    /// Packets handed over so far. A read that the server answers with one of them still on its way, or handed over
    /// after it went out, may not hold what the client has already applied of them.
    /// </summary>
    public int Handed { get; private set; }

    // In real seconds: a battle that is paused or sped up must not hold back or hurry its packets.
    protected override void Start() => StartRoutine(SendEverySecond());

    public void AddPacket(Packet packet)
    {
        Handed++;
        packets.Add(packet);
    }

    /// <summary>Sends the packet ahead of the next batch.</summary>
    public void SendImmediate(Packet packet)
    {
        Handed++;
        Send([packet]);
    }

    /// <summary>Runs the action once the server has answered every packet handed over: at once if it has.</summary>
    public void WhenIdle(Action action)
    {
        if (IsIdle)
            action();
        else
            whenIdle.Add(action);
    }

    public void SendPackets()
    {
        if (packets.Count == 0)
            return;

        List<Packet> batch = [.. packets];
        packets.Clear();
        Send(batch);
    }

    public WebRequest CreateRequest(PacketPayload payload) =>
        WebRequest.PostJson(
            Session.Instance.GetUri(Path),
            GameJson.Write(payload),
            reply => CheckReply(payload, reply.Text)
        );

    private System.Collections.IEnumerator SendEverySecond()
    {
        while (true)
        {
            Log.Guard(SendPackets);
            yield return Wait.RealSeconds(1);
        }
    }

    private void Send(List<Packet> batch)
    {
        var payload = new PacketPayload
        {
            player = Session.Instance.PlayerId,
            sessionKey = Session.Instance.SessionKey,
            packets = batch,
        };
        HTTPRequestManager.Instance.AddRequest(CreateRequest(payload));
    }

    private void CheckReply(PacketPayload payload, string reply)
    {
        CheckAnswers(payload, reply);
        if (whenIdle.Count == 0 || !IsIdle)
            return;
        List<Action> due = [.. whenIdle];
        whenIdle.Clear();
        due.ForEach(action => Log.Guard(action));
    }

    private static void CheckAnswers(PacketPayload payload, string reply)
    {
        Log.Info($"SuperPacket response:{reply}");
        foreach (var (id, results) in GameJson.ParseObject(reply))
        {
            Log.Info($"Packet: {id}");
            if (payload.packets.Find(packet => packet.id == id) is not { } packet)
                Log.Error($"Couldn't find packet with id {id} - this is BAD");
            else if (!Agrees(packet, results))
            {
                Log.Error("Packet failed to validate - consistency failure!!");
                packet.commands.ForEach(command => Log.Info(command.cmd));
                Session.SendEvent("Failure");
            }
        }
    }

    private static bool Agrees(Packet packet, JsonNode? results)
    {
        try
        {
            return packet.validate?.Invoke(results as JsonArray ?? []) ?? true;
        }
        catch (Exception exception)
        {
            // The client is left half way through applying the result, and the packets behind it still need theirs.
            Log.Exception(exception);
            return false;
        }
    }
}
