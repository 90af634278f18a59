/*
 * Answers the client's questions about guilds: the player's own guild, searches, players to
 * invite, and who is active. Some of these change state first, as the server's own players catch
 * up on their turns, lastSeen is renewed and counters of a past interval restart. That work has to
 * precede the reply, which is built from the updated records. View and Member shape guilds and
 * members for the client, while the standing supplies the player's own cooldowns and counters.
 */
namespace Gauntlore.Server.Guilds;

public static partial class Guilds
{
    /// <summary>
    /// Caps both the guild search and the list of players to invite.
    /// </summary>
    private const int MostFound = 30;

    /// <summary>The player's guild and counters, or, without one, the invitations and the guilds to try.</summary>
    /// <remarks>Writes, as the server's own players take the turns that are due before anyone looks.</remarks>
    [Get("v1/guild/get", Writes = true)]
    private static object Read(Call call)
    {
        // Runs before the guild is looked up, so that the reply shows what the server's players
        // have just done.
        GuildMates.CatchUp(call);
        // ActiveMembers reads this when guild mates look, so a read counts as a sign of life just
        // as a heartbeat does.
        Standing(call).lastSeen = call.Now;
        var standing = Standing(call);
        if (Of(call) is not { } guild)
        {
            // An invitation may outlive its guild. Find then gives null, and OfType drops it from
            // the reply without removing the stored id.
            var reply = new Dictionary<string, object?>
            {
                ["guildInvitations"] = standing
                    .invitations.Select(id => Find(call, id))
                    .OfType<GuildRecord>()
                    .Select(invited => View(call, invited, inner: false))
                    .ToList(),
                ["guildsToJoin"] = Suggested(call).ConvertAll(found => View(call, found, inner: false)),
                ["joinRequests"] = standing.joinRequests,
            };
            // The key is present only after a removal. Reading does not clear it, so it returns on
            // each read until guild_reset or a join.
            if (standing.kicked != null)
                reply["kicked"] = standing.kicked;
            return reply;
        }

        var tuning = Tuning(call);
        // Both calls may restart a counter for a new interval and write it to the standing.
        var (donationsLeft, giftCollections) = (DonationsLeft(call), GiftCollections(call));
        // Cooldowns are stored as the time they end and sent as seconds left: an end of 1000 read
        // at 940 gives 60, and read at 1200 gives 0 rather than -200. The two interval countdowns
        // never go below 1.
        return new Dictionary<string, object?>
        {
            ["playerGuild"] = View(call, guild, inner: true),
            ["booster_requests"] = guild.boosterCardRequests,
            ["members"] = guild.members.ConvertAll(seat => Member(call, seat)),
            ["arenaScore"] = guild.arenaScore,
            ["active_guild_members"] = ActiveMembers(call, guild),
            ["seconds_to_next_booster_card_request"] = Math.Max(0, standing.nextBoosterRequest - call.Now),
            ["seconds_to_next_donations_interval"] = Math.Max(1, tuning.DonationInterval.Left(call.Now)),
            ["remaining_donations"] = donationsLeft,
            ["seconds_to_next_message_all"] = Math.Max(0, standing.nextMessageAll - call.Now),
            ["seconds_to_next_gift_points_interval"] = Math.Max(1, tuning.GiftInterval.Left(call.Now)),
            ["gift_collections"] = giftCollections,
        };
    }

    /// <summary>Any guild's members; a guild's list of players is no secret.</summary>
    [Get("v1/guild/getmembers")]
    private static object ReadMembers(Call call, string guild) =>
        (Find(call, guild) ?? throw new Refusal("No such guild")).members.ConvertAll(seat => Member(call, seat));

    [Get("v1/guild/getguilds", Writes = true)]
    private static object Search(
        Call call,
        [FreeText(GuildTuning.MaxNameLength)] string name,
        string joinableonly,
        string language,
        int minfamelevel,
        int maxfamelevel
    )
    {
        GuildMates.CatchUp(call);
        // Only the exact text "True" turns the filter on; "true" leaves it off.
        var joinable = joinableonly == "True";
        var fame = call.Profile.fameLevel;
        // A blank name or language switches its filter off. The fame bounds apply to the guild's
        // own requirement, so 10 to 20 keeps a guild that asks for 15 and drops one that asks for
        // 25. Joinable takes in invite-only guilds, whereas Suggested offers open ones alone.
        // Sorting comes before the cut, so the highest arena scores are kept.
        return All(call)
            .Where(guild => name == "" || guild.name.Contains(name, StringComparison.OrdinalIgnoreCase))
            .Where(guild => language == "" || guild.language == language)
            .Where(guild => guild.minFameLevel >= minfamelevel && guild.minFameLevel <= maxfamelevel)
            .Where(guild =>
                !joinable
                || (guild.accessType != EGuildAccess.Closed && guild.minFameLevel <= fame && !IsFull(call, guild))
            )
            .OrderByDescending(guild => guild.arenaScore)
            .Take(MostFound)
            .Select(guild => View(call, guild, inner: false))
            .ToList();
    }

