/*
 * Runs the decks' screen as a state machine: buttons, taps and the back key only send events, and
 * the work of entering a view is done when the change arrives in OnStateMachineStateChange.
 * Visibility is kept apart from that work, as conditions registered once with the
 * ActivationController and tested again in Update and at each state change. Archetype,
 * selectedCard and stateBeforeDetails carry the player's choice from one view to the next. OpenOn
 * is the way in and has a fixed order: the state first, then the hero tiles and list entries, then
 * filtering, and the requested hero last. Several follow-ups are put off to the end of the frame
 * by routines.
 */
using System.Collections;

namespace Gauntlore.Client.Collection;

/// <summary>
/// The decks: the heroes with their decks, a hero's deck beside the cards it could take instead, and the whole
/// collection. A tapped card opens its details, and from there its feeding screen.
/// </summary>
public sealed partial class CardManagement : Singleton<CardManagement>, HubScreens.IMapCover, HubScreens.IBackKeyScreen
{
    /// <summary>What plays while the decks are open.</summary>
    public static readonly MusicManager.MusicType CraftingMusic = new("Crafting");

    /// <summary>
    /// Names of the machine's states. Deck, Collection and ChooseHero are also sent as events, so
    /// their text must match the machine's triggers as well as its states. Details differs: its
    /// state is "CardDetails" but the event that leads there is "Details".
    /// </summary>
    private const string Inactive = "Inactive";
    private const string ChooseHero = "ChooseHero";
    private const string Deck = "Deck";
    private const string CollectionState = "Collection";
    private const string Details = "CardDetails";
    private const string Upgrade = "Upgrade";

    /// <summary>The whole screen, which slides in while it is open.</summary>
    public SceneObject? ui;
    public SceneObject deckManagementUI;
    public CardUpgradeUI? upgradeUI;
    public SceneObject collectionUI;
    public SceneObject deckList;
    public SceneObject deckScreenCollectionList;
    public SceneObject collectionScreenCollectionList;
    public ScrollView deckScreenCollectionScrollRect;
    public ScrollView collectionScreenCollectionScrollRect;
    public CardButtonProxy entryTemplate;
    public CardDetails? cardDetails;
    public SceneObject heroes;
    public HeroCollectionItem heroTileTemplate;
    public HeroCollectionItem hero;
    public Image heroPanel;
    public Label heroName;
    public Label title;
    public Button doneButton;
    public Button sortButton;
    public Label sortText;
    public SceneObject info;
    public Button collectionSortButton;
    public Button editDeckButton;
    public Button collectionButton;
    public Button heroAbilitiesButton;
    public SceneObject? editDeckAlert;
    public SceneObject? collectionAlert;
    public Button backButton;
    public Button storeButton;
    public Button collectionBackButton;
    public Button collectionStoreButton;
    public Toggle sparesToggle;
    public Toggle mightToggle;
    public Toggle magicToggle;
    public Toggle skillToggle;
    public Toggle duplicatesToggle;

    /// <summary>
    /// Holds pairs of an object and the condition under which it is shown. Without a screen it
    /// stays empty, because OnCreate returns before AddVisibility.
    /// </summary>
    private readonly ActivationController activation = new();
    /// <summary>
    /// Set by SelectCard before the state changes, because EnterDetails and the upgrade screen read
    /// it on entry.
    /// </summary>
    private Card? selectedCard;
    /// <summary>
    /// The view that the details were opened from, or empty when there is none. IsIn reads it so
    /// that this view still counts as current behind the details, and OnCloseDetails reads it to
    /// find the way back.
    /// </summary>
    private string stateBeforeDetails = "";
    /// <summary>
    /// True only during the OnCloseDetails call inside EnterDetails, so that a change handled
    /// within it counts as a fresh entry although it comes from the details.
    /// </summary>
    private bool comingFromUpgrade;

    /// <summary>
    /// Swallows one tap: while it is set, SelectCard opens nothing and only clears it, so the tap
    /// after that works again.
    /// </summary>
    public bool CardWasScrolled { get; set; }

