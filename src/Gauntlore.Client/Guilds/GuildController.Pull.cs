using System.Collections;
using System.Text.Json.Nodes;

namespace Gauntlore.Client.Guilds;

// Reading the guild's state from the server.
public sealed partial class GuildController
{
    /// <summary>
    /// Reads the player's guild and counters, or, without a guild, the invitations and suggestions. With
    /// <paramref name="on_pulled"/> the connecting overlay is up until it has run. Only in the hub, and never while
    /// guilds are switched off.
    /// </summary>
    /// <param name="show_ui">The read opens the guild screen, so a removal is told now.</param>
    public void Pull(Action? on_pulled = null, bool show_ui = false)
    {
        if (disableGuilds || !FrontEnd.HasInstance)
            return;
        Backend.Pull("v1/guild/get", this, reply => Adopt(reply, on_pulled, show_ui), overlay: on_pulled != null);
    }

    private IEnumerator Adopt(JsonNode reply, Action? onPulled, bool showUi)
    {
        if (reply.Has("playerGuild"))
            AdoptGuild(reply, onPulled == null);
        else if (!AdoptNoGuild(reply, showUi))
            yield break;
        onPulled?.Invoke();
    }

    private void AdoptGuild(JsonNode reply, bool toInbox)
    {
        var guild = reply["playerGuild"].As<Guild>();
        guild.boosterCardRequests = reply.Has("booster_requests")
            ? reply["booster_requests"].As<List<GuildBoosterCardRequest>>()
            : [];
        KeepCollected(guild);
        if (reply.Has("members"))
            guild.SetMembers(reply["members"].As<List<GuildMember>>());
        guild.arenaScore = reply.Int("arenaScore", guild.arenaScore);
        if (reply.Has("active_guild_members"))
            ActiveMembers = Math.Max(1, reply.Int("active_guild_members"));

        PlayerGuild = guild;
        QuestManager.OnJoinGuild();
        SecondsToNextRequest = reply.Int("seconds_to_next_booster_card_request", SecondsToNextRequest);
        SecondsToNextBoosterDonationsInterval = reply.Int(
            "seconds_to_next_donations_interval",
            SecondsToNextBoosterDonationsInterval
        );
        BoosterDonationsLeft = reply.Int("remaining_donations", BoosterDonationsLeft);
        SecondsToNextMessageAll = reply.Int("seconds_to_next_message_all", SecondsToNextMessageAll);
        SecondsToNextGiftPointsInterval = reply.Int(
            "seconds_to_next_gift_points_interval",
            SecondsToNextGiftPointsInterval
        );
        if (toInbox && MailBoxUI.HasInstance)
            MailBoxUI.Instance.AddGuildMessages(guild.messages);
        if (giftsOpening == 0)
            GiftCollections = reply.Int("gift_collections", GiftCollections);
    }

    /// <returns>Whether the read goes on to its follow-up; a removal seen on the guild screens ends it.</returns>
    private bool AdoptNoGuild(JsonNode reply, bool showUi)
    {
        if (!reply.Has("kicked"))
        {
            GuildInvitations = reply.Has("guildInvitations") ? reply["guildInvitations"].As<List<Guild>>() : [];
            GuildsToJoin = reply.Has("guildsToJoin") ? reply["guildsToJoin"].As<List<Guild>>() : [];
            PlayerJoinRequests = reply.Has("joinRequests") ? [.. reply["joinRequests"].As<List<string>>()] : [];
            PlayerGuild = null;
            return true;
        }

        PlayerGuild = null;
        var looking = showUi || (GuildUI.HasInstance && GuildUI.Instance.IsShowing);
        if (!looking)
            return true;

        // Told once: the server forgets the removal when it hears that the player has seen it.
        GuildUI.Send("Quit");
        Backend.Command("guild_reset");
        var kicked = reply["kicked"]?.ToString() ?? "";
        MessageBoxManager.Instance.Enqueue(
            string.Format(Culture, "GUILD_PLAYER_KICKED_OUT".Localise(), kicked),
            canDismiss: false,
            [new MessageBox.ButtonData("FE_OK".Localise())]
        );
        return false;
    }

    /// <summary>Reads any guild's members into it; with the overlay up until <paramref name="on_pulled"/> has run.</summary>
    public void PullGuildMembers(Guild? guild, Action? on_pulled = null)
    {
        if (guild == null)
            return;
        Backend.Pull(
            "v1/guild/getmembers",
            this,
            reply => TakeMembers(guild, reply, on_pulled),
            new { guild = guild.id },
            overlay: true
        );
    }

    private static IEnumerator TakeMembers(Guild guild, JsonNode reply, Action? onPulled)
    {
        guild.SetMembers(reply.As<List<GuildMember>>());
        onPulled?.Invoke();
        yield break;
    }
}
