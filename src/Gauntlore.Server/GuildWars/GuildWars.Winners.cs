/*
 * Answers the winners request from the season that RewardWheel.SpinSeason picks, whose wars are
 * caught up with the clock first. Without such a season the reply stays empty, and a caller whose
 * guild did not sign up gets the winners alone.
 */
namespace Gauntlore.Server.GuildWars;

// The winners of the last season whose winners are told, with the guild's place and its members' spins.
public static partial class GuildWars
{
    private const int Winners = 3;

    [Get("v1/guildwars/getwinners", Writes = true)]
    private static object EventWinners(Call call)
    {
        var reply = new Dictionary<string, object?>();
        if (RewardWheel.SpinSeason(call) is not var (_, record))
            return reply;

        var ranking = Ranking(record);
        // Take cuts before OfType drops the null entries, so a missing one shortens the list and
        // no fourth guild moves up.
        reply["eventWinners"] = ranking
            .Take(Winners)
            .Select((id, rank) => Entry(call, record, id, rank))
            .OfType<LeaderboardEntry>()
            .ToList();
        var guild = Guilds.Guilds.Of(call);
        if (guild == null || !record.signedUp.Contains(guild.id))
            return reply;

        var ranks = MemberRanks(call, record, guild);
        reply["rank"] = ranking.IndexOf(guild.id);
        reply["rankWithinGuild"] = ranks.FindIndex(entry => entry.id == call.PlayerId);
        reply["ranks"] = ranks;
        return reply;
    }
}
