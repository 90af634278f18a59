namespace Gauntlore.Server.Sessions;

/// <summary>The latest lines of each guild. A client sends a line twice: on the socket to be heard, here to be kept.</summary>
public static class ChatHistory
{
    private const int Kept = 100;

    /// <summary>Keeps a line that no client sent, and tells those who are listening.</summary>
    public static void Announce(Call call, ChatMessage line)
    {
        Keep(call, line);
        call.Store.AfterCommit(() => call.Server.Chat.Broadcast(line));
    }

    [Get("v1/guild/getmessagesguild")]
    private static List<ChatMessage> Read(Call call) =>
        call.Store.Find<ChatLog>(call.Profile.playerGuild ?? "")?.lines ?? [];

    [Command("guild_send_chat_message")]
    private static void Send(Call call, string message, string data = "")
    {
        // A farewell can arrive after its sender has left the guild, which has said it for them.
        if (string.IsNullOrEmpty(call.Profile.playerGuild))
            return;
        var (line, isFirst) = call.Server.Chat.Pair(ChatMessage.From(call, message, data));
        Keep(call, line);
        if (isFirst)
            call.Store.AfterCommit(() => call.Server.Chat.Broadcast(line));
    }

    private static void Keep(Call call, ChatMessage line)
    {
        var lines = call.Store.State<ChatLog>(line.guildId).lines;
        lines.Add(line);
        lines.RemoveRange(0, Math.Max(0, lines.Count - Kept));
    }

    private sealed class ChatLog
    {
        public List<ChatMessage> lines = [];
    }
}
