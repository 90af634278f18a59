using Gauntlore.Server.Guilds;

namespace Gauntlore.Server.BossLairs;

/// <summary>
/// The guilds' own players fight the lair's boss too, so that the boards have rivals. Each takes a turn every few
/// minutes of the event on the server's clock, each turn with chance of its own, so that the boards do not hang on how
/// often they are read. A rival fights when its boss is not resting, dealing damage by its own strength, and the boss
/// rises a level and rests when it falls, as it does for the player.
/// </summary>
public static class BossLairRivals
{
    /// <summary>A fight in about every twelve turns: a few fights a day, as keys allow a player.</summary>
    private const int FightsOneTurnIn = 12;

    /// <summary>Lets the guilds' players of the fame the lair asks for take the turns of the running event that are due.</summary>
    public static void CatchUp(Call call)
    {
        if (call.Config.All<BossLairConfig>().Values.SingleOrDefault() is not { } config)
            return;
        if (BossLair.RunningNow(call, config) is not { } running)
            return;
        var turn = (long)GuildMates.Turn.TotalSeconds;
        var due = (call.Now - running.Start) / turn;
        foreach (var id in SimulatedPlayers.Of(call, GuildMates.Kind))
        {
            var rival = call.For(id);
            if (rival.Profile.fameLevel < config.fameLevelRequried)
                continue;
            var seed = rival.State<SimulatedPlayer>().seed;
            var record = BossLair.Current(rival, config, running);
            var strength = 0.3 + 0.7 * new Random(seed).NextDouble();
            for (; record.rivalTurns < due; record.rivalTurns++)
            {
                var chance = new Random(
                    unchecked((seed * 7919) ^ (int)(running.Start / 60) ^ ((int)record.rivalTurns * 31))
                );
                if (chance.Next(FightsOneTurnIn) == 0)
                    BossLair.RivalFight(
                        rival,
                        config,
                        running,
                        record,
                        running.Start + (record.rivalTurns + 1) * turn,
                        strength * chance.NextDouble()
                    );
            }
        }
    }
}
