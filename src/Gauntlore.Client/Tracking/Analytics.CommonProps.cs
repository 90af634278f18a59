/*
 * Builds the properties that describe the player and the game's state for analytics events.
 * GetCommonProps starts from the stored set and overwrites what the running game can supply, so a
 * value that can't be refreshed keeps its earlier reading. The helpers write into that same
 * dictionary, and some clear their fields first so that an old event or war does not linger. The
 * result is stored again under the same key once the main features are up.
 */
namespace Gauntlore.Client.Tracking;

public static partial class Analytics
{
    private const string CommonPropsKey = "common_props";

    /// <summary>What goes with every event. Until the game is up, the values are those of the last run.</summary>
    public static Dictionary<string, object?> GetCommonProps()
    {
        var props = ReadProps(CommonPropsKey);
        props["google_play_services_id"] = OutsideServices.Current.GameServicesUser?.Id;
        props["google_play_services_alias"] = OutsideServices.Current.GameServicesUser?.Name;
        // AddAbTests reads "ab_test" by index, which would throw if the key were missing. TryAdd
        // creates it without touching a stored history.
        props.TryAdd("ab_test", null);
        props.TryAdd("ab_test_active", null);
        if (!Session.HasInstance)
            return props;

        var player = Session.Instance.Player;
        // Null means that the tests are not known yet, and the stored values stay. An empty set
        // means that none is in force, and AddAbTests then clears the active list.
        var tests = ConfigPatchManager.HasInstance ? ConfigPatchManager.Instance.Tests : null;
        if (tests != null)
            AddAbTests(props, tests);
        // An empty id is not written, so it can't replace a stored one.
        if (Session.Instance.PlayerId != "")
            props["server_player_id"] = Session.Instance.PlayerId;
        // In any other state, such as during a battle, the balances and counters keep their stored
        // values.
        if (GameFlow.State == "FrontEnd")
        {
            if (player != null)
                AddPlayer(props, player);
            AddPit(props);
            AddOtherFeatures(props, player);
        }

        // Storing waits until all of these exist, so a half-started game does not replace the
        // stored set.
        if (player != null && Catacombs.HasInstance && Pit.HasInstance && GuildController.HasInstance && tests != null)
            LocalStore.Current.Set(CommonPropsKey, GameJson.Write(props));
        return props;
    }

    /// <summary>"ab_test_active" lists the tests in force; "ab_test" every test ever, with the variant first seen.</summary>
    private static void AddAbTests(Dictionary<string, object?> props, Dictionary<string, string> tests)
    {
        // Just the active list is cleared; the history in "ab_test" stays.
        if (tests.Count == 0)
        {
            props["ab_test_active"] = null;
            return;
        }

        // The history is text of the form "name,variant;name,variant".
        var earlier = (props["ab_test"] as string ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries);
        // An entry that does not split into exactly two parts is kept in the history but does not
        // mark a test as known.
        var known = earlier
            .Select(entry => entry.Split(','))
            .Where(parts => parts.Length == 2)
            .Select(parts => parts[0])
            .ToHashSet();
        // With "a,1" stored and tests a=2 and b=1 in force, the active list becomes "a,2;b,1" and
        // the history "a,1;b,1": a keeps its first variant.
        props["ab_test_active"] = string.Join(';', tests.Select(Entry));
        props["ab_test"] = string.Join(
            ';',
            earlier.Concat(tests.Where(test => !known.Contains(test.Key)).Select(Entry))
        );

        static string Entry(KeyValuePair<string, string> test) => $"{test.Key},{test.Value}";
    }

