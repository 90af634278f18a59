using Gauntlore.Server.Sessions;

namespace Gauntlore.Journeys;

public static class DeckJourneys
{
    /// <summary>
    /// Three levelled copies of one card stand beside the deck, where only two may go; a spare copy of another card
    /// shows only among the collection's spares.
    /// </summary>
    [Journey]
    public static void ACardSwappedIntoTheDeckStaysThereAfterARestart(GameDriver game)
    {
        game.Recruit("Corvin");
        var hero = game.Hero("Corvin");
        var (copied, spared) = Kinds(hero) switch
        {
            [var first, var second, ..] => (first, second),
            _ => throw new InvalidOperationException("Corvin needs two cards outside his deck"),
        };
        game.Given(call =>
        {
            for (var i = 0; i < 3; i++)
                OwnedCards.Add(call, copied).level = 1;
            OwnedCards.Add(call, spared);
            OwnedCards.Add(call, spared);
        });
        hero = game.UntilLoaded().Hero("Corvin");

        game.Tap("HUB_DECKS").Until(() => Decks.SM.CurrentState == "ChooseHero").Shot("decks");
        Assert.True(MusicManager.Instance.IsPlaying(CardManagement.CraftingMusic));
        game.Tap(Tile(hero.Id)).Wait(1).Shot("decks-hero");
        Assert.Equal("ChooseHero", Decks.SM.CurrentState);
        game.Tap(Tile(hero.Id)).Until(() => Decks.SM.CurrentState == "Deck").Wait(2).Shot("deck");
        // The strip's cards are large enough for their names to be read: 14 pixels and more even in the window that a
        // 1280x720 screen leaves (1152x648).
        Assert.All(
            Widgets(Decks.deckScreenCollectionList),
            widget =>
                Assert.True(
                    widget.Title.ShownFontSize * widget.Title.Object.WorldScale.Y * Canvas.PixelsPerUnit
                        >= 14f * 720 / 648,
                    $"{widget.Card!.Id}'s name is too small"
                )
        );

        List<Card> joined = [];
        for (var i = 0; i < 2; i++)
        {
            var incoming = Widgets(Decks.deckScreenCollectionList).First(widget => widget.Card!.Id == copied);
            var target = Other(copied);
            var (joining, leaving) = (incoming.Card!, target.Card!);
            game.Drag(incoming, onto: target).Wait(2);
            Assert.Same(joining, hero.Deck[^1]);
            Assert.DoesNotContain(leaving, hero.Deck);
            Assert.Contains(Widgets(Decks.deckScreenCollectionList), widget => widget.Card == leaving);
            joined.Add(joining);
        }

        var third = Widgets(Decks.deckScreenCollectionList).First(widget => widget.Card!.Id == copied);
        game.Drag(third, onto: Other(copied)).See("CARD_DUPLICATE_CANNOT_PUT_IN_DECK").Shot("deck-refused");
        game.Tap("FE_OK");
        Assert.DoesNotContain(third.Card!, hero.Deck);
        // The kept copy stands in the strip; the spare one is not offered.
        Assert.Single(Widgets(Decks.deckScreenCollectionList), widget => widget.Card!.Id == spared);

        game.Tap(Decks.doneButton).Tap("CM_COLLECTION").Wait(2).Shot("collection");
        // The collection lists every hero's cards, so it is not titled with the hero chosen before.
        Assert.Equal("CM_COLLECTION".Localise(), Decks.title.Text);
        var collection = Decks.collectionScreenCollectionList;
        var all = Widgets(collection).Count;
        game.Tap("CM_FILTER_MAGIC").Wait(2);
        Assert.All(Widgets(collection), widget => Assert.Equal(Archetype.Class.Magic, widget.Card!.archetypeClass));
        game.Tap("CM_FILTER_DUPLICATES").Wait(2).Shot("collection-spares");
        var spares = Assert.Single(Widgets(collection));
        Assert.Equal(spared, spares.Card!.Id);
        Assert.Equal("1", spares.quantity.GetInChildren<Label>()!.Text);

        // A card not looked at yet wears a mark, which goes once its details are opened, on the server too.
        var unseen = spares.Card!;
        Assert.True(unseen.IsNew && spares.AlertBadge!.IsActiveInTree);
        game.Tap(spares).Until(() => Decks.SM.CurrentState == "CardDetails").Wait(1).Back();
        game.Until(() => Decks.SM.CurrentState == "Collection").Until(() => !spares.AlertBadge.IsActiveInTree);
        Assert.False(unseen.IsNew);
        Assert.False(game.OnServer(call => call.Rows<OwnedCard>().Find(unseen.PersistenceId)!.isNew));
        game.Tap("CM_FILTER_ALL").Wait(2);
        Assert.Equal(all, Widgets(collection).Count);
        // The window's cross closes the details as the back key does.
        game.Tap(Widgets(collection)[0]).Until(() => Decks.SM.CurrentState == "CardDetails").Wait(1);
        game.Tap(Decks.cardDetails!.tapToContinue!).Until(() => Decks.SM.CurrentState == "Collection");

        foreach (var next in new[] { "LEVEL", "EVOLEVEL", "RARITY", "SPEED", "NEW", "LEVEL" })
            game.Tap(Decks.collectionSortButton).See($"CM_SORTING_{next}");
        game.Back().Until(() => Decks.SM.CurrentState == "ChooseHero");
        Assert.Equal("CM_HEROES_CARDS".LocaliseFormat(hero.archetypeName.Localise()), Decks.title.Text);
        game.Back().Until(() => !Decks.IsOpen);

        var restarted = game.Restart().Hero("Corvin");
        Assert.Equal(2, restarted.Deck.Count(card => card.Id == copied));
        Assert.All(joined, card => Assert.Contains(restarted.Deck, kept => kept.PersistenceId == card.PersistenceId));
    }

    private static CardManagement Decks => CardManagement.Instance;

    private static List<string> Kinds(Archetype hero) =>
        [
            .. ConfigResourceManager
                .Instance.GetResources<Card>()
                .Where(card => card.heroDeckCard && !card.IsLegendary && hero.CanEquip(card))
                .Select(card => card.Id)
                .Where(id => !hero.Deck.Exists(owned => owned.Id == id)),
        ];

    private static HeroCollectionItem Tile(string id) =>
        Decks.heroes.GetAllInChildren<HeroCollectionItem>().Single(tile => tile.Archetype!.Id == id);

    /// <summary>A card of the deck of another kind.</summary>
    private static CardButton Other(string kind) => Widgets(Decks.deckList).First(widget => widget.Card!.Id != kind);

    private static List<CardButton> Widgets(SceneObject list) =>
        list.GetAllInChildren<CardButton>().FindAll(widget => widget.Card != null);
}
