namespace Gauntlore.Server.Tests.Shops;

public sealed class PremiumTimeTests() : OnePlayerTest(Config)
{
    private const string Config = """
        {
          "hours": { "configType": "PremiumTimeItemConfig", "unit": 1, "duration": 3, "currency": 0, "price": 2500 },
          "day": { "configType": "PremiumTimeItemConfig", "unit": 0, "duration": 1, "currency": 1, "price": 40 }
        }
        """;

    [Fact]
    public void BoughtTimeRunsOnFromWhatIsLeftAndIsCountedDownByTheServersClock()
    {
        Player.Edit(call => (call.Profile.gold, call.Profile.gems) = (3000, 40));
        var first = Player.Send("buy_premium_time", new { premiumTimeItem = "hours" });
        Assert.Equal((2500, 10800), (first.Int("cost"), first.Long("premiumTimeRemaining")));

        Server.Clock.Advance(TimeSpan.FromHours(1));
        Assert.Equal(7200, Player.Get("v1/player/shop").Json.Long("premiumTimeRemaining"));
        var second = Player.Send("buy_premium_time", new { premiumTimeItem = "day" });
        Assert.Equal(7200 + 86400, second.Long("premiumTimeRemaining"));
        Assert.Equal(7200 + 86400, Player.Record.Long("premiumTimeRemaining"));
        Assert.Equal((500, 0), Player.Read(call => (call.Profile.gold, call.Profile.gems)));

        Player.IsRefused("buy_premium_time", new { premiumTimeItem = "day" });
        Player.IsRefused("buy_premium_time", new { premiumTimeItem = "nothing" });
    }
}
