/*
 * Gathers the tags used in the game's methods and in authored strings, and compares them with the
 * lines of the text files. The static overload first looks for used tags without a text anywhere,
 * and then checks that the tags in the files agree between languages.
 */
using System.Text.RegularExpressions;

namespace Gauntlore.Content.Lint;

/// <summary>Every tag that the code or the content uses has one text in each language, with the same placeholders.</summary>
public sealed partial class TextRule : ILintRule
{
    public IEnumerable<string> Check(ContentSet content) =>
        Check(
            TagsInCode().Concat(TagsIn(content)),
            Texts.Languages.ToDictionary(language => language, language => Texts.Lines(language))
        );

    /// <param name="uses">Where each tag is used.</param>
    /// <param name="lines">By language, every line of every text file.</param>
    public static IEnumerable<string> Check(
        IEnumerable<(string Place, string Tag)> uses,
        Dictionary<string, IEnumerable<(string File, string Tag, string? Text)>> lines
    )
    {
        // A lookup keeps repeated lines of a tag together, and gives an empty sequence rather than
        // an exception where a language lacks the tag.
        var byLanguage = lines.ToDictionary(
            language => language.Key,
            language => language.Value.ToLookup(line => line.Tag)
        );
        var builtIn = StartUpTexts.ByLanguage["English"];

        // One language with the tag is enough here, as gaps in the others are found below. A tag
        // used in many places is reported for the first.
        foreach (var (place, tag) in uses.DistinctBy(use => use.Tag))
            if (!builtIn.ContainsKey(tag) && !byLanguage.Values.Any(language => language.Contains(tag)))
                yield return $"{place}: the tag {tag} has no text";

        // The first line found for a tag is the measure for every language, its own included, so
        // that duplicates there are found too. If its text is null, duplicates are all that is
        // reported.
        foreach (
            var (file, tag, text) in byLanguage
                .Values.SelectMany(language => language.Select(same => same.First()))
                .DistinctBy(line => line.Tag)
        )
        foreach (var (language, byTag) in byLanguage)
        {
            var found = byTag[tag].ToList();
            if (found.Count > 1)
                yield return $"{found[1].File}: {tag} is already in {found[0].File}";
            else if (text != null && found.FirstOrDefault().Text == null)
                yield return $"{file}: {tag} has no text in \"{language}\"";
            else if (text != null && !Placeholders(text).SetEquals(Placeholders(found[0].Text!)))
                yield return $"{found[0].File}: {tag} has other placeholders than in {file}";
        }
    }

    private static IEnumerable<(string Place, string Tag)> TagsIn(ContentSet content) =>
        content
            .ValuesOf<string>()
            .Where(held => TextTags.IsTag(held.Value))
            .Select(held => (held.Where.Location, held.Value));

    /// <summary>
    /// A nested type's full name has a plus sign after its outer type, so the split reports the
    /// outermost type as the place.
    /// </summary>
    private static IEnumerable<(string Place, string Tag)> TagsInCode() =>
        from type in typeof(Session).Assembly.GetTypes()
        where type.Namespace?.StartsWith("Gauntlore.", StringComparison.Ordinal) == true
        from method in MethodCode.MethodsOf(type)
        from text in MethodCode.Strings(method)
        where TextTags.IsTag(text)
        select (type.FullName!.Split('+')[0], text);

    /// <summary>
    /// Only the numbers count, in any order and however often: "{0:N0} of {1}" and "{1}: {0}" both
    /// give 0 and 1.
    /// </summary>
    private static HashSet<string> Placeholders(string text) =>
        [.. Placeholder().Matches(text).Select(match => match.Groups[1].Value)];

    [GeneratedRegex(@"\{(\d+)[^{}]*\}")]
    private static partial Regex Placeholder();
}
