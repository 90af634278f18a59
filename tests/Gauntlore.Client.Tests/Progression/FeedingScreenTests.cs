/*
 * Opens the feeding screen for a card of Aldric's deck, hands the client a copy and a feeder while
 * it is open, and checks the counts and the length of the row. The collection is refreshed before
 * OnAddCards tells the screen what arrived. Both additions are taken back before Dispose finishes
 * the game.
 */
using Gauntlore.Journeys;
using Gauntlore.Server.Sessions;

namespace Gauntlore.Client.Tests.Progression;

/// <summary>The feeding screen's row of fodder as cards arrive while it is open, and its padding.</summary>
public sealed class FeedingScreenTests : IDisposable
{
    private readonly GameDriver game = new GameDriver().UntilLoaded();

    public void Dispose()
    {
        // The using block disposes of the game even when Finish throws.
        using (game)
            game.Finish();
    }

    [Fact]
    public void ACopyThatArrivesWhileFeedingRaisesItsKindsCountAndAFeederOfANewKindJoinsTheRow()
    {
        var hero = game.Hero("Aldric");
        var spare = hero.Deck[1].Id;
        game.Given(call => OwnedCards.Add(call, spare)).UntilLoaded().PutAwayTheCalendar();
        var player = game.Player;
        // The hero is looked up afresh because the game has been loaded again since the first
        // lookup.
        var fed = game.Hero("Aldric").Deck[0];
        var decks = CardManagement.Instance;
        CardManagement.Open(player.Archetypes[0]);
        decks.SelectCard(fed);
        decks.SM.SendEvent("Upgrade");
        game.Wait(1);
        var upgrade = decks.upgradeUI!;
        Assert.Equal(1, upgrade.actionCards[spare]);
        var rowLength = upgrade.fodderList!.Children.Count(child => child.IsActive);
        // Too little to fill a row: placeholders make it up to ten.
        Assert.Equal(10, rowLength);

        var copy = player.InstantiateCard(
            ConfigResourceManager.Instance.GetResource<Card>(spare)!,
            notifyServer: false
        );
        var feeder = ConfigResourceManager.Instance.GetResources<FeederCard>()[0];
        player.AddFeederCard(feeder, notifyServer: false);
        decks.RefreshCollectionData();
        decks.OnAddCards([copy.Require<Card>()], [player.FeederCards[^1]]);
        game.Wait(1);

        Assert.Equal(2, upgrade.actionCards[spare]);
        Assert.Equal(1, upgrade.feederCards[feeder.Id]);
        Assert.Single(upgrade.fodderList.GetAllInChildren<FeederCardButton>(), entry => entry.Card!.Id == feeder.Id);
        // The row is still ten long: the new feeder takes the place of a placeholder instead of
        // lengthening it.
        Assert.Equal(10, upgrade.fodderList.Children.Count(child => child.IsActive));
        decks.SM.SendEvent("Back");
        // They came by no command: the server never heard of them.
        player.RemoveCard(copy.Require<Card>());
        player.RemoveFeederCard(player.FeederCards[^1]);
    }
}
