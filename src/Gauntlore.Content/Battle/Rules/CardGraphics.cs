namespace Gauntlore.Content.Battle;

/// <summary>The frames, stars and signs that card widgets look up by rarity, element and kind of effect.</summary>
public static class CardGraphics
{
    private const int StarSize = 56;

    public static void Fill(CardManager tables)
    {
        var rarities = Enum.GetValues<Card.ECardRarity>();
        var kinds = Enum.GetValues<Card.ECardEffect>();
        tables.NoCardSpeedPip = Art.Disc(Palette.Plum);
        tables.CardTypeGraphics = [Icons.Attack, Icons.Shield, Icons.Health];
        tables.BuffDirectionIcons = [Art.Icon("up", Palette.Go), Art.Icon("down", Palette.Crimson), null];
        tables.MultiTargetEnemyIcon = Art.Medallion("striking-arrows", Palette.Crimson);
        tables.MultiTargetFriendlyIcon = Art.Medallion("three-friends", Palette.Go);
        tables.RandomTargetEnemyIcon = Art.Medallion("perspective-dice-six-faces-random", Palette.Crimson);
        tables.RandomTargetFriendlyIcon = Art.Medallion("perspective-dice-six-faces-random", Palette.Go);
        tables.rarityIcons = [.. rarities.Select(StarsOf)];
        tables.CardRarityGraphics = [.. rarities.Select(BordersOf)];
        tables.RarityTextColors = [.. rarities.Select(rarity => Palette.Rim(rarity).Light)];
        tables.ElementSprites = [.. Enum.GetValues<Card.ECardElement>().Select(SpritesOf)];
        tables.PerkIcons = [.. kinds.Select(StatusSigns.Of)];
        tables.PerkTextColors = [.. kinds.Select(_ => Palette.Cream)];
        tables.PerkCardDetailsString =
        [
            .. kinds.Select(kind => kind == Card.ECardEffect.None ? "" : $"EFFECT_{kind.ToTag()}_NAME"),
        ];
    }

    /// <summary>A card has a socket for each of its evolutions, and a star in it for each that it has had.</summary>
    private static CardManager.RarityIcons StarsOf(Card.ECardRarity rarity)
    {
        var sockets = (int)rarity + 1;
        return new()
        {
            bgIcon = Stars(sockets, sockets, new(0x4c4066, 0x2a2140)),
            materialRarityIcon = Stars(sockets, sockets, Palette.Rim(rarity)),
            filledIcons = [.. Enumerable.Range(1, sockets).Select(count => Stars(count, sockets, Palette.Amber))],
        };
    }

    /// <summary>Every row is five stars wide with its sockets in the middle, so that one rectangle suits all.</summary>
    private static Sprite Stars(int count, int sockets, Shade shade) =>
        Picture(
            5 * StarSize,
            StarSize,
            canvas =>
            {
                for (var star = 0; star < count; star++)
                    canvas.Inked(
                        "star",
                        Brush.Square((star + 3 - sockets / 2f) * StarSize, StarSize / 2f, StarSize * 0.86f),
                        shade,
                        0.1f
                    );
            }
        );

    private static CardManager.CardBorderComponents BordersOf(Card.ECardRarity rarity) =>
        new()
        {
            Shadow = Art.Glow,
            Base = Art.Plate(Palette.Plum, Palette.Rim(rarity), 24),
            CardBorder = Art.Frame(Palette.Rim(rarity), 24, 8),
            IconBorder = Art.Frame(Palette.Rim(rarity), 12, 3),
        };

    private static CardManager.ElementalSprites SpritesOf(Card.ECardElement element)
    {
        Shade shade = element;
        return new()
        {
            CardGraphics = FaceOf(shade),
            ElementIcon = Icons.Of(element),
            SpeedPip = Art.Disc(shade),
            ActionTitleBar = Art.Pill(56, shade.Dimmed(0.35f)),
            Banner = Art.Ribbon(shade),
            BragEmblem = Art.Medallion("laurels-trophy", shade),
            dungeonInfoColor = shade.Middle,
            feederBorderTint = shade.Light,
            feederTitleTint = shade.Dark,
            feederRarityTint = shade.Middle,
            feederGlowTint = shade.Light,
        };
    }

    // The pieces are painted in their own colours, so no rarity tints them.
    private static CardManager.CardGraphics FaceOf(Shade shade) =>
        new()
        {
            SpeedBorder = [Art.Disc(Palette.Crimson), Art.Disc(Palette.Go), Art.Disc(Palette.Other)],
            InfoBG = Art.Plate(shade.Dimmed(0.55f), shade.Dimmed(0.2f), 16, 3),
            Banner = Art.Pill(56, shade.Dimmed(0.35f)),
            Corner = Art.Icon("twinkle", shade.Pale, 64),
            Tip = Art.Icon("cut-diamond", shade.Pale, 64),
            SSRBorder = Art.Plate(shade.Dimmed(0.4f), Palette.Rim(Card.ECardRarity.SSRare), 24, 10),
            RarityGraphics =
            [
                .. Enum.GetValues<Card.ECardRarity>()
                    .Select(rarity => new CardManager.CardRarityStuff
                    {
                        ElementBorder = Art.Disc(shade, Palette.Rim(rarity)),
                        ElementBGTint = Color.White,
                        BorderTint = Color.White,
                        CardBorderTint = Color.White,
                        StarBaseTint = Color.White,
                        BaseTint = Color.White,
                        BannerBGTint = Color.White,
                    }),
            ],
        };
}
