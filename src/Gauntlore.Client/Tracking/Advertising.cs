/*
 * Mutes the game while a rewarded video is open and passes on its reward. Start and OnDestroy
 * attach and detach OnVideoEvent, which does the work for each event of the video service. Opening
 * and closing share the silenced player and Volume, while a reward is routed by its placement.
 */
namespace Gauntlore.Client.Tracking;

/// <summary>Shows rewarded videos with the game silenced, and hands each reward to the feature that asked. It sits on the shop's object.</summary>
public sealed class Advertising : Component
{
    /// <summary>
    /// Set from Opened until Closed, so the volume goes back to the same player object it was taken
    /// from.
    /// </summary>
    private Player? silenced;

    /// <summary>The master volume from before the video.</summary>
    public float Volume { get; private set; }

    private static IRewardedVideoService Ads => OutsideServices.Current.Ads;

    protected override void Start() => Ads.Happened += OnVideoEvent;

    protected override void OnDestroy() => Ads.Happened -= OnVideoEvent;

    public bool IsAvailable() => Ads.IsAvailable;

    public void ShowRewardedVideo(string placement) => Ads.Show(placement);

    /// <summary>
    /// A placement that matches neither name, or whose screen has no instance, is dropped silently.
    /// </summary>
    public static void OnRewardedVideoAdRewarded(string placement)
    {
        if (FrontEnd.HasInstance && placement == "campaign")
            FrontEnd.Instance.dungeonsUI.OnIncentivisedVideoWatched();
        else if (BountyManager.HasInstance && placement == "bounties")
            BountyManager.Instance.OnIncentivisedVideoWatched();
    }

    private void OnVideoEvent(VideoEvent happened, string placement)
    {
        switch (happened)
        {
            case VideoEvent.Opened:
                // The tuple reads the old volume before either write, so Volume keeps 0.8, say,
                // while the player drops to 0.
                silenced = Session.Instance.Player;
                (Volume, silenced.MasterVolume) = (silenced.MasterVolume, 0);
                break;
            case VideoEvent.Closed when silenced != null:
                silenced.MasterVolume = Volume;
                silenced = null;
                break;
            case VideoEvent.Rewarded:
                OnRewardedVideoAdRewarded(placement);
                break;
        }
    }
}
