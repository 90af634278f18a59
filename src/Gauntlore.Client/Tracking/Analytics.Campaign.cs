namespace Gauntlore.Client.Tracking;

public static partial class Analytics
{
    [Pending]
    public static void OnCampaignStart(DungeonSequence? location, DungeonBase? dungeon, bool autoBattle, bool raid) { }

    [Pending]
    public static void OnCampaignRaid(DungeonSequence? location, DungeonBase? dungeon) { }

    [Pending]
    public static void OnCampaignWin(DungeonBase dungeon) { }

    [Pending]
    public static void OnCampaignLose() { }

    [Pending]
    public static void OnCampaignRewards() { }

    [Pending]
    public static void OnRaidRewards() { }

    [Pending]
    public static void OnCampaignAdStarts() { }

    [Pending]
    public static void OnCampaignAdEnds() { }
}
