namespace Gauntlore.Client.Tracking;

/// <summary>The publisher's analytics collector, player account and A/B resources.</summary>
public interface IPublisherService : IAbTestSource
{
    bool IsStarted { get; }
    bool IsGuest { get; }
    long UserId { get; }

    /// <summary>The signed-in account's token, which the game server checks; empty for a guest.</summary>
    string AuthToken { get; }
    bool DrawsNativeButton { get; set; }

    /// <summary>What the collector knows by itself, such as its own "player_id".</summary>
    IReadOnlyDictionary<string, string> AutomaticProperties { get; }

    /// <summary>Asked, on the main thread, for the properties that go with every event.</summary>
    Func<Dictionary<string, object?>>? CommonProperties { get; set; }

    void Start(PublisherSettings settings, int gameId, string apiKey);

    /// <summary>Events come as a message with the event's name to a method of a scene object.</summary>
    void SetListener(string objectName, string methodName);

    /// <summary>Hands back an event that the game has seen.</summary>
    void Acknowledge(string? eventName);

    void SetPaused(bool paused);

    void OpenAccountWindow();

    void OpenAchievements();

    void SubmitStatistic(string name, int value);

    /// <summary>Takes the payload as it is now; the caller may go on to change it.</summary>
    void AddEvent(string name, IReadOnlyDictionary<string, object?> payload);
}

public sealed record PublisherSettings(
    ServiceKeys Keys,
    string EnvironmentKey,
    string AnalyticsId,
    bool DebugMode,
    string AttributionEnvironment,
    bool WebFeatures = true,
    bool CalculatesButtonCoordinates = true,
    bool CollectsDeviceToken = false
);
