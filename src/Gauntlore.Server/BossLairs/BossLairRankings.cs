namespace Gauntlore.Server.BossLairs;

/// <summary>
/// The event's two boards: the most damage dealt to the boss, and the quickest to its last milestone. A page is asked
/// for from a position or around a player, over everyone or within one guild; players level on score share a rank.
/// The guilds' own players are caught up before each page, so they stand among the real ones.
/// </summary>
public static class BossLairRankings
{
    private const int MostAPage = 50;

    public sealed class Entry
    {
        public long score;
        public int rank;
        public int fameLevel;
        public string name = "";
        public string id = "";
        public bool premiumTime;
    }

    [Get("v1/bosslairranking/getrange", Access.Anyone, Writes = true)]
    private static object Damage(
        Call call,
        int count,
        string eventId,
        string? startPlayer = null,
        int startIdx = 0,
        string? guildId = null,
        bool doPages = false
    ) =>
        Page(
            call,
            Board(call, eventId, guildId, record => record.totalDamage, highestFirst: true),
            count,
            startPlayer,
            startIdx,
            doPages
        );

    [Get("v1/bosslairfinishtime/getrange", Access.Anyone, Writes = true)]
    private static object FinishTime(
        Call call,
        int count,
        string eventId,
        string? startPlayer = null,
        int startIdx = 0,
        string? guildId = null,
        bool doPages = false
    ) =>
        Page(
            call,
            Board(call, eventId, guildId, record => record.finishTime, highestFirst: false),
            count,
            startPlayer,
            startIdx,
            doPages
        );

    /// <summary>Everyone of the event with a score on this board, best first; those level on score in the order of their ids.</summary>
    private static List<(string Player, long Score)> Board(
        Call call,
        string eventId,
        string? guildId,
        Func<BossLairRecord, long> score,
        bool highestFirst
    )
    {
        BossLairRivals.CatchUp(call);
        var entered = call
            .Store.All<BossLairRecord>()
            .Where(found => eventId != "" && found.Value.eventId == eventId && score(found.Value) > 0)
            .Where(found =>
                string.IsNullOrEmpty(guildId) || call.Store.Find<Profile>(found.Owner)?.playerGuild == guildId
            )
            .Select(found => (Player: found.Owner, Score: score(found.Value)));
        var ordered = highestFirst ? entered.OrderByDescending(one => one.Score) : entered.OrderBy(one => one.Score);
        return [.. ordered.ThenBy(one => one.Player, StringComparer.Ordinal)];
    }

    /// <summary>
    /// A page from a position, or the page around a player (the top one for a player not on the board). Whole pages
    /// start at a multiple of the count.
    /// </summary>
    private static object Page(
        Call call,
        List<(string Player, long Score)> board,
        int count,
        string? startPlayer,
        int startIdx,
        bool doPages
    )
    {
        var size = Math.Clamp(count, 1, MostAPage);
        var start = startIdx;
        if (!string.IsNullOrEmpty(startPlayer))
        {
            var at = board.FindIndex(one => one.Player == startPlayer);
            start =
                at < 0 ? 0
                : doPages ? at
                : at - size / 2;
        }
        if (doPages)
            start = start / size * size;
        start = Math.Clamp(start, 0, Math.Max(0, board.Count - 1));

        var players = board
            .Skip(start)
            .Take(size)
            .Select((one, i) => EntryOf(call, one.Player, one.Score, RankOf(board, start + i)))
            .ToList();
        return new { totalPlayers = board.Count, players };
    }

    private static int RankOf(List<(string Player, long Score)> board, int position)
    {
        var rank = position;
        while (rank > 0 && board[rank - 1].Score == board[position].Score)
            rank--;
        return rank;
    }

    private static Entry EntryOf(Call call, string player, long score, int rank)
    {
        var summary = PlayerSummary.Of(call, player);
        var profile = call.Store.Find<Profile>(player);
        return new Entry
        {
            score = score,
            rank = rank,
            fameLevel = summary.fameLevel,
            name = summary.name ?? "",
            id = player,
            premiumTime = profile != null && profile.premiumTimeEnd > call.Time.ToUnixTimeMilliseconds(),
        };
    }
}
