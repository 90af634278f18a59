/*
 * Turns an icon name into a Skia path fitted to a given square. The first lookup loads one table
 * of SVG path data, which joins the signs written here with those in the embedded icons.json, and
 * later lookups share it. Outline passes each name through Checked, so an unknown name fails with
 * suggestions ranked by Likeness instead of a bare missing-key error.
 */
using System.Text.Json;
using SkiaSharp;

namespace Gauntlore.Content.Kit;

/// <summary>Icon outlines by name: the fantasy icon set, and a few plain signs of our own.</summary>
public static class IconSet
{
    /// <summary>
    /// Path data is taken to lie on a grid of this many units a side. Outline divides by it, so a
    /// new sign must be drawn from 0 to 512 to fill its square.
    /// </summary>
    private const float Side = 512;

    private static readonly Dictionary<string, string> Signs = new()
    {
        ["left"] = "M40 256L250 60V180H460V332H250V452Z",
        ["right"] = "M472 256L262 60V180H52V332H262V452Z",
        ["up"] = "M256 40L452 250H332V460H180V250H60Z",
        ["down"] = "M256 472L452 262H332V52H180V262H60Z",
        ["previous"] = "M90 256L310 36L390 116L250 256L390 396L310 476Z",
        ["next"] = "M422 256L202 36L122 116L262 256L122 396L202 476Z",
        ["close"] = "M136 56L256 176L376 56L456 136L336 256L456 376L376 456L256 336L136 456L56 376L176 256L56 136Z",
        ["plus"] = "M196 50H316V196H462V316H316V462H196V316H50V196H196Z",
        ["minus"] = "M50 196H462V316H50Z",
        ["tick"] = "M30 280L110 200L200 290L402 68L486 146L204 454Z",
        ["star"] = "M256 20L335 168L500 197L384 318L407 484L256 411L105 484L128 318L12 197L177 168Z",
        ["exclaim"] = "M186 30H326L302 320H210ZM256 362A62 62 0 1 0 256 486A62 62 0 1 0 256 362Z",
        ["about"] = "M170 190H312V420H356V486H166V420H208V256H170ZM256 24A62 62 0 1 0 256 148A62 62 0 1 0 256 24Z",
        ["crescent"] =
            "M270 26A232 232 0 1 0 482 316A186 186 0 0 1 270 26ZM384 70L406 128L464 150L406 172L384 230L362 172L304 150L362 128Z",
        ["twinkle"] = "M256 0Q280 232 512 256Q280 280 256 512Q232 280 0 256Q232 232 256 0Z",
    };

    /// <summary>
    /// Load runs on first use and its result is kept, so the JSON is parsed once.
    /// </summary>
    private static readonly Lazy<Dictionary<string, string>> Outlines = new(Load);

    /// <summary>The icon's outline, fitted to a square. The caller disposes of it.</summary>
    public static SKPath Outline(string name, SKRect square)
    {
        var path = SKPath.ParseSvgPathData(Outlines.Value[Checked(name)]);
        // Maps the grid onto the square: with a width of 128 and a left edge of 10, x = 256 lands
        // on 256 × 0.25 + 10 = 74. Width and height scale separately, so a rectangle that is not
        // square stretches the icon.
        path.Transform(
            SKMatrix.CreateScaleTranslation(square.Width / Side, square.Height / Side, square.Left, square.Top)
        );
        return path;
    }

    /// <summary>Returns the name if there is such an icon, and otherwise fails with the nearest names.</summary>
    public static string Checked(string name)
    {
        if (Outlines.Value.ContainsKey(name))
            return name;
        var nearest = Outlines.Value.Keys.OrderByDescending(known => Likeness(name, known)).Take(10);
        throw new ArgumentException($"There is no icon \"{name}\". Near matches: {string.Join(", ", nearest)}.");
    }

    // The share of three-letter runs that two names have in common forgives both typos and reordered words.
    private static float Likeness(string a, string b)
    {
        var (first, second) = (Runs(a), Runs(b));
        // Only the order of the scores matters, as equal names reach just 0.5. "key" and "keys"
        // share "-ke" and "key" out of 3 + 4 runs, which gives 2/7.
        return (float)first.Count(second.Contains) / (first.Count + second.Count);

        // The dashes mark the start and end of the name, and leave one run for each letter even in
        // a name of one or two.
        static HashSet<string> Runs(string name) =>
            [.. Enumerable.Range(0, name.Length).Select(at => $"-{name}-".Substring(at, 3))];
    }

    private static Dictionary<string, string> Load()
    {
        var outlines = new Dictionary<string, string>(Signs);
        using var file = JsonDocument.Parse(ArtFiles.Read("icons.json"));
        foreach (var icon in file.RootElement.GetProperty("icons").EnumerateObject())
        {
            var element = icon.Value.GetProperty("body").ToString();
            // TryAdd keeps the sign from Signs when the file has an icon of the same name. The
            // slice runs from the first d attribute to the last quote, so it relies on a body with
            // one path whose d comes last: <path fill="x" d="M0 0Z"/> yields M0 0Z.
            outlines.TryAdd(icon.Name, element[(element.IndexOf(" d=\"") + 4)..element.LastIndexOf('"')]);
        }
        return outlines;
    }
}
