/*
 * Exercises the card details window against a real game session: selling spares, refusing a sale
 * or a merge, hiding actions from a mere viewer, and fitting texts on the sheet. The constructor
 * gives the player a known collection, opens the decks for one hero and keeps the window in a
 * field. Tests then select a card through Show, which returns only once the window is up, and read
 * the window's controls. Selling takes two steps, SellDupes and then a confirmation that becomes
 * clickable a little later.
 */
using Gauntlore.Journeys;
using Gauntlore.Server.Sessions;

namespace Gauntlore.Client.Tests.Collection;

/// <summary>
/// The decks' details window for Aldric's collection: a kind with one spare, a kind with five, his own deck's cards
/// and a legendary that has evolved once.
/// </summary>
public sealed class CardDetailsTests : IDisposable
{
    private readonly GameDriver game = new GameDriver().UntilLoaded();
    private readonly CardDetails details;
    private readonly string single;
    private readonly string several;
    private readonly string legendary;

    public CardDetailsTests()
    {
        var hero = game.Hero("Aldric");
        // Kinds already in the hero's deck are left out, so the number of spares follows from the
        // copies added below alone.
        string[] free =
        [
            .. Kinds(card => !card.IsLegendary && hero.CanEquip(card))
                .Where(id => !hero.Deck.Exists(owned => owned.Id == id))
                .Take(2),
        ];
        // The kind with five spares is the one of three effects, each a line of its own.
        (several, single) = (free[0], free[1]);
        legendary = Kinds(card => card.IsLegendary).First();
        game.Given(call =>
        {
            // One copy of a kind does not count as a spare, so two copies leave one and six leave
            // five.
            for (var i = 0; i < 2; i++)
                OwnedCards.Add(call, single);
            for (var i = 0; i < 6; i++)
                OwnedCards.Add(call, several);
            // The evolution level of 1 is what makes the merge button answer with a refusal later
            // on.
            OwnedCards.Add(call, legendary).evolutionLevel = 1;
        });
        // The cards were added on the server's side, so the client has to load again before the
        // decks are opened.
        game.UntilLoaded().PutAwayTheCalendar();
        CardManagement.Open(game.Hero("Aldric"));
        // The window is taken from the decks only after their state machine has settled in its
        // first state.
        game.Until(() => Decks.SM.CurrentState == "ChooseHero");
        details = Decks.cardDetails!;
    }

    public void Dispose()
    {
        // The using block disposes the driver even when Finish throws.
        using (game)
            game.Finish();
    }

    private static CardManagement Decks => CardManagement.Instance;

    [Fact]
    public void ASpareShowsItsSliderOnlyWithSeveralCopiesAndSellsTheFirstOnes()
    {
        Show(Spares(single)[0]);
        Assert.Equal((true, true, false, false), Controls());
        Assert.False(details.sliderSection.IsActive);
        Assert.Equal("Sell spare", Caption(details.sellDupesButton));

        var spares = Spares(several);
        // The last spare is the one selected, yet the sale below takes the first two of the list.
        // This shows that the selection decides the kind and the slider the number.
        Show(spares[^1]);
        Assert.True(details.sliderSection.IsActive);
        // The slider runs from 1 to the number of spares and starts at the top, so that selling
        // all five is the default.
        Assert.Equal((1f, 5f, 5f), (details.dupesSlider.Min, details.dupesSlider.Max, details.dupesSlider.Value));
        Assert.Equal(("Sell 5 spares", "5"), (Caption(details.sellDupesButton), details.maxDupes.Text));
        details.dupesSlider.Value = 2;
        Assert.Equal("Sell 2 spares", Caption(details.sellDupesButton));
        details.dupesSlider.Value = 1;
        Assert.Equal("Sell spare", Caption(details.sellDupesButton));

        // The caption check left the slider at 1, so it is put back to 2 before the sale.
        details.dupesSlider.Value = 2;
        details.SellDupes();
        // The confirm button gets its handler some time after SellDupes, and a click before that
        // would reach nobody.
        game.Until(() => details.confirmSellButton.Clicked.Count > 0);
        details.confirmSellButton.Click();
        // The collection is compared only after the sale has been saved.
        game.UntilSaved();
        Assert.All(spares.Take(2), sold => Assert.DoesNotContain(sold, game.Player.Collection));
        Assert.All(spares.Skip(2), kept => Assert.Contains(kept, game.Player.Collection));
    }

    [Fact]
    public void ADeckCardIsSoldOnlyOutOfItsDeckAndAnEvolvedLegendaryMergesNot()
    {
        var hero = game.Hero("Aldric");
        // A deck card has no section for spares, but it does offer sale and upgrade.
        Show(hero.Deck[0]);
        Assert.Equal(
            (false, true, true),
            (details.dupesSection.IsActive, details.sellButton.Object.IsActive, details.upgradeButton.Object.IsActive)
        );
        Assert.False(details.mergeButton!.Object.IsActive);
        details.sellButton.Click();
        // The sell button is shown and clickable, but answers with a message naming the card and
        // the hero, and no preview opens.
        game.See("CM_CARD_IN_DECK".LocaliseFormat(hero.Deck[0].Title.Localise(), hero.archetypeName.Localise()));
        Assert.False(details.sellPreview.IsActive);
        // The message is put away first, so that the next selection and its own message stand
        // alone.
        game.Tap("FE_OK");

        Show(game.Player.Collection.Find(card => card.Id == legendary)!);
        Assert.True(details.mergeButton.Object.IsActive);
        details.mergeButton.Click();
        game.See("MERGING_NOT_AVAILABLE");
    }

