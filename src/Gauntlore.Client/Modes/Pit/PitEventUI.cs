/*
 * Shows one tournament in two guises, as an announcement or as final results, chosen by the state
 * of its StateMachine. The caller supplies PitEvent; entering "Active" draws the header and deals
 * the cards, while entering "ShowResults" requests the top places and fills the rows when the
 * reply comes. Update applies the visibility rules, refreshes the countdown and sends "Deactivate"
 * when the awaited moment arrives. Entering "Inactive" destroys the cards, then either runs the
 * collection callback or lets the Pit unload its screens.
 */
using System.Globalization;

namespace Gauntlore.Client.Modes;

/// <summary>
/// Announces a tournament (its name, colours, countdown and the cards it gives by name) and, once one the player
/// fought in has ended, shows its top places, the player's own and the tier earned, with the tier's collection.
/// </summary>
public sealed class PitEventUI : Singleton<PitEventUI>, HubScreens.IMapCover
{
    private const float CardTurnSeconds = 0.75f;

    public SceneObject ui;
    public Label eventTitle;
    /// <summary>
    /// DealCards uses this set for three cards or more, and cardAnchorsTwo for fewer.
    /// </summary>
    public List<SceneObject> cardAnchorsThree = [];
    public List<SceneObject> cardAnchorsTwo = [];
    public SceneObject eventItems;
    public SceneObject resultsItems;
    /// <summary>
    /// Hidden while the places are being fetched; ShowPlaces brings it back once filled.
    /// </summary>
    public SceneObject resultsDownloadItems;
    public Button tapToContinueButton;
    public Button collectRewardsButton;
    public Label eventDateInfoText;
    public Label eventDateInfoPrefix;
    public Image eventImage;
    public Image eventBanner;
    public Label eventEndTitle;
    public Label eventEndSubTitle;
    public List<ArenaLeaderboardEntryUI> eventWinnerEntries = [];
    public ArenaLeaderboardEntryUI playerEntry;
    public Label playerRank;

    /// <summary>
    /// Pairs each object with a condition on State; Update on it applies them all, so visibility is
    /// not set by hand in each transition.
    /// </summary>
    private readonly ActivationController activation = new();

    protected override bool Persistent => false;

    /// <summary>
    /// Set it before entering "Active" or "ShowResults", as the header is drawn only on entry.
    /// Update matches it by reference against the Pit's own clones, so another copy with the same
    /// id would get no countdown.
    /// </summary>
    public PitEvent? PitEvent { get; set; }
    /// <summary>
    /// Runs once, on closing, and takes the place of unloading the Pit's screens.
    /// </summary>
    public Action? OnCollectRewards { get; set; }
    public StateMachine SM => Require<StateMachine>();
    private string State => SM.CurrentState;
    private static Pit Pit => Pit.Instance;

    public static bool IsActive() => HasInstance && Instance.IsInstanceActive();

    /// <summary>
    /// An empty state, before the machine has entered its first one, counts as closed too.
    /// </summary>
    public bool IsInstanceActive() => State is not ("" or "Inactive");

    // A quest's toast waits too: its corner lies over the tournament's name and its end.
    MapCover HubScreens.IMapCover.Covering =>
        IsActive()
            ? MapCover.Map | MapCover.News | MapCover.QuestLog | MapCover.DailyQuests | MapCover.QuestToasts
            : MapCover.Nothing;

    protected override void OnCreate()
    {
        base.OnCreate();
        HubScreens.CountIn(this);
    }

    protected override void Start()
    {
        activation.Add(ui, () => State is "Active" or "ShowResults");
        activation.Add(eventItems, () => State == "Active");
        activation.Add(tapToContinueButton.Object, () => State == "Active");
        activation.Add(resultsItems, () => State == "ShowResults");
        activation.Add(collectRewardsButton.Object, () => State == "ShowResults");
        // Applied at once, so nothing that belongs to another state stays visible until the first
        // Update.
        activation.Update();
    }

    protected override void Update()
    {
        // Comes before the early return, so that objects are still hidden once the screen is
        // inactive.
        activation.Update();
        if (!IsInstanceActive() || !Pit.HasInstance)
            return;

        var state = Pit.Persistence;
        // A running tournament decides alone; the next one's start matters only when none is
        // running. Either closes the screen when less than a second is left or the state is gone.
        if (Pit.CurrentEvent != null)
        {
            if (state == null || Pit.SecondsToCurrentEventEnd < 1)
            {
                SM.SendEvent("Deactivate");
                return;
            }
        }
        else if (Pit.NextEvent != null && (state == null || Pit.SecondsToNextEventStart < 1))
        {
            SM.SendEvent("Deactivate");
            return;
        }

        // The null test matters because two nulls compare equal. A tournament that is neither the
        // running nor the next one, such as one that has ended, gives null and leaves the texts
        // untouched.
        int? seconds =
            PitEvent == Pit.CurrentEvent && PitEvent != null ? Pit.SecondsToCurrentEventEnd
            : PitEvent == Pit.NextEvent && PitEvent != null ? Pit.SecondsToNextEventStart
            : null;
        if (seconds is not { } left)
            return;
        eventDateInfoPrefix.Text = (
            PitEvent == Pit.CurrentEvent ? "ARENA_CURRENT_EVENT_END" : "ARENA_NEXT_EVENT_START"
        ).Localise();
        eventDateInfoText.Text = TimeLeft.Expiry(state != null ? left : 0);
    }

