using System.Collections.Concurrent;
using Gauntlore.Journeys;

namespace Gauntlore.Tools;

public sealed class SoakCommand : ICommand
{
    public string Name => "soak";
    public string Arguments =>
        $"[--battles N | --monkey FRAMES [--kills] | --trips T [--mode M]] [--seed S] [--seeds K] [--jobs J] [--log] [--watched] [--at-thirty] | {CampaignSoak.Arguments}";
    public string Summary =>
        "Lets the computer fight itself: N fights, with the seeds from S on; or a monkey play the game for FRAMES frames on K seeds, killing the server now and then with --kills; or T trips from map to battle and back, in every mode or in mode M, leave no more behind than the first few; or play the campaign through. Fights and the campaign leave out what is only seen unless --watched; they play the same. Fights are stepped at ten frames a second; --at-thirty also plays each, untimed, at the window's thirty, and counts the times real time against that length too.";

    /// <summary>
    /// A soak is one long process that builds world after world and meets new code in each. The runtime counts calls
    /// to a method, and compiles it well, only after a quiet moment without new code (ten times longer on a process
    /// pinned to one core), which a soak seldom has, so its hot code stayed half compiled: a soak runs itself again
    /// without that wait. The runtime also compiles hot code twice, first to measure it, which over a few minutes of
    /// fights cost more than its better code gained, and over the month of evenings gained more: fights and the
    /// campaign's attempts leave it out. A caller who chose either setting keeps its own.
    /// </summary>
    private const string CallCountingDelay = "DOTNET_TC_CallCountingDelayMs";
    private const string ProfileGuided = "DOTNET_TieredPGO";

    /// <summary>
    /// Much of a fight's setup runs a few times a fight, and at the runtime's usual thirty calls it was compiled again
    /// in full ten or twenty fights on, for the few calls left to it: in the second half of twenty fights the
    /// compiler's thread took over a fourth of the processor time. Fights count to a hundred calls first (60, 150, 200
    /// and 300 were no quicker), which the code of every frame still reaches within the first fight's first seconds. A
    /// caller's own count is kept.
    /// </summary>
    private const string CallsBeforeCompiling = "DOTNET_TC_CallCountThreshold";
    private const string CallsForFights = "100";

    /// <summary>
    /// Each fight is a world of its own that lives a fraction of a second and is large, so the collector's young
    /// generation, at its usual size, filled several times a fight and carried the live world into the older ones,
    /// which are slower to collect: fights and the evenings give the young generation room for a world or two (in
    /// hexadecimal bytes, as the runtime reads it). The monkey and the trips, which watch the memory, keep the default.
    /// </summary>
    private const string YoungGeneration = "DOTNET_GCgen0size";
    private const string RoomForWorlds = "10000000";

    public int Run(string[] arguments) =>
        Environment.GetEnvironmentVariable(CallCountingDelay) != null
        || Environment.GetEnvironmentVariable(ProfileGuided) != null
        || Environment.ProcessPath is not { } program
            ? CommandLine.Run(arguments, Run)
            : RunAgain(program, arguments);

    private static bool PlaysOnlyFights(string[] arguments) =>
        !arguments.Any(argument => argument is "--monkey" or "--trips" or "--evenings");

    private static bool WatchesMemory(string[] arguments) =>
        arguments.Any(argument => argument is "--monkey" or "--trips");

    private int RunAgain(string program, string[] arguments)
    {
        var start = new System.Diagnostics.ProcessStartInfo(program) { UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(program) == "dotnet")
            start.ArgumentList.Add(typeof(SoakCommand).Assembly.Location);
        foreach (var argument in arguments.Prepend(Name))
            start.ArgumentList.Add(argument);
        start.Environment[CallCountingDelay] = "0";
        if (PlaysOnlyFights(arguments))
            start.Environment[ProfileGuided] = "0";
        if (
            PlaysOnlyFights(arguments)
            && !arguments.Contains("--campaign")
            && Environment.GetEnvironmentVariable(CallsBeforeCompiling) == null
        )
            start.Environment[CallsBeforeCompiling] = CallsForFights;
        if (!WatchesMemory(arguments) && Environment.GetEnvironmentVariable(YoungGeneration) == null)
            start.Environment[YoungGeneration] = RoomForWorlds;

        using var soak = System.Diagnostics.Process.Start(start)!;
        soak.WaitForExit();
        return soak.ExitCode;
    }

