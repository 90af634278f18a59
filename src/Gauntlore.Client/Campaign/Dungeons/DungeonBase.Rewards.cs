/*
 * Answers what a dungeon may drop at a difficulty, for icons and for searches by material or
 * feeder card. GetDifficultyRewards picks the list of holders, GetRewards joins their rewards with
 * those on the dungeon itself, and the icon and search methods filter that result. A material can
 * be given outright, listed in a material table, or covered only by its rarity, and the Contains
 * methods differ in which of these they accept.
 */
namespace Gauntlore.Client.Campaign;

public abstract partial class DungeonBase
{
    /// <summary>
    /// The small icons of what may drop at the difficulty that is chosen now, and the names shown under the pointer:
    /// those of the ready pictures first, then those of the pictures loaded on demand.
    /// </summary>
    public (List<Sprite> Sprites, List<OnDemandSprite> OnDemand, List<string> Names) RewardIcons
    {
        get
        {
            var difficulty = DungeonFlow.Instance.Difficulty;
            var tables = GetRewards<CraftingMaterialReward>(difficulty);
            var feeder = "INVENTORY_FEEDER_CARD".Localise();
            // An element without an icon gives null here, which the loop below leaves out.
            var feeders = GetRewards<FeederCardReward>(difficulty)
                .SelectMany(table => table.Rewards)
                .Select(card => (Globals.Instance.feederCardSmallIcons.ElementAtOrDefault((int)card.Element), feeder));
            // A table that hides its materials shows one picture for all of them, named after the
            // first one's type.
            var whole = tables
                .Where(table => table.dontShowIndividualMaterials)
                .Select(table => ((Sprite?)table.SmallSprite, NameOf(table.Rewards.FirstOrDefault())));
            var rarities = GetRewards<PreviewableCraftingMaterialReward>(difficulty)
                .Select(reward => ((Sprite?)reward.SmallSprite, Card.GetRarityString(reward.rarity)));
            var ready = new List<(Sprite Sprite, string Name)>();
            // Duplicates are found by picture and the first name stays, so the order of joining
            // decides: a picture shared by a feeder card and a rarity keeps the feeder's name.
            foreach (var (picture, name) in feeders.Concat(whole).Concat(rarities))
                if (picture is Sprite sprite && !ready.Exists(item => item.Sprite == sprite))
                    ready.Add((sprite, name));
            var materials = Listed(tables).DistinctBy(material => material.Id).ToList();
            // Names follows Sprites and then OnDemand, so the orders must stay in step: with 2
            // ready pictures and 3 materials, Names[2] belongs to OnDemand[0].
            return (
                [.. ready.Select(item => item.Sprite)],
                [.. materials.Select(material => material.onDemandUISprite)],
                [.. ready.Select(item => item.Name), .. materials.Select(material => material.materialName.Localise())]
            );
        }
    }

    private static string NameOf(CraftingMaterial? material) =>
        material == null ? "" : RewardCollection.TextsOf(material.materialType).Title.Localise();

    /// <summary>
    /// Holders outside this object are cloned, and the clone takes their place in the list. The
    /// inner loop goes by index because it writes to the list it walks.
    /// </summary>
    protected override void Start()
    {
        foreach (var holders in new[] { normalRewards, eliteRewards, epicRewards })
        {
            for (var i = 0; i < holders.Count; i++)
                if (holders[i] != null && !holders[i].Object.IsUnder(Object))
                    holders[i] = holders[i].Clone(Object);
        }
    }

    /// <summary>
    /// The array must keep the order of the enum, whose number is the index. An undefined value
    /// such as 3 is logged and gives an empty list, so GetRewards then returns only the dungeon's
    /// own rewards.
    /// </summary>
    public List<DungeonRewards> GetDifficultyRewards(EDungeonDifficulty difficulty)
    {
        if (Enum.IsDefined(difficulty))
            return new[] { normalRewards, eliteRewards, epicRewards }[(int)difficulty];

        Log.Error($"The code hasn't been updated to handle difficulty you're looking for ({difficulty})");
        return [];
    }

    /// <summary>The difficulty's own rewards, then those on the dungeon itself, which belong to all three.</summary>
    public List<T> GetRewards<T>(EDungeonDifficulty difficulty)
        where T : class =>
        [.. GetDifficultyRewards(difficulty).Where(Exists).SelectMany(holder => holder.GetAll<T>()), .. GetAll<T>()];

    public List<Reward> GetSortedRewards(EDungeonDifficulty difficulty) =>
        Reward.FameFirst(GetRewards<Reward>(difficulty));

    /// <summary>
    /// The widest search: it also looks into tables that hide their materials. A material found
    /// only in such a table passes here but fails the two searches below, unless its rarity matches
    /// in ContainsRandomDropMaterial.
    /// </summary>
    public bool ContainsMaterial(CraftingMaterial material, EDungeonDifficulty difficulty) =>
        GivesOutright(material, difficulty)
        || Names(GetRewards<CraftingMaterialReward>(difficulty).SelectMany(table => table.Rewards), material)
        || DropsItsRarity(material, difficulty);

    public bool ContainsRandomDropMaterial(CraftingMaterial material, EDungeonDifficulty difficulty) =>
        ListsAsDrop(material, difficulty) || DropsItsRarity(material, difficulty);

    /// <summary>
    /// Leaves out matches by rarity, which do not promise this very material.
    /// </summary>
    public bool ContainsTargetedMaterial(CraftingMaterial material, EDungeonDifficulty difficulty) =>
        GivesOutright(material, difficulty) || ListsAsDrop(material, difficulty);

    /// <summary>
    /// Without SpecificRarity, one card of whatever rarity is enough.
    /// </summary>
    public bool ContainsFeederCard(
        GoToRelevantDungeonUI.FeederCardRequirements requirements,
        EDungeonDifficulty difficulty
    ) =>
        GetRewards<FeederCardReward>(difficulty)
            .SelectMany(table => table.Rewards)
            .Any(card => card != null && (!requirements.SpecificRarity || card.rarity == requirements.Rarity));

    /// <summary>No dungeon is a source of wildcards.</summary>
    public bool ContainsWildcard(Wildcard wildcard, EDungeonDifficulty difficulty) => false;

    private static IEnumerable<CraftingMaterial> Listed(List<CraftingMaterialReward> tables) =>
        tables.Where(table => !table.dontShowIndividualMaterials).SelectMany(table => table.Rewards).Where(Exists);

    /// <summary>
    /// Compares ids and not objects, so another instance of the same material is found too. Null
    /// entries are passed over.
    /// </summary>
    private static bool Names(IEnumerable<CraftingMaterial?> materials, CraftingMaterial wanted) =>
        materials.Any(material => material != null && material.Id == wanted.Id);

    private bool GivesOutright(CraftingMaterial material, EDungeonDifficulty difficulty) =>
        Names(
            GetRewards<Reward>(difficulty).Where(r => r.IsCraftingMaterialReward).Select(r => r.craftingMaterial),
            material
        );

    private bool ListsAsDrop(CraftingMaterial material, EDungeonDifficulty difficulty) =>
        Names(Listed(GetRewards<CraftingMaterialReward>(difficulty)), material);

    private bool DropsItsRarity(CraftingMaterial material, EDungeonDifficulty difficulty) =>
        GetRewards<PreviewableCraftingMaterialReward>(difficulty).Exists(reward => reward.rarity == material.rarity);
}
