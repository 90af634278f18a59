namespace Gauntlore.Client.Shops;

/// <summary>
/// What the game knows of the shop between its screens: the state that the server hands out, the server's clock that
/// every timed offer and hero reads, and the countdowns that ask the server again when something runs out.
/// </summary>
public sealed partial class Shop : ConfigSingleton<Shop, Shop.ShopConfig>
{
    public sealed class ShopConfig : ConfigBase
    {
        [Unmapped]
        public List<string> cardPacks = [];
        public List<string> iapOffers = [];

        [Unmapped]
        public List<string> items = [];
        public int minutesBeforeWarningSpecialOfferEnd;
        public int minutesBeforeFlashGachaTimer;
        public int requiredFameLevelForCardsDownload;
        public long showGachaEveryNSessions;
        public List<string> cards = [];

        [Unmapped]
        public List<string> gachaBoxes = [];
        public int maxStoreItems;
        public bool useStoreItems;
        public List<string> feederCardsToExclude = [];
        public string fragmentsOnboardingStep = "";
    }

    /// <summary>The special offers that the shop keeps to when store items are on.</summary>
    public static readonly IReadOnlyList<string> StoreItemSpecialOffers =
    [
        "9fc8cb5e-649f-4e0c-850f-0b9c3203b781",
        "ad965006-2101-4ed2-8bb7-4d074ebe10a5",
        "b9c7de4a-8047-4814-b6be-ca368500707b",
        "21347a00-81f3-4f92-8edb-9964ddfb0bf7",
        "7594e497-eaaf-4562-ab99-97390ae01ae9",
    ];

    /// <summary>The offers held as children of the shop, special offers and gem offers.</summary>
    public List<IAPOffer> iapOffers = [];
    public int minutesBeforeWarningSpecialOfferEnd;
    public int minutesBeforeFlashGachaTimer;
    public int requiredFameLevelForCardsDownload;
    public long showGachaEveryNSessions;

    /// <summary>Config ids of the cards that hero packs draw from.</summary>
    public List<string> cards = [];
    public int maxStoreItems;
    public bool useStoreItems;
    public List<FeederCard> feederCardsToExclude = [];
    public OnboardingStep? fragmentsOnboardingStep;

    /// <summary>One badge a hero class, for class offers.</summary>
    public List<Sprite> specialOfferClassBadges = [];

    /// <summary>The shop's screen, made when the shop opens and gone when it closes.</summary>
    public LazyTemplate<ShopUI> shopUIPrefab = new();

    /// <summary>Made with the shop's screen, over it, and gone with it.</summary>
    public LazyTemplate<CardOpeningUI> cardOpeningUIPrefab = new();
    public LazyTemplate<SpecialOfferUI> specialOfferPopUpPrefab = new();

    /// <summary>The offer's pop-up while one is up.</summary>
    public SpecialOfferUI? OfferPopUp { get; set; }
    public Sprite? specialOfferSideButton;
    public Sprite? gachaBoxSideButton;

    public StateMachine? SM { get; private set; }

    /// <summary>The server's clock in whole seconds since 1970: set by each read, counted on by the ticker.</summary>
    public long ServerTimeSeconds { get; private set; }

    /// <summary>False until the first read, and again from a pause to the next read.</summary>
    public bool ServerTimeInitialised { get; private set; }

    public string NavActionOrigin { get; set; } = "";

    /// <summary>Offer id to the server second at which it was activated for this player.</summary>
    public OrderedDictionary<string, long> ActivatedSpecialOffers { get; } = [];

    /// <summary>Offer id to its seconds left; 0 for an offer that never ends.</summary>
    public OrderedDictionary<string, long> ActiveSpecialOffers { get; } = [];

    public List<string> WarBoxIds { get; private set; } = [];
    public OrderedDictionary<string, long> ActiveGachaBoxTimers { get; } = [];
    public List<GachaBox> ActiveGachaBoxes { get; } = [];

    /// <summary>Box states of the last read, waiting to be built; null once built or when there are none.</summary>
    public OrderedDictionary<string, GachaBox.GachaBoxData>? GachaBoxData { get; private set; }

    /// <summary>Store item id to the moment its offer began for this player, in milliseconds.</summary>
    public OrderedDictionary<string, long> StoreItemTimeStamps { get; } = [];
    public string? StoreItemToShowFromSideButton { get; private set; }
    public int StoreItemToShowFromSideButtonSecondsLeft
    {
        get => SideButtonOffer.Seconds;
        private set => SideButtonOffer.Seconds = value;
    }

