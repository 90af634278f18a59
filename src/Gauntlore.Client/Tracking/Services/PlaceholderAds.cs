/*
 * Raises the event sequence of a rewarded video around a timed screen run by PlaceholderVideo.
 * Nothing is available until Initialise has run and the screen's singleton exists, nor while a
 * play is under way.
 */
namespace Gauntlore.Client.Tracking;

/// <summary>The stand-in for an ad network: a short wait, labelled as a placeholder, that always grants its reward.</summary>
public sealed class PlaceholderAds : IRewardedVideoService
{
    private bool initialised;

    public event Action<VideoEvent, string>? Happened;

    public bool IsAvailable => initialised && PlaceholderVideo.HasInstance && !PlaceholderVideo.Instance.IsPlaying;

    public void Initialise(string userId, string applicationKey)
    {
        initialised = true;
        Raise("", VideoEvent.AvailabilityChanged);
    }

    public void Show(string placement)
    {
        if (!IsAvailable)
        {
            Raise(placement, VideoEvent.ShowFailed);
            return;
        }

        // These two go out before the screen is shown; the reward comes only in the callback,
        // after the full time has run.
        Raise(placement, VideoEvent.Opened, VideoEvent.Started);
        PlaceholderVideo.Instance.Play(() =>
            Raise(placement, VideoEvent.Ended, VideoEvent.Rewarded, VideoEvent.Closed)
        );
    }

    private void Raise(string placement, params VideoEvent[] events)
    {
        foreach (var happened in events)
            Log.Guard(() => Happened?.Invoke(happened, placement));
    }
}
