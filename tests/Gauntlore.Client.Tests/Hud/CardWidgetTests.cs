/*
 * Drives card widgets cloned onto a canvas through loading, turning, framing, effects and
 * dragging, and checks what they display. xUnit builds a new instance for each test case, so the
 * world and canvas made here are not shared between cases. Art takes some frames to load: tests
 * that need a finished face go through Show, which steps the world until the widget is ready,
 * while the loading tests call SetCard themselves and look at the states in between.
 */
namespace Gauntlore.Client.Tests.Hud;

public sealed class CardWidgetTests : IDisposable
{
    private readonly TestWorld game = new();
    private readonly SceneObject canvas = new("Canvas");

    public CardWidgetTests() => canvas.Add<Canvas>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheFaceShowsOnceItsArtHasLoadedAndLetsGoOfItWhenSwitchedOff()
    {
        var (card, widget) = (Cards.EmberCleave.Clone(), CardFace.Widget.Clone(canvas));
        widget.SetCard(card);
        // Checked before any step has run, to show that SetCard alone does not finish the load.
        Assert.False(widget.IsFaceUp || widget.isReadyToDisplay);
        game.Until(() => widget.isReadyToDisplay && widget.IsFaceUp);
        Assert.Equal(
            (card.Title.Localise(), $"{card.GetChargeNotches()}", "1"),
            (widget.Title.Text, widget.SpeedText.Text, widget.levelText.Text)
        );

        // Switched off and on with no step between, the widget keeps its art and is still ready
        // two steps later. Below it stays off for two steps, and then the art is unloaded and the
        // face is gone.
        widget.Object.SetActive(false);
        widget.Object.SetActive(true);
        game.Step(2);
        Assert.True(widget.isReadyToDisplay);

        widget.Object.SetActive(false);
        game.Step(2);
        Assert.False(card.OnDemandIconImage.IsLoaded || widget.IsFaceUp);
    }

    [Fact]
    public void ALateLoadDoesNotPaintTheEarlierCardOnAReusedWidget()
    {
        var (first, second, widget) = (Cards.EmberCleave.Clone(), Cards.PotLid.Clone(), CardFace.Widget.Clone(canvas));
        // With a blank image reference the second card brings no sprite of its own, so a sprite on
        // the widget at the end could only be the first card's.
        second.OnDemandIconImage = new();

        // Somebody else wants the first card's art too, so its load goes on.
        widget.SetCard(first);
        var other = CardFace.Widget.Clone(canvas);
        other.SetCard(first);
        game.Step();
        // The first load must still be under way when the card is swapped, or nothing would arrive
        // late.
        Assert.False(widget.isReadyToDisplay);
        widget.SetCard(second);
        // Once the other widget is ready the first card's art has arrived, and two further steps
        // give it time to reach the reused widget as well.
        game.Until(() => other.isReadyToDisplay).Step(2);

        Assert.Null(widget.Icon.Sprite);
    }

    /// <summary>
    /// The back shows from 90 to 270 degrees with both ends included, so 89 and 271 still show the
    /// face.
    /// </summary>
    [Theory]
    [InlineData(89, false)]
    [InlineData(90, true)]
    [InlineData(270, true)]
    [InlineData(271, false)]
    public void ATurnedCardShowsItsBack(float degrees, bool back)
    {
        var widget = Show(Cards.HonestCut);
        widget.Object.LocalEulerAngles = new(0, degrees, 0);
        game.Step();

        Assert.Equal((back, !back), (widget.Back.IsActive, widget.IsFaceUp));
    }

