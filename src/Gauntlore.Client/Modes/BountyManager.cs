namespace Gauntlore.Client.Modes;

[Pending]
public sealed class BountyManager : Singleton<BountyManager>
{
    public void OnIncentivisedVideoWatched() { }
}
