/*
 * Runs the merge screen through the states Inactive, MergeOverview, CardsSelection and Result.
 * Activate stores the legendary and the callback, and EnterOverview then caches the card, picks a
 * copy and writes the preview into the legendary itself. Because the preview sits on the real
 * card, ResetCard has to take it off before a new preview, before a merge and on leaving. A tapped
 * copy returns to the overview through Back, and after a merge OnMerged redraws the card and moves
 * on to the result.
 */
namespace Gauntlore.Client.Progression;

/// <summary>
/// The merge's screen: the legendary as the merge would make it, the copy of its linked card that it takes, the list
/// to choose another copy from, and the legendary that came of it.
/// </summary>
public sealed partial class MergeLegendaryUI : HubScreens.IMapCover
{
    private const string Inactive = "Inactive";

    public SceneObject? ui;
    public Button backButton;
    public Button shopButton;
    public Button mergeButton;
    public Label loreText;
    public SceneObject cardButtonPosition;
    public SceneObject bonusEffect;
    public Label bonusEffectText;
    public SceneObject perkEffect;
    public Label perkEffectText;
    public SceneObject selectedCardPosition;
    public SceneObject cardsSelection;
    public SceneObject cardsList;
    public Button closeButton;
    public RewardsReceivedUI rewardPopUp;
    public CardButton cardPrefab;

    private readonly ActivationController activation = new();
    /// <summary>
    /// Kept from Activate until the player confirms, when Merge hands it to SendMerge.
    /// </summary>
    private Action? callback;

    public CardButton? CardButton { get; set; }
    public CardButton? SelectedDupeCardButton { get; set; }

    public StateMachine SM => Require<StateMachine>();

    MapCover HubScreens.IMapCover.Covering =>
        (HubScreens.IsOpen<MergeLegendaryUI>() ? MapCover.News : MapCover.Nothing)
        | (HasInstance && Instance.IsActive() ? MapCover.QuestLog : MapCover.Nothing);

    protected override void OnCreate()
    {
        base.OnCreate();
        HubScreens.CountIn(this);
        if (ui == null)
            return;
        // The shop and the gold exchange can be opened on top of the merge; it hides under them
        // but keeps its state, and so its chosen copy.
        activation.Add(
            ui,
            () => IsActive() && !(Shop.HasInstance && Shop.Instance.IsOpen) && !GoldConversion.Instance.IsOpen()
        );
        activation.Add(cardsSelection, () => SM.CurrentState == "CardsSelection");
        activation.Add(rewardPopUp.Object, () => SM.CurrentState == "Result");
        loreText.Text = "MERGE_INFO_3".Localise() + "MERGE_INFO_3b".Localise();
        backButton.Clicked.Add(Deactivate);
        shopButton.Clicked.Add(() => Shop.Instance.OpenShop(ShopUI.ShopContentFilter.Cards, "crafting"));
        closeButton.Clicked.Add(() => SM.SendEvent("Back"));
        mergeButton.Clicked.Add(Merge);
        if (CardManagement.HasInstance)
            CardManagement.Instance.RefreshCollectionData();
    }

    protected override void Update()
    {
        if (ui != null)
            activation.Update();
    }

    /// <summary>Opens the merge for the legendary; <paramref name="action"/> runs after a confirmed merge.</summary>
    public void Activate(Card selected_card, Action? action)
    {
        (Card, callback) = (selected_card, action);
        SM.SendEvent("Activate");
    }

    public void Deactivate() => SM.SendEvent("Deactivate");

    public bool IsActive() =>
        Object.TryGet<StateMachine>(out var machine) && machine.CurrentState is not (Inactive or "");

