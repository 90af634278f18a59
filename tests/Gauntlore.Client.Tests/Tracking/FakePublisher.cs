/*
 * Stands in for the publisher service in memory: starts, acknowledgements, events and statistics
 * go into lists in the order of the calls, for a test to read back. Window, pause and listener
 * calls do nothing, and an attribute lookup returns the caller's fallback.
 */
namespace Gauntlore.Client.Tests.Tracking;

/// <summary>A collector that keeps what it is handed, each payload as it was at that moment.</summary>
internal sealed class FakePublisher : IPublisherService
{
    public List<PublisherSettings> Starts { get; } = [];
    public List<string?> Acknowledged { get; } = [];
    public List<(string Name, Dictionary<string, object?> Payload)> Events { get; } = [];
    /// <summary>
    /// Turns true with the first Start, as nothing in this class empties the list; AlwaysStarted
    /// spares a test that call.
    /// </summary>
    public bool IsStarted => Starts.Count > 0 || AlwaysStarted;
    public bool AlwaysStarted { get; init; }
    public bool IsGuest { get; set; } = true;
    public long UserId => 42;
    public string AuthToken => "token-of-42";
    public bool DrawsNativeButton { get; set; } = true;
    public IReadOnlyDictionary<string, string> AutomaticProperties { get; } = new Dictionary<string, string>();
    public Func<Dictionary<string, object?>>? CommonProperties { get; set; }
    public IEnumerable<string> ResourceNames => [];

    /// <summary>
    /// Payloads keep their order of sending, and a name that was never sent gives an empty list.
    /// </summary>
    public List<Dictionary<string, object?>> Named(string name) =>
        [.. Events.Where(logged => logged.Name == name).Select(logged => logged.Payload)];

    public string GetAttribute(string resource, string attribute, string fallback) => fallback;

    public void Start(PublisherSettings settings, int gameId, string apiKey) => Starts.Add(settings);

    public void SetListener(string objectName, string methodName) { }

    public void Acknowledge(string? eventName) => Acknowledged.Add(eventName);

    public void SetPaused(bool paused) { }

    public void OpenAccountWindow() { }

    public void OpenAchievements() { }

    public List<(string Name, int Value)> Statistics { get; } = [];

    public void SubmitStatistic(string name, int value) => Statistics.Add((name, value));

    /// <summary>
    /// The new dictionary keeps later changes to the caller's own out of the record, but the copy
    /// is shallow: an object held as a value is still shared.
    /// </summary>
    public void AddEvent(string name, IReadOnlyDictionary<string, object?> payload) => Events.Add((name, new(payload)));
}
