/*
 * Builds the hero tile used in lists and the team slot that wraps one. Furnish does the real work
 * on whatever object it is given: it lays out a square portrait above a footer, then has helpers
 * add the cooldown, the bars and the badges, and stores each part in the HeroCollectionItem. Tile
 * and Slot call it from within templates, Slot with a hollow behind the hero. Parts that depend on
 * a hero's state mostly start hidden, for the item to show later.
 */
namespace Gauntlore.Content.Heroes;

/// <summary>A hero's tile, and the team slot that holds one.</summary>
public static class HeroTiles
{
    public const float Width = 290;
    public const float Height = 390;

    private const float Margin = 14;
    /// <summary>
    /// Comes to 100, and stays so at any width: a tile 320 wide is 420 high. Grids that hold wider
    /// tiles must allow for the same 100.
    /// </summary>
    private const float FooterHeight = Height - Width;

    /// <summary>A dragged hero snaps within a fixed distance in the portrait's own units; scaled up, that covers most of it.</summary>
    private const float PortraitScale = 1.6f;

    /// <summary>With a button on its root. The level-up banner, rating, cooldown and alert start hidden.</summary>
    public static HeroCollectionItem Tile => Template(root => Furnish(root));

    /// <summary>A tile with two buttons under it, or a hollow.</summary>
    public static NewHeroTeamItem Slot =>
        Template(root =>
        {
            // The extra 116 is the row of buttons, 96 high, and a gap of 20. The clear image draws
            // nothing but makes the whole slot, gap included, catch the pointer.
            root.Size(Width, Height + 116).Add(new Image { Color = Color.Clear, BlocksPointer = true });
            var place = root.Group("Place").Size(Width, Height).Pin(Align.Top);
            var hollow = place.Picture(Art.Plate(Palette.Plum.Dimmed(0.6f), Palette.Silver.Dimmed(0.35f)), "Hollow");
            hollow.Note("TEAM_EMPTY_SLOT").Bottom(FooterHeight, 10, Margin);
            // Shaped by the same helper as the hero's portrait, so the empty well lies exactly
            // where the portrait will appear.
            var empty = AsPortrait(place.Surface(Art.Well, "Empty"), Width);
            empty.Icon(Art.Glyph("visored-helm"), 110).Tinted(Palette.Quiet.WithAlpha(0.22f));

            var tile = Furnish(place.Group("Hero"));
            var buttons = root.Row(16).Named("Buttons").Bottom(96);
            // Two buttons of 132 and the spacing of 16 take 280 of the slot's 290, so a third
            // would not fit at this size.
            Button Shortcut(string name, string icon) =>
                buttons.Button(null, icon: icon).Size(132, 96).Named(name).With(button => button.Label.Hidden());
            return root.Add(
                new NewHeroTeamItem
                {
                    HeroDetails = tile,
                    HeroDetailContent = tile.Visual,
                    EmptyItems = empty.Object,
                    Buttons = buttons,
                    EditDeckButton = Shortcut("EditDeck", "card-pick"),
                    HeroDetailsButton = Shortcut("EditHero", "upgrade"),
                }
            );
        });

    /// <summary>Makes the object a tile. One that is not <see cref="Width"/> wide keeps the same footer.</summary>
    public static HeroCollectionItem Furnish(SceneObject root, float width = Width)
    {
        var height = width + FooterHeight;
        var visual = root.Size(width, height).Group("Visual").Size(width, height).At(0, 0);
        var tile = root.Add(
            new HeroCollectionItem
            {
                selection = visual.Glow().Hidden().Object,
                levelUpSound = Sfx.LevelUp,
                tick = Sfx.Tick,
            }
        );
        var frame = visual.Surface(Art.Panel, "Frame");
        // The white tint leaves the frame's colours alone when the button is disabled. Greying is
        // the task of the UIDesaturate below.
        root.Add(new Button { Target = frame, DisabledTint = Color.White });
        tile.Desaturate = root.Add(new UIDesaturate { DesaturatedTint = new(0.68f, 0.66f, 0.74f) });

        tile.Icon = AsPortrait(frame.Surface(null, "Portrait"), width);
        AddCooldown(tile, frame, width);
        // For a width of 290 this is a square of 274, inset by 8. The portrait measures 262 and is
        // inset by 14, so the mat overlaps its edge by 6 all round.
        frame.Picture(Art.Frame(Palette.Plum, 20, 4), "Mat").Top(width - Margin * 2 + 12, Margin - 6, Margin - 6);
        tile.HeroName = frame.Caption().FontSized(42).Named("Name").Bottom(56, 52, 20);
        // The class, the lock note, the level bar and the health bar share the strip under the
        // name. Only the level starts visible, so showing another means hiding it first.
        tile.HeroClass = frame.Note().FontSized(34).Named("Class").Bottom(42, 14, 20).Hidden();
        var locked = frame.Row(10).Named("Locked").Bottom(42, 14, 20).Hidden();
        locked.Icon(Icons.Lock, 40);
        tile.lockNote = locked.Note().FontSized(34);
        AddBars(tile, frame);
        AddBadges(tile, frame);
        return tile;
    }

