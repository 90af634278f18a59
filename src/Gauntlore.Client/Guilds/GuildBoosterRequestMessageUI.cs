/*
 * Setting BoosterRequest binds the row and draws it through RefreshUI, which also rewires both
 * buttons. From then on Update keeps the age, the buttons' visibility and the donation count
 * current, reading the same request object each time, so a gift added to its list shows without
 * binding again.
 */
namespace Gauntlore.Client.Guilds;

/// <summary>A mate's request for feeder cards in the chat: its element, how many it has had, and the way to give.</summary>
public sealed class GuildBoosterRequestMessageUI : GuildChatBase
{
    public Label playerName;
    public Label boosterType;
    public Label? progressText;
    public Image elementGem;
    public Button donateButton;
    public Button viewButton;
    public Image? bg;
    public Color playerColor = Color.White;
    public Color otherColor = Color.White;

    /// <summary>The page that drew the row, whose windows its buttons open.</summary>
    public GuildInfoUI? infoUI { get; set; }

    private readonly ActivationController activation = new();
    private GuildController.ChatItemBoosterRequest? boosterRequest;
    /// <summary>
    /// Starts at -1, which no count equals, so an empty list also counts as not yet shown.
    /// </summary>
    private int shownDonations = -1;

    private static string PlayerId => Session.Instance.PlayerId;

    protected override void OnCreate()
    {
        activation.Add(donateButton.Object, CanDonateTo);
        // IsOwn is true only with a request bound, so the right side never meets null.
        activation.Add(viewButton.Object, () => IsOwn && Request!.donations.Count > 0);
    }

    public string PlayerName
    {
        set => playerName.Text = value + ":";
    }

    public GuildController.ChatItemBoosterRequest? BoosterRequest
    {
        get => boosterRequest;
        set
        {
            // Stored before anything is drawn, since the time stamp, the progress and the buttons
            // all read it back. Null unbinds the row but leaves its last texts in place.
            boosterRequest = value;
            if (value == null)
                return;
            var element = value.Request.element;
            var icon = element == Card.ECardElement.Neutral ? null : CardManager.Instance.GetElementIcon(element);
            elementGem.Object.SetActive(icon != null);
            elementGem.Sprite = icon;
            // The key is built from the enum's name, so Neutral reads GUILD_BOOSTERS_NEUTRAL.
            // Invariant casing keeps the key the same in every culture.
            boosterType.Text = $"GUILD_BOOSTERS_{element.ToString().ToUpperInvariant()}".Localise();
            ShowProgress();
            UpdateTimeStamp();
            RefreshUI();
        }
    }

    /// <summary>Kept for the controller, which finds a request's row by its item.</summary>
    public GuildController.ChatItemBoosterRequest? Item => boosterRequest;

    private GuildBoosterCardRequest? Request => boosterRequest?.Request;

    private bool IsOwn => Request is { } request && request.playerId == PlayerId;

    public override long GetTimeStamp() => Request?.chatTimeStamp ?? 0;

    protected override void Update()
    {
        // This override replaces the base Update, so it has to refresh the age itself.
        RefreshAge();
        activation.Update();
        // The player's own gift counts at once, before the next read of the guild.
        if (Request is { } request && request.donations.Count != shownDonations)
            ShowProgress();
    }

    public void RefreshUI()
    {
        // Cleared before the early return, so a row without a request keeps no donate handler from
        // an earlier one.
        donateButton.Clicked.Clear();
        if (bg != null && Request != null)
            bg.Color = IsOwn ? playerColor : otherColor;
        if (Request is not { } request || !GuildController.HasInstance)
            return;

        var controller = GuildController.Instance;
        // A card counts when its element matches and its rarity is no higher than the controller's
        // gift limit.
        var hasCard = Session.Instance.Player.FeederCards.Exists(card =>
            card.Element == request.element && card.rarity <= controller.maxGiftRarity
        );
        var grey = donateButton.Object.TryGet<UIDesaturate>(out var found) ? found : null;
        if (hasCard)
        {
            if (!IsOwn)
                donateButton.Clicked.Set(() =>
                {
                    // infoUI is read at the tap, not when the handler is set, so the page may
                    // assign it after binding the request.
                    if (infoUI != null)
                        infoUI.PopulateDonateBoosterWindow(request);
                });
            if (grey != null)
                grey.SetDesaturation(0);
        }
        else
        {
            // Without a fitting card the button still answers, with a message, and turns grey. The
            // desaturation component is added only when first needed, and the branch above resets
            // it to 0 once a card is there.
            donateButton.Clicked.Set(() => MessageBoxManager.Tell("GUILD_NO_BOOSTERS_AVAILABLE".Localise()));
            (grey != null ? grey : donateButton.Object.Add<UIDesaturate>()).SetDesaturation(1);
        }

        viewButton.Clicked.Clear();
        if (IsOwn)
            viewButton.Clicked.Set(() =>
            {
                if (infoUI != null)
                    infoUI.PopulateViewDonationWindow(request, false);
            });
        ShowProgress();
    }

    /// <summary>Whether the player may still give to it: a mate's, not given to yet, and not full.</summary>
    public bool CanDonateTo() =>
        Request is { } request
        && GuildController.HasInstance
        && request.playerId != PlayerId
        && !request.HasDonated(PlayerId)
        && request.donations.Count < GuildController.Instance.numberOfBoostersToRequest;

    private void ShowProgress()
    {
        if (progressText == null || Request is not { } request || !GuildController.HasInstance)
            return;
        // Remembered so that Update redraws the label only when the count changes.
        shownDonations = request.donations.Count;
        progressText.Text = $"({shownDonations}/{GuildController.Instance.numberOfBoostersToRequest})";
    }
}
