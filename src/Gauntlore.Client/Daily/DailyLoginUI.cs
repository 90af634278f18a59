/*
 * Drives the calendar screen by a state machine whose states Inactive, Onboarding, Active and
 * RewardPopUp are read by name. Activate loads the month's card if needed and sends the opening
 * event; OnStateMachineStateChange then builds card and tiles, fills the pop-up or clears the
 * screen. A claim goes to DailyLogin, whose reply calls back into ShowRewardPopUp or
 * ShowSRCardRewardPopUp and so moves the machine on. Days, claims and rewards are read from
 * DailyLogin, which must exist before anything is built.
 */
using System.Collections;

namespace Gauntlore.Client.Daily;

/// <summary>
/// The calendar's screen: a tile for each day of the month, today's to tap, the month's card on its last day, and the
/// pop-up of what a claim gave.
/// </summary>
public sealed class DailyLoginUI : Singleton<DailyLoginUI>, HubScreens.IMapCover
{
    public SceneObject ui;
    public ScrollView? rewardsScrollRect;
    public SceneObject rewardsList;
    public DailyLoginItem rewardPrefab;
    public Button? backButton;
    public SceneObject cardContainer;
    public Button? claimButton;

    /// <summary>Names the card's day, the month's last, past the last tile of the grid.</summary>
    public Label? cardDayText;
    public Label? progressText;
    public Image? progressBar;
    public RewardsReceivedUI rewardPopUp;
    public SceneObject? onboardingWindow;
    public Button? onboardingClaimNowButton;
    public SceneObject? srPreviewContainer;
    /// <summary>
    /// Must be the category under which DailyLogin gives its rewards, or the pop-up would look for
    /// them in the wrong place.
    /// </summary>
    public string rewardCategory = DailyLogin.Giver;

    private readonly ActivationController activation = new();
    /// <summary>
    /// The index is the day counted from zero. The month's last day has no tile, as it belongs to
    /// the card.
    /// </summary>
    private List<DailyLoginItem> tiles = [];
    /// <summary>
    /// The load begun in Start, or null if none was needed; LoadThenOpen waits for it.
    /// </summary>
    private Routine? loadingCard;

    protected override bool Persistent => false;

    public StateMachine SM => Require<StateMachine>();

    private static DailyLogin Calendar => DailyLogin.Instance;

    MapCover HubScreens.IMapCover.Covering =>
        HasInstance && Instance.IsActive() ? MapCover.QuestToasts : MapCover.Nothing;

    protected override void OnCreate()
    {
        base.OnCreate();
        HubScreens.CountIn(this);
        // An empty state name means that the machine has not entered a state yet. RewardPopUp
        // passes this test, so the calendar stays visible behind its pop-up, while Onboarding
        // shows its own window instead.
        activation.Add(
            ui,
            () =>
                SM.CurrentState is not ("" or "Inactive" or "Onboarding")
                && !Session.Instance.Player.PlayerCurrentlyOnFragmentsOnboarding()
        );
        if (onboardingWindow != null)
            activation.Add(onboardingWindow, () => SM.CurrentState == "Onboarding");
        activation.Add(rewardPopUp.Object, () => SM.CurrentState == "RewardPopUp");
    }

    /// <summary>
    /// Built with the map behind the loading screen: when the calendar is to open by itself as that screen goes, its
    /// month's card is loaded meanwhile, and it opens as the map is uncovered rather than behind the connecting overlay.
    /// </summary>
    protected override void Start()
    {
        // The first test also makes sure that DailyLogin exists, which MonthsCard needs, so the
        // order matters. The pattern skips a month without a card as well as a card already
        // loaded.
        if (DailyLogin.CanShowDailyLoginCalendar() && MonthsCard is { IsLoaded: false } card)
            loadingCard = StartRoutine(card.Load(this));
    }

    protected override void Update() => activation.Update();

    /// <summary>
    /// Null when the month lies beyond the configured cards.
    /// </summary>
    private static OnDemandCard? MonthsCard => Calendar.cards.ElementAtOrDefault(Calendar.GetCurrentMonth());

    public bool IsActive() => SM.CurrentState is not ("" or "Inactive");

    /// <summary>Opens once the month's card is loaded; a card that will not load leaves the calendar without it.</summary>
    public void Activate()
    {
        if (!DailyLogin.HasInstance)
            return;

        // While today's reward is unclaimed, dismissing the calendar claims it instead of closing.
        // This is decided at the tap, so one handler serves before and after the claim.
        SetupDismissButtons(() =>
        {
            if (Calendar.CurrentDayAlreadyClaimed())
                Deactivate();
            else
                GiveTodaysReward();
        });
        var card = MonthsCard;
        if (card == null || card.IsLoaded)
            DoActivate();
        else
        {
            // Set before the wait begins and cleared in DoActivate, which LoadThenOpen reaches
            // whether or not the card could be loaded.
            IsOpening = true;
            ConnectingUI.Instance.HoldWhile(this, LoadThenOpen(card));
        }
    }

