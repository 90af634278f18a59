namespace Gauntlore.Server.Tests.Shops;

/// <summary>A pack's window and stock at their edges, and the extra rewards that it rolls.</summary>
public sealed class PackRuleTests() : OnePlayerTest(Config)
{
    // The test clock starts at noon on Monday, 2030-01-07: 1,894,017,600 seconds since 1970.
    private const string Config = """
        {
          "shop": { "configType": "ShopConfig" },
          "hour": { "configType": "ShopHeroCardPackConfig", "owner": "shop", "price": 1, "order": 1 },
          "hour-window": { "configType": "RecurrenceAvailabilityConfig", "owner": "hour", "start": 1894021200000,
                           "durationSeconds": 3600 },
          "pair": { "configType": "ShopHeroCardPackConfig", "owner": "shop", "price": 1, "order": 2 },
          "pair-stock": { "configType": "TimeIntervalLimitConfig", "owner": "pair", "intervalSeconds": 86400, "limit": 2 },
          "once": { "configType": "ShopHeroCardPackConfig", "owner": "shop", "price": 1, "order": 3 },
          "once-stock": { "configType": "TimeIntervalLimitConfig", "owner": "once", "limit": 1 },
          "lucky": { "configType": "ShopHeroCardPackConfig", "owner": "shop", "price": 1, "order": 4,
                     "extraRewards": [{ "type": 0, "percentageChance": 100, "min": 1, "max": 3 },
                                      { "type": 1, "percentageChance": 0, "min": 5, "max": 5 },
                                      { "type": 9, "percentageChance": 100, "min": 0, "max": 0 },
                                      { "type": 5, "percentageChance": 100, "craftingMaterial": "rune", "min": 1, "max": 1 },
                                      { "type": 5, "percentageChance": 100, "craftingMaterial": "crystal", "min": 2, "max": 2 }] },
          "rune": { "configType": "CraftingMaterialConfig" },
          "crystal": { "configType": "CraftingMaterialConfig" }
        }
        """;

    private JsonNode Shop => Player.Get("v1/player/shop").Json;

    private void IsRefused(string pack) =>
        Player.IsRefused(
            "buy_shop_pack",
            new
            {
                pack,
                currency = 1,
                give_extra_rewards = true,
            }
        );

    private JsonNode Buy(string pack) =>
        Player.Send(
            "buy_shop_pack",
            new
            {
                pack,
                currency = 1,
                give_extra_rewards = true,
            }
        );

    private long? HourLeft() =>
        Shop["cardPacksSecondsLeft"]?["hour"] is { } left && Shop.Items("cardPacks").Any(id => (string)id! == "hour")
            ? left.GetValue<long>()
            : null;

    /// <summary>Seconds from the test's start, and the seconds of its window that the read shows then (none: off sale).</summary>
    public static TheoryData<int, long?> HourWindow =>
        new()
        {
            { 3599, null },
            { 3600, 3600 },
            { 7199, 1 },
            { 7200, null },
        };

    /// <summary>A window without a period is open from its start, to the second, for its length and then never again.</summary>
    [Theory]
    [MemberData(nameof(HourWindow))]
    public void AWindowOpensAtItsStartAndShutsAfterItsLength(int seconds, long? left)
    {
        Player.Edit(call => call.Profile.gems = 10);
        Server.Clock.Advance(TimeSpan.FromSeconds(seconds));

        Assert.Equal(left, HourLeft());
        if (left == null)
            IsRefused("hour");
        else
            Assert.Equal(1, Buy("hour").Int("cost"));
    }

    [Fact]
    public void ALimitHoldsThroughItsIntervalAndOneWithoutAnIntervalHoldsForGood()
    {
        Player.Edit(call => call.Profile.gems = 100);
        Buy("pair");
        Assert.Equal(1, Shop.Object("cardPacksLeft").Int("pair"));
        Buy("pair");
        IsRefused("pair");
        Buy("once");
        IsRefused("once");

        // An hour on it is the same day, and the next day's stock is whole again, for two more.
        Server.Clock.Advance(TimeSpan.FromHours(1));
        Assert.Equal("""{"pair":0,"once":0}""", Shop.Object("cardPacksLeft").ToJsonString());
        IsRefused("pair");
        Server.Clock.Advance(TimeSpan.FromHours(11));
        Buy("pair");
        Buy("pair");
        IsRefused("pair");

        Server.Clock.Advance(TimeSpan.FromDays(30));
        Assert.Equal("""{"pair":2,"once":0}""", Shop.Object("cardPacksLeft").ToJsonString());
        IsRefused("once");
        Assert.Equal(100 - 5, Player.Read(call => call.Profile.gems));
    }

    /// <summary>
    /// Each extra comes in an amount between its bounds, both included; one of no chance or of nothing never comes;
    /// materials go to the first row of their kind, as the client credits them.
    /// </summary>
    [Fact]
    public void AnExtraIsRolledWithinItsBoundsAndAMaterialGoesToTheFirstRowOfItsKind()
    {
        Player.Edit(call => (call.Profile.gems, call.Profile.gold) = (100, 0));
        HashSet<int> golds = [];
        var total = 0;
        for (var pack = 0; pack < 30; pack++)
        {
            var extras = Buy("lucky").Object("extra_rewards");
            Assert.Equal(["CraftingMaterial", "Gold"], extras.Select(extra => extra.Key).Order());
            Assert.Equal(3, extras.Int("CraftingMaterial"));
            golds.Add(extras.Int("Gold"));
            total += extras.Int("Gold");
        }

        Assert.Equal([1, 2, 3], golds.Order());
        Assert.Equal(
            (70, total, 90, 0, 0),
            Player.Read(call =>
                (
                    call.Profile.gems,
                    call.Profile.gold,
                    call.Profile.craftingMaterials.GetValueOrDefault("rune"),
                    call.Profile.craftingMaterials.GetValueOrDefault("crystal"),
                    call.Profile.fragments
                )
            )
        );
    }

    private const string Chances = """
        {
          "shop": { "configType": "ShopConfig" },
          "even": { "configType": "ShopHeroCardPackConfig", "owner": "shop", "price": 1,
                    "extraRewards": [{ "type": 0, "percentageChance": 50, "min": 1, "max": 1 },
                                     { "type": 1, "percentageChance": 0, "min": 1, "max": 1 }] }
        }
        """;

    /// <summary>Dice that always roll the same, within the bound asked, and the least of a range.</summary>
    private sealed class Rolls(int roll) : Random
    {
        public override int Next(int maxValue) => Math.Min(roll, maxValue - 1);

        public override int Next(int minValue, int maxValue) => minValue;
    }

    /// <summary>An extra comes on a roll of the hundred below its chance, not on one at it; one of no chance never.</summary>
    [Theory]
    [InlineData(0, """{"Gold":1}""")]
    [InlineData(49, """{"Gold":1}""")]
    [InlineData(50, "{}")]
    public void AnExtraComesOnARollBelowItsChance(int roll, string extras)
    {
        using var server = new TestServer(GameJson.Parse(Chances), random: new Rolls(roll));
        var player = server.NewPlayer();
        player.Edit(call => call.Profile.gems = 1);

        var bought = player.Send(
            "buy_shop_pack",
            new
            {
                pack = "even",
                currency = 1,
                give_extra_rewards = true,
            }
        );

        Assert.Equal(extras, bought.Object("extra_rewards").ToJsonString());
    }
}
