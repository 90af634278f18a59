using System.Globalization;

namespace Gauntlore.Client.Tracking;

/// <summary>
/// One "economy_transactions" event for each change of what the player holds: the currencies as signed changes,
/// every item that came or went in "resources_summary", and where and what in "context_of_offer" and "type".
/// </summary>
public static partial class Analytics
{
    public const string EconomyEvent = "economy_transactions";

    /// <summary>Amounts are signed: what came in is positive, what was spent or given away negative.</summary>
    public static Dictionary<string, object?> BuildEconomyPayloadFromRewards(
        IEnumerable<KeyValuePair<RewardType, int>>? rewards,
        IEnumerable<KeyValuePair<Card, int>>? cards = null,
        IEnumerable<KeyValuePair<FeederCard, int>>? feeders = null,
        IEnumerable<KeyValuePair<CraftingMaterial, int>>? materials = null,
        IEnumerable<KeyValuePair<Wildcard, int>>? wildcards = null,
        IEnumerable<KeyValuePair<PremiumTimeItem, int>>? premiumTimeItems = null
    )
    {
        var currencies = Sum(rewards);
        List<string> summary =
        [
            .. Entries(
                cards,
                (card, n) =>
                    Fields(
                        n,
                        CleanName(card),
                        Read(() => NameOf(card.CardRarity), "rarity", card),
                        "action_card",
                        Read(() => card.EvolutionLevel, "evolution level", card),
                        Read(() => card.Level, "level", card)
                    )
            ),
            .. Entries(
                feeders,
                (feeder, n) => Fields(n, CleanName(feeder), NameOf(feeder.rarity), "feeder_card", "", "")
            ),
            .. Entries(wildcards, (wildcard, n) => Fields(n, CleanName(wildcard), NameOf(wildcard.rarity), "wildcard")),
            .. Entries(
                materials,
                (material, n) => Fields(n, CleanName(material), NameOf(material.rarity), KindOf(material), "", "")
            ),
            .. Entries(
                premiumTimeItems,
                (item, n) => Fields(n, CleanName(item), $"{item.duration} {NameOf(item.unit)}", "premiumTime")
            ),
        ];
        return new()
        {
            ["hard_currency_change"] = currencies.GetValueOrDefault(RewardType.Gems),
            ["soft_currency_change"] = currencies.GetValueOrDefault(RewardType.Gold),
            ["soft_currency_2_change"] = currencies.GetValueOrDefault(RewardType.RaidKey),
            ["soft_currency_3_change"] = currencies.GetValueOrDefault(RewardType.Fragments),
            ["resources_summary"] = string.Join(';', summary),
        };
    }

    /// <summary>What the givers have handed out, as their tallies hold it now. The tallies are left as they are.</summary>
    public static Dictionary<string, object?> BuildEconomyPayloadFromRewards(IReadOnlyList<string> givers)
    {
        if (!ReceivedRewardsManager.HasInstance)
            return BuildEconomyPayloadFromRewards(rewards: null);

        var tally = ReceivedRewardsManager.Instance;
        return BuildEconomyPayloadFromRewards(
            tally.GetRewards(givers),
            tally.GetCardRewards(givers),
            tally.GetFeederCardRewards(givers),
            tally.GetCraftingMaterialRewards(givers),
            tally.GetWildcardRewards(givers),
            tally.GetPremiumTimeRewards(givers)
        );
    }

    public static Dictionary<string, object?> BuildEconomyPayloadFromRewards(string giver) =>
        BuildEconomyPayloadFromRewards([giver]);

    /// <summary>Names the transaction and sends it.</summary>
    private static void LogEconomy(Dictionary<string, object?> payload, string context, string type)
    {
        payload["context_of_offer"] = context;
        payload["type"] = type;
        LogEvent(EconomyEvent, payload);
    }

    /// <summary>A spending of one currency, with what else the caller adds.</summary>
    private static Dictionary<string, object?> Spent(RewardType currency, int amount) =>
        BuildEconomyPayloadFromRewards(rewards: [new(currency, -amount)]);

    /// <summary>The reward-collected builders carry the play that the rewards came from, once.</summary>
    private static Dictionary<string, object?> WithLastPlay(Dictionary<string, object?> payload)
    {
        payload["play_id"] = lastPlayId;
        lastPlayId = null;
        return payload;
    }

    private static bool GaveAnything(Dictionary<string, object?> payload) =>
        !(
            payload["hard_currency_change"] is 0
            && payload["soft_currency_change"] is 0
            && payload["soft_currency_2_change"] is 0
            && payload["soft_currency_3_change"] is 0
            && payload["resources_summary"] is ""
        );

    private static Dictionary<RewardType, int> Sum(IEnumerable<KeyValuePair<RewardType, int>>? rewards)
    {
        Dictionary<RewardType, int> sum = [];
        foreach (var (kind, amount) in rewards ?? [])
            sum[kind] = sum.GetValueOrDefault(kind) + amount;
        return sum;
    }

    // An item that is gone (a card sold in the same frame) still has its name and fields.
    private static IEnumerable<string> Entries<T>(IEnumerable<KeyValuePair<T, int>>? items, Func<T, int, string> entry)
        where T : EngineObject =>
        (items ?? []).Where(item => (object?)item.Key is not null).Select(item => entry(item.Key, item.Value));

    private static string Fields(params object?[] fields) =>
        string.Join(',', fields.Select(field => Convert.ToString(field, CultureInfo.InvariantCulture)));

    private static string KindOf(CraftingMaterial material) =>
        material.materialType switch
        {
            CraftingMaterial.MaterialType.HeroCrystal => "hero_crystal",
            CraftingMaterial.MaterialType.HeroRune => "hero_rune",
            CraftingMaterial.MaterialType.EvolutionMaterial => "evo_material",
            _ => "",
        };

    /// <summary>A name as the content gave it, without the mark that copies carry.</summary>
    public static string CleanName(EngineObject? item) =>
        (object?)item is null ? "" : item.Name.Replace("(Clone)", "", StringComparison.Ordinal);
}
