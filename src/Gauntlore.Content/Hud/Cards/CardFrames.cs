/*
 * Paints the card's pictures as sprites with Skia and sorts them into tables that other code picks
 * from. Pictures that cover the whole card go through OfCard, which adds free room round its
 * rectangle; the smaller ornaments have sizes of their own, several of which CardFace repeats when
 * it places them. Fill sets the tables for rarity, card type and buff direction, while GraphicsOf
 * gives the set for one shade. Lists by class and rarity follow the order of the enum's values, so
 * adding or moving a value shifts their entries.
 */
using SkiaSharp;
using static Gauntlore.Content.Kit.Brush;

namespace Gauntlore.Content.Hud;

/// <summary>The painted parts of a card, and the tables that choose among them by element and rarity.</summary>
public static class CardFrames
{
    public const int StarSide = 52;
    /// <summary>
    /// 40 * 4 + 52 = 212, room for five stars whatever the count, so the strip never needs
    /// resizing.
    /// </summary>
    public const int StripWidth = StarStep * (MostStars - 1) + StarSide;

    private const int StarStep = 40;
    private const int MostStars = 5;
    private const float Radius = 28;

    /// <summary>Soft all over, so it is painted at half the size it is drawn, which no eye can tell.</summary>
    public static Sprite Shadow => OfCard("Shadow", (canvas, rect) => canvas.Shadow(rect, Radius, 8), scale: 0.5f);

    /// <summary>Pale, to be tinted.</summary>
    public static Sprite Base =>
        OfCard(
            "Base",
            (canvas, rect) =>
                canvas.Box(rect.Inset(2), Radius, Downward(new(0xffffff, 0x707070), rect.Top, rect.Bottom))
        );

    public static Sprite Mat => Art.Frame(new(0xffffff, 0x8a8a8a), 18, 3);
    public static Sprite Socket => Art.Disc(Palette.Plum, new(0xffffff, 0x8a8a8a));
    public static Sprite Rising => Art.Icon("up", Palette.Go);
    public static Sprite Falling => Art.Icon("down", Palette.Danger);

    public static Sprite Back =>
        OfCard(
            "Back",
            (canvas, rect) =>
            {
                canvas.Shadow(rect, Radius, 8);
                canvas.Save();
                // The clip keeps the rays inside the rounded edge. Restore must come before the
                // rim, whose stroke runs along that edge.
                canvas.ClipBox(rect.Inset(3), Radius);
                canvas.Sunburst(rect, Palette.Violet.Dimmed(0.15f), 0.12f);
                canvas.Restore();
                canvas.Box(rect.Inset(26), 14, Flat(Palette.Gold.Middle).Stroked(3));
                canvas.Rim(rect, Radius, Palette.Gold, 8);
                foreach (var y in new[] { rect.Top + 66, rect.Bottom - 66 })
                    canvas.Inked("twinkle", Square(rect.MidX, y, 46), Palette.Amber);
                canvas.Plate(Square(rect.MidX, rect.MidY, 200), 100, Palette.Plum, Palette.Gold, 7);
                canvas.Inked(
                    "mailed-fist",
                    Square(rect.MidX, rect.MidY, 132),
                    Palette.Amber,
                    glow: Palette.Amber.Light.WithAlpha(0.4f)
                );
            }
        );

    public static Sprite Border(Card.ECardRarity rarity) =>
        OfCard("Border", (canvas, rect) => canvas.Rim(rect, Radius, Palette.Rim(rarity), 8));

    /// <summary>The whole ground of a legendary card, with a blaze of points around it.</summary>
    public static Sprite Legendary(Shade shade) =>
        OfCard(
            "Legendary",
            (canvas, rect) =>
            {
                var blaze = Palette.Rim(Card.ECardRarity.SSRare);
                canvas.Box(rect.Inset(-6), Radius, Flat(shade.Light, 9));
                // Seven spikes on each side, 50 apart. For the first on the right, x is 182 + 142
                // = 324 and y is 32 + 80 = 112: its foot sits 8 inside the card's edge, hidden by
                // the ground painted last, and its tip at 354, which is 22 outside and within the
                // 32 units of room.
                var points = string.Concat(
                    from side in new[] { -1, 1 }
                    from step in Enumerable.Range(0, 7)
                    let x = rect.MidX + side * (rect.Width / 2 - 8)
                    let y = rect.Top + 80 + step * 50
                    select $"M{x} {y + 22}Q{x + side * 30} {y + 4} {x + side * 30} {y - 34}Q{x + side * 14} {y - 18} {x} {y - 18}Z"
                );
                var (middle, top) = (rect.MidX, rect.Top);
                // A crown over the top edge. Its steps add up to 152 across and 0 down, so it ends
                // 76 right of the middle, at the height where it began.
                points += $"M{middle - 76} {top + 8}l-8 -30l34 16l16 -22l14 16l20 -24l20 24l14 -16l16 22l34 -16l-8 30Z";
                // The ink goes first: the fill then hides the inner half of the stroke and leaves
                // an even outline.
                canvas.Shape(points, Flat(Palette.Ink).Stroked(7));
                canvas.Shape(points, Downward(blaze, rect.Top, rect.Bottom));
                canvas.Box(
                    rect.Inset(2),
                    Radius,
                    Downward(new(shade.Middle, shade.Dimmed(0.45f).Dark), rect.MidY, rect.Bottom)
                );
            }
        );

