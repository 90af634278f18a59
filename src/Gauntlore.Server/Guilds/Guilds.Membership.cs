/*
 * Carries out the commands that found a guild, bring players in or out, change ranks and edit the
 * guild's settings. Membership is held twice, as a seat in the guild and as playerGuild in the
 * profile, and these commands change both through Seat and Unseat so that the two agree.
 * Invitations and join requests also have two sides, one in the player's standing and one in the
 * guild. Officers' commands start from Mine, which gives the caller's guild and seat, and then
 * test the rank. Many plain refusals come back as success false, while call.Require states the
 * rules a command must meet.
 */
using Gauntlore.Server.Sessions;

namespace Gauntlore.Server.Guilds;

public static partial class Guilds
{
    /// <summary>
    /// Founds a guild with the player as its leader, for the founding cost. A name that is blank, too long, marked up or
    /// taken founds nothing and costs nothing.
    /// </summary>
    [Command("guild_create")]
    private static object Create(
        Call call,
        string player,
        [FreeText(GuildTuning.MaxNameLength)] string name,
        [FreeText(GuildTuning.MaxMottoLength)] string motto,
        int crestBG,
        int crestIcon,
        int crestBGColor,
        string language,
        int minFameLevel,
        EGuildAccess accessType
    )
    {
        RequireSelf(call, player);
        GuildMates.Populate(call);
        var tuning = Tuning(call);
        // Trimmed before the checks, so that " Wolves " is compared and stored as "Wolves", and a
        // name of spaces alone becomes blank and is refused below.
        name = name.Trim();
        // Case is ignored, so "WOLVES" is taken once "Wolves" exists. Only guilds in the directory
        // count, which frees the name of a guild that its last member closed.
        var nameTaken = All(call).Exists(guild => string.Equals(guild.name, name, StringComparison.OrdinalIgnoreCase));
        if (Of(call) != null || name == "" || GuildTuning.HasMarkup(name) || GuildTuning.HasMarkup(motto) || nameTaken)
            return Done(false);
        call.Require(call.Profile.fameLevel >= tuning.fameLevelRequired, "Guilds are not open to the player yet");
        call.Require(Enum.IsDefined(accessType), "Not a way to join");
        // Paid after the checks and before anything is stored, so the returns and requirements
        // above come before any cost.
        call.Profile.SpendGold(tuning.createGuildCost);

        // Numbers out of range are pulled in rather than refused: a crest index of -3 becomes 0,
        // and a fame level of 5000 becomes 1000.
        var guild = new GuildRecord
        {
            id = call.NewId(),
            name = name,
            motto = motto,
            crestBG = Math.Max(0, crestBG),
            crestIcon = Math.Max(0, crestIcon),
            crestBGColor = Math.Max(0, crestBGColor),
            language = Language(language),
            minFameLevel = Math.Clamp(minFameLevel, 0, 1000),
            accessType = accessType,
        };
        // The row holds the guild and the directory lists its id. All walks the directory, so a
        // guild without an entry there would be missing from searches and from the check for taken
        // names. Unseat removes both when the guild empties.
        call.Store.Rows<GuildRecord>(guild.id).Add("", guild);
        call.Store.State<GuildDirectory>(Store.World).guilds.Add(guild.id);
        Seat(call, guild, call.PlayerId, EGuildPosition.Leader);
        return new { success = true, playerGuild = View(call, guild, inner: true) };
    }

    /// <summary>Joins an open guild, or one that has invited the player.</summary>
    [Command("guild_join")]
    private static object Join(Call call, string player, string guildId)
    {
        RequireSelf(call, player);
        var guild = Find(call, guildId);
        var standing = Standing(call);
        // An invitation does not help against a full guild, nor for a player who still holds a
        // seat elsewhere.
        if (Of(call) != null || guild == null || IsFull(call, guild))
            return Done(false);
        var invited = standing.invitations.Contains(guildId);
        // An invitation stands in for both the access type and the fame rule. With a minimum of
        // 20, an uninvited player at 15 is turned away even from an open guild, while an invited
        // one gets in.
        if (!invited && (guild.accessType != EGuildAccess.Open || call.Profile.fameLevel < guild.minFameLevel))
            return Done(false);
        Seat(call, guild, call.PlayerId, EGuildPosition.Member);
        // Read reports kicked to a player without a guild, so an old notice left here would show
        // again after this guild is left.
        standing.kicked = null;
        return Done(true);
    }

    /// <summary>
    /// Clears the invitation on both sides. The guild may have closed since it invited, in which
    /// case only the player's side is left to clear.
    /// </summary>
    [Command("guild_invite_decline")]
    private static void Decline(Call call, string player, string guildId)
    {
        RequireSelf(call, player);
        Standing(call).invitations.Remove(guildId);
        Find(call, guildId)?.invited.Remove(call.PlayerId);
    }

