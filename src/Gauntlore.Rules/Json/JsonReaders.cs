using System.Text.Json;
using System.Text.Json.Nodes;

namespace Gauntlore.Rules;

/// <summary>
/// Lenient readers for a member of a JSON object: <c>reply.Int("gold")</c> must be there, <c>reply.Int("gold", 0)</c> may be
/// absent or null. A missing or unreadable member is a <see cref="JsonException"/> that names it.
/// </summary>
public static class JsonReaders
{
    /// <summary>The member, or null when it is absent or the node is not an object.</summary>
    public static JsonNode? Member(this JsonNode? node, string key) => (node as JsonObject)?[key];

    public static bool Has(this JsonNode? node, string key) => node.Member(key) != null;

    /// <summary>Reads the node itself, for example an element of an array.</summary>
    public static T As<T>(this JsonNode? node) => GameJson.Read<T>(node);

    /// <summary>Reads a member of any type: a record, a list, a dictionary, an enumeration.</summary>
    public static T Get<T>(this JsonNode? node, string key)
    {
        try
        {
            return GameJson.Read<T>(node.Member(key));
        }
        catch (JsonException error)
        {
            throw new JsonException($"\"{key}\": {error.Message}", error);
        }
    }

    public static T Get<T>(this JsonNode? node, string key, T fallback) => node.Has(key) ? node.Get<T>(key) : fallback;

    public static int Int(this JsonNode? node, string key) => node.Get<int>(key);

    public static int Int(this JsonNode? node, string key, int fallback) => node.Get(key, fallback);

    public static long Long(this JsonNode? node, string key) => node.Get<long>(key);

    public static long Long(this JsonNode? node, string key, long fallback) => node.Get(key, fallback);

    public static float Float(this JsonNode? node, string key) =>
        node.Get<float>(key) is var value && float.IsFinite(value)
            ? value
            : throw new JsonException($"\"{key}\" is not a finite number");

    public static float Float(this JsonNode? node, string key, float fallback) =>
        node.Has(key) ? node.Float(key) : fallback;

    public static bool Bool(this JsonNode? node, string key) => node.Get<bool>(key);

    public static bool Bool(this JsonNode? node, string key, bool fallback) => node.Get(key, fallback);

    public static string Text(this JsonNode? node, string key) => node.Get<string>(key);

    public static string Text(this JsonNode? node, string key, string fallback) => node.Get(key, fallback);

    /// <summary>Unlike <c>Get</c>, this refuses a number that is no value of the enumeration.</summary>
    public static T Enum<T>(this JsonNode? node, string key)
        where T : struct, Enum =>
        node.Get<T>(key) is var value && System.Enum.IsDefined(value)
            ? value
            : throw new JsonException($"\"{key}\" is not a {typeof(T).Name}");

    public static JsonObject Object(this JsonNode? node) =>
        node as JsonObject ?? throw new JsonException("Expected an object");

    public static JsonObject Object(this JsonNode? node, string key) =>
        node.Member(key) as JsonObject ?? throw new JsonException($"\"{key}\" is not an object");

    /// <summary>The elements of an array member; none when it is absent or null.</summary>
    public static JsonArray Items(this JsonNode? node, string key) =>
        node.Has(key) ? node.Member(key) as JsonArray ?? throw new JsonException($"\"{key}\" is not an array") : [];
}
