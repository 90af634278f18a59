namespace Gauntlore.Server.Rewards;

/// <summary>
/// What an object of the content carries to give away (a monster, a dungeon, a holder of a dungeon's loot), read
/// from the config records that share its carrier.
/// </summary>
public static class Loot
{
    private sealed class DropRateConfig
    {
        public string reward = "";
    }

    /// <summary>A table of drops, of feeder cards or of materials: up to <c>max</c> picks of its items.</summary>
    [ConfigTypes("DropRateBasedRewardConfig", "CraftingMaterialRewardConfig")]
    private sealed class DropTableConfig : CarriedConfig
    {
        public int max = 0;
        public List<DropRateConfig> dropRates = [];
    }

    private sealed class PreviewableCraftingMaterialRewardConfig : CarriedConfig
    {
        public int quantity = 0;
        public int materialType = 0;
        public int rarity = 0;
        public bool specificElement = false;
        public int element = 0;
    }

    /// <summary>A card or feeder card of a reward, named by the content or drawn by the client from a rarity.</summary>
    private abstract class PreviewedCardConfig : CarriedConfig
    {
        public bool giveSpecificCard = false;
        public string card = "";
        public int quantity = 0;
    }

    private sealed class PreviewableCardRewardConfig : PreviewedCardConfig;

    private sealed class PreviewableFeederCardRewardConfig : PreviewedCardConfig;

    private const int EvolutionMaterial = 2;

    /// <summary>The ids of the rewards that the object carries, in the order of the content.</summary>
    public static List<string> RewardsOf(Call call, string carrier) =>
        [.. call.Config.All<RewardConfig>().Where(reward => reward.Value.carrier == carrier).Select(r => r.Key)];

    /// <summary>
    /// Opens, under <paramref name="source"/>, what the client claims by commands of their own when the object's loot
    /// drops <paramref name="times"/> times: its keys and the most of each item that its tables can draw. A giver
    /// that pays the keys itself leaves them out.
    /// </summary>
    public static void OpenItemClaims(Call call, string source, string carrier, int times = 1, bool keys = true)
    {
        var config = call.Config;
        foreach (var id in RewardsOf(call, carrier))
        {
            if (keys && config.Get<RewardConfig>(id).rewardType is RewardType.DungeonKey or RewardType.PitKey)
                Ledger.Open(call, source, ClaimKind.Key, id, times);
        }

        foreach (var table in config.All<DropTableConfig>().Values.Where(table => table.carrier == carrier))
        {
            foreach (var drop in table.dropRates)
                Ledger.Open(call, source, KindOf(call, drop.reward), drop.reward, times * table.max);
        }

        var materials = config.All<MaterialKind>();
        foreach (var rolled in config.All<PreviewableCraftingMaterialRewardConfig>().Values)
        {
            if (rolled.carrier != carrier)
                continue;
            foreach (var (id, material) in materials)
            {
                if (
                    material.availableInShop
                    && material.availableInRandomRewards
                    && material.materialType == rolled.materialType
                    && (rolled.materialType != EvolutionMaterial || material.rarity == rolled.rarity)
                    && (!rolled.specificElement || material.element == rolled.element)
                )
                    Ledger.Open(call, source, ClaimKind.Material, id, times * rolled.quantity);
            }
        }
    }

    /// <summary>
    /// Opens the cards and feeder cards that the object names to give; one of a rarity that the client draws is not
    /// authored for the features that call this.
    /// </summary>
    public static void OpenNamedCardClaims(Call call, string source, string carrier)
    {
        Open(call.Config.All<PreviewableCardRewardConfig>().Values, ClaimKind.Card);
        Open(call.Config.All<PreviewableFeederCardRewardConfig>().Values, ClaimKind.FeederCard);

        void Open(IEnumerable<PreviewedCardConfig> named, ClaimKind kind)
        {
            foreach (var card in named)
                if (card.carrier == carrier && card.giveSpecificCard)
                    Ledger.Open(call, source, kind, card.card, card.quantity);
        }
    }

    private static ClaimKind KindOf(Call call, string item) =>
        call.Config.All<MaterialKind>().ContainsKey(item) ? ClaimKind.Material : ClaimKind.FeederCard;
}
