/*
 * Checks the work that the decks do ahead while the map is idle: card art built, backdrop
 * requested and list entries made. Each test first gives the player a card of every deck kind and
 * lets the map stand for a while, then inspects the decks closed, opened through Open and closed
 * again through Close. The entries are compared by identity, which tells reuse from a rebuild.
 */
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

    private static CardManagement Decks => CardManagement.Instance;

    [Fact]
    public void TheArtOfTheCollectionsFirstCardsIsBuiltOnTheIdleMapAndNoneOfItIsHeld()
    {
        OwnOneOfEachKind();
        // The textures are recorded before the test touches the decks, so whatever its own calls
        // might build does not count.
        var built = Bundles.BuiltTextures().ToHashSet();

        var decks = Decks;
        Assert.False(decks.IsOpen);
        decks.RefreshCollectionData();
        // The same order that the list would show picks the eight cards checked, so the collection
        // must hold at least eight.
        var first = CardManagement.Order(decks.EquipableCards, decks.CurrentSorting, byTitleFirst: true)[..8];
        Assert.All(
            first,
            card =>
            {
                // The texture must exist although the card itself has not loaded its picture, so
                // the warming leaves no hold on it.
                Assert.False(card.OnDemandIconImage.IsLoaded);
                Assert.Contains(Bundles.Find<Sprite>(card.OnDemandIconImage.Name)!.Texture, built);
            }
        );
    }

    [Fact]
    public void TheBackdropIsAskedForAheadOnlyWhileTheMapStandsIdle()
    {
        OwnOneOfEachKind();
        var backdrop = Decks.ui!.Require<Image>().Sprite!.Texture;
        Assert.Contains(backdrop, PicturesAhead.Asked);

        Open();
        Assert.DoesNotContain(backdrop, PicturesAhead.Asked);
        Close();
        Assert.Contains(backdrop, PicturesAhead.Asked);

        // Gone with the map, the decks ask for nothing.
        Decks.Object.Destroy();
        // The request is gone only after a step of the game has run.
        game.Step(1);
        Assert.DoesNotContain(backdrop, PicturesAhead.Asked);
    }

    [Fact]
    public void TheEntriesMadeOnTheIdleMapServeTheOpeningsWhileTheCardsStayTheSame()
    {
        OwnOneOfEachKind();
        // These entries exist while the decks are closed, and none has a widget yet.
        var made = Entries(Decks.collectionScreenCollectionList);
        Assert.NotEmpty(made);
        Assert.All(made, entry => Assert.Null(entry.Widget));

        // Sorted another way meanwhile, they stand at the next opening as entries made afresh would.
        Open();
        // The sorting is switched once while open and once while closed, so the next opening has
        // to rearrange the entries it reuses.
        Decks.SwitchSorting();
        game.Step(2);
        Close();
        Decks.SwitchSorting();
        Open();
        var shown = Entries(Decks.collectionScreenCollectionList);
        // Sets compare the entries regardless of order, and the contents below check the order
        // itself.
        Assert.Equal(made.ToHashSet(), shown.ToHashSet());
        // The list holds the equipable cards and, of the spares, one per kind.
        Assert.Equal(
            CardManagement.Order(
                [.. Decks.EquipableCards, .. Decks.Duplicates.DistinctBy(card => card.Id)],
                Decks.CurrentSorting,
                byTitleFirst: true
            ),
            shown.Select(entry => entry.Content)
        );
        Assert.Contains(shown, entry => entry.Widget != null);
        Close();

        // A card that comes while the decks are closed has them made afresh.
        var kind = made[0].Content!.Id;
        // The new card is added on the server's side, so the client loads again before the decks
        // open.
        game.Given(call => OwnedCards.Add(call, kind).level = 1).UntilLoaded().PutAwayTheCalendar();
        Open();
        var afresh = Entries(Decks.collectionScreenCollectionList);
        Assert.DoesNotContain(afresh, made.Contains);
        Assert.Equal(Decks.EquipableCards.Count + Decks.Duplicates.DistinctBy(card => card.Id).Count(), afresh.Count);
    }

    private void OwnOneOfEachKind()
    {
        var kinds = ConfigResourceManager
            .Instance.GetResources<Card>()
            .FindAll(card => card.heroDeckCard)
            .ConvertAll(card => card.Id);
        game.Given(call => kinds.ForEach(kind => OwnedCards.Add(call, kind)));
        // The ten seconds of waiting give the idle map time to do its work ahead.
        game.UntilLoaded().PutAwayTheCalendar().Wait(10);
    }

    /// <summary>
    /// Opening alone does not lead to the collection: the event moves the state machine there, and
    /// a few steps let the list fill.
    /// </summary>
    private void Open()
    {
        CardManagement.Open();
        Decks.SM.SendEvent("Collection");
        game.Step(3);
    }

    private void Close()
    {
        // The first step back leaves the collection and the second the decks, after which the
        // state is awaited.
        Decks.Back();
        Decks.Back();
        game.Until(() => !Decks.IsOpen).Step(2);
    }

    /// <summary>
    /// Children without a proxy are skipped, so only real entries are counted.
    /// </summary>
    private static List<CardButtonProxy> Entries(SceneObject list) =>
        [.. list.Children.Select(child => child.Get<CardButtonProxy>()).OfType<CardButtonProxy>()];
}