    [Fact]
    public void ACardDealtFaceDownTurnsUpOnceItsArtHasArrivedAndADelayedTurnWaits()
    {
        var widget = CardFace.Widget.Clone(canvas);
        widget.SetFaceDownUntilLoaded(true);
        widget.SetCard(Cards.EmberCleave.Clone());
        game.Step();
        Assert.True(widget.Back.IsActive && !widget.IsFaceUp);
        // Being ready is not yet being face up: the extra 0.6 seconds leave time for the turn.
        game.Until(() => widget.isReadyToDisplay).Wait(0.6f);
        Assert.True(widget.IsFaceUp && !widget.Back.IsActive);

        // Half a second a turn of delay.
        widget.Object.LocalEulerAngles = new(0, 180, 0);
        // A delay of 2 makes a wait of 2 x 0.5 = 1 second. At 0.9 seconds the card is therefore
        // still face down, and at 0.9 + 0.7 = 1.6 seconds it has turned up.
        widget.RotateTo(0, 2, playSound: true);
        game.Wait(0.9f);
        Assert.False(widget.IsFaceUp);
        game.Wait(0.7f);
        Assert.True(widget.IsFaceUp);
    }

    [Fact]
    public void WhatCollectionScreensAskOfAWidgetIsThere()
    {
        var widget = Show(Cards.EmberCleave);
        var card = widget.Card!;
        var shown = int.Parse(widget.ValueText.Text);
        widget.ShowMaxValueForCurrentEvoLevel();
        Assert.True(int.Parse(widget.ValueText.Text) > shown);

        var burst = widget.CreateDetatchedParticleEffect("Tap", persistent: true);
        // The widget does not count a detached effect as its own, so shutting down "Tap" by name
        // must leave this one alive, even with immediate set.
        Assert.True(burst != null && !widget.HasParticleEffect("Tap"));
        widget.ShutdownParticleEffect("Tap", immediate: true);
        game.Step();
        Assert.True(burst != null);

        var entry = new SceneObject("Entry", canvas).Add<CardButtonProxy>();
        entry.Content = card;
        Assert.Same(card, entry.Feeder);
    }

    [Fact]
    public void TheFrameFollowsRarityElementAndEvolution()
    {
        var (plain, ornate, legendary) = (Show(Cards.HonestCut), Show(Cards.BonfireWaltz), Show(Cards.OldMountain));
        CardButton[] all = [plain, ornate, legendary];
        // Show set a clone of the template, so raising the level here does not touch the shared
        // card. UpdateAppearance then brings the frame into line with the new level.
        ornate.Card!.evolutionLevel = 2;
        ornate.UpdateAppearance(particles: true, force: false);

        // The flags in each list stand for plain, ornate and legendary, in that order.
        Assert.Equal([false, true, true], all.Select(widget => widget.Element.Object.IsActive));
        Assert.Equal([false, true, false], all.Select(widget => widget.Corners.IsActive));
        Assert.Equal([false, false, true], all.Select(widget => widget.SSRBorder!.Object.IsActive));
        Assert.Equal([false, true, false], all.Select(widget => widget.RarityIcon!.Object.IsActive));
        Assert.Same(CardManager.Instance.rarityIcons[3].filledIcons[1], ornate.RarityIcon!.Sprite);
        Assert.Same(Roster.Brisa.archetypeIcon, plain.RequiresHeroIcon!.Sprite);
    }

    [Fact]
    public void APersistentEffectIsMadeOnceAndAnUnknownOneIsReported()
    {
        var widget = Show(Cards.HonestCut);
        var mark = widget.CreateParticleEffect("Targeted", persistent: true, useSlotScale: true);
        // The name is already taken by a live persistent effect, so the second request yields null
        // instead of another copy.
        Assert.Null(widget.CreateParticleEffect("Targeted", persistent: true, useSlotScale: true));
        game.Wait(5);
        Assert.True(mark != null && widget.WantsToShowDeckEffect);

        // A shutdown that is not immediate gives up the name at once, while the effect itself
        // lives on for a moment and is gone within three seconds.
        widget.ShutdownParticleEffect("Targeted", immediate: false);
        Assert.False(widget.HasParticleEffect("Targeted"));
        game.Until(() => mark == null, seconds: 3);

        // The expected error is registered before the call that logs it.
        game.ExpectError("Uknown card particle type: Confetti");
        Assert.Null(widget.CreateParticleEffect("Confetti", persistent: false, useSlotScale: false));
    }

