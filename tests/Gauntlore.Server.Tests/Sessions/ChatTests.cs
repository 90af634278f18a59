/*
 * Checks guild chat, which reaches the server by WebSocket or by the guild_send_chat_message
 * command and is told to the guild's open sockets. Member makes a player with a name and a guild,
 * Join opens a socket to a guild's channel, and Say and Hear pass one line each way. A socket
 * delivers in order, so a test shows that a line was not sent by checking which line comes next.
 * History is read over HTTP.
 */
using System.Net.WebSockets;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Gauntlore.Server.Tests.Sessions;

public sealed class ChatTests : IDisposable
{
    private readonly TestServer host = new();
    /// <summary>
    /// One limit for the whole test, counted from its start: a line that never comes ends in a
    /// cancelled wait instead of a hang.
    /// </summary>
    private readonly CancellationTokenSource patience = new(TimeSpan.FromSeconds(30));

    public void Dispose() => host.Dispose();

    [Fact]
    public async Task ALineReachesItsOwnGuildUnderItsTrueSendersName()
    {
        var (wren, ash, rival) = (Member("Wren", "oaks"), Member("Ash", "oaks"), Member("Rival", "elms"));
        using var wrens = await Join(wren, "oaks");
        using var ashs = await Join(ash, "oaks");
        using var rivals = await Join(rival, "elms");

        // The line claims another name and Ash's id, but what is heard carries Wren's, taken from
        // the session that opened the socket. The speaker hears the line as well.
        await Say(
            wrens,
            new
            {
                message = "Hail",
                data = "",
                playerName = "The King",
                playerId = ash.Id,
            }
        );
        foreach (var line in new[] { await Hear(ashs), await Hear(wrens) })
            Assert.Equal(
                ("Hail", "Wren", wren.Id, "oaks"),
                (line.message, line.playerName, line.playerId, line.guildId)
            );

        // Had the other guild's line leaked, it would be waiting ahead of this one and the check
        // would meet "Hail" first.
        await Say(rivals, new { message = "Quiet here" });
        Assert.Equal("Quiet here", (await Hear(rivals)).message);
    }

    [Fact]
    public async Task ALineSaidTwiceIsHeardOnceAndOneSaidOnlyByCommandIsHeard()
    {
        var (wren, ash) = (Member("Wren", "oaks"), Member("Ash", "oaks"));
        using var ashs = await Join(ash, "oaks");
        using var wrens = await Join(wren, "oaks");

        // The socket's line is told from the socket's own thread, so it is heard before the command's copy is sent:
        // otherwise the lines sent after it may be told first.
        await Say(wrens, new { message = "Hail", data = "" });
        var heard = await Hear(ashs);
        Assert.Equal("Hail", heard.message);
        // Repeats what the socket already said. Ash must not hear it again, so the next lines on
        // that socket are "Joined" and "Bye".
        wren.Send("guild_send_chat_message", new { message = "Hail", data = "" });
        // The socket of one who has just joined may not be open yet: the kept line is told all the same.
        wren.Send("guild_send_chat_message", new { message = "Joined", data = "pull" });
        wren.Send("guild_send_chat_message", new { message = "Bye", data = "" });

        Assert.Equal(["Joined", "Bye"], [(await Hear(ashs)).message, (await Hear(ashs)).message]);
        // The line is kept as it was heard, so that one who heard it finds it once in the history.
        var kept = ash.Get("v1/guild/getmessagesguild").Json.As<List<ChatMessage>>();
        // Single also fails if the history holds the line twice. The pattern only gives the found
        // line a name, so that its id and timestamp can be compared together.
        Assert.Equal(
            (heard.id, heard.timestamp),
            kept.Single(line => line.message == "Hail") is var hail ? (hail.id, hail.timestamp) : default
        );
    }

    [Fact]
    public async Task ASocketNeedsTheSessionKeyAndASeatInTheGuild()
    {
        var wren = Member("Wren", "oaks");
        // A refused connection shows up as an exception from ConnectAsync. The first try has a
        // good key but the wrong guild, the second the right guild but a wrong key.
        await Assert.ThrowsAsync<WebSocketException>(() => Join(wren, "elms"));
        await Assert.ThrowsAsync<WebSocketException>(() => Join(wren, "oaks", sessionKey: "guess"));
    }

