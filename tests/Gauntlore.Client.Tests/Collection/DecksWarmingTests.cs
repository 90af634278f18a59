using Gauntlore.Journeys;
using Gauntlore.Server.Sessions;

namespace Gauntlore.Client.Tests.Collection;

/// <summary>What the decks first show is made while the map stands idle, before the decks are opened.</summary>
public sealed class DecksWarmingTests : IDisposable
{
    private readonly GameDriver game = new GameDriver().UntilLoaded();

    public void Dispose()
    {
        using (game)
            game.Finish();
    }

    [Fact]
    public void TheArtOfTheCollectionsFirstCardsIsBuiltOnTheIdleMapAndNeitherItNorAnEntryIsKept()
    {
        var kinds = ConfigResourceManager
            .Instance.GetResources<Card>()
            .FindAll(card => card.heroDeckCard)
            .ConvertAll(card => card.Id);
        game.Given(call => kinds.ForEach(kind => OwnedCards.Add(call, kind)));
        game.UntilLoaded().PutAwayTheCalendar().Wait(10);
        var built = Bundles.BuiltTextures().ToHashSet();

        var decks = CardManagement.Instance;
        Assert.False(decks.IsOpen);
        Assert.Empty(decks.deckScreenCollectionList.GetAllInChildren<CardButtonProxy>(includeInactive: true));
        decks.RefreshCollectionData();
        var first = CardManagement.Order(decks.EquipableCards, decks.CurrentSorting, byTitleFirst: true)[..8];
        Assert.All(
            first,
            card =>
            {
                Assert.False(card.OnDemandIconImage.IsLoaded);
                Assert.Contains(Bundles.Find<Sprite>(card.OnDemandIconImage.Name)!.Texture, built);
            }
        );
    }
}
