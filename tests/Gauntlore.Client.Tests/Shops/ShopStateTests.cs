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

    /// <summary>A pack's time on sale and a free pack's wait stop at nothing, and a wait at nothing can be claimed.</summary>
    [Theory]
    [InlineData(5, 7, 0)]
    [InlineData(5, 5, 0)]
    [InlineData(5, 2, 1)]
    [InlineData(0, 3, 0)]
    public void ThePacksCountdownsStopAtNothing(int left, int tick, int after)
    {
        game.Until(() => Shop.ServerTimeInitialised);
        Shop.ServerSecondsToNextFreePacks.Clear();
        (Shop.ServerCardPacksSecondsLeft["limited"], Shop.ServerSecondsToNextFreePacks["free"]) = (left, left);

        Shop.DecrementCardPacksTimeLeft(tick);
        Shop.DecrementSecondsToNextFreePacks(tick);
        Shop.DecrementCardPacksTimeLeft(tick);
        Shop.DecrementSecondsToNextFreePacks(tick);

        Assert.Equal(
            (after, after),
            (Shop.ServerCardPacksSecondsLeft["limited"], (int)Shop.ServerSecondsToNextFreePacks["free"])
        );
        Assert.Equal(after == 0, Shop.FreeCardPackAvailableToClaim);
    }

    /// <summary>A bought pack counts one fewer left at once, before the shop is read again.</summary>
    [Fact]
    public void APackBoughtCountsOneFewerLeft()
    {
        game.Given(call => call.Profile.gems = 500).Until(() => Shop.ServerTimeInitialised);
        var gold = Shop.AllPacks.Single(pack => pack.Object.Name == "GoldPack");
        var packs = string.Join(", ", Shop.ServerCardPacks.Select(id => $"\"{id}\""));
        Shop.Apply(
            GameJson.Parse(
                $$"""
                { "cardPacks": [{{packs}}], "cardPacksLeft": { "{{gold.Id}}": 2 },
                  "activatedSpecialOffers": {}, "serverTimeSeconds": {{ServerNow}} }
                """
            )
        );
        game.Wire.Delays = request => request.Url.AbsolutePath.EndsWith("v1/player/shop", StringComparison.Ordinal);

        Shop.BuyShopPack(gold);
        game.Until(() => game.Player.Gems == 500 - gold.Price);
        Assert.Equal(1, Shop.ServerCardPacksLeft[gold.Id]);
        game.Wire.Delays = null;
    }
}
