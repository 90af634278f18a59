/*
 * Rolls crafting materials in two steps: how many of each material type, then which material fills
 * each place. GetContent pairs the places, type by type, with the rarities from GetRarities and
 * returns the materials with their counts. The type's enum value is the index into the minimums
 * and the counts, so the order of those lists matters.
 */
namespace Gauntlore.Client.Rewards;

/// <summary>Crafting materials by type quotas and rarity quotas.</summary>
public sealed class CraftingMaterialPack : ShopPack
{
    public sealed class CraftingMaterialPackConfig : ShopPackConfig
    {
        public List<float> materialTypeProbabilities = [];
        public List<int> materialTypeMinimums = [];
    }

    /// <summary>One a material type.</summary>
    public List<float> materialTypeProbabilities = [];

    /// <summary>One a material type, at least two.</summary>
    public List<int> materialTypeMinimums = [];

    public override string Description
    {
        get
        {
            var text = "SHOP_X_MATERIALS".LocaliseFormat(quantity) + "\n" + GetRaritiesDescription("material");
            var (runes, crystals) = (
                MinimumOf(CraftingMaterial.MaterialType.HeroRune),
                MinimumOf(CraftingMaterial.MaterialType.HeroCrystal)
            );
            // The first matching arm wins, so a crystal minimum is mentioned only when there is no
            // rune minimum.
            return (runes, crystals) switch
            {
                (1, _) => text + "\n" + "SHOP_MIN_ONE_HERO_RUNE".Localise(),
                (>= 2, _) => text + "\n" + "SHOP_MIN_X_HERO_RUNES".LocaliseFormat(runes),
                (_, 1) => text + "\n" + "SHOP_MIN_ONE_HERO_CRYSTAL".Localise(),
                (_, >= 2) => text + "\n" + "SHOP_MIN_X_HERO_CRYSTAL".LocaliseFormat(crystals),
                _ => text,
            };
        }
    }

    public Dictionary<CraftingMaterial, int> GetContent()
    {
        Dictionary<CraftingMaterial, int> content = [];
        var counts = PackRolls.MaterialCounts(quantity, materialTypeMinimums, materialTypeProbabilities, Rolls);
        if (counts == null)
        {
            // The minimums alone are more than the pack holds: it holds those, of any rarity.
            Log.Error("Crafting material pack badly setup: too many minimums!");
            counts = [.. materialTypeMinimums];
        }

        var rarities = GetRarities();
        // Seeded from the game's clock, not the machine's, so that a game on a clock of its own draws the same.
        var order = new Random((int)(Clock.UtcNow.ToUnixTimeMilliseconds() & int.MaxValue));
        var pool = ConfigResourceManager.Instance.GetResources<CraftingMaterial>().FindAll(m => m.availableInShop);
        // Runs on across the types instead of restarting, so each place has its own rarity. With
        // counts of 2 and 1, the first type takes rarities 0 and 1 and the second takes rarity 2.
        var item = 0;
        for (var type = 0; type < counts.Length; type++)
        for (var i = 0; i < counts[type]; i++, item++)
        {
            pool = [.. pool.OrderBy(_ => order.Next())];
            var kind = (CraftingMaterial.MaterialType)type;
            // The bound check keeps a place beyond the end of the rarities from throwing; it then
            // matches nothing here and goes to the search by type alone.
            var material = pool.Find(m =>
                m.materialType == kind && item < rarities.Count && m.rarity == rarities[item]
            );
            // Type outranks rarity: if the pair has no material, any of the type will do. If the
            // type has none either, the place is dropped and the pack holds fewer.
            if (material == null)
                material = pool.Find(m => m.materialType == kind);
            if (material != null)
                content[material] = content.GetValueOrDefault(material) + 1;
        }
        return content;
    }

    /// <summary>
    /// A type beyond the end of the list has no minimum, so a short or empty list is accepted.
    /// </summary>
    private int MinimumOf(CraftingMaterial.MaterialType type) =>
        (int)type < materialTypeMinimums.Count ? materialTypeMinimums[(int)type] : 0;
}
