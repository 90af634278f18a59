namespace Gauntlore.Server.Shops;

/// <summary>
/// Sells a pack. The client rolls the content itself, so the server opens a claim for each of the pack's tables, of
/// one of the cards, wildcards or feeder cards that the table can give; what the client then reports is paid out of
/// those. The extra rewards are the server's to roll and credit.
/// </summary>
internal static class PackSales
{
    private const int Gems = 1;
    private const int Fragments = 2;
    private const string Source = "pack";

    [Command("buy_shop_pack")]
    private static object Buy(Call call, string pack, int currency, bool give_extra_rewards)
    {
        var config = call.Config.Get<ShopPackConfig>(pack);
        call.Require(currency is Gems or Fragments, "Packs are paid in gems or fragments");
        // A pack of materials has a price in gems only.
        var materials = call.Config.TypeOf(pack) == "CraftingMaterialPackConfig";
        call.Require(!materials || currency == Gems, "Material packs are paid in gems");
        call.Require(ShopPacks.SecondsLeft(call, pack) != 0, "The pack is not on sale");
        ShopPacks.CountSale(call, pack);
        Quests.Sightings.Saw(call, Quests.Deeds.BuyCardPack);
        if (config.isFreePack)
        {
            call.Require(ShopPacks.SecondsToNextFree(call, pack, config) == 0, "The free pack is not ready");
            call.State<ShopRecord>().freePacksClaimed[pack] = call.Now;
            Quests.Sightings.Saw(call, Quests.Deeds.OpenFreePack);
        }

        // Free and tutorial packs cost what their config says, which is usually nothing.
        var cost = currency == Gems ? config.price : config.fragmentsPrice;
        if (currency == Gems)
            call.Profile.SpendGems(cost);
        else
            call.Profile.SpendFragments(cost);

        if (materials)
            OpenMaterials(call, pack);
        // A tutorial's pack, which asks for no extras, holds what its lesson names.
        else if (give_extra_rewards || !Onboarding.TutorialPacks.Open(call, pack))
            OpenContent(call, pack);
        var extras = give_extra_rewards ? GiveExtras(call, config) : [];
        if (!extras.ContainsKey(nameof(RewardType.PremiumTimeItem)))
            return new Dictionary<string, object> { ["cost"] = cost, ["extra_rewards"] = extras };
        return new Dictionary<string, object>
        {
            ["cost"] = cost,
            ["extra_rewards"] = extras,
            ["premiumTimeEnd"] = call.Profile.premiumTimeEnd,
            ["premiumTimeRemaining"] = call.Profile.premiumTimeRemaining,
        };
    }

    private static void OpenContent(Call call, string pack)
    {
        var purchase = call.NewId();
        var tables = call.Config.All<LootTableConfig>().Where(table => table.Value.owner == pack).ToList();
        foreach (var ((table, config), index) in tables.Select((table, index) => ((table.Key, table.Value), index)))
        {
            var slot = $"{purchase}:{index}";
            var rows = call.Config.All<LootRowConfig>().Where(row => row.Value.owner == table).ToList();
            if (call.Config.TypeOf(table) == "BoosterCardLootTableConfig")
                OpenStack(call, config, rows.ConvertAll(row => row.Value), slot);
            else
                OpenSlot(call, rows, slot);
        }
    }

    /// <summary>
    /// A pack of materials holds its number of items, or its minimums where they are more, each one of the materials
    /// that the shop sells.
    /// </summary>
    private static void OpenMaterials(Call call, string pack)
    {
        var config = call.Config.Get<MaterialPackConfig>(pack);
        var items = Math.Max(config.quantity, config.materialTypeMinimums.Sum());
        var sold = call
            .Config.All<MaterialKind>()
            .Where(material => material.Value.availableInShop)
            .Select(material => material.Key)
            .ToList();
        if (sold.Count > 0)
            Ledger.Open(call, Source, ClaimKind.Material, "", items, choices: sold);
    }

