/*
 * Reports the local player's fame level plus one, and logs nothing when there is no player.
 */
namespace Gauntlore.Client.Tracking;

public static partial class Analytics
{
    /// <summary>After the level is raised.</summary>
    public static void OnFameLevelUp()
    {
        if (LocalPlayer is var player && player != null)
            LogEvent("player_level_ups", new() { ["new_level"] = player.FameLevel + 1 });
    }
}
