/*
 * Grants random materials that match the configured kind, rarity and element. GiveReward rolls the
 * probability, gathers the materials that CanDrop accepts and draws from them through RewardItems.
 * SmallSprite chooses a preview icon from the same fields, without knowing which materials will
 * come up.
 */
namespace Gauntlore.Client.Rewards;

/// <summary>A chance of some materials of one kind, which are chosen at the moment of the grant.</summary>
public sealed class PreviewableCraftingMaterialReward
    : ConfigComponent<PreviewableCraftingMaterialReward.PreviewableCraftingMaterialRewardConfig>
{
    public sealed class PreviewableCraftingMaterialRewardConfig : ConfigBase
    {
        public int quantity;
        public float probability;
        public CraftingMaterial.MaterialType materialType;
        public Card.ECardRarity rarity;
        public bool specificElement;
        public Card.ECardElement element;
    }

    public int quantity;

    /// <summary>In percent, before the player's loot bonus.</summary>
    public float probability;
    public CraftingMaterial.MaterialType materialType;

    /// <summary>Counts for evolution materials only.</summary>
    public Card.ECardRarity rarity;
    public bool specificElement;
    public Card.ECardElement element;

    public bool IsSpecificElement => specificElement;
    public bool IsEvoMaterial => materialType == CraftingMaterial.MaterialType.EvolutionMaterial;
    public bool IsNotHeroCrystal => materialType != CraftingMaterial.MaterialType.HeroCrystal;

    /// <summary>
    /// The icon arrays are indexed by enum value, so their order must follow the enums. A material
    /// that is neither evolution material nor hero crystal uses index 0 when no element is
    /// specified.
    /// </summary>
    public Sprite SmallSprite =>
        IsEvoMaterial ? EvolutionMaterialIcon(rarity, specificElement ? element : null)
        : IsNotHeroCrystal
            ? Globals.Instance.previewableElementSpecificHeroRuneIcons[specificElement ? (int)element : 0]
        : Globals.Instance.previewableHeroCrystalIcon;

    public void GiveReward(string giver)
    {
        // One roll decides for the whole quantity, not for each material.
        if (!RewardItems.Drops(probability))
            return;

        // Picks are not removed from this list, so one material can come up several times in a
        // grant.
        var candidates = ConfigResourceManager.Instance.GetResources<CraftingMaterial>().FindAll(CanDrop);
        if (candidates.Count == 0)
            Log.Error($"No materials found for given criteria: {Object}");
        else
            RewardItems.GiveRolledMaterials(giver, RewardItems.Draw(quantity, () => candidates.Random()));
    }

    public string GetInfoString() =>
        $"{probability}%: {rarity} {materialType} {(specificElement ? element : "")} = {quantity}";

    /// <summary>
    /// With an element, rarity selects the icon set and the element selects the icon within it;
    /// null gives the icon for the rarity alone.
    /// </summary>
    internal static Sprite EvolutionMaterialIcon(Card.ECardRarity rarity, Card.ECardElement? element) =>
        element is { } known
            ? Globals.Instance.previewableElementSpecificEvoMaterialIcons[(int)rarity].icons[(int)known]
            : Globals.Instance.previewableEvoMaterialIcons[(int)rarity];

    /// <summary>
    /// Rarity is compared only for evolution materials, and the element only when specificElement
    /// is set, so values left in those fields don't narrow other choices.
    /// </summary>
    private bool CanDrop(CraftingMaterial material) =>
        material.materialType == materialType
        && material.AvailableInRandomRewards()
        && (!IsEvoMaterial || material.rarity == rarity)
        && (!specificElement || material.element == element);
}
