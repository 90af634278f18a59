/*
 * Drives the crafting screen by a state machine: buttons send events, and
 * OnStateMachineStateChange rebuilds the panel of the state that was entered. Entering WCSelection
 * clears the previous choice; a tap stores SelectedWildcard, ShowOverview looks up the
 * craftingRequirement for it, and ShowCards, which needs both, lets the player fill selectedCards.
 * The overview resolves those counts into cards through GetCardsUsed, and Craft resolves them
 * again before handing them to Crafting. Update runs alongside and keeps the panels' visibility
 * and the colour of the costs current.
 */
namespace Gauntlore.Client.Progression;

/// <summary>
/// Wildcard crafting: choose the wildcard, see what it costs and what it takes, pick the cards and wildcards of the
/// rarity below that go into it, and craft.
/// </summary>
public sealed partial class CraftingUI : Singleton<CraftingUI>, HubScreens.IMapCover
{
    /// <summary>
    /// These names are compared with the state machine's CurrentState, so they must match its
    /// states exactly; a mismatch would leave a panel hidden and unfilled without an error.
    /// </summary>
    private const string Inactive = "Inactive";
    private const string WCSelection = "WCSelection";
    private const string CraftingOverview = "CraftingOverview";
    private const string CardsSelection = "CardsSelection";

    public SceneObject ui;
    public SceneObject WCSelectionPanel;
    public SceneObject CraftingOverviewPanel;
    public SceneObject CardsSelectionPanel;
    public Button backButton;
    public Button shopButton;
    public SceneObject OwnedWCList;
    public OwnedWC ownedWCPrefab;
    public SceneObject OverviewLayout;
    public SceneObject WCOverviewPosition;
    public Label OverviewText;
    public Button SelectCardsButton;
    public Button CraftingButton;
    public Image BaseCurrencyIcon;
    public Label BaseCostText;
    public SceneObject ExtraCurrencyGO;
    public Image ExtraCurrencyIcon;
    public Label ExtraCostText;
    public Label CardsSelectionText;
    public SceneObject WCCardsSelectionPosition;
    public SceneObject CardsSelectedList;
    public SceneObject CardsList;
    public ScrollView CardsScrollRect;
    public Button ReadyButton;
    public CardButton cardPrefab;
    public WildcardButton wildcardPrefab;
    public SceneObject slotPrefab;
    public Image markerPrefab;
    public Sprite SelectedImage;
    public Sprite NotSelectedImage;
    public Sprite goldIcon;
    public Sprite gemsIcon;
    public Sprite fragmentsIcon;
    public RewardsReceivedUI rewardsPopUpPrefab;

    /// <summary>
    /// Set by ShowOverview and cleared by ChooseWildcard. While it is null, IsComplete is false and
    /// picking, cost display and crafting do nothing.
    /// </summary>
    [Runtime]
    public Crafting.RarityRequirement? craftingRequirement;

    private readonly ActivationController activation = new();
    /// <summary>
    /// Units picked, keyed by the id of a card or of a wildcard. The values must add up to
    /// numCardsSelected, so whatever changes one has to change the other.
    /// </summary>
    private readonly Dictionary<string, int> selectedCards = [];
    /// <summary>
    /// The upper limit of picks for the same keys, written by ShowCards on each visit and read by
    /// SelectOne and the refresh methods.
    /// </summary>
    private readonly Dictionary<string, int> allCards = [];
    private int numCardsSelected;

    public Wildcard? SelectedWildcard { get; private set; }

    public StateMachine SM => Require<StateMachine>();

    protected override bool Persistent => false;

    private static Player Player => Session.Instance.Player;

    private bool IsComplete => craftingRequirement != null && numCardsSelected == craftingRequirement.numCardsRequired;

    MapCover HubScreens.IMapCover.Covering => HubScreens.IsOpen<CraftingUI>() ? MapCover.News : MapCover.Nothing;

    protected override void OnCreate()
    {
        base.OnCreate();
        // The screen is counted in even when it has no ui; in that case the wiring below, Update
        // and the state changes are all skipped.
        HubScreens.CountIn(this);
        if (ui == null)
            return;
        // The shop and the gold conversion hide the screen without changing its state, so the
        // chosen wildcard and the picks are still there when they close.
        activation.Add(
            ui,
            () => IsActive() && !(Shop.HasInstance && Shop.Instance.IsOpen) && !GoldConversion.Instance.IsOpen()
        );
        activation.Add(WCSelectionPanel, () => SM.CurrentState == WCSelection);
        activation.Add(CraftingOverviewPanel, () => SM.CurrentState == CraftingOverview);
        activation.Add(CardsSelectionPanel, () => SM.CurrentState == CardsSelection);
        // On the first panel there is no step to go back to, so the button leaves the screen; on
        // the others it sends "Back".
        backButton.Clicked.Add(() => SM.SendEvent(SM.CurrentState == WCSelection ? "Deactivate" : "Back"));
        shopButton.Clicked.Add(() => Shop.Instance.OpenShop(ShopUI.ShopContentFilter.Cards, "crafting"));
        SelectCardsButton.Clicked.Add(() => SM.SendEvent("SelectCards"));
        // Sends the same event as the back button, since the picks already live in selectedCards
        // and need no handing over.
        ReadyButton.Clicked.Add(() => SM.SendEvent("Back"));
        CraftingButton.Clicked.Add(Craft);
        if (CardManagement.HasInstance)
            CardManagement.Instance.RefreshCollectionData();
    }

