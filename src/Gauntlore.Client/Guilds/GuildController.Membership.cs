using System.Text.Json.Nodes;

namespace Gauntlore.Client.Guilds;

// Founding, finding, joining, leaving and running a guild. Each change is one command; what it changes for the
// others reaches them as a post in the guild's chat.
public sealed partial class GuildController
{
    /// <summary>Founds the guild for its cost in gold; a refusal gives the gold back and founds nothing.</summary>
    public void CreateGuild(Guild guild, Action? on_success)
    {
        var cost = createGuildCost;
        Player.SpendGold(
            cost,
            () =>
                Backend.Command(
                    "guild_create",
                    new
                    {
                        player = PlayerId,
                        guild.name,
                        guild.motto,
                        crestBG = Text(guild.crestBG),
                        crestIcon = Text(guild.crestIcon),
                        crestBGColor = Text(guild.crestBGColor),
                        guild.language,
                        minFameLevel = Text(guild.minFameLevel),
                        accessType = guild.accessType.ToString(),
                    },
                    then: resp => Founded(resp, cost, on_success),
                    overlay: true
                )
        );
    }

    private void Founded(JsonNode resp, int cost, Action? onSuccess)
    {
        if (!resp.Has("playerGuild"))
        {
            Player.Gold += cost;
            Player.TotalGoldSpent -= cost;
            MessageBoxManager.Refuse("GUILD_NOT_FOUNDED".Localise());
            return;
        }

        if (onSuccess != null)
        {
            PlayerGuild = resp["playerGuild"].As<Guild>();
            var page = GuildUI.HasInstance ? GuildUI.Instance.guildInfo : null;
            if (page != null && page.Guild is { } shown)
                shown.id = PlayerGuild.id;
            Chat.JoinGuildChat(PlayerGuild.id);
            onSuccess();
        }
        QuestManager.OnJoinGuild();
    }

    /// <summary>Guilds by part of their name; an empty language is any language.</summary>
    public void SearchForGuild(
        string name,
        bool joinableOnly,
        string language,
        int minFame,
        int maxFame,
        Action<List<Guild>>? on_complete
    ) =>
        Backend.Pull(
            "v1/guild/getguilds",
            reply => on_complete?.Invoke(reply.As<List<Guild>>()),
            new
            {
                name,
                joinableonly = joinableOnly ? "True" : "False",
                language,
                minfamelevel = Text(minFame),
                maxfamelevel = Text(maxFame),
            }
        );

    /// <summary>Players without a guild who take invitations.</summary>
    public void SearchForPlayers(
        string name,
        string language,
        int fameLevel,
        Action<List<PlayerInfo>>? on_receive_players
    ) =>
        Backend.Pull(
            "v1/guild/getinvitableplayers",
            reply => on_receive_players?.Invoke(reply.As<List<PlayerInfo>>()),
            new
            {
                name,
                famelevel = Text(fameLevel),
                language,
            }
        );

    /// <summary>Joins an open guild, or one that invited the player; on success the guild is read and greeted.</summary>
    public void JoinGuild(Guild guild, Action? on_success = null) =>
        Backend.Command(
            "guild_join",
            new { player = PlayerId, guildId = guild.id },
            then: resp =>
            {
                if (Succeeded(resp))
                    Pull(() => Joined(on_success));
            },
            overlay: true
        );

    private void Joined(Action? onSuccess)
    {
        if (PlayerGuild != null)
        {
            Chat.JoinGuildChat(PlayerGuild.id);
            Post("pull", "GUILD_SOCIAL_MESSAGES_JOINED_GUILD", Player.PlayerName);
            if (GuildWarController.HasInstance)
                GuildWarController.Instance.PullEventData();
        }
        onSuccess?.Invoke();
    }

    public void DenyInvite(Guild guild)
    {
        GuildInvitations.Remove(guild);
        Backend.Command("guild_invite_decline", new { player = PlayerId, guildId = guild.id });
    }

    /// <summary>Asks a guild that takes requests; its officers answer in its chat.</summary>
    public void RequestToJoinGuild(Guild? guild)
    {
        if (guild == null)
            return;
        Backend.Command(
            "guild_request_join",
            new { guildId = guild.id, chat_timestamp = Shop.Instance.ServerTimeSeconds * 1000 },
            then: resp =>
            {
                if (Succeeded(resp))
                    MessageBoxManager.Tell("GUILD_SOCIAL_REQUEST_TO_JOIN_SENT".Localise());
            },
            overlay: true
        );
        PlayerJoinRequests.Add(guild.id);
    }

    public void AcceptJoinRequest(Guild? guild, GuildJoinRequest request, Action? on_success) =>
        AnswerJoinRequest(guild, request, on_success, accept: true);

    public void DenyJoinRequest(Guild? guild, GuildJoinRequest request, Action? on_success) =>
        AnswerJoinRequest(guild, request, on_success, accept: false);

