using Gauntlore.Server.Guilds;

namespace Gauntlore.Server.GuildWars;

// The rankings of the event that screens speak of: the guilds a page at a time, and the members of a guild by their
// points. Before an event starts they are those of the one before. Wars count once they are over.
public static partial class GuildWars
{
    private const int MostAPage = 50;

    /// <summary>The start that asks for the page around <c>rootGuild</c>.</summary>
    private const int AroundGuild = -2;

    public sealed class LeaderboardEntry
    {
        public string id = "";
        public string name = "";
        public int rank;
        public int score;
        public int wins;
        public int losses;
        public int crest_bg;
        public int crest_bgBorder;
        public int crest_icon;
    }

    public sealed class RankingEntry
    {
        public string id = "";
        public int rank;
        public string name = "";
        public int fameLevel;
        public EGuildPosition position = EGuildPosition.Member;
        public int score;
        public int wins;
        public int losses;
        public int defensiveWins;
        public int remainingSpins;
        public int totalSpins;
    }

    [Get("v1/guildwars/getrange", Writes = true)]
    private static object LeaderboardPage(Call call, [MayBeNegative] int start, int count, string? rootGuild = null)
    {
        call.Require(start >= AroundGuild && count is >= 1 and <= MostAPage, "Not a page of the leaderboard");
        if (Ranked(call) is not { } record)
            return new { leaderboardEntries = new List<LeaderboardEntry>() };
        var ranking = Ranking(record);
        var root = start == AroundGuild ? ranking.IndexOf(rootGuild ?? "") : -1;
        var first =
            root >= 0 ? Math.Clamp(root - (count / 2), 0, Math.Max(0, ranking.Count - count)) : Math.Max(0, start);
        var entries = ranking
            .Skip(first)
            .Take(count)
            .Select((id, i) => Entry(call, record, id, first + i))
            .OfType<LeaderboardEntry>()
            .ToList();
        var own = Guilds.Guilds.Of(call);
        var rank = own != null ? ranking.IndexOf(own.id) : -1;
        return rank >= 0
            ? new Dictionary<string, object?> { ["rank"] = rank, ["leaderboardEntries"] = entries }
            : new Dictionary<string, object?> { ["leaderboardEntries"] = entries };
    }

    [Get("v1/guildwars/getmyguildmembersrange", Writes = true)]
    private static object OwnGuildsRanks(Call call)
    {
        // A player without a guild, as after leaving it with the wheel still open, has a standing of no one.
        var guild = Guilds.Guilds.Of(call);
        if (guild == null)
            return new { rankWithinGuild = -1, ranks = Array.Empty<RankingEntry>() };
        var ranks = MemberRanks(call, Ranked(call), guild);
        var mine = ranks.FindIndex(entry => entry.id == call.PlayerId);
        return new { rankWithinGuild = mine, ranks };
    }

    [Get("v1/guildwars/getguildmembersrange", Writes = true)]
    private static object OtherGuildRanks(Call call, string guildId)
    {
        var guild = Guilds.Guilds.Find(call, guildId) ?? throw new Refusal("No such guild");
        return new { ranks = MemberRanks(call, Ranked(call), guild) };
    }

    /// <summary>The season whose standings are shown: the running one, or before a start the one before.</summary>
    private static WarSeasonRecord? Ranked(Call call)
    {
        if (Latest(call) is not var (season, record))
            return null;
        return call.Now < season.Start ? Previous(call, season).Record : record;
    }

    private static LeaderboardEntry? Entry(Call call, WarSeasonRecord record, string guildId, int rank)
    {
        var guild = Guilds.Guilds.Find(call, guildId);
        if (guild == null)
            return null;
        var totals = record.guilds.GetValueOrDefault(guildId);
        return new LeaderboardEntry
        {
            id = guild.id,
            name = guild.name,
            rank = rank,
            score = totals?.score ?? 0,
            wins = totals?.wins ?? 0,
            losses = totals?.losses ?? 0,
            crest_bg = guild.crestBG,
            crest_bgBorder = guild.crestBGColor,
            crest_icon = guild.crestIcon,
        };
    }

    /// <summary>
    /// The guild's members and those who scored for it and left, by points, then in the guild's order of seats and of
    /// those who left: an order by their ids, drawn afresh for each new player, would shuffle equals from run to run.
    /// </summary>
    private static List<RankingEntry> MemberRanks(Call call, WarSeasonRecord? record, GuildRecord guild)
    {
        var totals = record?.guilds.GetValueOrDefault(guild.id)?.members ?? [];
        var ids = guild.members.Select(seat => seat.playerId).Union(totals.Keys).ToList();
        var ranks = ids.Select(id =>
            {
                var member = totals.GetValueOrDefault(id) ?? new MemberTotals();
                var profile = call.Store.Find<Profile>(id);
                return new RankingEntry
                {
                    id = id,
                    name = profile?.name ?? "",
                    fameLevel = profile?.fameLevel ?? 0,
                    position = guild.Seat(id)?.position ?? EGuildPosition.Member,
                    score = member.score,
                    wins = member.wins,
                    losses = member.losses,
                    defensiveWins = member.defensiveWins,
                    remainingSpins = member.numSpinsRemaining,
                    totalSpins = member.totalSpins,
                };
            })
            .OrderByDescending(entry => entry.score)
            .ToList();
        for (var i = 0; i < ranks.Count; i++)
            ranks[i].rank = i;
        return ranks;
    }
}
