using System.Globalization;
using System.Text;

namespace Gauntlore.Server;

/// <summary>Makes typed text safe to show to others.</summary>
public static class FreeText
{
    /// <summary>
    /// Leaves out control characters, the marks that change the direction of text, and those of no width, which could
    /// make one name look like another or bury a line under invisible ones. Line breaks and tabs are controls too.
    /// </summary>
    public static string Clean(string text)
    {
        var clean = new StringBuilder(text.Length);
        foreach (var rune in text.EnumerateRunes())
        {
            if (!Hides(rune))
                clean.Append(rune.ToString());
        }
        return clean.Length == text.Length ? text : clean.ToString();
    }

    /// <summary>
    /// Whether the text came as it was typed: bytes that were not UTF-8 arrive as the replacement character, and a
    /// surrogate without its pair is no character at all. Such text is refused rather than stored mangled.
    /// </summary>
    public static bool IsWellFormed(string text)
    {
        // A lone surrogate reads as the replacement character too.
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune == Rune.ReplacementChar)
                return false;
        }
        return true;
    }

    private static bool Hides(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format
        || rune.Value is 0x2028 or 0x2029;
}
