/*
 * Times `dotnet build` on the desktop project by running it as a child process. Measure edits a
 * source file of the working tree in place between builds, so the order matters: bring the outputs
 * up to date, time, edit, time, restore, build again.
 */
using System.Diagnostics;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Gauntlore.Tools;

/// <summary>
/// Building the game as <c>dotnet run</c> does, in the tools' configuration: once with nothing changed, and once after
/// a card's damage has gone up by one, which recompiles and rebakes the content. The card is put back afterwards.
/// </summary>
public sealed partial class RebuildBenchmark : IBenchmark
{
    private const string CardFile = "src/Gauntlore.Content/Battle/Cards/Cards.Magic.cs";

    public IEnumerable<(string Name, double Value)> Measure()
    {
        var root = RepositoryRoot();
        var (project, cards) = (Path.Combine(root, "src/Gauntlore.Desktop"), Path.Combine(root, CardFile));
        var original = File.ReadAllText(cards);
        var hit = FirstHit().Match(original);
        if (!hit.Success)
            throw new InvalidDataException($"{CardFile} has no card that hits.");

        // Its time is dropped: it clears pending work that would otherwise count as part of the
        // unchanged build.
        Build(project);
        var unchanged = Build(project);
        double changed;
        try
        {
            // Hit(6) would become Hit(7); replacing by position leaves later matches alone.
            var stronger = int.Parse(hit.Groups[1].Value) + 1;
            File.WriteAllText(cards, original.Remove(hit.Index, hit.Length).Insert(hit.Index, $"Hit({stronger})"));
            changed = Build(project);
        }
        finally
        {
            File.WriteAllText(cards, original);
        }
        // The outputs still hold the stronger card until this build.
        Build(project);
        return [("build_unchanged_s", unchanged), ("rebuild_after_a_card_change_s", changed)];
    }

    private static string RepositoryRoot()
    {
        // Climbs parent by parent; Parent is null above the root, which ends the search.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Gauntlore.slnx")))
                return folder.FullName;
        throw new DirectoryNotFoundException("The tools do not lie inside the game's repository.");
    }

    /// <returns>The seconds that the build took.</returns>
    private static double Build(string project)
    {
        // Builds in the configuration this assembly was compiled in.
        var configuration =
            typeof(RebuildBenchmark).Assembly.GetCustomAttribute<AssemblyConfigurationAttribute>()?.Configuration
            ?? "Release";
        var watch = Stopwatch.StartNew();
        using var build =
            Process.Start(
                new ProcessStartInfo("dotnet", ["build", project, "-c", configuration, "-nologo", "-v", "quiet"])
                {
                    RedirectStandardOutput = true,
                }
            ) ?? throw new InvalidOperationException("dotnet could not be started.");
        // Read before waiting, since a full pipe would block the build and it would never exit.
        var output = build.StandardOutput.ReadToEnd();
        build.WaitForExit();
        return build.ExitCode == 0
            ? watch.Elapsed.TotalSeconds
            : throw new InvalidOperationException($"The build failed:\n{output}");
    }

    /// <summary>
    /// Matches a single literal number only, which int.Parse needs.
    /// </summary>
    [GeneratedRegex(@"Hit\((\d+)\)")]
    private static partial Regex FirstHit();
}
