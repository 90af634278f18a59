/*
 * Checks the premium time countdown, the items' durations and the refusal of a purchase in a
 * TestWorld, whose recorded requests show whether anything was sent. The tests set the player's
 * values directly and call PremiumTime themselves, with no purchase carried through.
 */
namespace Gauntlore.Client.Tests.Shops;

public sealed class PremiumTimeTests : IDisposable
{
    private readonly TestWorld game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A tick larger than what is left ends at zero: 5 - 7 gives 0 and not -2.
    /// </summary>
    [Theory]
    [InlineData(5, 7, 0)]
    [InlineData(5, 0, 5)]
    [InlineData(0, 3, 0)]
    [InlineData(100, 30, 70)]
    public void TheCountdownStopsAtNothing(long left, int tick, long after)
    {
        game.Player.PremiumTimeRemaining = left;
        PremiumTime.Instance.DecrementSecondsPremiumTimeRemaining(tick);
        Assert.Equal(after, game.Player.PremiumTimeRemaining);
    }

    /// <summary>A kicked-out session drops its profile while it starts again, and the countdown's ticks go on.</summary>
    [Fact]
    public void TheCountdownWaitsWithoutAProfile()
    {
        // With no player to count down for, the tick and the following step must simply not throw;
        // that is the whole check.
        Session.Instance.Player = null!;
        PremiumTime.Instance.DecrementSecondsPremiumTimeRemaining(1);
        game.Step();
    }

    [Fact]
    public void AnItemLastsItsDurationInItsUnit()
    {
        // In seconds: 3 hours are 3 × 3600 = 10800, a day is 86400 and a week is 7 × 86400 =
        // 604800.
        Assert.Equal(
            [10800L, 86400L, 604800L],
            PremiumTime.Instance.premiumTimeItems.Select(item => item.GetDurationInSeconds())
        );
        Assert.Equal("3 Hours Premium Time", PremiumTime.Instance.premiumTimeItems[0].ToString());
    }

    [Fact]
    public void ItsRecordListsTheItemsOfThePageInOrder()
    {
        var items = PremiumTime.Instance.premiumTimeItems;
        var record = (PremiumTime.PremiumTimeConfig)PremiumTime.Instance.GetConfig();

        Assert.Equal(items.Select(item => item.Id), record.premiumTimeItems);
        // Three different ids, none empty, so no two items can be confused in the record.
        Assert.Equal(3, record.premiumTimeItems.Distinct().Count(id => id != ""));
    }

    [Fact]
    public void TooLittleOfTheCurrencySendsNothingAndSaysWhereMoreComesFrom()
    {
        game.Player.Gems = 39;
        PremiumTime.Instance.BuyPremiumTime(PremiumTime.Instance.premiumTimeItems[1]);
        game.See("NOT_ENOUGH_GEMS_USE_SHOP");
        Assert.Empty(game.Requests);
    }
}
