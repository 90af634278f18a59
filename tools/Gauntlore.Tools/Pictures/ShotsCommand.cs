/*
 * Replays the chosen journeys once for each screen shape and saves the pictures they ask for as
 * PNG files. Run reads the options, filters the journeys by name and opens one hidden window that
 * all the runs share. While a journey runs, it calls back into Save, which writes what the window
 * shows. A journey that throws, or a picture name used twice, marks the whole command as failed
 * without stopping it, so the exit code is 1 even though other pictures were written.
 */
using Gauntlore.Desktop;
using Gauntlore.Journeys;

namespace Gauntlore.Tools;

public sealed class ShotsCommand : ICommand
{
    private const string Usage = """
        shots DIR [FILTER] [options]     (only the journeys whose name holds FILTER)
          --size WxH       this one size, instead of 16:9 and 4:3
          --language CODE  the device's language (default en)
          --memory         after each journey, print the process's memory and the window's live copies
        """;

    private static readonly (string Suffix, PixelSize Size)[] Shapes =
    [
        ("16x9", new(1280, 720)),
        ("4x3", new(1024, 768)),
    ];

    public string Name => "shots";
    public string Arguments => "DIR [FILTER]";
    public string Summary => "Replays the journeys and saves a picture of each screen, at 16:9 and 4:3.";

    public int Run(string[] arguments) => CommandLine.Run(arguments, Run);

    private static int Run(CommandLine line)
    {
        // A size given by hand replaces both shapes, and its own text becomes the suffix of the
        // file names.
        var shapes = line.Size("--size") is { } only ? [($"{only}", only)] : Shapes;
        var language = line.Text("--language") ?? "en";
        var memory = line.Flag("--memory");
        // Takes one folder and at most one filter: "shots out" and "shots out map" pass, while no
        // words or three words print the usage.
        if (line.Words() is not [var folder, .. { Length: <= 1 } filters])
            throw new CannotStartException(Usage);

        // An empty filter is contained in every name, so leaving it out picks all the journeys.
        var filter = filters.FirstOrDefault() ?? "";
        var journeys = Journey
            .All.Where(journey => journey.Name.Contains(filter, StringComparison.OrdinalIgnoreCase))
            .ToList();
        if (journeys is [])
            throw new CannotStartException($"No journey is named like '{filter}'.");

        using var window = new GameWindow(GameWindow.SmallestSize, hidden: true);
        var failed = false;
        // Maps each path to the journey that first claimed it. It outlives the loops, so clashes
        // are found across journeys as well as within one.
        Dictionary<string, string> takers = [];
        foreach (var journey in journeys)
        foreach (var (suffix, size) in shapes)
        {
            try
            {
                journey.Run(
                    new DriverOptions
                    {
                        ScreenSize = size.Vector,
                        Language = language,
                        Shot = Save,
                    }
                );
            }
            catch (Exception failure)
            {
                // The other journeys' pictures are still worth having.
                Console.Error.WriteLine($"{journey.Name} failed at {size}: {failure.Message}");
                failed = true;
            }
            if (memory)
                PrintMemory(window, $"{journey.Name} {suffix}");

            // Characters that a file name can't hold become underscores, so "Map/Shop" at 16:9
            // gives "Map_Shop-16x9.png" and would clash with a screen named "Map_Shop".
            void Save(string screen)
            {
                var path = Path.Combine(
                    folder,
                    $"{string.Join('_', screen.Split(Path.GetInvalidFileNameChars()))}-{suffix}.png"
                );
                // Two journeys may not share a name, or the later picture would replace the earlier.
                if (takers.TryAdd(path, journey.Name))
                {
                    window.SavePng(path);
                    Console.WriteLine(path);
                }
                else
                {
                    Console.Error.WriteLine($"{journey.Name} names a picture \"{screen}\", as {takers[path]} did");
                    failed = true;
                }
            }
        }
        return failed ? 1 : 0;
    }

    private static void PrintMemory(GameWindow window, string after)
    {
        // The first collection finds objects with finalizers, the wait lets those run, and the
        // second collection frees what they released. Without all three, the figures would include
        // garbage.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        var (textures, meshes) = window.LiveCopies;
        Console.WriteLine(
            $"memory after {after}: working set {process.WorkingSet64 >> 20} MB, "
                + $"managed heap {GC.GetTotalMemory(false) >> 20} MB, {textures} textures, {meshes} meshes"
        );
    }
}
