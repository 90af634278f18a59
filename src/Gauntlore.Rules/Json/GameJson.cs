using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Gauntlore.Rules;

/// <summary>
/// The one JSON dialect of client, server and content. Members keep their own names and enumerations are written as
/// numbers. Reading is lenient (see <see cref="LenientConverters"/>); what it cannot read is a <see cref="JsonException"/>.
/// </summary>
public static class GameJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        AllowDuplicateProperties = false,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new LenientConverters() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepFieldsOnly } },
    };

    /// <summary>Writes the value as its runtime type.</summary>
    public static string Write(object? value) => JsonSerializer.Serialize(value, Options);

    public static JsonNode ToNode(object value) =>
        JsonSerializer.SerializeToNode(value, Options) ?? throw Missing(value.GetType());

    public static JsonNode Parse(string text) =>
        JsonNode.Parse(text, documentOptions: new() { AllowDuplicateProperties = false })
        ?? throw Missing(typeof(JsonNode));

    public static JsonObject ParseObject(string text) => Parse(text).Object();

    public static T Read<T>(string text) => JsonSerializer.Deserialize<T>(text, Options) ?? throw Missing(typeof(T));

    public static T Read<T>(JsonNode? node) => (T)Read(node, typeof(T));

    public static object Read(JsonNode? node, Type type) => node?.Deserialize(type, Options) ?? throw Missing(type);

    /// <summary>
    /// Makes the readers of <paramref name="type"/> and of every type that its members hold, so that its first read
    /// need not. Any thread may, beside reads on others.
    /// </summary>
    public static void Prepare(Type type) => Prepare(type, []);

    private static void Prepare(Type type, HashSet<Type> seen)
    {
        if (!seen.Add(type))
            return;

        var info = Options.GetTypeInfo(type);
        CompileFieldAccess(info);
        foreach (var property in info.Properties)
            Prepare(property.PropertyType, seen);
        if (info.ElementType is { } element)
            Prepare(element, seen);
        if (info.KeyType is { } key)
            Prepare(key, seen);
    }

    /// <summary>
    /// A field is read and written by code that the reader makes as it is first used, and which the runtime compiles
    /// when it is first run: for the types read between the log-in and the map, some ninety such pieces on the game's
    /// own thread. Each is run here once, on a blank object that no constructor has touched, so that only the field's
    /// own reading and writing runs, and the object is dropped.
    /// </summary>
    private static void CompileFieldAccess(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object || info.Type.IsAbstract || info.Type.IsInterface)
            return;
        var fields = info.Properties.Where(property => property.AttributeProvider is FieldInfo).ToList();
        if (fields.Count == 0)
            return;

        var blank = RuntimeHelpers.GetUninitializedObject(info.Type);
        foreach (var field in fields)
            if (field.Get is { } get && field.Set is { } set)
                set(blank, get(blank));
    }

    private static JsonException Missing(Type type) => new($"Expected {type.Name} but found nothing");

    // A class that has public fields is a plain record: its properties are conveniences, not data.
    private static void KeepFieldsOnly(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object || !type.Properties.Any(p => p.AttributeProvider is FieldInfo))
            return;

        foreach (var property in type.Properties.Where(p => p.AttributeProvider is PropertyInfo).ToList())
            type.Properties.Remove(property);
    }
}