    /// <summary>Players without a guild who take invitations, the server's own among them.</summary>
    [Get("v1/guild/getinvitableplayers")]
    private static object Invitable(
        Call call,
        [FreeText(GuildTuning.MaxNameLength)] string name,
        int famelevel,
        string language
    ) =>
        call
            .Store.All<GuildStanding>()
            .Select(found => found.Owner)
            .Concat(GuildMates.Guildless(call))
            .Distinct()
            .Where(id => id != call.PlayerId)
            .Select(id => (id, profile: call.Store.Find<Profile>(id)))
            .Where(found => found.profile is { playerGuild: null or "", blockInvites: false })
            .Where(found =>
                name == "" || (found.profile!.name ?? "").Contains(name, StringComparison.OrdinalIgnoreCase)
            )
            .Where(found => found.profile!.fameLevel >= famelevel)
            .Where(found => language == "" || found.profile!.language == language)
            .Take(MostFound)
            .Select(found => Invitee(call, found.id))
            .ToList();

    /// <summary>A player to invite, as the lists show one: the summary, and whether the server plays it.</summary>
    private static object Invitee(Call call, string playerId)
    {
        // Gift points come from the summary here, as a player to invite has no seat to count them
        // from, unlike in Member.
        var summary = PlayerSummary.Of(call, playerId);
        return new
        {
            summary.playerId,
            name = PlayerRules.ShownName(summary.name),
            summary.fameLevel,
            summary.arenaScore,
            summary.language,
            summary.giftPoints,
            computer = SimulatedPlayers.IsSimulated(call, playerId),
        };
    }

    /// <summary>Marks the player as about and answers how many of the guild's members are.</summary>
    /// <remarks>The server's players first take the turns that were due while the player was away, as on a read.</remarks>
    [Post("v1/player/heartbeat")]
    private static object Heartbeat(Call call)
    {
        Accounts.Renew(call);
        // Players without a guild skip the catching up, as their answer is a fixed 1, for
        // themselves.
        if (!string.IsNullOrEmpty(call.Profile.playerGuild))
            GuildMates.CatchUp(call);
        Standing(call).lastSeen = call.Now;
        return new { active_guild_members = Of(call) is { } guild ? ActiveMembers(call, guild) : 1 };
    }

    /// <summary>There is no push service here: the server counts the members it would have told.</summary>
    [Post("v1/player/pushnotifications")]
    private static object Push(Call call, List<string> player_ids, List<string> messages)
    {
        // Nothing is sent; the reply only counts who would be reached.
        var guild = Of(call);
        call.Require(guild != null, "Not in a guild");
        // Each recipient needs a message, so the lists must be of equal length, with at most 200
        // entries.
        call.Require(player_ids.Count == messages.Count && player_ids.Count <= 200, "Not a list of recipients");
        // Repeats, the sender and outsiders are left out: the ids of one mate twice, the sender
        // and a stranger give 1.
        return new
        {
            success = true,
            num_recipients = player_ids.Distinct().Count(id => id != call.PlayerId && guild.Seat(id) != null),
        };
    }

    /// <summary>Open guilds the player may join now, best first.</summary>
    private static List<GuildRecord> Suggested(Call call) =>
        [
            .. All(call)
                .Where(guild => guild.accessType == EGuildAccess.Open)
                .Where(guild => guild.minFameLevel <= call.Profile.fameLevel && !IsFull(call, guild))
                .OrderByDescending(guild => guild.arenaScore)
                .Take(5),
        ];

    /// <summary>Members seen within the activity timeout, the player among them; the server's own are always about.</summary>
    private static int ActiveMembers(Call call, GuildRecord guild)
    {
        // A configured timeout below a minute, zero included, is raised to 60 seconds.
        var timeout = Math.Max(60, Tuning(call).activityTimeoutInSeconds);
        // With a timeout of 60 at time 1000, a member last seen at 940 counts and one at 939 does
        // not. A member without a standing gives null, which compares as false.
        var active = guild.members.Count(seat =>
            seat.playerId == call.PlayerId
            || SimulatedPlayers.IsSimulated(call, seat.playerId)
            || call.Store.Find<GuildStanding>(seat.playerId)?.lastSeen >= call.Now - timeout
        );
        return Math.Max(1, active);
    }

    /// <summary>
    /// Donations the player may still make in the running interval. Nothing resets the counter on a
    /// timer: the first look in a new interval does. With a limit of 5 and 3 made, 2 are left, and
    /// the next interval starts at 5 again. A limit lowered below the number made gives 0.
    /// </summary>
    private static int DonationsLeft(Call call)
    {
        var standing = Standing(call);
        var interval = Tuning(call).DonationInterval.Index(call.Now);
        if (standing.donationInterval != interval)
            (standing.donationInterval, standing.donationsMade) = (interval, 0);
        return Math.Max(0, Tuning(call).maxBoosterDonationsPerInterval - standing.donationsMade);
    }

    /// <summary>
    /// Restarts its counter in the same way as DonationsLeft, but answers how many collections were
    /// made, not how many remain.
    /// </summary>
    private static int GiftCollections(Call call)
    {
        var standing = Standing(call);
        var interval = Tuning(call).GiftInterval.Index(call.Now);
        if (standing.giftInterval != interval)
            (standing.giftInterval, standing.giftCollections) = (interval, 0);
        return standing.giftCollections;
    }
}
