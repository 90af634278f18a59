/*
 * Runs the booster windows and the gift bar of the guild page. The windows are opened and closed
 * through requestingBoosters and boosterRequestDonatingTo, which the rules set up in
 * RegisterShowRules turn into visible or hidden objects. Filling the donation window puts its
 * tiles into loadingItems, and RefreshBoosterPanels, run each frame in the chat, keeps the window
 * transparent until that list is empty. Entering the chat calls AwardBoosterDonations, which
 * collects waiting gifts and shows them in the same window that serves for giving.
 */
namespace Gauntlore.Client.Guilds;

// Asking mates for feeder cards, giving them, taking in what mates gave, and the gift box that the giving fills.
public sealed partial class GuildInfoUI
{
    public Button requestButton;
    public Label requestButtonText;
    public SceneObject requestBoostersWindow;
    public SceneObject requestBoosterList;
    public GuildBoosterButton requestBoosterButtonPrefab;
    public SceneObject donateBoostersWindow;
    public OpacityGroup donateBoosterCanvas;
    public SceneObject donateBoosterList;
    public SceneObject boosterDonorList;
    public Label boosterDonorPrefab;
    public SceneObject boosterRequestReceivingTitle;
    public SceneObject boosterRequestDonatingTitle;
    public Image giftPointsBarFill;
    public Button giftCollectButton;
    public Label giftPointsResetTimer;

    /// <summary>Card tiles of the open window whose pictures are still on their way.</summary>
    public List<IOnDemandDisplayStatus> loadingItems { get; } = [];

    /// <summary>
    /// True while the element picker is open; a show rule polls it, so setting it is enough to open
    /// or close the window.
    /// </summary>
    public bool requestingBoosters { get; set; }

    /// <summary>
    /// The request the donation window is about, null while the window is closed. Show rules also
    /// read its donation count to pick the title.
    /// </summary>
    public GuildBoosterCardRequest? boosterRequestDonatingTo { get; set; }

    /// <summary>
    /// The loop variable is new in each pass, so each button's handler keeps its own element.
    /// </summary>
    private void BuildElementButtons()
    {
        foreach (var element in Enum.GetValues<Card.ECardElement>())
        {
            var button = requestBoosterButtonPrefab.Clone(requestBoosterList);
            button.Object.SetActive(true);
            button.Element = element;
            button.Object.Require<Button>().Clicked.Set(() => RequestBoosters(element));
        }
    }

    /// <summary>Every frame of the chat: the window's fade, the request's countdown, the gift bar and its timer.</summary>
    private void RefreshBoosterPanels()
    {
        // Capped at 1 so that a long frame lands on the target instead of past it. At 0.02 s a
        // frame the step is 0.2, and the alpha goes 0, 0.2, 0.36.
        var step = Math.Min(1, 10 * Clock.UnscaledDeltaTime);
        donateBoosterCanvas.Alpha =
            loadingItems.Count > 0 ? 0 : donateBoosterCanvas.Alpha + ((1 - donateBoosterCanvas.Alpha) * step);

        var controller = Guilds;
        var ready = controller.SecondsToNextRequest < 1;
        requestButtonText.Text = ready
            ? "GUILD_BUTTON_REQUEST_BOOSTERS".Localise()
            : "GUILD_NEXT_REQUEST_COUNTDOWN".LocaliseFormat(TimeLeft.Digits(controller.SecondsToNextRequest));
        requestButton.Interactable = ready;

        var points = Guild != null ? Guild.GetGiftPoints(PlayerId) : 0;
        var (needed, collected) = (controller.giftPointsRequiredForReward, controller.GiftCollections);
        // Without a positive requirement the division below has no meaning, so the bar is emptied
        // at once rather than eased.
        if (points == 0 || needed <= 0)
            giftPointsBarFill.FillAmount = 0;
        else
        {
            // Points used up by collected gifts are taken off first: with 100 needed, 2 collected
            // and 250 points the bar heads for 0.5.
            var target = (float)(points - (needed * collected)) / needed;
            var fill = giftPointsBarFill.FillAmount;
            giftPointsBarFill.FillAmount = fill + ((target - fill) * Math.Min(1, 5 * Clock.UnscaledDeltaTime));
        }

        // The total must cover one gift more than those collected: 300 points where 100 are needed
        // and 2 were collected.
        var giftReady = needed > 0 && points >= needed * (collected + 1);
        giftCollectButton.Interactable = giftReady;
        // As this runs each frame, the pulse is added only when missing and removed only when
        // present; otherwise pulses would pile up.
        var pulse = giftCollectButton.Object.TryGet<UIPulse>(out var found) ? found : null;
        if (giftReady && pulse == null)
            giftCollectButton.Object.Add(new UIPulse { MaxScale = 1.1f });
        else if (!giftReady && pulse != null)
            pulse.Remove();

        var left = controller.SecondsToNextGiftPointsInterval;
        giftPointsResetTimer.Text =
            left >= 1 && left < controller.giftPointsIntervalWarningInSeconds ? TimeLeft.Digits(left) : "";
    }

    public void CloseRequestWindow() => requestingBoosters = false;

