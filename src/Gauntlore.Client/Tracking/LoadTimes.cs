namespace Gauntlore.Client.Tracking;

/// <summary>Each load's time is reported: the game's start, a reboot's, or the scene's that it opened.</summary>
public sealed class LoadTimes : LoadTimer
{
    public override void Timed(AsyncLevelLoader.LoadKind kind, float startedAt, string level)
    {
        switch (kind)
        {
            case AsyncLevelLoader.LoadKind.Start:
                Analytics.OnAppStart();
                break;
            case AsyncLevelLoader.LoadKind.Reboot:
                Analytics.OnAppReboot(startedAt);
                break;
            default:
                Analytics.OnAppLoadLevel(startedAt, level);
                break;
        }
    }
}