    private static void AddPlayer(Dictionary<string, object?> props, Player player)
    {
        props["hard_currency_balance"] = player.Gems;
        props["soft_currency_balance"] = player.Gold;
        props["soft_currency_2_balance"] = player.RaidKeys;
        props["current_pve_energy"] = player.Stamina;
        props["max_pve_energy"] = player.MaxStamina;
        props["player_level"] = player.FameLevel + 1;
        props["game_username"] = player.PlayerName;
        props["current_hero_level_cap"] = player.ArchetypeLevelCap;
        // The appended 0 keeps Max from throwing when there are no heroes, which then gives 1.
        // Levels 4 and 9 give 10.
        props["max_hero_level"] = player.Archetypes.Select(hero => hero.Level).Append(0).Max() + 1;
        props["hard_currency_bought"] = player.TotalGemsBought;
        props["hard_currency_spent"] = player.TotalGemsSpent;
        props["hard_currency_earned"] = player.TotalGemsEarned;
        props["soft_currency_bought"] = player.TotalGoldBought;
        props["soft_currency_spent"] = player.TotalGoldSpent;
        props["soft_currency_earned"] = player.TotalGoldEarned;
        props["soft_currency_2_spent"] = player.TotalRaidKeysSpent;
        props["soft_currency_2_earned"] = player.TotalRaidKeysEarned;
        props["num_pve_played"] = player.TotalCampaignDungeonsEntered;
        props["num_pve_won"] = player.TotalCampaignDungeonsWon;
        props["guild_points_earned"] = player.TotalGuildPointsEarned;
        props["guild_points_balance"] = player.GuildPointsBalance;
        props["premium_time_remaining"] = player.PremiumTimeRemaining;
        props["premium_time_gifted"] = player.TotalPremiumTimeGifted;
        props["server_version"] = player.LastServerVersion;
    }

    private static void AddPit(Dictionary<string, object?> props)
    {
        // Reset before the early returns, because the dictionary may still hold an event and a
        // score from the stored set.
        props["special_event_names"] = props["special_event_types"] = null;
        (props["leaderboard_score"], props["leaderboard_rank"]) = (0, null);
        // Without the pit, its energy and battle counts keep their stored values.
        if (!Pit.HasInstance)
            return;

        var pit = Pit.Instance;
        props["current_pvp_energy"] = pit.Stamina;
        props["max_pvp_energy"] = pit.MaxStamina;
        props["num_pvp_played"] = pit.TotalPitBattles;
        props["num_pvp_won"] = pit.TotalPitWins;
        if (pit.CurrentEvent == null)
            return;

        props["special_event_names"] = pit.CurrentEvent.eventName.Localise();
        props["special_event_types"] = "PVP_LTE";
        // The score and rank count only when the player's event is the current one. Otherwise they
        // stay at 0 and null, so an earlier event's result is not reported under this one's name.
        if (pit.PlayerEvent != null && pit.PlayerEvent.Id == pit.CurrentEvent.Id)
            (props["leaderboard_score"], props["leaderboard_rank"]) = (pit.Score, pit.PlayerEventRank);
    }

    private static void AddOtherFeatures(Dictionary<string, object?> props, Player? player)
    {
        // Without the catacombs their stored values stay, whereas the guild fields below are
        // overwritten with null when there is nothing to report.
        if (Catacombs.HasInstance)
        {
            props["current_pve_special_energy"] = Catacombs.Instance.AttemptsLeft;
            props["max_pve_special_energy"] = Catacombs.Instance.dailyAttempts;
            props["num_pve_special_played"] = Catacombs.Instance.TotalCatacombsDungeonsEntered;
            props["num_pve_special_won"] = Catacombs.Instance.TotalCatacombsDungeonsWon;
        }
        props["tutorial_completed"] = OnboardingManager.OnboardingComplete;
        props["guild_id"] = GuildController.HasInstance ? GuildController.Instance.PlayerGuild?.id : null;
        // Battle keys are reported during an active guild war alone; null tells "no war" apart
        // from a player with 0 keys.
        var atWar = GuildWarController.HasInstance && GuildWarController.Instance.ActiveGuildWarEvent != null;
        props["pvp_guild_energy"] = atWar && player != null ? player.BattleKeys : null;
    }
}
