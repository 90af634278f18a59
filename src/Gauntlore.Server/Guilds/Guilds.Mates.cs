namespace Gauntlore.Server.Guilds;

// What the server's own players do on their turns, by the same rules as any member.
public static partial class Guilds
{
    private const int SparesOfEach = 4;

    internal static void SeatMate(Call call, GuildRecord guild, string mate, EGuildPosition position) =>
        Seat(call, guild, mate, position);

    /// <summary>A few feeder cards of every kind that may be given, so that a mate can answer any request.</summary>
    internal static void StockSpareBoosters(Call mate)
    {
        var most = Tuning(mate).maxGiftRarity;
        foreach (var (id, card) in mate.Config.All<FeederKind>())
        {
            if ((int)card.rarity <= most && mate.Profile.feederCardsMap.GetValueOrDefault(id) < SparesOfEach)
                mate.Profile.feederCardsMap[id] = SparesOfEach;
        }
    }

    /// <summary>
    /// One turn of one of the server's players. What others wait on always happens: an officer answers the oldest
    /// request to join, and a member gives to the oldest request it can. The rest is up to the turn's chance.
    /// </summary>
    internal static void TakeTurn(Call mate, Random chance)
    {
        StockSpareBoosters(mate);
        if (Of(mate) is not { } guild)
        {
            FindAGuild(mate, chance);
            return;
        }
        var seat = guild.Seat(mate.PlayerId)!;
        LetTheAbsentGo(mate, guild, seat);
        if (GuildRanks.MayInvite(seat.position))
            AnswerRequests(mate, guild);
        GiveBoosters(mate, guild);
        CollectOwnBoosters(mate, guild);

        var roll = chance.Next(100);
        if (roll < 20)
            Say(mate, guild, chance);
        else if (roll < 30)
            AskForBoosters(mate, guild, chance);
        else if (roll < 40 && GuildRanks.MayInvite(seat.position))
            InviteSomeone(mate, guild, chance);
        else if (
            roll < 42
            && seat.position == EGuildPosition.Member
            && !IsFull(mate, guild)
            && guild.members.Count > 2
            && !GuildWars.GuildWars.KeepsItsMembers(mate, guild.id)
        )
            LeaveGuild(mate, guild);
    }

    /// <summary>
    /// An officer lets go of a member of flesh and blood below it who has not been about for a day, to make room for
    /// players who are. The member hears of it on its next look.
    /// </summary>
    private static void LetTheAbsentGo(Call mate, GuildRecord guild, GuildSeat seat)
    {
        var absent = guild.members.Find(member =>
            GuildRanks.MayEdit(seat.position, member.position)
            && !SimulatedPlayers.IsSimulated(mate, member.playerId)
            && mate.Store.Find<GuildStanding>(member.playerId) is { lastSeen: > 0 } standing
            && mate.Now - standing.lastSeen > GuildMates.AwayTooLong.TotalSeconds
        );
        if (absent == null || GuildWars.GuildWars.KeepsItsMembers(mate, guild.id))
            return;
        var name = NameOf(mate, absent.playerId);
        Kick(mate, guild.id, absent.playerId);
        Post(mate, "pull", "GUILD_SOCIAL_MESSAGES_PLAYER_KICKED", name, NameOf(mate, mate.PlayerId));
    }

    private static void AnswerRequests(Call mate, GuildRecord guild)
    {
        if (guild.joinRequests.FirstOrDefault() is not { } request)
            return;
        var asker = mate.For(request.playerId);
        if (IsFull(mate, guild) || !string.IsNullOrEmpty(asker.Profile.playerGuild))
        {
            guild.joinRequests.Remove(request);
            Standing(asker).joinRequests.Remove(guild.id);
            Post(
                mate,
                "info",
                "GUILD_SOCIAL_MESSAGES_DENIED_INTO_GUILD",
                request.playerName,
                NameOf(mate, mate.PlayerId)
            );
            return;
        }
        Seat(mate, guild, request.playerId, EGuildPosition.Member);
        Standing(asker).kicked = null;
        Post(
            mate,
            "pull",
            "GUILD_SOCIAL_MESSAGES_ACCEPTED_INTO_GUILD",
            request.playerName,
            NameOf(mate, mate.PlayerId)
        );
    }

