/*
 * Plays many computer-run fights in parallel, one for each seed, and prints a summary of how they
 * ended. Run reads the options, or passes the whole line to CampaignSoak for "--campaign"; each
 * worker then calls Soak.Play and adds its outcome to a shared bag. The exit code is zero only if
 * every fight gave an outcome.
 */
using System.Collections.Concurrent;
using Gauntlore.Journeys;

namespace Gauntlore.Tools;

public sealed class SoakCommand : ICommand
{
    public string Name => "soak";
    public string Arguments => $"[--battles N] [--seed S] [--jobs J] [--log] | {CampaignSoak.Arguments}";
    public string Summary =>
        "Lets the computer fight itself: N fights, with the seeds from S on; or play the campaign through.";

    public int Run(string[] arguments) => CommandLine.Run(arguments, Run);

    private static int Run(CommandLine line)
    {
        if (line.Flag("--campaign"))
            return CampaignSoak.Run(line);
        var battles = (int)(line.Number("--battles") ?? 100);
        var firstSeed = (int)(line.Number("--seed") ?? 1);
        var jobs = new ParallelOptions
        {
            MaxDegreeOfParallelism = (int)(line.Number("--jobs") ?? Environment.ProcessorCount),
        };
        var echoesLog = line.Flag("--log");
        line.Words();

        ConcurrentBag<Soak.Outcome> outcomes = [];
        // Seeds are handed out one at a time, so a long fight holds up no others queued behind it.
        // With "--seed 5 --battles 3" the seeds are 5, 6 and 7, finished in any order.
        Parallel.ForEach(
            Partitioner.Create(Enumerable.Range(firstSeed, battles), EnumerablePartitionerOptions.NoBuffering),
            jobs,
            seed =>
            {
                // A failed fight adds no outcome and the rest go on; the missing outcome is what
                // turns the exit code to 1.
                try
                {
                    outcomes.Add(Soak.Play(seed, echoesLog ? EchoLog : null));
                }
                catch (JourneyException failure)
                {
                    Console.Error.WriteLine($"{failure.Message}\n");
                }
            }
        );

        // Won has three states, and null, a fight called off, still counts as passed.
        Console.WriteLine(
            $"{outcomes.Count} of {battles} fights passed: {outcomes.Count(fight => fight.Won == true)} won, "
                + $"{outcomes.Count(fight => fight.Won == false)} lost, {outcomes.Count(fight => fight.Won == null)} called off; "
                + $"{outcomes.Sum(fight => fight.Turns)} turns in {outcomes.Sum(fight => fight.Seconds) / 3600:F1} hours of play"
        );
        return outcomes.Count == battles ? 0 : 1;
    }

    private static void EchoLog(World world) => world.Logged += entry => Console.WriteLine($"{Clock.Frame} {entry}");
}
