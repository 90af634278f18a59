/*
 * Appends a Letter to a list for each character or sprite of a text, carrying the style that the
 * tags before it have set. Read walks the text, ReadTag cuts out a possible tag, and Obey acts on
 * it by changing the style or adding a letter. The style and its two stacks live in the object and
 * are not reset, so a second Read would go on with whatever the first left open.
 */
using System.Globalization;
using System.Text;

namespace Gauntlore.Engine.UI;

/// <summary>Turns a label's text into letters, obeying its tags. Anything that is not a known tag is shown as typed.</summary>
internal sealed class Markup(Font? font, float fontSize, List<Letter> letters)
{
    public const float SpriteHeight = 1.05f;
    public const float BoldWeight = 0.018f;
    private const float SpriteMargin = 0.08f;
    private const int LongestTag = 24;

    private readonly FontFace face = font != null ? font.Face : FontFace.Default;
    private readonly Stack<(Color?, float)> colors = new();
    private readonly Stack<float> scales = new();
    private LetterStyle style = LetterStyle.Plain;

    public void Read(string text, bool obeyTags)
    {
        for (var at = 0; at < text.Length; )
        {
            var length = obeyTags && text[at] == '<' ? ReadTag(text, at) : 0;
            if (length == 0)
            {
                // A lone surrogate decodes to the replacement character with a length of 1, so the
                // loop still moves on.
                Rune.DecodeFromUtf16(text.AsSpan(at), out var rune, out length);
                AddCharacter(rune.Value, at);
            }
            at += length;
        }
    }

    private int ReadTag(string text, int at)
    {
        // The closing bracket has to be among the 24 characters after the opening one, or the
        // opening one is plain text.
        var inside = text.AsSpan(at + 1, Math.Min(LongestTag, text.Length - at - 1));
        var close = inside.IndexOf('>');
        if (close < 0)
            return 0;

        var parts = inside[..close].ToString().ToLowerInvariant().Split('=', 2);
        // The length counts both brackets: with color=red between them, close is 9 and the tag is
        // 11 long.
        return Obey(parts[0], parts.Length > 1 ? parts[1].Trim('"') : "", at) ? close + 2 : 0;
    }

    private bool Obey(string tag, string value, int at)
    {
        switch (tag)
        {
            case "b" or "/b":
                // Bold and italic are not stacked, so one closing tag ends them however often they
                // were opened.
                style = style with { Bold = tag == "b" };
                return true;
            case "i" or "/i":
                style = style with { Italic = tag == "i" };
                return true;
            case "br":
                AddCharacter('\n', at);
                return true;
            case "color" when ParseColor(value) is { } color:
                // Alpha is saved along with the colour, so an alpha tag inside is undone by the
                // closing color tag.
                colors.Push((style.Color, style.Alpha));
                style = style with { Color = color, Alpha = color.A };
                return true;
            case "/color":
                var (outer, alpha) = colors.TryPop(out var saved) ? saved : (null, 1);
                style = style with { Color = outer, Alpha = alpha };
                return true;
            case "alpha" when value is ['#', _, _] && Color.TryParse("000000" + value[1..], out var opacity):
                style = style with { Alpha = opacity.A };
                return true;
            case "size" when ParseScale(value) is { } scale:
                // Nested sizes do not multiply: 50% within 50% is still half the label's font
                // size.
                scales.Push(style.Scale);
                style = style with { Scale = scale };
                return true;
            case "/size":
                style = style with { Scale = scales.TryPop(out var previous) ? previous : 1 };
                return true;
            case "sprite" when int.TryParse(value, out var number):
                AddSprite(number, at);
                return true;
            default:
                return false;
        }
    }

    private void AddCharacter(int character, int at)
    {
        var letter = new Letter
        {
            Character = character,
            Index = at,
            Style = style,
        };
        if (character >= ' ' || character == '\t')
        {
            // Character keeps the real value, so a no-break space looks like a space, yet
            // BreaksAfter stays false and no line may end at it.
            var glyph = letter.Glyph = face[character is '\t' or '\u00a0' ? ' ' : character];
            letter.Advance =
                (glyph.Advance * (character == '\t' ? 4 : 1) + (style.Bold ? BoldWeight : 0)) * style.Scale;
            // Kerning needs ink on both sides and a single face, so spaces, sprites and line
            // breaks interrupt it.
            if (letters is [.., { Glyph: { HasInk: true } before }] && glyph.HasInk && before.Face == glyph.Face)
                letter.Kerning = glyph.Face.Kerning(before, glyph) * style.Scale;
        }
        letters.Add(letter);
    }

    private void AddSprite(int number, int at)
    {
        var sprite = font != null ? font.Sprites.ElementAtOrDefault(number) : null;
        // The tag still counts as obeyed, so a number without a sprite shows nothing at all.
        if (sprite == null)
            return;

        letters.Add(
            new Letter
            {
                Index = at,
                Style = style,
                Sprite = sprite,
                Advance = (SpriteHeight * sprite.Size.X / sprite.Size.Y + SpriteMargin) * style.Scale,
            }
        );
    }

    private float? ParseScale(string value)
    {
        // An empty value fails here, so value[^1] and value[0] below have a character to read.
        if (!float.TryParse(value.TrimEnd('%'), NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
            return null;

        // With a font size of 40, 80% gives 0.8, +4 gives 1.1 and 20 gives 0.5.
        var scale =
            value[^1] == '%' ? number / 100
            : value[0] is '+' or '-' ? 1 + number / fontSize
            : number / fontSize;
        // Zero or less refuses the tag, which is then shown as typed.
        return scale > 0 ? Math.Min(scale, 8) : null;
    }

    private static Color? ParseColor(string value)
    {
        // ReadTag has already made the value lower case, so names match in any case. The short
        // form doubles its digits: #f80 becomes #ff8800.
        var digits = value switch
        {
            "white" => "#ffffff",
            "black" => "#000000",
            "red" => "#ff0000",
            "green" => "#00ff00",
            "blue" => "#0000ff",
            "yellow" => "#ffeb04",
            "orange" => "#ff8000",
            "purple" => "#a020f0",
            ['#', var r, var g, var b] => $"#{r}{r}{g}{g}{b}{b}",
            _ => value,
        };
        return digits.StartsWith('#') && Color.TryParse(digits, out var color) ? color : null;
    }
}
