/*
 * Checks the geometry, colours and batches that a DrawList holds after the UI tree is drawn. A
 * test builds a small tree under Root, calls the inherited Drawn, and reads Vertices, Batches,
 * Covering or Hiding from the result. Quads are four consecutive vertices in drawing order,
 * parents before children and earlier siblings before later ones, so a quad's index tells which
 * object it came from. AreaOf reduces a list to one number, which lets the fill, mask and button
 * tests ignore how a shape was split into quads.
 */
using Gauntlore.Engine.UI;

namespace Gauntlore.Engine.Tests;

public sealed class DrawListTests : UITest
{
    /// <summary>
    /// Has no members of its own and relies on the default Draw of IDrawnInUI; it only serves to
    /// put a custom picture between ordinary quads.
    /// </summary>
    private sealed class Portrait : Component, IDrawnInUI;

    private static Sprite NewSprite(float border = 0) =>
        new()
        {
            Texture = new() { Width = 100, Height = 100 },
            Region = new(0, 0, 100, 100),
            Border = new(border),
        };

    /// <summary>
    /// Takes half the cross product of a quad's diagonals, which needs corners 0 and 2 to be
    /// opposite. A 100 by 100 square has the diagonals (100, 100) and (-100, 100): 20000 / 2 =
    /// 10000. It holds for turned quads too.
    /// </summary>
    private static float AreaOf(DrawList list) =>
        list
            .Vertices.ToArray()
            .Chunk(4)
            .Sum(q => Math.Abs(Vector2.Cross(q[2].Position - q[0].Position, q[3].Position - q[1].Position)) / 2);

    /// <summary>
    /// Pairs a kind of cover with the alpha that Covering should report, null meaning that nothing
    /// counts as a cover. The names are switched on in the test below, so renaming one here alone
    /// would quietly test a plain solid picture.
    /// </summary>
    public static TheoryData<string, float?> Covers =>
        new()
        {
            { "solid picture", 1 },
            { "plain colour", 1 },
            { "faded", 0.5f },
            { "all but faded in", 0.9999f },
            { "picture that lets the world through", null },
            { "smaller than the screen", null },
            { "turned", null },
            { "masked", null },
            { "additive", null },
            { "veil over a screen", 0.5f },
        };

    /// <summary>
    /// Draws a panel as quad 0, the cover as quad 1, another panel as quad 2 and, in one case, a
    /// veil as quad 3. Covering is the last quad over the whole screen, even a faded one; Hiding is
    /// the last such quad that is solid enough to hide what came before.
    /// </summary>
    [Theory]
    [MemberData(nameof(Covers))]
    public void OnlyASolidQuadOverTheWholeScreenHidesWhatIsDrawnBeforeIt(string kind, float? hides)
    {
        Panel(Root, 100, 100);
        var parent = kind == "masked" ? Box(Root, 2000, 1500).Add<ClipMask>().Object : Root;
        var sprite = NewSprite();
        sprite.Opaque = kind != "picture that lets the world through";
        // The canvas is at least 2048 by 1536, so 2000 leaves a gap at the sides although the
        // height fits exactly.
        var size = kind == "smaller than the screen" ? new Vector2(2000, 1536) : new Vector2(2200, 1600);
        var cover = Box(parent, size.X, size.Y)
            .Add(
                new Image
                {
                    Sprite = kind == "plain colour" ? null : sprite,
                    Additive = kind == "additive",
                    Color = Color.White.WithAlpha(
                        kind switch
                        {
                            "faded" => 0.5f,
                            "all but faded in" => 0.9999f,
                            _ => 1,
                        }
                    ),
                }
            )
            .Object;
        if (kind == "turned")
            cover.LocalEulerAngles = new(0, 0, 10);
        Panel(Root, 100, 100);
        var veiled = kind == "veil over a screen";
        if (veiled)
            Box(Root, 2200, 1600).Add(new Image { Color = Color.Black.WithAlpha(0.5f) });

        var list = Drawn();
        // An alpha of 0.9999 is reported as it is by Covering, yet counts as solid for Hiding,
        // while 0.5 does not. Under a veil the two differ: Hiding stays at the picture, quad 1,
        // and Covering is the veil, quad 3.
        Assert.Equal(hides, list.Covering?.Alpha);
        (int, int)? hidden = hides > 0.999f || veiled ? (0, 1) : null;
        Assert.Equal(hidden, list.Hiding is { } solid ? (solid.Batch, solid.Quad) : null);
        if (list.Covering is { } covering)
        {
            Assert.Equal((0, veiled ? 3 : 1), (covering.Batch, covering.Quad));
            Assert.Equal(kind is "plain colour" or "veil over a screen", covering.IsPlain);
        }
    }

