/*
 * Runs the apothecary screen as a state machine whose states are named by the constants at the top
 * of the class. Buttons and public methods mostly send it events; OnStateMachineStateChange then
 * fills the page that was entered, while the ActivationController shows or hides each part by a
 * condition on the current state, checked every frame and again at each change. SelectedCard ties
 * the pages together: it is set and passed through CacheCardEvo before Details is entered,
 * ResetCard runs when the player backs out of Details or Dupes, and the field is cleared on
 * leaving and on coming in from Inactive.
 */
namespace Gauntlore.Client.Progression;

/// <summary>
/// The apothecary: the artisan and the price of the next training on the start page, the cards ready to evolve, and
/// for the chosen one the copies it takes, a slider for each material of each stat, the price and the card as it
/// will be; then the evolved card beside what it was.
/// </summary>
public sealed partial class EvolutionUI : Singleton<EvolutionUI>, HubScreens.IMapCover, HubScreens.IBackKeyScreen
{
    private const string Inactive = "Inactive";
    private const string Active = "Active";
    private const string CardList = "CardList";
    private const string Details = "Details";
    private const string Results = "Results";
    private const string Dupes = "Dupes";

    public SceneObject ui;
    public Button dimmer;
    public Button backButton;
    public Button evolveButton;
    public Label evolveButtonText;
    public Label goldCost;
    public Button trainButton;
    public Label artisanLevel;
    public Label maxEvolutionLevel;
    public Label trainingCost;
    public SceneObject introPanel;
    public SceneObject artisanInfo;

    /// <summary>What the start page shows beside the artisan; none in a scene without it.</summary>
    public SceneObject? showcase;
    public SceneObject evolutionInfo;
    public SceneObject detailsPanel;
    public SceneObject resultWindow;
    public Button craftWCButton;
    public Button evolveShortcutButton;
    public Label evolveShortcutText;
    public SceneObject cardListContainer;
    public SceneObject cardContainer;
    public SceneObject cardButtonPosition;
    public SceneObject detailsGroup;
    public EvolutionDetails dupesSection;
    public SceneObject dupeRequiredText;
    public SceneObject bonusEffect;
    public Label bonusEffectText;
    public SceneObject perkEffect;
    public Label perkEffectText;
    public CardButton cardPrefab;
    public SceneObject dupePrefab;
    public WildcardButton wildcardPrefab;
    public EvolutionDetails evolutionDetailsPrefab;
    public EvolutionMaterialUI materialPrefab;
    public DupesSelectionUI dupesSelectionUI;
    public Label resultBefore;
    public Label resultAfterValue;
    public SceneObject resultAfter;
    public Label resultText;
    public Button evolveMoreButton;
    public Button findCopiesButton;
    public DuplicateEvolutionUI duplicateEvolutionUI;

    [Runtime]
    public CardButton? cardButton;

    private readonly ActivationController activation = new();
    private readonly Dictionary<string, int> materialQuantitiesUsed = [];
    private readonly Dictionary<string, int> materialMinimaToCome = [];
    /// <summary>
    /// While this is false, the Details page also shows the button that leads to the search for
    /// copies.
    /// </summary>
    private bool canEvolve = true;

    /// <summary>
    /// Instance is read only after HasInstance has said yes, and a scene whose ui is unassigned
    /// counts as not built.
    /// </summary>
    public static bool IsBuilt => HasInstance && Instance.ui != null;

    public StateMachine SM => Require<StateMachine>();

    // Kept by the game that evolved the card, so that a game beside it never shows another's before-and-after.
    private static readonly WorldLocal<float> previousPerkTriggerChance = new();
    private static readonly WorldLocal<int> previousMaxValue = new();

    /// <summary>The card's perk chance and last-level value before it evolved, for its before-and-after.</summary>
    public static float PreviousPerkTriggerChance
    {
        get => previousPerkTriggerChance.Value;
        set => previousPerkTriggerChance.Value = value;
    }

    public static int PreviousMaxValue
    {
        get => previousMaxValue.Value;
        set => previousMaxValue.Value = value;
    }

    protected override bool Persistent => false;

    // A quest's toast waits too: its corner lies over the master's portrait.
    MapCover HubScreens.IMapCover.Covering =>
        HubScreens.IsOpen<EvolutionUI>()
            ? MapCover.Whole | MapCover.ModeWindows | MapCover.QuestToasts | MapCover.TeamWindow
            : MapCover.Nothing;

    int HubScreens.IBackKeyScreen.BackKeyOrder => 50;

    bool HubScreens.IBackKeyScreen.TakesBackKey => HubScreens.IsOpen<EvolutionUI>();

