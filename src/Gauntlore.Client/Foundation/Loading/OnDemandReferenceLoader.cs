using System.Collections;

namespace Gauntlore.Client.Foundation;

/// <summary>Loads a batch of references together. It never releases them: that is for whoever needed them.</summary>
public sealed class OnDemandReferenceLoader
{
    public sealed class LoadingItem(IOnDemandReference reference, Action? onLoaded)
    {
        public readonly IOnDemandReference reference = reference;
        public readonly Action? onLoaded = onLoaded;

        public void Load(Component? owner = null)
        {
            owner = owner != null ? owner : SessionLink.Current?.Keeper!;
            owner.StartRoutine(reference.Load(owner));
        }

        /// <returns>False only when the load has ended without the asset.</returns>
        public bool Update() => !reference.Finished || reference.IsLoaded;
    }

    private readonly List<LoadingItem> loadingItems = [];
    private readonly HashSet<LoadingItem> loadedItems = [];

    public bool HasLoaded => LoadedCount == loadingItems.Count;
    public int LoadedCount => loadedItems.Count;

    /// <summary>An empty reference has nothing to wait for, and is left out.</summary>
    public void AddReference(IOnDemandReference reference, Action? onLoaded = null)
    {
        if (!reference.IsNull)
            loadingItems.Add(new(reference, onLoaded));
    }

    /// <summary>Without an owner the loads run on the session, so that they survive the screen that asked.</summary>
    public void Load(Component? owner = null)
    {
        loadedItems.Clear();
        foreach (var item in loadingItems)
            item.Load(owner);
    }

    /// <returns>False when the batch has failed.</returns>
    public bool Update()
    {
        foreach (var item in loadingItems.Except(loadedItems).ToList())
        {
            if (!item.Update())
                return false;
            if (item.reference.Finished && loadedItems.Add(item))
                item.onLoaded?.Invoke();
        }

        Log.Info($"[OnDemandReference] Loading OnDemandReferences: {LoadedCount}/{loadingItems.Count}");
        return true;
    }

    /// <summary>
    /// A routine that starts the loads and waits for them. A failure is reported to the session and ends it, so
    /// the caller goes on only if <see cref="HasLoaded"/>.
    /// </summary>
    public IEnumerator LoadAndWait(Component? owner = null)
    {
        Load(owner);
        while (!HasLoaded)
        {
            if (!Update())
            {
                SessionLink.TellDownloadFailed();
                yield break;
            }
            yield return Wait.EndOfFrame;
        }
    }
}
