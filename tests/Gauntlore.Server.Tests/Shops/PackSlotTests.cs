namespace Gauntlore.Server.Tests.Shops;

public sealed class PackSlotTests() : OnePlayerTest(Config)
{
    // The first slot gives a common attack card or a rare wildcard, the second only the card. The bare packs' tables
    // name what the shop does not hold: a card or wildcard of no rarity sold, a feeder card of none, no material sold.
    private static readonly string Config =
        ShopTests.Config.TrimEnd()[..^1]
        + """
            ,
              "pair": { "configType": "ShopHeroCardPackConfig", "owner": "shop", "price": 10, "order": 4 },
              "pair-either": { "configType": "HeroCardLootTableConfig", "owner": "pair" },
              "pair-either-card": { "configType": "HeroCardLootTableItemConfig", "owner": "pair-either", "cardType": 0, "rarity": 1, "weight": 1 },
              "pair-either-wild": { "configType": "WildcardLootTableItemConfig", "owner": "pair-either", "rarity": 2, "weight": 1 },
              "pair-card": { "configType": "HeroCardLootTableConfig", "owner": "pair" },
              "pair-card-only": { "configType": "HeroCardLootTableItemConfig", "owner": "pair-card", "cardType": 0, "rarity": 1, "weight": 1 },
              "bare": { "configType": "ShopHeroCardPackConfig", "owner": "shop", "price": 1, "order": 5 },
              "bare-slot": { "configType": "HeroCardLootTableConfig", "owner": "bare" },
              "bare-card": { "configType": "HeroCardLootTableItemConfig", "owner": "bare-slot", "cardType": 0, "rarity": 4, "weight": 1 },
              "bare-wild": { "configType": "WildcardLootTableItemConfig", "owner": "bare-slot", "rarity": 4, "weight": 1 },
              "bare-booster": { "configType": "ShopBoosterCardPackConfig", "owner": "shop", "price": 1, "order": 6 },
              "bare-stack": { "configType": "BoosterCardLootTableConfig", "owner": "bare-booster", "quantity": 2 },
              "bare-feeder": { "configType": "BoosterCardLootTableItemConfig", "owner": "bare-stack", "rarity": 4, "weight": 1 },
              "bare-kit": { "configType": "CraftingMaterialPackConfig", "owner": "shop", "price": 1, "quantity": 2 }
            }
            """;

    [Fact]
    public void AGrantFindsTheSlotThatLeavesRoomForTheNextWhicheverOrderTheyCome()
    {
        Player.Edit(call => call.Profile.gems = 20);
        foreach (var wildcardFirst in new[] { false, true })
        {
            Player.Send(
                "buy_shop_pack",
                new
                {
                    pack = "pair",
                    currency = 1,
                    give_extra_rewards = false,
                }
            );
            var card = new { card = new { id = Guid.NewGuid().ToString(), configId = "slash" } };
            var wildcard = new { card = "wild-rare", quantity = 1 };
            if (wildcardFirst)
                Player.Send("add_wildcard", wildcard);
            Player.Send("add_card_to_collection", card);
            if (!wildcardFirst)
                Player.Send("add_wildcard", wildcard);

            // Both slots are spent: nothing more of the pack may be claimed.
            Player.IsRefused(
                "add_card_to_collection",
                new { card = new { id = Guid.NewGuid().ToString(), configId = "slash" } }
            );
            Player.IsRefused("add_wildcard", wildcard);
        }
        Assert.Equal(2, Player.Record.Object("wildcards").Int("wild-rare"));
    }

    /// <summary>A pack whose table can give nothing that the shop holds opens no claim that nothing could ever take.</summary>
    [Theory]
    [InlineData("bare")]
    [InlineData("bare-booster")]
    [InlineData("bare-kit")]
    public void ATableThatCanGiveNothingOpensNoClaim(string pack)
    {
        Player.Edit(call => call.Profile.gems = 1);
        Player.Send(
            "buy_shop_pack",
            new
            {
                pack,
                currency = 1,
                give_extra_rewards = false,
            }
        );

        Assert.Equal(0, Player.Read(call => Enum.GetValues<ClaimKind>().Sum(kind => Ledger.Left(call, kind, ""))));
        Assert.Equal(0, Player.Record.Int("gems"));
    }
}