    /// <summary>Asked to open, and waiting for the month's card: what waits for the calendar waits for it already.</summary>
    public bool IsOpening { get; private set; }

    public void DoActivate()
    {
        IsOpening = false;
        SM.SendEvent("Activate");
    }

    public void Deactivate()
    {
        SM.SendEvent("Deactivate");
        OnboardingManager.SendEvent("Map");
    }

    public void Back() => SM.SendEvent("Back");

    public void SetupDismissButtons(Action dismiss)
    {
        if (backButton != null)
        {
            backButton.Clicked.Set(dismiss);
            // Judged once, when the calendar is opened, and not again after a claim; the pop-up
            // that follows a claim closes the calendar by its own dismissal.
            backButton.Object.SetActive(Calendar.CurrentDayAlreadyClaimed());
        }
        if (ui.TryGet<Button>(out var backdrop))
            backdrop.Clicked.Set(dismiss);
    }

    public void SetupOnboardingDismissButtons(Action dismiss)
    {
        if (onboardingClaimNowButton != null)
            onboardingClaimNowButton.Clicked.Set(dismiss);
        if (onboardingWindow != null && onboardingWindow.TryGet<Button>(out var window))
            window.Clicked.Set(dismiss);
    }

    /// <summary>
    /// The last day goes to the month's card, any other day to the daily reward; the two claims are
    /// different commands with different replies.
    /// </summary>
    public void GiveTodaysReward()
    {
        if (Calendar.IsLastDay())
            GiveSRCard();
        else
            Calendar.ClaimTodaysReward();
    }

    public void GiveSRCard() => Calendar.ClaimSRCard();

    public void ShowRewardPopUp()
    {
        // The title is written before the event that brings up the pop-up, so it does not appear
        // with the wording of an earlier claim.
        Title("DAILY_LOGIN_CALENDAR_TODAYS_REWARD");
        DeactivateEffectsTodaysReward();
        SM.SendEvent("ShowRewardPopUp");
    }

    public void ShowSRCardRewardPopUp(SceneObject card)
    {
        Title("DAILY_LOGIN_CALENDAR_SUPER_RARE_CARD");
        SM.SendEvent("ShowRewardPopUp");
    }