    void HubScreens.IBackKeyScreen.LeaveByBackKey() => HubScreens.MachineOf<EvolutionUI>()!.SendEvent("Back");

    protected override void OnCreate()
    {
        base.OnCreate();
        // Comes before the ui check, so the screen is registered for map cover and the back key
        // even where it has no window.
        HubScreens.CountIn(this);
        if (ui == null)
            return;
        dimmer.Clicked.Add(() => SM.SendEvent("Quit"));
        backButton.Clicked.Add(() => SM.SendEvent("Back"));
        evolveButton.Clicked.Add(Evolve);
        trainButton.Clicked.Add(Train);
        evolveShortcutButton.Clicked.Add(GoToEvolutionMenu);
        evolveMoreButton.Clicked.Add(() => SM.SendEvent("Back"));
        findCopiesButton.Clicked.Add(OpenDuplicateEvolution);
        craftWCButton.Clicked.Add(() =>
        {
            if (CraftingUI.HasInstance)
                CraftingUI.Instance.Activate();
        });
        // The window also hides while a card opening or the crafting screen is up. The state does
        // not change meanwhile, so the same page is there when they close.
        activation.Add(ui, () => IsActive() && !CardOpeningUI.IsActive && !IsCrafting, allowHiding: true);
        // The artisan's level is an index from zero, and training needs a further entry in the
        // list. With 5 levels, indexes 0 to 3 show the button and index 4 hides it; the price
        // label follows the same rule.
        activation.Add(
            trainButton.Object,
            () => Player.EvolutionArtisanLevel < Player.evolutionArtisanLevels.Count - 1
        );
        activation.Add(
            trainingCost.Object,
            () => Player.EvolutionArtisanLevel < Player.evolutionArtisanLevels.Count - 1
        );
        foreach (var part in new[] { evolveButton.Object, goldCost.Object, detailsPanel })
            activation.Add(part, () => SM.CurrentState == Details);
        activation.Add(resultWindow, () => SM.CurrentState == Results);
        // Named by exclusion, so the panel stays up on the start page, the card list and the
        // search for copies alike.
        activation.Add(introPanel, () => SM.CurrentState is not (Inactive or Details or Results));
        activation.Add(artisanInfo, () => SM.CurrentState == Active);
        if (showcase != null)
            activation.Add(showcase, () => SM.CurrentState == Active);
        activation.Add(evolutionInfo, () => SM.CurrentState == CardList);
        activation.Add(cardListContainer, () => SM.CurrentState == CardList);
        activation.Add(bonusEffect, () => SM.CurrentState == Details && CardHasBonusEffect());
        activation.Add(findCopiesButton.Object, () => SM.CurrentState == Details && !canEvolve);
        activation.Add(duplicateEvolutionUI.Object, () => SM.CurrentState == Dupes && !CardOpeningUI.IsActive);
    }

    protected override void Update()
    {
        if (ui != null)
            activation.Update();
    }

    private static bool IsCrafting => CraftingUI.HasInstance && CraftingUI.Instance.IsActive();

    /// <summary>
    /// An object without a state machine, or a machine whose state name is still empty, counts as
    /// closed.
    /// </summary>
    public bool IsActive() =>
        Object.TryGet<StateMachine>(out var machine) && machine.CurrentState is not (Inactive or "");

    /// <summary>On the start page; with a card that can evolve now, straight on its details.</summary>
    public void Open(Card? card)
    {
        // The order matters: entering the start page from Inactive clears SelectedCard, so the
        // card is chosen only after Activate has been sent. A card with any evolve error leaves
        // the player on the start page.
        SM.SendEvent("Activate");
        if (card != null && CanEvolve(card) == EvolveErrorCode.NoError)
        {
            SM.SendEvent(CardList);
            SelectCard(card);
        }
    }

    public void Deactivate() => SM.SendEvent("Quit");

    public void SelectCard(Card card)
    {
        // Entering Details runs RefreshUI, so the card and its cache have to be in place before
        // the event goes out.
        SelectedCard = card;
        CacheCardEvo();
        SM.SendEvent(Details);
    }

    public void GoToEvolutionMenu()
    {
        // Checked here so that the player gets a message instead of an empty list.
        if (Player.Collection.Exists(card => card.IsReadyToEvolve))
            SM.SendEvent(CardList);
        else
            MessageBoxManager.Tell("APOTHECARY_NO_CARDS_READY".Localise());
    }

    public void OpenDuplicateEvolution() => SM.SendEvent(Dupes);

