using System.Collections;

namespace Gauntlore.Client.Foundation;

/// <summary>Where an on-demand asset lies. The bake fills this in.</summary>
public abstract class OnDemandReference
{
    public string guid = "";
    public string name = "";
    public string assetBundleName = "";

    public string GUID => guid;
    public string Name => name;
    public string AssetBundleName => assetBundleName;
    public bool IsNull => string.IsNullOrEmpty(assetBundleName) && string.IsNullOrEmpty(guid);
}

/// <summary>Holds are counted for each record, which all who reach it through the same owner share.</summary>
public class OnDemandReference<TReferenced, TLoaded> : OnDemandReference, IOnDemandReference
    where TReferenced : EngineObject
    where TLoaded : EngineObject
{
    [Authored]
    private TReferenced? reference;

    private TLoaded? loadedReference;
    private int refCount;

    /// <summary>The record's one hold on its bundle, shared by loads that overlap.</summary>
    private AssetOperation<TLoaded>? request;

    public bool IsLoaded => loadedReference != null;
    public bool Finished { get; private set; }

    /// <summary>The direct link that an author sets. Baked content has none, or nothing would be on demand.</summary>
    public virtual TReferenced? Reference
    {
        get => reference;
        set => (reference, loadedReference) = (value, null);
    }

    public TLoaded? GetReference() => loadedReference;

    /// <summary>For a caller that holds the asset already. No hold is counted.</summary>
    public void SetReference(TLoaded? asset) => loadedReference = asset;

    public IEnumerator Load(Component? parent = null)
    {
        Finished = false;
        refCount++;
        if (!IsLoaded)
        {
            var mine = request ??= Bundles.LoadAsset<TLoaded>(assetBundleName, name);
            yield return mine;

            // Everybody let go while it was loading: the hold is gone, and a newer load may be under way.
            if (request != mine)
            {
                Finished |= request == null;
                yield break;
            }

            loadedReference = mine.Asset;
            if (!IsLoaded)
                Unload(true);
        }
        Finished = true;
    }

    public void Unload(bool destroy)
    {
        if (refCount == 0 || --refCount > 0)
            return;

        if (request != null)
            Bundles.Unload(assetBundleName, destroy);
        (request, loadedReference, reference) = (null, null, null);
    }

    /// <summary>Grey when empty, green when complete, red otherwise.</summary>
    public Color GetInspectorColor() =>
        (reference != null, assetBundleName != "", name != "") switch
        {
            (false, false, false) => new(0.3f, 0.3f, 0.3f),
            (true, true, true) => new(0.3f, 0.4f, 0.3f),
            _ => new(0.4f, 0.3f, 0.3f),
        };

    public override string ToString() =>
        reference == null && assetBundleName == "" && name == ""
            ? "None"
            : $"{(reference != null ? reference.Name : "None")} - [{assetBundleName}:{name}]";
}
