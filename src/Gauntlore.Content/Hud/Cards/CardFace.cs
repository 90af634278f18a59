/*
 * Builds the card widget as a tree of scene objects and stores the parts on a CardButton, through
 * whose fields other code reaches them. Build lays the root, Front and Face, then lets the Add
 * methods fill the face from the frame upwards; both public templates run it and differ only in
 * what they add at the end. Later pictures lie over earlier ones, so the order of calls is the
 * order of layers. Sprites come from CardFrames and Art, effects from CardSparkles. Measures are
 * in the units of the 300 by 420 rectangle.
 */
namespace Gauntlore.Content.Hud;

/// <summary>The card widget. Its badges and ribbon reach about 20 units past its rectangle; scale it to resize it.</summary>
public static class CardFace
{
    public const int Width = 300;
    public const int Height = 420;

    private const float Margin = 16;
    /// <summary>
    /// 300 less 16 on both sides leaves 268. The art is that square and ends at 284, so the ribbon
    /// at 258 overlaps its foot by 26.
    /// </summary>
    private const float ArtSide = Width - Margin * 2;
    private const float RibbonTop = 258;
    private const float InfoTop = 322;
    private const float TitleInset = 16;

    /// <summary>The least size of a card's name: 14 pixels in the hand at 1280x720.</summary>
    private const float TitleFloor = 33;

    /// <summary>For screens: it clicks when tapped.</summary>
    public static CardButton Widget => Template(o => Build(o).With(AddForScreens));

    /// <summary>For the hand in battle, where picking a card up makes its own sound.</summary>
    public static CardButton HandCard => Template(o => Build(o).With(card => card.DesaturateAmount = 0.6f));

    private static SceneObject StatusIcon => Template(o => AsIcon(o, 54));

    private static SceneObject PerkIcon => Template(o => Embed(CardSparkles.Perked, AsIcon(o, 62)).Hidden());

    [Declares]
    private static void Share() => Tuning.Globals.cardPrefab = Widget.Object;

    /// <summary>
    /// The image lets the pointer through, which leaves the card behind it to take the touch.
    /// </summary>
    private static SceneObject AsIcon(SceneObject icon, float size) =>
        icon.Size(size).With(_ => icon.Add(new Image { KeepAspect = true, BlocksPointer = false }));

    /// <summary>
    /// The steps depend on each other: AddLevel needs card.Front, the Button needs the Icon that
    /// AddFrame sets, and AddForScreens, run after this returns, needs MasterGroup.
    /// </summary>
    private static CardButton Build(SceneObject root)
    {
        var card = root.Size(Width, Height)
            .Add(new CardButton { PickUpSound = Sfx.CardGrab, DropSound = Sfx.CardDrop });
        card.Front = root.Group("Front");
        var face = card.Front.Group("Face");
        card.MasterGroup = face.Add<OpacityGroup>();
        // Made empty before the frame, so that the glow put in it near the end still lies behind
        // the card.
        var halo = face.Group("Halo");
        face.Surface(null, "Touch").Tinted(Color.Clear);

        AddFrame(card, face);
        AddTexts(card, face);
        AddBadges(card, face);
        AddScreenMarks(card, face);
        AddLevel(card);

        card.PerkHighlight = halo.Glow().Hidden().Object;
        card.ParticlePos = card.Front.Group("Effects");
        card.Particles = CardSparkles.Table();
        card.Back = root.Picture(CardFrames.Back, "Back").Hidden().Object;
        // A white tint changes nothing when multiplied in, so a disabled card keeps its art's
        // colours.
        root.Add(new Button { Target = card.Icon, DisabledTint = Color.White });
        root.Add(new UIDesaturate { DesaturatedTint = new(0.6f, 0.56f, 0.68f, 1) });
        return card;
    }

