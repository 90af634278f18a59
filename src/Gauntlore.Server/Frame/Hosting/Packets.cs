namespace Gauntlore.Server;

/// <summary>A command of a packet has been applied, for what must look again at the state that it left.</summary>
public sealed record CommandApplied(string Name);

/// <summary>Applies command packets: each once, whole or not at all, and on disk before it is answered.</summary>
internal static class Packets
{
    /// <summary>What a packet request may carry besides its packets.</summary>
    public static readonly string[] Arguments = ["player", "sessionKey", "packets"];

    private const int MaxIdLength = 64;

    /// <summary>A client sends what it queued in a second, or while it was away: far fewer than these.</summary>
    private const int MaxPackets = 500;

    private const int MaxCommands = 200;

    /// <summary>A client keeps its unanswered packets only while it runs, so none comes again after this long.</summary>
    private const long SecondsRemembered = 30 * 24 * 60 * 60;

    /// <summary>
    /// Nor after so many others have been answered. A player who plays a lot sends more than a player's rows may
    /// number within the time above, so the oldest are forgotten a share at a time, rather than the next one refused.
    /// </summary>
    private const int ForgottenAtOnce = Store.MaxItems / 10;

    public static byte[] Execute(GameServer server, JsonObject payload)
    {
        if (payload["packets"] is not JsonArray packets)
            throw new Refusal("The payload has no packets", Refusal.Malformed);
        if (packets.Count > MaxPackets)
            throw new Refusal($"More than {MaxPackets} packets in one request", Refusal.TooLarge);
        if (packets.Any(packet => packet?["commands"] is JsonArray { Count: > MaxCommands }))
            throw new Refusal($"More than {MaxCommands} commands in one packet", Refusal.TooLarge);

        var playerId = server.Read("", nobody => Accounts.Admit(nobody, Access.Session, payload).PlayerId);
        var reply = new JsonObject();
        Refusal? firstRefusal = null;
        Exception? firstFault = null;
        foreach (var packet in packets)
        {
            // The client has already acted on the packets that follow a bad one, so they are still kept.
            try
            {
                var (id, commands) = Open(packet);
                reply[id] = JsonNode.Parse(server.Transact(playerId, call => ApplyOnce(call, id, commands)));
            }
            catch (Refusal refusal)
            {
                if (firstRefusal == null || (refusal.IsAboutStorage && !firstRefusal.IsAboutStorage))
                    firstRefusal = refusal;
            }
            catch (Exception fault)
            {
                firstFault ??= fault;
            }
        }

        if (firstFault != null)
            throw new InvalidOperationException("A packet could not be applied.", firstFault);
        // Any other status would be retried, or taken for an expired session.
        // What happened to the saved game is told as it is, since the client must restart from what is stored.
        if (firstRefusal != null)
            throw firstRefusal.IsAboutStorage ? firstRefusal : new Refusal(firstRefusal.Message);
        return JsonSerializer.SerializeToUtf8Bytes(reply);
    }

    private static (string Id, JsonArray Commands) Open(JsonNode? packet) =>
        packet is JsonObject members
        && members.TextOf("id") is { Length: > 0 and <= MaxIdLength } id
        && members["commands"] is JsonArray commands
            ? (id, commands)
            : throw new Refusal("A packet needs an id and commands");

    private static string ApplyOnce(Call call, string id, JsonArray commands)
    {
        var answered = call.Rows<AnsweredPacket>();
        if (answered.Find(id) is { } earlier)
            return earlier.results;

        if (answered.Count >= Store.MaxItems)
        {
            foreach (var oldest in answered.All().Keys.Take(ForgottenAtOnce).ToList())
                answered.Remove(oldest);
        }

        // Written at once: a result may be live state that the packet's next command changes.
        var results = commands.Select(command =>
            JsonSerializer.Serialize(new { resp = Run(call, command) }, GameJson.Options)
        );
        return answered
            .Add(id, new AnsweredPacket { time = call.Now, results = $"[{string.Join(',', results)}]" })
            .results;
    }

    private static object Run(Call call, JsonNode? command)
    {
        if (
            command is not JsonObject members
            || members.TextOf("cmd") is not { } name
            || members["args"] is not JsonObject args
        )
            throw new Refusal("A command needs a name and arguments");

        try
        {
            var result = call.Server.Handlers.FindCommand(name, call.Server.Options.Development).Invoke(call, args);
            call.Raise(new CommandApplied(name));
            return result;
        }
        catch (Refusal refusal)
        {
            throw new Refusal($"{name}: {refusal.Message}");
        }
    }

    [On]
    private static void ForgetOldPackets(Call call, PlayerLoggedIn _)
    {
        var answered = call.Rows<AnsweredPacket>();
        foreach (var (id, packet) in answered.All())
        {
            if (call.Now - packet.time > SecondsRemembered)
                answered.Remove(id);
        }
    }

    private sealed class AnsweredPacket
    {
        public long time;
        public string results = "[]";
    }
}
