namespace Gauntlore.Client.Campaign;

[Pending]
public sealed class DungeonsUI : Component
{
    public void OnIncentivisedVideoWatched() { }
}
