using System.Text.RegularExpressions;

namespace Gauntlore.Content.Lint;

/// <summary>Tells text tags from other strings by their look: capitals and digits, in two words or more.</summary>
public static partial class TextTags
{
    public static bool IsTag(string text) => In(text).FirstOrDefault() == text;

    public static IEnumerable<string> In(string text) => Tag().Matches(text).Select(match => match.Value);

    [GeneratedRegex(@"\b[A-Z][A-Z0-9]*(_[A-Z0-9]+)+\b")]
    private static partial Regex Tag();
}
