namespace Gauntlore.Client.Tracking;

public static partial class Analytics
{
    public static void OnFameLevelUp() =>
        LogEvent("player_level_ups", new() { ["new_level"] = Session.Instance.Player.FameLevel + 1 });
}