    private static void AddFrame(CardButton card, SceneObject face)
    {
        // CardFrames paints these pictures at the same sizes for other shades and rarities, so the
        // layout below holds for them too.
        var (element, rarity) = (Palette.Neutral, Card.ECardRarity.Common);
        card.Shadow = face.Picture(CardFrames.Shadow, "Shadow");
        card.SSRBorder = face.Picture(CardFrames.Legendary(element), "Legendary").Hidden();
        card.Base = face.Picture(CardFrames.Base, "Base").Tinted(Palette.Plum.Light);
        card.InfoBG = face.Picture(CardFrames.InfoGlow(element), "Info").Fill(Margin, InfoTop - 20, Margin, 12);
        // No sprite and a clear tint: nothing shows until both are set, since a sprite under a
        // clear tint stays invisible.
        card.Icon = face.Picture(null, "Art").Top(ArtSide, Margin, Margin).Tinted(Color.Clear);
        // Six units larger than the art on each side: 268 + 12 = 280 high, starting at 10 instead
        // of 16.
        card.IconBorder = face.Picture(CardFrames.Mat, "Mat").Top(ArtSide + 12, Margin - 6, Margin - 6);
        card.CardBorder = face.Picture(CardFrames.Border(rarity), "Border");

        card.Corners = face.Group("Corners").Hidden();
        // The one corner picture is drawn for the top left. A positive angle turns it
        // anticlockwise, so -90 carries it to the top right, 90 to the bottom left and 180 to the
        // bottom right. Corner adds to card.Corners, which must be set first.
        card.CornerTL = Corner(Align.TopLeft, 0);
        card.CornerTR = Corner(Align.TopRight, -90);
        card.CornerBL = Corner(Align.BottomLeft, 90);
        card.CornerBR = Corner(Align.BottomRight, 180);
        card.TopTip = face.Picture(CardFrames.Tip(element), "TopTip")
            .Size(150, 60)
            .Straddle(Align.Top, 0, -14)
            .Hidden();
        card.Tip = face.Picture(CardFrames.Tip(element), "Tip").Size(150, 60).Straddle(Align.Bottom, 0, -14).Hidden();
        card.Tip.Object.LocalEulerAngles = new(0, 0, 180);

        Image Corner(Align place, float degrees) =>
            card
                .Corners.Picture(CardFrames.Corner(element), $"{place}")
                .Size(80)
                .Straddle(place, 30, 30)
                .With(corner => corner.Object.LocalEulerAngles = new(0, 0, degrees));
    }

    private static void AddTexts(CardButton card, SceneObject face)
    {
        // Overhangs the card by 22 on each side, which gives 344, the width at which Tails is
        // painted.
        card.Banner = face.Picture(CardFrames.Tails(Palette.Neutral), "Tails").Top(60, RibbonTop + 14, -22);
        card.BannerBG = face.Picture(CardFrames.Ribbon(Palette.Paper), "Ribbon").Top(68, RibbonTop, -8);
        card.BannerBGBrag = face.Picture(CardFrames.Ribbon(Palette.Amber), "BragRibbon")
            .Top(68, RibbonTop, -8)
            .Hidden();
        // A long name shrinks a little rather than run into the ribbon's rounded, folded ends, but no further than
        // reads in the hand: our names are worded to fit at that size.
        card.Title = face.Text()
            .Named("Title")
            .Wrapping(false)
            .FontSized(39)
            .Top(60, RibbonTop + 3, TitleInset)
            .Tinted(Palette.Sepia);
        (card.Title.OutlineWidth, card.Title.ShrinkToFit, card.Title.MinFontSize) = (0, true, TitleFloor);

        var value = face.Row(8).Named("Value").Top(72, InfoTop, 24);
        card.CardValueGroup = value.Add<OpacityGroup>();
        card.TypeIcon = value.Icon(Icons.Attack, 54);
        card.ValueText = value.Caption().Named("Amount").FontSized(62);
        (card.DefaultValueColor, card.BuffedValueColor, card.DebuffedValueColor) = (
            Palette.Cream,
            Palette.Good,
            Palette.Bad
        );

        // Shares the band of the Value row, from 322 to 394, so it starts at alpha 0. Each row has
        // its own OpacityGroup, so one can fade while the other shows.
        var buff = face.Row(4).Named("Buff").Top(72, InfoTop, 18);
        card.BuffGroup = buff.Add(new OpacityGroup { Alpha = 0 });
        card.BuffDirection = buff.Icon(CardFrames.Rising, 42);
        card.BuffText = buff.Text().Named("Change").Wrapping(false).FontSized(42).With(text => text.MinFontSize = 24);

        card.StarBase = face.Picture(Art.Dot, "StarBase")
            .Size(260, 64)
            .Straddle(Align.Bottom, 0, 2)
            .Tinted(Color.Clear);
        // Both strips have one size and place, so crystals in the second cover the first stars of
        // the row beneath.
        card.RarityIconBG = Pips("Stars");
        card.RarityIcon = Pips("Evolutions").Hidden();

        Image Pips(string name) =>
            face.Picture(CardFrames.Stars(1), name)
                .Size(CardFrames.StripWidth, CardFrames.StarSide)
                .Straddle(Align.Bottom, 0, 3);
    }