    /// <summary>A confirmation that was armed for an earlier selection sells nothing once that is cancelled.</summary>
    [Fact]
    public void ACancelledSaleLeavesNothingToConfirm()
    {
        Show(Spares(several)[0]);
        details.SellDupes();
        // Waiting until the button is armed gives the test its meaning: without it the count of
        // zero below could hold before anything was cancelled.
        game.Until(() => details.confirmSellButton.Clicked.Count > 0);
        details.CancelSell();
        Assert.Equal((0, false), (details.confirmSellButton.Clicked.Count, details.sellPreview.IsActive));
    }

    [Fact]
    public void AViewerShowsNoAction()
    {
        var viewer = Globals.Instance.cardDetailsWindow.Required.Clone(MessageBoxManager.Canvas!.Object);
        // The mode is set before the card, so the window already knows that it is only a viewer
        // when the card arrives.
        viewer.detailsElements.mode = CardDetailsSharedElements.Mode.CardPackOpening;
        viewer.Card = Spares(several)[0];
        Assert.Equal(
            (false, false, false, false),
            (
                viewer.dupesSection.IsActive,
                viewer.dupesMessage.Object.IsActive,
                viewer.upgradeButton.Object.IsActive,
                viewer.sellButton.Object.IsActive
            )
        );
    }

    [Fact]
    public void TheDetailsShowACardsOwnDescriptionUnderItsEffectsAndNoneForACardWithout()
    {
        var card = game.Hero("Aldric").Deck[0];
        Show(card);
        var description = details.detailsElements.descriptionText!;
        Assert.Equal((true, card.description.Localise()), (description.Object.IsActive, description.Text));
        // Guards the comparison above, which two empty texts would also pass.
        Assert.NotEqual("", description.Text);

        // The description is emptied on a clone, so the hero's own card keeps its text.
        var plain = card.Object.Clone().Require<Card>();
        plain.description = "";
        details.Card = plain;
        Assert.False(description.Object.IsActive);
    }

    /// <summary>
    /// A spare's sheet, the shortest, with its slider and sale under the well, still shows three lines of effects whole;
    /// the card's description, for which it has no room, is left out there.
    /// </summary>
    [Fact]
    public void ThreeLinesOfEffectsStandWholeOnASparesSheet()
    {
        Show(Spares(several)[0]);
        // Gives the sheet a second to settle before its rectangles are measured.
        game.Wait(1);

        var elements = Decks.cardDetails!.detailsElements;
        Assert.True(details.sliderSection.IsActive);
        Assert.False(elements.descriptionText!.Object.IsActive);
        var lines = elements.infoContainer!.Children.Where(line => line.IsActive).ToList();
        Assert.Equal(3, lines.Count);
        // The visible window of the scroll view is the measure, since lines may be laid out beyond
        // it and be cut off there.
        var view = Canvas.ScreenRectOf(elements.infoContainer.Parent!.GetInParent<ScrollView>()!.Window);
        // Half a unit of tolerance on both edges absorbs rounding in the layout.
        foreach (var shown in lines.Select(Canvas.ScreenRectOf))
            Assert.True(
                shown.Y >= view.Y - 0.5f && shown.Max.Y <= view.Max.Y + 0.5f,
                $"a line of effects at {shown} is cut by the well's edge at {view}"
            );
    }

    /// <summary>
    /// Details left open by an earlier call are closed first, because the wait at the end would
    /// otherwise be met at once by the old state. The refresh comes before the selection so that
    /// the decks know the current collection.
    /// </summary>
    private void Show(Card card)
    {
        if (Decks.SM.CurrentState == "CardDetails")
            Decks.OnCloseDetails();
        Decks.RefreshCollectionData();
        Decks.SelectCard(card);
        game.Until(() => Decks.SM.CurrentState == "CardDetails" && details.Object.IsActiveInTree);
    }

    private (bool Spares, bool Message, bool Upgrade, bool Sell) Controls() =>
        (
            details.dupesSection.IsActive,
            details.dupesMessage.Object.IsActive,
            details.upgradeButton.Object.IsActive,
            details.sellButton.Object.IsActive
        );

    /// <summary>
    /// Takes the first label under the button, also when it is hidden, so a button without a label
    /// throws.
    /// </summary>
    private static string Caption(Button button) =>
        button.Object.GetAllInChildren<Label>(includeInactive: true)[0].Text;

    /// <summary>
    /// Callers evaluate this before Show refreshes the decks, so it reads the spares as they were
    /// last gathered.
    /// </summary>
    private static List<Card> Spares(string kind) => Decks.Duplicates.FindAll(card => card.Id == kind);

    /// <summary>
    /// The result is lazy and keeps the order of the resources, which decides the kinds that Take
    /// and First pick.
    /// </summary>
    private static IEnumerable<string> Kinds(Func<Card, bool> wanted) =>
        ConfigResourceManager
            .Instance.GetResources<Card>()
            .Where(card => card.heroDeckCard && wanted(card))
            .Select(card => card.Id);
}
