/*
 * Builds the icon tiles of a reward row: currencies and similar rewards, crafting materials and
 * premium time. The factories clone a template from Globals through NewTile, which also sets or
 * hides the count, and return the tile's scene object for the caller to place. Generic and
 * material tiles then get an icon, a rarity badge and texts, while premium time hands its item to
 * a component of its own. The two private CreateMaterialGO overloads only translate previewed
 * rewards and material tables into arguments for the public one.
 */
using static Gauntlore.Client.Progression.CraftingMaterial;
using static Gauntlore.Client.Rewards.Reward;

namespace Gauntlore.Client.Rewards;

// The tiles of what is shown by an icon. A small tile explains itself when tapped; a large one has its name on it.
public sealed partial class RewardCollection
{
    private static Globals Templates => Globals.Instance;

    public static SceneObject CreateGenericRewardGO(RewardType type, bool large, bool showValues, int quantity)
    {
        var (title, body) = TextsOf(type);
        // Matters for small tiles alone, since large is tested first: these four types take the
        // generic small template, the others the small material one.
        var isPlain =
            type
            is RewardType.ArchetypeExperience
                or RewardType.CardExperience
                or RewardType.CraftingMaterial
                or RewardType.PremiumTimeItem;
        var tile = NewTile(
            large ? Templates.largeGenericRewardUIPrefab
                : isPlain ? Templates.smallGenericRewardUIPrefab
                : Templates.smallMaterialRewardUIPrefab,
            ItemCount(large, showValues, quantity)
        );
        // The type's number is the index into both icon lists, so they must keep the order of the
        // enum. ElementAtOrDefault lets the small list be shorter or have gaps; rewardUISprites is
        // the fallback and needs an entry for the type.
        var small = large ? null : Templates.rewardSmallIcons.ElementAtOrDefault((int)type);
        SetIcon(tile, small != null ? small : Templates.rewardUISprites[(int)type]);
        tile.ShowRarity(null);
        Describe(tile, title, title, body);
        return tile.Object;
    }

    /// <summary>
    /// Passes no ready sprite, so the icon is streamed in from the material's on-demand one.
    /// </summary>
    public static SceneObject CreateMaterialGO(CraftingMaterial material, bool large, bool showValues, int quantity) =>
        CreateMaterialGO(
            null,
            quantity,
            material.materialType,
            material.materialName,
            showValues,
            large,
            material.rarity,
            material.onDemandUISprite
        );

    /// <param name="rarity">Null shows no badge.</param>
    /// <param name="onDemandSprite">Streamed in when there is no <paramref name="sprite"/>.</param>
    public static SceneObject CreateMaterialGO(
        Sprite? sprite,
        int quantity,
        MaterialType materialType,
        string name,
        bool showValues,
        bool large,
        Card.ECardRarity? rarity,
        OnDemandSprite? onDemandSprite = null
    )
    {
        var tile = NewTile(
            large ? Templates.largeMaterialRewardUIPrefab : Templates.smallMaterialRewardUIPrefab,
            ItemCount(large, showValues, quantity)
        );
        SetIcon(tile, sprite);
        // RewardUI.isReadyToDisplay looks for this streamer on the icon's object, so the
        // collection counts as not ready until the sprite has arrived.
        if (sprite == null && onDemandSprite != null && tile.icon != null)
            tile.icon.Object.GetOrAdd<SpriteStreamer>().Sprite = onDemandSprite;
        // A small tile gets no badge, even when the rarity is known.
        tile.ShowRarity(
            large && rarity is { } known ? CardManager.Instance.rarityIcons[(int)known].materialRarityIcon : null
        );

        var (title, body) = TextsOf(materialType);
        // The caption stays the bare name, but the explanation falls back to the title of the
        // material's kind when the name is empty, as it is for material tables.
        Describe(tile, name, name != "" ? name : title, body);
        return tile.Object;
    }

    /// <summary>There is no small form.</summary>
    public static SceneObject? CreatePremiumTimeItemGO(PremiumTimeItem item, bool large, bool showValues, int quantity)
    {
        if (!large)
            return null;

        var tile = NewTile(Templates.premiumTimeItemRewardUIPrefab, Times(quantity, showValues && quantity > 1));
        tile.Require<PremiumTimeItemUI>().PremiumTimeItem = item;
        return tile.Object;
    }

