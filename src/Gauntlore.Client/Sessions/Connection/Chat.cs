/*
 * Keeps the connection to one guild's chat and passes what arrives to GuildController. Joining
 * opens a socket for live lines and pulls the history through Backend, so the two arrive
 * independently. A published line goes out both over the socket and as a backend command. The
 * socket, the channel and the pause flag live in a Link that is fetched from World at each use.
 */
using System.Text.Json.Nodes;

namespace Gauntlore.Client.Sessions;

/// <summary>Carries the guild chat: a socket for lines as they are said, and the history on joining.</summary>
public static class Chat
{
    public sealed class Message
    {
        public string? id;
        public long timestamp;
        public string? guildId;
        public string message = "";

        /// <summary>The kind of a structured message; empty for plain text.</summary>
        public string data = "";
        public string playerName = "";
        public string playerId = "";
    }

    private static Link Current => World.Get<Link>();

    public static bool IsConnected => Current.webSocket is { IsOpen: true };

    /// <summary>
    /// Closes the old socket first, so that joining again does not leave two delivering lines. The
    /// channel is remembered for OnPause to rejoin.
    /// </summary>
    public static void JoinGuildChat(string guild_id)
    {
        CloseSocket();
        Current.channel = guild_id;
        Current.webSocket = new WebSocketClient(GetUri(guild_id), OnLiveMessage);
        Backend.Pull("v1/guild/getmessagesguild", OnHistory);
    }

    public static void LeaveGuildChat()
    {
        CloseSocket();
        Current.channel = null;
    }

    public static void PublishMessage(string s) => PublishMessageWithData(s, "");

    /// <summary>
    /// An empty list is sent as an empty string rather than as an empty JSON list.
    /// </summary>
    public static void PublishMessageWithData(List<string> message_data, string data) =>
        PublishMessageWithData(message_data.Count == 0 ? "" : GameJson.Write(message_data), data);

    public static void PublishMessageWithData(string message, string data)
    {
        var session = Session.Instance;
        var line = new Message
        {
            message = message,
            data = data,
            playerId = session.PlayerId,
            playerName = session.Player.PlayerName,
        };
        // Without a socket this send is skipped, and the line goes out by the backend command
        // alone.
        Current.webSocket?.Send(GameJson.Write(line));
        Backend.Command("guild_send_chat_message", new { message, data });
    }

    public static void OnPause(bool paused)
    {
        // Must be read before the next line overwrites the flag. Pausing with a socket sets it and
        // closes the socket but keeps the channel; resuming reads it as true, clears it and joins
        // that channel again.
        var rejoin = !paused && Current.connectedOnPause;
        Current.connectedOnPause = paused && Current.webSocket != null;
        if (paused)
            CloseSocket();
        else if (rejoin && Current.channel is { } channel)
            JoinGuildChat(channel);
    }

    public static void OnQuit() => CloseSocket();

    private static string GetUri(string channel)
    {
        var session = Session.Instance;
        // The path is appended directly, so a configured server address has to end in a slash. The
        // server type's name is the key to it.
        var server =
            session.GetServerType() == Session.ServerType.Local
                ? $"ws://{session.LocalServerIP}:8081/"
                : Session.Connection.Chat[session.GetServerType().ToString()];
        return $"{server}chat?channel={Uri.EscapeDataString(channel)}&player_id={session.PlayerId}&session_key={session.SessionKey}";
    }

    private static void CloseSocket()
    {
        Current.webSocket?.Close();
        Current.webSocket = null;
    }

    private static void OnLiveMessage(string text)
    {
        Log.Info($"[WebSocket] {text}");
        // While there is no guild UI, a live line is logged and then dropped.
        if (GuildUI.HasInstance)
            GuildController.Instance.OnMessageReceived(GameJson.Read<Message>(text));
    }

    private static void OnHistory(JsonNode reply)
    {
        Log.Info(reply.ToJsonString());
        if (GuildController.HasInstance)
            ReplayHistory(reply.As<List<Message>>());
        // The replay above needs only the controller; from here on the guild panel must exist too.
        if (!GuildUI.HasInstance || GuildUI.Instance.guildInfo == null)
            return;

        var panel = GuildUI.Instance.guildInfo;
        if (panel.SM != null && panel.SM.CurrentState == "Chat")
            panel.RebuildChatHistory();
        panel.ActivateChatHistoryItems(true);
        panel.JumpToBottomOfChat();
    }

    private static void ReplayHistory(List<Message> history)
    {
        GuildController.Instance.RebuildChatItems();
        if (history.Count > 0)
            Log.Info("[Chat] New messages");
        // Lines with empty text or an empty JSON list have nothing to show and are left out.
        foreach (var line in history.Where(line => line.message is not ("" or "[]")))
        {
            // An old line must not set off the pull that it asked for when it was new.
            if (line.data == "pull")
                line.data = "info";
            GuildController.Instance.OnMessageReceived(line);
        }
    }

    private sealed class Link
    {
        public WebSocketClient? webSocket;
        public string? channel;
        public bool connectedOnPause;
    }
}
