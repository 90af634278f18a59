namespace Gauntlore.Server.Tests;

/// <summary>A player with a new account, logged in.</summary>
public sealed class TestPlayer
{
    private readonly TestServer host;

    internal TestPlayer(TestServer host)
    {
        this.host = host;
        (Id, SessionKey) = host.Client.LogIn(DeviceId);
    }

    public string DeviceId { get; } = Guid.NewGuid().ToString();
    public string Id { get; }
    public string SessionKey { get; private set; }

    /// <summary>Logs in again from the same device, as a game that starts again does.</summary>
    public void LogInAgain() => SessionKey = host.Client.LogIn(DeviceId).SessionKey;

    /// <summary>The profile record, as the client would get it now.</summary>
    public JsonNode Record => Get("v1/player/get").Json;

    public static object Command(string cmd, object? args = null) => new { cmd, args = args ?? new { } };

    public static object Packet(string id, params object[] commands) => new { id, commands };

    /// <summary>Sends a command that must succeed, and gives its "resp".</summary>
    public JsonNode Send(string cmd, object? args = null)
    {
        var id = Guid.NewGuid().ToString();
        return SendPackets(Packet(id, Command(cmd, args))).Json[id]![0]!["resp"]!;
    }

    /// <summary>Sends a command that must be refused.</summary>
    public void IsRefused(string cmd, object? args = null) =>
        Assert.Equal(Refusal.Inconsistent, SendPackets(Packet(Guid.NewGuid().ToString(), Command(cmd, args))).Status);

    public Reply SendPackets(params object[] packets) =>
        host.Client.Post(
            "v1/packet/execute",
            GameJson.Write(
                new
                {
                    player = Id,
                    sessionKey = SessionKey,
                    packets,
                }
            )
        );

    /// <summary>Sends the packets with the bytes given in place of every "{bytes}" in their text.</summary>
    public Reply SendPacketsWith(byte[] bytes, params object[] packets)
    {
        var text = GameJson.Write(
            new
            {
                player = Id,
                sessionKey = SessionKey,
                packets,
            }
        );
        var parts = text.Split("{bytes}").Select(System.Text.Encoding.UTF8.GetBytes);
        return host.Client.Post("v1/packet/execute", [.. parts.Aggregate((a, b) => [.. a, .. bytes, .. b])]);
    }

    /// <summary>Posts a form as this player, with "player" and "sessionKey".</summary>
    public Reply PostForm(string path, object fields)
    {
        var form = GameJson.ToNode(fields).AsObject();
        form["player"] = Id;
        form["sessionKey"] = SessionKey;
        return host.Client.PostForm(path, form);
    }

    /// <param name="more">The rest of the query, such as "&amp;start=0".</param>
    public Reply Get(string path, string more = "") =>
        host.Client.Get($"{path}?player={Id}&sessionKey={SessionKey}{more}");

    /// <summary>Sets up stored state directly.</summary>
    public void Edit(Action<Call> change) => host.Server.Transact(Id, change);

    public T Read<T>(Func<Call, T> read) => host.Server.Transact(Id, read);
}
