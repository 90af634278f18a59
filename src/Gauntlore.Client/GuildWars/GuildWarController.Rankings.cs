/*
 * Each read sends a request through Backend.Pull and returns at once; the reply handler stores the
 * answer in the controller's properties and only then invokes the caller's action. Rank comes with
 * the leaderboard and the winners, while RankWithinGuild and GuildMembersRanks come with the
 * winners and the guild's own standing. The tier lookups ask the server nothing: they combine the
 * stored Rank with the tiers of the event from GetRelevantEvent, so a read that brings Rank must
 * have answered first.
 */
using System.Text.Json.Nodes;

namespace Gauntlore.Client.GuildWars;

// The event's rankings as the server keeps them: pages of the guild leaderboard, the winners, the members of the
// player's guild and of another, and the reward tier that the guild's rank earns.
public sealed partial class GuildWarController
{
    /// <summary>A page of guilds: around the player's guild when asked and known, else from <see cref="LeaderboardRankToShow"/>.</summary>
    public void GetLeaderboard(int numLeaderboardEntries, bool relative_to_guild, Action? action)
    {
        // Without the war UI nothing is asked and the action is not called, so a caller must not
        // wait on it.
        if (!GuildWarUI.HasInstance)
        {
            Log.Error("GuildWarUI is not instantiated!");
            return;
        }
        var root = Session.Instance.Player.GuildForWarEvent;
        // A player without a guild gets the page from LeaderboardRankToShow even when the relative
        // one was asked for. Both request bodies below need the same member names, types and order
        // to share one anonymous type, hence the cast null.
        var relative = relative_to_guild && root != null;
        Backend.Pull(
            "v1/guildwars/getrange",
            reply =>
            {
                Rank = reply.Long("rank", -1);
                LeaderboardEntries = reply.Has("leaderboardEntries")
                    ? reply.Member("leaderboardEntries").As<List<LeaderboardEntry>>()
                    : null;
                action?.Invoke();
            },
            relative
                ? new
                {
                    start = -2,
                    count = numLeaderboardEntries,
                    rootGuild = root,
                }
                : new
                {
                    start = LeaderboardRankToShow,
                    count = numLeaderboardEntries,
                    rootGuild = (string?)null,
                }
        );
    }

    /// <summary>The ended event's winners, with the player's own guild's standing; one read at a time.</summary>
    public void GetEventWinners(Action? action)
    {
        if (!GuildWarUI.HasInstance)
        {
            Log.Error("GuildWarUI is not instantiated!");
            return;
        }
        // A call made during a running read is dropped along with its action, not queued.
        if (pullingWinners)
            return;
        winnersRead = Backend.Pull(
            "v1/guildwars/getwinners",
            reply =>
            {
                Rank = reply.Long("rank", -1);
                EventWinners = reply.Has("eventWinners")
                    ? reply.Member("eventWinners").As<List<LeaderboardEntry>>()
                    : null;
                ReadGuildRanks(reply);
                // Cleared before the action runs, so that the action can itself ask for the
                // winners again.
                winnersRead = null;
                action?.Invoke();
            },
            overlay: true
        );
    }

    public void GetGuildRank(Action? action) =>
        Backend.Pull(
            "v1/guildwars/getmyguildmembersrange",
            reply =>
            {
                ReadGuildRanks(reply);
                action?.Invoke();
            }
        );

    public void GetOpponentGuildRank(string guild_id, Action? action) =>
        Backend.Pull(
            "v1/guildwars/getguildmembersrange",
            reply =>
            {
                // A reply without ranks clears the list, so the members of a guild read earlier do
                // not linger.
                OpponentGuildMembersRanks = reply.Has("ranks")
                    ? reply.Member("ranks").As<List<GuildRankingEntry>>()
                    : null;
                action?.Invoke();
            },
            new { guildId = guild_id }
        );

    private void ReadGuildRanks(JsonNode reply)
    {
        // Used by GetRankInfo as an index into the list set next, so both must come from the same
        // reply.
        RankWithinGuild = reply.Int("rankWithinGuild", -1);
        GuildMembersRanks = reply.Has("ranks") ? reply.Member("ranks").As<List<GuildRankingEntry>>() : null;
    }

    /// <summary>The player's own line of the guild's standing.</summary>
    public GuildRankingEntry? GetRankInfo() =>
        GuildMembersRanks != null && RankWithinGuild >= 0 && RankWithinGuild < GuildMembersRanks.Count
            ? GuildMembersRanks[RankWithinGuild]
            : null;

    public GuildWarEventRewardsTier? GetGuildRewardsTier()
    {
        var relevant = GetRelevantEvent();
        // Rank counts from 0: with tiers covering places 1–3 and 4–10, Rank 4 is place 5 and gives
        // tier index 1. A Rank of -1 means unknown and must stop here, since GetTierForRank would
        // still name a tier for it.
        return relevant != null && Rank != -1
            ? relevant.GetRelevantRewardsTier(relevant.GetTierForRank((int)Rank))
            : null;
    }

    public int GetGuildRewardsTierNumber()
    {
        var relevant = GetRelevantEvent();
        // Also -1 when the event's RewardTiers are empty, as GetTierForRank then returns the count
        // less one.
        return relevant != null && Rank != -1 ? relevant.GetTierForRank((int)Rank) : -1;
    }

    public GuildWarEventRewardsTier? GetRewardsTier(int tier)
    {
        var relevant = GetRelevantEvent();
        return relevant != null ? relevant.GetRelevantRewardsTier(tier) : null;
    }
}
