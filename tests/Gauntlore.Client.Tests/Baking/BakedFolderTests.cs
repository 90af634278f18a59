/*
 * Checks which baked folder BakedContent picks, first for the running tests themselves and then in
 * directory trees built under a temporary root. A row lists folders to mark as bakes by writing a
 * records file into them; Find then searches from the program's folder. In a row, {0} becomes the
 * folder name of the current configuration.
 */
using System.Globalization;
using System.Reflection;

namespace Gauntlore.Client.Tests.Baking;

public sealed class BakedFolderTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("gauntlore-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void TheseTestsReadTheBakeOfTheirOwnConfiguration()
    {
        // The build stamps its configuration on the assembly, for instance "Debug", while the
        // folders use lower case.
        var configuration = typeof(BakedFolderTests)
            .Assembly.GetCustomAttribute<AssemblyConfigurationAttribute>()!
            .Configuration.ToLowerInvariant();

        Assert.Equal(configuration, BakedContent.ConfigurationFolderName);
        Assert.Equal(configuration, Path.GetFileName(BakedContent.Directory));
    }

    [Theory]
    // During development a program reads the bake of its own configuration, never the other's.
    [InlineData("artifacts/bin/game/{0}", "artifacts/content/{0}", "artifacts/content/{0}", "artifacts/content/other")]
    [InlineData("artifacts/bin/game/{0}", "artifacts/content/{0}", "artifacts/content/{0}", "artifacts/content")]
    [InlineData("artifacts/bin/game/{0}", null, "artifacts/content/other")]
    // A published game carries its content beside it, which comes before any further up.
    [InlineData("game", "game/content", "game/content", "content/{0}")]
    public void TheNearestBakeOfThisConfigurationIsFound(string program, string? found, params string[] baked)
    {
        foreach (var folder in baked)
            Write(Path.Combine(Named(folder), BakedContent.RecordsFile));
        Directory.CreateDirectory(Named(program));

        // Null means that nothing fits: a bake of another configuration is passed over, not used
        // as a fallback.
        Assert.Equal(found is null ? null : Named(found), BakedContent.Find(Named(program)));
    }

    /// <summary>
    /// GetFullPath also turns the rows' forward slashes into the platform's separators; without
    /// that the string comparison with Find's answer could fail on Windows.
    /// </summary>
    private string Named(string folder) =>
        Path.GetFullPath(
            Path.Combine(
                root,
                string.Format(CultureInfo.InvariantCulture, folder, BakedContent.ConfigurationFolderName)
            )
        );

    private static void Write(string file)
    {
        // WriteAllText does not create missing directories.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, "{}");
    }
}
