using System.Text.Json;

namespace Gauntlore.Content.Kit;

/// <summary>
/// The texts of all features, from their "Texts/en.json" and "Texts/de.json": objects of tag and text. A null in place
/// of a text says that a word in the code only looks like a tag. Tags that the game composes are written
/// as <see cref="TextPatterns"/>.
/// </summary>
public static class Texts
{
    private const string Prefix = "Texts/";

    public static IReadOnlyList<string> Languages { get; } = ["en", "de"];

    public static Dictionary<string, string> Of(string language) =>
        Lines(language)
            .Where(line => line.Text != null)
            .DistinctBy(line => line.Tag)
            .ToDictionary(line => line.Tag, line => line.Text!);

    /// <summary>Every line of every file in that language, repeats included.</summary>
    public static IEnumerable<(string File, string Tag, string? Text)> Lines(string language) =>
        typeof(Texts)
            .Assembly.GetManifestResourceNames()
            .Where(name =>
                name.StartsWith(Prefix, StringComparison.Ordinal)
                && name.EndsWith($"{language}.json", StringComparison.Ordinal)
            )
            .Order(StringComparer.Ordinal)
            .SelectMany(Read);

    private static List<(string, string, string?)> Read(string resource)
    {
        var file = resource[Prefix.Length..].Replace('\\', '/');
        try
        {
            using var stream = typeof(Texts).Assembly.GetManifestResourceStream(resource)!;
            using var json = JsonDocument.Parse(stream);
            return [.. TextPatterns.Expand(json.RootElement).Select(line => (file, line.Tag, line.Text))];
        }
        catch (Exception cause) when (cause is JsonException or InvalidOperationException)
        {
            throw new InvalidDataException($"{file}: {cause.Message}", cause);
        }
    }
}
