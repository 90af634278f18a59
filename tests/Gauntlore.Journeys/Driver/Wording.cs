using System.Text.RegularExpressions;

namespace Gauntlore.Journeys;

/// <summary>
/// How a journey's text reads on screen in the language being played. A tag reads as its text; an English text that
/// the game has under some tag reads as that tag's text too, so the steps of a journey hold in either language. A
/// "{0}" in a text stands for whatever the game fills in.
/// </summary>
internal static partial class Wording
{
    private const string English = "English";

    /// <summary>The English texts of the game, without their markup, and the tags they stand under.</summary>
    private static readonly Lazy<ILookup<string, string>> TagsByEnglish = new(() =>
        LocalisationStrings().ToLookup(line => Plain(line.Value), line => line.Key)
    );

    /// <summary>Whether a text on screen is this one, or with <paramref name="within"/>, holds it.</summary>
    public static Func<string, bool> Matcher(string textOrTag, bool within)
    {
        var patterns = Patterns(textOrTag, within);
        return shown => patterns.Exists(pattern => pattern.IsMatch(shown));
    }

    private static List<Regex> Patterns(string textOrTag, bool within)
    {
        var text = textOrTag.Localise();
        var localised = Markup().Replace(text, "");
        List<Regex> patterns = [new(Anchored(Regex.Escape(localised.Trim()), within))];
        if (text != textOrTag || !LocalisationManager.HasInstance || IsEnglish)
            return patterns;

        // A part of a text can only be found in another language as the whole of it.
        var english = Plain(textOrTag);
        var tags = TagsByEnglish.Value[english].ToList();
        if (within && tags.Count == 0)
            tags =
            [
                .. TagsByEnglish
                    .Value.Where(line => line.Key.Contains(english, StringComparison.Ordinal))
                    .SelectMany(line => line),
            ];
        patterns.AddRange(
            tags.Select(tag => Plain(tag.Localise()))
                .Where(translation => translation != "")
                .Distinct()
                .Select(translation => new Regex(
                    Anchored(Placeholder().Replace(Regex.Escape(translation), ".*"), within),
                    RegexOptions.Singleline
                ))
        );
        return patterns;
    }

    private static bool IsEnglish => LocalisationManager.Instance.ActiveLanguage == English;

    private static string Anchored(string pattern, bool within) => within ? pattern : $@"\A{pattern}\z";

    /// <summary>The text as it reads, without its markup.</summary>
    public static string Plain(string text) => Markup().Replace(text, "").Trim();

    private static IEnumerable<KeyValuePair<string, string>> LocalisationStrings() =>
        StartUpTexts.ByLanguage[English].Concat(Content.Kit.Texts.Of("en"));

    [GeneratedRegex("<[^<>]*>")]
    private static partial Regex Markup();

    /// <summary>"{0}" or "{1:N0}", once escaped.</summary>
    [GeneratedRegex(@"\\\{\d+(:[^}]*)?}")]
    private static partial Regex Placeholder();
}
