using static Gauntlore.Client.Battle.Card;
using static Gauntlore.Client.Campaign.DungeonBase;
using static Gauntlore.Client.Rewards.Reward;

namespace Gauntlore.Content.Campaign;

/// <summary>What winning a dungeon pays, on top of what its monsters drop.</summary>
public static class Loot
{
    private const string Category = "DungeonLoot";

    [Declares]
    public static void DeclareCategory() => Tuning.Category(Category, 0, 0, 0);

    public static void Stock(DungeonBase dungeon, ECardElement element)
    {
        dungeon.Object.Add(Growing(RewardType.Gold, 80, perLevel: 24));
        dungeon.Object.Add(Growing(RewardType.Fame, 30, perLevel: 10));
        dungeon.Object.Add(Growing(RewardType.ArchetypeExperience, 30, perLevel: 18));
        dungeon.Object.Add(Growing(RewardType.CardExperience, 20, perLevel: 10));
        dungeon.normalRewards = [Hoard(element, EDungeonDifficulty.NORMAL)];
        dungeon.eliteRewards = [Hoard(element, EDungeonDifficulty.ELITE)];
        dungeon.epicRewards = [Hoard(element, EDungeonDifficulty.EPIC)];
    }

    /// <summary>
    /// The gems of a win at each difficulty: the harder fights are longer, and pay as much for a minute of play.
    /// </summary>
    private static readonly int[] HoardGems = [3, 6, 9];

    /// <summary>
    /// The gems of a bar of stamina pay for the next one, so nobody has to stop playing. The other finds are those of
    /// the location's element, a grade finer with each difficulty; a third of the evolution finds are plain stardust,
    /// which perks and the first hero's cards evolve with.
    /// </summary>
    private static DungeonRewards Hoard(ECardElement element, EDungeonDifficulty difficulty) =>
        Template<DungeonRewards>(
            hoard =>
            {
                var grade = (int)difficulty;
                hoard.Object.Add(Fixed(RewardType.Gems, HoardGems[grade]));
                hoard.Object.Add(Fixed(RewardType.RaidKey, 1, chance: 0.4f + 0.1f * grade));
                hoard.Object.Add(Fixed(RewardType.DungeonKey, 5, chance: 0.1f));
                hoard.Object.Add(
                    Materials(75, most: 2 + grade, (HeroMaterials.Rune(element), 3), (HeroMaterials.Crystal, 1))
                );
                hoard.Object.Add(
                    Materials(
                        45,
                        most: 2,
                        (EvolutionMaterials.Of(element, grade), 2),
                        (EvolutionMaterials.Of(ECardElement.Neutral, grade), 1)
                    )
                );
                hoard.Object.Add(
                    new FeederCardReward
                    {
                        probability = 40,
                        min = 1,
                        max = 2,
                        dropRates = [new(FeederCards.Of(element, (ECardRarity)grade), 1)],
                    }
                );

                // The early locations are short of the elements that the first heroes' runes need.
                hoard.Object.Add(
                    new PreviewableCraftingMaterialReward
                    {
                        probability = 50,
                        quantity = 1 + grade,
                        materialType = CraftingMaterial.MaterialType.HeroRune,
                        rarity = HeroMaterials.Rune(element).rarity,
                    }
                );
            },
            $"{element}{difficulty}Hoard"
        );

    private static Reward Growing(RewardType kind, int amount, int perLevel) =>
        new()
        {
            rewardType = kind,
            baseAmountCategory = Category,
            baseAmountOffset = amount,
            levelUpData = new(0, perLevel),
        };

    private static Reward Fixed(RewardType kind, int amount, float chance = 1) =>
        new()
        {
            rewardType = kind,
            baseAmountOffset = amount,
            useDropRate = chance < 1,
            dropRate = chance,
        };

    private static CraftingMaterialReward Materials(
        float percent,
        int most,
        params (CraftingMaterial Material, float Weight)[] table
    ) =>
        new()
        {
            probability = percent,
            min = 1,
            max = most,
            dropRates = [.. table.Select(row => new CraftingMaterialReward.DropRate(row.Material, row.Weight))],
        };
}
