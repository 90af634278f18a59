/*
 * Runs the declarations of one bake and collects what they make. Run makes a new workshop current,
 * reads the static properties of each type and calls its marked methods; code running meanwhile
 * reaches the workshop through Current. Once keeps one thing per origin key and makes an entry for
 * each root. The queued last steps follow when all types are done, and the pieces are sorted after
 * them.
 */
using System.Reflection;
using System.Text.Json.Nodes;

namespace Gauntlore.Content.Baking;

/// <summary>Everything declared so far in one bake. It is current on the thread that runs the declarations.</summary>
internal sealed class Workshop
{
    [ThreadStatic]
    private static Workshop? current;

    /// <summary>
    /// A null Thing marks a declaration whose make has not returned, which is how Again recognises
    /// one that needs itself.
    /// </summary>
    private readonly Dictionary<string, (Origin Origin, EngineObject? Thing)> declared = [];
    private readonly OrderedDictionary<EngineObject, Entry> entries = [];
    private readonly Dictionary<SceneObject, (int Order, string Key)> pieces = [];

    /// <summary>The members that may declare something else with every call, by plain name and with their class.</summary>
    private readonly HashSet<string> methods;

    private Workshop(IReadOnlyList<Type> types)
    {
        // The lookup reads both dictionaries when an id is asked for, so it also finds what is
        // declared after this constructor. A piece's own key goes before an entry's.
        Ids = new(node => pieces.TryGetValue(node, out var piece) ? piece.Key : entries.GetValueOrDefault(node)?.Key);
        // Static methods without parameters are left out, so what they declare may go by the
        // member's name alone.
        var takingArguments = types
            .SelectMany(type => type.GetMethods(MethodCode.Declared))
            .Where(method => method.GetParameters().Length > 0 || !method.IsStatic);
        // Names that a property also bears are taken out again. With a method Cards.Ember(int) and
        // a property Foes.Ember, "Ember" is dropped but "Cards.Ember" stays.
        methods = [.. takingArguments.SelectMany(NamesOf).Except(types.SelectMany(Properties).SelectMany(NamesOf))];

        static string[] NamesOf(MemberInfo member) => [member.Name, $"{member.DeclaringType!.Name}.{member.Name}"];
    }

    public static Workshop Current =>
        current ?? throw new InvalidOperationException("This can only be done while content is being declared.");
    public static Workshop? CurrentOrNone => current;

    public StableIds Ids { get; }
    public Queue<Action> LastSteps { get; } = new();
    public List<(string Id, JsonNode Operation)> Patches { get; } = [];
    public OrderedDictionary<Asset, Painting> Paintings { get; } = [];
    public OrderedDictionary<SoundClip, Func<float[]>> Recordings { get; } = [];
    public IReadOnlyList<Entry> Entries => entries.Values;

    /// <summary>Runs every declaration in those types.</summary>
    public static Workshop Run(IReadOnlyList<Type> types)
    {
        var workshop = current = new Workshop(types);
        try
        {
            // The value is dropped: reading it before any type runs puts what it declares ahead in
            // entries, which keep the order of insertion.
            _ = FirstScene;
            foreach (var type in types)
                workshop.RunDeclarations(type);
            // A step may queue further steps, and this loop runs those too.
            while (workshop.LastSteps.TryDequeue(out var step))
                step();
            workshop.SortPieces();
            return workshop;
        }
        finally
        {
            // Cleared even when a declaration throws, so that a failed bake does not stay current
            // on this thread.
            current = null;
        }
    }

    public T Once<T>(Origin origin, Func<T> make, Action<T>? fill)
        where T : EngineObject
    {
        if (declared.TryGetValue(origin.Key, out var known))
            return Again<T>(origin, known.Origin, known.Thing);
        if (origin.GivenName == null && methods.Overlaps([origin.Key, origin.Member]))
            throw new InvalidOperationException($"{origin.Key} is a method, so what it declares needs a name.");

        // Recorded before make runs, so that a declaration which comes back to its own key meets
        // the null and throws instead of recursing without end.
        declared[origin.Key] = (origin, null);
        var thing = make();
        declared[origin.Key] = (origin, thing);
        // Only a root gets an entry. If make returns a root that is already declared under another
        // key, TryAdd fails and the root keeps its first entry and name.
        if (Entry.RootOf(thing) == thing && entries.TryAdd(thing, new(origin.Key, thing)) && thing.Name == "")
            thing.Name = origin.Name;
        // By now the thing is recorded, so fill may link back to it, even in a circle, where make
        // may not.
        fill?.Invoke(thing);
        return thing;
    }

