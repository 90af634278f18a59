/*
 * Drives the card opening screen as a player would, with taps and drags in a TestWorld, and checks
 * its state machine, the counts of items still to turn and what it shows. Open starts a pack and,
 * unless told otherwise, taps it so that the cards are dealt; the state goes from OpenPack to
 * ShowCards and ends at Inactive. Steps and waits between actions let the screen catch up before
 * it is read. Two tests need no dealt screen and check plain geometry: whether a swipe crosses an
 * item, and where cards lie in the fan.
 */
using static Gauntlore.Client.Battle.Card;

namespace Gauntlore.Client.Tests.Rewards;

public sealed class CardOpeningTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so the world and its canvas exist by
    /// the time the screen is cloned onto it. The test framework builds a new instance for each
    /// test, so no screen is shared.
    /// </summary>
    private readonly TestWorld game = new();
    private readonly CardOpeningUI opening;

    public CardOpeningTests() => opening = CardOpeningScreen.Screen.Clone(MessageBoxManager.Canvas!.Object);

    public void Dispose() => game.Dispose();

    private static readonly Rect Box = new(0, 0, 100, 100);

    /// <summary>
    /// The path counts as a segment, not as its end points: the first swipe has both ends outside
    /// and still meets the box. From (-20, 120) to (20, 80) it passes through the corner (0, 100),
    /// while (-10, 100) to (0, 110) stays outside it. Starting on an edge is a hit.
    /// </summary>
    [Theory]
    [InlineData(-50, 40, 150, 60, true)] // a fast swipe with a point on either side
    [InlineData(50, -20, 50, 120, true)] // straight down through the middle
    [InlineData(120, -20, 120, 120, false)] // straight down beside it
    [InlineData(-10, 100, 0, 110, false)] // past the corner
    [InlineData(-20, 120, 20, 80, true)] // across the corner
    [InlineData(100, 50, 130, 50, true)] // from the edge outwards
    [InlineData(10, 150, 90, 130, false)] // above it
    public void ASwipeMeetsTheItemsItsPathCrosses(float x1, float y1, float x2, float y2, bool meets) =>
        Assert.Equal(meets, CardRevealHelper.SegmentIntersectRectangle(Box, new(x1, y1), new(x2, y2)));

    [Fact]
    public void TheFanSpreadsFromItsMiddle()
    {
        // A lone card has no neighbours to spread from, so it must land in the middle, untilted,
        // without dividing by a count less one.
        var (single, tilt) = CardOpeningUI.FanPlace(0, 1, 1000, 200, -0.5f);
        Assert.Equal((0, -20), (single.X, MathF.Round(single.Y, 3)));
        Assert.Equal(0, tilt);

        var five = Enumerable.Range(0, 5).Select(i => CardOpeningUI.FanPlace(i, 5, 1000, 200, -0.5f)).ToList();
        // Five cards lie 150 apart and symmetrically about 0; rounding absorbs the float error.
        Assert.Equal([-300, -150, 0, 150, 300], five.Select(place => MathF.Round(place.Position.X)));
        Assert.Equal(100, five[2].Position.Y, 3);
        Assert.True(five[0].Position.Y < five[1].Position.Y);
        // The outer cards lean by equal and opposite angles, compared to five decimal places.
        Assert.Equal(-five[0].Tilt, five[4].Tilt, 5);
    }

    [Fact]
    public void ASwipeTurnsEveryCardItCrossesAndATapBesideThemClosesOnceAllAreTurned()
    {
        Open();
        // One card, one stack of three feeder cards and one wildcard make 3 items: a stack is a
        // single item whatever its amount.
        Assert.Equal(3, opening.CardsToReveal);
        Assert.Equal(3, opening.CardLayout.Children.Count);

        Assert.Equal("ShowCards", opening.SM.CurrentState);
        var items = Items();
        // From the leftmost item to the rightmost, so the middle one is turned merely by lying on
        // the path.
        game.Drag(At(items[0]), At(items[^1])).Wait(1);
        Assert.Equal(0, opening.CardsToReveal);
        Assert.All(opening.RevealHelper.items, item => Assert.True(item.revealed));
        Assert.True(opening.tapToContinue.IsActiveInTree);

        // The point lies beside the cards, and the tap closes the screen because nothing is left
        // to turn.
        game.Tap(new Vector2(40, 40));
        Assert.Equal("Inactive", opening.SM.CurrentState);
    }

    [Fact]
    public void ATapTurnsACardAndOnlyTheNextActsOnIt()
    {
        Open();
        var card = opening.RevealHelper.items.Find(item => item.rect.Has<CardButton>())!;
        var acted = 0;
        // Replaces the item's own action with a counter, so that turning and acting can be told
        // apart.
        card.OnClick = () => acted++;

        game.Tap(At(card.rect)).Wait(1);
        Assert.True(card.revealed);
        Assert.Equal(0, acted);
        game.Tap(At(card.rect));
        Assert.Equal(1, acted);
        // One of three is turned, so the second tap acted on the card and did not close the
        // screen.
        Assert.Equal(2, opening.CardsToReveal);
        Assert.Equal("ShowCards", opening.SM.CurrentState);
    }

    [Fact]
    public void TheBonusItemsComeOnceAllAreTurnedAndOnlyThenMayTheScreenClose()
    {
        // Stored under the pack's key before the screen opens, so it is waiting when the cards are
        // turned.
        ReceivedRewardsManager.Instance.AddReward("pack_purchase", RewardType.Gold, 250);
        // The pack stays closed so that RewardsToShow can be set before the tap that deals.
        Open(deal: false);
        opening.RewardsToShow = true;
        game.Tap(opening.PackScreen).Wait(1);

        Assert.Equal(1, opening.RewardsToReveal);
        foreach (var item in opening.RevealHelper.items)
            item.Reveal();
        game.Step(2);
        Assert.False(opening.RewardsToShow);
        Assert.Single(opening.rewardCollection.ShownTiles);
        // The cards are turned but the bonus item is not yet, so this close must be refused.
        opening.CloseCardOpening();
        Assert.Equal("ShowCards", opening.SM.CurrentState);

        // After the wait the bonus item is revealed and its stored reward is used up, and the same
        // call now closes the screen.
        game.Wait(1);
        Assert.Equal(0, opening.RewardsToReveal);
        Assert.Empty(ReceivedRewardsManager.Instance.GetRewards("pack_purchase"));
        opening.CloseCardOpening();
        Assert.Equal("Inactive", opening.SM.CurrentState);
    }

    [Fact]
    public void OpeningAgainStartsAfresh()
    {
        Open();
        // Leaves a stale count behind, which the next opening has to reset to 0.
        opening.RewardsToReveal = -1;
        opening.OpenCards(Pack, [Cards.PotLid], [], []);
        Assert.Equal(0, opening.RewardsToReveal);
        Assert.Equal("OpenPack", opening.SM.CurrentState);
        game.Tap(opening.PackScreen).Wait(1);
        // One item, not four: the three dealt earlier must have been cleared away.
        Assert.Single(opening.RevealHelper.items);
        Assert.Single(opening.CardLayout.Children);
    }

    [Fact]
    public void AMaterialPackDealsATileForEachUnitAndATurnedTileTellsWhatTheMaterialIsFor()
    {
        var pack = new SceneObject("Materials").Add(new CraftingMaterialPack());
        var (crystal, rune) = (HeroMaterials.Crystal, HeroMaterials.Rune(ECardElement.Fire));
        // Amounts are dealt out unit by unit, so 2 and 1 give three tiles, unlike a stack of
        // feeder cards.
        opening.OpenMaterials(pack, new() { [crystal] = 2, [rune] = 1 });
        game.Step(2);
        Assert.Equal("CARD_OPENING_OPEN_MATERIALS".Localise(), opening.openPackText.Text);

        game.Tap(opening.PackScreen).Wait(1);
        Assert.Equal(3, opening.CardsToReveal);
        var tiles = opening.CardLayout.GetAllInChildren<CraftingMaterialButton>();
        Assert.Equal(2, tiles.Count(tile => tile.Material == crystal));
        Assert.Single(tiles, tile => tile.Material == rune);

        var item = opening.RevealHelper.items[0];
        game.Tap(At(item.rect)).Wait(1);
        Assert.Equal(2, opening.CardsToReveal);
        // The first tap just turns the tile; the message waits for the second.
        Assert.False(MessageBoxManager.Instance.IsShowingMessage());
        game.Tap(At(item.rect)).Step(2);
        Assert.True(MessageBoxManager.Instance.IsShowingMessage());
    }

    [Fact]
    public void TheLoaderBringsTheScreenInFrontOfItsLayerAndLetsItGo()
    {
        // The constructor's screen has to go first, or Instance could not be shown to be the
        // loader's own; the step lets the destruction take effect.
        opening.Object.Destroy();
        game.Step(1);
        var layer = MessageBoxManager.Canvas!.Object;
        var loader = new SceneObject("CardOpening").Add<CardOpeningUILoader>();
        loader.Object.SetParent(layer, keepWorld: false);
        // A later sibling puts the loader behind it, so finding the loader last among the children
        // proves that Load moved it.
        new SceneObject("Above").SetParent(layer, keepWorld: false);
        loader.ui.SetReference(CardOpeningScreen.Screen.Object);

        CardOpeningUI? loaded = null;
        // The screen arrives through the callback, within the steps that follow.
        loader.Load(screen => loaded = screen);
        game.Step(3);
        Assert.NotNull(loaded);
        Assert.Same(CardOpeningUI.Instance, loaded);
        Assert.Same(loader.Object, layer.Children[^1]);
        Assert.Null(loaded.Background);

        loader.Unload();
        game.Step(2);
        Assert.False(CardOpeningUI.HasInstance || loader.IsLoaded);
    }

    /// <summary>
    /// First throws if the shop has no pack of this kind.
    /// </summary>
    private static BaseShopPack Pack => Shop.Instance.AllPacks.OfType<ShopHeroCardPack>().First();

    /// <summary>
    /// Leaves the pack waiting in OpenPack when deal is false, and otherwise the cards dealt and
    /// face down.
    /// </summary>
    private void Open(bool deal = true)
    {
        opening.OpenCards(
            Pack,
            [Cards.PotLid],
            [(FeederCards.Of(ECardElement.Fire, ECardRarity.Rare), 3)],
            [Wildcards.Of(ECardRarity.Common)]
        );
        game.Step(2);
        Assert.Equal("OpenPack", opening.SM.CurrentState);
        if (deal)
            game.Tap(opening.PackScreen).Wait(1);
    }

    // A player aims at the card; the helper over the fan is what hears it.
    private static Vector2 At(SceneObject item) => Canvas.ScreenRectOf(item).Center;

    /// <summary>
    /// Sorted by position, as callers rely on the first and last items being the outermost ones.
    /// </summary>
    private List<SceneObject> Items() =>
        [.. opening.RevealHelper.items.Select(item => item.rect).OrderBy(rect => rect.Position.X)];
}