    public void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        if (ui == null)
            return;
        activation.Update();
        switch (change.To)
        {
            case "MergeOverview":
                EnterOverview(change.EventTrigger);
                break;
            case "CardsSelection":
                ListCopies();
                break;
            case "Result":
                ShowResult();
                break;
            // Skipped when the machine starts up or was already inactive, as there is no preview
            // to undo then.
            case Inactive when change.From is not ("" or Inactive):
                Leave();
                break;
        }
    }

    private void EnterOverview(string trigger)
    {
        var legendary = Card;
        if (legendary == null || !legendary.IsLegendary)
        {
            Log.Error("No card selected to be merged (or wrong rarity)");
            return;
        }
        // Only on opening: on the way back from the list the legendary may still carry the
        // preview, and caching it then would make the preview the state that ResetCard restores.
        if (trigger == "Activate")
            CacheCard();
        // The best copy is a first suggestion. Coming back from the list has another trigger, so
        // the copy the player tapped is kept.
        if (trigger == "Activate" || SelectedDupe == null)
            SelectedDupe = GetBestSRDupe(legendary);

        var copy = SelectedDupe;
        if (copy != null)
        {
            // The widget is built on the first visit and refilled on later ones. With no copy at
            // all the place stays empty.
            if (SelectedDupeCardButton == null)
            {
                SelectedDupeCardButton = cardPrefab.Clone(selectedCardPosition);
                SelectedDupeCardButton.Object.SetActive(true);
                if (SelectedDupeCardButton.Button != null)
                    SelectedDupeCardButton.Button.Clicked.Set(() => SM.SendEvent("OpenCardsSelection"));
            }
            Mark(SelectedDupeCardButton, copy);
        }
        // The button is greyed but not switched off here, so a tap still reaches Merge, which
        // tells the player why it cannot be done.
        mergeButton.Object.GetOrAdd<UIDesaturate>().SetDesaturation(CanMerge() ? 0 : 1);

        if (CardButton == null)
        {
            CardButton = cardPrefab.Clone(cardButtonPosition);
            CardButton.Object.SetActive(true);
            CardButton.Object.LocalScale = new(1.15f, 1.15f, 1);
            if (CardButton.Button != null)
                CardButton.Button.Clicked.Set(ShowPreviewDetails);
        }
        // Takes off the last copy's preview first, so that switching copies never stacks one
        // preview on another.
        ResetCard();
        // The level passed on is one below the copy's: a copy at evolution level 3 passes 2. When
        // the merge is not possible the legendary is shown as it is.
        if (CanMerge() && copy != null)
            MaxEvolveCard(legendary, copy.EvolutionLevel - 1);
        SetEffectsText(legendary);
        CardButton.SetCard(legendary);
        CardButton.UpdateAppearance(particles: true, force: false);
    }

    /// <summary>The legendary large, as the merge would leave it.</summary>
    public void ShowPreviewDetails()
    {
        var legendary = Card;
        if (legendary != null)
            RewardCollection.ShowCardDetails(legendary, Object);
    }

    /// <summary>A copy that cannot be merged says why and is greyed.</summary>
    private void Mark(CardButton widget, Card copy)
    {
        // A copy is refused below evolution level 2 or while it is in a deck. If both hold, the
        // note names the evolution level, as that is tested first.
        var refused = copy.EvolutionLevel < 2 || Player.GetCardsInDecks().Contains(copy);
        widget.note.SetActive(refused);
        if (refused)
            widget.noteText.Text = (
                copy.EvolutionLevel < 2 ? "MERGE_SR_NOT_EVOLVED" : "MERGE_SR_CARD_IN_DECK"
            ).Localise();
        // Set both ways, as the overview's widget is reused and would otherwise stay grey after a
        // better copy is chosen.
        widget.Desaturate = refused;
        widget.SetCard(copy);
        widget.UpdateAppearance(particles: true, force: false);
    }

    private void SetEffectsText(Card card)
    {
        var perk = card.GetInfoItemPerk(maxedOut: true);
        perkEffect.SetActive(perk != null);
        if (perk != null)
            perkEffectText.Text = perk.Description;
        // The bonus belongs to the second recipe target, at index 1, so a card with fewer than two
        // has no such panel.
        bonusEffect.SetActive(card.evolutionRecipeTargets.Count >= 2);
        if (card.evolutionRecipeTargets.Count < 2)
            return;
        List<Card.InfoItem> lines = [];
        card.GetInfoItemCardEffect(ref lines, card.evolutionRecipeTargets[1], maxedOut: true);
        // With no lines to show, the label keeps its previous text.
        if (lines.Count > 0)
            bonusEffectText.Text = string.Join("\n", lines.Select(line => line.Description));
    }

    private void ListCopies()
    {
        if (Card == null)
            return;
        if (CardManagement.HasInstance)
            CardManagement.Instance.RefreshCollectionData();
        cardsList.Fill(
            GetSRDupes(Card),
            cardPrefab,
            (widget, copy) =>
            {
                Mark(widget, copy);
                widget.Object.Name = $"Copy {copy.PersistenceId}";
            },
            tapped: copy =>
            {
                // Stored before the event, because EnterOverview reads it on the way back and
                // keeps it.
                SelectedDupe = copy;
                SM.SendEvent("Back");
            }
        );
    }

    private void Merge()
    {
        // Takes the preview off, so that the checks and the merge itself start from the legendary
        // as it really is.
        ResetCard();
        var legendary = Card;
        if (legendary == null)
        {
            Log.Error("Error merging. The Legendary is null");
            return;
        }
        if (!CanMerge())
        {
            // If a copy at evolution level 2 or more still cannot be merged, the deck is given as
            // the reason. A missing or lower copy gets the general message.
            var inDeck = SelectedDupe != null && SelectedDupe.EvolutionLevel >= 2;
            MessageBoxManager.Tell((inDeck ? "MERGE_NOT_AVAILABLE_CARD_IN_DECK" : "MERGE_NOT_AVAILABLE").Localise());
            return;
        }

        var needed = CardManager.Instance.archetypeLevelToEquipLegendary;
        // One hero of the legendary's class and element at the needed level is enough to merge
        // without asking. The warning names that level plus one: with 9 needed, a hero at Level 9
        // passes and the text says 10. It does not forbid the merge, as Yes still sends it.
        if (Player.GetArchetypes(legendary.archetypeClass, legendary.CardElement).Exists(hero => hero.Level >= needed))
        {
            SendMerge(callback);
            return;
        }
        MessageBoxManager.Instance.Enqueue(
            "MERGE_WARNING_HERO_LEVEL".LocaliseFormat(needed + 1),
            false,
            MessageBox.YesOrNo(() => SendMerge(callback))
        );
    }

    private void OnMerged()
    {
        // Redrawn before the result is shown, with force, since the widget still displays the
        // earlier look of the same card.
        if (CardButton != null && Card != null)
        {
            CardButton.SetCard(Card);
            CardButton.UpdateAppearance(particles: true, force: true);
        }
        SM.SendEvent("ShowResult");
    }

    private void ShowResult()
    {
        if (Card == null)
            return;
        // The pop-up is generated from the rewards stored under this key, so the card goes in
        // first and the key is cleared afterwards, which keeps it out of the next merge's result.
        ReceivedRewardsManager.Instance.AddCardReward("merge_reward", Card);
        rewardPopUp.GenerateUI("merge_reward");
        rewardPopUp.SetupDismissButtons(Deactivate);
        ReceivedRewardsManager.Instance.Clear("merge_reward");
    }

    /// <summary>Leaving undoes the preview; after a merge the cache already holds the merged card.</summary>
    private void Leave()
    {
        // Has to come before the cache is forgotten and the card let go, since the undo depends on
        // them.
        ResetCard();
        cached.Forget();
        (SelectedDupe, Card) = (null, null);
        (SelectedDupeCardButton, CardButton) = (null, null);
        // The references above are already null, so the next visit builds new widgets and does not
        // reach for destroyed ones.
        cardButtonPosition.DestroyChildren();
        selectedCardPosition.DestroyChildren();
    }
}
