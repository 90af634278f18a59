namespace Gauntlore.Client.Shops;

/// <summary>
/// The shop's screen: one list of packs, gems or offers chosen by its tabs, the player's gems and fragments, and the
/// currency in which packs are priced. It lives only while the shop is open.
/// </summary>
public sealed partial class ShopUI
    : Singleton<ShopUI>,
        HubScreens.IKeptState,
        HubScreens.IHeaderRoom,
        HubScreens.IMapCover,
        HubScreens.IBackKeyScreen
{
    // The shop's state is kept by the shop, which outlives its screen.
    StateMachine? HubScreens.IKeptState.Machine => Shop.HasInstance ? Shop.Instance.SM : null;

    bool HubScreens.IKeptState.IsShown => Shop.HasInstance && Shop.Instance.IsOpen;

    protected override bool Persistent => false;

    public enum ShopContentFilter
    {
        Gems,
        Cards,
        Materials,
        SpecialOffers,
        GachaBox,
        WarBox,
        PremiumTime,
    }

    public SceneObject ui;
    public Button backButton;
    public SceneObject itemsList;
    public Toggle cardPacksButton;
    public Toggle gemOffersButton;
    public Toggle materialsButton;
    public Toggle specialOffersButton;
    public Toggle gachaBoxButton;
    public Toggle premiumTimeButton;
    public Label premiumTimeLeft;
    public SceneObject premiumTimeGroup;
    public Label gemsText;
    public Label fragmentsText;
    public Toggle gemsPricesButton;
    public Toggle fragmentsPricesButton;

    /// <summary>Tinted with the colour of the tab on show.</summary>
    public Image? background;
    public Color cardPacksBackgroundColor = Color.White;
    public Color gemOffersBackgroundColor = Color.White;
    public Color materialsBackgroundColor = Color.White;
    public Color specialOffersBackgroundColor = Color.White;
    public Color premiumTimeBackgroundColor = Color.White;
    public ShopPackButton packTemplate;
    public GemOfferButton gemOfferTemplate;
    public SpecialOfferButton specialOfferTemplate;
    public GachaBoxButton gachaBoxTemplate;
    public PremiumTimeItemUI premiumTimeTemplate;
    public GachaBoxUI gachaBoxUI;

    /// <summary>By a pack's picture kind, for packs without a picture of their own.</summary>
    public List<Sprite> PackSprites = [];

    /// <summary>By a gem offer's art kind.</summary>
    public List<Sprite> GemOfferSprites = [];

    public ShopContentFilter ContentFilter { get; set; } = ShopContentFilter.Cards;
    public Globals.ECurrency selectedCurrency { get; private set; } = Globals.ECurrency.Gems;
    public bool DisableSpecialOffersButton { get; set; }

    /// <summary>While a tutorial holds the shop to one page, the tabs and prices that lead elsewhere stay hidden.</summary>
    public bool TabsHeld { get; set; }

    private readonly ActivationController activation = new();
    private bool isOpen;

    private static Shop Shop => Shop.Instance;
    private static Player Player => Session.Instance.Player;

    /// <summary>Whether the shop is showing what a box gave, over the whole of the hub.</summary>
    public static bool IsShowingGachaReward => HubScreens.IsOpen<ShopUI>() && GachaBoxUI.IsShowingReward();

    /// <summary>The shop itself sits under the header; a box being opened stands over it.</summary>
    public bool TakesHeaderRoom => HubScreens.IsOpen<ShopUI>() && GachaBoxUI.ShouldHideHeader();

    MapCover HubScreens.IMapCover.Covering =>
        MapCover.News
        // A quest's toast waits too: the purse's gems, fragments and premium time lie under its corner.
        | (
            HubScreens.IsOpen<ShopUI>()
                ? MapCover.QuestLog | MapCover.DailyQuests | MapCover.QuestToasts
                : MapCover.Nothing
        )
        | (
            IsShowingGachaReward
                ? MapCover.SideButtons | MapCover.HeaderCounters | MapCover.HeaderPluses
                : MapCover.Nothing
        );

    int HubScreens.IBackKeyScreen.BackKeyOrder => 2;

    // The settings opened from the shop lie over it.
    bool HubScreens.IBackKeyScreen.TakesBackKey => !HubScreens.IsOpen<Settings>() && HubScreens.IsOpen<ShopUI>();

    void HubScreens.IBackKeyScreen.LeaveByBackKey()
    {
        if (ButtonInputManager.IsUsable(backButton))
            Back();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        HubScreens.CountIn(this);
        LocalisationManager.Reworded += Reword;
        activation.Add(ui, () => isOpen && IsValidToDisplay(), allowHiding: true);
        activation.Add(
            specialOffersButton.Object,
            () => Shop.HasInstance && Shop.HasSpecialOffers && !DisableSpecialOffersButton
        );
        activation.Add(gemsPricesButton.Object, ShowsPrices);
        activation.Add(fragmentsPricesButton.Object, ShowsPrices);
        backButton.Clicked.Add(Back);
        Choose(cardPacksButton, ShopContentFilter.Cards);
        Choose(gemOffersButton, ShopContentFilter.Gems);
        Choose(materialsButton, ShopContentFilter.Materials);
        activation.Add(materialsButton.Object, () => !TabsHeld && Shop.HasInstance && Shop.MaterialPacks.Count > 0);
        Choose(specialOffersButton, ShopContentFilter.SpecialOffers);
        Choose(gachaBoxButton, ShopContentFilter.GachaBox);
        Choose(premiumTimeButton, ShopContentFilter.PremiumTime);
        // Premium time adds to the bonus loot, so its page waits until the bonus loot has been shown off.
        activation.Add(
            premiumTimeButton.Object,
            () => !TabsHeld && PremiumTime.HasInstance && OnboardingManager.HasCompleted("UnlockMoreLootButton")
        );
        activation.Add(
            premiumTimeGroup,
            () => ContentFilter == ShopContentFilter.PremiumTime && PremiumTime.IsPremiumTimeEnabled
        );
        activation.Add(
            gachaBoxButton.Object,
            () => !TabsHeld && Shop.HasInstance && OpenBoxes(warBoxes: false).Count > 0
        );
        gemsPricesButton.Changed.Add(on => PriceIn(on, Globals.ECurrency.Gems));
        fragmentsPricesButton.Changed.Add(on => PriceIn(on, Globals.ECurrency.Fragments));
    }

    protected override void Update()
    {
        if (!Shop.HasInstance)
            return;

        activation.Update();
        gemsText.Text = LocalisationManager.FormatCount(Player.Gems);
        fragmentsText.Text = LocalisationManager.FormatCount(Player.Fragments);
        if (PremiumTime.IsPremiumTimeEnabled)
            premiumTimeLeft.Text = "PREMIUM_TIME_LEFT".LocaliseFormat(TimeLeft.Digits(Player.PremiumTimeRemaining));
    }

    protected override void LateUpdate() => MatchTabSizes();

    private bool ShowsPrices() =>
        !TabsHeld && ContentFilter == ShopContentFilter.Cards && Shop.HasInstance && Shop.CanShowFragments;

    protected override void OnDestroy()
    {
        LocalisationManager.Reworded -= Reword;
        if (Shop.HasInstance && SubNameOf(ContentFilter) is { } subName)
            Analytics.OnNavAction("store", subName, Shop.NavActionOrigin, "exit");
        base.OnDestroy();
        // A screen that goes with the map (a reboot after a kick-out) takes the shop's open state with it, or the
        // shop would count as open over the next session's map and keep the screens that yield to it hidden.
        if (Shop.HasInstance && Shop.Instance is { IsOpen: true, SM: { } machine })
            machine.SendEvent("Close");
    }

    public void Open()
    {
        isOpen = true;
        backButton.Object.SetActive(true);
        Refresh();
        if (ContentFilter == ShopContentFilter.Cards)
            OnboardingManager.SendEvent("OpenCardShop");
        if (ContentFilter is ShopContentFilter.GachaBox or ShopContentFilter.WarBox)
            IntroduceABox(ContentFilter == ShopContentFilter.WarBox);
        if (SubNameOf(ContentFilter) is { } subName)
            Analytics.OnNavAction("store", subName, Shop.NavActionOrigin, "enter");
    }

    /// <summary>Words the open shop's entries anew in the language now active: their names, which the code wrote.</summary>
    private void Reword()
    {
        if (isOpen)
            Refresh();
    }

    public void Refresh()
    {
        if (ContentFilter == ShopContentFilter.SpecialOffers && !Shop.HasSpecialOffers)
            ContentFilter = ShopContentFilter.Cards;
        if (ContentFilter == ShopContentFilter.Materials && Shop.MaterialPacks.Count == 0)
            ContentFilter = ShopContentFilter.Cards;
        // A page of boxes with none left shows the offers.
        if (
            ContentFilter is ShopContentFilter.GachaBox or ShopContentFilter.WarBox
            && OpenBoxes(ContentFilter == ShopContentFilter.WarBox).Count == 0
        )
            ContentFilter = Shop.HasSpecialOffers ? ShopContentFilter.SpecialOffers : ShopContentFilter.Cards;

        MarkTab();
        Tint();
        switch (ContentFilter)
        {
            case ShopContentFilter.Gems:
                itemsList.Fill(Shop.GemOffers, gemOfferTemplate, (entry, offer) => entry.Offer = offer, TellGemsAreWon);
                break;
            case ShopContentFilter.Cards:
                itemsList.Empty();
                foreach (var pack in Shop.CardPacks)
                    AddShopPackButton(pack);
                break;
            case ShopContentFilter.Materials:
                itemsList.Empty();
                foreach (var pack in Shop.MaterialPacks)
                    AddMaterialPackButton(pack);
                break;
            case ShopContentFilter.SpecialOffers:
                itemsList.Fill(
                    Shop.ActiveSpecialOffers.Keys.Select(Shop.GetSpecialOffer)
                        .OfType<SpecialOffer>()
                        .OrderBy(o => o.order),
                    specialOfferTemplate,
                    (entry, offer) => entry.Offer = offer,
                    SpecialOfferController.Activate
                );
                foreach (var item in Shop.Items)
                    item.InstantiateListItemUI(itemsList);
                break;
            case ShopContentFilter.PremiumTime:
                itemsList.Empty();
                foreach (var item in PremiumTime.HasInstance ? PremiumTime.Instance.premiumTimeItems : [])
                    AddPremiumTimeItemButton(item);
                break;
            case ShopContentFilter.GachaBox or ShopContentFilter.WarBox:
                itemsList.Fill(
                    OpenBoxes(ContentFilter == ShopContentFilter.WarBox),
                    gachaBoxTemplate,
                    (entry, box) => entry.Box = box,
                    box => ShowBox(box, canReturnToShop: true)
                );
                break;
            default:
                itemsList.Empty();
                break;
        }
    }

    /// <summary>The boxes of one kind with prizes left and time to run.</summary>
    public static List<GachaBox> OpenBoxes(bool warBoxes) =>
        [
            .. Shop.ActiveGachaBoxes.Where(box =>
                box.warBox == warBoxes
                && box.totalItemsRemaining > 0
                && Shop.ActiveGachaBoxTimers.GetValueOrDefault(box.Id) > 0
            ),
        ];

    public void ShowBox(GachaBox box, bool canReturnToShop)
    {
        gachaBoxUI.previewGachaBox = box;
        gachaBoxUI.CanReturnToShop = canReturnToShop;
        gachaBoxUI.SM.SendEvent("GachaBoxIntro");
    }

    /// <summary>Opened on a page of boxes, the shop shows one of them straight away, picked at random.</summary>
    private void IntroduceABox(bool warBoxes)
    {
        var boxes = OpenBoxes(warBoxes);
        if (boxes.Count > 0)
            ShowBox(boxes[LooksRng.Range(0, boxes.Count)], canReturnToShop: false);
    }

    /// <summary>Steps back out of a box first, and closes the shop otherwise.</summary>
    public void Back()
    {
        if (gachaBoxUI.IsOpen)
            gachaBoxUI.SM.SendEvent("Back");
        else if (Shop.SM != null)
            Shop.SM.SendEvent("Close");
    }

    public bool IsValidToDisplay() => !CardOpeningUI.IsActive;
}