    /// <summary>
    /// Remembers that the decks were opened straight on a hero's deck, which makes Back from that
    /// deck quit instead of returning to the hero choice.
    /// </summary>
    public bool ShortcutToDeck { get; private set; }

    /// <summary>Frames spent in the current state, for the tutorial.</summary>
    public long FramesInState { get; private set; }

    public StateMachine SM => Require<StateMachine>();

    /// <summary>Whether the deck screen is up.</summary>
    public bool IsOpen => Object.TryGet<StateMachine>(out var machine) && machine.CurrentState is not (Inactive or "");

    /// <summary>Whether the decks can be opened at all.</summary>
    public static bool CanOpen => HasInstance;

    protected override bool Persistent => false;

    /// <summary>
    /// Hides the screen's parts while a card opening or a gacha reward is up. The state is left
    /// alone, so the same view returns afterwards.
    /// </summary>
    private static bool IsBlocked => CardOpeningUI.IsActive || ShopUI.IsShowingGachaReward;

    MapCover HubScreens.IMapCover.Covering =>
        HubScreens.IsOpen<CardManagement>()
            ? MapCover.Map
                | MapCover.News
                | MapCover.QuestLog
                | MapCover.DailyQuests
                | MapCover.ChallengeBanner
                | MapCover.ModeWindows
                // A quest's toast too: its corner lies over the heroes' strip.
                | MapCover.QuestToasts
                | MapCover.Sight
                // The decks take the header's room, but not from a shop opened over them, which the tutorial's first
                // pack does too when it opens the decks under the shop.
                | (HubScreens.IsOpen<ShopUI>() ? MapCover.Nothing : MapCover.HeaderCounters)
            : MapCover.Nothing;

    // Before the dungeons' screen, over which the team opens the decks.
    int HubScreens.IBackKeyScreen.BackKeyOrder => 100;

    bool HubScreens.IBackKeyScreen.TakesBackKey => HubScreens.IsOpen<CardManagement>();