    public static Sprite InfoGlow(Shade shade) =>
        Picture(
            128,
            64,
            canvas =>
            {
                // Doubling the width turns the circle of radius 32 into an oval that fills 128 by
                // 64. Its alpha reaches 0 at the rim, so no edge shows.
                canvas.Scale(2, 1);
                canvas.Wash(Radial(32, 32, 32, shade.Middle.WithAlpha(0.5f), shade.Dark.WithAlpha(0)));
            }
        );

    public static Sprite Ribbon(Shade shade) => Art.Plate(shade, Palette.Gold, 18, 3);

    /// <summary>The swallow tails that show behind the ribbon.</summary>
    public static Sprite Tails(Shade shade) =>
        Picture(
            344,
            60,
            canvas =>
            {
                // Starts 4 in from the picture's edge, enough for the 3.5 units of stroke that
                // fall outside the line.
                const string Outline = "M4 4H340L328 30L340 56H4L16 30Z";
                canvas.Shape(Outline, Flat(Palette.Ink).Stroked(7));
                canvas.Shape(Outline, Downward(shade, -10, 70));
            }
        );

    public static Sprite Corner(Shade gem) =>
        Picture(
            80,
            80,
            canvas =>
            {
                Gilded(canvas, "M5 5Q40 14 76 8Q54 26 38 26Q40 40 26 38Q26 54 8 76Q14 40 5 5Z", 80);
                canvas.Circle(23, 23, 10, Flat(Palette.Ink));
                canvas.Circle(23, 23, 7, Downward(gem, 16, 36));
            }
        );

    public static Sprite Tip(Shade gem) =>
        Picture(
            150,
            60,
            canvas =>
            {
                Gilded(canvas, "M5 54Q40 44 48 26Q58 34 75 5Q92 34 102 26Q110 44 145 54Z", 60);
                canvas.Shape("M75 17L84 30L75 43L66 30Z", Flat(Palette.Ink).Stroked(5));
                canvas.Shape("M75 17L84 30L75 43L66 30Z", Downward(gem, 18, 50));
            }
        );

    /// <summary>A shield for melee, an arrowhead for ranged, an orb for magic.</summary>
    public static Sprite Speed(Archetype.Class heroClass)
    {
        // Magic falls to the last arm, as would a class added later, and gets two half circles of
        // radius 53 about (64, 64).
        var outline = heroClass switch
        {
            Archetype.Class.Melee => "M64 10Q86 22 112 20Q118 92 64 119Q10 92 16 20Q42 22 64 10Z",
            Archetype.Class.Ranged => "M64 8Q100 28 120 64Q100 100 64 120Q28 100 8 64Q28 28 64 8Z",
            _ => "M11 64A53 53 0 1 1 117 64A53 53 0 1 1 11 64Z",
        };
        return Picture(
            128,
            128,
            canvas =>
            {
                // Order matters: the ink, 16 wide, covers the fill's edge, and the gold on top, 7
                // wide, leaves 4.5 of ink on both sides.
                canvas.Shape(outline, Downward(Palette.Plum, 10, 118));
                canvas.Shape(outline, Flat(Palette.Ink).Stroked(16));
                canvas.Shape(outline, Downward(Palette.Gold, 10, 128).Stroked(7));
            }
        );
    }

    public static Sprite Brag(Shade shade) => Art.Medallion("laurels", shade);

