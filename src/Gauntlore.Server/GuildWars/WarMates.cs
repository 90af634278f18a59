using Gauntlore.Server.Guilds;

namespace Gauntlore.Server.GuildWars;

/// <summary>
/// The server's own guilds at war. Those that a player of the server's leads declare when a season is announced, and
/// in each war every one of its players attacks a couple of times, at moments spread over the war and fixed by the
/// war and the player, so that what happened does not hang on how often anyone asks.
/// </summary>
public static class WarMates
{
    /// <summary>Attacks each of the server's players makes in a war.</summary>
    public const int AttacksEach = 2;

    public static void Declare(Call call, WarSeasonRecord record)
    {
        record.matesDeclared = true;
        GuildMates.Populate(call);
        foreach (var id in call.Store.State<GuildDirectory>(Store.World).guilds)
        {
            var guild = Guilds.Guilds.Find(call, id);
            var leader = guild?.members.Find(seat => seat.position == EGuildPosition.Leader);
            if (
                guild is { members.Count: >= 2 }
                && leader != null
                && SimulatedPlayers.IsSimulated(call, leader.playerId)
            )
            {
                if (!record.signedUp.Contains(id))
                    record.signedUp.Add(id);
            }
        }
    }

    /// <summary>Plays the attacks of the server's players that are due by <paramref name="until"/>, in the order of their moments.</summary>
    public static void Fight(Call call, WarCalendar.Season season, WarRecord war, long until)
    {
        if (war.endTime > 0)
            return;
        var start = war.startTime / 1000;
        var due =
            from side in war.participants
            let guild = Guilds.Guilds.Find(call, side.guildId)
            where guild != null
            from seat in guild.members
            where SimulatedPlayers.IsSimulated(call, seat.playerId)
            from attack in Enumerable.Range(0, AttacksEach)
            let when = start + Moment(war.id, seat.playerId, attack, season.WarLength)
            where when <= until && war.attacksMade.GetValueOrDefault(seat.playerId) <= attack
            orderby when, seat.playerId
            select (side.guildId, seat.playerId, attack, when);
        foreach (var (guildId, mate, attack, when) in due.ToList())
        {
            war.attacksMade[mate] = attack + 1;
            Attack(call, season, war, guildId, mate, new Random(Seed(war.id, mate, attack)), when);
        }
    }

    /// <summary>Seconds into the war of a player's attack: evenly spread, each a little early or late.</summary>
    private static long Moment(string war, string mate, int attack, long length)
    {
        var step = length / (AttacksEach + 1);
        var jitter = new Random(Seed(war, mate, attack + 100)).NextInt64(-step / 3, step / 3 + 1);
        return Math.Clamp(step * (attack + 1) + jitter, 1, length - 1);
    }

    private static void Attack(
        Call call,
        WarCalendar.Season season,
        WarRecord war,
        string guildId,
        string mate,
        Random chance,
        long when
    )
    {
        var rival = Guilds.Guilds.Find(call, war.Other(guildId)!.guildId);
        if (rival == null || rival.members.Count == 0)
            return;
        var target = rival.members[chance.Next(rival.members.Count)];
        var (mine, theirs) = (call.For(mate).Profile.fameLevel, call.For(target.playerId).Profile.fameLevel);
        var win = chance.NextDouble() < Math.Clamp(0.55 + 0.05 * (mine - theirs), 0.2, 0.9);
        var battle = new WarScoring.Battle(
            win,
            win ? chance.Next(20, 101) : 0,
            chance.Next(4, 25),
            target.position,
            war.Other(guildId)!.Member(target.playerId).strikes,
            mine,
            theirs,
            BragMet: win && chance.Next(3) == 0,
            BragCardUsed: false
        );
        var points = WarScoring.Score(GuildWars.Config(call), season.Event, battle);
        var brag = battle.BragMet ? season.Event.eventBragId : null;
        GuildWars.Record(call, war, guildId, mate, target.playerId, win, points.Total, brag, when);
    }

    /// <summary>A seed that is the same in every run of the server, unlike a string's own hash.</summary>
    private static int Seed(string war, string mate, int attack)
    {
        var hash = 2166136261u;
        foreach (var c in $"{war}/{mate}/{attack}")
            hash = unchecked((hash ^ c) * 16777619u);
        return unchecked((int)hash);
    }
}
