namespace Gauntlore.Server.Daily;

/// <summary>
/// Missions are never dealt, so the server holds none: progress reported for one counts towards nothing, and a
/// collection has nothing to pay.
/// </summary>
public static class Missions
{
    [Command("add_mission_progress")]
    private static void AddProgress(Call call, string mission, int progress) { }

    [Command("collect_mission_rewards")]
    private static void Collect(Call call, string mission) => throw new Refusal("The player has no mission " + mission);
}
