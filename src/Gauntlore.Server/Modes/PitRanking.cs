namespace Gauntlore.Server.Modes;

/// <summary>The places of a tournament: everyone who fought in it, by points, then by id.</summary>
public static class PitRanking
{
    /// <summary>The most rows that one read gives.</summary>
    public const int MostRows = 200;

    public sealed record Entry(string id, int score);

    public static List<Entry> Standing(Call call, long occurrence)
    {
        var key = Pit.Key(occurrence);
        return
        [
            .. call
                .Store.All<PitRecord>()
                .Select(found =>
                    found.Value.occurrence == occurrence ? new Entry(found.Owner, found.Value.score)
                    : found.Value.pastScores.TryGetValue(key, out var past) ? new Entry(found.Owner, past)
                    : null
                )
                .OfType<Entry>()
                .OrderByDescending(entry => entry.score)
                .ThenBy(entry => entry.id, StringComparer.Ordinal),
        ];
    }

    /// <returns>The 0-based place, or −1 for one who has not fought in it.</returns>
    public static int RankOf(Call call, long occurrence, string playerId) =>
        occurrence < 0 ? -1 : Standing(call, occurrence).FindIndex(entry => entry.id == playerId);

    public static int ScoreOf(Call call, long occurrence, string playerId) =>
        Standing(call, occurrence).Find(entry => entry.id == playerId)?.score ?? 0;

    /// <summary>
    /// A page of the running tournament's places, or of the last one of <paramref name="event"/>. With a root player,
    /// <paramref name="start"/> counts from that player's place. The start is clamped to the places there are.
    /// </summary>
    [Get("v1/ranking/getrange", Writes = true)]
    private static object Range(
        Call call,
        [MayBeNegative] int start,
        int count,
        string? rootPlayer = null,
        string? @event = null
    )
    {
        PitOpponents.Seed(call);
        var occurrence = Occurrence(call, @event);
        var standing = occurrence != null ? Standing(call, occurrence.Number) : [];
        var rootRank = rootPlayer != null ? standing.FindIndex(entry => entry.id == rootPlayer) : -1;
        var first = (rootPlayer != null ? Math.Max(rootRank, 0) + start : start);
        first = Math.Clamp(first, 0, Math.Max(0, standing.Count - 1));
        count = Math.Clamp(count, 0, MostRows);
        return new
        {
            totalPlayers = standing.Count,
            rootPlayerRank = rootRank,
            rootPlayerScore = rootRank >= 0 ? standing[rootRank].score : 0,
            players = standing.Skip(first).Take(count).Select((entry, i) => Row(call, entry, first + i)).ToList(),
        };
    }

    private static PitSchedule.Occurrence? Occurrence(Call call, string? eventId)
    {
        var schedule = PitSchedule.Of(call);
        if (schedule.IsEmpty)
            return null;
        if (eventId == null)
            return schedule.Running(call.Now);

        // The latest of that tournament to have begun.
        var number = (schedule.Running(call.Now) ?? schedule.At(schedule.Next(call.Now)!.Number - 1)).Number;
        for (var back = 0; back < 16; back++, number--)
        {
            if (schedule.At(number).EventId == eventId)
                return schedule.At(number);
        }
        return null;
    }

    private static object Row(Call call, Entry entry, int rank)
    {
        var profile = call.Store.Find<Sessions.Profile>(entry.id);
        return new
        {
            entry.score,
            rank,
            fameLevel = profile?.fameLevel ?? 0,
            name = profile?.name ?? "",
            entry.id,
            premiumTime = profile is { premiumTimeRemaining: > 0 },
            computer = SimulatedPlayers.IsSimulated(call, entry.id),
        };
    }
}
