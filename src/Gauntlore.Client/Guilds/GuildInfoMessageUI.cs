using System.Text.Json;

namespace Gauntlore.Client.Guilds;

/// <summary>
/// A post of the guild itself: a text tag and the names it takes, in the reader's own language. A tag that this game
/// does not know shows as it came, and never as a format.
/// </summary>
public sealed class GuildInfoMessageUI : GuildChatBase
{
    public Label message;

    public GuildController.ChatItemMessage? chatMessage { get; private set; }

    public GuildController.ChatItemMessage Message
    {
        set
        {
            chatMessage = value;
            message.Text = Wording(value.Message);
            UpdateTimeStamp();
        }
    }

    public override long GetTimeStamp() => chatMessage?.Message.timestamp ?? 0;

    public static string Wording(Chat.Message post)
    {
        if (post.data == "")
            return post.message;
        List<string>? words;
        try
        {
            words = JsonSerializer.Deserialize<List<string>>(post.message);
        }
        catch (JsonException)
        {
            return post.message;
        }
        if (words == null || words.Count == 0 || words.Exists(word => word == null))
            return post.message;

        var key = words[0];
        var localised = key.Localise();
        if (localised == key)
            return post.message;
        if (words.Count == 1)
            return localised;
        if (words.Count > 4)
            return "";
        try
        {
            return string.Format(System.Globalization.CultureInfo.InvariantCulture, localised, [.. words.Skip(1)]);
        }
        catch (FormatException)
        {
            return post.message;
        }
    }
}
