using System.Collections.Concurrent;
using System.Reflection;

namespace Gauntlore.Client.Foundation;

/// <summary>
/// What the features plug into the game from their own folders: every concrete class of a seam's base type (a game
/// mode, a map location, a side button) with a public constructor that takes nothing, in the game's own code and in
/// the assemblies that the host gives the world. Nothing central lists them.
/// </summary>
public sealed class GameFeatures(params Assembly[] extra)
{
    private static readonly ConcurrentDictionary<(Type, string), Type[]> Found = [];

    private readonly Assembly[] assemblies = [typeof(GameFeatures).Assembly, .. extra];
    private readonly Dictionary<Type, object> made = [];

    public GameFeatures()
        : this([]) { }

    /// <summary>One of each of the world's <typeparamref name="T"/>, by <see cref="IOrdered.Order"/>, then by name.</summary>
    public static IReadOnlyList<T> All<T>()
        where T : class => World.Get<GameFeatures>().Of<T>();

    private IReadOnlyList<T> Of<T>()
        where T : class
    {
        if (made.TryGetValue(typeof(T), out var list))
            return (IReadOnlyList<T>)list;

        var key = (typeof(T), string.Join('|', assemblies.Select(assembly => assembly.FullName)));
        var types = Found.GetOrAdd(key, _ => Find(typeof(T)));
        var features = types.Select(type => (T)Activator.CreateInstance(type)!).ToList();
        var ordered = features.OrderBy(feature => feature is IOrdered o ? o.Order : 0).ToList();
        made[typeof(T)] = ordered;
        return ordered;
    }

    private Type[] Find(Type seam) =>
        [
            .. assemblies
                .Distinct()
                .SelectMany(assembly => assembly.GetTypes())
                .Where(type =>
                    type.IsClass
                    && !type.IsAbstract
                    && seam.IsAssignableFrom(type)
                    && type.GetConstructor(Type.EmptyTypes) != null
                )
                .OrderBy(type => type.FullName, StringComparer.Ordinal),
        ];

    /// <summary>A feature whose place among its kind matters, as the hub's pulls on arrival do.</summary>
    public interface IOrdered
    {
        int Order { get; }
    }
}