    /// <summary>
    /// x and y place the target relative to the source. A pull straight down by 500 ends in a drop
    /// if the target's component is enabled. A pull of 600 across and 100 down does so only from
    /// content 100 wide in the 1000 wide list, where there is nothing to scroll. With content 3000
    /// wide, or with no list at all (0), nothing is dropped.
    /// </summary>
    [Theory]
    [InlineData(0, -500, true, 0, true)]
    [InlineData(0, -500, false, 0, false)]
    [InlineData(600, -100, true, 0, false)]
    [InlineData(600, -100, true, 3000, false)]
    [InlineData(600, -100, true, 100, true)]
    public void ACardPulledOutOfAListIsDroppedOnAnotherButASidewaysPullScrollsAListThatHasMore(
        float x,
        float y,
        bool accepts,
        float listContent,
        bool swapped
    )
    {
        var (source, target) = (Show(Cards.HonestCut), Show(Cards.PotLid));
        if (listContent > 0)
        {
            // A list 1000 wide, holding the card in content of the given width.
            var window = new SceneObject("List", canvas);
            window.Add<UIRect>().Size = new(1000, 400);
            var content = new SceneObject("Content", window);
            content.Add<UIRect>().Size = new(listContent, 400);
            window.Add(new ScrollView { Content = content, Vertical = false });
            source.Object.SetParent(content, keepWorld: true);
        }
        (source.Object.Position, target.Object.Position) = (new(0, 250, 0), new(x, 250 + y, 0));
        List<(SceneObject, SceneObject)> drops = [];
        // The action only records the pair; the cards themselves are not exchanged.
        source.Object.Add<CardButtonDragAndDrop>().DropAction = (from, onto) => drops.Add((from, onto));
        target.Object.Add<CardButtonDragAndDrop>().Enabled = accepts;

        game.Drag(source, onto: target).Step();

        Assert.Equal(swapped ? [(source.Object, target.Object)] : [], drops);
        // A copy left over from the drag would be counted as a third.
        Assert.Equal(2, canvas.GetAllInChildren<CardButton>().Count);
        Assert.True(source.IsFaceUp);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    public void EveryTitleFitsOnItsRibbon(string language)
    {
        // The language is fixed when a world is made, so this test needs its own world and canvas
        // and cannot use Show, which works on the fields.
        using var world = new TestWorld(new DriverOptions { Language = language });
        var shelf = new SceneObject("Canvas");
        shelf.Add<Canvas>();
        var widget = CardFace.Widget.Clone(shelf);
        // Reads the public static properties of the three catalogues by reflection. Each one has
        // to hold a Card, or the cast throws.
        var cards = new[] { typeof(Cards), typeof(LimitBreaks), typeof(MonsterCards) }.SelectMany(catalogue =>
            catalogue.GetProperties().Select(declaration => (Card)declaration.GetValue(null)!)
        );

        List<string> tooLong = [];
        foreach (var card in cards)
        {
            widget.SetCard(card.Clone());
            world.Step();
            var title = widget.Title;
            // The title must stay on one line and may exceed its ribbon by half a unit at most: on
            // a ribbon 300 wide, 300.5 passes and 301 fails.
            if (title.LineCount != 1 || title.TextBox.Width > title.Object.Rect!.Area.Width + 0.5f)
                tooLong.Add(title.Text);
        }
        Assert.Empty(tooLong);
    }

    /// <summary>
    /// Returns a widget that is ready and has had one more step to settle. It shows a clone, so a
    /// test may change the card freely.
    /// </summary>
    private CardButton Show(Card template)
    {
        var widget = CardFace.Widget.Clone(canvas);
        widget.SetCard(template.Clone());
        game.Until(() => widget.isReadyToDisplay).Step();
        return widget;
    }
}
