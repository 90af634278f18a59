using System.Globalization;

namespace Gauntlore.Client.Foundation;

public static class StringExtension
{
    /// <summary>The tag's text in the current language; the tag itself when there is none.</summary>
    public static string Localise(this string? tag) =>
        LocalisationManager.HasInstance ? LocalisationManager.Instance.GetLocalisedText(tag) : tag ?? "";

    /// <summary>The tag's text. The wording is only there for the reader of the code.</summary>
    public static string Localise(this string wording, string tag) => tag.Localise();

    /// <summary>The tag's text with its "{0}", "{1}" filled in.</summary>
    public static string LocaliseFormat(this string? tag, params object?[] values) =>
        string.Format(CultureInfo.InvariantCulture, tag.Localise(), values);

    /// <summary>
    /// The tag's text for a count, with its "{0}", "{1}" filled in; for a count of one, the tag's own sentence for
    /// one, the tag with "_ONE", which may leave the count out ("Complete a bounty").
    /// </summary>
    public static string LocaliseCounted(this string tag, int count, params object?[] values) =>
        (count == 1 ? tag + "_ONE" : tag).LocaliseFormat(values);
}