    private static int Run(CommandLine line)
    {
        if (line.Flag("--campaign"))
            return CampaignSoak.Run(line);
        var monkeyFrames = line.Number("--monkey");
        var trips = line.Number("--trips");
        var battles = (int)(line.Number("--battles") ?? 100);
        var firstSeed = (int)(line.Number("--seed") ?? 1);
        var seeds = (int)(line.Number("--seeds") ?? 1);
        var jobs = new ParallelOptions
        {
            MaxDegreeOfParallelism = (int)(line.Number("--jobs") ?? Environment.ProcessorCount),
        };
        var echoesLog = line.Flag("--log");
        var mode = line.Text("--mode");
        var kills = line.Flag("--kills");
        var watched = line.Flag("--watched");
        var atThirty = line.Flag("--at-thirty");
        line.Words();

        if (trips is { } count)
            return Travel((int)count, firstSeed, mode);
        return monkeyFrames is { } frames
            ? Monkeys(firstSeed, seeds, (int)frames, jobs, echoesLog, kills)
            : Battles(firstSeed, battles, jobs, echoesLog, watched, atThirty);
    }

    /// <param name="atThirty">Also plays each fight at the window's rate, untimed, for its length there.</param>
    private static int Battles(
        int firstSeed,
        int battles,
        ParallelOptions jobs,
        bool echoesLog,
        bool watched,
        bool atThirty
    )
    {
        ConcurrentDictionary<int, Soak.Outcome> outcomes = [];
        ConcurrentDictionary<int, double> costs = [];
        ConcurrentDictionary<int, float> watchedLengths = [];
        var oneAtATime = jobs.MaxDegreeOfParallelism == 1;
        Parallel.ForEach(
            Partitioner.Create(Enumerable.Range(firstSeed, battles), EnumerablePartitionerOptions.NoBuffering),
            jobs,
            seed =>
            {
                try
                {
                    var before = ProcessorSeconds();
                    // Between two fights the last one's world is garbage, and collecting the young objects then costs
                    // next to nothing; a collection that their room running out brings in mid-fight carries the whole
                    // live world into the older generations, which later collections go through again.
                    if (oneAtATime)
                        GC.Collect(0);
                    outcomes[seed] = Soak.Play(seed, echoesLog ? EchoLog : null, watched);
                    costs[seed] = ProcessorSeconds() - before;
                }
                catch (JourneyException failure)
                {
                    Console.Error.WriteLine($"{failure.Message}\n");
                }
            }
        );
        var worked = ProcessorSeconds();
        if (atThirty)
            Parallel.ForEach(
                outcomes.Keys,
                jobs,
                seed =>
                {
                    try
                    {
                        watchedLengths[seed] = Soak.Play(
                            seed,
                            watched: watched,
                            frameRate: Soak.WatchedFrameRate
                        ).Seconds;
                    }
                    catch (JourneyException failure)
                    {
                        Console.Error.WriteLine($"At {Soak.WatchedFrameRate} frames a second: {failure.Message}\n");
                    }
                }
            );

        var fights = outcomes.OrderBy(fight => fight.Key).Select(fight => fight.Value).ToList();
        var played = fights.Sum(fight => (double)fight.Seconds);
        var digest = fights.Aggregate(0L, (sum, fight) => unchecked((sum * 31) + fight.Digest));
        Console.WriteLine(
            $"{fights.Count} of {battles} fights passed: {fights.Count(fight => fight.Won == true)} won, "
                + $"{fights.Count(fight => fight.Won == false)} lost, {fights.Count(fight => fight.Won == null)} called off; "
                + $"{fights.Sum(fight => fight.Turns)} turns in {played / 3600:F1} hours of play; digest {digest:x16}"
        );
        var watchedPlay = outcomes.Keys.Where(watchedLengths.ContainsKey).Sum(seed => (double)watchedLengths[seed]);
        Console.WriteLine(
            $"{played:F0} s of play on the game's clock at {Soak.FrameRate} frames a second"
                + AtThirty(watchedPlay, played)
                + $", in {worked:F1} s of processor time, the start included: {played / worked:F0} times real time"
                + AgainstThirty(watchedPlay, worked)
        );
        // Fights one after another on one core, once the code that they run has been compiled and warmed up.
        var warm = outcomes.Keys.Order().Skip(fights.Count / 2).Where(costs.ContainsKey).ToList();
        if (oneAtATime && warm.Count > 0)
        {
            var (warmPlay, warmWork) = (
                warm.Sum(seed => (double)outcomes[seed].Seconds),
                warm.Sum(seed => costs[seed])
            );
            var warmWatched = warm.Where(watchedLengths.ContainsKey).Sum(seed => (double)watchedLengths[seed]);
            Console.WriteLine(
                $"The last {warm.Count} fights: {warmPlay:F0} s of play{AtThirty(warmWatched, warmPlay)} in {warmWork:F1} s, "
                    + $"{warmWork / warm.Count * 1000:F0} ms a fight: {warmPlay / warmWork:F0} times real time"
                    + AgainstThirty(warmWatched, warmWork)
            );
        }
        return fights.Count == battles ? 0 : 1;
    }