    // The side button's offer that runs out makes way for whichever the server puts there next.
    private Countdown SideButtonOffer => field ??= new(() => Pull(null, overlay: false));

    public List<string> ServerCardPacks { get; private set; } = [];
    public OrderedDictionary<string, int> ServerCardPacksSecondsLeft { get; } = [];

    /// <summary>Pack id to the purchases left; a purchase takes one off at once.</summary>
    public OrderedDictionary<string, int> ServerCardPacksLeft { get; } = [];

    /// <summary>Free pack id to the seconds until it may be claimed; 0 when it may be now.</summary>
    public OrderedDictionary<string, long> ServerSecondsToNextFreePacks { get; } = [];

    public bool HasShownPeriodicOffers { get; set; }

    protected override void OnCreate()
    {
        SM = Object.Get<StateMachine>();
        base.OnCreate();
    }

    protected override void Start()
    {
        var ticker = Object.Add<RealtimeManager>();
        ticker.Add(DecrementSpecialOffersTimeLeft);
        ticker.Add(IncrementServerTimeSeconds);
        ticker.Add(DecrementStoreItemToShowFromSideButtonSecondsLeft);
        ticker.Add(DecrementCardPacksTimeLeft);
        ticker.Add(DecrementSecondsToNextFreePacks);
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            ServerTimeInitialised = false;
            return;
        }

        if (IsOpen && ShopUI.HasInstance)
            Pull(RefreshOpenShop, overlay: true);
    }

    /// <summary>Whether the shop's screen is up.</summary>
    public bool IsOpen => SM != null && SM.CurrentState == "ShopOpen";

    public bool FreeCardPackAvailableToClaim => ServerSecondsToNextFreePacks.Values.Any(seconds => seconds == 0);

    public bool ShouldShowSideButton =>
        ActiveTimedSpecialOffer != null
        || StoreItemToShowFromSideButton != null
        || (
            Session.Instance.Player.FameLevel >= requiredFameLevelForCardsDownload
            && ActiveGachaBoxTimers.Any(timer => timer.Value >= 1 && !WarBoxIds.Contains(timer.Key))
        );

    /// <summary>The offers tab: the item that the side button shows, when there is one, or else the tab.</summary>
    public void ShowSpecialOffersTab()
    {
        if (StoreItemToShowFromSideButton is { } item && ShowStoreItem(item))
            return;
        OpenShop(ShopUI.ShopContentFilter.SpecialOffers, "special_offer");
    }

    /// <summary>
    /// The side button's tap: the item it shows, else the pop-up of the offer with the least time to run (of any offer,
    /// the one with the most), else the shop on its wishing well.
    /// </summary>
    public void ShowSpecialOffer(bool timedOfferOnly)
    {
        var offer =
            timedOfferOnly ? ActiveTimedSpecialOffer
            : ActiveSpecialOffers
                .Where(entry => GetSpecialOffer(entry.Key) != null)
                .Aggregate(
                    ((string Id, long Left)?)null,
                    (best, entry) => best is { } kept && kept.Left >= entry.Value ? kept : (entry.Key, entry.Value)
                )
                is { } most
                ? GetSpecialOffer(most.Id)
            : null;
        if (StoreItemToShowFromSideButton is { } item && ShowStoreItem(item))
            return;
        if (offer != null)
            SpecialOfferController.Activate(offer);
        else
            OpenShop(ShopUI.ShopContentFilter.GachaBox, "special_offer");
    }

    /// <summary>The time left of the offer that the side button shows, or nothing.</summary>
    public string GetTimedSpecialOfferRemainingTime()
    {
        if (StoreItemToShowFromSideButton != null)
            return TimeLeft.Digits(Math.Max(StoreItemToShowFromSideButtonSecondsLeft, 0));
        var offer = ActiveTimedSpecialOffer;
        return offer != null ? TimeLeft.Digits(ActiveSpecialOffers[offer.Id]) : "";
    }

    public Sprite? GetSpecialOfferSideButton() =>
        ActiveTimedSpecialOffer != null || StoreItemToShowFromSideButton != null
            ? specialOfferSideButton
            : gachaBoxSideButton;

    private void RefreshOpenShop()
    {
        // The boxes of the read that ended go first, or the refreshed screen lists none.
        if (GachaBoxData != null)
            InstantiateGachaBoxes();
        if (IsOpen && ShopUI.HasInstance)
            ShopUI.Instance.Refresh();
    }
}
