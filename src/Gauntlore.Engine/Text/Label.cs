using System.Runtime.InteropServices;

namespace Gauntlore.Engine.UI;

/// <summary>
/// Text in a rectangle. It understands <c>&lt;color=#rrggbb&gt;</c>, <c>&lt;alpha=#aa&gt;</c>, <c>&lt;b&gt;</c>,
/// <c>&lt;i&gt;</c>, <c>&lt;size=40&gt;</c> (or 80%, or +4), <c>&lt;br&gt;</c> and <c>&lt;sprite=N&gt;</c>.
/// A line is 1.2 font sizes high.
/// </summary>
public class Label : Graphic, ILayoutInput
{
    /// <summary>With none, the system's.</summary>
    [field: Authored]
    public Font? Font
    {
        get;
        set => SetLayoutInput(ref field, value);
    }

    /// <summary>In canvas units; the largest size when it shrinks to fit.</summary>
    [field: Authored]
    public float FontSize
    {
        get;
        set => SetLayoutInput(ref field, value);
    } = 40;
    public Align Alignment = Align.Center;

    [field: Authored]
    public bool Wrap
    {
        get;
        set => SetLayoutInput(ref field, value);
    } = true;
    public bool ShrinkToFit;
    public float MinFontSize = 30;

    /// <summary>Switch it off for anything that a player wrote.</summary>
    [field: Authored]
    public bool RichText
    {
        get;
        set => SetLayoutInput(ref field, value);
    } = true;

    [field: Authored]
    public float LineSpacing
    {
        get;
        set => SetLayoutInput(ref field, value);
    } = 1;

    /// <summary>How far the outline reaches beyond the letters, in canvas units at <see cref="FontSize"/>.</summary>
    public float OutlineWidth;
    public Color OutlineColor = Color.Hex(0x140d1e);

    /// <summary>How far below the letters the outline is drawn again, as a shadow.</summary>
    public float ShadowDrop;

    /// <summary>Multiplies the colour at the foot of the letters, for gilded titles.</summary>
    public Color FootTint = Color.White;

    [Authored]
    private string text = "";

    private TextBlock? block;
    private readonly List<GlyphQuad> quads = [];
    private Source? read;
    private (Source, Shape)? placed;
    private (Source, float LineSpacing, float Value)? widthWish;
    private (Source, Shape, float Value)? heightWish;
    private float shownFontSize;
    private Rect shownBox;
    private int lineCount;
    private LabelPainter? painter;

    private readonly record struct Source(string Text, Font? Font, float FontSize, bool RichText);

    private readonly record struct Shape(Rect Box, Align Alignment, bool Wrap, float MinFontSize, float LineSpacing);

    /// <summary>Raised when the glyphs have been placed anew, which is the moment to bend them.</summary>
    public event Action<Label>? GlyphsPlaced;

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public virtual string Text
    {
        get => text;
        set => SetLayoutInput(ref text, value ?? "");
    }

    /// <summary>The width of the longest line when nothing wraps or shrinks.</summary>
    public float PreferredWidth
    {
        get
        {
            if (widthWish is not var (source, spacing, width) || source != CurrentSource || spacing != LineSpacing)
                widthWish = (
                    CurrentSource,
                    LineSpacing,
                    width = Letters.Break(FontSize, float.PositiveInfinity, LineSpacing).X
                );
            return width;
        }
    }

    /// <summary>The height of the text at its present width, when it does not shrink.</summary>
    public float PreferredHeight
    {
        get
        {
            var shape = new Shape(new Rect(0, 0, WrapWidth, 0), default, Wrap, 0, LineSpacing);
            if (heightWish is not var (source, last, height) || source != CurrentSource || last != shape)
                heightWish = (CurrentSource, shape, height = Letters.Break(FontSize, WrapWidth, LineSpacing).Y);
            return height;
        }
    }

    /// <summary>The visible characters and pictures. Changes to their corners last until they are placed anew.</summary>
    public Span<GlyphQuad> Glyphs => CollectionsMarshal.AsSpan(Placed().quads);

    /// <summary>The font size after shrinking.</summary>
    public float ShownFontSize => Placed().shownFontSize;

    /// <summary>The box around the lines, in the label's own space.</summary>
    public Rect TextBox => Placed().shownBox;
    public int LineCount => Placed().lineCount;

    /// <summary>The text sticks out of the rectangle.</summary>
    public bool Overflows => !TextBlock.Fit(TextBox.Size, ShownFontSize, Object.Area.Size);

    /// <summary>How often the glyphs have been placed.</summary>
    public int Placings { get; private set; }

    /// <summary>The place in the text that a text field's caret stands before.</summary>
    internal int? Caret { get; set; }

    private Source CurrentSource => new(text, Font, FontSize, RichText);
    private Shape CurrentShape => new(Object.Area, Alignment, Wrap, ShrinkToFit ? MinFontSize : FontSize, LineSpacing);
    private float WrapWidth => Wrap && Object.Area.Width > 0 ? Object.Area.Width : float.PositiveInfinity;

    private TextBlock Letters
    {
        get
        {
            block ??= new TextBlock();
            if (read != CurrentSource)
                block.Read(text, Font, FontSize, RichText);
            read = CurrentSource;
            return block;
        }
    }

    /// <summary>Places the glyphs now, even when nothing has changed.</summary>
    public void PlaceGlyphs()
    {
        var (box, shape, lead) = (Object.Area, CurrentShape, Alignment.Lead());
        placed = (CurrentSource, shape);
        shownFontSize = Letters.LargestFit(shape.MinFontSize, FontSize, box.Size, Wrap, LineSpacing);

        var size = Letters.Break(shownFontSize, WrapWidth, LineSpacing);
        shownBox = new Rect(box.Min + (box.Size - size) * new Vector2(lead.X, 1 - lead.Y), size);
        lineCount = Letters.LineCount;
        Letters.Place(quads, shownFontSize, shownBox, lead.X, LineSpacing);
        Placings++;
        GlyphsPlaced?.Invoke(this);
    }

    public override void Draw(DrawList list)
    {
        if (Color.A > 0 && text.Length > 0)
            (painter ??= new LabelPainter(this)).Draw(list);
        if (Caret is { } caret)
            list.AddRect(list.Atlas.First, CaretBox(caret), GlyphPage.WhiteUv, Color);
    }

    internal int IndexNear(Vector2 point) =>
        Enumerable
            .Range(0, text.Length + 1)
            .Where(index => index == text.Length || !char.IsLowSurrogate(text[index]))
            .MinBy(index => ((CaretBox(index).Center - point) * new Vector2(1, 100)).LengthSquared());

    void ILayoutInput.Stamp(ref HashCode stamp) => stamp.Add((CurrentSource, Wrap, LineSpacing));

    private Label Placed()
    {
        if (placed != (CurrentSource, CurrentShape))
            PlaceGlyphs();
        return this;
    }

    private Rect CaretBox(int index)
    {
        var (size, lead) = (ShownFontSize, Alignment.Lead());
        Letters.Break(size, WrapWidth, LineSpacing);
        var (line, x, lineWidth) = Letters.Locate(index, size);
        var height = size * TextBlock.LineHeight;
        var top = text.Length > 0 ? shownBox.Max.Y : shownBox.Y + height * lead.Y;
        var left = shownBox.X + (shownBox.Width - lineWidth) * lead.X + x;
        return new Rect(left, top - line * height * LineSpacing - height * 0.92f, size * 0.07f, height * 0.84f);
    }
}
