using Gauntlore.Server.Sessions;

namespace Gauntlore.Journeys;

public static class CardSaleJourneys
{
    /// <summary>
    /// Six copies of a card: one stays for the decks and five are spares, of which the slider sells three. Then a
    /// levelled, evolved card goes under its warning. Each pop-up shows what its preview showed, and the server agrees.
    /// </summary>
    [Journey]
    public static void SparesSoldBySliderAndAnEvolvedCardPayWhatTheirPreviewShowed(GameDriver game)
    {
        var hero = game.Hero("Aldric");
        var (spared, evolved) = Kinds(hero) switch
        {
            [var first, var second, ..] => (first, second),
            _ => throw new InvalidOperationException("Aldric needs two cards outside his deck"),
        };
        game.Given(call =>
        {
            for (var i = 0; i < 6; i++)
                OwnedCards.Add(call, spared);
            var card = OwnedCards.Add(call, evolved);
            (card.level, card.evolutionLevel) = (2, 1);
        });
        game.UntilLoaded();
        var player = Session.Instance.Player;

        game.Tap("HUB_DECKS").Until(() => Decks.SM.CurrentState == "ChooseHero");
        game.Tap("CM_COLLECTION").Until(() => Decks.SM.CurrentState == "Collection");
        game.Tap("CM_FILTER_DUPLICATES").Wait(1);
        var spares = Widgets(Decks.collectionScreenCollectionList).Single(widget => widget.Card!.Id == spared);
        game.Tap(spares).Until(() => Decks.SM.CurrentState == "CardDetails").Wait(1).Shot("card-details-spares");
        var details = Decks.cardDetails!;
        Assert.Equal((1f, 5f, 5f), (details.dupesSlider.Min, details.dupesSlider.Max, details.dupesSlider.Value));

        game.Drag(details.dupesSlider.Handle!, AlongSlider(details.dupesSlider, 0.5f)).Wait(0.5f);
        Assert.Equal(3f, details.dupesSlider.Value);
        game.See("CM_SELL_DUPES".LocaliseFormat(3));
        var gems = player.Gems;
        game.Tap("SellSpares").Until(() => details.rewardCollection.ShownTiles.Count > 0).Wait(1).Shot("sale-preview");
        var preview = Tiles(details.rewardCollection);
        game.Tap("ConfirmSale").Until(() => PopUp != null).Wait(1).Shot("sale-rewards");
        Assert.Equal(preview, Tiles(PopUp!.ownRewardCollection!));
        var each = CardManager.Instance.resaleGemAmount[(int)Template(spared).CardRarity];
        Assert.Equal(gems + 3 * each, player.Gems);
        Assert.Equal(3, player.Collection.Count(card => card.Id == spared));
        game.Tap("RS_CONTINUE").Until(() => Decks.SM.CurrentState == "Collection");

        game.Tap("CM_FILTER_ALL").Wait(1);
        var levelled = Widgets(Decks.collectionScreenCollectionList).First(widget => widget.Card!.Id == evolved);
        game.Tap(levelled).Until(() => Decks.SM.CurrentState == "CardDetails").Wait(1).Shot("card-details-evolved");
        game.Tap("Sell").See("CM_EVOLVED_WARNING").Until(() => details.rewardCollection.ShownTiles.Count > 0);
        game.Wait(1).Shot("sale-preview-evolved");
        preview = Tiles(details.rewardCollection);
        game.Tap("ConfirmSale").Until(() => PopUp != null).Wait(1);
        Assert.Equal(preview, Tiles(PopUp!.ownRewardCollection!));
        // An evolution's copy comes back fresh, unlevelled.
        var fresh = Assert.Single(player.Collection, card => card.Id == evolved);
        Assert.Equal((0, 0), (fresh.Level, fresh.EvolutionLevel));
        game.Tap("RS_CONTINUE").Until(() => Decks.SM.CurrentState == "Collection");
        game.Back().Back().Until(() => !Decks.IsOpen);

        game.Restart();
        Assert.Equal(3, Session.Instance.Player.Collection.Count(card => card.Id == spared));
    }

