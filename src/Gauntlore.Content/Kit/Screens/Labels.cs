using static Gauntlore.Content.Kit.Placing;

namespace Gauntlore.Content.Kit;

/// <summary>
/// Labels. Each takes a text tag, or none when the game fills it in. They fill their parent until placed, shrink
/// when room is short, and are dark on parchment and light with an ink outline elsewhere.
/// </summary>
public static class Labels
{
    /// <summary>Fourteen pixels in the default window.</summary>
    private const float Smallest = 30;

    extension(EngineObject parent)
    {
        /// <summary>The largest text: the name of a screen, "Victory".</summary>
        public Label Title(string? tag = null) =>
            Write(parent, tag, Fonts.Title, 76, Palette.Gold.Light, Palette.RedInk);

        /// <summary>The name of a panel or section.</summary>
        public Label Heading(string? tag = null) =>
            Write(parent, tag, Fonts.Title, 52, Palette.Gold.Light, Palette.RedInk);

        /// <summary>A name or a number.</summary>
        public Label Caption(string? tag = null) => parent.Caption<Label>(tag);

        /// <summary>A name or a number, written by a label of the game's own kind.</summary>
        public T Caption<T>(string? tag = null)
            where T : Label, new() => Write<T>(parent, tag, Fonts.Title, 46, Palette.Cream, Palette.Sepia);

        /// <summary>Text for reading. It wraps.</summary>
        public Label Text(string? tag = null) =>
            Write(parent, tag, Fonts.Body, 46, Palette.Cream, Palette.Sepia).Wrapping();

        /// <summary>Smaller, quieter text. It wraps.</summary>
        public Label Note(string? tag = null) =>
            Write(parent, tag, Fonts.Body, 38, Palette.Quiet, Palette.QuietSepia).Wrapping();

        /// <summary>A note whose text holds an anchor; a tap anywhere on it opens the anchor's address.</summary>
        public TextWithHyperlinks Link(string tag) =>
            Write<TextWithHyperlinks>(parent, tag, Fonts.Body, 38, Palette.Quiet, Palette.QuietSepia)
                .With(link => link.Wrap = true);
    }

    extension(Label label)
    {
        /// <summary>Shows a text that is the same in every language, such as a number.</summary>
        public Label Literal(string text) => label.With(_ => label.Text = text);

        public Label Aligned(Align align) => label.With(_ => label.Alignment = align);

        public Label FontSized(float size) => label.With(_ => label.FontSize = size);

        public Label Wrapping(bool wraps = true) => label.With(_ => label.Wrap = wraps);

        /// <summary>For what players have typed, which must never be read as markup.</summary>
        public Label Verbatim() => label.With(_ => label.RichText = false);

        /// <summary>Light with an ink outline, whatever lies behind it: for text over a picture.</summary>
        public Label Inked(Color? color = null)
        {
            var isTitle = label.Font == Fonts.Title;
            (label.Color, label.OutlineColor) = (color ?? Palette.Cream, Palette.Ink);
            (label.OutlineWidth, label.ShadowDrop) = isTitle ? (4.5f, 3) : (3, 0);
            return label;
        }
    }

    /// <summary>Whether the nearest solid thing behind the object is parchment.</summary>
    internal static bool IsOnPaper(SceneObject? piece)
    {
        for (; piece != null; piece = piece.Parent)
        {
            if (piece.TryGet<Image>(out var image) && image.Color.A > 0.5f)
                return image.Sprite == Art.Parchment;
        }
        return false;
    }

    private static Label Write(EngineObject parent, string? tag, Font font, float size, Color light, Color dark) =>
        Write<Label>(parent, tag, font, size, light, dark);

    private static T Write<T>(EngineObject parent, string? tag, Font font, float size, Color light, Color dark)
        where T : Label, new()
    {
        var holder = new SceneObject(tag ?? "Label", ObjectOf(parent));
        RectOf(holder).Stretch();
        var line = LineOf(holder);
        if (line is ColumnLayout)
            Wish(holder).WidthShare = 1;
        if (tag != null)
            holder.Add(new TextTag(tag));
        if (tag != null && font == Fonts.Body)
            holder.Add(new LocalisationFontSwitcher { outline = !IsOnPaper(holder), outlineColor = Palette.Ink });

        var label = holder.Add(
            new T
            {
                Font = font,
                FontSize = size,
                MinFontSize = Smallest,
                ShrinkToFit = true,
                Wrap = false,
                Color = dark,
                BlocksPointer = false,
                Alignment = (Align)((int)Align.Left + (line != null ? (int)line.Alignment % 3 : 1)),
            }
        );
        if (!IsOnPaper(holder))
            label.Inked(light);
        return label;
    }
}
