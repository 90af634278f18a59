using System.Collections.Concurrent;
using System.Security.Cryptography;
using SkiaSharp;

namespace Gauntlore.Engine.UI;

/// <summary>The measurements and outlines of a typeface. They never change, so every world of the process shares them.</summary>
internal sealed class FontFace
{
    /// <summary>The size at which glyphs are measured and their outlines given.</summary>
    public const float OutlineSize = 256;

    private static readonly ConcurrentDictionary<string, FontFace> Loaded = new();
    private static readonly ConcurrentDictionary<string, FontFace> SystemFaces = new();
    private static readonly Lazy<FontFace> DefaultFace = new(() => SystemFaceWith('a') ?? new(SKTypeface.Default));

    private readonly Lock gate = new();
    private readonly SKFont font;
    private readonly int unitsPerEm;
    private readonly Lazy<OpenTypeTable> kerning;
    private readonly Lazy<OpenTypeTable> liningFigures;
    private readonly ConcurrentDictionary<int, Glyph> glyphs = new();
    private readonly ConcurrentDictionary<int, float> pairs = new();

    private FontFace(SKTypeface typeface)
    {
        font = new SKFont(typeface, OutlineSize)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };
        unitsPerEm = Math.Max(1, typeface.UnitsPerEm);
        kerning = new(() => OpenTypeTable.Kerning(Table(typeface, "GPOS")));
        liningFigures = new(() => OpenTypeTable.Swaps(Table(typeface, "GSUB"), "lnum"));
        CapHeight = font.Metrics.CapHeight > 0 ? font.Metrics.CapHeight / OutlineSize : 0.7f;
    }

    public static FontFace Default => DefaultFace.Value;

    public float CapHeight { get; }

    /// <summary>The face in a TTF file, or the system's when the bytes are not a font.</summary>
    public static FontFace Of(byte[] file) =>
        Loaded.GetOrAdd(
            Convert.ToHexString(SHA256.HashData(file)),
            _ =>
            {
                using var data = SKData.CreateCopy(file);
                return file.Length > 0 && SKTypeface.FromData(data) is { } typeface ? new(typeface) : Default;
            }
        );

    /// <summary>The glyph for a character, from a system font when this face lacks it.</summary>
    public Glyph this[int character] => glyphs.GetOrAdd(character, static (c, face) => face.Find(c), this);

    public float Kerning(Glyph left, Glyph right) =>
        pairs.GetOrAdd(
            left.Id << 16 | right.Id,
            static (pair, face) =>
                face.kerning.Value.Adjustment((ushort)(pair >> 16), (ushort)pair) / (float)face.unitsPerEm,
            this
        );

    /// <summary>The glyph's outline at <see cref="OutlineSize"/>, y down. The caller disposes of it.</summary>
    public SKPath Outline(ushort glyph)
    {
        lock (gate)
            return font.GetGlyphPath(glyph) ?? new SKPath();
    }

    private Glyph Find(int character) =>
        (IdOf(character) == 0 && SystemFaceWith(character) is { } other ? other : this).Measure(character);

    private ushort IdOf(int character)
    {
        lock (gate)
            return font.GetGlyph(character);
    }

    private Glyph Measure(int character)
    {
        // Old-style figures look like letters ("1o" for ten), and a game is full of numbers.
        var id = character is >= '0' and <= '9' ? liningFigures.Value.Swap(IdOf(character)) : IdOf(character);
        Span<float> advance = stackalloc float[1];
        lock (gate)
            font.GetGlyphWidths([id], advance, []);

        using var outline = Outline(id);
        var ink = outline.TightBounds;
        return new Glyph(
            this,
            id,
            id == 0 && advance[0] == 0 ? 0.5f : advance[0] / OutlineSize,
            new Vector2(ink.Left, -ink.Bottom) / OutlineSize,
            new Vector2(ink.Right, -ink.Top) / OutlineSize
        );
    }

    private static FontFace? SystemFaceWith(int character)
    {
        var fonts = SKFontManager.Default;

        // Without the system's font matcher (plain Linux) every family has to be asked.
        IEnumerable<string> families = fonts.MatchCharacter(character) is { } match
            ? [match.FamilyName]
            : fonts.FontFamilies.OrderBy(name => !name.EndsWith("Sans")).ThenBy(name => name, StringComparer.Ordinal);
        return families
            .Select(name =>
                SystemFaces.GetOrAdd(name, _ => new(fonts.MatchFamily(name, SKFontStyle.Bold) ?? SKTypeface.Default))
            )
            .FirstOrDefault(face => face.IdOf(character) != 0);
    }

    private static byte[] Table(SKTypeface typeface, string tag) =>
        typeface.TryGetTableData((uint)(tag[0] << 24 | tag[1] << 16 | tag[2] << 8 | tag[3]), out var data) ? data : [];
}
