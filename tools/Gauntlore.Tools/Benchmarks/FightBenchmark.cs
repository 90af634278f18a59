/*
 * Plays whole fights one after another, each in a world of its own, and reports speed, time and
 * allocation a frame. The early fights only warm the code up and are dropped from the figures.
 * Both teams play themselves, and the seed is the one thing that differs between fights.
 */
using System.Diagnostics;
using Gauntlore.Journeys;

namespace Gauntlore.Tools;

/// <summary>Three heroes against three, played by the computer without a window.</summary>
public sealed class FightBenchmark : IBenchmark
{
    private const int WarmingFights = 6;
    private const int MeasuredFights = 5;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        // ToList plays all eleven fights, seeds 0 to 10, before the slice keeps the last five.
        var fights = Enumerable.Range(0, WarmingFights + MeasuredFights).Select(Play).ToList()[WarmingFights..];
        var (frames, spent) = (fights.Sum(fight => fight.Frames), fights.Sum(fight => fight.Spent.TotalSeconds));
        // Totals are divided, not each fight's ratio averaged: 300 seconds played in 2 give 150.
        yield return ("fight_3v3_times_real_time", fights.Sum(fight => fight.Played) / spent);
        yield return ("fight_3v3_frame_ms", spent * 1000 / frames);
        yield return ("fight_3v3_frame_bytes", (double)fights.Sum(fight => fight.Bytes) / frames);
    }

    private static (int Frames, double Played, TimeSpan Spent, long Bytes) Play(int seed)
    {
        static Hero[] Team(params Archetype[] heroes) =>
            [.. heroes.Select(hero => new Hero(hero) { AutoPlay = true, AbilityLevel = 0 })];

        using var game = new TestWorld(new() { Seed = seed });

        // No mode fields more than two of the player's heroes, so the hero board has no layout for three.
        game.ExpectError("unsupported number of combatants");
        var battle = new Fight
        {
            Heroes = Team(Roster.Aldric, Roster.Wren, Roster.Corvin),
            MaxActive = 3,
            Opponents = Team(Roster.Hald, Roster.Tamsin, Roster.Fennick),
            Mode = EGameMode.GuildDuel,
        }.Start(game);

        // Read after the set-up, so that only the fight itself counts; the byte counter covers
        // this thread alone.
        var (frame, time, bytes) = (Clock.Frame, Clock.UnscaledTime, GC.GetAllocatedBytesForCurrentThread());
        var start = Stopwatch.GetTimestamp();
        battle.UntilOver();
        return (
            Clock.Frame - frame,
            Clock.UnscaledTime - time,
            Stopwatch.GetElapsedTime(start),
            GC.GetAllocatedBytesForCurrentThread() - bytes
        );
    }
}