    public void CloseDuplicateEvolution()
    {
        // The page is closed by hand first; the Back event that follows leaves Dupes and so also
        // runs ResetCard on the selected card.
        duplicateEvolutionUI.Close();
        SM.SendEvent("Back");
    }

    public bool CardHasBonusEffect() => SelectedCard != null && SelectedCard.evolutionRecipeTargets.Count > 1;

    public void SetButtonsActive(bool active)
    {
        backButton.Interactable = active;
        dupesSection.EnableGoButtons(active);
        foreach (var panel in detailsGroup.GetAllInChildren<EvolutionDetails>())
            panel.EnableGoButtons(active);
        // Clearing first keeps the dimmer at one handler at most: two calls with true still leave
        // a single Quit, and a call with false makes a tap outside do nothing.
        dimmer.Clicked.Clear();
        if (active)
            dimmer.Clicked.Add(() => SM.SendEvent("Quit"));
    }

    public void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        if (ui == null)
            return;
        // Applies the new state's visibility at once, so the page is switched on before the code
        // below fills it, without waiting for the next frame.
        activation.Update();
        // Each "or" belongs to its own pattern, so this reads as three conditions: the trigger is
        // Back or Quit, a card is selected, and the state left was Details or Dupes. It has to run
        // before the switch, because entering the start page or leaving may clear SelectedCard.
        if (change.EventTrigger is "Back" or "Quit" && SelectedCard != null && change.From is Details or Dupes)
            ResetCard();
        switch (change.To)
        {
            case Active:
                EnterStartPage(change.From);
                break;
            case CardList:
                BuildCardList();
                break;
            case Details:
                RefreshUI();
                break;
            case Results:
                ShowResult();
                break;
            // The search for copies is opened for the card widget on display, so without one there
            // is nothing to open.
            case Dupes when cardButton != null:
                duplicateEvolutionUI.Open(cardButton);
                break;
            // A machine starting up enters Inactive from an empty state name; nothing has been
            // shown by then, so there is nothing to clear.
            case Inactive when change.From != "":
                Leave();
                break;
        }
    }

    private void EnterStartPage(string from)
    {
        // Only a real arrival forgets the card and is reported to analytics; stepping back from
        // another page of this screen is neither.
        if (from == Inactive)
        {
            SelectedCard = null;
            Analytics.OnNavAction("apothecary", "main_area", "enter");
        }
        RefreshArtisanInfo();
        evolveShortcutText.Text = "APOTHECARY_EVOLVE_CARDS".LocaliseFormat(
            Player.Collection.Count(card => card.IsReadyToEvolve)
        );
        // The result stays up until the player steps back from it, so it is cleared here as well
        // as in Leave.
        if (from == Results)
            ClearResult();
        OnboardingManager.SendEvent("OpenApothecary");
        if (CardManagement.HasInstance)
            CardManagement.Instance.RefreshCollectionData();
    }

    private void Leave()
    {
        ClearResult();
        cardContainer.Empty();
        SelectedCard = null;
    }

    public void RefreshArtisanInfo()
    {
        var levels = Player.evolutionArtisanLevels;
        var level = Player.EvolutionArtisanLevel;
        // At the last level there is no next entry to price, so the label keeps its old text; its
        // activation condition hides it then.
        if (level + 1 < levels.Count)
            trainingCost.Text = LocalisationManager.FormatCount(levels[level + 1].goldCost);
        artisanLevel.Text = $"{level + 1}";
        // The level is shown counted from one, so index 2 reads as 3. The index is capped at the
        // last entry, which needs the list to hold at least one level.
        maxEvolutionLevel.Text = $"{levels[Math.Min(level, levels.Count - 1)].maxEvolutionLevel}";
    }

    /// <summary>Every owned card at the top level of its rarity, in the order of the collection.</summary>
    private void BuildCardList() =>
        cardContainer.Fill(
            Player.Collection.FindAll(card => card.IsReadyToEvolve),
            cardPrefab,
            (widget, card) =>
            {
                widget.SetCard(card);
                widget.UpdateAppearance(particles: false, force: true);
                widget.Object.Name = $"Evolve {card.Id}";
            },
            tapped: card =>
            {
                SelectedCard = card;
                CacheCardEvo();
                // Only a lack of artisan training keeps the player out. A card that fails for
                // another reason still opens Details, whereas Open goes there just for a card with
                // no error at all.
                if (CanEvolve(card) != EvolveErrorCode.ArtisanNeedsTraining)
                    SM.SendEvent(Details);
                else
                    MessageBoxManager.Tell("APOTHECARY_NEEDS_LEVELLING_UP".Localise());
            }
        );
}