    [Declares]
    private static void Share() => Tuning.Globals.heroCollectionItem = Tile;

    private static Image AsPortrait(Image image, float tileWidth)
    {
        // The size is divided by the scale set on the next line, so the portrait still fills its
        // place: (290 - 28) / 1.6 is 163.75, drawn as 262. Its centre lies 145 below the top,
        // which leaves the margin of 14 above it.
        image.Size((tileWidth - Margin * 2) / PortraitScale).Straddle(Align.Top, 0, tileWidth / 2);
        image.Object.LocalScale = new(PortraitScale, PortraitScale, 1);
        return image;
    }

    private static void AddCooldown(HeroCollectionItem tile, Image frame, float width)
    {
        // Covers the portrait exactly and empties clockwise or fills as its amount is set. It has
        // its own grey, so it opts out of the tile's desaturation below.
        var veil = tile.IconDesat = AsPortrait(frame.Picture(null, "Cooldown"), width).Tinted(Color.Grey).Hidden();
        (veil.Fill, veil.Grey) = (FillMode.Clockwise, 1);
        veil.Object.Add(new UIDesaturateMaterialModifier { ignoreDesaturate = true });
        var clock = frame.Picture(Art.Pill(60, Palette.Plum), "Clock").Bottom(60, FooterHeight + 24, 36).Hidden();
        (tile.CooldownObjects, tile.CooldownLabel) = (clock.Object, clock.Caption().FontSized(36));
    }

    private static void AddBars(HeroCollectionItem tile, Image frame)
    {
        tile.levelGroup = frame.Group("Level");
        (tile.levelBarParent, tile.LevelBar, _) = tile.levelGroup.Bar(height: 34);
        tile.levelBarParent.Bottom(34, 20, 30);
        tile.HeroLevel = tile.levelGroup.Badge();
        (tile.healthBarParent, tile.healthBar, _) = frame.Bar(Palette.Go, 34);
        tile.healthBarParent.Named("Health").Bottom(34, 20, 30).Hidden();
    }

    private static void AddBadges(HeroCollectionItem tile, Image frame)
    {
        tile.ElementIcon = frame.Icon(Icons.Neutral, 80).Named("Element").Straddle(Align.TopRight, 20, 20);
        // A thumb, not an arrow: an arrow on a hero reads as something to upgrade.
        (tile.ratingHigh, tile.ratingLow) = (
            Art.Medallion("thumb-up", Palette.Go),
            Art.Medallion("thumb-down", Palette.Crimson)
        );
        // Centred 100 below the top, it spans 64 to 136. The element icon above ends at 60, so the
        // two leave a gap of 4.
        tile.rating = frame.Icon(sprite: null, 72).Named("Rating").Straddle(Align.TopRight, 20, 100).Hidden();
        tile.alertBadge = frame.Alert().Holder.Straddle(Align.BottomRight, 22, FooterHeight + 24).Hidden();

        var banner = frame.Picture(Art.Ribbon(Palette.Go), "LevelUp").Bottom(68, FooterHeight + 16, 10);
        banner.Caption().FontSized(38).Fill(16, 6, 16, 6);
        tile.LevelUp = banner.Popping().Require<UIShowHide>();
        tile.LevelUp.InitialState = UIShowHide.EState.Hidden;
        // The banner is not hidden like the other parts but stays active at zero scale, matching
        // the hidden state that its UIShowHide starts from.
        banner.Object.LocalScale = Vector3.Zero;
    }
}
