namespace Gauntlore.Server.Rewards;

/// <summary>
/// Pays reward containers by their config ids: a basic reward, a card, feeder cards, a wildcard, or a random set whose
/// item is drawn here. Features that give no cards pass no list, and a card container is then a content fault.
/// </summary>
public static class RewardContainers
{
    private const int RewardKind = 0;
    private const int CardKind = 1;
    private const int FeederCardKind = 2;
    private const int OnDemandCardKind = 3;
    private const int RandomSetKind = 4;
    private const int WildcardKind = 5;

    // A set's kinds, by number: evolution material, hero rune, hero crystal, booster card, battle card; and the
    // material type of each material kind.
    private static readonly int[] MaterialTypeOfSet = [2, 1, 0];
    private const int BoosterSet = 3;
    private const int BattleCardSet = 4;
    private const int EvolutionMaterialType = 2;

    private sealed class RandomRewardSetConfig
    {
        public int rewardSet = 0;
        public int rarity = 0;
        public int quantity = 0;
    }

    /// <summary>
    /// Pays a container; answers what was drawn for a random set ("" for the others), and adds the cards given to
    /// <paramref name="cards"/>.
    /// </summary>
    /// <param name="payer">Names the feature in the fault of a container it cannot pay.</param>
    public static string Pay(Call call, string id, string payer, List<OwnedCard>? cards = null)
    {
        var container = call.Config.Get<RewardContainerConfig>(id);
        var item = container.rewardId ?? "";
        switch (container.type)
        {
            case RewardKind:
                for (var i = 0; i < container.quantity; i++)
                    RewardGrants.Give(call, call.Config.Get<RewardConfig>(item));
                return "";
            case CardKind or OnDemandCardKind when cards != null:
                for (var i = 0; i < container.quantity; i++)
                    cards.Add(container.maxedOut ? OwnedCards.AddAtTopLevel(call, item) : OwnedCards.Add(call, item));
                return "";
            case FeederCardKind:
                OwnedItems.AddFeederCard(call, item, container.quantity);
                return "";
            case WildcardKind:
                OwnedItems.AddWildcard(call, item, container.quantity);
                return "";
            case RandomSetKind:
                var set = call.Config.Get<RandomRewardSetConfig>(item);
                if (set.rewardSet == BattleCardSet && cards == null)
                    break;
                return Draw(call, set, container.quantity, cards ?? []);
        }
        throw new InvalidOperationException($"{payer} reward {id} is of a kind it cannot pay");
    }

    /// <summary>
    /// Gives one entry of a kind of container whose record lies on a feature's own object (a milestone's, a store
    /// item's, a calendar day's): a basic reward keys and all, since the client only mirrors it, and cards only where
    /// <paramref name="cards"/> takes them. Answers false for a kind that is not given this way.
    /// </summary>
    public static bool Give(
        Call call,
        int kind,
        string item,
        int quantity,
        List<OwnedCard>? cards = null,
        bool isPurchase = false
    )
    {
        switch (kind)
        {
            case RewardKind:
                RewardGrants.GiveWithKeys(call, call.Config.Get<RewardConfig>(item), quantity, isPurchase);
                return true;
            case CardKind when cards != null:
                for (var copy = 0; copy < quantity; copy++)
                    cards.Add(OwnedCards.Add(call, item));
                return true;
            case FeederCardKind:
                OwnedItems.AddFeederCard(call, item, quantity);
                return true;
            case WildcardKind:
                OwnedItems.AddWildcard(call, item, quantity);
                return true;
            default:
                return false;
        }
    }

    private static string Draw(Call call, RandomRewardSetConfig set, int times, List<OwnedCard> cards)
    {
        var total = set.quantity * times;
        if (set.rewardSet == BattleCardSet)
        {
            var card = Pick(
                call,
                call.Config.All<Collection.CardKind>()
                    .Where(c => c.Value.availableInShop && (int)c.Value.cardRarity == set.rarity)
            );
            for (var i = 0; i < total; i++)
                cards.Add(OwnedCards.Add(call, card));
            return card;
        }

        if (set.rewardSet == BoosterSet)
        {
            var feeder = Pick(call, call.Config.All<FeederKind>().Where(f => (int)f.Value.rarity == set.rarity));
            OwnedItems.AddFeederCard(call, feeder, total);
            return feeder;
        }

        var type = MaterialTypeOfSet[set.rewardSet];
        var material = Pick(
            call,
            call.Config.All<MaterialKind>()
                .Where(m =>
                    m.Value.availableInRandomRewards
                    && m.Value.materialType == type
                    && (type != EvolutionMaterialType || m.Value.rarity == set.rarity)
                )
        );
        OwnedItems.AddCraftingMaterials(call, material, total);
        return material;
    }

    private static string Pick<T>(Call call, IEnumerable<KeyValuePair<string, T>> choices)
    {
        var ids = choices.Select(choice => choice.Key).ToList();
        if (ids.Count == 0)
            throw new InvalidOperationException("A random reward has nothing to draw from");
        return ids[call.Random.Next(ids.Count)];
    }
}
