namespace Gauntlore.Client.Rewards;

/// <summary>The grants of items that several kinds of reward share: the item, its tally, and who else hears of it.</summary>
internal static class RewardItems
{
    private static Player Player => Session.Instance.Player;
    private static ReceivedRewardsManager Tally => ReceivedRewardsManager.Instance;

    /// <summary>Rolls a chance in percent, raised by the player's loot bonus.</summary>
    public static bool Drops(float probability) => Rng.Value < probability * Player.LootMultiplier / 100;

    /// <summary>How often each item came up, in the order in which they first did.</summary>
    public static OrderedDictionary<T, int> Draw<T>(int times, Func<T> pick)
        where T : notnull
    {
        OrderedDictionary<T, int> counts = [];
        for (var i = 0; i < times; i++)
        {
            var item = pick();
            counts[item] = counts.GetValueOrDefault(item) + 1;
        }
        return counts;
    }

    public static T? AnyOf<T>(IEnumerable<T> candidates)
        where T : class => candidates.ToList() is [_, ..] list ? list.Random() : null;

    public static void GiveMaterial(string giver, CraftingMaterial material, int amount, bool analytics = true)
    {
        Player.AddCraftingMaterials(material, amount);
        Tally.AddCraftingMaterialReward(giver, material, amount);
        QuestManager.OnCollectCraftingMaterial(material, amount);
        if (analytics)
            Analytics.OnGiveMaterialReward(material, amount, giver);
    }

    /// <summary>For materials that the client rolled, of which the server must be told.</summary>
    public static void GiveRolledMaterials(string giver, IEnumerable<KeyValuePair<CraftingMaterial, int>> counts)
    {
        foreach (var (material, quantity) in counts)
        {
            GiveMaterial(giver, material, quantity);
            Backend.Command("add_crafting_materials", new { material = material.Id, quantity });
        }
    }

    public static void GiveFeederCard(string giver, FeederCard card, int quantity, bool notifyServer)
    {
        Player.AddFeederCard(card, notifyServer, quantity);
        Tally.AddFeederCardReward(giver, card, quantity);
        Analytics.OnGiveFeederCardReward(card, quantity, giver);
    }

    /// <summary>Gives <paramref name="then"/> the card with that id: at once, or when its bundle has come.</summary>
    public static void WithCard(string? id, Action<Card> then)
    {
        var registry = ConfigResourceManager.Instance;
        if (registry.GetResource<Card>(id) is var card && card != null)
            then(card);
        else if (registry.GetOnDemandResources<Card>().Find(resource => resource.Id == id) is { } waiting)
            Session.Instance.StartRoutine(LoadCard(waiting, then));
    }

    private static System.Collections.IEnumerator LoadCard(OnDemandConfigResource resource, Action<Card> then)
    {
        yield return resource.Load(Session.Instance);
        if (resource.GetReference() is var loaded && loaded != null && loaded.TryGet(out Card? card))
            then(card);
    }
}
