namespace Gauntlore.Client.Progression;

/// <summary>
/// Wildcard crafting: choose the wildcard, see what it costs and what it takes, pick the cards and wildcards of the
/// rarity below that go into it, and craft.
/// </summary>
public sealed class CraftingUI : Singleton<CraftingUI>
{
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

    [Runtime]
    public Crafting.RarityRequirement? craftingRequirement;

    private readonly ActivationController activation = new();
    private readonly Dictionary<string, int> selectedCards = [];
    private readonly Dictionary<string, int> allCards = [];
    private int numCardsSelected;

    public Wildcard? SelectedWildcard { get; private set; }

    public StateMachine SM => Require<StateMachine>();

    protected override bool Persistent => false;

    private static Player Player => Session.Instance.Player;

    private bool IsComplete => craftingRequirement != null && numCardsSelected == craftingRequirement.numCardsRequired;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (ui == null)
            return;
        activation.Add(
            ui,
            () => IsActive() && !(Shop.HasInstance && Shop.Instance.IsOpen) && !GoldConversion.Instance.IsOpen()
        );
        activation.Add(WCSelectionPanel, () => SM.CurrentState == WCSelection);
        activation.Add(CraftingOverviewPanel, () => SM.CurrentState == CraftingOverview);
        activation.Add(CardsSelectionPanel, () => SM.CurrentState == CardsSelection);
        backButton.Clicked.Add(() => SM.SendEvent(SM.CurrentState == WCSelection ? "Deactivate" : "Back"));
        shopButton.Clicked.Add(() => Shop.Instance.OpenShop(ShopUI.ShopContentFilter.Cards, "crafting"));
        SelectCardsButton.Clicked.Add(() => SM.SendEvent("SelectCards"));
        ReadyButton.Clicked.Add(() => SM.SendEvent("Back"));
        CraftingButton.Clicked.Add(Craft);
        if (CardManagement.HasInstance)
            CardManagement.Instance.RefreshCollectionData();
    }

    public void Activate() => SM.SendEvent("Activate");

    public bool IsActive() =>
        Object.TryGet<StateMachine>(out var machine) && machine.CurrentState is not (Inactive or "");

    protected override void Update()
    {
        if (ui == null)
            return;
        activation.Update();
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
        var whole = craftingRequirement!.Price.GetValueOrDefault(currency);
        return IsComplete && Balance(currency) < whole
            ? $"<color=#ff0000>{LocalisationManager.FormatCount(cost)}</color>"
            : LocalisationManager.FormatCount(cost);
    }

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
                SelectedWildcard = wildcard;
                if (wildcard.rarity == Card.ECardRarity.Common)
                    MessageBoxManager.Tell("CRAFTING_COMMON_WC_ALERT".Localise());
                else
                    SM.SendEvent("WCSelected");
            }
        );
        (SelectedWildcard, craftingRequirement, numCardsSelected) = (null, null, 0);
        selectedCards.Clear();
        allCards.Clear();
    }

    private void ShowOverview()
    {
        var wildcard = SelectedWildcard;
        if (wildcard == null)
            return;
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
        ExtraCurrencyGO.SetActive(craftingRequirement.extraCost >= 1);
        ExtraCurrencyIcon.Sprite = IconOf(craftingRequirement.extraCurrency);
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
        place.DestroyChildren();
        var widget = wildcardPrefab.Clone(place);
        widget.Object.SetActive(true);
        widget.Card = wildcard;
    }

    /// <summary>The wildcards of the rarity below stand first as one entry, then one entry for each kind of card.</summary>
    private void ShowCards()
    {
        var wildcard = SelectedWildcard;
        if (wildcard == null || craftingRequirement == null)
            return;
        if (CardManagement.HasInstance)
            CardManagement.Instance.RefreshCollectionData();
        CardsList.DestroyChildren();

        var lower = Player.Wildcards.FindAll(owned => owned.rarity == wildcard.rarity - 1);
        if (lower.Count > 0)
        {
            var entry = wildcardPrefab.Clone(CardsList);
            entry.Object.SetActive(true);
            entry.Card = lower[0];
            entry.Object.Name = "Lower wildcard";
            allCards[lower[0].Id] = lower.Count;
            var key = lower[0].Id;
            if (entry.Object.TryGet<Button>(out var button))
                button.Clicked.Set(() => SelectOne(key, () => RefreshWildcard(entry, key)));
            RefreshWildcard(entry, key);
        }
        if (CardManagement.HasInstance)
            foreach (var card in CardManagement.Instance.GetCardsForCrafting(wildcard.rarity - 1))
            {
                allCards[card.Id] = CardManagement.Instance.GetNumOwnedAndUsable(card);
                var widget = cardPrefab.Clone(CardsList);
                widget.Object.SetActive(true);
                widget.SetCard(card);
                widget.UpdateAppearance(particles: false, force: true);
                widget.Object.Name = $"Fodder {card.Id}";
                var key = card.Id;
                if (widget.Button != null)
                {
                    widget.Button.Interactable = true;
                    widget.Button.Clicked.Set(() => SelectOne(key, () => RefreshCard(widget, key)));
                }
                widget.removeButton.Clicked.Set(() => TakeBack(key, () => RefreshCard(widget, key)));
                RefreshCard(widget, key);
            }
        CardsScrollRect.HorizontalPosition = 0;
        Preview(WCCardsSelectionPosition, wildcard);
        CardsSelectionText.Text = "CRAFTING_SELECT_CARDS".LocaliseFormat(RarityName(wildcard.rarity));
        UpdateSelectionStatus();
    }

    private void RefreshWildcard(WildcardButton entry, string key)
    {
        var (selected, all) = (selectedCards.GetValueOrDefault(key), allCards.GetValueOrDefault(key));
        entry.ShowQuantity(selected > 0 ? $"{selected}/{all}" : $"{all}");
        entry.Object.GetOrAdd<UIDesaturate>().SetDesaturation(selected >= all ? 1 : 0);
    }

    private void RefreshCard(CardButton widget, string key)
    {
        var (selected, all) = (selectedCards.GetValueOrDefault(key), allCards.GetValueOrDefault(key));
        widget.quantity.SetActive(all > 1);
        widget.quantity.GetInChildren<Label>(includeInactive: true)!.Text =
            selected > 0 ? $"{selected}/{all}" : $"{all}";
        widget.removeButton.Object.SetActive(selected > 0);
        widget.selected.SetActive(selected > 0);
        widget.note.SetActive(false);
        widget.Desaturate = selectedCards.ContainsKey(key) && selected >= all;
        widget.UpdateAppearance(particles: false, force: true);
    }

    private void SelectOne(string key, Action refresh)
    {
        if (craftingRequirement == null || IsComplete)
            return;
        if (selectedCards.GetValueOrDefault(key) >= allCards.GetValueOrDefault(key))
            return;
        selectedCards[key] = selectedCards.GetValueOrDefault(key) + 1;
        numCardsSelected++;
        refresh();
        UpdateSelectionStatus();
    }

    private void TakeBack(string key, Action refresh)
    {
        if (selectedCards.GetValueOrDefault(key) == 0)
            return;
        selectedCards[key]--;
        numCardsSelected--;
        refresh();
        UpdateSelectionStatus();
    }

    private void UpdateSelectionStatus()
    {
        var required = craftingRequirement != null ? craftingRequirement.numCardsRequired : 0;
        CardsSelectedList.Fill(
            Enumerable.Range(0, required),
            markerPrefab,
            (marker, i) =>
            {
                marker.Object.SetActive(true);
                marker.Sprite = i < numCardsSelected ? SelectedImage : NotSelectedImage;
            }
        );
        ReadyButton.Interactable = IsComplete;
        ReadyButton.Object.GetOrAdd<UIDesaturate>().SetDesaturation(IsComplete ? 0 : 1);
        if (IsComplete)
            ReadyButton.Object.GetOrAdd<UIPulse>();
        else if (ReadyButton.Object.TryGet<UIPulse>(out var pulse))
            pulse.Remove();
    }

    /// <summary>The wildcards selected, then a fresh, free copy for each card unit selected.</summary>
    public (List<Card> Cards, List<Wildcard> Wildcards) GetCardsUsed()
    {
        List<Card> cards = [];
        List<Wildcard> wildcards = [];
        HashSet<string> taken = [];
        foreach (var (key, count) in selectedCards)
        {
            var owned = Player.Wildcards.Find(wildcard => wildcard.Id == key);
            if (owned != null)
            {
                wildcards.AddRange(Enumerable.Repeat(owned, count));
                continue;
            }
            for (var i = 0; i < count; i++)
            {
                var card = CardManagement.HasInstance ? CardManagement.Instance.GetCardForCrafting(key, taken) : null;
                if (card == null)
                {
                    Log.Error($"Crafting - Couldn't find more cards with config id: {key}");
                    continue;
                }
                cards.Add(card);
                taken.Add(card.PersistenceId);
            }
        }
        return (cards, wildcards);
    }

    /// <summary>Each currency is checked against the whole of the price in it, the base and the extra cost together.</summary>
    private void Craft()
    {
        var requirement = craftingRequirement;
        var wildcard = SelectedWildcard;
        if (requirement == null || wildcard == null)
            return;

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

        var (cards, wildcards) = GetCardsUsed();
        if (cards.Count + wildcards.Count != requirement.numCardsRequired)
        {
            Log.Error("Trying to craft a wildcard when not all cards required have been selected");
            return;
        }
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
        ReceivedRewardsManager.Instance.Clear(category);
    }
}
