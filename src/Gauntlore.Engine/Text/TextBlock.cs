using System.Runtime.InteropServices;

namespace Gauntlore.Engine.UI;

/// <summary>A label's letters, broken into lines and placed. It works from measurements alone and paints nothing.</summary>
internal sealed class TextBlock
{
    public const float LineHeight = 1.2f;
    private const float Slack = 0.05f;

    private readonly record struct Line(int Start, int End, float Width, float Scale);

    private readonly List<Letter> letters = [];
    private readonly List<Line> lines = [];
    private float capHeight;
    private bool splitAWord;

    public int LineCount => lines.Count;

    public void Read(string text, Font? font, float fontSize, bool obeyTags)
    {
        letters.Clear();
        new Markup(font, fontSize, letters).Read(text, obeyTags);
        capHeight = (font != null ? font.Face : FontFace.Default).CapHeight;
    }

    /// <summary>Breaks the letters into lines no wider than <paramref name="width"/>, and gives the room they take.</summary>
    public Vector2 Break(float fontSize, float width, float lineSpacing)
    {
        lines.Clear();
        splitAWord = false;
        for (var start = 0; start < letters.Count; )
            start = AddLine(start, (width + Slack) / fontSize);
        if (letters is [.., { Character: '\n' }])
            lines.Add(new Line(letters.Count, letters.Count, 0, 1));

        var size = Vector2.Zero;
        for (var i = 0; i < lines.Count; i++)
        {
            size.X = Math.Max(size.X, lines[i].Width);
            size.Y += lines[i].Scale * LineHeight * (i < lines.Count - 1 ? lineSpacing : 1);
        }
        return size * fontSize;
    }

    /// <summary>The largest font size in the range at which the text fits the box with its words whole.</summary>
    public float LargestFit(float smallest, float largest, Vector2 box, bool wrap, float lineSpacing)
    {
        if (smallest >= largest || Fits(largest))
            return largest;
        while (largest - smallest > 0.25f)
        {
            var middle = (smallest + largest) / 2;
            (smallest, largest) = Fits(middle) ? (middle, largest) : (smallest, middle);
        }
        return smallest;

        bool Fits(float fontSize) =>
            Fit(Break(fontSize, wrap ? box.X : float.PositiveInfinity, lineSpacing), fontSize, box) && !splitAWord;
    }

    /// <summary>Whether broken text lies within a box. The air above its first line and below its last may stick out.</summary>
    public static bool Fit(Vector2 size, float fontSize, Vector2 box) =>
        size.X <= box.X + 2 * Slack && size.Y - (LineHeight - 1) * fontSize <= box.Y + Slack;

    /// <summary>Places the lines of the last <see cref="Break"/> downwards from the top of a box.</summary>
    public void Place(List<GlyphQuad> quads, float fontSize, Rect box, float alignX, float lineSpacing)
    {
        quads.Clear();
        var top = box.Max.Y;
        foreach (var line in lines)
        {
            // Capitals sit in the middle of their line whatever the face, so text centres well on buttons.
            var size = line.Scale * fontSize;
            var pen = new Vector2(
                box.Min.X + (box.Width - line.Width * fontSize) * alignX,
                top - size * (LineHeight + capHeight) / 2
            );
            for (var i = line.Start; i < line.End; i++)
            {
                if (i > line.Start)
                    pen.X += letters[i].Kerning * fontSize;
                AddQuad(quads, letters[i], pen, fontSize);
                pen.X += letters[i].Advance * fontSize;
            }
            top -= size * LineHeight * lineSpacing;
        }
    }

    /// <summary>Where the pen stands before the text's character at <paramref name="index"/>: x from the line's start.</summary>
    public (int Line, float X, float LineWidth) Locate(int index, float fontSize)
    {
        if (lines.Count == 0)
            return default;

        var letter = letters.FindIndex(candidate => candidate.Index >= index) is >= 0 and var i ? i : letters.Count;
        var row = lines.FindLastIndex(line => line.Start <= letter);
        var x = 0f;
        for (var at = lines[row].Start; at < letter; at++)
            x += letters[at].Advance + (at > lines[row].Start ? letters[at].Kerning : 0);
        return (row, x * fontSize, lines[row].Width * fontSize);
    }

    private int AddLine(int start, float limit)
    {
        var all = CollectionsMarshal.AsSpan(letters);
        var line = new Line(start, start, 0, all[start].Style.Scale);
        Line? lastBreak = null;
        var pen = 0f;
        for (var i = start; i < all.Length; i++)
        {
            ref var letter = ref all[i];
            if (letter.Character == '\n')
                return Finish(line with { End = i + 1 });

            pen += letter.Advance + (i > start ? letter.Kerning : 0);
            if (pen > limit && !letter.IsSpace && i > start)
            {
                splitAWord |= lastBreak == null;
                return Finish(lastBreak ?? line);
            }

            line = new Line(start, i + 1, letter.IsSpace ? line.Width : pen, Math.Max(line.Scale, letter.Style.Scale));

            // The minus of "-20%" stays with its number.
            if (letter.BreaksAfter && !(letter.Character == '-' && (i == start || all[i - 1].IsSpace)))
                lastBreak = line;
        }
        return Finish(line);
    }

    private int Finish(Line line)
    {
        lines.Add(line);
        return line.End;
    }

    private void AddQuad(List<GlyphQuad> quads, in Letter letter, Vector2 pen, float fontSize)
    {
        var size = fontSize * letter.Style.Scale;
        Vector2 min;
        Vector2 max;
        if (letter.Sprite != null)
        {
            var half = letter.Sprite.Size * (Markup.SpriteHeight * size / letter.Sprite.Size.Y / 2);
            var centre = pen + new Vector2(letter.Advance * fontSize, capHeight * size) / 2;
            (min, max) = (centre - half, centre + half);
        }
        else if (letter.Glyph is { HasInk: true } glyph)
            (min, max) = (pen + glyph.InkMin * size, pen + glyph.InkMax * size);
        else
            return;

        quads.Add(
            new GlyphQuad
            {
                BottomLeft = min,
                TopLeft = new Vector2(min.X, max.Y),
                TopRight = max,
                BottomRight = new Vector2(max.X, min.Y),
                Letter = letter,
                Pen = pen,
                RestMin = min,
                RestMax = max,
            }
        );
    }
}
