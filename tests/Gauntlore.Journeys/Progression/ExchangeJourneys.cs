/*
 * Exchanges gems for gold on the conversion screen, first once and then many times in one go, and
 * checks screen, quest and server against each other. The player's gold is the signal awaited
 * after each tap, and saving must finish before the server's quest log is read.
 */
using Gauntlore.Content.Quests;
using Gauntlore.Server.Quests;

namespace Gauntlore.Journeys;

public static class ExchangeJourneys
{
    /// <summary>Gold for gems from the purse: one exchange, then many at once after the box asks.</summary>
    [Journey]
    public static void GemsBecomeGoldOneExchangeAndThenMany(GameDriver game)
    {
        var house = QuestLine.TheGoldHouse.Id;
        game.Given(call =>
        {
            (call.Profile.gems, call.Profile.gold) = (200, 0);
            QuestCommands.Start(call, house);
        });
        game.UntilLoaded().PutAwayTheCalendar().Tap("GoldCounter").See("GOLD_CONVERSION_TITLE").Shot("exchange");
        var screen = GoldConversion.Instance.ui!;
        game.Tap(screen.useButton).Until(() => game.Player.Gold > 0);
        Assert.Single(screen.resultContainer.Children);
        // The gold house's quest counts the exchange, on the server too.
        var quest = QuestManager.Instance.ActiveQuests.Single(active => active.Id == house);
        Assert.True(quest.objectives[0].Complete);
        // Without this wait the server's log could be read before the exchange has reached it.
        game.UntilSaved();
        Assert.Equal(
            1,
            game.OnServer(call => call.State<QuestLog>().active[house].objectives.Values.Single().progress)
        );
        var gold = game.Player.Gold;
        game.Tap(screen.multiUseButton).See("GOLD_CONVERSION_MULTI_NOTE").Shot("exchange-multi");
        // Read while the box is open, before the tap that carries the exchanges out.
        var exchanges = GoldConversion.Instance.MultiUseExchanges;
        game.Tap(screen.multiUseOkButton).Until(() => game.Player.Gold > gold).Wait(2).Shot("exchange-results");
        // The first result stays listed. Five further exchanges would make six rows, yet only two
        // transactions, as the batch counts as one.
        Assert.Equal(1 + exchanges, screen.resultContainer.Children.Count);
        Assert.Equal(2, GoldConversion.Instance.Transactions);
        game.Tap(screen.backButton).Until(() => !GoldConversion.Instance.IsOpen());
        Assert.Equal(game.OnServer(call => call.Profile.gold), game.Player.Gold);
    }
}
