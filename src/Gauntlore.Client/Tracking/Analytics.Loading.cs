using System.Globalization;

namespace Gauntlore.Client.Tracking;

/// <summary>"loading_ends": how long a load took, with a summary of what the player holds.</summary>
public static partial class Analytics
{
    private static readonly (Card.ECardRarity Rarity, string Label, int Levels)[] Shelves =
    [
        (Card.ECardRarity.SSRare, "SSR: ", 6),
        (Card.ECardRarity.SuperRare, "SR: ", 5),
        (Card.ECardRarity.Rare, " R: ", 4),
        (Card.ECardRarity.Uncommon, " U: ", 3),
        (Card.ECardRarity.Common, " C: ", 2),
    ];

    /// <summary>The first load of the process, which began as it started.</summary>
    public static void OnAppStart() => OnAppStart((int)(Clock.UnscaledTime * 1000));

    /// <param name="start_time">How long the load took, in milliseconds.</param>
    public static void OnAppStart(int start_time) => LogLoad("app_start", start_time);

    /// <param name="start_time">When the reboot's load began, in seconds since the game started.</param>
    public static void OnAppReboot(float start_time) => LogLoad("app_reboot", MillisecondsSince(start_time));

    public static void OnAppLoadLevel(float start_time, string level) => LogLoad(level, MillisecondsSince(start_time));

    /// <summary>The player's holdings, or none before the player is loaded.</summary>
    public static Dictionary<string, object?> GetLoadingEndsPayload()
    {
        Dictionary<string, object?> payload = new()
        {
            ["inventory"] = null,
            ["inventory_action"] = null,
            ["apothecary"] = null,
        };
        var player = LocalPlayer;
        if (player == null)
            return payload;

        payload["inventory"] = Inventory(player);
        var cards = player.Collection;
        payload["inventory_action"] = string.Concat(
            Shelves.Select(shelf =>
                Shelf(shelf.Label, shelf.Levels, cards.Where(card => card.CardRarity == shelf.Rarity))
            )
        );
        var ready = cards.Where(card => Read(() => card.IsReadyToEvolve, "readiness", card) is true).ToList();
        payload["apothecary"] = string.Concat(
            Shelves.Select(shelf =>
                shelf.Rarity == Card.ECardRarity.Common
                    ? shelf.Label
                        + ready.Count(card => card.CardRarity == shelf.Rarity).ToString(CultureInfo.InvariantCulture)
                        + ";"
                    : Shelf(shelf.Label, shelf.Levels - 1, ready.Where(card => card.CardRarity == shelf.Rarity))
            )
        );
        return payload;
    }

    private static void LogLoad(string type, int milliseconds)
    {
        var payload = GetLoadingEndsPayload();
        payload["loading_type"] = type;
        payload["load_time_ms"] = milliseconds;
        LogEvent("loading_ends", payload);
    }

    private static int MillisecondsSince(float start) => (int)((Clock.UnscaledTime - start) * 1000);

    /// <summary>"SR: 3|0|1|0|0;": how many cards of the rarity stand at each evolution level.</summary>
    private static string Shelf(string label, int levels, IEnumerable<Card> cards)
    {
        var counts = new int[levels];
        foreach (var card in cards)
            if (card.EvolutionLevel >= 0 && card.EvolutionLevel < levels)
                counts[card.EvolutionLevel]++;
        return label + string.Join('|', counts) + ";";
    }

    /// <summary>Wildcards, then materials with the amount held, then feeder cards: "name|count" joined by ",".</summary>
    private static string Inventory(Player player)
    {
        IEnumerable<(string, int)> Counted(IEnumerable<EngineObject> items) =>
            items.Where(item => item != null).GroupBy(CleanName).Select(group => (group.Key, group.Count()));

        var entries = Counted(player.Wildcards)
            .Concat(
                player.CraftingMaterials.Select(material => (CleanName(material), player.GetCraftingMaterial(material)))
            )
            .Concat(Counted(player.FeederCards));
        return string.Join(',', entries.Select(entry => $"{entry.Item1}|{entry.Item2}"));
    }
}
