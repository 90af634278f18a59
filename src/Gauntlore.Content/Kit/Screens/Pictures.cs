using static Gauntlore.Content.Kit.Placing;

namespace Gauntlore.Content.Kit;

/// <summary>A progress bar. The game sets <c>Fill.FillAmount</c> and, if it likes, the text.</summary>
public sealed record BarParts(SceneObject Root, Image Fill, Label Label);

/// <summary>An icon and the label that goes with it.</summary>
public sealed record IconAndLabel(SceneObject Root, Image Icon, Label Label);

/// <summary>Pieces that only show something. They let the pointer through.</summary>
public static class Pictures
{
    extension(EngineObject parent)
    {
        /// <summary>A sprite stretched over its parent.</summary>
        public Image Picture(Sprite? sprite, string name = "Picture") =>
            parent.Group(name).Add(new Image { Sprite = sprite, BlocksPointer = false });

        /// <summary>A square picture that keeps its proportions.</summary>
        public Image Icon(Sprite? sprite, float size = 80) =>
            parent.Picture(sprite, "Icon").Size(size).With(image => image.KeepAspect = true);

        public Image Icon(string icon, float size = 80) =>
            parent.Icon(Art.Icon(icon, size: size > 150 ? 256 : 128), size);

        /// <summary>A light around its parent. It is drawn over the parent's own image, so give it a group of its own.</summary>
        public Image Glow(Color? color = null) =>
            parent.Picture(Art.Glow, "Glow").Fill().Behind().Tinted(color ?? Palette.Amber.Light.WithAlpha(0.8f));

        public Image Divider() => parent.Picture(Art.Divider, "Divider").High(24);

        /// <summary>A title banner across the top edge of its parent. The banner is the label's <c>Holder</c>.</summary>
        public Label Ribbon(string? tag = null, float width = 760, Shade? shade = null) =>
            parent
                .Picture(Art.Ribbon(shade ?? Palette.Crimson), "Ribbon")
                .Size(width, 112)
                .Straddle(Align.Top, 0, 14)
                .Title(tag)
                .FontSized(60)
                .Inked()
                .Fill(36, 10, 36, 10);

        /// <summary>A number on a disc, on a corner of its parent: a level, a cost. The disc is the label's <c>Holder</c>.</summary>
        public Label Badge(Align corner = Align.TopLeft, float size = 84, Shade? shade = null) =>
            parent
                .Picture(Art.Disc(shade ?? Palette.Plum), "Badge")
                .Size(size)
                .Straddle(corner, size / 4, size / 4)
                .Caption()
                .FontSized(size * 0.56f)
                .Fill(size * 0.14f, 0, size * 0.14f, 0);

        /// <summary>The red badge that says something is waiting. It shows "!" until the game gives it a count.</summary>
        public Label Alert() => parent.Badge(Align.TopRight, 64, Palette.Crimson).Literal("!");

        /// <summary>A row of stars, the first <paramref name="lit"/> of them gold.</summary>
        public List<Image> Stars(int count, int lit, float size = 56)
        {
            var row = parent.Row(-size / 10).Named("Stars").Size(count * size, size);
            return [.. Enumerable.Range(0, count).Select(i => row.Icon(i < lit ? Icons.Star : Icons.EmptyStar, size))];
        }

        public BarParts Bar(Shade? shade = null, int height = 48)
        {
            var root = parent.Picture(Art.BarTrack(height), "Bar").High(height);
            var fill = root.Picture(Art.BarFill(shade ?? Palette.Other), "Fill").Fill(9);
            (fill.Fill, fill.FillAmount) = (FillMode.Right, 1);
            root.Picture(Art.BarTrack(height, rimOnly: true), "Rim");
            return new(root.Object, fill, root.Caption().FontSized(MathF.Max(30, height * 0.6f)));
        }

        /// <summary>An icon with a number to its right.</summary>
        public IconAndLabel Amount(Sprite? icon, float size = 64)
        {
            var row = parent.Row(size / 6).Named("Amount").High(size);
            if (LineOf(row) is RowLayout)
                Wish(row).WidthShare = 0;
            return new(row, row.Icon(icon, size), row.Caption().FontSized(MathF.Max(30, size * 0.7f)));
        }

        /// <summary>The pill in which a header shows a currency.</summary>
        public IconAndLabel Counter(Sprite? icon, float width = 320)
        {
            var root = parent.Group("Counter").Size(width, 76);
            var pill = root.Picture(Art.Pill(76, Palette.Plum.Dimmed(0.7f)), "Pill").Fill(30, 0, 0, 0);
            return new(root, root.Icon(icon, 92).Pin(Align.Left), pill.Caption().FontSized(42).Fill(64, 0, 24, 0));
        }

        /// <summary>A medallion, with the name of a value above the value itself.</summary>
        public IconAndLabel Stat(string icon, string tag)
        {
            var row = parent.Row(18, Align.Left).Named(tag).High(108);
            var medallion = row.Icon(Art.Medallion(icon), 104);
            var texts = row.Column(0, Align.Left).Grow();
            texts.Note(tag).Wrapping(false);
            return new(row, medallion, texts.Caption());
        }
    }

    extension(Component piece)
    {
        /// <summary>The object that the piece lies on: a ribbon's banner, a badge's disc.</summary>
        public SceneObject Holder => piece.Object.Parent != null ? piece.Object.Parent : piece.Object;
    }

    public static T Tinted<T>(this T graphic, Color color)
        where T : Graphic => graphic.With(_ => graphic.Color = color);
}
