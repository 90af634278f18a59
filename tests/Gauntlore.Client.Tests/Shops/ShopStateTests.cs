using System.Text.RegularExpressions;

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

    /// <summary>The gems tab keeps its order, less a one-off offer once bought and less what a listed offer hides.</summary>
    [Theory]
    [InlineData(false, new[] { "ChestGems", "HoardGems" })]
    [InlineData(true, new[] { "PouchGems", "ChestGems" })]
    public void TheGemOffersKeepTheirOrderLessAOneOffBoughtAndWhatAListedOneHides(bool hoardBought, string[] listed)
    {
        game.Until(() => Shop.ServerTimeInitialised);
        if (hoardBought)
            game.Player.AddPurchasedOffer(Shop.GemOffers.Single(offer => offer.oneOff).Id);

        Assert.Equal(listed, Shop.GemOffers.Select(offer => offer.Object.Name.Replace("(Clone)", "")));
    }

    /// <summary>
    /// A box with a second or more to run brings the side button, but not a war's box nor below the fame gate; its
    /// countdown shows from the gate on, war box or not, whole until its last ten minutes, when it pulses.
    /// </summary>
    [Theory]
    [InlineData(7200L, false, 0, true, "FF")]
    [InlineData(600L, false, 0, true, "FF")]
    [InlineData(599L, false, 0, true, "pulse")]
    [InlineData(1L, false, 0, true, "pulse")]
    [InlineData(0L, false, 0, false, "")]
    [InlineData(7200L, true, 0, false, "FF")]
    [InlineData(7200L, false, -1, false, "")]
    public void ABoxWithTimeLeftBringsTheSideButtonAndItsCountdown(
        long seconds,
        bool war,
        int fameBeyondGate,
        bool sideButton,
        string alpha
    )
    {
        game.Until(() => Shop.ServerTimeInitialised);
        Shop.requiredFameLevelForCardsDownload = game.Player.FameLevel - fameBeyondGate;
        Shop.minutesBeforeFlashGachaTimer = 10;
        // No offer or store item of the side button's own: the box alone decides.
        Shop.Apply(
            GameJson.Parse(
                $$"""
                { "activeGachaBoxes": { "box": { "inProgress": false, "items": {}, "secondsRemaining": {{seconds}} } },
                  "war_box_ids": {{(
                    war ? """["box"]""" : "[]"
                )}}, "activatedSpecialOffers": {}, "serverTimeSeconds": {{ServerNow}} }
                """
            )
        );
        Shop.ActiveSpecialOffers.Clear();

        Assert.Equal(sideButton, Shop.ShouldShowSideButton);
        var shown = Shop.GetGachaBoxTimeRemaining("box");
        if (alpha == "")
            Assert.Equal("", shown);
        else if (alpha == "FF")
            Assert.Equal($"<alpha=#FF>{TimeLeft.Digits(seconds)}", shown);
        else
            Assert.Matches($"^<alpha=#(?!FF)[0-9A-F]{{2}}>{Regex.Escape(TimeLeft.Digits(seconds))}$", shown);
    }

    /// <summary>
    /// Until its boxes are built, the first pending box that lists cards answers for the wishing well: a card it names
    /// is there whatever its count, one it does not name is not.
    /// </summary>
    [Fact]
    public void TheWishingWellHoldsTheCardsThatItsPendingBoxNames()
    {
        game.Until(() => Shop.ServerTimeInitialised);
        var well = Shop.gachaBoxes.First(box => box.cardItems.Select(item => item.card).Distinct().Count() > 1);
        var named = well.cardItems[0];
        var other = well.cardItems.First(item => item.card != named.card);
        Shop.Apply(
            GameJson.Parse(
                $$"""
                { "activeGachaBoxes": {
                    "first": { "inProgress": true, "items": { "rewards": { "{{named.Id}}": 1 } }, "secondsRemaining": 100 },
                    "{{well.Id}}": { "inProgress": true, "items": { "cards": { "{{named.Id}}": 0 } }, "secondsRemaining": 100 } },
                  "activatedSpecialOffers": {}, "serverTimeSeconds": {{ServerNow}} }
                """
            )
        );

        Assert.True(Shop.IsCardAvailableInWishingWell(named.card!));
        Assert.False(Shop.IsCardAvailableInWishingWell(other.card!));
        Shop.InstantiateGachaBoxes();
        Assert.False(Shop.IsCardAvailableInWishingWell(named.card!));
    }

    /// <summary>
    /// A box of the read is timed when it is not under way, however little it has left, or when it is under way with
    /// prizes listed and a second or more to run.
    /// </summary>
    [Theory]
    [InlineData(false, "{}", 0L, 0L)]
    [InlineData(true, """{ "cards": { "a": 1 } }""", 1L, 1L)]
    [InlineData(true, """{ "cards": { "a": 1 } }""", 0L, null)]
    [InlineData(true, "{}", 5L, null)]
    public void ABoxOfTheReadIsTimedWhenItIsNotUnderWayOrHasPrizesAndTimeLeft(
        bool inProgress,
        string items,
        long seconds,
        long? timer
    )
    {
        game.Until(() => Shop.ServerTimeInitialised);
        Shop.Apply(
            GameJson.Parse(
                $$"""
                { "activeGachaBoxes": { "box": { "inProgress": {{(
                    inProgress ? "true" : "false"
                )}}, "items": {{items}}, "secondsRemaining": {{seconds}} } },
                  "activatedSpecialOffers": {}, "serverTimeSeconds": {{ServerNow}} }
                """
            )
        );

        Assert.Equal(timer, Shop.ActiveGachaBoxTimers.TryGetValue("box", out var left) ? left : null);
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