    /// <summary>The same fights' length at the window's rate, and how much longer they are at the soak's.</summary>
    private static string AtThirty(double watchedPlay, double played) =>
        watchedPlay > 0
            ? $" ({watchedPlay:F0} s at {Soak.WatchedFrameRate}, {(played / watchedPlay - 1) * 100:+0.0;-0.0} % at {Soak.FrameRate})"
            : "";

    private static string AgainstThirty(double watchedPlay, double worked) =>
        watchedPlay > 0 ? $", {watchedPlay / worked:F0} against their length at {Soak.WatchedFrameRate}" : "";

    /// <summary>All that this process has had of the processor, on every core, since it started.</summary>
    private static double ProcessorSeconds()
    {
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        return process.TotalProcessorTime.TotalSeconds;
    }

    private static int Monkeys(int firstSeed, int seeds, int frames, ParallelOptions jobs, bool echoesLog, bool kills)
    {
        var passed = 0;
        ConcurrentDictionary<string, int> reached = [];
        Parallel.ForEach(
            Partitioner.Create(Enumerable.Range(firstSeed, seeds), EnumerablePartitionerOptions.NoBuffering),
            jobs,
            seed =>
            {
                try
                {
                    var run = Monkey.Play(
                        seed,
                        frames,
                        echoesLog ? EchoLog : null,
                        kills,
                        echoesLog ? step => Console.WriteLine($"Seed {seed} {step}") : null
                    );
                    Console.WriteLine(
                        $"Seed {seed}: {run.Frames} frames, {run.Steps} steps, {run.Restarts} restarts, "
                            + $"{run.Drops} lost connections, {run.Kills} kills survived, {run.Checks} profile checks, {run.Battles} battles, "
                            + $"{run.Screens.Count} of {Monkey.ScreenNames.Count} screens; digest {run.Digest:x16}"
                    );
                    foreach (var screen in run.Screens)
                        reached.AddOrUpdate(screen, 1, (_, seeds) => seeds + 1);
                    Interlocked.Increment(ref passed);
                }
                catch (JourneyException failure)
                {
                    Console.Error.WriteLine($"{failure.Message}\n");
                }
            }
        );

        Console.WriteLine(
            $"Screens reached, with the number of seeds that reached each: "
                + string.Join(
                    ", ",
                    Monkey.ScreenNames.Select(screen => $"{screen} {reached.GetValueOrDefault(screen)}")
                )
        );
        Console.WriteLine($"{passed} of {seeds} monkeys passed {frames} frames");
        return passed == seeds ? 0 : 1;
    }

