namespace Gauntlore.Client.Tracking;

public enum VideoEvent
{
    AvailabilityChanged,
    Opened,
    Started,
    Ended,
    Rewarded,
    Closed,
    ShowFailed,
}

/// <summary>Shows the videos that the player watches for a bonus.</summary>
public interface IRewardedVideoService
{
    /// <summary>Raised on the main thread, with the placement's name.</summary>
    event Action<VideoEvent, string>? Happened;

    bool IsAvailable { get; }

    void Initialise(string userId, string applicationKey);

    void Show(string placement);
}
