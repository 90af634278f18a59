/*
 * Buys crafting material packs with gems and then has the player claim the materials by separate
 * commands. A purchase takes the price at once and leaves an allowance, which each accepted
 * add_crafting_materials draws down. The tests therefore buy first, try claims that break the
 * rules, then spend the allowance and try once more.
 */
namespace Gauntlore.Server.Tests.Shops;

public sealed class MaterialPackTests() : OnePlayerTest(Config)
{
    /// <summary>
    /// The relic lacks the availableInShop flag that crystal and rune carry, so it stands for a
    /// material outside the shop's range.
    /// </summary>
    private const string Config = """
        {
          "shop": { "configType": "ShopConfig" },
          "materials": { "configType": "CraftingMaterialPackConfig", "owner": "shop", "price": 60, "quantity": 3,
                         "materialTypeMinimums": [1, 1] },
          "kit": { "configType": "CraftingMaterialPackConfig", "owner": "shop", "price": 10, "quantity": 1,
                   "materialTypeMinimums": [1, 2] },
          "crystal": { "configType": "CraftingMaterialConfig", "materialType": 0, "availableInShop": true },
          "rune": { "configType": "CraftingMaterialConfig", "materialType": 1, "availableInShop": true },
          "relic": { "configType": "CraftingMaterialConfig", "materialType": 2 }
        }
        """;

    private static object Pack(int currency = 1) =>
        new
        {
            pack = "materials",
            currency,
            give_extra_rewards = true,
        };

    /// <summary>
    /// Refused claims take nothing from the allowance: after relic and four runes are turned away,
    /// two runes and one crystal still make up the full three.
    /// </summary>
    [Fact]
    public void AMaterialPackChargesGemsAndLetsTheClientClaimItsNumberOfMaterialsThatTheShopSells()
    {
        Player.Edit(call => (call.Profile.gems, call.Profile.fragments) = (70, 100));
        Assert.Contains("materials", Player.Get("v1/player/shop").Json.Items("cardPacks").Select(id => (string)id!));

        var bought = Player.Send("buy_shop_pack", Pack());

        Assert.Equal(60, bought.Int("cost"));
        Assert.Equal("{}", bought.Object("extra_rewards").ToJsonString());
        Player.IsRefused("add_crafting_materials", new { material = "relic", quantity = 1 });
        Player.IsRefused("add_crafting_materials", new { material = "rune", quantity = 4 });
        Player.Send("add_crafting_materials", new { material = "rune", quantity = 2 });
        Player.Send("add_crafting_materials", new { material = "crystal", quantity = 1 });
        // 2 + 1 has used up the three, so even a single crystal is too many.
        Player.IsRefused("add_crafting_materials", new { material = "crystal", quantity = 1 });
        var record = Player.Record;
        Assert.Equal(
            (10, 2, 1),
            (
                record.Int("gems"),
                record.Object("craftingMaterials").Int("rune"),
                record.Object("craftingMaterials").Int("crystal")
            )
        );
    }

    /// <summary>Minimums that come to more than the pack's number are what it holds.</summary>
    [Fact]
    public void APackWhoseMinimumsComeToMoreThanItsNumberHoldsTheirSum()
    {
        Player.Edit(call => call.Profile.gems = 10);
        Player.Send(
            "buy_shop_pack",
            new
            {
                pack = "kit",
                currency = 1,
                give_extra_rewards = false,
            }
        );

        Player.IsRefused("add_crafting_materials", new { material = "rune", quantity = 4 });
        // The minimums 1 + 2 make three, above the quantity of 1. They set the total only: three
        // runes pass although one of the minimums is for crystal's type.
        Player.Send("add_crafting_materials", new { material = "rune", quantity = 3 });
        Player.IsRefused("add_crafting_materials", new { material = "crystal", quantity = 1 });
    }

    [Fact]
    public void AMaterialPackCannotBePaidInFragmentsNorWithoutTheGems()
    {
        // 59 gems are one short of 60, while 100 fragments would cover that number, so the
        // fragment refusal is not for an empty purse.
        Player.Edit(call => (call.Profile.gems, call.Profile.fragments) = (59, 100));
        var before = Player.Record.ToJsonString();

        Player.IsRefused("buy_shop_pack", Pack(currency: 2));
        Player.IsRefused("buy_shop_pack", Pack());

        Assert.Equal(before, Player.Record.ToJsonString());
        // A refused purchase must leave no allowance behind either.
        Player.IsRefused("add_crafting_materials", new { material = "rune", quantity = 1 });
    }
}
