/*
 * Checks how a label turns text into glyphs and how these reach the screen: markup, line breaks,
 * shrinking, alignment, sharp pixels and the upkeep of the glyph page. Text puts a label in a box
 * of known size under Root. Tests of layout then read the label's own properties, while tests of
 * colour and pixels call Drawn and read the vertices and textures of the draw list. There each
 * quad takes four vertices in a row, with corners 0 and 2 opposite each other.
 */
using Gauntlore.Engine.UI;

namespace Gauntlore.Engine.Tests;

public sealed class TextTests : UITest
{
    private Label Text(string text, float width = 1500, float height = 200) =>
        Box(Root, width, height).Add(new Label { Text = text });

    /// <summary>
    /// A glyph's index points into the raw text, markup included, so mapping glyphs back through it
    /// yields what is shown. Spaces make no glyph, which is why the second case expects none. A tag
    /// with a bad value stays as typed, but a sprite number the font lacks and stray closing tags
    /// vanish.
    /// </summary>
    [Theory]
    [InlineData("a<color=#ff0000>b</color><b>c</b><alpha=#80>d<size=50%>e</size>", "abcde")]
    [InlineData("1<2 <wave> <color=nope>", "1<2<wave><color=nope>")]
    [InlineData("<size=>a<color=>b<", "<size=>a<color=>b<")]
    [InlineData("a<sprite=99></color></size>b", "ab")]
    public void KnownTagsVanishAndAllElseIsShownAsTyped(string text, string shown) =>
        Assert.Equal(shown, string.Concat(Text(text).Glyphs.ToArray().Select(glyph => text[glyph.Index])));

    [Fact]
    public void MarkupCanBeSwitchedOff()
    {
        var label = Text("<b>a</b>");
        Assert.Equal(1, label.Glyphs.Length);
        label.RichText = false;
        Assert.Equal(8, label.Glyphs.Length);
    }

    [Fact]
    public void ColourTagsNestAndFadeWithTheLabel()
    {
        // The label's colour is half-transparent blue. A colour tag replaces it but is still faded
        // by its alpha: c has 0x80 of its own, halved to 0x40. Closing the inner tag brings back
        // red for d, and e keeps the label's blue with an alpha of zero.
        Text("a<color=#f00>b<color=#00ff0080>c</color>d</color><alpha=#00>e").Color = new(0, 0, 1, 0.5f);

        var colours = Drawn().Vertices.ToArray().Chunk(4).Select(quad => quad[0].Color);
        Assert.Equal([0x80FF0000, 0x800000FF, 0x4000FF00, 0x800000FF, 0x00FF0000], colours);
    }

    [Fact]
    public void AnInlineSpriteTakesRoomInItsLine()
    {
        var label = Text("a<sprite=1>b");
        var without = label.PreferredWidth;
        label.Font = new Font { Sprites = [null, new Sprite { Region = new(0, 0, 64, 32) }] };

        var (a, sprite, b) = (label.Glyphs[0], label.Glyphs[1], label.Glyphs[2]);
        // The region is twice as wide as high, so a width of 84 goes with a height of 42.
        Assert.Equal(84, sprite.BottomRight.X - sprite.BottomLeft.X, 0.01f);
        Assert.True(a.BottomRight.X < sprite.BottomLeft.X && sprite.BottomRight.X < b.BottomLeft.X);
        Assert.InRange(label.PreferredWidth - without, 84, 90);
    }

    [Theory]
    [InlineData("mm mm", 1)]
    [InlineData("mm mm   ", 1)]
    [InlineData("mm mm mm", 2)]
    [InlineData("m\nm<br>m", 3)]
    [InlineData("mmmmmmmmmm", 3)]
    public void LinesBreakAtSpacesAndInsideAWordOnlyWhenTheyMust(string text, int lines)
    {
        // The box is exactly as wide as "mm mm". Trailing spaces must not start a line, and ten
        // m's without a space break into 4, 4 and 2, which makes three lines.
        var label = Text(text, Text("mm mm").PreferredWidth, 500);

        Assert.Equal(lines, label.LineCount);
        Assert.Equal(lines * 48, label.PreferredHeight, 0.01f);
        Assert.False(label.Overflows);
    }

    [Fact]
    public void TextShrinksRatherThanSplitAWordAndStopsAtItsLeastSize()
    {
        var label = Text("Unbreakable", Text("Unbreakable").PreferredWidth * 0.75f);
        (label.ShrinkToFit, label.MinFontSize) = (true, 10);
        Assert.Equal(1, label.LineCount);
        // Three quarters of the width needs three quarters of a size of 40, which is 30.
        Assert.InRange(label.ShownFontSize, 29.7f, 30.1f);

        (label.MinFontSize, label.Wrap) = (36, false);
        // Fitting would need about 30, below the least size of 36, so the label stops there and
        // overflows.
        Assert.Equal(36, label.ShownFontSize);
        Assert.True(label.Overflows);
    }

