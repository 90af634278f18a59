namespace Gauntlore.Server.Tests.Shops;

public sealed class PackSlotTests() : OnePlayerTest(Config)
{
    // The first slot gives a common attack card or a rare wildcard, the second only the card.
    private static readonly string Config =
        ShopTests.Config.TrimEnd()[..^1]
        + """
            ,
              "pair": { "configType": "ShopHeroCardPackConfig", "owner": "shop", "price": 10, "order": 4 },
              "pair-either": { "configType": "HeroCardLootTableConfig", "owner": "pair" },
              "pair-either-card": { "configType": "HeroCardLootTableItemConfig", "owner": "pair-either", "cardType": 0, "rarity": 1, "weight": 1 },
              "pair-either-wild": { "configType": "WildcardLootTableItemConfig", "owner": "pair-either", "rarity": 2, "weight": 1 },
              "pair-card": { "configType": "HeroCardLootTableConfig", "owner": "pair" },
              "pair-card-only": { "configType": "HeroCardLootTableItemConfig", "owner": "pair-card", "cardType": 0, "rarity": 1, "weight": 1 }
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
}
