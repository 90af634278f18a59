using System.Globalization;

namespace Gauntlore.Client.Tracking;

public static partial class Analytics
{
    /// <summary>A campaign or challenge battle is entered, or a raid is reported as one.</summary>
    public static void OnCampaignStart(DungeonSequence? location, DungeonBase? dungeon, bool autoBattle, bool raid)
    {
        if (location == null || dungeon == null)
            return;

        if (LocalPlayer is var player && player != null)
            player.TotalCampaignDungeonsEntered++;
        var difficulty = DungeonFlow.HasInstance ? DungeonFlow.Instance.Difficulty : default;
        var stamina = dungeon.overrideStaminaCost ? dungeon.staminaCost : location.GetStaminaCost(difficulty);
        OnPlayStarts(
            raid ? "pve_raid" : "pve_campaign",
            stamina,
            0,
            0,
            CleanName(location),
            DungeonManager.HasInstance ? DungeonManager.Instance.GetDungeonSequenceIndex(location) : null,
            location.GetDungeonIndex(dungeon),
            Mastery(dungeon),
            is_pvp: false,
            auto_battle: autoBattle && !raid,
            (int)difficulty,
            defender_guild_id: null
        );
    }

    /// <summary>A quick raid: a whole play at once, won.</summary>
    public static void OnCampaignRaid(DungeonSequence? location, DungeonBase? dungeon)
    {
        OnCampaignStart(location, dungeon, autoBattle: false, raid: true);
        KeepPlayId();
        OnPlayEnds(EndWin);
    }

    /// <summary>After the run's stars are added, and before its rewards are reported.</summary>
    public static void OnCampaignWin(DungeonBase? dungeon)
    {
        if (LocalPlayer is var player && player != null)
            player.TotalCampaignDungeonsWon++;
        if (dungeon == null)
            return;

        if (currentPlayPayload is { } play)
            play["mastery_number"] = Mastery(dungeon);
        KeepPlayId();
        OnPlayEnds(EndWin);
    }

    public static void OnCampaignLose()
    {
        KeepPlayId();
        OnPlayEnds(EndLose);
    }

    /// <summary>The run's loot, from its monsters and its end, with the play that it came from.</summary>
    public static void OnCampaignRewards() =>
        LogEconomy(
            WithLastPlay(BuildEconomyPayloadFromRewards(DungeonCompletion.Givers)),
            "Battle Complete Dialog",
            "Reward pve_campaign"
        );

    /// <summary>
    /// What a run that was not won (lost, given up or cut short) kept from its monsters, right after its play ended.
    /// A run that brought nothing changed no holding, so it sends nothing, and its play id is let go.
    /// </summary>
    public static void OnCampaignLootKept()
    {
        var payload = BuildEconomyPayloadFromRewards(DungeonCompletion.Givers);
        if (GaveAnything(payload))
            LogEconomy(WithLastPlay(payload), "Battle Complete Dialog", "Reward pve_campaign");
        else
            lastPlayId = null;
    }

    /// <summary>A raid's loot, net of the raid tickets that it took.</summary>
    public static void OnRaidRewards(int raidTicketsSpent = 1)
    {
        var payload = WithLastPlay(BuildEconomyPayloadFromRewards(["dungeon", "monster"]));
        payload["soft_currency_2_change"] =
            (payload["soft_currency_2_change"] is int received ? received : 0) - raidTicketsSpent;
        LogEconomy(payload, "Battle Complete Dialog", "Reward pve_raid");
    }

    public static void OnCampaignAdStarts() => OnAdStarts("Dungeon Selection Screen");

    public static void OnCampaignAdEnds()
    {
        var player = LocalPlayer;
        var multiplier = player != null ? player.incentivisedVideoLootMultiplier : 1;
        OnAdEnds($"loot x {multiplier.ToString(CultureInfo.InvariantCulture)}", "Dungeon Selection Screen");
    }

    /// <summary>The stars of the run's difficulty: 3 with its third star, 2 with its second, 1 with its first.</summary>
    private static int Mastery(DungeonBase dungeon)
    {
        var player = LocalPlayer;
        if (player == null || !DungeonFlow.HasInstance)
            return 0;

        var difficulty = (int)DungeonFlow.Instance.Difficulty;
        if (difficulty is < 0 or > 2)
            return 0;

        var stars = (player.GetDungeonStars(dungeon) >> (3 * difficulty)) & 0b111;
        return stars >= 0b100 ? 3
            : stars >= 0b010 ? 2
            : stars >= 0b001 ? 1
            : 0;
    }
}
