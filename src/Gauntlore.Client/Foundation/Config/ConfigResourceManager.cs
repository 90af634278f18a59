/*
 * Looks up components by config id in two separate lists. The components in resources are found
 * through an index that Find extends as the list grows, while onDemandResources is scanned and its
 * entries give a component only through their reference. The on-demand list is also this manager's
 * own config record: it is exported entry by entry, and replaced when a record is first loaded.
 */
namespace Gauntlore.Client.Foundation;

/// <summary>Finds game data by config id: the components that ship with the scenes, and those that wait in bundles.</summary>
public sealed class ConfigResourceManager
    : ConfigSingleton<ConfigResourceManager, ConfigResourceManager.ConfigResourceManagerConfig>
{
    public sealed class ConfigResourceManagerConfig : ConfigBase
    {
        [Map(ExportOnly = true)]
        public string version = "";

        [Unmapped]
        public List<OnDemandConfigResource.OnDemandConfigResourceConfig> onDemandResources = [];
    }

    public string version = "";
    public List<Component> resources = [];
    public List<OnDemandConfigResource> onDemandResources = [];
    public string searchId = "";

    private readonly Dictionary<string, List<Component>> byId = [];
    private int indexed;
    private bool patched;

    public T? GetResource<T>(string? id)
        where T : class => (T?)GetResource(typeof(T), id);

    /// <summary>
    /// An unknown id gives null without a log; only a match of the wrong type is logged as an
    /// error.
    /// </summary>
    public object? GetResource(Type type, string? id)
    {
        var found = Find(id);
        if (found == null || type.IsInstanceOfType(found))
            return found;

        Log.Error($"The resource with id {id} is of not of the type supplied");
        return null;
    }

    /// <summary>
    /// On-demand entries count only while their reference gives a loaded object that has a T; the
    /// others are left out silently.
    /// </summary>
    public List<T> GetResources<T>()
        where T : class =>
        [
            .. resources.Where(resource => resource != null).OfType<T>(),
            .. GetOnDemandResources<T>()
                .Select(resource => resource.GetReference())
                .Select(loaded => loaded != null ? loaded.Get<T>() : null)
                .OfType<T>(),
        ];

    public OnDemandConfigResource? GetOnDemandResource<T>(string? id)
    {
        if (string.IsNullOrEmpty(id))
            return null;

        var found = onDemandResources.Find(resource => resource.Id == id);
        if (found == null)
            Log.Error($"No on demand resource found with id {id}");
        else if (typeof(T).IsAssignableFrom(found.Type))
            return found;
        else
            Log.Error(
                $"The on demand resource with id {id} is of not of the type supplied "
                    + $"(expected: {typeof(T).FullName}, actual: {found.Type?.FullName})"
            );
        return null;
    }

    /// <summary>
    /// An entry whose Type is null is left out, as IsAssignableFrom gives false for null.
    /// </summary>
    public List<OnDemandConfigResource> GetOnDemandResources<T>() =>
        onDemandResources.FindAll(resource => typeof(T).IsAssignableFrom(resource.Type));

    public void FindConfigItem()
    {
        var found = Find(searchId);
        Log.Info(found != null ? $"Found Item: {found.Name}" : "Item not found");
    }

    protected override void OnGetConfig(ConfigResourceManagerConfig record) =>
        record.onDemandResources = onDemandResources.ConvertAll(resource => resource.GetConfig());

    protected override void OnLoadConfig(ConfigResourceManagerConfig record)
    {
        // Later records are ignored, so the entries made by the first load stay the same objects.
        if (patched)
            return;

        onDemandResources = record.onDemandResources.ConvertAll(entry =>
        {
            var resource = new OnDemandConfigResource();
            resource.Initialise(entry);
            return resource;
        });
        // Set last: if an entry throws, the old list and the false flag remain, and
        // ConfigPatchManager can still load the authored record back.
        patched = true;
    }

    // A profile asks for each of its cards among thousands of resources, hence the index.
    private Component? Find(string? id)
    {
        // Reads only what was added since the last lookup: with indexed at 3 and five resources,
        // it reads 3 and 4. The list must therefore grow at its end only, and an id changed after
        // indexing is not noticed.
        for (; indexed < resources.Count; indexed++)
        {
            if (
                resources[indexed] is IConfigResource { Id: not "" } resource
                && !byId.TryAdd(resource.Id, [resources[indexed]])
            )
                byId[resource.Id].Add(resources[indexed]);
        }

        // Components that share an id keep their list order, and the first that is not null wins.
        return id != null && byId.TryGetValue(id, out var matches) ? matches.Find(match => match != null) : null;
    }
}
