namespace Gauntlore.Client.Daily;

[Pending]
public static class MissionManager
{
    public static List<Mission> ActiveMissions => [];
    public static int maxActiveMissions => 0;

    public static void Initialise(Dictionary<string, Mission.Persistence> missions) { }

    public static void OnDungeonComplete(DungeonBase dungeon) { }
}
