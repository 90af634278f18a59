/*
 * Ties one card to a window of buttons. Setting Card hands it to the shared elements and runs
 * Refresh, which makes the window transparent, redraws it and decides which actions the card
 * offers; Update then fades it in once the card's picture is ready. An owned card counts either as
 * one in use or as a spare, and RefreshSection shows the buttons for the one or the sale of spares
 * for the other. Both sale buttons end in the same Sell routine, given a list of cards.
 */
namespace Gauntlore.Client.Collection;

/// <summary>
/// One card shown large. In the decks it is also where the player acts on an owned card: upgrade or evolve it, merge a
/// legendary, sell it or sell its spare copies. Everywhere else it is a read-only viewer that its host closes.
/// </summary>
public sealed partial class CardDetails : Component, IBackButtonClosable
{
    private const float FadeRate = 20;

    public Button? mergeButton;
    public Button upgradeButton;
    public Button sellDupesButton;
    public Button sellButton;
    public Slider dupesSlider;
    public Label? minDupes;
    public Label maxDupes;
    public CardDetailsSharedElements detailsElements = new();
    public SceneObject dupesSection;
    public Label dupesMessage;
    public SceneObject sliderSection;
    public RewardsReceivedUI? rewardsPrefab;
    public SceneObject sellPreview;
    public RewardCollection rewardCollection;
    public Button confirmSellButton;
    public Button? cancelSellButton;
    public Label sellTitle;
    public Button? tapToContinue;
    public Button? evolveMoreButton;
    public Button? toCardManagementButton;

    private OpacityGroup? mainCanvas;

    public Action? onClose { get; set; }

    public Card? Card
    {
        get;
        // Setting the same card again isn't skipped, and the shared elements must have the card
        // before Refresh redraws them.
        set
        {
            field = value;
            detailsElements.Card = value;
            Refresh();
        }
    }

    /// <summary>Whether the window acts on the card, or only shows it.</summary>
    public bool IsReadOnly =>
        detailsElements.mode
            is CardDetailsSharedElements.Mode.CardPackOpening
                or CardDetailsSharedElements.Mode.EvolutionResult
                or CardDetailsSharedElements.Mode.MaxedOut;

    private static Player Owner => Session.Instance.Player;

    /// <summary>Wired at once, so that a host's own listeners, set after the copy is made, come on top.</summary>
    protected override void OnCreate()
    {
        mainCanvas = Object.GetOrAdd<OpacityGroup>();
        upgradeButton.Clicked.Add(Upgrade);
        if (mergeButton != null)
            mergeButton.Clicked.Set(Merge);
        sellButton.Clicked.Set(Sell);
        sellDupesButton.Clicked.Set(SellDupes);
        dupesSlider.Changed.Add(_ => OnSliderValueChanged());
        if (cancelSellButton != null)
            cancelSellButton.Clicked.Set(CancelSell);
    }

    protected override void Update()
    {
        if (mainCanvas == null)
            return;

        var widget = detailsElements.cardButton;
        var target = widget != null && widget.isReadyToDisplay ? 1 : 0;
        // Closes a part of the gap each frame: 0.4 of it at 0.02 s. The cap at 1 keeps a frame
        // longer than 0.05 s from overshooting the target.
        mainCanvas.Alpha = Maths.Lerp(mainCanvas.Alpha, target, Math.Min(1, Clock.DeltaTime * FadeRate));
    }

    public void Close() => onClose?.Invoke();

    public void Refresh()
    {
        if (mainCanvas != null)
            mainCanvas.Alpha = 0;
        var card = Card;
        if (card == null)
            return;

        if (CardManagement.HasInstance)
            CardManagement.Instance.RefreshCardButtons(false);
        detailsElements.Refresh(false);
        if (IsReadOnly)
        {
            foreach (var part in new[] { dupesSection, dupesMessage.Object, upgradeButton.Object, sellButton.Object })
                part.SetActive(false);
            return;
        }

        // The confirm button may still hold the figures of a sale prepared for the card shown
        // before.
        DisarmSale();
        ShowSalePreview(false);
        // Shown first, since an earlier refresh may have hidden it; the steps below hide it again
        // for a spare, or before the tutorial allows sales.
        sellButton.Object.SetActive(true);
        RefreshMerge(card);
        RefreshSection(card);
        if (upgradeButton.Object.IsActive)
            Caption(upgradeButton).Text = (card.CanLevelUp ? "CM_UPGRADE" : "CM_EVOLVE").Localise();
        // Still tappable: the tap says which hero holds the card.
        sellButton.Object.GetOrAdd<UIDesaturate>().SetDesaturation(InDeck(card) ? 1 : 0);
        // Comes after RefreshSection, which would otherwise switch the spares' section back on.
        if (!OnboardingManager.HasCompleted("CanSellCards"))
        {
            dupesSection.SetActive(false);
            sellButton.Object.SetActive(false);
        }
        // A spare's slider and sale take the room of the card's description, so that its effects' lines stay whole.
        if (dupesSection.IsActive && detailsElements.descriptionText != null)
            detailsElements.descriptionText.Object.SetActive(false);
    }

