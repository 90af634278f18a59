namespace Gauntlore.Content.Kit;

/// <summary>The icon set and the fonts, which the build embeds from their npm packages.</summary>
internal static class ArtFiles
{
    public static byte[] Read(string name)
    {
        using var stream =
            typeof(ArtFiles).Assembly.GetManifestResourceStream($"Art/{name}")
            ?? throw new FileNotFoundException($"The art file \"{name}\" was not embedded by the build.");
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }
}
