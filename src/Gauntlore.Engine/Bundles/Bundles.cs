namespace Gauntlore.Engine;

/// <summary>
/// The current world's baked content. Built-in bundles lie beside the program and are always open; the others come
/// from the media server through a cache. Every download, asset load and scene load holds its bundle until one
/// <see cref="Unload"/>, whether or not it succeeds.
/// </summary>
public static class Bundles
{
    /// <summary>The scene that the game starts in.</summary>
    public const string FirstScene = "first";

    /// <summary>The address, ending in "/", that the names of the manifest and the bundles are appended to.</summary>
    public static string Source
    {
        get => Library.Source;
        set => Library.Source = value;
    }

    public static BundleCache Cache => Library.Cache;
    public static bool HasManifest => Library.HasManifest;

    /// <summary>The bytes of the downloads under way and of those that ended beside them; 0 when there are none.</summary>
    public static long TotalDownloadSize => Library.TotalBytes;

    public static long DownloadedSize => Library.DownloadedBytes;

    /// <summary>While set, this is the total, and the downloaded size keeps counting from one download to the next.</summary>
    public static long? ManualTotalSize
    {
        get => Library.ManualTotal;
        set => Library.ManualTotal = value;
    }

    /// <summary>The count of every bundle that is held.</summary>
    public static Dictionary<string, int> Holds =>
        Library.Open.Where(bundle => bundle.Holds > 0).ToDictionary(bundle => bundle.Name, bundle => bundle.Holds);

    /// <summary>Rises whenever entries are built, so that a host knows when to look at <see cref="BuiltTextures"/> again.</summary>
    public static int BuiltCount => Library.BuiltCount;

    /// <summary>The pictures built so far from the open bundles, which a host may upload before anything draws them.</summary>
    public static IEnumerable<Texture> BuiltTextures() =>
        Library.Open.SelectMany(bundle => bundle.Entries.Values).Select(parts => parts[0]).OfType<Texture>();

    /// <summary>
    /// The renderers of the templates built so far from the open bundles, which a host may draw once, unseen, before
    /// anything shows them.
    /// </summary>
    public static IEnumerable<Renderer> BuiltRenderers() =>
        Library.Open.SelectMany(bundle => bundle.Entries.Values).SelectMany(parts => parts).OfType<Renderer>();

    private static BundleLibrary Library => World.Get<BundleLibrary>();

    /// <param name="entries">
    /// What an earlier world built from these bundles, which this world takes, unless another has it, rather than building
    /// its own; what it builds is added for the next. Only for a world that writes nothing into its templates.
    /// </param>
    /// <exception cref="InvalidDataException">A bundle is damaged, or was baked for other code.</exception>
    public static void OpenBuiltIn(string folder, BuiltEntries? entries = null) => Library.AddBuiltIn(folder, entries);

    /// <summary>The entries handed on that this world took as it opened its bundles; null if it builds its own.</summary>
    public static BuiltEntries? HandedOn => Library.HandedOn;

    /// <summary>
    /// Starts reading and checking the bundles of that folder on other threads, before any world needs them, so that
    /// a host can open its window meanwhile. <see cref="OpenBuiltIn"/> waits for what is under way and says what went
    /// wrong; this says nothing.
    /// </summary>
    public static void ReadAhead(string folder) => BundleLibrary.ReadAhead(folder);

    /// <summary>Reads the media server's bundles straight from their folder, for tools and tests that have no server.</summary>
    public static void UseMediaFolder(string folder) => Library.UseMediaFolder(folder);

    /// <returns>Null when there is nothing to load.</returns>
    public static BundleOperation? LoadManifest() => Library.ReadsMediaFromFolder ? null : Library.LoadManifest();

    public static bool NeedsDownload(string bundle) => Library.NeedsDownload(bundle);

    public static BundleOperation Download(string bundle) =>
        Library.Start(new BundleOperation(), BundleLibrary.Arrival(Library.Hold(bundle)));

    public static AssetOperation<T> LoadAsset<T>(string bundle, string name)
        where T : EngineObject
    {
        var operation = new AssetOperation<T>();
        return Library.Start(operation, Library.AssetLoad(Library.Hold(bundle), name, operation));
    }

    /// <summary>Adds a scene from a bundle to those that are loaded.</summary>
    public static BundleOperation LoadScene(string bundle, string scene) =>
        Library.Start(new BundleOperation(), Library.SceneLoad(Library.Hold(bundle), scene));

    /// <summary>Adds a built-in scene to those that are loaded. It takes no hold.</summary>
    public static BundleOperation LoadScene(string scene) =>
        Library.Start(
            new BundleOperation(),
            Library.SceneLoad(Library.BuiltInWith(BundleEntry.KeyOfScene(scene)), scene)
        );

    /// <summary>Opens a built-in scene at once.</summary>
    public static Scene OpenScene(string scene, bool additive = false) =>
        Scenes.Open(
            scene,
            BuiltIn<SceneObject>(BundleEntry.KeyOfScene(scene)) is var template && template != null
                ? template
                : throw new InvalidOperationException($"There is no scene {scene}."),
            additive
        );

    /// <summary>
    /// Builds a built-in scene's content without opening it, so that opening it later only wakes it. It runs none of
    /// the scene's hooks.
    /// </summary>
    public static void BuildScene(string scene)
    {
        if (BuiltIn<SceneObject>(BundleEntry.KeyOfScene(scene)) == null)
            throw new InvalidOperationException($"There is no scene {scene}.");
    }

    /// <summary>Gives back one hold. With the last, the bundle closes, and so do those that only it needed.</summary>
    /// <param name="destroy">Whether the templates and assets loaded from it are destroyed too.</param>
    public static void Unload(string bundle, bool destroy) => Library.Release(bundle, destroy);

    /// <summary>A built-in template or asset by its name, at once; null if there is none.</summary>
    public static T? BuiltIn<T>(string name)
        where T : EngineObject => Library.BuiltInWith(name) is { } bundle ? Library.Build<T>(bundle, name) : null;

    /// <summary>The keys of all that <see cref="Find{T}"/> can reach.</summary>
    public static List<string> Keys() => [.. AtHand().SelectMany(bundle => bundle.File!.Keys)];

    /// <summary>For tools and tests: an entry of any bundle that is open or lies in the media folder, at once.</summary>
    public static T? Find<T>(string key)
        where T : EngineObject =>
        AtHand().FirstOrDefault(bundle => bundle.File!.KeyOf(key) != null) is { } holder
            ? Library.Build<T>(holder, key)
            : null;

    /// <summary>The open bundles and then, only if the search goes on, those of the media folder, which stay held.</summary>
    private static IEnumerable<OpenBundle> AtHand()
    {
        var open = Library.Open.Where(bundle => bundle.File != null).ToList();
        var inFolder = Library.ReadsMediaFromFolder ? Library.RemoteNames : [];
        return open.Concat(inFolder.Except(open.Select(bundle => bundle.Name)).Select(Library.Hold));
    }
}
