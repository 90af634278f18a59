namespace Gauntlore.Tools;

/// <summary>The soak's campaign mode: one new account played through the tutorial and every campaign location on NORMAL.</summary>
internal static class CampaignSoak
{
    public const string Arguments = "--campaign [--seed S] [--attempts A] [--log]";

    public static int Run(CommandLine line)
    {
        var seed = (int)(line.Number("--seed") ?? 1);
        var attempts = (int)(line.Number("--attempts") ?? 5);
        var echoesLog = line.Flag("--log");
        line.Words();

        Console.WriteLine($"{"Location", -20} {"Dungeon", -24} {"Attempts", 8} {"Turns", 6} {"Health", 6}  Team");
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
                tutorial: true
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
}
