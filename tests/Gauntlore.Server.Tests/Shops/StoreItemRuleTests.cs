namespace Gauntlore.Server.Tests.Shops;

/// <summary>Which store items are on sale at their edges, which the side button shows, and what each costs.</summary>
public sealed class StoreItemRuleTests() : OnePlayerTest(Config)
{
    /// <summary>The test server's clock at its start, in milliseconds since 1970.</summary>
    private const long Start = 1_894_017_600_000;

    // Five items on sale at most, by their order.
    private const string Config = """
        {
          "shop": { "configType": "ShopConfig", "maxStoreItems": 5 },
          "soon": { "configType": "StoreItemConfig", "carrier": "soon", "order": 1 },
          "soon-price": { "configType": "GemPurchaseConfig", "carrier": "soon", "cost": 100 },
          "soon-discount": { "configType": "DiscountConfig", "carrier": "soon", "totalSeconds": 600, "discountedCost": 60 },
          "long": { "configType": "StoreItemConfig", "carrier": "long", "order": 2 },
          "long-price": { "configType": "GemPurchaseConfig", "carrier": "long", "cost": 300 },
          "long-discount": { "configType": "DiscountConfig", "carrier": "long", "totalSeconds": 3600, "discountedCost": 200 },
          "window": { "configType": "StoreItemConfig", "carrier": "window", "order": 3 },
          "window-price": { "configType": "GemPurchaseConfig", "carrier": "window", "cost": 5 },
          "window-dates": { "configType": "DateAvailabilityConfig", "carrier": "window", "start": 1894017600000, "end": 1894021200000 },
          "ahead": { "configType": "StoreItemConfig", "carrier": "ahead", "order": 5 },
          "ahead-price": { "configType": "GemPurchaseConfig", "carrier": "ahead", "cost": 5 },
          "ahead-dates": { "configType": "DateAvailabilityConfig", "carrier": "ahead", "start": 1894017600001 },
          "hour": { "configType": "StoreItemConfig", "carrier": "hour", "order": 4 },
          "hour-price": { "configType": "GemPurchaseConfig", "carrier": "hour", "cost": 5 },
          "hour-time": { "configType": "StoreItemDurationConfig", "carrier": "hour", "totalSeconds": 3600 },
          "late": { "configType": "StoreItemConfig", "carrier": "late", "order": 6 },
          "late-price": { "configType": "GemPurchaseConfig", "carrier": "late", "cost": 5 },
          "more": { "configType": "StoreItemConfig", "carrier": "more", "order": 7 },
          "more-price": { "configType": "GemPurchaseConfig", "carrier": "more", "cost": 5 }
        }
        """;

    private List<string> OnSale() =>
        [.. Player.Get("v1/player/shop").Json["storeItemTimeStamps"]!.AsObject().Select(item => item.Key)];

    private string? SideItem() => (string?)Player.Get("v1/player/shop").Json["storeItemToShowFromSideButton"];

    private long SideSeconds() => Player.Get("v1/player/shop").Json.Long("storeItemToShowFromSideButtonSecondsLeft");

    private int Buy(string item) =>
        Player.Send("gem_purchase", new { purchase_id = $"{item}-price", store_item_id = item }).Int("gems");

    [Fact]
    public void ADateWindowOpensAtItsStartAndShutsAtItsEndATimeOnSaleEndsToTheMillisecondAndTheCapCounts()
    {
        // The window has opened this very millisecond and "ahead" opens the next; the cap leaves the last out.
        Assert.Equal(["soon", "long", "window", "hour", "late"], OnSale());

        Server.Clock.Advance(TimeSpan.FromMilliseconds(1));
        Assert.Equal(["soon", "long", "window", "hour", "ahead"], OnSale());

        Server.Clock.Advance(TimeSpan.FromMilliseconds(3_600_000 - 2));
        Assert.Equal(["soon", "long", "window", "hour", "ahead"], OnSale());

        // The window's end and the hour's time on sale are both up at this millisecond.
        Server.Clock.Advance(TimeSpan.FromMilliseconds(1));
        Assert.Equal(["soon", "long", "ahead", "late", "more"], OnSale());
    }

    [Fact]
    public void TheSideButtonShowsTheDiscountWithTheLeastTimeLeftAndADiscountCostsLessToItsLastSecond()
    {
        Player.Edit(call => call.Profile.gems = 10_000);
        Assert.Equal(("soon", 600L), (SideItem(), SideSeconds()));

        Server.Clock.Advance(TimeSpan.FromSeconds(599));
        Assert.Equal(("soon", 1L), (SideItem(), SideSeconds()));
        Assert.Equal(60, Buy("soon"));

        Server.Clock.Advance(TimeSpan.FromSeconds(1));
        // Its discount over, the other's is the one left.
        Assert.Equal("long", SideItem());
        Assert.Equal(100, Buy("soon"));
        Assert.Equal(200, Buy("long"));
    }

    [Fact]
    public void ThePriceOfAnotherItemIsRefused()
    {
        Player.Edit(call => call.Profile.gems = 10_000);
        // Offered now, so that the discounts are over by the purchase and each item costs its full price.
        Assert.Contains("long", OnSale());
        Server.Clock.Advance(TimeSpan.FromHours(2));

        Player.IsRefused("gem_purchase", new { purchase_id = "window-price", store_item_id = "long" });
        Player.IsRefused("gem_purchase", new { purchase_id = "soon-price", store_item_id = "long" });
        Assert.Equal(10_000, Player.Read(call => call.Profile.gems));
        Assert.Equal(300, Buy("long"));
    }
}
