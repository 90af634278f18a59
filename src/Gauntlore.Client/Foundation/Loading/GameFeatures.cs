namespace Gauntlore.Client.Foundation;

/// <summary>
/// What the features plug into the game from their own folders: one of every concrete class of a seam's base type (a
/// game mode, a map location, a side button) that has a public constructor taking nothing. Nothing central lists
/// them; a test adds its own with <see cref="Add"/>.
/// </summary>
public sealed class GameFeatures
{
    private static readonly Lazy<Type[]> Types = new(() => typeof(GameFeatures).Assembly.GetTypes());

    private readonly Dictionary<Type, object> made = [];
    private readonly List<object> added = [];

    /// <summary>Every type of the game's own code, found once.</summary>
    internal static IReadOnlyList<Type> GameTypes => Types.Value;

    /// <summary>One of each of the current world's <typeparamref name="T"/>, by order, then by full name.</summary>
    public static IReadOnlyList<T> All<T>()
        where T : class => World.Get<GameFeatures>().Of<T>();

    /// <summary>Takes part from now on in the current world, after the game's own features of its order.</summary>
    public static void Add(object feature)
    {
        var features = World.Get<GameFeatures>();
        features.added.Add(feature);
        features.made.Clear();
    }

    private IReadOnlyList<T> Of<T>()
        where T : class
    {
        if (!made.TryGetValue(typeof(T), out var list))
            made[typeof(T)] = list = Find<T>().Concat(added.OfType<T>()).OrderBy(OrderOf).ToList();
        return (IReadOnlyList<T>)list;
    }

    private static IEnumerable<T> Find<T>() =>
        Types
            .Value.Where(type =>
                type.IsClass
                && !type.IsAbstract
                && typeof(T).IsAssignableFrom(type)
                && type.GetConstructor(Type.EmptyTypes) != null
            )
            .OrderBy(type => type.FullName, StringComparer.Ordinal)
            .Select(type => (T)Activator.CreateInstance(type)!);

    private static int OrderOf(object feature) => feature is IOrdered ordered ? ordered.Order : 0;

    /// <summary>A feature whose place among its kind matters, as the hub's pulls on arrival do.</summary>
    public interface IOrdered
    {
        int Order { get; }
    }
}
