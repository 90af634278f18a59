/*
 * Follows store items from offer to purchase through the server's own requests, on a clock that
 * the tests move. Reading the shop offers the items and returns a time stamp for each, and a
 * discount runs from that first offer, so each test reads the shop before it advances the clock.
 * Purchases go through "gem_purchase", and the stored profile is read at the end to show what was
 * charged and given.
 */
namespace Gauntlore.Server.Tests.Shops;

public sealed class StoreItemTests() : OnePlayerTest(Config)
{
    /// <summary>
    /// The times fall apart on purpose: the discount lasts 3600 seconds and "week" stays on sale
    /// for 7200, so an hour and a half ends only the first, and three hours end both.
    /// </summary>
    private const string Config = """
        {
          "pack": { "configType": "StoreItemConfig", "carrier": "pack", "order": 1 },
          "pack-price": { "configType": "GemPurchaseConfig", "carrier": "pack", "cost": 200 },
          "pack-discount": { "configType": "DiscountConfig", "carrier": "pack", "totalSeconds": 3600, "discountedCost": 120 },
          "pack-card": { "configType": "RewardContainerConfig", "carrier": "pack", "type": 1, "quantity": 2, "rewardId": "slash" },
          "pack-gold": { "configType": "RewardContainerConfig", "carrier": "pack", "type": 0, "quantity": 1, "rewardId": "gold" },
          "pack-gold-reward": { "configType": "RewardConfig", "carrier": "pack", "rewardType": 0, "baseAmountOffset": 500 },
          "pack-scrap": { "configType": "RewardContainerConfig", "carrier": "pack", "type": 2, "quantity": 3, "rewardId": "scrap" },
          "legend": { "configType": "StoreItemConfig", "carrier": "legend", "oneOff": true, "order": 2 },
          "legend-price": { "configType": "GemPurchaseConfig", "carrier": "legend", "cost": 50 },
          "week": { "configType": "StoreItemConfig", "carrier": "week", "order": 3 },
          "week-price": { "configType": "GemPurchaseConfig", "carrier": "week", "cost": 10 },
          "week-time": { "configType": "StoreItemDurationConfig", "carrier": "week", "totalSeconds": 7200 },
          "slash": { "configType": "CardConfig", "cardType": 0, "cardRarity": 1, "cardElement": 2 },
          "gold": { "configType": "RewardConfig", "rewardType": 0, "baseAmountOffset": 500 },
          "scrap": { "configType": "FeederCardConfig", "rarity": 2 }
        }
        """;

    /// <summary>
    /// Asks the server anew at each use, so a value to be compared later has to be kept, as
    /// "stamps" is.
    /// </summary>
    private JsonNode Shop => Player.Get("v1/player/shop").Json;

    [Fact]
    public void TheDiscountRunsFromTheFirstOfferThenTheItemCostsItsFullPriceAndGivesAllItHolds()
    {
        Player.Edit(call => (call.Profile.gems, call.Profile.gold) = (1000, 0));
        var stamps = Shop["storeItemTimeStamps"]!;
        Assert.Equal(["pack", "legend", "week"], stamps.AsObject().Select(item => item.Key));
        Assert.Equal("pack", (string)Shop["storeItemToShowFromSideButton"]!);

        var bought = Player.Send("gem_purchase", new { purchase_id = "pack-price", store_item_id = "pack" });
        Assert.Equal(120, bought.Int("gems"));
        Assert.Equal(2, bought["added_cards"]!.AsArray().Count);

        Server.Clock.Advance(TimeSpan.FromHours(1.5));
        // The stamp stays: the discount has ended, and the item is on sale at full price.
        Assert.Equal(stamps["pack"]!.GetValue<long>(), Shop["storeItemTimeStamps"]!["pack"]!.GetValue<long>());
        Assert.Null(Shop["storeItemToShowFromSideButton"]);
        Assert.Equal(
            200,
            Player.Send("gem_purchase", new { purchase_id = "pack-price", store_item_id = "pack" }).Int("gems")
        );

        var (gems, gold, cards, scraps) = Player.Read(call =>
            (
                call.Profile.gems,
                call.Profile.gold,
                call.Rows<OwnedCard>().All().Values.Count(card => card.configId == "slash"),
                call.Profile.feederCardsMap.GetValueOrDefault("scrap")
            )
        );
        // 1000 gems less 120 and 200 leave 680; two packs give 2 x 500 gold and 2 x 3 scraps.
        Assert.Equal((680, 1000, 6), (gems, gold, scraps));
        // Two packs of two cards make four; a lower bound, because the count takes in every
        // "slash" card the player owns.
        Assert.True(cards >= 4);
    }

    [Fact]
    public void WhatIsNotOnSaleOrCannotBePaidIsRefusedAndNothingApplied()
    {
        Player.Edit(call => call.Profile.gems = 60);
        Player.Send("gem_purchase", new { purchase_id = "legend-price", store_item_id = "legend" });
        // A one-off item leaves the shop once bought. This reading also offers "week", whose time
        // on sale then runs out in the three hours below.
        Assert.Null(Shop["storeItemTimeStamps"]!["legend"]);
        Player.IsRefused("gem_purchase", new { purchase_id = "legend-price", store_item_id = "legend" });
        Player.IsRefused("gem_purchase", new { purchase_id = "legend-price", store_item_id = "pack" });
        Player.IsRefused("gem_purchase", new { purchase_id = "pack-price", store_item_id = "pack" });
        Player.IsRefused("gem_purchase", new { purchase_id = "nothing", store_item_id = "nothing" });

        Server.Clock.Advance(TimeSpan.FromHours(3));
        Assert.Null(Shop["storeItemTimeStamps"]!["week"]);
        // The 10 gems left of 60 would pay for this item exactly, so the refusal comes from its
        // time on sale and not from its price.
        Player.IsRefused("gem_purchase", new { purchase_id = "week-price", store_item_id = "week" });
        Assert.Equal(10, Player.Read(call => call.Profile.gems));
    }
}
