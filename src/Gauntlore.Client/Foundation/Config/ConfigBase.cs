/*
 * Gives records their type name and turns links to config resources into ids and back. Save writes
 * an empty id for a missing resource, and Load reads an empty id as null without logging.
 */
namespace Gauntlore.Client.Foundation;

/// <summary>Base of every config record. Field names are the JSON keys, and so the paths that patches address.</summary>
public abstract class ConfigBase
{
    public string configType;

    /// <summary>
    /// This is the runtime type's name, so a Cure record holds CureConfig.
    /// </summary>
    protected ConfigBase() => configType = GetType().Name;

    public static string Save(IConfigResource? resource) => EngineObject.Exists(resource) ? resource.Id : "";

    public static List<string> Save(IEnumerable<object?> resources) =>
        [.. resources.OfType<IConfigResource>().Where(EngineObject.Exists).Select(resource => resource.Id)];

    public static T? Load<T>(string? id)
        where T : class => (T?)Load(typeof(T), id);

    /// <summary>
    /// Ids that find nothing are dropped without an error, so the result can be shorter than the
    /// input.
    /// </summary>
    public static List<T> Load<T>(IEnumerable<string> ids)
        where T : class => [.. ids.Select(ConfigResourceManager.Instance.GetResource<T>).OfType<T>()];

    internal static object? Load(Type type, string? id)
    {
        if (id == "")
            return null;

        var found = ConfigResourceManager.Instance.GetResource(type, id);
        if (found == null)
            Log.Error($"Couldn't find object of type {type.FullName} with id {id}");
        return found;
    }
}
