using System.Diagnostics;
using System.Globalization;
using Gauntlore.Desktop;
using Gauntlore.Journeys;

namespace Gauntlore.Tools;

/// <summary>
/// The game, its server and a hidden window alone in a process, as a player's game is: started, on to the loaded map
/// and through the first dungeon of the campaign, played card by card and drawn every frame. It prints the process's
/// peak working set at the map and at the fight's end, so that nothing that ran before in another process counts.
/// </summary>
public sealed class FightMemoryCommand : ICommand
{
    public const string MapLine = "Peak working set at the map";
    public const string FightLine = "Peak working set at the fight's end";

    public string Name => "fight-memory";
    public string Arguments => "[--size WxH]";
    public string Summary =>
        "Plays the first dungeon of the campaign in a hidden window, and prints the peak memory at the map and after the fight.";

    public int Run(string[] arguments) =>
        CommandLine.Run(
            arguments,
            line =>
            {
                var size = line.Size("--size") ?? PixelSize.Default;
                line.Words();
                Play(size);
                return 0;
            }
        );

    /// <summary>The line that gives a peak, in bytes, and the peak read back from it.</summary>
    public static string Said(string what, long bytes) =>
        $"{what} {bytes.ToString(CultureInfo.InvariantCulture)} bytes.";

    public static long? Heard(string what, string line) =>
        line.StartsWith(what, StringComparison.Ordinal)
            ? long.Parse(line.Split(' ')[^2], CultureInfo.InvariantCulture)
            : null;

    private static void Play(PixelSize size)
    {
        using var window = new GameWindow(size, hidden: true);
        GameDriver? driver = null;
        using var game = driver = new GameDriver(
            new DriverOptions
            {
                ScreenSize = window.Size.Vector,
                OwnsProcess = true,
                AfterFrame = () =>
                {
                    // The driver keeps every request with its answer for the journeys, which the game does not.
                    driver?.Wire.Sent.Clear();
                    window.Draw();
                    window.Present();
                },
            }
        );
        game.UntilLoaded();
        Console.WriteLine(Said(MapLine, PeakWorkingSet()));
        game.OpenLocation(Locations.Mossgate).Choose(Locations.Mossgate.dungeons[0]).Enter().FightToTheEnd();
        Console.WriteLine(Said(FightLine, PeakWorkingSet()));
    }

    private static long PeakWorkingSet()
    {
        using var process = Process.GetCurrentProcess();
        return process.PeakWorkingSet64;
    }
}
