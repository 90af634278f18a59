namespace Gauntlore.Client.Tests.Progression;

/// <summary>The gold exchange's window and the period's limit of transactions.</summary>
public sealed class GoldExchangeTests : IDisposable
{
    private readonly GameDriver game = new GameDriver().UntilLoaded();

    public void Dispose() => game.Dispose();

    /// <summary>A player with no transaction made opens the window while the period allows one more, and not at its limit.</summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void TheExchangeOpensUntilThePeriodsLastTransactionIsSpent(int limit, bool opens)
    {
        game.PutAwayTheCalendar();
        var exchange = GoldConversion.Instance;
        exchange.maxTransactions = limit;

        exchange.Open();
        game.Step(3).Until(() => !ConnectingUI.Instance.IsShowing());

        Assert.Equal((0, opens), (exchange.Transactions, exchange.IsOpen()));
        Assert.Equal(!opens, game.Shows(exchange.NoTransactionLeft()));
    }
}
