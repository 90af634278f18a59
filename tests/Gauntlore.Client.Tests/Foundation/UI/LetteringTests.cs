/*
 * Checks how labels are laid out and changed: kerning and figure heights in the game's fonts,
 * letters bent along a curve, and links in text. The first two read glyph corners straight from a
 * label built by Text, while the link test taps a label and listens for the address the device is
 * asked to open.
 */
using Gauntlore.Engine.Tests;

namespace Gauntlore.Client.Tests;

public sealed class LetteringTests : UITest
{
    private Label Text(string text, string fontFile = "title.ttf")
    {
        // The font is an embedded resource of the content assembly; a wrong name gives a null
        // stream and the test fails here.
        using var file = typeof(Content.Kit.Fonts).Assembly.GetManifestResourceStream($"Art/{fontFile}")!;
        var font = new Font { Data = new byte[file.Length] };
        file.ReadExactly(font.Data);
        return Box(Root, 800).Add(new Label { Text = text, Font = font });
    }

    [Theory]
    [InlineData("title.ttf")]
    [InlineData("body.ttf")]
    public void TheGamesFontsAreKernedAndTheirFiguresStandOnTheLine(string font)
    {
        Assert.True(
            Text("AV", font).PreferredWidth < Text("A", font).PreferredWidth + Text("V", font).PreferredWidth - 1
        );

        var figures = Text("179", font).Glyphs;
        Assert.Equal(figures[0].BottomLeft.Y, figures[1].BottomLeft.Y, 2.5f);
        Assert.Equal(figures[0].BottomLeft.Y, figures[2].BottomLeft.Y, 2.5f);
    }

    /// <summary>
    /// The curve climbs 800 over a box 800 wide and centred on 0, so a letter at x rises by x +
    /// 400. That slope is 45 degrees, which leans an upright letter by -0.7071 unless it is kept
    /// vertical or TextAngle is 1.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 0)]
    [InlineData(false, 1, 0)]
    [InlineData(false, 0, -0.7071f)]
    public void CurvedLettersRiseAndTurnOnceForEachText(bool vertical, float angle, float lean)
    {
        var plain = Text("IV").Glyphs[1];
        var label = Text("old");
        var curved = label.Object.Add(
            new CurvedText
            {
                Curve = Curve.Linear((0, 0), (1, 1)),
                CurveHeight = 800,
                BodgeCentre = 10,
                KeepLettersVertical = vertical,
                TextAngle = angle,
            }
        );
        // A changed text and a switch off and on each rebuild the glyphs; the bend must be applied
        // once, not added to the last one.
        label.Text = "IV";
        curved.Enabled = false;
        curved.Enabled = true;

        var bent = label.Glyphs[1];
        Assert.Equal(plain.BottomLeft.X - 10, bent.BottomLeft.X, 0.01f);
        Assert.Equal(plain.BottomLeft.Y + bent.BottomLeft.X + 400, bent.BottomLeft.Y, 0.01f);
        Assert.Equal(lean, (bent.TopLeft - bent.BottomLeft).Normalized.X, 0.001f);
    }

    /// <summary>
    /// File and rooted paths show their words but open nothing, and an address with a space isn't
    /// taken as a link, so its markup stays visible. Opened addresses are joined together, so a
    /// second one would show.
    /// </summary>
    [Theory]
    [InlineData("""See <a href="https://a.test/x">this</a>.""", "See this.", "https://a.test/x")]
    [InlineData("""<a href="http://a.test/">a</a> <a href="http://b.test/">b</a>""", "a b", "http://b.test/")]
    [InlineData("""<a href="file:///bin/sh">run</a>""", "run", "")]
    [InlineData("""<a href="/bin/sh">run</a>""", "run", "")]
    [InlineData("""<a href="http://a b">c</a>""", """<a href="http://a b">c</a>""", "")]
    public void ALinkShowsAsItsWordsAndOpensOnlyWebAddresses(string text, string shown, string address)
    {
        var opened = "";
        Device.Current.AddressOpened += link => opened += link;
        var label = Box(Root).Add(new TextWithHyperlinks { Text = text });
        Step();
        Tap();

        Assert.Equal((shown, address), (label.Text, opened));
    }
}