    public void RequestBoosters(Card.ECardElement element)
    {
        requestingBoosters = false;
        Guilds.RequestBoosters(element);
    }

    public string NoDonationsLeftString()
    {
        // The localised text has a plain {1}; the "c" format writes a time span the same way in
        // every culture.
        var format = "GUILD_DONATION_CAP_REACHED".Localise().Replace("{1}", "{1:c}", StringComparison.Ordinal);
        var wait = TimeLeft.Span(Math.Max(0, Guilds.SecondsToNextBoosterDonationsInterval));
        return string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            format,
            Guilds.maxBoosterDonationsPerInterval,
            wait
        );
    }

    /// <summary>The player's feeder cards of the request's element that may be given, each with how many are owned.</summary>
    public void PopulateDonateBoosterWindow(GuildBoosterCardRequest request)
    {
        var controller = Guilds;
        if (controller.BoosterDonationsLeft < 1)
        {
            // The text is passed as a method, so the wait is worked out when the box asks for it,
            // not here.
            MessageBoxManager.Tell(NoDonationsLeftString, autoDismiss: () => controller.BoosterDonationsLeft > 0);
            return;
        }

        donateBoosterCanvas.Alpha = 0;
        ClearTiles();
        boosterRequestDonatingTo = request;
        var candidates = ConfigResourceManager
            .Instance.GetResources<FeederCard>()
            .Where(card => card.Element == request.element && card.rarity <= controller.maxGiftRarity)
            .ToList();
        foreach (var card in candidates)
        {
            // Copies of a card are separate entries with the same Id, so counting the entries
            // gives the number owned.
            var owned = Player.FeederCards.Count(mine => mine.Id == card.Id);
            var tile = AddTile(card);
            tile.tile.ShowQuantity(Number(owned));
            if (owned < 1)
            {
                // A card the player lacks still gets a tile, greyed and without a handler, and the
                // lookup of a held copy below is skipped.
                tile.Object.GetOrAdd<UIDesaturate>().SetDesaturation(1);
                if (tile.Button != null)
                    tile.Button.Interactable = false;
                continue;
            }
            var mine = Player.FeederCards.First(held => held.Id == card.Id);
            if (tile.Button != null)
                tile.Button.Clicked.Set(() =>
                {
                    // One held copy is given, then clearing the request closes the window.
                    controller.DonateBooster(request, mine);
                    boosterRequestDonatingTo = null;
                });
        }
    }

    /// <summary>What mates gave to the player's request; collecting takes in those not taken yet.</summary>
    public void PopulateViewDonationWindow(GuildBoosterCardRequest request, bool collect)
    {
        donateBoosterCanvas.Alpha = 0;
        loadingItems.Clear();
        ClearTiles();
        boosterRequestDonatingTo = request;
        var registry = ConfigResourceManager.Instance;
        // The uncollected donations are copied into a list before the collect call, so a change to
        // their collected flags cannot drop them from what is shown.
        var shown = collect ? request.donations.Where(donation => !donation.collected).ToList() : request.donations;
        if (collect)
            Guilds.CollectBoosterDonations(request);
        foreach (var donation in shown)
        {
            // A donation whose card is not in the registry gets neither tile nor donor line, which
            // keeps the two lists in step.
            var card = registry.GetResource<FeederCard>(donation.boosterId);
            if (card == null)
                continue;
            AddTile(card).tile.ShowQuantity(null);
            var donor = boosterDonorPrefab.Clone(boosterDonorList);
            donor.Object.SetActive(true);
            var name = Guild != null ? Guild.PlayerIdToName(donation.playerId) : "???";
            // The name stored with the donation stands in when the guild cannot name the giver.
            donor.Text = name == "???" && donation.playerName != "" ? donation.playerName : name;
        }
    }

    /// <summary>
    /// Does nothing unless the player's own request holds an uncollected donation. A request with
    /// fewer donations than were asked for stays open; a filled one is deleted after its gifts are
    /// taken.
    /// </summary>
    public void AwardBoosterDonations()
    {
        var controller = Guilds;
        if (controller.PlayerGuild is not { } guild)
            return;
        var request = guild.boosterCardRequests.Find(request => request.playerId == PlayerId);
        if (request == null || !request.donations.Exists(donation => !donation.collected))
            return;
        PopulateViewDonationWindow(request, collect: true);
        if (request.donations.Count >= controller.numberOfBoostersToRequest)
            controller.DeleteBoosterRequest(request);
    }

    public void CloseDonateBoosterWindow()
    {
        loadingItems.Clear();
        boosterRequestDonatingTo = null;
        ClearTiles();
    }

    public void CollectBonusGift() => Guilds.CollectBonusGift();

    private FeederCardButton AddTile(FeederCard card)
    {
        var tile = Globals.Instance.feederCardRewardUIPrefab.Clone(donateBoosterList).Require<FeederCardButton>();
        tile.Object.SetActive(true);
        tile.Card = card;
        // Registering the tile here is what holds the window's fade back until its picture is
        // ready.
        loadingItems.Add(tile.tile);
        return tile;
    }

    private void ClearTiles()
    {
        donateBoosterList.Empty();
        boosterDonorList.Empty();
    }
}