    private void AnswerJoinRequest(Guild? guild, GuildJoinRequest request, Action? onSuccess, bool accept)
    {
        if (guild == null || !guild.CanInvite(PlayerId))
            return;
        Backend.Command(
            accept ? "guild_accept_join_request" : "guild_deny_join_request",
            new { guildId = guild.id, requesting_player_id = request.playerId },
            then: resp =>
            {
                if (!Succeeded(resp))
                    return;
                if (accept)
                    Post("pull", "GUILD_SOCIAL_MESSAGES_ACCEPTED_INTO_GUILD", request.playerName, Player.PlayerName);
                else
                    Post("info", "GUILD_SOCIAL_MESSAGES_DENIED_INTO_GUILD", request.playerName, Player.PlayerName);
                onSuccess?.Invoke();
            },
            overlay: true
        );
    }

    /// <summary>Takes an answered request out of the chat; the server has done so already.</summary>
    public void DeleteJoinRequest(GuildJoinRequest request) =>
        JoinRequestChatItems.RemoveAll(item => ReferenceEquals(item.Request, request));

    /// <summary>Invites a player into the player's own guild. The invitation is said to be sent only once it was.</summary>
    public void SendInvite(Guild? guild, PlayerInfo player)
    {
        if (PlayerGuild is not { } mine || !mine.CanInvite(PlayerId))
            return;
        Backend.Command(
            "guild_invite",
            new
            {
                player = PlayerId,
                invitedPlayer = player.playerId,
                guildId = mine.id,
            },
            then: resp =>
            {
                if (Succeeded(resp))
                    MessageBoxManager.Tell("GUILD_INVITE_SENT".Localise());
            },
            overlay: true
        );
    }

    /// <summary>Leaves at once; the server says the farewell as it lets the player go.</summary>
    public void LeaveGuild()
    {
        if (PlayerGuild is not { } guild)
            return;
        Backend.Command(
            "guild_leave",
            new { player = PlayerId, guildId = guild.id },
            then: resp =>
            {
                if (!Succeeded(resp))
                    return;
                // The server tells the guild of the farewell: a player who has left may no longer speak there.
                Chat.LeaveGuildChat();
                if (GuildWarController.HasInstance)
                    GuildWarController.Instance.PullEventData();
                GuildUI.Send("Quit");
            },
            overlay: true
        );
        PlayerGuild = null;
    }

    /// <summary>Removes a member; the caller takes it off the list on success.</summary>
    public void KickMember(string playerId, Action? on_success)
    {
        if (PlayerGuild is not { } guild)
            return;
        var name = guild.GetMember(playerId)?.name ?? "";
        Backend.Command(
            "guild_kick",
            new { guildId = guild.id, kicked_id = playerId },
            then: resp =>
            {
                if (!Succeeded(resp))
                    return;
                Post("pull", "GUILD_SOCIAL_MESSAGES_PLAYER_KICKED", name, Player.PlayerName);
                on_success?.Invoke();
            },
            overlay: true
        );
    }

    /// <summary>Promotes, demotes or makes the leader; the caller sets the new rank on success.</summary>
    public void ChangeMemberPosition(EGuildPosition newPosition, string playerId, Action? on_success)
    {
        if (PlayerGuild is not { } guild || guild.GetMember(playerId) is not { } member)
            return;
        var (name, old) = (member.name, member.position);
        Backend.Command(
            "guild_change_member_position",
            new
            {
                guildId = guild.id,
                position = newPosition.ToString(),
                target_player_id = playerId,
            },
            then: resp =>
            {
                if (!Succeeded(resp))
                    return;
                if (newPosition == EGuildPosition.Leader)
                    Post("pull", "GUILD_SOCIAL_MESSAGE_NEW_LEADER", name);
                else if (old < newPosition)
                    Post("pull", "GUILD_SOCIAL_MESSAGES_PLAYER_DEMOTED", name, Player.PlayerName);
                else
                    Post("pull", "GUILD_SOCIAL_MESSAGES_PLAYER_PROMOTED", name, Player.PlayerName);
                on_success?.Invoke();
            },
            overlay: true
        );
    }

    /// <summary>Sends the guild's fields as the page has already changed them.</summary>
    public void SendEditCommand()
    {
        if (PlayerGuild is not { } guild)
            return;
        Backend.Command(
            "guild_edit",
            new
            {
                guildId = guild.id,
                crest_bg = guild.crestBG,
                crest_bg_color = guild.crestBGColor,
                crest_icon = guild.crestIcon,
                min_fame_level = guild.minFameLevel,
                access_type = guild.accessType.ToString(),
                guild.motto,
                guild.language,
            }
        );
    }

    /// <summary>Refuses invitations, or takes them again; once the server has it, the invitations are read again.</summary>
    public void SetBlockInvites(bool block) =>
        Backend.Command(
            "set_block_invites",
            new { block },
            then: resp =>
            {
                if (!Succeeded(resp))
                    return;
                Player.BlockInvites = block;
                Pull(() =>
                {
                    if (GuildUI.HasInstance)
                        GuildUI.Instance.AddGuildsToList(GuildInvitations, invites: true);
                });
            },
            overlay: true
        );

    private static bool Succeeded(JsonNode resp) => resp.Bool("success", false);

    private static string Text(int number) => number.ToString(Culture);

    /// <summary>A system post to the guild: a text tag and its names, with what the others should do on hearing it.</summary>
    private static void Post(string data, params string[] words) => Chat.PublishMessageWithData([.. words], data);
}
