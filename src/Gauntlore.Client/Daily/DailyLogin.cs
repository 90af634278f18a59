/*
 * Holds the client's copy of the login calendar: the configured rewards, and in playerInfo the
 * server's record of the player's days and claims. Initialise takes that record, starts the
 * countdown and plans the local notification. Claims are sent to the backend, and nothing is
 * marked until the reply reaches TakeTodaysReward or TakeSRCard, which update playerInfo, give the
 * reward, call DailyLoginUI for the pop-up and renew the countdown. Days count from zero in the
 * record but from one in the configured day lists, so lookups between the two add one.
 */
using System.Collections;
using System.Text.Json.Nodes;

namespace Gauntlore.Client.Daily;

/// <summary>
/// The calendar of daily rewards: a reward a day over a month, and a card of the month on its last day. The server
/// keeps the day, the month and what a claim gives; the calendar shows them, sends the claims and gives what the
/// server granted.
/// </summary>
public sealed class DailyLogin : ConfigSingleton<DailyLogin, DailyLogin.DailyLoginConfig>
{
    public sealed class DailyLoginPersistence
    {
        public long loginPreviousReward;
        public int currentMonth;
        /// <summary>
        /// Counts from zero: in a month of 28 days the last day is 27.
        /// </summary>
        public int currentDay;
        /// <summary>
        /// One flag per day from day zero, true once claimed. It may be shorter than the month; a
        /// missing entry counts as not claimed.
        /// </summary>
        public List<bool> dailyRewards = [];
        /// <summary>
        /// Months whose card has been claimed, numbered as in currentMonth.
        /// </summary>
        public List<int> claimedSRCards = [];
        /// <summary>
        /// Reward container ids by day: GetReward reads entry number day, so the list depends on
        /// claims being added in day order without gaps.
        /// </summary>
        public List<string> claimedDailyRewards = [];
        public bool canCollectReward;
        public long secondsToNextDailyBonus;
    }

    /// <summary>
    /// Rewards stand here as ids and in the outer class as containers, under the field that Map
    /// names. The cards are unmapped, so OnGetConfig and OnLoadConfig convert them by hand.
    /// </summary>
    public sealed class DailyLoginConfig : ConfigBase
    {
        [Map(nameof(loginRewards))]
        public List<string> loginRewardIds = [];

        [Unmapped]
        public List<OnDemandConfigResource.OnDemandConfigResourceConfig> cards = [];

        [Map(Missing = "")]
        public string? onboardingStepRequirement;
        public int dailyIntervalInSeconds;
        public int numDaysPerMonth;
        public List<int> gemRewardDays = [];

        [Map(nameof(gemRewards))]
        public List<string> gemRewardIds = [];
        public List<int> wildcardRewardDays = [];

        [Map(nameof(wildcardRewards))]
        public List<string> wildcardRewardIds = [];
        public bool dailyLoginActive;
    }

    /// <summary>
    /// The key under which the notification is both added and removed; the two must agree or an old
    /// notice would stay.
    /// </summary>
    public const string notificationOwner = "daily_bonus_ready";
    /// <summary>
    /// The category under which rewards are given. DailyLoginUI uses it by default to fill its
    /// pop-up.
    /// </summary>
    public const string Giver = "daily_login";

    public List<RewardContainer> loginRewards = [];
    /// <summary>
    /// One card per month, in month order: DailyLoginUI picks by currentMonth, while TakeSRCard
    /// searches by the id the server sends.
    /// </summary>
    public List<OnDemandCard> cards = [];
    public OnboardingStep? onboardingStepRequirement;
    public int dailyIntervalInSeconds;
    public int numDaysPerMonth = 28;
    /// <summary>
    /// Day numbers from one, paired by position with gemRewards: the third day listed gives the
    /// third reward. The wildcard lists work the same way.
    /// </summary>
    public List<int> gemRewardDays = [];
    public List<RewardContainer> gemRewards = [];
    public List<int> wildcardRewardDays = [];
    public List<RewardContainer> wildcardRewards = [];
    public bool dailyLoginActive;

    /// <summary>
    /// Null until the first Initialise. It is made once, so that a later record does not add a
    /// second countdown running at double speed.
    /// </summary>
    private RealtimeManager? ticker;

    public DailyLoginPersistence playerInfo { get; private set; } = new();
    public long secondsToNextCollection { get; private set; }

    /// <summary>
    /// Lets the static entry points be called with no calendar present; they then do nothing or
    /// answer with a default.
    /// </summary>
    private static DailyLogin? Live => HasInstance ? Instance : null;

    public static void Initialise(DailyLoginPersistence record)
    {
        var live = Live;
        if (live == null)
            return;

        // The countdown must be set before Notify, which dates the notice from it. The old notice
        // is removed first, and a new one is planned only when no reward is waiting.
        live.playerInfo = record;
        live.secondsToNextCollection = record.secondsToNextDailyBonus;
        Notifications(notice => notice.RemoveLocalNotification(notificationOwner));
        if (!record.canCollectReward)
            live.Notify();
        if (live.ticker == null)
        {
            live.ticker = live.Object.Add<RealtimeManager>();
            live.ticker.Add(live.DecrementSecondsToNextCollection);
        }
    }

