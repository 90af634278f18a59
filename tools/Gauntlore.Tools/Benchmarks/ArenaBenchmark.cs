using System.Diagnostics;
using Gauntlore.Content.Battle;
using Gauntlore.Content.Heroes;
using Gauntlore.Desktop;
using Gauntlore.Journeys;

namespace Gauntlore.Tools;

/// <summary>The busiest fight, two heroes with every ability against a boss and two more, played out in each arena.</summary>
public sealed class ArenaBenchmark : WindowBenchmark
{
    private const int Frames = 600;

    /// <param name="Processor">What every thread of the process, the renderer's among them, took of the processor.</param>
    private readonly record struct Frame(double Logic, double Whole, double Processor, long Bytes, int Triangles);

    protected override IEnumerable<(string Name, double Value)> Measure(GameWindow window)
    {
        // The first fight is played for the sake of the runtime, which only optimises code that has run for a while.
        var first = Play(window, "glade");
        yield return ("arena_first_worst_frame_ms", first.Max(frame => frame.Whole));

        foreach (var arena in new[] { "glade", "fen", "crypt", "heights", "forge", "pit" })
        {
            var reference = DrawingBenchmark.ReferenceFrame(window);
            var frames = Play(window, arena);
            var median = Median(frames, frame => frame.Whole);
            yield return ($"arena_{arena}_median_frame_ms", median);
            yield return ($"arena_{arena}_times_reference", median / reference);
            yield return ($"arena_{arena}_worst_frame_ms", frames.Max(frame => frame.Whole));
            yield return ($"arena_{arena}_worst_times_median", frames.Max(frame => frame.Whole) / median);
            // A worst frame that took no more of the processor than the median frame waited for cores.
            yield return ($"arena_{arena}_median_frame_processor_ms", Median(frames, frame => frame.Processor));
            yield return ($"arena_{arena}_worst_frame_processor_ms", frames.MaxBy(frame => frame.Whole).Processor);
            yield return ($"arena_{arena}_mean_logic_ms", frames.Average(frame => frame.Logic));
            yield return ($"arena_{arena}_mean_allocated_kb", frames.Average(frame => frame.Bytes) / 1024);
            yield return ($"arena_{arena}_triangles", Median(frames, frame => frame.Triangles));
        }
    }

    private static List<Frame> Play(GameWindow window, string arena)
    {
        using var game = new TestWorld(InWindow(window));
        var battle = new Fight
        {
            Heroes =
            [
                .. new[] { Roster.Aldric, Roster.Corvin }.Select(hero => new Hero(hero)
                {
                    AutoPlay = true,
                    Level = 20,
                    AbilityLevel = 0,
                }),
            ],

            Rooms =
            [
                [Monsters.SlagOgre, Monsters.KingClinker, Monsters.SootImp],
            ],
            MonsterLevel = 10,
            Arena = $"arena_{arena}",
        }.Start(game);

        // The first picture, and the pages of pictures that the fight's world has built, are sent behind the loading
        // screen in the game; a world of its own would otherwise send them all in the fight's first frames.
        window.Draw();
        window.Present();
        UntilWarm(window, paced: true);

        List<Frame> frames = [];
        while (frames.Count < Frames && !battle.IsOver)
        {
            var (start, bytes, used) = (
                Stopwatch.GetTimestamp(),
                GC.GetAllocatedBytesForCurrentThread(),
                Timing.ProcessorMilliseconds()
            );
            game.World.Step(1f / 30);
            var logic = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            window.Draw();
            window.Present();
            var whole = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            var processor = Timing.ProcessorMilliseconds() - used;
            frames.Add(
                new(logic, whole, processor, GC.GetAllocatedBytesForCurrentThread() - bytes, window.Cost.Triangles)
            );
        }
        return frames;
    }

    private static double Median(List<Frame> frames, Func<Frame, double> value) =>
        frames.Select(value).Order().ElementAt(frames.Count / 2);
}
