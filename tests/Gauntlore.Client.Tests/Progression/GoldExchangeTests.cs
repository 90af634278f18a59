namespace Gauntlore.Client.Tests.Progression;

/// <summary>The gold exchange's window and the period's limit of transactions.</summary>
public sealed class GoldExchangeTests : IDisposable
{
    private readonly GameDriver game = new GameDriver().UntilLoaded();

    public void Dispose() => game.Dispose();

    /// <summary>Each arrival at the map reads how long the period's transactions last, before the window is opened.</summary>
    [Fact]
    public void EachArrivalAtTheMapReadsThePeriodsTimeLeft()
    {
        game.UntilMapIsStill();
        Assert.InRange(GoldConversion.Instance.SecondsToRefresh, 1, 24 * 60 * 60);
        Assert.False(GoldConversion.Instance.IsOpen());
    }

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

    /// <summary>An exchange counts for a quest that asks for one; one of many only for a quest that asks for that. The purse is read again.</summary>
    [Fact]
    public void AnExchangeCountsForTheQuestsThatAskForItsKindAndThePurse()
    {
        game.Given(call => call.Profile.gems = 500).UntilLoaded();
        var quest = new SceneObject("Quest", QuestManager.Instance.Object).Add<Quest>();
        var any = quest.Object.Add(new ObjectiveGoldConversion { quantity = 5 });
        var many = quest.Object.Add(new ObjectiveGoldConversion { quantity = 5, multiUse = true });
        var purse = quest.Object.Add(new ObjectiveHaveGold { quantity = 1_000_000 });
        quest.OnActivate();
        var exchange = GoldConversion.Instance;

        exchange.Convert(GoldConversionRules.Single);
        game.Until(() => exchange.Transactions == 1);
        Assert.Equal((1, 0, game.Player.Gold), (any.Progress, many.Progress, purse.Progress));

        exchange.Convert(GoldConversionRules.Multi);
        game.Until(() => exchange.Transactions == 2);
        Assert.Equal((2, 1, game.Player.Gold), (any.Progress, many.Progress, purse.Progress));
    }
}