    /// <summary>Gives one card to the oldest open request of another member, if the mate has one of its element.</summary>
    private static void GiveBoosters(Call mate, GuildRecord guild)
    {
        var tuning = Tuning(mate);
        if (DonationsLeft(mate) < 1)
            return;
        var request = guild.boosterCardRequests.Find(open =>
            open.playerId != mate.PlayerId
            && open.donations.Count < tuning.numberOfBoostersToRequest
            && !open.donations.Exists(given => given.playerId == mate.PlayerId)
        );
        if (request == null)
            return;
        var card = mate
            .Config.All<FeederKind>()
            .Where(found =>
                (int)found.Value.element == request.element && (int)found.Value.rarity <= tuning.maxGiftRarity
            )
            .Where(found => mate.Profile.feederCardsMap.GetValueOrDefault(found.Key) > 0)
            .OrderBy(found => found.Value.rarity)
            .Select(found => found.Key)
            .FirstOrDefault();
        if (card != null)
        {
            Donate(mate, guild.id, request.id, card);
            Post(mate, "pull");
        }
    }

    private static void CollectOwnBoosters(Call mate, GuildRecord guild)
    {
        if (
            guild.boosterCardRequests.Exists(own =>
                own.playerId == mate.PlayerId && own.donations.Exists(d => !d.collected)
            )
        )
            CollectDonations(mate, guild.id);
    }

    private static void AskForBoosters(Call mate, GuildRecord guild, Random chance)
    {
        var element = Elements[chance.Next(Elements.Length)];
        if (
            RequestBoosters(mate, guild.id, element) is not null
            && guild.boosterCardRequests.Exists(r => r.playerId == mate.PlayerId)
        )
            Post(mate, "pull");
    }

    private static void Say(Call mate, GuildRecord guild, Random chance)
    {
        // A mate's own words are a plain line, as a player's are; only the guild's posts are a tag and its names.
        var lines = GuildMates.LinesFor(mate, guild);
        ChatHistory.Announce(mate, ChatMessage.From(mate, lines[chance.Next(lines.Length)], ""));
    }

    /// <summary>Invites a player without a guild who takes invitations: players of flesh and blood first.</summary>
    private static void InviteSomeone(Call mate, GuildRecord guild, Random chance)
    {
        if (IsFull(mate, guild))
            return;
        var candidates = mate
            .Store.All<GuildStanding>()
            .Select(found => found.Owner)
            .Where(id => !SimulatedPlayers.IsSimulated(mate, id) && Accounts.Exists(mate, id))
            .Where(id => !guild.invited.Contains(id))
            .Where(id =>
                mate.Store.Find<Profile>(id) is { playerGuild: null or "", blockInvites: false } invited
                && invited.fameLevel >= guild.minFameLevel
            )
            .ToList();
        if (candidates.Count > 0)
            Invite(mate, mate.PlayerId, candidates[chance.Next(candidates.Count)], guild.id);
    }

    private static void LeaveGuild(Call mate, GuildRecord guild)
    {
        Leave(mate, mate.PlayerId, guild.id);
    }

    /// <summary>A player of the server's without a guild joins an open one, or asks an invite-only one.</summary>
    private static void FindAGuild(Call mate, Random chance)
    {
        var standing = Standing(mate);
        if (standing.invitations.FirstOrDefault() is { } invited && Find(mate, invited) is { } inviting)
        {
            if (Join(mate, mate.PlayerId, inviting.id) is not null && Of(mate) != null)
                Post(mate, "pull", "GUILD_SOCIAL_MESSAGES_JOINED_GUILD", NameOf(mate, mate.PlayerId));
            return;
        }
        if (chance.Next(6) != 0)
            return;
        var open = All(mate)
            .Where(guild => guild.accessType != EGuildAccess.Closed && !IsFull(mate, guild))
            .Where(guild => guild.minFameLevel <= mate.Profile.fameLevel)
            .ToList();
        if (open.Count == 0)
            return;
        var chosen = open[chance.Next(open.Count)];
        if (chosen.accessType == EGuildAccess.Open)
        {
            Join(mate, mate.PlayerId, chosen.id);
            if (Of(mate) != null)
                Post(mate, "pull", "GUILD_SOCIAL_MESSAGES_JOINED_GUILD", NameOf(mate, mate.PlayerId));
        }
        else if (!standing.joinRequests.Contains(chosen.id) && standing.joinRequests.Count < JoinRequestsAtOnce(mate))
        {
            RequestJoin(mate, chosen.id);
        }
    }
}
