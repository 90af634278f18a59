using System.Collections.Concurrent;
using System.Security.Cryptography;
using SkiaSharp;

namespace Gauntlore.Engine.UI;

/// <summary>The measurements and outlines of a typeface. They never change, so every world of the process shares them.</summary>
internal sealed class FontFace
{
    /// <summary>The size at which glyphs are measured and their outlines given.</summary>
    public const float OutlineSize = 256;

    /// <summary>The glyph of a character that no font has; it is drawn as a block.</summary>
    private const ushort Missing = 0;
    private const float NarrowestSpace = 0.22f;

    private static readonly ConcurrentDictionary<string, FontFace> Loaded = new();
    private static readonly Lazy<FontFace> DefaultFace = new(() => SystemFonts.With('a') ?? new(SKTypeface.Default));

    private readonly Lock gate = new();
    private readonly SKFont font;
    private readonly int unitsPerEm;
    private readonly Lazy<OpenTypeTable> kerning;
    private readonly Lazy<OpenTypeTable> liningFigures;
    private readonly ConcurrentDictionary<int, Glyph> glyphs = new();
    private readonly ConcurrentDictionary<int, float> pairs = new();

    public FontFace(SKTypeface typeface)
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
        if (glyph == Missing)
        {
            using var box = new SKPathBuilder();
            box.AddRect(new SKRect(0.1f * OutlineSize, -0.6f * OutlineSize, 0.5f * OutlineSize, 0));
            return box.Detach();
        }

        lock (gate)
            return font.GetGlyphPath(glyph) ?? new SKPath();
    }

    public bool Has(int character) => IdOf(character) != Missing;

    private Glyph Find(int character) =>
        (!Has(character) && SystemFonts.With(character) is { } other ? other : this).Measure(character);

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

        // Outlines eat into the gaps between words, and a book face has little to spare.
        if (character == ' ')
            return new Glyph(this, id, Math.Max(NarrowestSpace, advance[0] / OutlineSize), default, default);

        using var outline = Outline(id);
        var ink = outline.TightBounds;
        return new Glyph(
            this,
            id,
            id == Missing ? 0.6f : advance[0] / OutlineSize,
            new Vector2(ink.Left, -ink.Bottom) / OutlineSize,
            new Vector2(ink.Right, -ink.Top) / OutlineSize
        );
    }

    private static byte[] Table(SKTypeface typeface, string tag) =>
        typeface.TryGetTableData((uint)(tag[0] << 24 | tag[1] << 16 | tag[2] << 8 | tag[3]), out var data) ? data : [];
}
