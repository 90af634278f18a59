using System.Runtime.CompilerServices;
using Gauntlore.Content.Baking;

namespace Gauntlore.Content.Kit;

/// <summary>
/// Content is declared as static properties, anywhere in this project; the bake finds them by reflection. Each
/// declaration is built once, however often it is read, so reading a property is how one thing links to another.
/// </summary>
/// <example><code>
/// public static Sprite Coin => Picture(96, 96, canvas => ...);
/// public static Toast Toast => Template(o => o.Add(new Toast { icon = OnDemand(Coin) }));
/// public static ToastNotifier Notifier => Manager&lt;ToastNotifier&gt;(m => m.toast = Toast);
/// public static SceneObject Tavern => Scene("tavern", root => ...);
/// public static SceneObject Sign => Piece(Tavern, o => ...);
/// public static Card Card(string name) => Template&lt;Card&gt;(card => ..., name);
/// </code></example>
/// <remarks>
/// A thing is known as "File.Property", and its GUID and config ids come from that: renaming it orphans what players
/// have saved. One made in a method, or inside another, needs a <c>name</c> of its own. Links may form cycles.
/// In a test or tool the same properties give the baked thing, loaded into the current world.
/// </remarks>
public static partial class Declare
{
    public static SceneObject Template(
        Action<SceneObject> build,
        string? name = null,
        [CallerMemberName] string member = "",
        [CallerFilePath] string file = "",
        [CallerLineNumber] int line = 0
    ) => Node(new(name, member, file, line), null, 0, build);

    /// <summary>A template with a <typeparamref name="T"/> on its root, which exists before it is filled in.</summary>
    public static T Template<T>(
        Action<T> fill,
        string? name = null,
        [CallerMemberName] string member = "",
        [CallerFilePath] string file = "",
        [CallerLineNumber] int line = 0
    )
        where T : Component => Node(new(name, member, file, line), null, 0, fill);

    /// <summary>A template whose builder adds the <typeparamref name="T"/> itself.</summary>
    public static T Template<T>(
        Func<SceneObject, T> build,
        string? name = null,
        [CallerMemberName] string member = "",
        [CallerFilePath] string file = "",
        [CallerLineNumber] int line = 0
    )
        where T : Component => Node(new(name, member, file, line), null, 0, build);

    /// <summary>A template of particles, lights or sounds that destroys itself once it has played.</summary>
    public static SceneObject Effect(
        Action<SceneObject> build,
        string? name = null,
        [CallerMemberName] string member = "",
        [CallerFilePath] string file = "",
        [CallerLineNumber] int line = 0
    ) => Template(o => o.With(build).Add<ParticleSystemAutoDestroy>(), name, member, file, line).Object;

    /// <summary>A scene, whose roots are the children of the object given.</summary>
    /// <param name="remote">Whether it comes from the media server, in a bundle with its lower-case name.</param>
    public static SceneObject Scene(
        string name,
        Action<SceneObject>? build = null,
        bool remote = false,
        [CallerFilePath] string file = "",
        [CallerLineNumber] int line = 0
    )
    {
        var scene = Once(
            new(name, name, file, line) { Key = BundleEntry.KeyOfScene(name) },
            () => SceneObject.Template(name),
            build
        );
        return remote ? InBundle(name.ToLowerInvariant(), scene) : scene;
    }

    /// <summary>A child of an object in somebody else's scene or template.</summary>
    /// <param name="order">Its place among its siblings; the parent's own children count as 0 and come first.</param>
    public static SceneObject Piece(
        SceneObject parent,
        Action<SceneObject> build,
        int order = 0,
        string? name = null,
        [CallerMemberName] string member = "",
        [CallerFilePath] string file = "",
        [CallerLineNumber] int line = 0
    ) => Node(new(name, member, file, line), parent, order, build);

    public static T Piece<T>(
        SceneObject parent,
        Action<T> fill,
        int order = 0,
        string? name = null,
        [CallerMemberName] string member = "",
        [CallerFilePath] string file = "",
        [CallerLineNumber] int line = 0
    )
        where T : Component => Node(new(name, member, file, line), parent, order, fill);

    public static T Piece<T>(
        SceneObject parent,
        Func<SceneObject, T> build,
        int order = 0,
        string? name = null,
        [CallerMemberName] string member = "",
        [CallerFilePath] string file = "",
        [CallerLineNumber] int line = 0
    )
        where T : Component => Node(new(name, member, file, line), parent, order, build);