    /// <summary>
    /// A piece gets no entry, but its key lets StableIds start a path at the piece itself, without
    /// the names and positions above it.
    /// </summary>
    public SceneObject AddPiece(Origin origin, SceneObject parent, int order)
    {
        var piece = new SceneObject(origin.Name, parent);
        pieces[piece] = (order, origin.Key);
        return piece;
    }

    /// <summary>Takes in something that was made on the spot rather than declared.</summary>
    public Entry Adopt(string key, EngineObject root) => entries[root] = new(key, root);

    /// <summary>Such an asset is filled in by the bake, once it has been painted.</summary>
    public bool IsPainted(EngineObject part) => part is Asset asset && Paintings.ContainsKey(asset);

    public Entry? Find(EngineObject root) => entries.GetValueOrDefault(root);

    /// <summary>
    /// A component is looked up by its object, so one that lies below a template's root throws.
    /// </summary>
    public Entry EntryOf(EngineObject thing) =>
        Find(thing is Component component ? component.Object : thing)
        ?? throw new InvalidOperationException(
            $"{thing} is neither a declared asset nor the root of a declared template."
        );

    public void SendToBundle(EngineObject thing, string bundle) =>
        EntryOf(thing).WishedBundle = BundleInfo.IsValidName(bundle)
            ? bundle
            : throw new InvalidOperationException(
                $"\"{bundle}\": a bundle's name has only small letters, digits, '_' and '-'."
            );

    public List<T> RootComponents<T>()
        where T : class =>
        [
            .. Entries
                .Where(entry => !entry.IsScene)
                .Select(entry => entry.Root)
                .OfType<SceneObject>()
                .SelectMany(root => root.GetAll<T>()),
        ];

    private static T Again<T>(Origin origin, Origin first, EngineObject? thing)
        where T : EngineObject
    {
        // The same file and line means the same declaration reached again, such as a property read
        // twice, and yields the thing made the first time. Another place with the same key is a
        // clash.
        if ((origin.File, origin.Line) != (first.File, first.Line))
            throw new InvalidOperationException(
                $"{origin.Key} is declared twice, at {first.File}:{first.Line} and {origin.File}:{origin.Line}: give one another name."
            );
        return thing != null
            ? (T)thing
            : throw new InvalidOperationException($"{origin.Key} needs itself to be made: set that link in Finally.");
    }

    private static IEnumerable<PropertyInfo> Properties(Type type) =>
        type.GetProperties(MethodCode.Declared & ~BindingFlags.Instance)
            .Where(property =>
                property.PropertyType.IsAssignableTo(typeof(EngineObject))
                || property.PropertyType.IsAssignableTo(typeof(IEnumerable<EngineObject>))
            );

    private void RunDeclarations(Type type)
    {
        foreach (var property in Properties(type))
        {
            // The attribute on a property takes precedence over the one on its class.
            var remote = property.GetCustomAttribute<RemoteAttribute>() ?? type.GetCustomAttribute<RemoteAttribute>();
            var value = Call(property.GetMethod!);
            // A property may hold one thing or a sequence of them. Null items, scenes and things
            // whose root has no entry are passed over.
            foreach (var thing in value as IEnumerable<EngineObject?> ?? [value as EngineObject])
                if (remote != null && thing != null && Find(Entry.RootOf(thing)) is { IsScene: false } entry)
                    SendToBundle(entry.Root, remote.Bundle);
        }

        foreach (
            var method in type.GetMethods(MethodCode.Declared)
                .Where(method => method.IsDefined(typeof(DeclaresAttribute)))
        )
            Call(method);
    }

    /// <summary>
    /// There is no instance and there are no arguments, so the method must be static and without
    /// parameters. Its exceptions arrive as thrown, not inside a TargetInvocationException.
    /// </summary>
    private static object? Call(MethodInfo method) =>
        method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, null, null);

    /// <summary>Pieces arrive in whatever order their properties happen to be read.</summary>
    private void SortPieces()
    {
        // Moving each child to the end in sorted order leaves them all sorted; ToList is needed
        // because the moves change Children. A child that is no piece counts as order 0, so
        // children with orders 2, none and 1 end up as none, 1, 2.
        foreach (var parent in pieces.Keys.Select(piece => piece.Parent).OfType<SceneObject>().Distinct())
        foreach (
            var child in parent
                .Children.OrderBy(child => PlaceOf(child).Order)
                .ThenBy(child => PlaceOf(child).Key, StringComparer.Ordinal)
                .ToList()
        )
            child.MoveToLastSibling();

        (int Order, string Key) PlaceOf(SceneObject child) => pieces.GetValueOrDefault(child, (0, ""));
    }
}
