namespace Gauntlore.Client.Tests.Shops;

public sealed class ShopStateTests : IDisposable
{
    private readonly GameDriver game = new GameDriver().UntilLoaded();

    public void Dispose() => game.Dispose();

    private static Shop Shop => Shop.Instance;

    private long ServerNow => game.Time.GetUtcNow().ToUnixTimeSeconds();

    [Fact]
    public void TheShopKeepsTheServersClockAndCountsOnWithTheWallClock()
    {
        game.Until(() => Shop.ServerTimeInitialised);
        Assert.Equal(ServerNow, Shop.ServerTimeSeconds);

        game.Skip(TimeSpan.FromSeconds(90));
        Assert.Equal(ServerNow, Shop.ServerTimeSeconds);
    }

    [Fact]
    public void ATimerThatRunsOutReadsTheShopOnceAndOneThatArrivesRunOutNever()
    {
        game.Until(() => Shop.ServerTimeInitialised);
        var reads = game.Wire.Count("v1/player/shop");
        game.Wire.Delays = request => request.Url.AbsolutePath.EndsWith("v1/player/shop", StringComparison.Ordinal);
        Shop.ActiveGachaBoxTimers["first"] = 1;
        Shop.ActiveGachaBoxTimers["second"] = 2;

        Shop.DecrementSpecialOffersTimeLeft(1);
        game.Step(2);
        Shop.DecrementSpecialOffersTimeLeft(1);
        game.Step(2);
        Assert.Equal(reads + 1, game.Wire.Count("v1/player/shop"));

        game.Wire.Delays = null;
        game.Until(() => !Shop.ActiveGachaBoxTimers.ContainsKey("first"));
        Shop.Apply(
            GameJson.Parse(
                $$"""
                { "activeGachaBoxes": { "spent": { "inProgress": false, "items": {}, "secondsRemaining": 0 } },
                  "activatedSpecialOffers": {}, "serverTimeSeconds": {{ServerNow}} }
                """
            )
        );
        Shop.DecrementSpecialOffersTimeLeft(1);
        game.Step(3);
        Assert.Equal(reads + 1, game.Wire.Count("v1/player/shop"));
    }

    [Fact]
    public void AReplyEmptiesTheMapsItLacksKeepsTheWarBoxesAndStopsAtAMissingClock()
    {
        game.Until(() => Shop.ServerTimeInitialised);
        Shop.Apply(
            GameJson.Parse(
                """
                { "cardPacks": ["gold"], "cardPacksLeft": { "gold": 2 }, "secondsToNextFreePacks": { "free": "0" },
                  "war_box_ids": ["war"], "activatedSpecialOffers": [], "serverTimeSeconds": 100,
                  "premiumTimeEnd": 5000000000, "premiumTimeRemaining": 4294967296 }
                """
            )
        );
        Assert.Equal(["gold"], Shop.ServerCardPacks);
        Assert.Equal((2, true), (Shop.ServerCardPacksLeft["gold"], Shop.FreeCardPackAvailableToClaim));
        Assert.Equal((5_000_000_000, 4_294_967_296), (game.Player.PremiumTimeEnd, game.Player.PremiumTimeRemaining));
        Assert.Empty(Shop.ActivatedSpecialOffers);

        Assert.Throws<InvalidDataException>(() => Shop.Apply(GameJson.Parse("""{ "activatedSpecialOffers": {} }""")));
        Assert.Equal(
            (0, 0, 100L),
            (Shop.ServerCardPacks.Count, Shop.ServerCardPacksLeft.Count, Shop.ServerTimeSeconds)
        );
        Assert.Equal(["war"], Shop.WarBoxIds);
    }
}
