/*
 * Picks sprites, tints and visible parts of the frame from the tables in CardManager, indexed by
 * element, rarity and class. SetCardGraphics calls DrawElement, DrawBorder and DrawPips in turn,
 * each only if its table has an entry. Where an entry is missing, the parts concerned keep their
 * earlier look. Some parts are painted in one method and shown or hidden in another, so a change
 * to one should be checked against the others.
 */
namespace Gauntlore.Client.Hud;

// The frame, which tells a card's element, rarity and evolution at a glance.
public sealed partial class CardButton
{
    public Image Shadow;
    public Image? TopTip;
    public Image Tip;
    public Image Base;
    public Image Banner;
    public Image BannerBG;
    public Image BannerBGBrag;
    public Image? BragEmblem;
    public Image? SSRBorder;
    public SceneObject Corners;
    public Image CornerTL;
    public Image CornerTR;
    public Image CornerBL;
    public Image CornerBR;
    public Image CardBorder;
    public Image IconBorder;
    public Image ElementBorder;
    public Image Element;
    public Image StarBase;
    public Image? InfoBG;
    public Image? SpeedBorder;
    public Image? RarityIcon;
    public Image? RarityIconBG;

    private bool IsBrag => Card != null && Card.Brag;

    /// <summary>Works without a card too, for a reward of which only the rarity is known.</summary>
    public void SetCardGraphics(Card.ECardElement element, Card.ECardRarity rarity)
    {
        var tables = CardManager.Instance;
        if (tables.ElementSprites.ElementAtOrDefault((int)element) is { } sprites)
            DrawElement(sprites, element != Card.ECardElement.Neutral, rarity);
        if (tables.CardRarityGraphics.ElementAtOrDefault((int)rarity) is { } border)
            DrawBorder(border, rarity);
        // Exactly one of the two banner backgrounds is on, and without a card it is the plain one.
        Show(BannerBG, !IsBrag);
        Show(BannerBGBrag, IsBrag);
        if (tables.rarityIcons.ElementAtOrDefault((int)rarity) is { } pips)
            DrawPips(pips);
    }

    /// <summary>
    /// Leaving out shown keeps the part's active state, for parts whose visibility is decided
    /// elsewhere. A null sprite is still assigned.
    /// </summary>
    private static void Paint(Image? part, Sprite? sprite, bool? shown = null)
    {
        if (part == null)
            return;

        part.Sprite = sprite;
        if (shown is { } isShown)
            part.Object.SetActive(isShown);
    }

    private void DrawElement(CardManager.ElementalSprites sprites, bool hasElement, Card.ECardRarity rarity)
    {
        var graphics = sprites.CardGraphics;
        // Without tints for this rarity nothing in this method is painted, so sprites and tints
        // are not mixed from two cards.
        if (graphics.RarityGraphics.ElementAtOrDefault((int)rarity) is not { } tints)
            return;

        var isLegendary = rarity == Card.ECardRarity.SSRare;
        var speedBorder = Card != null ? graphics.SpeedBorder.ElementAtOrDefault((int)Card.archetypeClass) : null;
        // With no card, or no border for its class, the previous speed border stays instead of
        // being blanked.
        if (speedBorder != null)
            Paint(SpeedBorder, speedBorder);
        // An SSRare card hides this border even when it has an element, but still shows the
        // element's icon below.
        Paint(ElementBorder, tints.ElementBorder, hasElement && !isLegendary);
        Paint(Element, sprites.ElementIcon, hasElement);
        Paint(Banner, graphics.Banner);
        Paint(BragEmblem, sprites.BragEmblem, IsBrag);
        Paint(InfoBG, graphics.InfoBG, !isLegendary);
        Paint(Tip, graphics.Tip);
        Paint(TopTip, graphics.Tip);
        Paint(SSRBorder, graphics.SSRBorder, isLegendary);
        foreach (var corner in (ReadOnlySpan<Image>)[CornerTL, CornerTR, CornerBL, CornerBR])
            Paint(corner, graphics.Corner);

        Tint(Base, tints.BaseTint);
        // Both backgrounds get the same tint, so whichever SetCardGraphics shows is right.
        Tint(BannerBG, tints.BannerBGTint);
        Tint(BannerBGBrag, tints.BannerBGTint);
        Tint(CardBorder, tints.BorderTint);
        Tint(IconBorder, tints.CardBorderTint);
        Tint(StarBase, tints.StarBaseTint);
        Tint(ElementBorder, tints.ElementBGTint);
    }

    private void DrawBorder(CardManager.CardBorderComponents border, Card.ECardRarity rarity)
    {
        // Corners and tips already have their sprites from DrawElement, whatever the rarity. Here
        // they are switched on for SuperRare alone.
        var isOrnate = rarity == Card.ECardRarity.SuperRare;
        Corners.SetActive(isOrnate);
        Show(Tip, isOrnate);
        Show(TopTip, isOrnate);
        // The two borders are visible only if the table supplies a sprite, whereas Shadow and Base
        // depend on rarity alone.
        Paint(IconBorder, border.IconBorder, border.IconBorder != null);
        Paint(CardBorder, border.CardBorder, border.CardBorder != null);
        Paint(Shadow, border.Shadow, rarity != Card.ECardRarity.SSRare);
        Paint(Base, border.Base, rarity != Card.ECardRarity.SSRare);
    }

    private void DrawPips(CardManager.RarityIcons pips)
    {
        var evolutions = Card != null ? Card.evolutionLevel : 0;
        // More evolutions than there are icons, such as 4 with a list of 3, leaves both images
        // untouched.
        if (RarityIcon == null || RarityIconBG == null || evolutions > pips.filledIcons.Count)
            return;

        // Two evolutions take the icon at index 1. With none the index is -1, which yields null,
        // and the icon is hidden.
        Paint(RarityIcon, pips.filledIcons.ElementAtOrDefault(evolutions - 1), evolutions >= 1);
        Paint(RarityIconBG, pips.bgIcon);
    }

    /// <summary>
    /// Frame colours should be set through here, since assigning image.Color alone would leave
    /// DesaturationHelper with the old default.
    /// </summary>
    private void Tint(Image image, Color color)
    {
        image.Color = color;
        if (DesaturationHelper != null)
            DesaturationHelper.SetDefaultColor(image, color);
    }
}