    private static void AddBadges(CardButton card, SceneObject face)
    {
        // The row is 62 high and ends exactly on the ribbon's top edge, as 258 - 62 = 196. The
        // spacing of -4 makes neighbouring icons overlap a little.
        var icons = face.Row(-4, Align.Left).Named("StatusIcons").Top(62, RibbonTop - 62, Margin + 2);
        (card.StatusIcons, card.StatusIconPrefab, card.PerkIconPrefab) = (
            icons.Require<RowLayout>(),
            StatusIcon,
            PerkIcon
        );

        // A badge 92 wide, centred 22 in from the corner, reaches 46 - 22 = 24 past the card's
        // edges.
        card.SpeedBorder = face.Picture(CardFrames.Speed(Archetype.Class.Magic), "Speed")
            .Size(92)
            .Straddle(Align.TopLeft, 22, 22);
        card.SpeedText = card.SpeedBorder.Caption().Named("Notches").FontSized(52).Fill(12, 0, 12, 2);
        card.ElementBorder = face.Picture(CardFrames.Socket, "Socket")
            .Size(88)
            .Straddle(Align.TopRight, 22, 22)
            .Hidden();
        card.Element = face.Picture(Icons.Neutral, "Element").Size(78).Straddle(Align.TopRight, 22, 22).Hidden();
        card.BragEmblem = face.Picture(CardFrames.Brag(Palette.Neutral), "Brag")
            .Size(72)
            .Straddle(Align.TopLeft, 22, 104)
            .Hidden();

        card.AlertContainer = face.Group("Alert");
        var alert = card
            .AlertContainer.Picture(Art.Pill(52, Palette.Crimson), "New")
            .Size(128, 52)
            .Straddle(Align.TopRight, 50, 100);
        alert.Caption("CARD_NEW").FontSized(32).Fill(12, 0, 12, 0);
        card.AlertBadge = alert.Hidden().Object;
    }

    private static void AddForScreens(CardButton card)
    {
        card.Object.Add<ButtonSound>();
        card.RequiresHeroIcon = card
            .MasterGroup.Picture(Art.Crest, "RequiresHero")
            .Size(76)
            .Straddle(Align.TopRight, 50, 208)
            .Hidden();
        card.RequiresHeroIcon.Picture(Art.Frame(Palette.Silver, 16, 4), "Rim").Fill(-7);
    }

    private static void AddScreenMarks(CardButton card, SceneObject face)
    {
        card.selected = face.Group("Selected").Hidden();
        card.selected.Picture(Art.Dot, "Shade").Size(330).At(0, 70).Tinted(Palette.Ink.WithAlpha(0.85f));
        card.selected.Icon(Art.Icon("tick", Palette.Go, 256), 170).At(0, 70);

        var note = face.Picture(Art.Plate(Palette.Violet, Palette.Gold, 18, 4), "Note").Top(64, 126, 4).Hidden();
        (card.note, card.noteText) = (note.Object, note.Caption().FontSized(34).Fill(14, 4, 14, 4));

        var quantity = face.Picture(Art.Pill(60, Palette.Other), "Quantity")
            .Size(104, 60)
            .Straddle(Align.BottomRight, 30, 14);
        quantity.Caption().FontSized(38).Fill(12, 0, 12, 0);
        card.quantity = quantity.Hidden().Object;

        // Tappable comes last because it returns the button that the field holds, not the picture.
        card.removeButton = face.Picture(Art.Medallion("minus", Palette.Crimson), "Remove")
            .Size(88)
            .Straddle(Align.BottomLeft, 18, 22)
            .Hidden()
            .Tappable();
    }

    /// <summary>
    /// The bar goes on Front and not on Face, so fading MasterGroup leaves it alone; it fades
    /// through its own group.
    /// </summary>
    private static void AddLevel(CardButton card)
    {
        var bar = card.Front.Bar(Palette.Other, 46);
        card.levelAndXP = bar.Root.Named("Level").Size(140, 46).Straddle(Align.Top, 0, 14);
        card.LevelAndXPGroup = bar.Root.Add<OpacityGroup>();
        card.experienceBar = bar.Fill;
        bar.Root.Icon(Icons.Experience, 44).Pin(Align.Left, 14);
        card.levelText = bar.Label.FontSized(34).Fill(52, 0, 14, 0);
    }
}
