/*
 * Makes references that carry a declared thing's key and GUID instead of the thing itself, with
 * one overload for each kind of record.
 */
using Gauntlore.Content.Baking;

namespace Gauntlore.Content.Kit;

// Each call makes a record of its own, with its own count of holds.
public static partial class Declare
{
    public static OnDemandSprite OnDemand(Sprite sprite) => Refer<OnDemandSprite>(sprite);

    public static OnDemandAudioClip OnDemand(SoundClip clip) => Refer<OnDemandAudioClip>(clip);

    public static OnDemandMaterial OnDemand(Material material) => Refer<OnDemandMaterial>(material);

    public static OnDemandTextFont OnDemand(Font font) => Refer<OnDemandTextFont>(font);

    public static OnDemandGameObject OnDemand(SceneObject template) => Refer<OnDemandGameObject>(template);

    public static OnDemandGameObject OnDemand(Component template) => OnDemand(template.Object);

    /// <summary>
    /// The overload is chosen by the static type: a card held in a variable of type Component gets
    /// a plain object reference, without the config id.
    /// </summary>
    public static OnDemandCard OnDemand(Card card) => Refer<OnDemandCard, Card>(card);

    public static OnDemandConfigResource OnDemandConfig<T>(T resource)
        where T : Component, IConfigResource => Refer<OnDemandConfigResource, T>(resource);

    private static TRecord Refer<TRecord>(EngineObject target)
        where TRecord : OnDemandReference, new()
    {
        // The GUID is derived from the key, so separate records for one target still agree.
        var key = Workshop.Current.EntryOf(target).Key;
        return new TRecord { name = key, guid = StableIds.GuidOf(key) };
    }

    private static TRecord Refer<TRecord, T>(T resource)
        where TRecord : OnDemandConfigResource, new()
        where T : Component, IConfigResource
    {
        var record = Refer<TRecord>(resource.Object);
        // The name and GUID must be set first, as they are passed on here. GetType records the
        // actual class, which may derive from T.
        record.Initialise(record.name, "", record.guid, IdOf(resource), resource.GetType());
        return record;
    }
}