    /// <summary>
    /// Entering and Holds are set on the window's group, above the veil. Either one is passed down
    /// to the covering quad unless a group in between ignores its parents.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, true)]
    [InlineData(false, false, false, false)]
    [InlineData(true, false, true, false)]
    [InlineData(false, true, false, true)]
    [InlineData(false, true, true, false)]
    public void AVeilTellsWhetherAGroupAboveItIsComingIntoViewOrHoldsWhatItCovers(
        bool entering,
        bool holds,
        bool ignoresParents,
        bool told
    )
    {
        Panel(Root, 100, 100);
        var window = Box(Root, 2200, 1600);
        window.Add(
            new OpacityGroup
            {
                Alpha = 0.5f,
                Entering = entering,
                Holds = holds,
            }
        );
        var veil = Box(window, 2200, 1600);
        if (ignoresParents)
            veil.Add(new OpacityGroup { IgnoresParents = true });
        veil.Add(new Image { Color = Color.Black.WithAlpha(0.7f) });

        var covering = Drawn().Covering;
        Assert.NotNull(covering);
        Assert.Equal(told, covering.Value.IsEntering);
    }

    /// <summary>
    /// The expected area is 80000 times the amount. Down with 0.05 leaves a strip 10 high, thinner
    /// than the border of 20, so the cut falls inside the border itself.
    /// </summary>
    [Theory]
    [InlineData(FillMode.None, 0, 1)]
    [InlineData(FillMode.Right, 20, 0.3f)]
    [InlineData(FillMode.Down, 20, 0.05f)]
    [InlineData(FillMode.Clockwise, 0, 0.75f)]
    [InlineData(FillMode.Left, 0, 0)]
    public void AFilledImageCoversThatPartOfItsRectangle(FillMode fill, float border, float amount)
    {
        Box(Root, 400, 200)
            .Add(
                new Image
                {
                    Sprite = NewSprite(border),
                    Fill = fill,
                    FillAmount = amount,
                }
            );

        Assert.Equal(400 * 200 * amount, AreaOf(Drawn()), 1f);
    }

    /// <summary>
    /// At height 10 the two borders of 20 would need 40, so corners shrink by 10/40 to 5, and
    /// across as well as down to keep their shape. The texture part stays 20/100 = 0.2 in both
    /// cases.
    /// </summary>
    [Theory]
    [InlineData(200, 20)]
    [InlineData(10, 5)]
    public void SlicedCornersKeepTheirShapeAndShrinkOnlyWhenTheyMust(float height, float corner)
    {
        Box(Root, 400, height).Add(new Image { Sprite = NewSprite(20) });

        var quad = Drawn().Vertices[..4];
        Assert.Equal(new Vector2(corner), quad[2].Position - quad[0].Position);
        AssertNear(new(0, 1, 0), new(quad[0].Uv, 0));
        // V runs against Y: the lower left corner has V = 1, and V falls as the position rises.
        AssertNear(new(0.2f, 0.8f, 0), new(quad[2].Uv, 0));
    }

