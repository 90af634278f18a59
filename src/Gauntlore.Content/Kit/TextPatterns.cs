using System.Text.Json;
using System.Text.RegularExpressions;

namespace Gauntlore.Content.Kit;

/// <summary>
/// Lets one line of a text file stand for many. An object in place of a text is a list of words by their parts of a tag,
/// and a tag that names the list in square brackets is repeated for each. A word with several forms is an array, and
/// <c>[list:2]</c> is its second form.
/// </summary>
/// <example><code>
/// "element": { "FIRE": "Fire", "AIR": "Air" },
/// "WEAKNESS_[element]": "Weak to [element]!"
/// </code></example>
public static partial class TextPatterns
{
    public static IEnumerable<(string Tag, string? Text)> Expand(JsonElement file) =>
        file.EnumerateObject()
            .Where(line => line.Value.ValueKind != JsonValueKind.Object)
            .SelectMany(line => Expand(file, line.Name, line.Value.GetString()));

    private static IEnumerable<(string Tag, string? Text)> Expand(JsonElement file, string tag, string? text)
    {
        if (Blank().Match(tag) is not { Success: true } blank)
            return [(tag, text)];

        var list = blank.Groups[1].Value;
        if (!file.TryGetProperty(list, out var words))
            throw new InvalidOperationException($"{tag} names a list that the file does not have.");

        return words
            .EnumerateObject()
            .SelectMany(word =>
                Expand(file, tag.Replace(blank.Value, word.Name), text == null ? null : Fill(text, list, word.Value))
            );
    }

    private static string Fill(string text, string list, JsonElement word) =>
        Blank()
            .Replace(
                text,
                blank =>
                    blank.Groups[1].Value != list ? blank.Value
                    : word.ValueKind != JsonValueKind.Array ? word.ToString()
                    : word[blank.Groups[2].Success ? int.Parse(blank.Groups[2].Value) - 1 : 0].ToString()
            );

    [GeneratedRegex(@"\[(\w+)(?::(\d))?\]")]
    private static partial Regex Blank();
}