    private void DrawHeader()
    {
        if (PitEvent == null)
            return;
        eventTitle.Text = PitEvent.eventName.Localise();
        eventImage.Color = PitEvent.backgroundColor;
        eventBanner.Color = PitEvent.bannerColor;
    }

    public void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        // Run first, so the objects of the new state are active before they are filled.
        activation.Update();
        switch (change.To)
        {
            case "Active":
                DrawHeader();
                DealCards();
                break;
            case "ShowResults":
                ShowResults();
                break;
            // The machine's first entry, from the empty state, is skipped: nothing was open, so
            // there is nothing to clean up or unload.
            case "Inactive" when change.From != "":
                // Inactive cards are included because the visibility update above has already
                // hidden their parent.
                foreach (var card in Object.GetAllInChildren<CardButton>(includeInactive: true))
                    card.Object.Destroy();
                if (OnCollectRewards is { } collect)
                {
                    // Cleared before the call, so a callback that sets a new one does not have it
                    // wiped afterwards.
                    OnCollectRewards = null;
                    collect();
                }
                else if (!PitUI.IsActive() && Pit.HasInstance)
                    Pit.UnloadUI();
                break;
        }
    }

    /// <summary>The event's cards at their best, turning face up one after another.</summary>
    private void DealCards()
    {
        if (PitEvent == null)
            return;
        // The rarest come first, so when there are more cards than anchors, the least rare are
        // left out: five cards on three anchors show the top three.
        var cards = PitEvent.Cards.OrderByDescending(card => card.CardRarity).ToList();
        var anchors = cards.Count > 2 ? cardAnchorsThree : cardAnchorsTwo;
        for (var i = 0; i < Math.Min(cards.Count, anchors.Count); i++)
        {
            var frame = Globals.Instance.cardPrefab.Clone(anchors[i]);
            frame.SetActive(true);
            if (!frame.TryGet(out CardButton? widget))
                continue;
            // The changes below go to this copy; the reward's own card stays as it is and is the
            // one whose details open on a click.
            var copy = RewardCollection.InertCopy(cards[i], frame);
            copy.SetAllMaxedOut();
            widget.SetCard(copy);
            if (widget.RequiresHeroIcon != null)
                widget.RequiresHeroIcon.Object.SetActive(false);
            // Starts turned away by half a circle; the rotation to 0 then brings the face round.
            frame.LocalEulerAngles = new(0, 180, 0);
            // The time grows with the position, 0.75, 1.5 and 2.25 seconds for three cards, which
            // staggers the turns.
            widget.RotateTo(0, (i + 1) * CardTurnSeconds, playSound: true);
            // A local per pass, because the click handler runs later, when the loop variable i
            // would already hold its final value.
            var shown = cards[i];
            if (frame.TryGet(out Button? button))
                button.Clicked.Set(() =>
                {
                    SoundManager.Play(SoundManager.ESound.BUTTON_GENERIC);
                    if (MessageBoxManager.Canvas is var canvas && canvas != null)
                        RewardCollection.ShowCardDetails(shown, canvas.Object);
                });
        }
    }

    private void ShowResults()
    {
        DrawHeader();
        if (PitEvent != null)
        {
            // Mixes the tournament's colour with white, a quarter for the title and half for the
            // subtitle: a channel of 0.4 becomes 0.55 and 0.7.
            eventEndTitle.Color = Color.Lerp(PitEvent.backgroundColor, Color.White, 0.25f);
            eventEndSubTitle.Color = Color.Lerp(PitEvent.backgroundColor, Color.White, 0.5f);
        }
        resultsDownloadItems.SetActive(false);
        // Asks for as many places as there are rows, from the top. The @ only lets the keyword
        // serve as a name; the field is called event.
        Backend.Pull(
            "v1/ranking/getrange",
            reply => ShowPlaces(GameJson.Read<PitUI.LeaderboardEntries>(reply)),
            new
            {
                @event = PitEvent != null ? PitEvent.Id : "",
                start = 0,
                count = eventWinnerEntries.Count,
            },
            overlay: true
        );
    }

    private void ShowPlaces(PitUI.LeaderboardEntries board)
    {
        for (var i = 0; i < eventWinnerEntries.Count; i++)
        {
            var row = eventWinnerEntries[i];
            // With fewer players than rows, the spare rows are hidden: two players on three rows
            // hide the third.
            if (i >= board.players.Count)
            {
                row.Object.SetActive(false);
                continue;
            }
            PitUI.Describe(row, board.players[i]);
        }

        var state = Pit.Persistence;
        // Falls back to -1, the unranked value, because 0 would claim first place.
        var rank = state?.playerEventRank ?? -1;
        playerEntry.Show(
            ArenaLeaderboardEntryUI.Place(state != null ? rank : -1),
            Session.Instance.Player.PlayerName ?? "",
            LocalisationManager.FormatCount(state?.score ?? 0),
            current: true,
            premium: false,
            isComputer: false
        );
        var tiers = PitEvent != null ? PitEvent.RankedRewards : null;
        // Left empty for a tournament without rank tiers.
        playerRank.Text = tiers != null ? tiers.GetRankTitle(rank) : "";
        // Shown last, when the rows, the player's entry and the tier are all filled in.
        resultsDownloadItems.SetActive(true);
    }
}