    /// <summary>Whether the tutorial has shown the calendar, after which the hub may open things by itself.</summary>
    public static bool HasBeenIntroduced =>
        Live is var live
        && (
            live == null
            || live.onboardingStepRequirement == null
            || Session.Instance.Player.HasCompletedOnboardingStep(live.onboardingStepRequirement)
        );

    /// <summary>The calendar opens by itself while today's reward waits, once the tutorial has shown it.</summary>
    public static bool CanShowDailyLoginCalendar()
    {
        var live = Live;
        return live != null
            && FrontEnd.HasInstance
            && DailyLoginUI.HasInstance
            && live.dailyLoginActive
            && live.playerInfo.canCollectReward
            && (
                live.onboardingStepRequirement == null
                || Session.Instance.Player.HasCompletedOnboardingStep(live.onboardingStepRequirement)
            );
    }

    public static void ShowDailyLoginCalendarIfNeeded()
    {
        if (CanShowDailyLoginCalendar())
            DailyLoginUI.Instance.Activate();
    }

    /// <summary>
    /// Opens on request, without asking for a waiting reward or a finished tutorial step, so it
    /// also works after today's claim.
    /// </summary>
    public static void ForceShowLoginCalendar()
    {
        var live = Live;
        if (live != null && FrontEnd.HasInstance && DailyLoginUI.HasInstance && live.dailyLoginActive)
            DailyLoginUI.Instance.Activate();
    }

    public static void ShowOnboardingLoginCalendar()
    {
        var live = Live;
        if (live == null || !live.dailyLoginActive)
            return;

        // The reply updates canCollectReward later. Opening does not depend on that flag, so the
        // calendar is not held up for it.
        live.StartDailyLogin();
        ForceShowLoginCalendar();
    }

    public int GetCurrentDay() => playerInfo.currentDay;

    public int GetCurrentMonth() => playerInfo.currentMonth;

    /// <summary>
    /// The last day gives the month's card instead of a daily reward: 28 days make 27 daily
    /// rewards, for days 0 to 26, and the card on day 27.
    /// </summary>
    public int GetNumDailyRewards() => numDaysPerMonth - 1;

    public int GetNumTotalRewards() => numDaysPerMonth;

    public bool IsLastDay() => numDaysPerMonth == playerInfo.currentDay + 1;

    /// <summary>
    /// Takes a day counted from zero, so day 6 is looked up as 7 in the list.
    /// </summary>
    public bool IsGemsDay(int day) => gemRewardDays.Contains(day + 1);

    public bool IsWildcardDay(int day) => wildcardRewardDays.Contains(day + 1);

    public bool CurrentSRCardAlreadyClaimed() => playerInfo.claimedSRCards.Contains(playerInfo.currentMonth);

    /// <summary>
    /// On the last day the card alone decides, whatever the day's flag says. An empty record means
    /// nothing has been claimed, even then.
    /// </summary>
    public bool CurrentDayAlreadyClaimed() =>
        playerInfo.dailyRewards.Count > 0
        && (
            IsLastDay()
                ? CurrentSRCardAlreadyClaimed()
                : playerInfo.dailyRewards.ElementAtOrDefault(playerInfo.currentDay)
        );

    public bool ShouldShowCalendarButton() => dailyLoginActive && CurrentDayAlreadyClaimed();

    /// <summary>A past day shows what it gave; a gem or wildcard day what it will give; any other day nothing yet.</summary>
    public RewardContainer? GetReward(int day)
    {
        if (day < 0)
            return null;
        if (day < playerInfo.claimedDailyRewards.Count)
            return Find(playerInfo.claimedDailyRewards[day]);
        // Index and list are paired by position, and a reward list that is too short gives null
        // rather than failing. A day in both lists counts as a gem day, since that test comes
        // first.
        if (IsGemsDay(day))
            return gemRewards.ElementAtOrDefault(gemRewardDays.IndexOf(day + 1));
        if (IsWildcardDay(day))
            return wildcardRewards.ElementAtOrDefault(wildcardRewardDays.IndexOf(day + 1));
        return null;
    }

    public void StartDailyLogin() =>
        Backend.Command(
            "start_daily_login",
            then: reply => playerInfo.canCollectReward = reply.Bool("can_collect"),
            immediate: true
        );

    public void ClaimTodaysReward() =>
        Backend.Command("claim_daily_reward", then: TakeTodaysReward, overlay: true, immediate: true);

    public void ClaimSRCard() => Backend.Command("claim_srcard", then: TakeSRCard, overlay: true, immediate: true);

    /// <summary>A reward due is told by the calendar itself, so no notice is left to come while one is.</summary>
    public void DecrementSecondsToNextCollection(int seconds)
    {
        // A property cannot be passed by reference, so the value is counted down in a local and
        // written back.
        var left = secondsToNextCollection;
        Countdown.Count(ref left, seconds);
        secondsToNextCollection = left;
        if (left < 1)
            Notifications(notice => notice.RemoveLocalNotification(notificationOwner));
    }

