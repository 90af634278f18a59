namespace Gauntlore.Engine.UI;

/// <summary>How markup has changed the text at one place.</summary>
internal readonly record struct LetterStyle(Color? Color, float Alpha, float Scale, bool Bold, bool Italic)
{
    public static readonly LetterStyle Plain = new(null, 1, 1, false, false);
}

/// <summary>A character or an inline picture, ready to be placed. Lengths are multiples of the label's font size.</summary>
internal struct Letter
{
    public int Character;

    /// <summary>Where it starts in the label's text.</summary>
    public int Index;
    public LetterStyle Style;
    public Glyph? Glyph;
    public Sprite? Sprite;
    public float Advance;

    /// <summary>The shift towards the letter before it, when both are on one line.</summary>
    public float Kerning;

    public readonly bool IsSpace => Character is ' ' or '\t' or '\u3000';

    /// <summary>Whether a line may end here. The scripts above U+2E80 are written without spaces.</summary>
    public readonly bool BreaksAfter => IsSpace || Character is '-' or '–' or '—' or (>= 0x2E80 and < 0xAC00);
}