    /// <summary>Some growth is allowed for what fills up once and then stays, such as pools and caches.</summary>
    private const int TripsToWarmUp = 5;
    private const float ObjectGrowth = 0.01f;
    private const float MemoryGrowth = 0.10f;

    private static int Travel(int trips, int seed, string? only)
    {
        var modes = Trips.Modes.Where(mode => only == null || mode.Name == only).ToList();
        if (modes.Count == 0)
        {
            Console.Error.WriteLine(
                $"There is no mode {only}: {string.Join(", ", Trips.Modes.Select(mode => mode.Name))}"
            );
            return 1;
        }
        return modes.Count(mode => Travel(mode, trips, seed) != 0) == 0 ? 0 : 1;
    }

    private static int Travel(Trips.Mode mode, int trips, int seed)
    {
        Trips.Journey journey;
        try
        {
            journey = Trips.Travel(
                mode,
                trips,
                seed,
                (trip, footprint) => Console.WriteLine($"{mode.Name} trip {trip}: {footprint}")
            );
        }
        catch (JourneyException failure)
        {
            Console.Error.WriteLine($"{mode.Name}: {failure.Message}");
            return 1;
        }

        var footprints = journey.Trips;
        var (start, end) = (footprints[Math.Min(TripsToWarmUp, footprints.Count) - 1], footprints[^1]);
        var (before, after) = (journey.Before!, journey.After!);
        Console.WriteLine($"{mode.Name} opened afresh before the trips: {before}; after them: {after}");
        // What a map opened afresh came to hold meanwhile, the clock brought: a battle left none of it.
        var brought = Math.Max(0, after.Objects - before.Objects);
        List<string> growth = [];
        if (end.Objects > start.Objects * (1 + ObjectGrowth) + brought)
            growth.Add(
                $"objects grew from {start.Objects} to {end.Objects}, where a map opened afresh grew by {brought}"
            );
        if (end.Bytes > start.Bytes * (1 + MemoryGrowth))
            growth.Add($"memory grew from {start.Bytes / 1e6:F1} MB to {end.Bytes / 1e6:F1} MB");
        var held = Growth(start.Holds, end.Holds);
        var heldAfresh = Growth(before.Holds, after.Holds);
        if (!held.OrderBy(hold => hold.Key).SequenceEqual(heldAfresh.OrderBy(hold => hold.Key)))
            growth.Add(
                $"bundle holds went from {start} to {end}, where a map opened afresh went from {before} to {after}"
            );

        Console.WriteLine(
            growth.Count == 0
                ? $"{trips} trips of {mode.Name} left the map as it was after {TripsToWarmUp}, but for what a map opened afresh came to hold meanwhile: {start.Objects} objects and {start.Bytes / 1e6:F1} MB then, {end}"
                : $"After {trips} trips of {mode.Name}, {string.Join("; ", growth)}"
        );
        return growth.Count == 0 ? 0 : 1;
    }

    /// <summary>How many more or fewer holds each bundle has at the end than at the start, for those that changed.</summary>
    private static Dictionary<string, int> Growth(
        IReadOnlyDictionary<string, int> start,
        IReadOnlyDictionary<string, int> end
    ) =>
        start
            .Keys.Union(end.Keys)
            .Select(bundle => (bundle, By: end.GetValueOrDefault(bundle) - start.GetValueOrDefault(bundle)))
            .Where(change => change.By != 0)
            .ToDictionary(change => change.bundle, change => change.By);

    /// <summary>Prints what the game logs, frame by frame, for a soak run with --log.</summary>
    internal static void EchoLog(World world) => world.Logged += entry => Console.WriteLine($"{Clock.Frame} {entry}");
}
