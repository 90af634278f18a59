using System.Text.Json.Nodes;

namespace Gauntlore.Client.Sessions;

/// <summary>A profile record as the server sent it, read once into each shape that a section asks for.</summary>
public sealed class PulledRecord(JsonObject json)
{
    private readonly Dictionary<Type, object> shapes = [];

    public static PulledRecord Parse(string text) => new(GameJson.ParseObject(text));

    /// <summary>The record's keys that <typeparamref name="T"/> names; the others are passed over.</summary>
    public T As<T>()
        where T : class
    {
        if (!shapes.TryGetValue(typeof(T), out var shape))
            shapes[typeof(T)] = shape = GameJson.Read<T>(json);
        return (T)shape;
    }
}