    /// <summary>One slot of a hero-card pack: one card that its card rows can give, or one wildcard of its rows.</summary>
    private static void OpenSlot(Call call, List<KeyValuePair<string, LootRowConfig>> rows, string slot)
    {
        var kinds = call.Config.All<CardKind>();
        var pool = call
            .Config.Single<ShopConfig>()
            .cards.Where(kinds.ContainsKey)
            .Select(id => new LootTables.CardKind(
                id,
                (int)kinds[id].cardRarity,
                kinds[id].cardType,
                (int)kinds[id].cardElement
            ))
            .ToList();

        List<string> cards = [];
        List<int> wildcardRarities = [];
        foreach (var (id, row) in rows)
        {
            if (call.Config.TypeOf(id) == "WildcardLootTableItemConfig")
                wildcardRarities.Add(row.rarity);
            else
                cards.AddRange(LootTables.Candidates(RowOf(row), pool).Select(card => card.Id));
        }

        var wildcards = call
            .Config.All<WildcardKind>()
            .Where(wildcard => wildcardRarities.Contains((int)wildcard.Value.rarity))
            .Select(wildcard => wildcard.Key)
            .ToList();
        if (cards.Count > 0)
            Ledger.Open(call, Source, ClaimKind.Card, "", choices: [.. cards.Distinct()], slot: slot);
        if (wildcards.Count > 0)
            Ledger.Open(call, Source, ClaimKind.Wildcard, "", choices: wildcards, slot: slot);
    }

    /// <summary>One stack of a booster pack: the table's number of one feeder card of a rarity that its rows give.</summary>
    private static void OpenStack(Call call, LootTableConfig table, List<LootRowConfig> rows, string slot)
    {
        var rarities = rows.ConvertAll(row => row.rarity);
        var excluded = call.Config.Single<ShopConfig>().feederCardsToExclude;
        var feeders = call
            .Config.All<FeederKind>()
            .Where(feeder => rarities.Contains((int)feeder.Value.rarity) && !excluded.Contains(feeder.Key))
            .Select(feeder => feeder.Key)
            .ToList();
        if (feeders.Count > 0)
            Ledger.Open(call, Source, ClaimKind.FeederCard, "", table.quantity, choices: feeders, slot: slot);
    }

    /// <summary>
    /// Each extra reward comes with its chance, in an amount between its bounds, and is credited here, keys and
    /// premium time too: the client only mirrors them.
    /// </summary>
    private static Dictionary<string, int> GiveExtras(Call call, ShopPackConfig pack)
    {
        Dictionary<string, int> given = [];
        foreach (var extra in pack.extraRewards)
        {
            // Experience and fame come with fights, never with a pack.
            if (extra.type is RewardType.ArchetypeExperience or RewardType.CardExperience or RewardType.Fame)
                continue;
            if (call.Random.Next(100) >= extra.percentageChance)
                continue;

            var amount = call.Random.Next(Math.Max(extra.min, 0), Math.Max(extra.max, extra.min) + 1);
            if (amount < 1)
                continue;
            // The client credits a material or a length of time to the first row of its kind, and so does the server.
            var first = pack.extraRewards.First(row => row.type == extra.type);
            if (extra.type == RewardType.PremiumTimeItem)
            {
                if (call.Config.Find<PremiumTimeItemConfig>(first.premiumTimeItem) is not { } item)
                    continue;
                PremiumTimes.Extend(call, item.Seconds * amount);
            }
            else
                RewardGrants.GiveWithKeys(
                    call,
                    new RewardConfig
                    {
                        rewardType = extra.type,
                        baseAmountOffset = amount,
                        craftingMaterial = first.craftingMaterial,
                    },
                    1
                );
            given[extra.type.ToString()] = given.GetValueOrDefault(extra.type.ToString()) + amount;
        }
        return given;
    }

    private static LootTables.Row RowOf(LootRowConfig row) =>
        new(row.weight, row.rarity, row.cardType, row.specificElement ? row.element : null);
}
