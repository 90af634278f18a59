/*
 * Buys premium time in each of its units and currencies and follows it as the server's clock
 * moves. A purchase adds its length to the time still left, or counts from now once the old time
 * has run out. Replies, the shop read and the player's record all give the seconds remaining,
 * while the end is a moment in milliseconds.
 */
namespace Gauntlore.Server.Tests.Shops;

public sealed class PremiumTimeTests() : OnePlayerTest(Config)
{
    /// <summary>
    /// Unit 0 counts days, 1 hours and 2 minutes; currency 0 is gold, 1 gems and 2 fragments. So
    /// "hours" is 3 * 3600 = 10800 seconds for 2500 gold.
    /// </summary>
    private const string Config = """
        {
          "hours": { "configType": "PremiumTimeItemConfig", "unit": 1, "duration": 3, "currency": 0, "price": 2500 },
          "day": { "configType": "PremiumTimeItemConfig", "unit": 0, "duration": 1, "currency": 1, "price": 40 },
          "minutes": { "configType": "PremiumTimeItemConfig", "unit": 2, "duration": 30, "currency": 2, "price": 120 }
        }
        """;

    [Fact]
    public void BoughtTimeRunsOnFromWhatIsLeftAndIsCountedDownByTheServersClock()
    {
        Player.Edit(call => (call.Profile.gold, call.Profile.gems) = (3000, 40));
        var first = Player.Send("buy_premium_time", new { premiumTimeItem = "hours" });
        Assert.Equal((2500, 10800), (first.Int("cost"), first.Long("premiumTimeRemaining")));

        Server.Clock.Advance(TimeSpan.FromHours(1));
        var shop = Player.Get("v1/player/shop").Json;
        // One of the three hours has passed: 10800 - 3600 = 7200. The end checked next stays where
        // the purchase put it.
        Assert.Equal(7200, shop.Long("premiumTimeRemaining"));
        Assert.Equal(1_894_017_600_000 + 10_800_000, shop.Long("premiumTimeEnd"));
        var second = Player.Send("buy_premium_time", new { premiumTimeItem = "day" });
        // The day is added to the two hours left, 93600 seconds in all, rather than replacing
        // them.
        Assert.Equal(7200 + 86400, second.Long("premiumTimeRemaining"));
        Assert.Equal(7200 + 86400, Player.Record.Long("premiumTimeRemaining"));
        Assert.Equal((500, 0), Player.Read(call => (call.Profile.gold, call.Profile.gems)));

        // The first day took all 40 gems, so this refusal is for the price; the next is for an
        // unknown item.
        Player.IsRefused("buy_premium_time", new { premiumTimeItem = "day" });
        Player.IsRefused("buy_premium_time", new { premiumTimeItem = "nothing" });
    }

    /// <summary>Each item in its own unit and currency, the purse at exactly its price: the others are not touched.</summary>
    [Theory]
    [InlineData("hours", 10800, 0, 100, 200)]
    [InlineData("day", 86400, 2500, 0, 200)]
    [InlineData("minutes", 1800, 2500, 100, 0)]
    public void AnItemCostsItsPriceInItsCurrencyAndLastsItsUnits(
        string item,
        long seconds,
        int gold,
        int gems,
        int fragments
    )
    {
        // The two currencies that do not pay start above zero, so a charge to the wrong one would
        // show.
        Player.Edit(call =>
            (call.Profile.gold, call.Profile.gems, call.Profile.fragments) = item switch
            {
                "hours" => (2500, 100, 200),
                "day" => (2500, 40, 200),
                _ => (2500, 100, 120),
            }
        );
        var reply = Player.Send("buy_premium_time", new { premiumTimeItem = item });

        Assert.Equal(seconds, reply.Long("premiumTimeRemaining"));
        Assert.Equal(
            (gold, gems, fragments),
            Player.Read(call => (call.Profile.gold, call.Profile.gems, call.Profile.fragments))
        );
        // The spent total grows by the price in the paying currency alone.
        Assert.Equal(
            item switch
            {
                "hours" => (2500, 0, 0),
                "day" => (0, 40, 0),
                _ => (0, 0, 120),
            },
            Player.Read(call =>
                (call.Profile.totalGoldSpent, call.Profile.totalGemsSpent, call.Profile.totalFragmentsSpent)
            )
        );
    }

    /// <summary>Time that has run out is nothing left, and time bought after it runs from the moment of buying.</summary>
    [Fact]
    public void RunOutTimeIsNothingAndTimeBoughtAfterItStartsAfresh()
    {
        // 5000 gold pays for exactly two purchases at 2500.
        Player.Edit(call => call.Profile.gold = 5000);
        Player.Send("buy_premium_time", new { premiumTimeItem = "hours" });

        // Five hours is two past the end, and the remainder must read 0, not -7200.
        Server.Clock.Advance(TimeSpan.FromHours(5));
        Assert.Equal(0, Player.Get("v1/player/shop").Json.Long("premiumTimeRemaining"));
        Assert.Equal(0, Player.Record.Long("premiumTimeRemaining"));

        var again = Player.Send("buy_premium_time", new { premiumTimeItem = "hours" });
        Assert.Equal(10800, again.Long("premiumTimeRemaining"));
        // The end is counted from the clock as it stands now; adding to the old end would give a
        // moment two hours too early.
        Assert.Equal(Server.Clock.GetUtcNow().ToUnixTimeMilliseconds() + 10800 * 1000, again.Long("premiumTimeEnd"));
    }
}
