namespace Gauntlore.Server.Daily;

/// <summary>The rewards of a daily quest: its subcategory's whole set, with the item of each random one drawn here.</summary>
public static class DailyRewards
{
    private const int RewardKind = 0;
    private const int FeederCardKind = 2;
    private const int RandomSetKind = 4;
    private const int WildcardKind = 5;

    private sealed class RewardContainerConfig
    {
        public int type = 0;
        public int quantity = 1;
        public string? rewardId = null;
    }

    private sealed class RandomRewardSetConfig
    {
        public int rewardSet = 0;
        public int rarity = 0;
        public int quantity = 0;
    }

    private sealed class CraftingMaterialConfig
    {
        public int materialType = 0;
        public int rarity = 0;
        public bool availableInRandomRewards = false;
    }

    private sealed class FeederCardConfig
    {
        public int rarity = 0;
    }

    // A set's kinds, by number: evolution material, hero rune, hero crystal, booster card; and the material type of
    // each material kind.
    private static readonly int[] MaterialTypeOfSet = [2, 1, 0];
    private const int BoosterSet = 3;
    private const int EvolutionMaterialType = 2;

    /// <summary>Pays the set and answers its container ids, and what was drawn for each random one among them.</summary>
    public static (List<string> Rewards, List<string> Drawn) Give(Call call, int subcategory)
    {
        var ids = call.Config.Single<DailyQuestsConfig>().RewardsOf(subcategory);
        List<string> drawn = [];
        foreach (var id in ids)
        {
            var container = call.Config.Get<RewardContainerConfig>(id);
            var item = container.rewardId ?? "";
            switch (container.type)
            {
                case RewardKind:
                    for (var i = 0; i < container.quantity; i++)
                        RewardGrants.Give(call, call.Config.Get<RewardConfig>(item));
                    break;
                case FeederCardKind:
                    OwnedItems.AddFeederCard(call, item, container.quantity);
                    break;
                case WildcardKind:
                    OwnedItems.AddWildcard(call, item, container.quantity);
                    break;
                case RandomSetKind:
                    drawn.Add(Draw(call, call.Config.Get<RandomRewardSetConfig>(item), container.quantity));
                    break;
                default:
                    throw new InvalidOperationException($"Daily reward {id} is of a kind a quest cannot pay");
            }
        }
        return (ids, drawn);
    }

    private static string Draw(Call call, RandomRewardSetConfig set, int times)
    {
        if (set.rewardSet == BoosterSet)
        {
            var feeders = call
                .Config.All<FeederCardConfig>()
                .Where(feeder => feeder.Value.rarity == set.rarity)
                .Select(feeder => feeder.Key)
                .ToList();
            var feeder = feeders[call.Random.Next(feeders.Count)];
            OwnedItems.AddFeederCard(call, feeder, set.quantity * times);
            return feeder;
        }

        var type = MaterialTypeOfSet[set.rewardSet];
        var materials = call
            .Config.All<CraftingMaterialConfig>()
            .Where(material =>
                material.Value.availableInRandomRewards
                && material.Value.materialType == type
                && (type != EvolutionMaterialType || material.Value.rarity == set.rarity)
            )
            .Select(material => material.Key)
            .ToList();
        var drawn = materials[call.Random.Next(materials.Count)];
        OwnedItems.AddCraftingMaterials(call, drawn, set.quantity * times);
        return drawn;
    }
}