    /// <summary>Asks an invite-only guild to take the player; its officers answer in its chat.</summary>
    [Command("guild_request_join")]
    private static object RequestJoin(Call call, string guildId, long chat_timestamp = 0)
    {
        var guild = Find(call, guildId);
        var standing = Standing(call);
        // The pattern also fails on null, so an unknown guild is answered like one that is open or
        // closed to requests.
        if (Of(call) != null || guild is not { accessType: EGuildAccess.InviteOnly } || IsFull(call, guild))
            return Done(false);
        if (call.Profile.fameLevel < guild.minFameLevel || standing.joinRequests.Contains(guildId))
            return Done(false);
        // The count is taken before the new request is added: with a limit of 3, the third request
        // passes and the fourth is refused.
        call.Require(standing.joinRequests.Count < JoinRequestsAtOnce(call), "Too many requests open");
        standing.joinRequests.Add(guildId);
        // The guild's copy is what officers answer, and the player's copy is what the limit and
        // the check for repeats read. Whatever removes one must remove the other, or the player
        // keeps a slot occupied.
        guild.joinRequests.Add(
            new JoinRequest
            {
                playerId = call.PlayerId,
                playerName = NameOf(call, call.PlayerId),
                chatTimeStamp = call.Time.ToUnixTimeMilliseconds(),
            }
        );
        return Done(true);
    }

    /// <summary>How many guilds a player may ask at once.</summary>
    private static int JoinRequestsAtOnce(Call call) => Math.Max(1, Tuning(call).maxJoinRequests);

    [Command("guild_accept_join_request")]
    private static object Accept(Call call, string guildId, string requesting_player_id)
    {
        var (guild, seat) = Mine(call, guildId);
        call.Require(GuildRanks.MayInvite(seat.position), "Only officers answer requests");
        var request = guild.joinRequests.Find(asked => asked.playerId == requesting_player_id);
        var asker = call.For(requesting_player_id);
        // The guild may have filled, or the asker found another, since the request was made. Such
        // a request is dropped on both sides, so the asker gets the slot back but must ask again.
        if (request == null || IsFull(call, guild) || !string.IsNullOrEmpty(asker.Profile.playerGuild))
        {
            guild.joinRequests.RemoveAll(asked => asked.playerId == requesting_player_id);
            Standing(asker).joinRequests.Remove(guildId);
            return Done(false);
        }
        // The call is the officer's, so the asker is named by id. Seat clears the asker's requests
        // and invitations, including this one.
        Seat(call, guild, requesting_player_id, EGuildPosition.Member);
        Standing(asker).kicked = null;
        return Done(true);
    }

    [Command("guild_deny_join_request")]
    private static object Deny(Call call, string guildId, string requesting_player_id)
    {
        var (guild, seat) = Mine(call, guildId);
        call.Require(GuildRanks.MayInvite(seat.position), "Only officers answer requests");
        // The count removed decides the answer, so denying a request that is already gone gives
        // success false.
        var removed = guild.joinRequests.RemoveAll(asked => asked.playerId == requesting_player_id);
        // Looks the standing up without going through a call for the asker, and skips this side if
        // there is none.
        if (call.Store.Find<GuildStanding>(requesting_player_id) is { } asker)
            asker.joinRequests.Remove(guildId);
        return Done(removed > 0);
    }

    [Command("guild_invite")]
    private static object Invite(Call call, string player, string invitedPlayer, string guildId)
    {
        RequireSelf(call, player);
        var (guild, seat) = Mine(call, guildId);
        call.Require(GuildRanks.MayInvite(seat.position), "Only officers invite");
        // Checked before a call is made for the invited player, so that an unknown id goes no
        // further.
        call.Require(
            Accounts.Exists(call, invitedPlayer) || SimulatedPlayers.IsSimulated(call, invitedPlayer),
            "No such player"
        );
        var invited = call.For(invitedPlayer);
        // The guild's access type is not looked at: even a closed guild can invite, and Join then
        // lets the invited player in.
        if (!string.IsNullOrEmpty(invited.Profile.playerGuild) || invited.Profile.blockInvites || IsFull(call, guild))
            return Done(false);
        // The guild's fame rule holds for the invited too, as the list of players to invite offers them.
        if (invited.Profile.fameLevel < guild.minFameLevel)
            return Done(false);
        // Join relies on the player's side of the invitation; the guild's side is cleared by Seat
        // or Decline.
        Profile.Mark(Standing(invited).invitations, guild.id);
        Profile.Mark(guild.invited, invitedPlayer);
        return Done(true);
    }

    [Command("guild_leave")]
    private static object Leave(Call call, string player, string guildId)
    {
        RequireSelf(call, player);
        // Uses Of rather than Mine, so a player who has no guild or names another gets success
        // false instead of a refusal.
        if (Of(call) is not { } guild || guild.id != guildId)
            return Done(false);
        call.Require(!GuildWars.GuildWars.KeepsItsMembers(call, guild.id), "No one leaves a guild at war");
        // Said here, as the player's own farewell comes when the player can no longer speak in the guild.
        Post(call, "pull", "GUILD_SOCIAL_MESSAGES_PLAYER_LEFT_GUILD", NameOf(call, call.PlayerId));
        // May also pass the lead on or close the guild, depending on who remains.
        Unseat(call, guild, call.PlayerId);
        return Done(true);
    }