    /// <summary>A root of the first scene. Managers wake by <paramref name="order"/>, the lowest first.</summary>
    public static T Manager<T>(
        Action<T>? fill = null,
        int order = 0,
        [CallerMemberName] string member = "",
        [CallerFilePath] string file = "",
        [CallerLineNumber] int line = 0
    )
        where T : Component => Node(new(typeof(T).Name, member, file, line), FirstScene, order, fill);

    public static T Manager<T>(
        Func<SceneObject, T> build,
        int order = 0,
        [CallerMemberName] string member = "",
        [CallerFilePath] string file = "",
        [CallerLineNumber] int line = 0
    )
        where T : Component => Node(new(typeof(T).Name, member, file, line), FirstScene, order, build);

    /// <summary>The scene that the game starts in, and that holds the managers.</summary>
    public static SceneObject FirstScene => Scene(Bundles.FirstScene);

    /// <summary>An asset that several things use. One that is used once can simply be made where it is needed.</summary>
    public static T Shared<T>(
        Func<T> make,
        string? name = null,
        [CallerMemberName] string member = "",
        [CallerFilePath] string file = "",
        [CallerLineNumber] int line = 0
    )
        where T : Asset => Once(new(name, member, file, line), make);

    /// <summary>Copies a template to be a child of <paramref name="parent"/>. The copy gets config ids of its own.</summary>
    public static SceneObject Embed(SceneObject template, SceneObject parent) =>
        template.Clone(parent, copy => copy.Name = template.Name);

    public static T Embed<T>(T template, SceneObject parent)
        where T : Component => template.Clone(parent, copy => copy.Name = template.Name);

    /// <summary>Runs once everything is declared: the time to fill a catalogue from <see cref="All{T}"/>.</summary>
    public static void Finally(Action step) => Workshop.Current.LastSteps.Enqueue(step);

    /// <summary>The <typeparamref name="T"/> of every template with one on its root, from all features, as declared.</summary>
    public static List<T> All<T>()
        where T : class => Workshop.Current.RootComponents<T>();

    /// <summary>The config id of a component, for a field that holds an id rather than a link.</summary>
    public static string IdOf(IConfigResource resource) => Workshop.CurrentOrNone?.Ids.Fix(resource) ?? resource.Id;

    /// <summary>
    /// A link to a template that the game builds when it first follows it, rather than with what holds the link: for a
    /// screen that a manager of the first scene opens. Outside the bake, where the template was read back from the
    /// bundles already, the link holds it as it is.
    /// </summary>
    public static LazyTemplate<T> Lazily<T>(T template)
        where T : EngineObject =>
        Workshop.CurrentOrNone is { } workshop ? new(workshop.EntryOf(template).Key) : LazyTemplate<T>.To(template);

    /// <summary>What <see cref="RemoteAttribute"/> does, for one thing.</summary>
    public static T InBundle<T>(string bundle, T declared)
        where T : EngineObject
    {
        Workshop.CurrentOrNone?.SendToBundle(declared, bundle);
        return declared;
    }

    private static T Once<T>(Origin origin, Func<T> make, Action<T>? fill = null)
        where T : EngineObject
    {
        if (Workshop.CurrentOrNone is { } workshop)
            return workshop.Once(origin, make, fill);

        return Bundles.Find<T>(origin.Key) is var baked && baked != null
            ? baked
            : throw new InvalidOperationException($"{origin.Key} is not an entry of any bundle that is open.");
    }

    private static SceneObject Node(Origin origin, SceneObject? parent, int order, Action<SceneObject> build) =>
        Once(
            origin,
            () => parent == null ? SceneObject.Template(origin.Name) : Workshop.Current.AddPiece(origin, parent, order),
            build
        );

    private static T Node<T>(Origin origin, SceneObject? parent, int order, Action<T>? fill)
        where T : Component => Node(origin, parent, order, Create<T>(fill));

    private static Func<SceneObject, T> Create<T>(Action<T>? fill)
        where T : Component =>
        node =>
        {
            var component = node.Add((T)FieldModel.Of(typeof(T)).Create());
            fill?.Invoke(component);
            return component;
        };

    private static T Node<T>(Origin origin, SceneObject? parent, int order, Func<SceneObject, T> build)
        where T : Component =>
        Node(
                origin,
                parent,
                order,
                node =>
                {
                    build(node);
                }
            )
            .GetInChildren<T>(includeInactive: true)
            is var found
        && found != null
            ? found
            : throw new InvalidOperationException(
                $"{origin.Key} is needed before its {typeof(T).Name} is added: add that first, or set the link in Finally."
            );
}
