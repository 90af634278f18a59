namespace Gauntlore.Client.Tracking;

public static partial class Analytics
{
    /// <summary>A dungeon of the catacombs' attempt begins; nothing without an attempt.</summary>
    public static void OnCatacombsEnter(bool auto_battle)
    {
        if (!Catacombs.HasInstance || Catacombs.Instance.CurrentAttempt == null)
            return;

        var catacombs = Catacombs.Instance;
        catacombs.TotalCatacombsDungeonsEntered++;
        OnPlayStarts(
            "pve_gauntlet",
            0,
            0,
            1,
            null,
            catacombs.Level,
            catacombs.DungeonIndex,
            null,
            false,
            auto_battle,
            0,
            null
        );
    }

    public static void OnCatacombsBeatDungeon()
    {
        if (Catacombs.HasInstance)
            Catacombs.Instance.TotalCatacombsDungeonsWon++;
        KeepPlayId();
        OnPlayEnds(EndWin);
    }

    /// <summary>The attempt's last dungeon is won: the play has ended with the dungeon.</summary>
    public static void OnCatacombsBeatFloor() { }

    public static void OnCatacombsLose()
    {
        KeepPlayId();
        OnPlayEnds(EndLose);
    }

    /// <summary>The catacombs' milestone track paid out, or a lost attempt's rewards are shown.</summary>
    public static void OnCatacombsRewards(string giver) =>
        LogEconomy(
            WithLastPlay(BuildEconomyPayloadFromRewards(giver)),
            "Battle Complete Dialog",
            "Reward pve_gauntlet"
        );

    /// <summary>The rewards go out through <see cref="OnCatacombsRewards"/>.</summary>
    public static void OnCatacombsCollectRewards() { }

    /// <summary>An attempt bought with gems.</summary>
    public static void OnBuyCatacombsKey(int gems)
    {
        var payload = Spent(RewardType.Gems, gems);
        payload["pve_special_energy_change"] = 1;
        LogEconomy(payload, "Enter Battle Dialog", "Out of pve_special_energy");
    }
}