    /// <summary>The rarity's stars or, given <paramref name="evolved"/>, that many of them turned to crystal.</summary>
    public static Sprite Stars(int count, int? evolved = null) =>
        Picture(
            StripWidth,
            StarSide,
            canvas =>
            {
                // Centres the row in the fixed strip. Three stars give (212 - 80) / 2 = 66, so
                // their centres are 66, 106 and 146. A count above five would run off the strip's
                // ends.
                var first = (StripWidth - (count - 1) * StarStep) / 2f;
                // With evolved given, only that many are drawn, yet at the places worked out from
                // count: 2 of 3 gives crystals at 66 and 106, exactly over the first two amber
                // stars.
                for (var i = 0; i < (evolved ?? count); i++)
                {
                    var square = Square(first + i * StarStep, StarSide / 2f, StarSide - 8);
                    canvas.Inked("star", square, evolved == null ? Palette.Amber : new(0xffffff, 0x3ac8ff), 0.17f);
                }
            }
        );

    public static void Fill(CardManager tables)
    {
        var rarities = Enum.GetValues<Card.ECardRarity>();
        tables.CardTypeGraphics = [Icons.Attack, Icons.Shield, Icons.Health];
        tables.BuffDirectionIcons = [Rising, Falling, null];
        tables.CardRarityGraphics = [.. rarities.Select(BorderOf)];
        tables.rarityIcons = [.. rarities.Select(PipsOf)];
    }

    private static CardManager.CardBorderComponents BorderOf(Card.ECardRarity rarity) =>
        new()
        {
            Shadow = Shadow,
            Base = Base,
            CardBorder = Border(rarity),
            IconBorder = Mat,
        };

    /// <summary>
    /// Turns the rarity's number into stars: 2 gives three, and filledIcons then holds the strips
    /// with one, two and three crystals, so entry i shows i + 1 of them.
    /// </summary>
    private static CardManager.RarityIcons PipsOf(Card.ECardRarity rarity) =>
        new()
        {
            bgIcon = Stars((int)rarity + 1),
            materialRarityIcon = Stars((int)rarity + 1),
            filledIcons = [.. Enumerable.Range(1, (int)rarity + 1).Select(evolved => Stars((int)rarity + 1, evolved))],
        };

    /// <summary>
    /// Gathers what depends on the shade, with one RarityGraphics entry for each rarity. White
    /// tints leave a picture's own colours as they are, and the alpha of StarBaseTint grows with
    /// the rarity's number, from nothing at 0 to 0.3 at 3.
    /// </summary>
    public static CardManager.CardGraphics GraphicsOf(Shade shade) =>
        new()
        {
            SpeedBorder = [.. Enum.GetValues<Archetype.Class>().Select(Speed)],
            InfoBG = InfoGlow(shade),
            Banner = Tails(shade),
            Corner = Corner(shade),
            Tip = Tip(shade),
            SSRBorder = Legendary(shade),
            RarityGraphics =
            [
                .. Enum.GetValues<Card.ECardRarity>()
                    .Select(rarity => new CardManager.CardRarityStuff
                    {
                        ElementBorder = Socket,
                        ElementBGTint = Palette.Rim(rarity).Light,
                        BorderTint = Color.White,
                        CardBorderTint = shade.Dark,
                        StarBaseTint = Palette.Rim(rarity).Light.WithAlpha(0.1f * (int)rarity),
                        BaseTint = Color.Lerp(Palette.Plum.Light, shade.Dark, 0.2f),
                        BannerBGTint = Color.White,
                    }),
            ],
        };

    /// <summary>
    /// The gradient runs to 1.3 times the given height, so the shape ends before the last colour is
    /// reached: for a tip 60 high it would end at 78.
    /// </summary>
    private static void Gilded(SKCanvas canvas, string outline, float height)
    {
        canvas.Shape(outline, Flat(Palette.Ink).Stroked(7));
        canvas.Shape(outline, Downward(Palette.Rim(Card.ECardRarity.SuperRare), 0, height * 1.3f));
    }

    /// <summary>A picture of the card's own size, with room around it for shadows and ornaments.</summary>
    private static Sprite OfCard(string name, Action<SKCanvas, SKRect> paint, float scale = 1)
    {
        const int Room = 32;
        // At a scale of 0.5 the 364 by 484 picture becomes 182 by 242 pixels. pixelsPerUnit and
        // bleed shrink with it, so it still covers the same area when drawn.
        return Picture(
            (int)((CardFace.Width + Room * 2) * scale),
            (int)((CardFace.Height + Room * 2) * scale),
            canvas =>
            {
                canvas.Scale(scale);
                paint(canvas, SKRect.Create(Room, Room, CardFace.Width, CardFace.Height));
            },
            name,
            pixelsPerUnit: scale,
            bleed: Room * scale
        );
    }
}
