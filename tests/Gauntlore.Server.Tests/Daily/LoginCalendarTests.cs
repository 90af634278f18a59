/*
 * Walks the login calendar through a month of four days, with claim_daily_reward for the ordinary
 * days and claim_srcard for the last. The state is read back from the player's record, which
 * already shows the new day once the clock has moved, with no command in between. A claim closes
 * the day, and the calendar steps on at the next rollover only if the day was claimed. The clock
 * starts at noon, so each NextDay crosses one rollover.
 */
using Gauntlore.Server.Daily;

namespace Gauntlore.Server.Tests.Daily;

/// <summary>The calendar of daily rewards, as the server keeps it: one claim a day, on the day the calendar stands on.</summary>
public sealed class LoginCalendarTests() : OnePlayerTest(Config)
{
    /// <summary>
    /// The reward days count from 1, while currentDay counts from 0. Each wildcard id belongs to
    /// the day at the same place in its list: day 2 has "unused" and day 3 has "wild". Day 2 is
    /// also a gem day and gems win, so "unused" is not paid.
    /// </summary>
    private const string Config = """
        {
          "globals": { "configType": "GlobalsConfig" },
          "player": { "configType": "PlayerConfig", "staminaPointRefillTime": 600, "staminaLevels": { "baseValue": 10 } },
          "tavern": { "configType": "ArchetypeManagerConfig", "archetypes": ["knight"], "initialArchetype": "knight" },
          "knight": { "configType": "ArchetypeConfig", "initialCards": ["cut"], "experienceLevels": { "baseValue": 50 } },
          "cards": { "configType": "CardManagerConfig", "totalLevels": { "Common": 3 } },
          "cut": { "configType": "CardConfig" },
          "crown": { "configType": "CardConfig", "cardRarity": 3 },
          "joker": { "configType": "WildcardConfig" },
          "calendar": { "configType": "DailyLoginConfig", "numDaysPerMonth": 4, "dailyLoginActive": true,
                        "loginRewardIds": ["gold"], "gemRewardDays": [2], "gemRewardIds": ["gems"],
                        "wildcardRewardDays": [2, 3], "wildcardRewardIds": ["unused", "wild"], "cards": [{ "id": "crown" }] },
          "gold": { "configType": "RewardContainerConfig", "type": 0, "quantity": 1, "rewardId": "gold-100" },
          "gold-100": { "configType": "RewardConfig", "rewardType": 0, "baseAmountOffset": 100 },
          "gems": { "configType": "RewardContainerConfig", "type": 0, "quantity": 2, "rewardId": "gems-5" },
          "gems-5": { "configType": "RewardConfig", "rewardType": 1, "baseAmountOffset": 5 },
          "wild": { "configType": "RewardContainerConfig", "type": 5, "quantity": 1, "rewardId": "joker" }
        }
        """;

    private JsonNode Calendar => Player.Record["dailyLoginInfo"]!;

    [Fact]
    public void AMonthGivesADayAtATimeAndEndsWithItsCard()
    {
        var (gold, gems) = (Player.Record.Int("gold"), Player.Record.Int("gems"));
        Assert.True(Player.Send("start_daily_login").Bool("can_collect"));
        Assert.Equal([false, false, false, false], Flags());
        // Before any claim both are 0: there is no previous reward, and the wait is over because a
        // claim is open.
        Assert.Equal((0, 0L), (Calendar.Long("loginPreviousReward"), Calendar.Long("secondsToNextDailyBonus")));

        var first = Player.Send("claim_daily_reward");
        Assert.Equal(("gold", false, false), Kind(first));
        Assert.False(Calendar.Bool("canCollectReward"));
        // The test's clock stands at noon: the next day's claim is twelve hours away, and this one was today's.
        var today = Player.Read(call => DailyQuestCommands.Days.StartOf(DailyQuestCommands.Days.Index(call.Now)));
        // The previous reward is stored as the start of the claim's day, not as the noon at which
        // it was made.
        Assert.Equal(
            (today, 12 * 3600L),
            (Calendar.Long("loginPreviousReward"), Calendar.Long("secondsToNextDailyBonus"))
        );
        Player.IsRefused("claim_daily_reward");

        // A day in both lists is a gem day; the next is the wildcard's.
        NextDay();
        Assert.Equal((1, true), (Calendar.Int("currentDay"), Calendar.Bool("canCollectReward")));
        Assert.Equal(("gems", true, false), Kind(Player.Send("claim_daily_reward")));
        NextDay();
        Assert.Equal(("wild", false, true), Kind(Player.Send("claim_daily_reward")));
        NextDay();
        // The fourth and last day has no ordinary reward; only the card can be claimed, and only
        // once.
        Player.IsRefused("claim_daily_reward");
        var card = Player.Send("claim_srcard");
        Player.IsRefused("claim_srcard");

        Assert.Equal(("crown", "crown"), (card.Text("card_id"), card["added_cards"]![0]!.Text("configId")));
        var record = Player.Record;
        // One container of 100 gold and two of 5 gems.
        Assert.Equal((gold + 100, gems + 10), (record.Int("gold"), record.Int("gems")));
        Assert.Equal(1, record["wildcards"].Int("joker"));
        // The card is not entered among the claimed rewards.
        Assert.Equal(
            ["gold", "gems", "wild"],
            record["dailyLoginInfo"]!["claimedDailyRewards"]!.AsArray().Select(id => id!.GetValue<string>())
        );
        // Claiming the card ends the month, so the next day opens month 1 at day 0 with its flags
        // and claimed list cleared.
        NextDay();
        Assert.Equal(
            (1, 0, true),
            (Calendar.Int("currentMonth"), Calendar.Int("currentDay"), Calendar.Bool("canCollectReward"))
        );
        Assert.Equal([false, false, false, false], Flags());
        Assert.Empty(Calendar["claimedDailyRewards"]!.AsArray());
    }

    [Fact]
    public void AMissedDayWaitsAndTheCalendarMovesOnlyAfterAClaim()
    {
        // Three days without a claim leave the calendar on day 0, still open.
        Server.Clock.Advance(TimeSpan.FromDays(3));
        Assert.Equal((0, true), (Calendar.Int("currentDay"), Calendar.Bool("canCollectReward")));
        Player.Send("claim_daily_reward");
        Server.Clock.Advance(TimeSpan.FromDays(5));

        // Five days after the claim it has moved by one day, not five.
        Assert.Equal(1, Calendar.Int("currentDay"));
        // Day 1 is not the month's last, so its card is refused.
        Player.IsRefused("claim_srcard");
    }

    [Fact]
    public void AnOlderShorterRecordIsGrownToTheMonth()
    {
        Player.Send("claim_daily_reward");
        // Cuts the flags from four to one, keeping only the day just claimed.
        Player.Edit(call => call.State<LoginCalendar.CalendarState>().dailyRewards.RemoveRange(1, 3));

        // The missing days come back as unclaimed, and the claimed one is kept.
        Assert.Equal([true, false, false, false], Flags());
        NextDay();
        // This claim is for day 1, a place that the cut list did not have.
        Player.Send("claim_daily_reward");
    }

    private void NextDay() => Server.Clock.Advance(TimeSpan.FromDays(1));

    private static (string Container, bool Gems, bool Wildcard) Kind(JsonNode claim) =>
        (claim.Text("reward_container_id"), claim.Bool("is_gems_reward"), claim.Bool("is_wildcard_reward"));

    private List<bool> Flags() => [.. Calendar["dailyRewards"]!.AsArray().Select(flag => flag!.GetValue<bool>())];
}
