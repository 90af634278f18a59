/*
 * Checks which claims an object's loot leaves in the ledger, and how the ledger tells claims
 * apart. Each test works inside one Player.Read call: it opens claims through Loot or Ledger,
 * reads them back with Ledger.Left in that same call, and returns the result to be asserted
 * outside. The two loot tests turn the ledger into one line of text with the Left helper, which
 * walks the fixed lists Kinds and Items, so an expected string can show only what those lists
 * name. The ledger test opens its claims by hand and uses none of the loot in the config.
 */
namespace Gauntlore.Server.Tests.Rewards;

/// <summary>What an object's loot lets the player claim by the commands of the items, and how the ledger keeps it.</summary>
public sealed class LootClaimTests() : OnePlayerTest(Config)
{
    /// <summary>
    /// The carrier ties each reward to its object. The three runes differ only in their
    /// availability flags, so a roll from too wide a pool would show. Tide shares ember's rarity
    /// but not its element, which leaves ember as the one match for chest-embers. The entries
    /// box-drawn, which lacks giveSpecificCard, and other-card, on another carrier, would both
    /// raise the count of slash if they were opened.
    /// </summary>
    private const string Config = """
        {
          "slash": { "configType": "CardConfig" },
          "scrap": { "configType": "FeederCardConfig" },
          "rune": { "configType": "CraftingMaterialConfig", "materialType": 1, "availableInShop": true, "availableInRandomRewards": true },
          "hidden-rune": { "configType": "CraftingMaterialConfig", "materialType": 1, "availableInShop": true },
          "unsold-rune": { "configType": "CraftingMaterialConfig", "materialType": 1, "availableInRandomRewards": true },
          "crystal": { "configType": "CraftingMaterialConfig", "materialType": 0, "availableInShop": true, "availableInRandomRewards": true },
          "dust": { "configType": "CraftingMaterialConfig", "materialType": 2, "rarity": 0, "element": 1, "availableInShop": true, "availableInRandomRewards": true },
          "ember": { "configType": "CraftingMaterialConfig", "materialType": 2, "rarity": 2, "element": 1, "availableInShop": true, "availableInRandomRewards": true },
          "tide": { "configType": "CraftingMaterialConfig", "materialType": 2, "rarity": 2, "element": 2, "availableInShop": true, "availableInRandomRewards": true },
          "chest-key": { "configType": "RewardConfig", "carrier": "chest", "rewardType": 7, "baseAmountOffset": 1 },
          "chest-pit": { "configType": "RewardConfig", "carrier": "chest", "rewardType": 6, "baseAmountOffset": 1 },
          "chest-gold": { "configType": "RewardConfig", "carrier": "chest", "rewardType": 0, "baseAmountOffset": 1 },
          "chest-drops": { "configType": "DropRateBasedRewardConfig", "carrier": "chest", "max": 2,
                           "dropRates": [{ "reward": "scrap" }, { "reward": "rune" }] },
          "chest-runes": { "configType": "PreviewableCraftingMaterialRewardConfig", "carrier": "chest", "quantity": 3, "materialType": 1 },
          "chest-embers": { "configType": "PreviewableCraftingMaterialRewardConfig", "carrier": "chest", "quantity": 1, "materialType": 2,
                            "rarity": 2, "specificElement": true, "element": 1 },
          "box-dust": { "configType": "PreviewableCraftingMaterialRewardConfig", "carrier": "box", "quantity": 5, "materialType": 2 },
          "box-crystals": { "configType": "PreviewableCraftingMaterialRewardConfig", "carrier": "box", "quantity": 1, "materialType": 0 },
          "box-card": { "configType": "PreviewableCardRewardConfig", "carrier": "box", "giveSpecificCard": true, "card": "slash", "quantity": 2 },
          "box-drawn": { "configType": "PreviewableCardRewardConfig", "carrier": "box", "card": "slash", "quantity": 5 },
          "box-feeder": { "configType": "PreviewableFeederCardRewardConfig", "carrier": "box", "giveSpecificCard": true, "card": "scrap", "quantity": 4 },
          "other-card": { "configType": "PreviewableCardRewardConfig", "carrier": "other", "giveSpecificCard": true, "card": "slash", "quantity": 7 }
        }
        """;