    /// <summary>
    /// A single common spare brings one fragment and one feeder card: before the sale and after it every tile says
    /// how many it stands for, a one too.
    /// </summary>
    [Journey]
    public static void OneCommonSpareSoldShowsEveryAmountItBrings(GameDriver game)
    {
        var hero = game.Hero("Aldric");
        // One of the commons in his deck: a copy more is a spare.
        var common = hero.Deck.First(card => card.CardRarity == Card.ECardRarity.Common).Id;
        game.Given(call => OwnedCards.Add(call, common));
        game.UntilLoaded();
        var player = Session.Instance.Player;
        var fragments = player.Fragments;

        game.Tap("HUB_DECKS").Until(() => Decks.SM.CurrentState == "ChooseHero");
        game.Tap("CM_COLLECTION").Until(() => Decks.SM.CurrentState == "Collection");
        game.Tap("CM_FILTER_DUPLICATES").Wait(1);
        game.Tap(Widgets(Decks.collectionScreenCollectionList).Single(widget => widget.Card!.Id == common));
        game.Until(() => Decks.SM.CurrentState == "CardDetails").Wait(1);
        var details = Decks.cardDetails!;
        // The word on what a spare is for is read, not squinted at: at its own size, 14 pixels and more even in the
        // window that a 1280x720 screen leaves.
        Assert.Equal(details.dupesMessage.FontSize, details.dupesMessage.ShownFontSize);
        Assert.InRange(Pixels(details.dupesMessage), 14f * 720 / 648, 40f);
        game.Tap("SellSpares").Until(() => details.rewardCollection.ShownTiles.Count > 0).Wait(1);
        game.Shot("sale-preview-one");
        var preview = Tiles(details.rewardCollection);
        Assert.Equal(2, preview.Count);
        Assert.All(preview, tile => Assert.Contains(":x1", tile.Replace(",", ":")));
        game.Tap("ConfirmSale").Until(() => PopUp != null).Wait(1).Shot("sale-rewards-one");
        Assert.Equal(preview, Tiles(PopUp!.ownRewardCollection!));
        Assert.Equal(fragments + CardManager.Instance.resaleFragmentAmount[0], player.Fragments);
    }

    private static CardManagement Decks => CardManagement.Instance;

    private static RewardsReceivedUI? PopUp =>
        FrontEnd.Instance.activeRewardsReceivedUI is var popUp && popUp != null ? popUp.Get<RewardsReceivedUI>() : null;

    private static Card Template(string id) => ConfigResourceManager.Instance.GetResource<Card>(id)!;

    /// <summary>What each tile shows, in any order: the pop-up books the currencies in an order of its own.</summary>
    private static List<string> Tiles(RewardCollection tiles) =>
        [
            .. tiles
                .ShownTiles.Select(tile =>
                    $"{tile.Name}:{string.Join(",", tile.GetAllInChildren<Label>().Select(label => label.Text))}"
                )
                .Order(),
        ];

    /// <summary>How tall a label's letters stand on the screen.</summary>
    private static float Pixels(Label label) => label.ShownFontSize * label.Object.WorldScale.Y * Canvas.PixelsPerUnit;

    private static Vector2 AlongSlider(Slider slider, float fraction)
    {
        var track = slider.Handle!.Parent!;
        var rect = track.Require<UIRect>();
        var left = track.Position.X - rect.Size.X / 2;
        return Canvas.WorldToScreen(new(left + rect.Size.X * fraction, track.Position.Y, 0));
    }

    private static List<string> Kinds(Archetype hero) =>
        [
            .. ConfigResourceManager
                .Instance.GetResources<Card>()
                .Where(card => card.heroDeckCard && !card.IsLegendary && hero.CanEquip(card))
                .Select(card => card.Id)
                .Where(id => !hero.Deck.Exists(owned => owned.Id == id)),
        ];

    private static List<CardButton> Widgets(SceneObject list) =>
        list.GetAllInChildren<CardButton>().FindAll(widget => widget.Card != null);
}
