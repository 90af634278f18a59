namespace Gauntlore.Journeys;

public static class ExchangeJourneys
{
    /// <summary>Gold for gems from the purse: one exchange, then many at once after the box asks.</summary>
    [Journey]
    public static void GemsBecomeGoldOneExchangeAndThenMany(GameDriver game)
    {
        game.Given(call => (call.Profile.gems, call.Profile.gold) = (200, 0));
        game.UntilLoaded().PutAwayTheCalendar().Tap("GoldCounter").See("GOLD_CONVERSION_TITLE").Shot("exchange");
        var screen = GoldConversion.Instance.ui!;
        game.Tap(screen.useButton).Until(() => game.Player.Gold > 0);
        Assert.Single(screen.resultContainer.Children);
        var gold = game.Player.Gold;
        game.Tap(screen.multiUseButton).See("GOLD_CONVERSION_MULTI_NOTE").Shot("exchange-multi");
        var exchanges = GoldConversion.Instance.MultiUseExchanges;
        game.Tap(screen.multiUseOkButton).Until(() => game.Player.Gold > gold).Wait(2).Shot("exchange-results");
        Assert.Equal(1 + exchanges, screen.resultContainer.Children.Count);
        Assert.Equal(2, GoldConversion.Instance.Transactions);
        game.Tap(screen.backButton).Until(() => !GoldConversion.Instance.IsOpen());
        Assert.Equal(game.OnServer(call => call.Profile.gold), game.Player.Gold);
    }
}
