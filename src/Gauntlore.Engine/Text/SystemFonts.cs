using System.Collections.Concurrent;
using SkiaSharp;

namespace Gauntlore.Engine.UI;

/// <summary>Finds installed fonts for the characters that the game's own lack, as in other players' names.</summary>
internal static class SystemFonts
{
    private static readonly string[] LinuxFolders = ["/usr/share/fonts", "/usr/local/share/fonts"];
    private static readonly string[] OddStyles = ["Italic", "Oblique", "Mono", "Condensed", "Narrow", "Light", "Thin"];
    private static readonly ConcurrentDictionary<string, FontFace?> Faces = new();
    private static readonly Lazy<string[]> Files = new(FindFiles);

    public static FontFace? With(int character)
    {
        if (SKFontManager.Default.MatchCharacter(character) is { } match)
            return Faces.GetOrAdd(match.FamilyName, _ => new(match));

        // The Linux build of the painting library cannot ask the system, so the files are tried in turn.
        return Files
            .Value.Select(file => Faces.GetOrAdd(file, _ => SKTypeface.FromFile(file) is { } face ? new(face) : null))
            .FirstOrDefault(face => face?.Has(character) == true);
    }

    private static string[] FindFiles() =>
        [
            .. LinuxFolders
                .Where(Directory.Exists)
                .SelectMany(folder =>
                    Directory.EnumerateFiles(folder, "*", new EnumerationOptions { RecurseSubdirectories = true })
                )
                .Where(file => Path.GetExtension(file) is ".ttf" or ".otf" or ".ttc" && !OddStyles.Any(file.Contains))
                .OrderByDescending(file => file.Contains("Sans"))
                .ThenByDescending(file => file.Contains("Bold"))
                .ThenBy(file => file, StringComparer.Ordinal),
        ];
}
