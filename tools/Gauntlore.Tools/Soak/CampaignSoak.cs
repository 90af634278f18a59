/*
 * Plays one account through a long stretch of the game and reports the result, after SoakCommand
 * has seen --campaign and passed its command line on. Run either hands over to Evenings or plays
 * the campaign itself through PlayThrough. Both print progress through callbacks while the play
 * goes on, then a summary. A JourneyException ends either one with its message and exit code 1,
 * leaving the lines already printed but no summary.
 */
namespace Gauntlore.Tools;

/// <summary>
/// The soak's campaign mode: one new account played through the tutorial and every campaign location on NORMAL; or,
/// with --evenings, through the tutorial and then every feature in turn, evening after evening, with what each
/// earned and spent.
/// </summary>
internal static class CampaignSoak
{
    public const string Arguments =
        "--campaign [--seed S] [--attempts A | --evenings N [--fights F]] [--log] [--watched]";

    public static int Run(CommandLine line)
    {
        var seed = (int)(line.Number("--seed") ?? 1);
        var attempts = (int)(line.Number("--attempts") ?? 5);
        // Stays null unless the option is given, and that alone chooses the mode: even "--evenings
        // 0" goes to Evenings. Attempts are used just by the campaign, and fights just by the
        // evenings.
        var evenings = line.Number("--evenings");
        var fights = (int)(line.Number("--fights") ?? 3);
        var echoesLog = line.Flag("--log");
        var watched = line.Flag("--watched");
        line.Words();
        if (evenings is { } count)
            return Evenings(seed, (int)count, fights, echoesLog, watched);

        // The column widths must match those of the rows below. Health is 5 wide there because its
        // percent sign fills the sixth place.
        Console.WriteLine($"{"Location", -20} {"Dungeon", -24} {"Attempts", 8} {"Turns", 6} {"Health", 6}  Team");
        // Measures real time for the last figure of the summary; the hours played and waited are
        // on the game's clock.
        var started = DateTime.UtcNow;
        try
        {
            var outcome = PlayThrough.Play(
                seed,
                attempts,
                dungeon =>
                    Console.WriteLine(
                        $"{dungeon.Location, -20} {dungeon.Name, -24} {dungeon.Attempts, 8} {dungeon.Turns, 6} {dungeon.Health, 5}%  {dungeon.Team}"
                    ),
                echoesLog ? SoakCommand.EchoLog : null,
                tutorial: true,
                watched: watched,
                frameRate: Soak.FrameRate
            );
            Console.WriteLine(
                $"Seed {seed}: the campaign was played through in {outcome.Dungeons.Sum(dungeon => dungeon.Attempts)} "
                    + $"attempts and {outcome.Dungeons.Sum(dungeon => dungeon.Turns)} turns; the first fight took "
                    + $"{outcome.FirstFight.TotalSeconds:F0} s, all the play {outcome.Played.TotalHours:F1} hours and "
                    + $"the waits for stamina {outcome.Waited.TotalHours:F1} hours of the game's clock; "
                    + $"{outcome.StaminaSpent} stamina spent and {outcome.Gems} gems at the end, "
                    + $"in {(DateTime.UtcNow - started).TotalMinutes:F1} minutes"
            );
            return 0;
        }
        catch (JourneyException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }

    private static int Evenings(int seed, int evenings, int fights, bool echoesLog, bool watched)
    {
        var started = DateTime.UtcNow;
        try
        {
            // The namespace is spelled out because plain Evenings would mean this method.
            var takings = Journeys.Evenings.Play(
                seed,
                evenings,
                fights,
                Console.WriteLine,
                echoesLog ? SoakCommand.EchoLog : null,
                watched,
                Soak.FrameRate
            );
            Console.WriteLine();
            takings.Print(Console.Out);
            // A failed feature doesn't have to end the run: failures are added up over the
            // features, so counts of 1 and 2 give 3, and any total but zero makes the exit code 1.
            var failed = takings.Lines.Sum(feature => feature.Failures);
            Console.WriteLine(
                $"Seed {seed}: {evenings} evenings played in {(DateTime.UtcNow - started).TotalMinutes:F1} minutes; "
                    + $"{failed} features failed"
            );
            return failed == 0 ? 0 : 1;
        }
        catch (JourneyException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }
}
