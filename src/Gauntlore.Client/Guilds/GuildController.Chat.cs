using System.Text.Json.Nodes;

namespace Gauntlore.Client.Guilds;

// The guild's chat as one history of three kinds of line, and the letter to all members.
public sealed partial class GuildController
{
    public abstract class ChatItemBase
    {
        /// <summary>Milliseconds since 1970 on the server's clock.</summary>
        public abstract long TimeStamp { get; }
    }

    public sealed class ChatItemMessage(Chat.Message message) : ChatItemBase
    {
        public Chat.Message Message => message;

        /// <summary>The row drawn for it, once the guild page has drawn one.</summary>
        public SceneObject? ui { get; set; }

        public override long TimeStamp => message.timestamp;
    }

    public sealed class ChatItemBoosterRequest(GuildBoosterCardRequest request) : ChatItemBase
    {
        public GuildBoosterCardRequest Request => request;

        public override long TimeStamp => request.chatTimeStamp;
    }

    public sealed class ChatItemJoinRequest(GuildJoinRequest request) : ChatItemBase
    {
        public GuildJoinRequest Request => request;

        public override long TimeStamp => request.chatTimeStamp;
    }

    /// <summary>Chat lines in the order they came, oldest first, the most recent <see cref="maxMessagesToShow"/> of them.</summary>
    public List<ChatItemMessage> MessageChatItems { get; } = [];
    public List<ChatItemBoosterRequest> BoosterRequestChatItems { get; } = [];
    public List<ChatItemJoinRequest> JoinRequestChatItems { get; } = [];

    /// <summary>The guild page, while it shows the chat.</summary>
    private static GuildInfoUI? OpenChat
    {
        get
        {
            var page = GuildUI.HasInstance ? GuildUI.Instance.guildInfo : null;
            return page != null && page.SM != null && page.SM.CurrentState == "Chat" ? page : null;
        }
    }

    public void RebuildChatItems()
    {
        MessageChatItems.Clear();
        BoosterRequestChatItems.Clear();
        JoinRequestChatItems.Clear();
        FillRequestItems();
    }

    /// <summary>The same guild was read again: its requests are taken anew, its lines stay.</summary>
    public void RefreshChatItems()
    {
        BoosterRequestChatItems.Clear();
        JoinRequestChatItems.Clear();
        FillRequestItems();
        var page = OpenChat;
        if (page != null)
        {
            page.RefreshChatHistory();
            page.AwardBoosterDonations();
        }
    }

    private void FillRequestItems()
    {
        if (PlayerGuild is not { } guild)
            return;
        BoosterRequestChatItems.AddRange(
            guild.boosterCardRequests.Select(request => new ChatItemBoosterRequest(request))
        );
        JoinRequestChatItems.AddRange(
            guild
                .joinRequests.Where(request => !guild.IsGuildMember(request.playerId))
                .Select(request => new ChatItemJoinRequest(request))
        );
    }

    /// <summary>
    /// A line of the guild's chat, live or from the history. A line comes back by the socket and by the history, so one
    /// already held by its id is not taken twice.
    /// </summary>
    public void OnMessageReceived(Chat.Message message)
    {
        if (PlayerGuild == null)
            return;
        if (message.data == "pull")
            Pull();
        if (message.message is "" or "[]")
            return;
        if (!string.IsNullOrEmpty(message.id) && MessageChatItems.Exists(item => item.Message.id == message.id))
            return;

        var item = new ChatItemMessage(message);
        MessageChatItems.Add(item);
        var over = MessageChatItems.Count - Math.Max(1, maxMessagesToShow);
        if (over > 0)
        {
            foreach (var old in MessageChatItems.Take(over))
            {
                if (old.ui != null)
                    old.ui.Destroy();
            }
            MessageChatItems.RemoveRange(0, over);
        }
        var page = OpenChat;
        if (page != null)
            page.AddChatItem(item);
    }

    /// <summary>A letter to every member's inbox, once each cool-down; only leaders and co-leaders are offered it.</summary>
    public void MessageAll(string message)
    {
        if (message.Trim() == "" || PlayerGuild is not { } guild)
            return;
        Backend.Command(
            "guild_message_all",
            new { message, guildId = guild.id },
            then: resp =>
            {
                if (!Succeeded(resp))
                    return;
                Post("pull");
                SecondsToNextMessageAll = secondsBetweenMessageAll;
                MessageBoxManager.Tell("GUILD_MESSAGE_ALL_SENT_CONFIRMATION".Localise());
                SendPushNotificationToMembers();
            },
            overlay: true
        );
    }

    /// <summary>Asks the server to tell every other member. The texts are in the game's own language, the one it holds.</summary>
    public void SendPushNotificationToMembers()
    {
        if (PlayerGuild is not { } guild)
            return;
        var others = guild.members.Where(member => member.playerId != PlayerId).ToList();
        Backend.PostJson(
            "v1/player/pushnotifications",
            new
            {
                player = PlayerId,
                sessionKey = Session.Instance.SessionKey,
                player_ids = others.ConvertAll(member => member.playerId),
                messages = others.ConvertAll(_ => "NOTIFICATION_MESSAGE_FROM_GUILD".Localise()),
            },
            reply =>
            {
                if (reply.Bool("success", false))
                    Log.Info($"Push notifications successfully sent to {reply.Int("num_recipients", 0)} guild members");
            }
        );
    }
}
