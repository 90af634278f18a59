/*
 * Builds the answer to the client's reads of the guild war event: one dictionary of the season's
 * timers, the guild's standing, the player's keys and the war being fought. State first lets the
 * war's battles catch up through WarMates.Fight and runs Refill, and only then reads scores and
 * keys, so the order of those calls matters. The season, its record and the war found at the start
 * feed the helpers below. Last, State raises WarStateRead around the same dictionary, and
 * listeners such as the lending of heroes add their keys before it is returned.
 */
using Gauntlore.Server.Guilds;

namespace Gauntlore.Server.GuildWars;

/// <summary>What a feature adds to the war's state as the player reads it, such as the lending of heroes.</summary>
public sealed class WarStateRead(Dictionary<string, object?> reply, WarCalendar.Season season, WarRecord? war)
{
    /// <summary>
    /// The very dictionary that State returns, so a listener's writes reach the client, and a key
    /// it sets again replaces the value already there.
    /// </summary>
    public Dictionary<string, object?> Reply { get; } = reply;
    public WarCalendar.Season Season { get; } = season;

    /// <summary>The player's guild's war now, running or in its cool-down; null when the guild fights none.</summary>
    public WarRecord? War { get; } = war;
}

public static partial class GuildWars
{
    /// <summary>The war's state for the player. Both reads give the whole of it: a key left out means none.</summary>
    /// <remarks>Writes, as the seasons and the server's guilds catch up with the clock before anyone looks.</remarks>
    [Get("v1/guildwars/get", Writes = true)]
    private static object Read(Call call) => State(call);

    [Get("v1/guildwars/geteventdata", Writes = true)]
    private static object ReadEventData(Call call) => State(call);

    public static Dictionary<string, object?> State(Call call)
    {
        var reply = new Dictionary<string, object?>();
        // Without a season the reply stays empty and WarStateRead is not raised, so listeners add
        // nothing either.
        if (Latest(call) is not var (season, record))
            return reply;
        var now = call.Now;
        var calendar = WarCalendar.Of(call);
        var guild = Guilds.Guilds.Of(call);
        var war = WarOf(call, season, record, guild?.id);
        if (war != null)
            WarMates.Fight(call, season, war, now);
        // Runs even when there is no war, as its result supplies the brag keys reported below, and
        // ahead of the profile's key balance being read.
        var keys = Refill(call, season, war);

        if (now < season.Start)
        {
            reply["guildWarEventToAnnounce"] = season.EventId;
            reply["previousGuildWarEvent"] = calendar.At(season.Number - 1).EventId;
            reply["secondsToEventStart"] = season.Start - now;
            reply["secondsToNextEventStart"] = season.Start - now;
        }
        else
        {
            // Winners, not End, is what turns the active event into the previous one.
            reply[now < season.Winners ? "activeGuildWarEvent" : "previousGuildWarEvent"] = season.EventId;
            reply["secondsToNextEventStart"] = calendar.At(season.Number + 1).Start - now;
            if (now < season.End)
                reply["secondsToEventEnd"] = season.End - now;
            if (now < season.Winners)
                reply["secondsToAnnounceWinners"] = season.Winners - now;
            AddWarTimers(reply, season, now);
        }

        // Before a season starts, the place and the spins are those of the last one.
        var (ranked, rankedRecord) = now < season.Start ? Previous(call, season) : (season, record);
        // Tests the sign-up of the season being ranked, which before a start is the last one;
        // signedUp below speaks of the current season instead.
        if (guild != null && rankedRecord.signedUp.Contains(guild.id))
        {
            reply["rank"] = RankOf(rankedRecord, guild.id);
            reply["eventScore"] = rankedRecord.guilds.GetValueOrDefault(guild.id)?.score ?? 0;
            // Held back until the season is settled as well as over.
            if (rankedRecord.settled && now >= ranked.End)
                reply["playerScore"] = PlayerScore(call, rankedRecord, guild.id);
        }
        reply["signedUp"] = guild != null && record.signedUp.Contains(guild.id);
        reply["numSignedUpGuilds"] = record.signedUp.Count;
        reply["battleKeys"] = call.Profile.battleKeys;
        reply["battleKeysPurchasedCurrentWar"] = call.Profile.battleKeysPurchasedDuringCurrentWar;
        reply["battleKeysAwardedCurrentBrag"] = keys.bragKeysAwarded;
        if (war != null)
            AddWar(call, reply, war);
        call.Raise(new WarStateRead(reply, season, war));
        return reply;
    }

    private static void AddWarTimers(Dictionary<string, object?> reply, WarCalendar.Season season, long now)
    {
        // In a season of three wars, round 2 in its cool-down gives neither key, since 2 + 1 is
        // not below 3.
        var round = season.WarAt(now);
        if (round < 0 || now >= season.End)
            return;
        if (now < season.WarEnd(round))
            reply["secondsToEndOfWar"] = season.WarEnd(round) - now;
        else if (round + 1 < season.Wars)
            reply["secondsToNextWar"] = season.WarStart(round + 1) - now;
    }

    private static void AddWar(Call call, Dictionary<string, object?> reply, WarRecord war)
    {
        // A guild that is no longer found drops out of guilds and members, while scores and
        // participants still list it.
        var guilds = war
            .participants.Select(side => Guilds.Guilds.Find(call, side.guildId))
            .OfType<GuildRecord>()
            .ToList();
        reply["currentWar"] = new
        {
            war.id,
            war.guildWarEventId,
            war.participants,
            war.battles,
            war.startTime,
            war.endTime,
        };
        reply["guilds"] = guilds.ConvertAll(found => Guilds.Guilds.Face(call, found));
        reply["members"] = guilds.ToDictionary(found => found.id, found => Guilds.Guilds.Members(call, found));
        reply["scores"] = war.participants.ToDictionary(side => side.guildId, side => side.scores);
        reply["guildForWarEvent"] = war.participants.Find(side => side.guildId == Guilds.Guilds.Of(call)?.id)?.guildId;
    }

    private static WarMemberScore PlayerScore(Call call, WarSeasonRecord record, string guildId)
    {
        var totals = record.guilds.GetValueOrDefault(guildId)?.members.GetValueOrDefault(call.PlayerId) ?? new();
        // The rank counts from zero and is -1 for a player without totals. Scores of 50, 80 and 80
        // rank 2, 0 and 1: the sort is stable, so equals keep the order of the totals, whereas
        // MemberRanks breaks ties by seats and may place them otherwise.
        var ranking =
            record.guilds.GetValueOrDefault(guildId)?.members.OrderByDescending(m => m.Value.score).ToList() ?? [];
        return new WarMemberScore
        {
            playerId = call.PlayerId,
            score = totals.score,
            wins = totals.wins,
            losses = totals.losses,
            defensiveWins = totals.defensiveWins,
            rank = ranking.FindIndex(m => m.Key == call.PlayerId),
            numSpinsRemaining = totals.numSpinsRemaining,
            totalSpins = totals.totalSpins,
        };
    }
}