    /// <summary>
    /// Each with what was opened of an object (times, and whether its keys are the giver's), and the claims then left:
    /// its keys, its drop tables' most of each item, and its materials rolled from the kinds on sale that random
    /// rewards may give.
    /// </summary>
    [Theory]
    [InlineData(
        "chest",
        1,
        true,
        "Key chest-key 1, Key chest-pit 1, FeederCard scrap 2, Material rune 5, Material ember 1"
    )]
    [InlineData(
        "chest",
        2,
        true,
        "Key chest-key 2, Key chest-pit 2, FeederCard scrap 4, Material rune 10, Material ember 2"
    )]
    [InlineData("chest", 1, false, "FeederCard scrap 2, Material rune 5, Material ember 1")]
    [InlineData("box", 1, true, "Material crystal 1, Material dust 5")]
    [InlineData("nothing", 1, true, "")]
    public void AnObjectsItemsAreOpenedAsOftenAsItsTablesCanDrawThem(
        string carrier,
        int times,
        bool keys,
        string claims
    )
    {
        var left = Player.Read(call =>
        {
            // One opening of the chest gives rune 2 from the drop table's max and 3 from
            // chest-runes, so 5, and two openings give 10. The gold reward opens no claim, and
            // box-dust, which sets no rarity, reaches the dust of rarity 0 but neither ember nor
            // tide.
            Loot.OpenItemClaims(call, "test", carrier, times, keys);
            return Left(call);
        });

        Assert.Equal(claims, left);
    }

    [Fact]
    public void OnlyTheCardsThatAnObjectNamesToGiveAreOpened()
    {
        var left = Player.Read(call =>
        {
            Loot.OpenNamedCardClaims(call, "test", "box");
            return Left(call);
        });

        // The 4 comes from box-feeder and the 2 from box-card; counting box-drawn as well would
        // make slash 7. Feeder cards come first because Kinds lists them first.
        Assert.Equal("FeederCard scrap 4, Card slash 2", left);
    }

    /// <summary>Claims are kept apart by their source, kind, what and loot, and a count short of one opens nothing.</summary>
    [Fact]
    public void ClaimsOfAnotherSourceKindOrLootStayApart()
    {
        var (closed, taken) = Player.Read(call =>
        {
            Ledger.Open(call, "run", ClaimKind.Key, "rat");
            Ledger.Open(call, "run", ClaimKind.Material, "rat");
            Ledger.Open(call, "run", ClaimKind.Kill, "rat", rewards: ["tooth"]);
            Ledger.Open(call, "quest", ClaimKind.Kill, "rat", rewards: ["tooth"]);
            Ledger.Open(call, "run", ClaimKind.Kill, "rat", rewards: ["tooth", "tail"]);
            Ledger.Open(call, "run", ClaimKind.Kill, "bat", count: -1);
            Ledger.Open(call, "run", ClaimKind.Kill, "bat", count: 0);
            Ledger.Open(call, "run", ClaimKind.Kill, "bat", count: 2);
            // These counts are read before anything is taken or closed. Left is given no source or
            // rewards, so the rat's three kill claims of one each add up to 3, while the bat keeps
            // only the 2 of its last opening.
            var closed = (
                Ledger.Left(call, ClaimKind.Kill, "rat"),
                Ledger.Left(call, ClaimKind.Key, "rat"),
                Ledger.Left(call, ClaimKind.Material, "rat"),
                Ledger.Left(call, ClaimKind.Kill, "bat")
            );
            // The take must fall on a claim of the run, not on the quest's, whose loot has no
            // tail. Had it used up the quest's claim, closing the run would leave 0 instead of 1.
            Ledger.Take(call, ClaimKind.Kill, "rat", rewards: ["tail"]);
            Ledger.Close(call, "run");
            return (closed, Ledger.Left(call, ClaimKind.Kill, "rat"));
        });

        Assert.Equal((3, 1, 1, 2), closed);
        Assert.Equal(1, taken);
    }

    private static readonly ClaimKind[] Kinds =
    [
        ClaimKind.Key,
        ClaimKind.FeederCard,
        ClaimKind.Card,
        ClaimKind.Material,
    ];

    /// <summary>
    /// The order here is the order within each kind in the expected strings. An item left out would
    /// go unnoticed, so hidden-rune, unsold-rune and tide are listed although no case expects them:
    /// a wrong claim on one then fails the test.
    /// </summary>
    private static readonly string[] Items =
    [
        "chest-key",
        "chest-pit",
        "chest-gold",
        "slash",
        "scrap",
        "rune",
        "hidden-rune",
        "unsold-rune",
        "crystal",
        "dust",
        "ember",
        "tide",
    ];

    private static string Left(Call call) =>
        string.Join(
            ", ",
            from kind in Kinds
            from item in Items
            let left = Ledger.Left(call, kind, item)
            where left != 0
            select $"{kind} {item} {left}"
        );
}