    [Theory]
    [InlineData(Align.TopLeft, 0, 1)]
    [InlineData(Align.Center, 0.5f, 0.5f)]
    [InlineData(Align.BottomRight, 1, 0)]
    public void AlignmentPutsTheLinesAgainstThatPartOfTheRectangle(Align align, float x, float y)
    {
        var label = Text("HH\nHHHH", 600, 300);
        label.Alignment = align;

        // The fraction of the rectangle counted from its bottom left. The box is centred on the
        // origin, so TopLeft gives (-300, 150), where the text box must have its own top left
        // corner.
        var part = new Vector2(x, y);
        AssertNear(
            new(new Vector2(600, 300) * (part - new Vector2(0.5f)), 0),
            new(label.TextBox.Min + label.TextBox.Size * part, 0)
        );
        // Glyph 2 opens the second line, as the line break makes no glyph. HH is half as wide as
        // HHHH, so it starts 0, a quarter or half of the width further right.
        Assert.Equal(label.TextBox.Width / 2 * x, label.Glyphs[0].BottomLeft.X - label.Glyphs[2].BottomLeft.X, 1f);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1921, 1081)]
    public void RestingTextIsDrawnPixelForPixelAfterAResizeAndAZoom(int width, int height)
    {
        var label = Text("Sharp");
        label.OutlineWidth = 4;
        var list = Drawn();
        Device.Current.ScreenSize = new(width, height);
        // The last scale comes twice, so that the text is at rest in the final frame.
        foreach (var scale in new[] { 0.3f, 1.2f, 1.1f, 1.1f })
        {
            label.Object.LocalScale = new(scale);
            Step();
            Drawn(list);
        }

        var page = list.Batches[0].Textures[0];
        // Five letters give ten quads because the outline adds one to each.
        Assert.Equal(10 * 4, list.Vertices.Length);
        foreach (var quad in list.Vertices.ToArray().Chunk(4))
        {
            Assert.Equal(Vector2.Round(quad[0].Position), quad[0].Position);
            // One texel covers one pixel. Multiplying both axes by the width relies on a square
            // page.
            Assert.Equal(quad[2].Position - quad[0].Position, Vector2.Abs(quad[2].Uv - quad[0].Uv) * page.Width);
        }

        // A mere move, even by a fraction of a pixel, must not paint glyphs anew.
        var painted = page.Version;
        label.Object.LocalPosition += new Vector3(10.3f, 4.6f, 0);
        Drawn(list);
        Assert.Equal(painted, page.Version);
    }

    [Fact]
    public void ACopyOfTheGlyphPageIsBroughtUpToDateByTheRowsWrittenSinceItWasTaken()
    {
        var label = Text("I");
        var list = new DrawList();
        var page = Assert.IsType<GlyphPage>(Drawn(list).Batches[0].Textures[0]);
        byte[] copy = [];
        page.ReadCover(cover => copy = cover.ToArray());
        var taken = page.Version;

        label.Text = "Quartz <b>glyphs</b> 0123";
        Drawn(list);
        var rows = 0;
        var brought = page.ReadChanges(
            taken,
            (changed, top, height) =>
            {
                // Changes come as full rows, so the first row alone gives the offset into the
                // copy.
                changed.CopyTo(copy.AsSpan(top * page.Width));
                rows += height;
            }
        );

        Assert.True(brought);
        byte[] whole = [];
        page.ReadCover(cover => whole = cover.ToArray());
        Assert.Equal(whole, copy);
        Assert.Equal(page.ReadPixels(), copy.SelectMany(texel => new[] { texel, texel, texel, texel }).ToArray());
        Assert.InRange(rows, 1, page.Height / 4);
        // With the rows and then the whole cover read, the old version is refused, so changes
        // cannot be replayed from it.
        Assert.False(page.ReadChanges(taken, (_, _, _) => { }));
    }

    [Fact]
    public void TextStillHasInkAfterTheAtlasHasOverflowedAndStartedAfresh()
    {
        var flood = Text("ABCDEFGHIJKLMNOPQRSTUVWXYZ");
        Text("I");
        var list = new DrawList();
        for (flood.FontSize = 200; flood.FontSize < 240; flood.FontSize++)
        {
            var quad = Drawn(list).Vertices[^4..];
            var page = list.Batches[^1].Textures[quad[0].Slot];
            var middle = (quad[0].Uv + quad[2].Uv) / 2 * page.Width;
            // The middle of the quad lies on the stem of the I. Pixels take four bytes, the fourth
            // being alpha.
            Assert.Equal(255, page.ReadPixels()[((int)middle.Y * page.Width + (int)middle.X) * 4 + 3]);
            Assert.InRange(list.Batches[^1].Textures.Count, 1, 6);
        }
    }
}