    protected override void OnGetConfig(DailyLoginConfig record) =>
        record.cards = cards.ConvertAll(card => card.GetConfig());

    protected override void OnLoadConfig(DailyLoginConfig record)
    {
        // Starts from a new list, so loading again replaces the cards instead of adding to them.
        // The order of the record is kept, because the month is an index into it.
        cards = [];
        foreach (var entry in record.cards)
        {
            var card = new OnDemandCard();
            card.Initialise(entry);
            cards.Add(card);
        }
    }

    /// <summary>
    /// Books the claim in playerInfo first and gives the reward afterwards. If the id matches no
    /// configured container, the day still counts as claimed, but no reward or pop-up follows.
    /// </summary>
    private void TakeTodaysReward(JsonNode reply)
    {
        var added = reply.Items("added_cards").Select(item => item.As<Card.CardPersistence>()).ToList();
        var container = Find(reply.Text("reward_container_id", ""));
        var days = playerInfo.dailyRewards;
        // An older record may be shorter than the month.
        while (days.Count <= playerInfo.currentDay)
            days.Add(false);
        days[playerInfo.currentDay] = true;
        playerInfo.claimedDailyRewards.Add(reply.Text("reward_container_id", ""));
        // After an ordinary day this becomes false; it stays true just on the last day while the
        // month's card is unclaimed.
        playerInfo.canCollectReward = IsLastDay() && !CurrentSRCardAlreadyClaimed();

        // The overlay stays while a card waits in its bundle, however its load ends.
        if (container != null && container.IsOnDemandCard && container.onDemandCard is { IsLoaded: false })
            ConnectingUI.Instance.HoldWhile(this, Give(container, added));
        else if (container != null)
            StartRoutine(Give(container, added));
        // Must come before Notify, which adds these seconds to the present time: 7200 plans the
        // notice two hours ahead. A reply without the value counts as 0.
        secondsToNextCollection = reply.Long("seconds_to_next_daily_bonus", 0);
        Notify();
    }

    /// <summary>A card that waits in a bundle is loaded first; a card that cannot be loaded is given nothing to show.</summary>
    private IEnumerator Give(RewardContainer container, List<Card.CardPersistence> added)
    {
        var card = container.IsOnDemandCard ? container.onDemandCard : null;
        // Read once before loading, because the tests below ask whether the card had to be waited
        // for, not whether it is loaded by then.
        var waits = card != null && !card.IsLoaded;
        if (card != null && waits)
            yield return card.Load(this);
        container.GiveReward(Giver, isPurchase: false, added);
        if (!waits)
            Analytics.OnDailyLoginReward(Giver);
        // Comes last because the pop-up is built from the rewards given under the category, so
        // they must have been given by then.
        if (DailyLoginUI.HasInstance)
            DailyLoginUI.Instance.ShowRewardPopUp();
    }

    private void TakeSRCard(JsonNode reply)
    {
        var added = reply.Items("added_cards").Select(item => item.As<Card.CardPersistence>()).ToList();
        var id = reply.Text("card_id", "");
        // The claim is booked before the card is looked up, so it counts even when the card cannot
        // be shown.
        playerInfo.claimedSRCards.Add(playerInfo.currentMonth);
        playerInfo.canCollectReward = false;

        var entry = cards.Find(card => card.Id == id);
        // Nothing is loaded here, unlike in Give: the card must be in memory already, which
        // DailyLoginUI sees to by loading the month's card before it opens.
        var loaded = entry != null ? entry.GetReference() : null;
        if (loaded != null && loaded.TryGet<Card>(out var card))
        {
            RewardContainer.GiveRewardCard(card, Giver, 1, added);
            if (DailyLoginUI.HasInstance)
                DailyLoginUI.Instance.ShowSRCardRewardPopUp(loaded);
            Analytics.OnDailyLoginReward(Giver);
        }
        else
            Log.Error("Daily Login - Error! The rewarded card on server is not present on client");
        secondsToNextCollection = reply.Long("seconds_to_next_daily_bonus", 0);
        Notify();
    }

    /// <summary>
    /// Searches login, gem and wildcard rewards in that order and takes the first match, so an id
    /// should be unique across the three lists. An unknown id gives null.
    /// </summary>
    private RewardContainer? Find(string id) =>
        loginRewards.Concat(gemRewards).Concat(wildcardRewards).FirstOrDefault(reward => reward.Id == id);

    private void Notify() =>
        Notifications(notice =>
            notice.AddLocalNotification(
                notificationOwner,
                "DAILY_LOGIN_CALENDAR_NOTIFICATION_01".Localise(),
                Clock.UtcNow.AddSeconds(secondsToNextCollection)
            )
        );

    /// <summary>
    /// Runs the action just when a notification manager exists, so callers need no check of their
    /// own.
    /// </summary>
    private static void Notifications(Action<NotificationManager> use)
    {
        if (NotificationManager.HasInstance)
            use(NotificationManager.Instance);
    }
}
