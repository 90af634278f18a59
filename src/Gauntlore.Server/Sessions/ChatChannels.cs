using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Threading.Channels;
using Microsoft.AspNetCore.Http;

namespace Gauntlore.Server.Sessions;

/// <summary>The chat sockets. A line goes to every member of the guild who is listening, its sender too.</summary>
internal sealed class ChatChannels(GameServer server)
{
    private const int MaxFrameBytes = 8 * ChatMessage.MaxLength;

    private readonly ConcurrentDictionary<Listener, bool> listeners = [];

    /// <summary>The lines of the last minute told once and waiting for their second copy, by who said what where.</summary>
    private readonly Dictionary<
        (string Guild, string Player, string Message, string Data),
        (DateTimeOffset At, ChatMessage Line)
    > told = [];

    /// <inheritdoc cref="GameServer.ChatLines"/>
    public (int Heard, int Told) Lines
    {
        get
        {
            var (heard, told) = (0, 0);
            foreach (var listener in listeners.Keys)
                (heard, told) = (
                    heard + Volatile.Read(ref listener.Counts.Heard),
                    told + Volatile.Read(ref listener.Counts.Told)
                );
            return (heard, told);
        }
    }

    public async Task Serve(HttpContext http)
    {
        var query = http.Request.Query;
        var listener = new Listener(
            query["channel"].ToString(),
            query["player_id"].ToString(),
            query["session_key"].ToString(),
            http
        );
        try
        {
            if (!http.WebSockets.IsWebSocketRequest)
                throw new Refusal("Not a socket request", Refusal.Malformed);
            if (server.Switches.Maintenance)
                throw new Refusal("Down for maintenance", Refusal.Maintenance);
            server.Read("", nobody => Admit(nobody, listener));
        }
        catch (Refusal refusal)
        {
            http.Response.StatusCode = refusal.Status;
            return;
        }

        // Listed before the handshake is answered, so that nothing said after it is missed.
        listeners[listener] = true;
        try
        {
            using var socket = await http.WebSockets.AcceptWebSocketAsync();
            await Task.WhenAll(Listen(socket, listener), Tell(socket, listener));
        }
        catch (Exception failure) when (failure is WebSocketException or OperationCanceledException)
        {
            // The other end went away, which is how most chats end.
        }
        catch (Exception failure) when (failure is Refusal or JsonException)
        {
            server.Options.LogRefusal($"chat: {failure.Message}");
        }
        finally
        {
            listeners.TryRemove(listener, out _);
        }
    }

    /// <summary>
    /// A client says each line twice, on its socket to be heard and by a command to be kept, and either may come first
    /// or alone: the first of the two is told to the guild, and the second, within the minute, only completes the pair.
    /// </summary>
    public void TellOnce(ChatMessage line)
    {
        if (Pair(line) is (var first, true))
            Broadcast(first);
    }

    /// <summary>
    /// The line that stands for the pair that this one belongs to: itself if it comes first, to be told; otherwise its
    /// twin, told already, whose id and time the copy that is kept takes too, so that a client that heard the line and
    /// then reads the history finds it once.
    /// </summary>
    public (ChatMessage Line, bool IsFirst) Pair(ChatMessage line)
    {
        var now = server.Options.Clock.GetUtcNow();
        var key = (line.guildId, line.playerId, line.message, line.data);
        lock (told)
        {
            foreach (var old in told.Where(entry => now - entry.Value.At > TimeSpan.FromMinutes(1)).ToList())
                told.Remove(old.Key);
            if (told.Remove(key, out var twin))
                return (twin.Line, false);
            told[key] = (now, line);
        }
        return (line, true);
    }

    public void Broadcast(ChatMessage line)
    {
        var text = JsonSerializer.SerializeToUtf8Bytes(line, GameJson.Options);
        // Every listener's guild is read before anyone is told, so that a line heard anywhere has been weighed for all.
        var hearers = listeners
            .Keys.Where(listener => listener.Channel == line.guildId && GuildOf(listener) == line.guildId)
            .ToList();
        foreach (var listener in hearers)
            if (listener.Outbox.Writer.TryWrite(text))
                Interlocked.Increment(ref listener.Counts.Told);
    }

    /// <summary>
    /// The listener's guild as stored now. A listener whose record does not read hears nothing: its own next request
    /// is told of the damage, and the speaker's line still reaches the others.
    /// </summary>
    private string? GuildOf(Listener listener)
    {
        try
        {
            return server.Read(listener.PlayerId, call => call.Store.Find<Profile>(call.PlayerId)?.playerGuild);
        }
        catch (Refusal damaged) when (damaged.IsAboutStorage)
        {
            return null;
        }
    }

    public void CloseAll()
    {
        foreach (var listener in listeners.Keys)
        {
            try
            {
                listener.Http.Abort();
            }
            catch (ObjectDisposedException)
            {
                // The chat ended on its own between the listing and the abort: nothing is left to close.
            }
        }
    }

    private static Call Admit(Call nobody, Listener listener)
    {
        var call = Accounts.AdmitSession(nobody, listener.PlayerId, listener.SessionKey);
        if (listener.Channel == "" || call.Profile.playerGuild != listener.Channel)
            throw new Refusal("Not a member of that guild", Refusal.NoSession);
        return call;
    }

    private async Task Listen(WebSocket socket, Listener listener)
    {
        try
        {
            var buffer = new byte[MaxFrameBytes];
            while (await Receive(socket, buffer) is { } length)
            {
                var said = JsonSerializer.Deserialize<ChatMessage>(buffer.AsSpan(0, length), GameJson.Options);
                TellOnce(
                    server.Read(
                        "",
                        nobody => ChatMessage.From(Admit(nobody, listener), said?.message ?? "", said?.data ?? "")
                    )
                );
                // Counted once told, so that whoever waits for it finds its echo on its way too.
                Interlocked.Increment(ref listener.Counts.Heard);
            }
        }
        finally
        {
            listener.Outbox.Writer.Complete();
        }
    }

    /// <returns>The length of the next message, or null when the client has said goodbye.</returns>
    private static async Task<int?> Receive(WebSocket socket, byte[] buffer)
    {
        for (var length = 0; length < buffer.Length; )
        {
            var part = await socket.ReceiveAsync(buffer.AsMemory(length), CancellationToken.None);
            length += part.Count;
            if (part.EndOfMessage)
                return part.MessageType == WebSocketMessageType.Close ? null : length;
        }
        throw new Refusal("The chat line is too long");
    }

    private static async Task Tell(WebSocket socket, Listener listener)
    {
        await foreach (var text in listener.Outbox.Reader.ReadAllAsync())
            await socket.SendAsync(text, WebSocketMessageType.Text, endOfMessage: true, CancellationToken.None);
        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, CancellationToken.None);
    }

    private sealed record Listener(string Channel, string PlayerId, string SessionKey, HttpContext Http)
    {
        /// <summary>Bounded, so that a client that stops reading only misses lines.</summary>
        public Channel<byte[]> Outbox { get; } = System.Threading.Channels.Channel.CreateBounded<byte[]>(256);

        /// <summary>The lines read from this socket, and those put in its outbox.</summary>
        public LineCounts Counts { get; } = new();
    }

    /// <summary>A reference of its own, so that a listener's counting leaves its equality alone.</summary>
    private sealed class LineCounts
    {
        public int Heard;
        public int Told;
    }
}