    public void Upgrade()
    {
        var card = Card;
        if (card == null)
            return;

        // Levels come first: only a card that can't level up goes on to evolution.
        if (card.CanLevelUp)
        {
            CardManagement.Instance.SM.SendEvent("Upgrade");
            if (upgradeButton.Object.TryGet<UIPulse>(out var pulse))
                pulse.Remove();
            return;
        }

        // Taken from the first artisan level, or 0 when there are none. The refusal names one more
        // than the figure compared: for a requirement of 4 the player reads 5.
        var fame = Owner.evolutionArtisanLevels.Count > 0 ? Owner.evolutionArtisanLevels[0].fameLevelRequirement : 0;
        if (Owner.FameLevel >= fame)
        {
            var decks = CardManagement.Instance;
            decks.OnCloseDetails();
            decks.SM.SendEvent("Back");
            decks.SM.SendEvent("Back");
            EvolutionUI.Instance.Open(card);
        }
        else
            MessageBoxManager.Tell("CM_INCREASE_FAME".LocaliseFormat(fame + 1));
    }

    public void OpenMergeScreen()
    {
        if (Card != null && MergeLegendaryUI.HasInstance)
            MergeLegendaryUI.Instance.Activate(Card, Refresh);
    }

    public void Sell()
    {
        var card = Card;
        if (card == null)
            return;

        // Refused here because the button is only greyed, not disabled. The hero's name is left
        // empty if no deck is found to hold the card.
        if (InDeck(card))
        {
            var hero = Owner.Archetypes.Find(owned => owned.Deck.Contains(card));
            var name = hero != null ? hero.archetypeName.Localise() : "";
            MessageBoxManager.Tell("CM_CARD_IN_DECK".LocaliseFormat(card.Title.Localise(), name));
            return;
        }
        StartRoutine(Sell([card]));
    }

    public void SellDupes()
    {
        var card = Card;
        if (card == null)
            return;

        var count = dupesSlider.Object.IsActive ? (int)dupesSlider.Value : 1;
        var spares = Spares(card);
        // Counted again, as the slider's top was set at the last refresh; if fewer spares are left
        // than asked for, nothing is sold.
        if (spares.Count >= count)
            StartRoutine(Sell(spares.GetRange(0, count)));
    }

    public void OnSliderValueChanged()
    {
        var count = (int)dupesSlider.Value;
        Caption(sellDupesButton).Text = (count > 1 ? "CM_SELL_DUPES" : "CM_SELL_DUPE").LocaliseFormat(count);
    }

    private void Merge()
    {
        if (Card == null)
            return;
        // An evolved card's button is greyed but still answers, with the reason.
        if (Card.EvolutionLevel == 0)
            OpenMergeScreen();
        else
            MessageBoxManager.Tell("MERGING_NOT_AVAILABLE".Localise());
    }

    private void RefreshMerge(Card card)
    {
        if (mergeButton == null)
            return;

        var shows = card.CardRarity == Card.ECardRarity.SSRare && Decks.EquipableCards.Contains(card);
        mergeButton.Object.SetActive(shows);
        if (shows)
            mergeButton.Object.GetOrAdd<UIDesaturate>().SetDesaturation(card.EvolutionLevel != 0 ? 1 : 0);
    }

    private void RefreshSection(Card card)
    {
        // A card that is equipable, evolved or in a deck is one in use; what remains is a spare.
        if (InDeck(card) || card.EvolutionLevel > 0 || Decks.EquipableCards.Contains(card))
        {
            dupesSection.SetActive(false);
            dupesMessage.Object.SetActive(false);
            Caption(sellButton).Text = "INVENTORY_SELL".Localise();
            // An unevolved card outside the decks always gets the button. One in a deck or evolved
            // needs a level or an evolution still to gain: with no level left, it keeps the button
            // until its last evolution is reached.
            var upgrades = !(InDeck(card) || card.EvolutionLevel > 0) || card.CanLevelUp || !card.IsMaxEvolutionLevel;
            upgradeButton.Object.SetActive(upgrades);
            return;
        }

        dupesSection.SetActive(true);
        dupesMessage.Object.SetActive(true);
        upgradeButton.Object.SetActive(false);
        sellButton.Object.SetActive(false);
        var spares = Spares(card).Count;
        var several = spares > 1;
        sliderSection.SetActive(several);
        // The range is set before the value. Three spares give 1 to 3, starting at 3; one gives 1
        // to 1, with the slider hidden.
        dupesSlider.Min = 1;
        dupesSlider.Max = several ? spares : 1;
        // Silent, so that OnSliderValueChanged doesn't run; the caption is written below.
        dupesSlider.SetSilently(dupesSlider.Max);
        maxDupes.Text = $"{spares}";
        Caption(sellDupesButton).Text = several
            ? "CM_SELL_DUPES".LocaliseFormat(spares)
            : "CM_SELL_DUPE".LocaliseFormat(1);
    }

    /// <summary>The button's text, which the window writes itself from now on.</summary>
    private static Label Caption(Button button)
    {
        // Inactive labels count too, so a hidden button can be captioned; the button must have at
        // least one label.
        var label = button.Object.GetAllInChildren<Label>(includeInactive: true)[0];
        if (label.Object.TryGet<TextTag>(out var tag))
            tag.RemoveNow();
        return label;
    }

    private static CardManagement Decks => CardManagement.Instance;

    private static bool InDeck(Card card) => Owner.GetCardsInDecks().Contains(card);

    private static List<Card> Spares(Card card) => Decks.Duplicates.FindAll(spare => spare.Id == card.Id);
}
