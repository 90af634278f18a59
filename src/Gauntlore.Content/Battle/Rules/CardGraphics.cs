/*
 * Fills the picture and colour tables of a CardManager, which CardRules.Tables passes in. Most
 * lists are made by running through a whole enum, so that each value gets an entry in enum order,
 * and SpritesOf supplies the set for one element.
 */
namespace Gauntlore.Content.Battle;

/// <summary>The frames, stars and signs that card widgets look up by rarity, element and kind of effect.</summary>
public static class CardGraphics
{
    public static void Fill(CardManager tables)
    {
        var rarities = Enum.GetValues<Card.ECardRarity>();
        var kinds = Enum.GetValues<Card.ECardEffect>();
        CardFrames.Fill(tables);
        tables.NoCardSpeedPip = Art.Disc(Palette.Plum);
        tables.MultiTargetEnemyIcon = Art.Medallion("striking-arrows", Palette.Crimson);
        tables.MultiTargetFriendlyIcon = Art.Medallion("three-friends", Palette.Go);
        tables.RandomTargetEnemyIcon = Art.Medallion("perspective-dice-six-faces-random", Palette.Crimson);
        tables.RandomTargetFriendlyIcon = Art.Medallion("perspective-dice-six-faces-random", Palette.Go);
        tables.RarityTextColors = [.. rarities.Select(rarity => Palette.Rim(rarity).Light)];
        // A new element gets its entry here without further work, but Shade, Icons and CardFrames
        // must be able to handle it.
        tables.ElementSprites = [.. Enum.GetValues<Card.ECardElement>().Select(SpritesOf)];
        tables.PerkIcons = [.. kinds.Select(StatusSigns.Of)];
        // One colour for every kind, repeated so that this list stays as long as PerkIcons.
        tables.PerkTextColors = [.. kinds.Select(_ => Palette.Cream)];
        tables.PerkCardDetailsString =
        [
            .. kinds.Select(kind => kind == Card.ECardEffect.None ? "" : $"EFFECT_{kind.ToTag()}_NAME"),
        ];
    }

    private static CardManager.ElementalSprites SpritesOf(Card.ECardElement element)
    {
        // The element converts to a Shade by assignment; the colours below all come from it, so
        // they change together.
        Shade shade = element;
        return new()
        {
            CardGraphics = CardFrames.GraphicsOf(shade),
            ElementIcon = Icons.Of(element),
            SpeedPip = Art.Disc(shade),
            ActionTitleBar = Art.Pill(56, shade.Dimmed(0.35f)),
            Banner = Art.Ribbon(shade),
            BragEmblem = CardFrames.Brag(shade),
            dungeonInfoColor = shade.Middle,
            feederBorderTint = shade.Light,
            feederTitleTint = shade.Dark,
            feederRarityTint = shade.Middle,
            feederGlowTint = shade.Light,
        };
    }
}
