/*
 * Buys premium time with a balance set to the item's price or to one less, and checks the purse,
 * the spending totals and the time gained. Hold sets the balances, Item finds what is sold for a
 * currency and Purse reads all three balances as one tuple to compare. The order matters: totals
 * and purse are read after Hold and before the purchase, so that they form the starting point.
 */
namespace Gauntlore.Client.Tests.Shops;

/// <summary>Premium time bought against the server, in each of the currencies it is priced in.</summary>
public sealed class PremiumTimePurchaseTests : IDisposable
{
    private readonly GameDriver game = new GameDriver().UntilLoaded();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Given to the currencies that must not pay, so a charge to the wrong one shows as a changed
    /// number and not as a refusal.
    /// </summary>
    private const int Plenty = 10_000;

    /// <summary>
    /// Single makes it a rule that exactly one item is sold for each currency asked for; a second
    /// would throw here.
    /// </summary>
    private static PremiumTimeItem Item(Globals.ECurrency currency) =>
        PremiumTime.Instance.premiumTimeItems.Single(item => item.currency == currency);

    private (int Gold, int Gems, int Fragments) Purse() => (game.Player.Gold, game.Player.Gems, game.Player.Fragments);

    /// <summary>The item's own currency at <paramref name="balance"/>, the others at plenty.</summary>
    private void Hold(Globals.ECurrency currency, int balance) =>
        game.Given(call =>
            (call.Profile.gold, call.Profile.gems, call.Profile.fragments) = currency switch
            {
                Globals.ECurrency.Gold => (balance, Plenty, Plenty),
                Globals.ECurrency.Fragments => (Plenty, Plenty, balance),
                _ => (Plenty, balance, Plenty),
            }
        );

    [Theory]
    [InlineData(Globals.ECurrency.Gold)]
    [InlineData(Globals.ECurrency.Gems)]
    [InlineData(Globals.ECurrency.Fragments)]
    public void ABalanceEqualToThePriceBuysAndOnlyThatCurrencyPays(Globals.ECurrency currency)
    {
        var item = Item(currency);
        Hold(currency, item.price);
        // The tuple elements take their names from the properties, which is how
        // spent.TotalGoldSpent can be read below.
        var spent = (game.Player.TotalGoldSpent, game.Player.TotalGemsSpent, game.Player.TotalFragmentsSpent);

        PremiumTime.Instance.BuyPremiumTime(item);
        // The time is switched on first, and then the connecting box must go, so that the balances
        // are read once the exchange is over.
        game.Until(() => PremiumTime.IsPremiumTimeEnabled).Until(() => !ConnectingUI.Instance.IsShowing());

        // The paying currency held exactly the price and so falls to 0, while the other two stay
        // at plenty.
        Assert.Equal(
            currency switch
            {
                Globals.ECurrency.Gold => (0, Plenty, Plenty),
                Globals.ECurrency.Fragments => (Plenty, Plenty, 0),
                _ => (Plenty, 0, Plenty),
            },
            Purse()
        );
        // Spending totals are compared as increases, since the profile may have spent something
        // before; the other two totals must not move.
        Assert.Equal(
            currency switch
            {
                Globals.ECurrency.Gold => (
                    spent.TotalGoldSpent + item.price,
                    spent.TotalGemsSpent,
                    spent.TotalFragmentsSpent
                ),
                Globals.ECurrency.Fragments => (
                    spent.TotalGoldSpent,
                    spent.TotalGemsSpent,
                    spent.TotalFragmentsSpent + item.price
                ),
                _ => (spent.TotalGoldSpent, spent.TotalGemsSpent + item.price, spent.TotalFragmentsSpent),
            },
            (game.Player.TotalGoldSpent, game.Player.TotalGemsSpent, game.Player.TotalFragmentsSpent)
        );
        // The countdown may already have ticked, so two seconds are allowed: for an item of 10800
        // seconds, 10798 to 10800 passes.
        Assert.InRange(game.Player.PremiumTimeRemaining, item.GetDurationInSeconds() - 2, item.GetDurationInSeconds());
        game.CheckProfile();
    }

    /// <summary>One short: nothing is sent, and the box says where more comes from, gems being won in play.</summary>
    [Theory]
    [InlineData(Globals.ECurrency.Gold, "NOT_ENOUGH_GOLD_USE_CONVERSION", true)]
    [InlineData(Globals.ECurrency.Gems, "NOT_ENOUGH_GEMS_USE_SHOP", false)]
    [InlineData(Globals.ECurrency.Fragments, "NOT_ENOUGH_FRAGMENTS_USE_SHOP", true)]
    public void OneShortOfThePriceBuysNothing(Globals.ECurrency currency, string message, bool leadsOn)
    {
        var item = Item(currency);
        Hold(currency, item.price - 1);
        // Read after Hold, so it holds the short balance that must still be there at the end.
        var purse = Purse();

        PremiumTime.Instance.BuyPremiumTime(item);
        game.See(message).Step(2);

        // A yes button appears where the box leads on to a way of getting more, for gold and
        // fragments; for gems it must be absent.
        Assert.Equal(leadsOn, game.Shows("FE_YES"));
        Assert.False(PremiumTime.IsPremiumTimeEnabled);
        Assert.Equal(purse, Purse());
        game.CheckProfile();
    }
}
