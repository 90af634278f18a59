/*
 * Holds the sprites, tints and materials that cards are drawn with, mostly as tables whose index
 * is an enum value cast to int. ElementSprites leads by element to a CardGraphics, whose
 * RarityGraphics goes on by rarity. GetCardTypeIcon and GetElementIcon index their tables directly
 * and throw when an entry is missing, whereas IconOf answers null for None, for a short table or
 * while no CardManager exists.
 */
namespace Gauntlore.Client.Battle;

public sealed partial class CardManager
{
    public sealed class RarityIcons
    {
        public Sprite? bgIcon;
        public Sprite? materialRarityIcon;
        public List<Sprite> filledIcons = [];
    }

    public sealed class CardBorderComponents
    {
        public Sprite? Shadow;
        public Sprite? Base;
        public Sprite? CardBorder;
        public Sprite? IconBorder;
    }

    /// <summary>
    /// One row of ElementSprites. What also varies by rarity lies a level deeper, as in
    /// ElementSprites[element].CardGraphics.RarityGraphics[rarity].
    /// </summary>
    public sealed class ElementalSprites
    {
        public CardGraphics CardGraphics = new();
        public Sprite? ElementIcon;
        public Sprite? SpeedPip;
        public Sprite? ActionTitleBar;
        public Color dungeonInfoColor;
        public Color feederBorderTint;
        public Color feederTitleTint;
        public Color feederRarityTint;
        public Color feederGlowTint;
        public Material? feederCardMaterial;
        public Sprite? Banner;
        public Sprite? BragEmblem;
    }

    public sealed class CardGraphics
    {
        public Sprite[] SpeedBorder = [];
        public Sprite? InfoBG;

        /// <summary>By rarity.</summary>
        public List<CardRarityStuff> RarityGraphics = [];
        public Sprite? Banner;
        public Sprite? Corner;
        public Sprite? Tip;
        public Sprite? SSRBorder;
    }

    public sealed class CardRarityStuff
    {
        public Sprite? ElementBorder;
        public Color ElementBGTint;
        public Color BorderTint;
        public Color CardBorderTint;
        public Color StarBaseTint;
        public Color BaseTint;
        public Color BannerBGTint;
    }

    public Sprite? NoCardSpeedPip;

    /// <summary>By <see cref="Card.ECardTypeIcon"/>.</summary>
    public Sprite[] CardTypeGraphics = [];

    // By rarity.
    public List<RarityIcons> rarityIcons = [];
    public List<CardBorderComponents> CardRarityGraphics = [];
    public Color[] RarityTextColors = [];

    // By kind of effect.
    public Sprite?[] PerkIcons = [];
    /// <summary>
    /// Entries go by the raw enum value, so leaving one out would shift the text of each later
    /// kind.
    /// </summary>
    public string[] PerkCardDetailsString = [];
    public Color[] PerkTextColors = [];

    /// <summary>By <see cref="Card.EBuffDirection"/>.</summary>
    public Sprite?[] BuffDirectionIcons = [];

    /// <summary>By element.</summary>
    public ElementalSprites[] ElementSprites = [];
    public Sprite? MultiTargetEnemyIcon;
    public Sprite? MultiTargetFriendlyIcon;
    public Sprite? RandomTargetEnemyIcon;
    public Sprite? RandomTargetFriendlyIcon;
    public Dictionary<string, Sprite> HealthModifierIconsLookup = [];

    /// <summary>
    /// Static, so callers can use the material without a CardManager instance. The factory gives it
    /// its name and its desaturated shading.
    /// </summary>
    private static readonly WorldLocal<Material> feederCardDesaturationMaterial = new(() =>
        new() { Name = "ColourRamp_Desat", Shading = Shading.Desaturated }
    );

    public static Material FeederCardDesaturationMaterial => feederCardDesaturationMaterial.Value;

    /// <summary>The icon of a kind of effect, if it has one.</summary>
    public static Sprite? IconOf(Card.ECardEffect kind) =>
        kind != Card.ECardEffect.None && HasInstance ? Instance.PerkIcons.ElementAtOrDefault((int)kind) : null;

    public Sprite GetCardTypeIcon(Card.ECardTypeIcon iconType) => CardTypeGraphics[(int)iconType];

    /// <summary>
    /// The element's row must exist, but its icon may still be null, so callers have to allow for
    /// that.
    /// </summary>
    public Sprite? GetElementIcon(Card.ECardElement element) => ElementSprites[(int)element].ElementIcon;
}
