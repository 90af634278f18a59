using System.Reflection;

namespace Gauntlore.Content.Baking;

/// <summary>Keeps what slow recipes made, under their fingerprints. Several checkouts may share one folder.</summary>
internal sealed class RecipeCache(string folder)
{
    private static readonly TimeSpan KeptUnused = TimeSpan.FromDays(14);

    /// <summary>What a recipe depends on besides code of ours: the painting library, and the icons and fonts.</summary>
    private static readonly string Surroundings = Fingerprint.Of(
        typeof(SkiaSharp.SKCanvas).Assembly.GetCustomAttribute<AssemblyFileVersionAttribute>()?.Version,
        typeof(RecipeCache)
            .Assembly.GetManifestResourceNames()
            .Where(name => name.StartsWith("Art/", StringComparison.Ordinal))
            .Order()
            .Select(SizeOf)
            .ToList()
    );

    private int made;

    /// <summary>How many recipes had to be run.</summary>
    public int Made => made;

    public byte[] Get(Func<byte[]> recipe)
    {
        var file = new FileInfo(Path.Combine(folder, Fingerprint.Of(Surroundings, recipe)));
        if (file.Exists)
        {
            if (Age(file) > KeptUnused / 2)
                file.LastWriteTimeUtc = DateTime.UtcNow;
            return File.ReadAllBytes(file.FullName);
        }

        var bytes = recipe();
        Interlocked.Increment(ref made);
        Baker.Replace(file.FullName, bytes);
        return bytes;
    }

    public void ForgetUnused()
    {
        foreach (
            var file in Directory
                .CreateDirectory(folder)
                .GetFiles()
                .Where(file => file.Exists && Age(file) > KeptUnused)
        )
            file.Delete();
    }

    private static TimeSpan Age(FileInfo file) => DateTime.UtcNow - file.LastWriteTimeUtc;

    private static long SizeOf(string resource)
    {
        using var stream = typeof(RecipeCache).Assembly.GetManifestResourceStream(resource)!;
        return stream.Length;
    }
}
