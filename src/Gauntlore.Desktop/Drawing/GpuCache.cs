namespace Gauntlore.Desktop;

/// <summary>
/// The graphics card's copies of assets. A copy is freed when it has not been drawn for a while (as long as
/// <paramref name="framesToKeep"/> says for its asset), when its asset is destroyed with its bundle, and when the world
/// that drew it ends.
/// </summary>
internal sealed class GpuCache<TAsset, TCopy>(Func<TAsset, int> framesToKeep, Func<TAsset, TCopy> make) : IDisposable
    where TAsset : Asset
    where TCopy : IDisposable
{
    private readonly Dictionary<TAsset, (TCopy Copy, int LastUsed, World? Owner)> copies = [];
    private int frame;

    public GpuCache(int framesToKeep, Func<TAsset, TCopy> make)
        : this(_ => framesToKeep, make) { }

    /// <summary>How many copies the graphics card holds now.</summary>
    public int Count => copies.Count;

    public TCopy this[TAsset asset]
    {
        get
        {
            var (copy, owner) = copies.TryGetValue(asset, out var known)
                ? (known.Copy, known.Owner)
                : (make(asset), World.CurrentOrNone);
            copies[asset] = (copy, frame, owner);
            return copy;
        }
    }

    /// <summary>Frees the copy of the asset at once, if there is one.</summary>
    public void Release(TAsset asset)
    {
        if (copies.Remove(asset, out var known))
            known.Copy.Dispose();
    }

    public void EndFrame()
    {
        frame++;
        foreach (var (asset, (copy, lastUsed, owner)) in copies)
        {
            // A world's pictures are its own, so none of them is drawn again once it has ended.
            if (frame - lastUsed <= framesToKeep(asset) && !asset.IsDestroyed && owner is not { IsDisposed: true })
                continue;
            copy.Dispose();
            copies.Remove(asset);
        }
    }

    public void Dispose()
    {
        foreach (var (copy, _, _) in copies.Values)
            copy.Dispose();
        copies.Clear();
    }
}
