/*
 * Appends each event as one JSON line to a local file and answers the rest of the publisher's
 * contract with fixed values or no action. Start only sets IsStarted; SetListener posts a single
 * ready event to the named scene object, which lets MarrowindGameObject release the config
 * patches. Statistics become ordinary events, and both account windows end in the same message
 * box.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Gauntlore.Client.Tracking;

/// <summary>The stand-in for a publisher: the player is a guest, no test runs, and events go to a file in the data folder.</summary>
public sealed class LocalPublisher : IPublisherService
{
    /// <summary>
    /// By default the serialiser skips public fields and throws on NaN or infinity; these options
    /// include the fields, and write such numbers and enum values by name.
    /// </summary>
    private static readonly JsonSerializerOptions EventFormat = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Converters = { new JsonStringEnumConverter() },
    };

    public JsonLinesFile Events { get; } = new("analytics.jsonl");
    public bool IsStarted { get; private set; }
    public bool IsGuest => true;
    public long UserId => 0;
    public string AuthToken => "";
    public bool DrawsNativeButton { get; set; }
    public IReadOnlyDictionary<string, string> AutomaticProperties { get; } = new Dictionary<string, string>();
    public Func<Dictionary<string, object?>>? CommonProperties { get; set; }
    public IEnumerable<string> ResourceNames => [];

    public string GetAttribute(string resource, string attribute, string fallback) => fallback;

    public void Start(PublisherSettings settings, int gameId, string apiKey) => IsStarted = true;

    /// <summary>
    /// The object is looked up when the posted action runs, not when this is called. If none is
    /// found, no ready event is sent.
    /// </summary>
    public void SetListener(string objectName, string methodName) =>
        World.Current.Post(() =>
        {
            if (SceneObject.FindInScenes(objectName) is var listener && listener != null)
                listener.SendMessage(methodName, MarrowindGameObject.ReadyEvent);
        });

    public void Acknowledge(string? eventName) { }

    public void SetPaused(bool paused) { }

    /// <summary>
    /// A call with "Chapter" and 3 writes an event named "statistic" whose payload is
    /// {"Chapter":3}.
    /// </summary>
    public void SubmitStatistic(string name, int value) =>
        AddEvent("statistic", new Dictionary<string, object?> { [name] = value });

    /// <summary>
    /// The payload is serialised before this returns, so the caller may change it afterwards. The
    /// common part is null while no CommonProperties is set.
    /// </summary>
    public void AddEvent(string name, IReadOnlyDictionary<string, object?> payload) =>
        Events.Append(
            JsonSerializer.Serialize(
                new
                {
                    name,
                    time = Clock.UtcNow,
                    payload,
                    common = CommonProperties?.Invoke(),
                },
                EventFormat
            )
        );

    public void OpenAccountWindow() => MessageBoxManager.Tell("SETTINGS_GUEST_ACCOUNT".Localise());

    public void OpenAchievements() => OpenAccountWindow();
}