    public void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        activation.Update();
        switch (change.To)
        {
            // Must stand before the general Active case. Coming from Onboarding, the card and
            // tiles already there are kept.
            case "Active" when change.From == "Onboarding":
                break;
            case "Active":
                // After the pop-up the card is left in place and just the tiles are rebuilt.
                // Otherwise the card comes first, because RefreshDailyRewards ends by checking
                // that it is there.
                if (change.From != "RewardPopUp")
                    RefreshSRCard();
                RefreshDailyRewards();
                // Sent last, when card and tiles are built, since it may move the machine on to
                // another state.
                if (!OnboardingManager.HasCompleted("ShowCalendarLoginTease"))
                    SM.SendEvent("ShowCalendarLoginTease");
                break;
            case "Onboarding":
                SetupSRCardPreview();
                break;
            case "Inactive":
                CleanUpSRCard();
                rewardsList.Empty();
                break;
            case "RewardPopUp":
                // The pop-up stays the calendar's own, so that the next claim can show it again.
                rewardPopUp.GenerateUI(rewardCategory);
                // Closing the pop-up closes the whole calendar. The category is cleared after the
                // pop-up is built from it, so that the next claim does not show these rewards
                // again.
                rewardPopUp.SetupDismissButtons(Deactivate);
                ReceivedRewardsManager.Instance.Clear(rewardCategory);
                break;
        }
    }

    public void RefreshDailyRewards()
    {
        var day = Calendar.GetCurrentDay();
        var claimed = Calendar.CurrentDayAlreadyClaimed();
        var collected = 0;
        // The index counts days from zero, the printed number from one. On day 3, tiles 0 to 2 are
        // past and tile 3 is today's, printed as 4; once claimed it turns past too and collected
        // becomes 4.
        tiles = rewardsList.Fill(
            Enumerable.Range(0, Calendar.GetNumDailyRewards()),
            rewardPrefab,
            (tile, i) =>
            {
                // Gem and wildcard days show their reward beforehand; other days keep the gift box
                // until claimed.
                var known = Calendar.IsGemsDay(i) || Calendar.IsWildcardDay(i);
                if (i < day || (i == day && claimed))
                {
                    InstantiateReward(i, tile.rewardContainer);
                    tile.SetPastReward();
                    collected++;
                }
                else if (i == day)
                {
                    if (known)
                        InstantiateReward(i, tile.rewardContainer);
                    tile.SetCurrentReward(i + 1, hide: !known);
                    var tap = tile.GetInChildren<Button>(includeInactive: true);
                    if (tap != null)
                    {
                        // Today's tile is the one given a claim handler here, which is why the
                        // rewards inside tiles let taps through.
                        tap.Interactable = true;
                        tap.Clicked.Set(GiveTodaysReward);
                    }
                }
                else
                {
                    if (known)
                        InstantiateReward(i, tile.rewardContainer);
                    tile.SetFutureReward(i + 1, hide: !known);
                }
            }
        );

        var total = Calendar.GetNumTotalRewards();
        if (cardDayText != null)
            cardDayText.Text = "DAILY_LOGIN_CALENDAR_CARD_DAY".LocaliseFormat(total);
        // The card counts as one more day: 27 tiles and the card make 28 of 28, a full bar. The
        // cast below keeps the division from being done in whole numbers.
        var shown = collected + (Calendar.CurrentSRCardAlreadyClaimed() ? 1 : 0);
        if (progressText != null)
            progressText.Text = string.Format("DAILY_LOGIN_CALENDAR_COLLECTED".Localise(), shown, total);
        if (progressBar != null)
            progressBar.FillAmount = (float)shown / total;
        ChangeClaimButtonStatus(Calendar.IsLastDay() && !Calendar.CurrentSRCardAlreadyClaimed());

        // Scrolls to six tiles before today from day 12 on, so day 20 reveals tile 14. Earlier
        // days and a claimed day reveal the first tile. The check against the count covers an
        // empty list.
        var target = day < 2 * 6 || claimed ? 0 : day - 6;
        if (rewardsScrollRect != null && target < tiles.Count)
            rewardsScrollRect.Reveal(tiles[target].Object);
    }

    public void RefreshSRCard()
    {
        // InstantiateCard adds to the container without emptying it, so a second card would pile
        // up without this.
        CleanUpSRCard();
        InstantiateCard(cardContainer);
    }

    public void SetupSRCardPreview()
    {
        if (srPreviewContainer != null)
            InstantiateCard(srPreviewContainer);
    }

    public void CleanUpSRCard()
    {
        cardContainer.Empty();
        if (srPreviewContainer != null)
            srPreviewContainer.Empty();
    }

    public void ChangeClaimButtonStatus(bool active)
    {
        if (claimButton == null)
            return;

        // The tap is set just when the container holds exactly one child, the month's card, so
        // RefreshSRCard has to run before this.
        if (active && cardContainer.Children.Count() == 1)
            claimButton.Clicked.Set(GiveSRCard);
        if (active)
            claimButton.Object.GetOrAdd<UIPulse>();
        else if (claimButton.Object.TryGet<UIPulse>(out var pulse))
            pulse.Remove();
        var grey = claimButton.Object.GetOrAdd<UIDesaturate>();
        grey.AddMissingDefaultStateItems();
        grey.SetDesaturation(active ? 0 : 1);
        claimButton.Interactable = active;
    }

    public void DeactivateEffectsTodaysReward()
    {
        // Null on the last day, which has no tile, and before the tiles are built.
        var today = tiles.ElementAtOrDefault(Calendar.GetCurrentDay());
        if (today != null)
            today.DeactivateEffects();
    }

    private void Title(string tag)
    {
        if (rewardPopUp.title == null)
            return;
        // A title with a tag component is given the key itself; a plain one is given the finished
        // text.
        if (rewardPopUp.title.Object.TryGet<TextTag>(out var tagged))
            tagged.Tag = tag;
        else
            rewardPopUp.title.Text = tag.Localise();
    }

    /// <summary>A load begun as the map was built is waited for, not begun again.</summary>
    private IEnumerator LoadThenOpen(OnDemandCard card)
    {
        // Covers three cases: a load still running is awaited, a load never begun starts now, and
        // one that ended without the card is tried again.
        if (loadingCard is { IsDone: false })
            yield return loadingCard;
        else
            yield return card.Load(this);
        DoActivate();
    }

    private static void InstantiateReward(int day, SceneObject parent)
    {
        // A day without a known reward, or a reward without a picture, leaves the parent empty.
        var reward = Calendar.GetReward(day);
        var tile = reward != null ? reward.CreateRewardGO(disableOnClick: true, large: false) : null;
        if (tile == null)
            return;
        // An object without RewardUI is destroyed at once, as it has no parent yet and would be
        // left loose in the scene.
        if (!tile.TryGet<RewardUI>(out var shown))
        {
            tile.Destroy();
            return;
        }

        if (shown.BG != null)
            shown.BG.Object.SetActive(false);
        // The day's reward is only shown on its tile: a tap on it is the tile's, which claims today's reward.
        (tile.TryGet(out OpacityGroup? group) ? group : tile.Add(new OpacityGroup())).BlocksPointer = false;
        tile.SetParent(parent, keepWorld: false);
        tile.LocalPosition = Vector3.Zero;
    }

    private static void InstantiateCard(SceneObject parent)
    {
        var entry = Calendar.cards.ElementAtOrDefault(Calendar.GetCurrentMonth());
        // A month without a card, or a card not loaded, leaves the container empty, which
        // ChangeClaimButtonStatus notices by its count of children.
        var loaded = entry != null ? entry.GetReference() : null;
        if (loaded == null || !loaded.TryGet<Card>(out var card))
            return;

        var widget = RewardCollection.CreateCardGO(card, card.CardRarity, large: true, showValues: false, 1);
        widget.SetParent(parent, keepWorld: false);
        widget.LocalPosition = Vector3.Zero;
    }
}