    public void Activate() => SM.SendEvent("Activate");

    /// <summary>
    /// An object without a state machine, or with one whose state name is still empty, counts as
    /// inactive; going through SM would demand that the component exist.
    /// </summary>
    public bool IsActive() =>
        Object.TryGet<StateMachine>(out var machine) && machine.CurrentState is not (Inactive or "");

    protected override void Update()
    {
        if (ui == null)
            return;
        activation.Update();
        // The costs are rewritten on each update because the balance can change while the overview
        // stands, for instance after a gold conversion.
        if (SM.CurrentState == CraftingOverview && craftingRequirement != null)
        {
            BaseCostText.Text = Cost(craftingRequirement.baseCurrency, craftingRequirement.baseCost);
            if (craftingRequirement.extraCost >= 1)
                ExtraCostText.Text = Cost(craftingRequirement.extraCurrency, craftingRequirement.extraCost);
        }
    }

    /// <summary>Red once the selection is whole and the balance of the currency falls short of the whole price in it.</summary>
    private string Cost(Globals.ECurrency currency, int cost)
    {
        // The text shows one part of the price, but the colour depends on the whole. With a base
        // cost of 100 gold, an extra cost of 50 gold and a balance of 120, both numbers turn red,
        // since 120 is below 150.
        var whole = craftingRequirement!.Price.GetValueOrDefault(currency);
        return IsComplete && Balance(currency) < whole
            ? $"<color=#ff0000>{LocalisationManager.FormatCount(cost)}</color>"
            : LocalisationManager.FormatCount(cost);
    }

    /// <summary>
    /// Whatever is neither gold nor gems is read as fragments, whereas IconOf falls back to the
    /// gold icon; a new currency needs an arm in both.
    /// </summary>
    private static int Balance(Globals.ECurrency currency) =>
        currency switch
        {
            Globals.ECurrency.Gold => Player.Gold,
            Globals.ECurrency.Gems => Player.Gems,
            _ => Player.Fragments,
        };