    [Fact]
    public void TheHistoryIsTheLatestLinesOfThePlayersOwnGuild()
    {
        var wren = Member("Wren", "oaks");
        var lines = Enumerable
            .Range(1, 105)
            .Select(n => TestPlayer.Command("guild_send_chat_message", new { message = $"{n}", data = "" }));
        // All 105 lines go in one packet. The history keeps 100, oldest first, so 1 to 5 are gone
        // and it runs from 6 to 105.
        wren.SendPackets(TestPlayer.Packet("p", [.. lines]));

        var history = Member("Ash", "oaks").Get("v1/guild/getmessagesguild").Json.As<List<ChatMessage>>();
        Assert.Equal(Enumerable.Range(6, 100).Select(n => $"{n}"), history.Select(line => line.message));
        Assert.Equal("[]", host.NewPlayer().Get("v1/guild/getmessagesguild").Text);
    }

    [Fact]
    public async Task AListenerWhoseRecordIsDamagedLeavesTheOthersTheirChat()
    {
        var (wren, ash) = (Member("Wren", "oaks"), Member("Ash", "oaks"));
        using var wrens = await Join(wren, "oaks");
        using var ashs = await Join(ash, "oaks");
        // The profile is broken in both tables, so neither holds a copy that can still be read.
        foreach (var table in new[] { "records", "earlier" })
            Spoil(table, ash.Id, "Profile", "{\"name\":");

        await Say(wrens, new { message = "Hail" });
        // A second line shows that chat goes on after the failure, not just that the first line
        // got through.
        await Say(wrens, new { message = "Anyone?" });

        Assert.Equal(["Hail", "Anyone?"], [(await Hear(wrens)).message, (await Hear(wrens)).message]);
        Assert.Contains(host.TakeFaults(), fault => fault.Contains("Profile"));
    }

    private TestPlayer Member(string name, string guild)
    {
        var player = host.NewPlayer();
        player.Edit(call => (call.Profile.name, call.Profile.playerGuild) = (name, guild));
        return player;
    }

    private async Task<WebSocket> Join(TestPlayer player, string channel, string? sessionKey = null)
    {
        // Without a proxy, the system's proxy settings cannot get between the test and its own
        // server. The caller disposes the socket.
        var socket = new ClientWebSocket { Options = { Proxy = null } };
        var query = $"channel={channel}&player_id={player.Id}&session_key={sessionKey ?? player.SessionKey}";
        await socket.ConnectAsync(new Uri($"{host.Server.Connection.Chat["Production"]}chat?{query}"), patience.Token);
        return socket;
    }

    private void Spoil(string table, string owner, string kind, string json)
    {
        var path = Path.Combine(host.Folder, "gauntlore.db");
        // Pooling is off so that disposing the connection really closes the database file, which a
        // pooled one would keep open.
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        // A table name cannot be a parameter, so it is put into the text; the values are bound.
        using var command = new SqliteCommand(
            $"UPDATE {table} SET json = $json WHERE owner = $owner AND kind = $kind",
            connection
        );
        command.Parameters.AddWithValue("$json", json);
        command.Parameters.AddWithValue("$owner", owner);
        command.Parameters.AddWithValue("$kind", kind);
        // Exactly one row must change, or the test would go on with an undamaged record.
        Assert.Equal(1, command.ExecuteNonQuery());
    }

    private Task Say(WebSocket socket, object line) =>
        socket.SendAsync(Encoding.UTF8.GetBytes(GameJson.Write(line)), WebSocketMessageType.Text, true, patience.Token);

    private async Task<ChatMessage> Hear(WebSocket socket)
    {
        var buffer = new byte[4096];
        // Reads once, so a line has to arrive whole and fit in 4096 bytes.
        var received = await socket.ReceiveAsync(buffer, patience.Token);
        return GameJson.Read<ChatMessage>(Encoding.UTF8.GetString(buffer, 0, received.Count));
    }
}
