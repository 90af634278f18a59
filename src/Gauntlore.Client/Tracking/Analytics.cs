using System.Text.Json;

namespace Gauntlore.Client.Tracking;

/// <summary>Reports what the player does. Each builder is named for its occasion and ends in <see cref="LogEvent"/>.</summary>
public static partial class Analytics
{
    private const string PersistentPropsKey = "persistent_props";

    private static readonly TimeSpan ClockTolerance = TimeSpan.FromMinutes(5);

    public static void LogEvent(string name, Dictionary<string, object?> payload, bool send = true)
    {
        if (name == "economy_transactions")
            payload.TryAdd("play_id", null);
        if (send && OutsideServices.Current.Publisher is { IsStarted: true } collector)
            collector.AddEvent(name, payload);
    }

    /// <summary>The device's time, unless the server says that it is far out.</summary>
    public static DateTimeOffset getDateTime()
    {
        if (!Shop.HasInstance || !Shop.Instance.ServerTimeInitialised)
            return Clock.UtcNow;

        var serverTime = DateTimeOffset.UnixEpoch.AddSeconds(Shop.Instance.ServerTimeSeconds);
        return (serverTime - Clock.UtcNow).Duration() > ClockTolerance ? serverTime : Clock.UtcNow;
    }

    public static Dictionary<string, object?> GetPersistentProps()
    {
        var props = ReadProps(PersistentPropsKey);
        props.TryAdd("first_client_version", Session.version);
        props.TryAdd("num_purchases", 0);
        props.TryAdd("total_spent_in_usd", 0);
        props.TryAdd("first_play_time", getDateTime());
        props.TryAdd("num_sessions", 0);
        return props;
    }

    public static void SavePersistentProps(Dictionary<string, object?> props) =>
        LocalStore.Current.Set(PersistentPropsKey, GameJson.Write(props));

    public static void OnNavAction(string name, string? sub_name, string? origin, string result) =>
        LogEvent(
            "nav_actions",
            new()
            {
                ["nav_element_name"] = name,
                ["sub_nav_element_name"] = sub_name,
                ["origin"] = origin,
                ["result"] = result,
            }
        );

    public static void OnNavAction(string name, string? origin, string result) =>
        OnNavAction(name, null, origin, result);

    /// <summary>A stored record; empty when there is none, or it is not a JSON object.</summary>
    private static Dictionary<string, object?> ReadProps(string key)
    {
        try
        {
            return GameJson
                .Read<Dictionary<string, JsonElement>>(LocalStore.Current.GetString(key, "{}"))
                .ToDictionary(prop => prop.Key, prop => Plain(prop.Value));
        }
        catch (JsonException)
        {
            return [];
        }
    }

    private static object? Plain(JsonElement value) =>
        value.ValueKind switch
        {
            JsonValueKind.String => value.GetString(),
            JsonValueKind.True or JsonValueKind.False => value.GetBoolean(),
            JsonValueKind.Number when value.TryGetInt32(out var whole) => whole,
            JsonValueKind.Number when value.TryGetInt64(out var large) => large,
            JsonValueKind.Number => value.GetDouble(),
            _ => null,
        };

    /// <summary>
    /// A value of game data that may be incomplete, such as a card without its config: what cannot be read goes out
    /// empty, so that a report never stops the game.
    /// </summary>
    private static object? Read<T>(Func<T> value, string field, object? of)
    {
        try
        {
            return value();
        }
        catch (Exception error)
        {
            Log.Warning($"Analytics: the {field} of {of} could not be read ({error.Message})");
            return null;
        }
    }

    /// <summary>An enumeration value by its member's name; a value that names no member is empty.</summary>
    private static string NameOf<T>(T value)
        where T : struct, Enum => Enum.IsDefined(value) ? value.ToString() : "";
}