    public void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        if (ui == null)
            return;
        // Applies the new state's visibility at once instead of waiting for the next Update,
        // before the panel is filled.
        activation.Update();
        switch (change.To)
        {
            case WCSelection:
                ChooseWildcard();
                break;
            case CraftingOverview:
                ShowOverview();
                break;
            case CardsSelection:
                ShowCards();
                break;
        }
    }

    private void ChooseWildcard()
    {
        var wildcards = ConfigResourceManager.Instance.GetResources<Wildcard>().OrderBy(wildcard => wildcard.rarity);
        OwnedWCList.Fill(
            wildcards.ToList(),
            ownedWCPrefab,
            (cell, wildcard) =>
            {
                cell.Object.SetActive(true);
                (cell.numOwnedCards, cell.card) = (
                    Player.Wildcards.Count(owned => owned.rarity == wildcard.rarity),
                    wildcard
                );
                cell.Setup();
                cell.Object.Name = $"Craft {wildcard.rarity}";
            },
            tapped: wildcard =>
            {
                // Stored before the event goes out, because ShowOverview reads it when the state
                // changes. A common wildcard is stored too, but brings up an alert and sends no
                // event.
                SelectedWildcard = wildcard;
                if (wildcard.rarity == Card.ECardRarity.Common)
                    MessageBoxManager.Tell("CRAFTING_COMMON_WC_ALERT".Localise());
                else
                    SM.SendEvent("WCSelected");
            }
        );
        (SelectedWildcard, craftingRequirement, numCardsSelected) = (null, null, 0);
        // Cleared together with numCardsSelected to keep the sum right. Keys left from another
        // rarity would otherwise be collected by GetCardsUsed and go into the next craft.
        selectedCards.Clear();
        allCards.Clear();
    }

    private void ShowOverview()
    {
        var wildcard = SelectedWildcard;
        if (wildcard == null)
            return;
        // Looked up on each visit; a rarity without a requirement leaves the panel's former
        // content in place and, with the field now null, blocks crafting.
        craftingRequirement = Crafting.Instance.GetRequirement(wildcard.rarity);
        if (craftingRequirement == null)
            return;

        Preview(WCOverviewPosition, wildcard);
        OverviewText.Text = "CRAFTING_WC_EXPLAIN".LocaliseFormat(
            craftingRequirement.numCardsRequired,
            RarityName(wildcard.rarity - 1),
            RarityName(wildcard.rarity)
        );
        var (cards, wildcards) = GetCardsUsed();
        OverviewLayout.Fill(
            Enumerable.Range(0, craftingRequirement.numCardsRequired),
            slotPrefab,
            (slot, i) =>
            {
                slot.SetActive(true);
                // Wildcards take the first slots, cards follow, and the rest stay empty. With four
                // slots, one wildcard and two cards, slot 0 holds the wildcard, slots 1 and 2 hold
                // cards 0 and 1, and slot 3 is bare.
                if (i < wildcards.Count)
                {
                    var (widget, held) = (wildcardPrefab.Clone(slot), wildcards[i]);
                    Put(widget, held);
                    widget.Object.GetOrAdd<Button>().Clicked.Set(() => WildCardDetails.Show(held, Object));
                }
                else if (i - wildcards.Count < cards.Count)
                {
                    var (widget, card) = (cardPrefab.Clone(slot), cards[i - wildcards.Count]);
                    widget.Object.SetActive(true);
                    widget.SetCard(card);
                    widget.UpdateAppearance(particles: false, force: true);
                    widget.Object.LocalScale = new(0.65f, 0.65f, 1);
                    if (widget.Button != null)
                    {
                        widget.Button.Interactable = true;
                        widget.Button.Clicked.Set(() => RewardCollection.ShowCardDetails(card, Object));
                    }
                }
            }
        );
        BaseCurrencyIcon.Sprite = IconOf(craftingRequirement.baseCurrency);
        // The threshold must agree with the one in Update, which leaves the extra cost's text
        // untouched below 1.
        ExtraCurrencyGO.SetActive(craftingRequirement.extraCost >= 1);
        ExtraCurrencyIcon.Sprite = IconOf(craftingRequirement.extraCurrency);
        // Depends on the selection alone, not on the balance: with too little currency the button
        // still works, and Craft answers with an offer or a message.
        CraftingButton.Interactable = IsComplete;
        CraftingButton.Object.GetOrAdd<UIDesaturate>().SetDesaturation(IsComplete ? 0 : 1);
    }

    private Sprite IconOf(Globals.ECurrency currency) =>
        currency switch
        {
            Globals.ECurrency.Gems => gemsIcon,
            Globals.ECurrency.Fragments => fragmentsIcon,
            _ => goldIcon,
        };

    /// <summary>
    /// Builds the text's key from the enum name, so Common gives CARD_RARITY_COMMON; renaming a
    /// rarity changes the key. The invariant upper case keeps it the same under any system
    /// language.
    /// </summary>
    private static string RarityName(Card.ECardRarity rarity) =>
        $"CARD_RARITY_{rarity.ToString().ToUpperInvariant()}".Localise();

    private static void Put(WildcardButton widget, Wildcard wildcard)
    {
        widget.Object.SetActive(true);
        widget.Card = wildcard;
        widget.Object.LocalScale = new(0.65f, 0.65f, 1);
    }

    private void Preview(SceneObject place, Wildcard wildcard)
    {
        // Emptied first because the same place is filled again on each visit and would otherwise
        // gather one widget after another.
        place.DestroyChildren();
        var widget = wildcardPrefab.Clone(place);
        widget.Object.SetActive(true);
        widget.Card = wildcard;
    }

    /// <summary>Each currency is checked against the whole of the price in it, the base and the extra cost together.</summary>
    private void Craft()
    {
        var requirement = craftingRequirement;
        var wildcard = SelectedWildcard;
        if (requirement == null || wildcard == null)
            return;

        // Payment is checked before the cards. A lacking currency ends the attempt with an offer
        // or a message, and the picks stay; a result that matches no case goes on to the craft.
        switch (requirement.Lacking(Player))
        {
            case Globals.ECurrency.Gems:
                Shop.OfferGems("crafting");
                return;
            case Globals.ECurrency.Gold:
                Offer("NOT_ENOUGH_GOLD_USE_CONVERSION", GoldConversion.Instance.Open);
                return;
            case Globals.ECurrency.Fragments:
                MessageBoxManager.Tell("NOT_ENOUGH_FRAGMENTS".Localise());
                return;
        }

        // Counts the copies actually found rather than relying on IsComplete, since a lookup can
        // come back empty. With three required and two found, the error is logged and nothing is
        // crafted.
        var (cards, wildcards) = GetCardsUsed();
        if (cards.Count + wildcards.Count != requirement.numCardsRequired)
        {
            Log.Error("Trying to craft a wildcard when not all cards required have been selected");
            return;
        }
        // ShowRewards is handed over as a callback, so the screen moves on when Crafting invokes
        // it, not when this call returns.
        Crafting.Instance.CraftWildcard(wildcard, cards, wildcards, ShowRewards);
    }

    private static void Offer(string tag, Action yes) =>
        MessageBoxManager.Instance.Enqueue(tag.Localise(), false, MessageBox.YesOrNo(yes));

    private void ShowRewards()
    {
        SM.SendEvent("Back");
        var category = Crafting.Instance.rewardCategory;
        var popUp = rewardsPopUpPrefab.Clone(ui);
        popUp.Object.SetActive(true);
        popUp.GenerateUI(category);
        popUp.SetupDismissButtons(() => popUp.Object.Destroy());
        if (FrontEnd.HasInstance)
            FrontEnd.Instance.activeRewardsReceivedUI = popUp.Object;
        // Cleared last, after the pop-up has been generated for this category, so that the rewards
        // are not dropped before they are shown.
        ReceivedRewardsManager.Instance.Clear(category);
    }
}
