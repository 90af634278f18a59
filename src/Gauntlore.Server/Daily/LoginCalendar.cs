namespace Gauntlore.Server.Daily;

/// <summary>
/// The calendar of daily rewards: one claim a day, a month of days, and a card of the month on its last day. The
/// calendar moves on to its next day only once the day it stands on has been claimed and a new day has begun, so a
/// day that the player missed is not lost, and each past day holds the one reward claimed on it.
/// </summary>
public static class LoginCalendar
{
    private sealed class DailyLoginConfig
    {
        public List<string> loginRewardIds = [];
        public List<CardEntry> cards = [];
        public int numDaysPerMonth = 0;
        public List<int> gemRewardDays = [];
        public List<string> gemRewardIds = [];
        public List<int> wildcardRewardDays = [];
        public List<string> wildcardRewardIds = [];
        public bool dailyLoginActive = false;
    }

    private sealed class CardEntry
    {
        public string id = "";
    }

    /// <summary>What the server keeps of a player's calendar.</summary>
    public sealed class CalendarState
    {
        public int month;
        public int day;
        public List<bool> dailyRewards = [];
        public List<int> claimedSRCards = [];
        public List<string> claimedDailyRewards = [];

        /// <summary>The day (of <see cref="DailyQuestCommands.Days"/>) of the last claim; -1 before the first.</summary>
        public long lastClaim = -1;
    }

    private static Period Days => DailyQuestCommands.Days;

    private static DailyLoginConfig? Settings(Call call) => call.Config.All<DailyLoginConfig>().Values.FirstOrDefault();

    [Command("start_daily_login")]
    private static object Start(Call call)
    {
        var (calendar, settings) = Current(call);
        return new { can_collect = settings != null && CanCollect(call, calendar, settings) };
    }

    [Command("claim_daily_reward")]
    private static object ClaimToday(Call call)
    {
        var (calendar, settings) = Current(call);
        call.Require(settings != null && CanCollect(call, calendar, settings), "Nothing to claim today");
        call.Require(!IsLastDay(calendar, settings), "Today is the card's day");

        var id = RewardOf(call, calendar.day, settings);
        var added = Pay(call, id);
        calendar.dailyRewards[calendar.day] = true;
        calendar.claimedDailyRewards.Add(id);
        calendar.lastClaim = Days.Index(call.Now);
        return new
        {
            added_cards = added,
            is_gems_reward = IsGemsDay(calendar.day, settings),
            is_wildcard_reward = !IsGemsDay(calendar.day, settings) && IsWildcardDay(calendar.day, settings),
            reward_container_id = id,
            seconds_to_next_daily_bonus = Days.Left(call.Now),
        };
    }

    [Command("claim_srcard")]
    private static object ClaimCard(Call call)
    {
        var (calendar, settings) = Current(call);
        call.Require(settings != null && CanCollect(call, calendar, settings), "Nothing to claim today");
        call.Require(IsLastDay(calendar, settings) && settings.cards.Count > 0, "Not the card's day");

        var card = settings.cards[calendar.month % settings.cards.Count].id;
        var added = OwnedCards.Add(call, card);
        calendar.claimedSRCards.Add(calendar.month);
        calendar.lastClaim = Days.Index(call.Now);
        return new
        {
            added_cards = new[] { added },
            card_id = card,
            seconds_to_next_daily_bonus = Days.Left(call.Now),
        };
    }

    [On]
    private static void Report(Call call, ProfileRequested record)
    {
        var (calendar, settings) = Current(call);
        if (settings == null)
            return;

        var canCollect = CanCollect(call, calendar, settings);
        record["dailyLoginInfo"] = new
        {
            loginPreviousReward = calendar.lastClaim < 0 ? 0 : Days.StartOf(calendar.lastClaim),
            currentMonth = calendar.month,
            currentDay = calendar.day,
            dailyRewards = calendar.dailyRewards,
            claimedSRCards = calendar.claimedSRCards,
            claimedDailyRewards = calendar.claimedDailyRewards,
            canCollectReward = canCollect,
            secondsToNextDailyBonus = canCollect ? 0 : Days.Left(call.Now),
        };
    }

    /// <summary>The calendar as it stands now: moved on by a day once its day was claimed and a new day has come.</summary>
    private static (CalendarState Calendar, DailyLoginConfig? Settings) Current(Call call)
    {
        var calendar = call.State<CalendarState>();
        var settings = Settings(call);
        if (settings == null || settings.numDaysPerMonth < 1)
            return (calendar, null);

        if (calendar.lastClaim >= 0 && calendar.lastClaim < Days.Index(call.Now) && IsClaimed(calendar, settings))
        {
            if (IsLastDay(calendar, settings))
                (calendar.month, calendar.day, calendar.dailyRewards, calendar.claimedDailyRewards) = (
                    calendar.month + 1,
                    0,
                    [],
                    []
                );
            else
                calendar.day++;
        }
        // Every day of the month has its flag, however short an older record was.
        while (calendar.dailyRewards.Count < settings.numDaysPerMonth)
            calendar.dailyRewards.Add(false);
        return (calendar, settings);
    }

    private static bool CanCollect(Call call, CalendarState calendar, DailyLoginConfig settings) =>
        settings.dailyLoginActive && !IsClaimed(calendar, settings) && calendar.lastClaim < Days.Index(call.Now);

    private static bool IsClaimed(CalendarState calendar, DailyLoginConfig settings) =>
        IsLastDay(calendar, settings)
            ? calendar.claimedSRCards.Contains(calendar.month)
            : calendar.dailyRewards.ElementAtOrDefault(calendar.day);

    private static bool IsLastDay(CalendarState calendar, DailyLoginConfig settings) =>
        calendar.day + 1 == settings.numDaysPerMonth;

    private static bool IsGemsDay(int day, DailyLoginConfig settings) => settings.gemRewardDays.Contains(day + 1);

    private static bool IsWildcardDay(int day, DailyLoginConfig settings) =>
        settings.wildcardRewardDays.Contains(day + 1);

    /// <summary>A gem or wildcard day gives what the calendar shows for it; any other day one of the daily rewards.</summary>
    private static string RewardOf(Call call, int day, DailyLoginConfig settings)
    {
        if (
            IsGemsDay(day, settings)
            && settings.gemRewardDays.IndexOf(day + 1) is var gem
            && gem < settings.gemRewardIds.Count
        )
            return settings.gemRewardIds[gem];
        if (
            IsWildcardDay(day, settings)
            && settings.wildcardRewardDays.IndexOf(day + 1) is var wild
            && wild < settings.wildcardRewardIds.Count
        )
            return settings.wildcardRewardIds[wild];
        call.Require(settings.loginRewardIds.Count > 0, "The calendar has no daily rewards");
        return settings.loginRewardIds[call.Random.Next(settings.loginRewardIds.Count)];
    }

    /// <summary>Pays a container, and answers the cards that it added to the collection.</summary>
    private static List<OwnedCard> Pay(Call call, string id)
    {
        var container = call.Config.Get<RewardContainerConfig>(id);
        var item = container.rewardId ?? "";
        List<OwnedCard> added = [];
        for (var i = 0; i < container.quantity; i++)
            if (!RewardContainers.Give(call, container.type, item, 1, added))
                throw new InvalidOperationException($"Calendar reward {id} is of a kind the calendar cannot pay");
        return added;
    }
}