    /// <summary>
    /// The component is counted in even without a screen, but the button wiring and visibility
    /// conditions need the screen's objects and are set up just once, here.
    /// </summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        HubScreens.CountIn(this);
        // Without its screen the component is the collection model alone.
        if (ui == null)
            return;
        WireButtons();
        AddVisibility();
    }

    protected override void Update()
    {
        if (ui == null)
            return;
        WarmWhileIdle();
        activation.Update();
        foreach (var tile in heroes.GetAllInChildren<HeroCollectionItem>())
            tile.Refresh();
    }

    protected override void LateUpdate() => FramesInState++;

    /// <summary>
    /// Update no longer runs on a disabled component, so the wish for the backdrop has to be
    /// withdrawn here.
    /// </summary>
    protected override void OnDisable() => AskForBackdrop(false);

    /// <summary>Opens on the hero given, or on the first one, and with <paramref name="editDeck"/> on its deck.</summary>
    public static void Open(Archetype? hero = null, bool editDeck = false)
    {
        if (HasInstance)
            Instance.OpenOn(hero != null ? hero : Player.Archetypes.FirstOrDefault(), editDeck);
    }

    /// <summary>
    /// Opens only from the closed state; a call while open is logged and changes nothing, not even
    /// ShortcutToDeck.
    /// </summary>
    public void OpenOn(Archetype? shown, bool editDeck)
    {
        if (IsOpen)
        {
            Log.Error("Trying to open card management when already open");
            return;
        }

        ShortcutToDeck = editDeck;
        // The hero choice that this enters splits the collection afresh.
        SM.SendEvent("Activate");
        Analytics.OnNavAction("decks", "main_area", "enter");
        if (MusicManager.HasInstance)
            MusicManager.Instance.PlayMusic(CraftingMusic, loop: true);
        // Forgets the hero of the last opening. This also makes the later SetArchetype call see a
        // different id, so it selects the hero instead of taking the branch that goes to the deck.
        SetArchetype(null, true);
        BuildHeroTiles();
        foreach (var list in CollectionLists)
            KeepEntriesIfCurrent(list);
        // Entering the hero choice from Inactive skips this step, so it has to be done here, after
        // the entries have been checked.
        RefreshFilteringAndSorting();
        if (shown != null)
        {
            SetArchetype(shown, true);
            // Without a card to equip the screen stays on the hero choice, and the message that
            // EditDeck would show does not appear.
            if (editDeck && GetEquipableCardsCount(shown) >= 1)
                StartRoutine(GoToDeckNextFrame());
        }
        StartRoutine(NotifyOnboardingNextFrame("OpenCardManagement"));
    }

    /// <summary>Shows another hero; the hero already shown goes to its deck.</summary>
    public void SetArchetype(Archetype? shown, bool editDeck)
    {
        // No hero counts as the empty id, so null against null also ends here and does nothing.
        // For a tapped tile, the first tap selects the hero and a second tap on the same one
        // reaches EditDeck.
        if (IdOf(shown) == IdOf(Archetype))
        {
            if (Archetype != null && editDeck)
                EditDeck();
            return;
        }

        // Takes the player's own archetype with that id rather than the object passed in. An id
        // that the player does not own gives null, which is then treated as no hero chosen.
        Archetype = shown == null ? null : Player.Archetypes.Find(owned => owned.Id == shown.Id);
        if (Archetype != null)
        {
            // The previous hero's entries go before the new deck is built. With no hero this block
            // is skipped, so the deck list and the hero panel keep their last content while the
            // title and selection marks still change.
            DestroyEntries(deckList);
            BuildDeckList();
            hero.Archetype = Archetype;
            heroPanel.Recolour(Archetype.PanelColour());
            heroName.Text = Archetype.archetypeName.Localise();
        }
        ShowTitle();
        foreach (var tile in heroes.GetAllInChildren<HeroCollectionItem>())
            if (tile.selection != null)
                tile.selection.Show(Archetype != null && IdOf(tile.Archetype) == Archetype.Id);
        ResetToggles();
    }

    /// <summary>
    /// The chosen hero's cards, or the decks with none chosen; the collection lists every hero's cards and is titled
    /// as the collection.
    /// </summary>
    private void ShowTitle() =>
        title.Text =
            IsIn(CollectionState) ? "CM_COLLECTION".Localise()
            : Archetype != null ? "CM_HEROES_CARDS".LocaliseFormat(Archetype.archetypeName.Localise())
            : "CM_TITLE".Localise();

    /// <summary>
    /// Needs a chosen hero with at least one card to equip; otherwise a message is shown and the
    /// state stays as it is.
    /// </summary>
    public void EditDeck()
    {
        if (Archetype != null && GetEquipableCardsCount(Archetype) > 0)
        {
            SM.SendEvent(Deck);
            StartRoutine(NotifyOnboardingNextFrame("Deck"));
        }
        else
            MessageBoxManager.Tell("CM_NO_SPARE_ACTION_CARDS_EDIT_DECK".Localise());
    }

    /// <summary>
    /// For example, after opening with editDeck set, Back in the deck sends "Quit", while Back in
    /// the collection still sends "Back".
    /// </summary>
    public void Back() => SM.SendEvent(SM.CurrentState == Deck && ShortcutToDeck ? "Quit" : "Back");

    /// <summary>
    /// The back key, and the details window's close button: details return to the view they were opened from, any
    /// other view goes back a step, and nothing happens while the screen's way back is hidden or held.
    /// </summary>
    public void LeaveByBackKey()
    {
        // The two buttons serve different views, the collection's own and all the others, so one
        // usable button is enough to allow leaving.
        if (!IsUsable(backButton) && !IsUsable(collectionBackButton))
            return;
        if (SM.CurrentState == Details)
            OnCloseDetails();
        else
            Back();
    }

    private static bool IsUsable(Button button) => button.Object.IsActiveInTree && button.IsInteractable;

    /// <summary>Returns to where the details were opened from.</summary>
    public void OnCloseDetails()
    {
        // The trigger is worked out before the remembered view is cleared. Details opened from the
        // collection send "Collection"; an empty or unlisted value falls back to the hero choice.
        var trigger = stateBeforeDetails switch
        {
            Deck => "CloseDetails",
            CollectionState => CollectionState,
            _ => ChooseHero,
        };
        stateBeforeDetails = "";
        SM.SendEvent(trigger);
    }

    public void SelectCard(Card card)
    {
        if (!CardWasScrolled)
        {
            selectedCard = card;
            SM.SendEvent("Details");
            card.IsNew = false;
            SoundManager.Play(SoundManager.ESound.BUTTON_GENERIC);
        }
        CardWasScrolled = false;
    }

    /// <summary>
    /// Inactive widgets are included, so cards in a hidden list are also up to date when it is
    /// shown again.
    /// </summary>
    public void RefreshCardButtons(bool particles)
    {
        foreach (var list in Lists)
        foreach (var widget in list.GetAllInChildren<CardButton>(includeInactive: true))
            widget.UpdateAppearance(particles, force: true);
    }

    public void DisableChangingArchetype() => LockHeroTiles(true);

    public void EnableChangingArchetype() => LockHeroTiles(false);

    public bool ShouldDisplayDeckScreenElements() => IsIn(Deck);

    public bool ShouldDisplayHeroScreenElements() => IsIn(ChooseHero);

    public bool ShouldDisplayCollection() => IsOpen && IsIn(CollectionState) && !IsBlocked;

    /// <summary>
    /// Complements ShouldDisplayCollectionBackShopButtons: while the decks are open and not
    /// blocked, exactly one of the two holds, so one pair of back and shop buttons is shown.
    /// </summary>
    public bool ShouldDisplayBackShopButtons() => IsOpen && !IsBlocked && !IsIn(CollectionState);

    public bool ShouldDisplayCollectionBackShopButtons() => IsOpen && !IsBlocked && IsIn(CollectionState);

    public void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        // Applies the new state's visibility at once instead of waiting for the next Update,
        // before the entry work below runs.
        activation.Update();
        if (change.From != change.To)
            FramesInState = 0;
        ShowTitle();

        // Coming back from the details keeps the lists as they were, unless the card went through
        // the upgrade screen. Deck to details to deck gives false, so nothing is rebuilt; with an
        // upgrade in between, comingFromUpgrade makes it true.
        var afresh = change.From != Details || comingFromUpgrade;
        switch (change.To)
        {
            case ChooseHero:
                EnterHeroChoice(change.From, afresh);
                break;
            case Deck:
                EnterDeck(change.From, afresh);
                break;
            case CollectionState when afresh:
                PopulateCollectionList(collectionScreenCollectionList);
                RefreshFilteringAndSorting();
                break;
            case Details:
                EnterDetails(change.From);
                break;
            case Upgrade when selectedCard != null && upgradeUI != null:
                upgradeUI.Open(selectedCard);
                break;
            // An empty From means that the machine had no earlier state, so there is nothing to
            // close.
            case Inactive when change.From != "":
                Close(change.From);
                break;
        }
    }

    /// <summary>A state, or the details opened from it.</summary>
    private bool IsIn(string state) =>
        SM.CurrentState == state || (SM.CurrentState == Details && stateBeforeDetails is var from && from == state);

    private void EnterHeroChoice(string from, bool afresh)
    {
        // Checked only on opening, so a shop unlocked while the decks are open is noticed at the
        // next opening.
        if (from == Inactive)
            storeButton.Interactable = OnboardingManager.HasCompleted("ShopUnlocked");
        if (afresh)
        {
            RefreshCollectionData();
            // The opening filters and sorts once its lists are ready.
            if (from != Inactive)
                RefreshFilteringAndSorting();
        }
        // Turns dragging off again on leaving the deck, the counterpart of the call in EnterDeck.
        if (from == Deck)
            StartRoutine(AllowDragAndDropNextFrame(false));
        ScrollToStart();
        StartRoutine(NotifyOnboardingNextFrame(ChooseHero));
    }

    private void EnterDeck(string from, bool afresh)
    {
        // After a plain look at a card's details, the deck keeps its entries, sorting and scroll
        // position.
        if (!afresh)
            return;
        PopulateCollectionList(deckScreenCollectionList);
        RefreshCollectionData();
        if (from == ChooseHero)
            StartRoutine(AllowDragAndDropNextFrame(true));
        RefreshFilteringAndSorting();
        ScrollToStart();
    }

    private void EnterDetails(string from)
    {
        // Returning from an upgrade passes straight through the details to the view before them.
        // In the path Collection, CardDetails, Upgrade, CardDetails, stateBeforeDetails is still
        // "Collection" here, because this branch returns before it could be overwritten with
        // Upgrade. The flag must surround the call, so that the view entered by it is rebuilt with
        // the changed cards.
        if (from == Upgrade)
        {
            if (upgradeUI != null)
                upgradeUI.Close();
            comingFromUpgrade = true;
            OnCloseDetails();
            comingFromUpgrade = false;
            RefreshCardButtons(true);
            stateBeforeDetails = "";
            return;
        }

        stateBeforeDetails = from;
        if (cardDetails != null && selectedCard != null)
        {
            cardDetails.onClose = OnCloseDetails;
            cardDetails.Card = selectedCard;
        }
    }

    private void Close(string from)
    {
        if (MusicManager.HasInstance)
            MusicManager.Instance.PlayMusic(MusicManager.MusicType.Map, loop: true);
        if (from == Upgrade && upgradeUI != null)
            upgradeUI.Close();
        DestroyEntries(deckList);
        // The collection's entries are kept for the next opening, without their widgets.
        foreach (var list in CollectionLists)
        foreach (var entry in Entries(list))
            entry.OnVisibilityChanged(false);
        // Comes last, after the kept entries have been told that they are out of view.
        CardButtonProxy.ClearPool();
    }

    private void WireButtons()
    {
        sortButton.Clicked.Add(SwitchSorting);
        collectionSortButton.Clicked.Add(SwitchSorting);
        heroAbilitiesButton.Clicked.Add(() => TavernUI.Instance.OpenUpgradeScreen(Archetype));
        doneButton.Clicked.Add(() => SM.SendEvent(ChooseHero));
        collectionButton.Clicked.Add(() => SM.SendEvent(CollectionState));
        editDeckButton.Clicked.Add(EditDeck);
        backButton.Clicked.Add(Back);
        if (cardDetails != null && cardDetails.tapToContinue != null)
            cardDetails.tapToContinue.Clicked.Set(() =>
            {
                // A tap that arrives in any other state must be ignored, because LeaveByBackKey
                // would then take that view back a step.
                if (SM.CurrentState == Details)
                    LeaveByBackKey();
            });
        collectionBackButton.Clicked.Add(Back);
        storeButton.Clicked.Add(OpenShop);
        collectionStoreButton.Clicked.Add(OpenShop);
        foreach (
            var (toggle, filter) in new[]
            {
                (sparesToggle, Filter.All),
                (mightToggle, Filter.Might),
                (magicToggle, Filter.Magic),
                (skillToggle, Filter.Skill),
                (duplicatesToggle, Filter.Duplicates),
            }
        )
            toggle.Changed.Add(on =>
            {
                // Changed also reports a toggle being turned off; only the one turned on decides
                // the filter.
                if (on)
                    SetFilter(filter);
            });
    }

    private static void OpenShop() => Shop.Instance.OpenShop(ShopUI.ShopContentFilter.Cards, "decks");

    /// <summary>
    /// Registers conditions without applying them; activation.Update does that. Objects that may be
    /// missing from the screen are checked for null before they are added.
    /// </summary>
    private void AddVisibility()
    {
        if (ui != null)
            activation.Add(ui, () => IsOpen && !IsBlocked, allowHiding: true);
        // Tests the state itself and not IsIn, so this part is also wanted while details opened
        // from the collection are up.
        activation.Add(
            deckManagementUI,
            () => IsOpen && SM.CurrentState is not (Upgrade or CollectionState) && !IsBlocked
        );
        activation.Add(collectionUI, ShouldDisplayCollection);
        if (upgradeUI != null)
            activation.Add(upgradeUI.Object, () => IsOpen && SM.CurrentState == Upgrade && !IsBlocked);
        if (cardDetails != null)
            activation.Add(cardDetails.Object, () => SM.CurrentState == Details && !IsBlocked);
        foreach (var button in new Component[] { backButton, storeButton })
            activation.Add(button.Object, ShouldDisplayBackShopButtons);
        foreach (var button in new Component[] { collectionBackButton, collectionStoreButton })
            activation.Add(button.Object, ShouldDisplayCollectionBackShopButtons);
        foreach (
            var part in new[]
            {
                doneButton.Object,
                sortButton.Object,
                info,
                sortText.Object,
                deckScreenCollectionScrollRect.Object,
            }
        )
            activation.Add(part, ShouldDisplayDeckScreenElements);
        foreach (
            var part in new[] { heroAbilitiesButton.Object, collectionButton.Object, editDeckButton.Object, heroes }
        )
            activation.Add(part, ShouldDisplayHeroScreenElements);
        // The condition is constant, so these badges are not wanted in any state.
        foreach (var badge in new[] { editDeckAlert, collectionAlert })
            if (badge != null)
                activation.Add(badge, () => false);
    }

    private void BuildHeroTiles()
    {
        heroes.Fill(
            Player.Archetypes,
            heroTileTemplate,
            (tile, shown) =>
            {
                tile.Archetype = shown;
                tile.alertActivator = () => false;
            },
            tapped: shown => SetArchetype(shown, true)
        );
    }

    /// <summary>
    /// While locked, no tile can be tapped and all but the chosen hero's are drawn without colour;
    /// with no hero chosen, every tile loses its colour. Unlocking restores both.
    /// </summary>
    private void LockHeroTiles(bool locked)
    {
        foreach (var tile in heroes.GetAllInChildren<HeroCollectionItem>())
        {
            var other = Archetype == null || IdOf(tile.Archetype) != Archetype.Id;
            tile.Object.GetOrAdd<UIDesaturate>().SetDesaturation(locked && other ? 1 : 0);
            if (tile.Object.TryGet<Button>(out var button))
                button.Interactable = !locked;
        }
    }

    /// <summary>
    /// Maps no hero to the empty string, so heroes can be compared by id without separate null
    /// checks.
    /// </summary>
    private static string IdOf(Archetype? shown) => shown == null ? "" : shown.Id;

    private void ScrollToStart()
    {
        deckScreenCollectionScrollRect.HorizontalPosition = 0;
        collectionScreenCollectionScrollRect.HorizontalPosition = 0;
    }

    /// <summary>
    /// Waits for the end of the frame, so the tutorial hears of the step after the state change
    /// that led to it has been handled.
    /// </summary>
    private IEnumerator NotifyOnboardingNextFrame(string step)
    {
        yield return Wait.EndOfFrame;
        OnboardingManager.SendEvent(step);
    }

    /// <summary>
    /// Lets OpenOn finish its setup before the state moves on to the deck. It sends the event
    /// directly, without EditDeck's check, so the caller must have made sure that the hero has
    /// cards to equip.
    /// </summary>
    private IEnumerator GoToDeckNextFrame()
    {
        yield return Wait.EndOfFrame;
        SM.SendEvent(Deck);
        StartRoutine(NotifyOnboardingNextFrame(Deck));
    }

    /// <summary>
    /// The widgets are looked up after the wait, so those made earlier in the frame are included. A
    /// card in Duplicates stays fixed even when dragging is allowed: true &amp;&amp; !true gives
    /// false.
    /// </summary>
    private IEnumerator AllowDragAndDropNextFrame(bool allowed)
    {
        yield return Wait.EndOfFrame;
        // The deck's own cards take the drops, so they follow the strip.
        foreach (var list in new[] { deckScreenCollectionList, deckList })
        foreach (var drag in list.GetAllInChildren<CardButtonDragAndDrop>(includeInactive: true))
            drag.Enabled = allowed && !Duplicates.Contains(drag.Require<CardButton>().Card!);
    }
}
