namespace Gauntlore.Client.Guilds;

/// <summary>A line said in the guild's chat, the player's own or a mate's, drawn as it was typed.</summary>
public sealed class GuildChatElement : GuildChatBase
{
    public Label playerName;
    public Label message;

    public GuildController.ChatItemMessage? chatMessage { get; private set; }

    public string PlayerName
    {
        set => playerName.Text = value + ":";
    }

    public GuildController.ChatItemMessage Message
    {
        set
        {
            chatMessage = value;
            message.Text = value.Message.message;
            UpdateTimeStamp();
        }
    }

    public override long GetTimeStamp() => chatMessage?.Message.timestamp ?? 0;
}
