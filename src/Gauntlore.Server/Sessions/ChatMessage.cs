namespace Gauntlore.Server.Sessions;

public sealed class ChatMessage
{
    public const int MaxLength = 4096;

    public string id = "";

    /// <summary>Milliseconds since 1970, as booster and join requests are placed in the same history.</summary>
    public long timestamp;
    public string guildId = "";
    public string message = "";
    public string data = "";
    public string playerName = "";
    public string playerId = "";

    /// <summary>A line by the call's player. Who said it, where and when is never the client's to claim.</summary>
    public static ChatMessage From(Call call, string message, string data)
    {
        call.Require(FreeText.IsWellFormed(message), "The chat line is not valid UTF-8");
        message = FreeText.Clean(message);
        call.Require(message.Length + data.Length <= MaxLength, "The chat line is too long");
        return new ChatMessage
        {
            id = call.NewId(),
            timestamp = call.Time.ToUnixTimeMilliseconds(),
            guildId = call.Profile.playerGuild ?? "",
            message = message,
            data = data,
            playerName = PlayerRules.ShownName(call.Profile.name),
            playerId = call.PlayerId,
        };
    }
}