    /// <summary>
    /// A player who deletes their progress leaves their guild as by their own farewell, and takes back their requests to
    /// join others, so that no mate's or leader's read meets a seat or a request whose profile is gone.
    /// </summary>
    [On]
    private static void Forget(Call call, PlayerDeleting deleting)
    {
        foreach (var asked in Standing(call).joinRequests)
            if (Find(call, asked) is { } other)
                other.joinRequests.RemoveAll(request => request.playerId == call.PlayerId);
        if (Of(call) is not { } guild)
            return;
        // Posted before Unseat, as in Leave, while the player still has a seat to speak from.
        Post(call, "pull", "GUILD_SOCIAL_MESSAGES_PLAYER_LEFT_GUILD", NameOf(call, call.PlayerId));
        Unseat(call, guild, call.PlayerId);
    }

    /// <summary>Only a higher rank that may edit removes a member; the removed player is told on its next look.</summary>
    [Command("guild_kick")]
    private static object Kick(Call call, string guildId, string kicked_id)
    {
        var (guild, seat) = Mine(call, guildId);
        var target = guild.Seat(kicked_id);
        if (target == null)
            return Done(false);
        call.Require(GuildRanks.MayEdit(seat.position, target.position), "Not of a rank to remove that member");
        call.Require(!GuildWars.GuildWars.KeepsItsMembers(call, guild.id), "No one is removed from a guild at war");
        Unseat(call, guild, kicked_id);
        // Keeps the guild's name, which Read returns until the player resets it or joins a guild.
        Standing(call.For(kicked_id)).kicked = guild.name;
        return Done(true);
    }

    /// <summary>Promotes or demotes a member below the player. Making another the leader hands the lead over.</summary>
    [Command("guild_change_member_position")]
    private static object ChangePosition(Call call, string guildId, EGuildPosition position, string target_player_id)
    {
        var (guild, seat) = Mine(call, guildId);
        call.Require(Enum.IsDefined(position), "Not a rank");
        var target = guild.Seat(target_player_id);
        if (target == null)
            return Done(false);
        call.Require(GuildRanks.MayEdit(seat.position, target.position), "Not of a rank to change that member");
        // A higher rank has a smaller number, which is why the other branch compares with <= and
        // Unseat picks a new leader by ascending order.
        if (position == EGuildPosition.Leader)
        {
            call.Require(seat.position == EGuildPosition.Leader, "Only the leader hands the lead over");
            // The seat is the guild's own object, so this changes the stored rank. Stepping down
            // here keeps the guild from having two leaders once the target is raised.
            seat.position = EGuildPosition.CoLeader;
        }
        else
        {
            // A co-leader may raise an elder to its own rank, as the member pop-up offers; none raises another above it.
            call.Require(seat.position <= position, "Nobody makes another their better");
        }
        target.position = position;
        return Done(true);
    }

    [Command("guild_edit")]
    private static object Edit(
        Call call,
        string guildId,
        int crest_bg,
        int crest_bg_color,
        int crest_icon,
        int min_fame_level,
        EGuildAccess access_type,
        [FreeText(GuildTuning.MaxMottoLength)] string motto,
        string language
    )
    {
        var (guild, seat) = Mine(call, guildId);
        call.Require(GuildRanks.MayEdit(seat.position), "Only leaders edit the guild");
        call.Require(Enum.IsDefined(access_type), "Not a way to join");
        // Tested before the first assignment, so a refused motto leaves the other settings
        // unchanged too.
        if (GuildTuning.HasMarkup(motto))
            return Done(false);
        (guild.crestBG, guild.crestBGColor, guild.crestIcon) = (crest_bg, crest_bg_color, crest_icon);
        (guild.minFameLevel, guild.accessType) = (Math.Min(min_fame_level, 1000), access_type);
        (guild.motto, guild.language) = (motto, Language(language));
        return Done(true);
    }

    /// <summary>
    /// Makes Invite answer false and keeps the player off the list of players to invite.
    /// Invitations already held stay valid.
    /// </summary>
    [Command("set_block_invites")]
    private static object BlockInvites(Call call, bool block)
    {
        call.Profile.blockInvites = block;
        return Done(true);
    }

    /// <summary>The player has seen that it was removed.</summary>
    [Command("guild_reset")]
    private static void Reset(Call call) => Standing(call).kicked = null;

    /// <summary>
    /// "Deutsch" is stored as "German", and whatever is not listed, "french" or "german" in lower
    /// case included, becomes "English". Search compares languages exactly, so stored guilds need
    /// these spellings.
    /// </summary>
    private static string Language(string language) =>
        language is "English" or "German" or "Deutsch" ? (language == "Deutsch" ? "German" : language) : "English";
}
