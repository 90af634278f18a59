namespace Gauntlore.Client.Campaign;

public abstract partial class DungeonBase
{
    /// <summary>The small icons of what may drop at the difficulty that is chosen now.</summary>
    public (List<Sprite> Sprites, List<OnDemandSprite> OnDemand) RewardIcons
    {
        get
        {
            var difficulty = DungeonFlow.Instance.Difficulty;
            var tables = GetRewards<CraftingMaterialReward>(difficulty);
            var sprites = GetRewards<FeederCardReward>(difficulty)
                .SelectMany(table => table.Rewards)
                .Select(card => Globals.Instance.feederCardSmallIcons.ElementAtOrDefault((int)card.Element))
                .Concat(tables.Where(table => table.dontShowIndividualMaterials).Select(table => table.SmallSprite))
                .Concat(GetRewards<PreviewableCraftingMaterialReward>(difficulty).Select(reward => reward.SmallSprite));
            var materials = Listed(tables).DistinctBy(material => material.Id);
            return (
                [.. sprites.OfType<Sprite>().Distinct()],
                [.. materials.Select(material => material.onDemandUISprite)]
            );
        }
    }

    protected override void Start()
    {
        foreach (var holders in new[] { normalRewards, eliteRewards, epicRewards })
        {
            for (var i = 0; i < holders.Count; i++)
                if (holders[i] != null && !holders[i].Object.IsUnder(Object))
                    holders[i] = holders[i].Clone(Object);
        }
    }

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

    public bool ContainsMaterial(CraftingMaterial material, EDungeonDifficulty difficulty) =>
        GivesOutright(material, difficulty)
        || Names(GetRewards<CraftingMaterialReward>(difficulty).SelectMany(table => table.Rewards), material)
        || DropsItsRarity(material, difficulty);

    public bool ContainsRandomDropMaterial(CraftingMaterial material, EDungeonDifficulty difficulty) =>
        ListsAsDrop(material, difficulty) || DropsItsRarity(material, difficulty);

    public bool ContainsTargetedMaterial(CraftingMaterial material, EDungeonDifficulty difficulty) =>
        GivesOutright(material, difficulty) || ListsAsDrop(material, difficulty);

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
