/*
 * Keeps a config component's id and type name beside its bundle address, so both can be read
 * before anything is loaded. The Initialise overloads all end in the one taking strings, and
 * GetConfig writes the same five fields back out as a plain record. Loading and hold counting are
 * inherited.
 */
namespace Gauntlore.Client.Foundation;

/// <summary>A config component that waits in a bundle, known by id and type before it is loaded.</summary>
public class OnDemandConfigResource : OnDemandReference<SceneObject, SceneObject>
{
    public sealed class OnDemandConfigResourceConfig
    {
        public string name = "";
        public string assetBundleName = "";
        public string resourceType = "";
        public string id = "";
        public string guid = "";
    }

    public string id = "";
    public string resourceType = "";

    public string Id => id;

    /// <summary>Null when the name stands for none of the game's types.</summary>
    public Type? Type => GameTypes.Named(resourceType);

    public override SceneObject? Reference
    {
        set
        {
            // Null passes, so a link can be cleared; a refused object leaves the earlier link and
            // loaded asset untouched.
            if (value != null && !value.Has<IConfigResource>())
                Log.Error(
                    "[OnDemandConfigResource] Trying to reference something that's not a config resource - aborting"
                );
            else
                base.Reference = value;
        }
    }

    public void Initialise(OnDemandConfigResourceConfig record) =>
        Initialise(record.name, record.assetBundleName, record.guid, record.id, record.resourceType);

    /// <summary>
    /// The assembly-qualified name "A.B, Game, ..." still resolves, since GameTypes.Named cuts it
    /// at the first comma.
    /// </summary>
    public void Initialise(string newName, string bundle, string newGuid, string newId, Type newType) =>
        Initialise(newName, bundle, newGuid, newId, newType.AssemblyQualifiedName!);

    /// <summary>
    /// Call this before loading: Unload releases whichever bundle assetBundleName names by then.
    /// </summary>
    public void Initialise(string newName, string bundle, string newGuid, string newId, string newType) =>
        (name, assetBundleName, guid, id, resourceType) = (newName, bundle, newGuid, newId, newType);

    public OnDemandConfigResourceConfig GetConfig() =>
        new()
        {
            name = name,
            assetBundleName = assetBundleName,
            resourceType = resourceType,
            id = id,
            guid = guid,
        };
}
