namespace Gauntlore.Server.Guilds;

// Duels: friendly fights against two of a mate's heroes, played by the computer. A duel wins and loses nothing; the
// server hears of its start and its end only so that what the fight dealt, healed and shielded counts for the quests,
// as far as the mate's heroes allow.
public static partial class Guilds
{
    /// <summary>
    /// A duel begins against a mate of the player's own guild, or one who has just left it while the player picked it
    /// from the list. A duel before it that was never told to end (the game went in the middle of it) was fought all
    /// the same, and counts now.
    /// </summary>
    [Command("guild_duel_start")]
    private static void StartDuel(Call call, string guildId, string opponentId)
    {
        var (guild, _) = Mine(call, guildId);
        call.Require(opponentId != call.PlayerId, "A duel is fought against a mate");
        call.Require(
            guild.Seat(opponentId) != null || guild.leavers.Contains(opponentId),
            "Not a member of the player's guild"
        );
        var standing = Standing(call);
        if (standing.duelAgainst != null)
            DuelFought(call, standing.duelAgainst);
        standing.duelAgainst = opponentId;
    }

    /// <summary>The duel is over, won, lost or given up: the mate it began against was met, whoever has left since.</summary>
    [Command("guild_duel_end")]
    private static void EndDuel(Call call)
    {
        var standing = Standing(call);
        call.Require(standing.duelAgainst != null, "No duel was started");
        DuelFought(call, standing.duelAgainst);
        standing.duelAgainst = null;
    }

    private static void DuelFought(Call call, string opponent)
    {
        var fielded = call.Config.All<GuildConfig>().Values.FirstOrDefault()?.partySize ?? 0;
        Quests.Deeds.HeroesMet(call, [opponent], Math.Max(1, fielded));
    }
}