    [Fact]
    public void MasksCutTurnedQuadsWithoutSqueezingTheirPicture()
    {
        // The nested masks leave only a 100 by 100 square in common, which the panel at x = 300
        // misses completely.
        var mask = Box(Box(Root, 100, 900).Add<ClipMask>().Object, 900, 100).Add<ClipMask>().Object;
        Box(mask, 100, 100).Add(new Image { Sprite = NewSprite() }).Object.LocalEulerAngles = new(0, 0, 45);
        Panel(mask, 50, 50, x: 300);

        var list = Drawn();
        // A square of side 100 cut by the same square turned 45 degrees is a regular octagon with
        // an area of 2 * (√2 - 1) * 100², about 8284.
        Assert.Equal(20000 * (MathF.Sqrt(2) - 1), AreaOf(list), 1f);
        // Vertices created by the cut need texture coordinates to match. Measured from the
        // picture's middle, the distance in units divided by 100 must equal the distance in the
        // texture; a squeezed picture would break this.
        foreach (var corner in list.Vertices)
            Assert.Equal(
                (corner.Position - Canvas.LeastSize / 2).Length() / 100,
                (corner.Uv - new Vector2(0.5f)).Length(),
                0.001f
            );
    }

    [Fact]
    public void OpacityGroupsMultiplyAndACustomPictureSplitsTheBatches()
    {
        var outer = Panel(Root, 100, 100).Add(new OpacityGroup { Alpha = 0.5f }).Object;
        var portrait = Box(outer, 10, 10).Add<Portrait>();
        Panel(outer, 10, 10).Add(new OpacityGroup { Alpha = 0.5f });
        Panel(outer, 10, 10).Add(new OpacityGroup { IgnoresParents = true });

        var list = Drawn();
        // Alpha is the top byte: 0.5 * 255 rounds to 128, 0.25 * 255 to 64, and the group that
        // ignores its parents is back at 255.
        Assert.Equal([128u, 64, 255], list.Vertices.ToArray().Chunk(4).Select(quad => quad[0].Color >> 24));
        // The portrait gets a batch without quads between the outer panel and the later two, which
        // keeps the drawing order intact.
        Assert.Equal([1, 0, 2], list.Batches.ToArray().Select(batch => batch.QuadCount));
        Assert.Same(portrait, list.Batches[1].Custom);
    }

    [Fact]
    public void AlternatingImagesAndLabelsShareBatchesAndEachQuadNamesItsOwnTexture()
    {
        var sprites = Enumerable.Range(0, 12).Select(_ => NewSprite()).ToArray();
        // i / 21 runs from 0 to 11, so 21 images in a row share a sprite and the last sprite gets
        // 19.
        for (var i = 0; i < 250; i++)
            Box(Box(Root, 50, 50).Add(new Image { Sprite = sprites[i / 21] }).Object, 50, 50)
                .Add(new Label { Text = "x" });

        var list = Drawn();
        Assert.Equal(2, list.Batches.Length);
        foreach (var batch in list.Batches)
        {
            for (var quad = batch.FirstQuad; quad < batch.FirstQuad + batch.QuadCount; quad++)
            {
                // A quad finds its texture through the slot in its vertices, looked up in its own
                // batch. Images are the even quads and one-letter labels the odd ones, so quad / 2
                // is the image's index.
                var texture = batch.Textures[list.Vertices[quad * 4].Slot];
                Assert.True(quad % 2 == 0 ? texture == sprites[quad / 2 / 21].Texture : texture is GlyphPage);
            }
        }
    }

    [Fact]
    public void AButtonSwellsUnderThePointerAndSinksWhenPressedWithoutTouchingItsObject()
    {
        var button = Panel(Root, 200, 100).Add<Button>();
        var list = new DrawList();
        // Draws ten times into the same list so that the animation can settle, and returns the
        // last area. ToList forces all ten draws to take place.
        float Settled() => Enumerable.Range(0, 10).Select(_ => AreaOf(Drawn(list))).ToList()[^1];

        PointAt(0, 0);
        // The button's plain area is 200 * 100 = 20000; the bounds ask for at least 5 percent more
        // or less without fixing the exact swell.
        Assert.True(Settled() > 21000);
        PressAt(0, 0);
        Assert.True(Settled() < 19000);
        button.Interactable = false;
        Assert.Equal(20000, Settled());
        // The swelling lives in the drawn vertices only, so layout and game code see an unchanged
        // scale.
        Assert.Equal(Vector3.One, button.Object.LocalScale);
    }
}