    /// <summary>
    /// The localisation key of the rarity serves as the name, so the tile is captioned by how rare
    /// the material is.
    /// </summary>
    private static SceneObject CreateMaterialGO(
        PreviewableCraftingMaterialReward reward,
        bool large,
        bool showValues
    ) =>
        CreateMaterialGO(
            reward.SmallSprite,
            reward.quantity,
            reward.materialType,
            $"CARD_RARITY_{reward.rarity.ToTag()}",
            showValues,
            large,
            reward.rarity
        );

    /// <summary>
    /// A table has no fixed amount or rarity to show, so the count and badge stay hidden and the
    /// texts are those of evolution materials.
    /// </summary>
    private static SceneObject CreateMaterialGO(CraftingMaterialReward table, bool large) =>
        CreateMaterialGO(
            table.SmallSprite,
            RewardList.UnknownAmount,
            MaterialType.EvolutionMaterial,
            "",
            false,
            large,
            null
        );

    /// <summary>
    /// Gives localisation keys, not finished text; Describe translates them. Types without a case
    /// get empty keys.
    /// </summary>
    private static (string Title, string Body) TextsOf(RewardType type) =>
        type switch
        {
            RewardType.Gold => ("INVENTORY_GOLD_COIN", ""),
            RewardType.Gems => ("SHOP_GEMSHOP_TAB", ""),
            RewardType.CardExperience => ("INVENTORY_CARD_EXPERIENCE", ""),
            RewardType.Fame => ("INVENTORY_FAME", "INVENTORY_FAME_USE"),
            RewardType.PitKey => ("INVENTORY_ARENA_KEY", "INVENTORY_ARENA_KEY_USE"),
            RewardType.DungeonKey => ("INVENTORY_DUNGEON_KEY", "INVENTORY_DUNGEON_KEY_USE"),
            RewardType.RaidKey => ("INVENTORY_RAID_KEY", "INVENTORY_RAID_KEY_USE"),
            RewardType.Fragments => ("FRAGMENTS_CURRENCY_NAME", ""),
            RewardType.PremiumTimeItem => ("PREMIUM_TIME_TITLE", ""),
            _ => ("", ""),
        };

    internal static (string Title, string Body) TextsOf(MaterialType type) =>
        type switch
        {
            MaterialType.HeroCrystal => ("INVENTORY_HERO_CRYSTAL", "INVENTORY_HERO_CRYSTAL_USE"),
            MaterialType.HeroRune => ("INVENTORY_HERO_RUNE", "INVENTORY_HERO_RUNE_USE"),
            MaterialType.EvolutionMaterial => ("INVENTORY_EVO_MATERIAL", "INVENTORY_EVO_MATERIAL_USE"),
            _ => ("", ""),
        };

    private static string? Times(int quantity, bool shown) =>
        shown ? $"x{LocalisationManager.FormatCount(quantity)}" : null;

    /// <summary>
    /// With showValues set, a quantity of 1 shows nothing on a large tile but a bare count on a
    /// small one, and 5 shows with an x on a large tile and without it on a small one. Zero and
    /// UnknownAmount give null on both.
    /// </summary>
    private static string? ItemCount(bool large, bool showValues, int quantity) =>
        large ? Times(quantity, showValues && quantity > 1)
        : showValues && quantity > 0 ? LocalisationManager.FormatCount(quantity)
        : null;

    /// <summary>
    /// The count is set even when null, because that hides whatever count the template has switched
    /// on.
    /// </summary>
    private static RewardUI NewTile(SceneObject template, string? count)
    {
        var tile = template.Clone().Require<RewardUI>();
        tile.ShowQuantity(count);
        return tile;
    }

    /// <summary>
    /// With no sprite to set, the template's own picture stays, which is what a streamed icon
    /// starts from.
    /// </summary>
    private static void SetIcon(RewardUI tile, Sprite? sprite)
    {
        if (tile.icon != null && sprite != null)
            tile.icon.Sprite = sprite;
    }

    /// <summary>
    /// The caption goes on the tile itself; title and body go only to tiles that can explain
    /// themselves, and are dropped for others.
    /// </summary>
    private static void Describe(RewardUI tile, string caption, string title, string body)
    {
        if (tile.Title != null)
            tile.Title.Text = caption.Localise();
        if (tile is PreviewableRewardUI preview)
            (preview.Title, preview.Body) = (title.Localise(), body.Localise());
    }
}
