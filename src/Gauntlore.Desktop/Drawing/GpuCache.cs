namespace Gauntlore.Desktop;

/// <summary>The graphics card's copies of assets. A copy that has not been drawn for a while is freed.</summary>
internal sealed class GpuCache<TAsset, TCopy>(int framesToKeep, Func<TAsset, TCopy> make) : IDisposable
    where TAsset : Asset
    where TCopy : IDisposable
{
    private readonly Dictionary<TAsset, (TCopy Copy, int LastUsed)> copies = [];
    private int frame;

    public TCopy this[TAsset asset]
    {
        get
        {
            var copy = copies.TryGetValue(asset, out var known) ? known.Copy : make(asset);
            copies[asset] = (copy, frame);
            return copy;
        }
    }

    public void EndFrame()
    {
        frame++;
        foreach (var (asset, (copy, lastUsed)) in copies)
        {
            if (frame - lastUsed <= framesToKeep)
                continue;
            copy.Dispose();
            copies.Remove(asset);
        }
    }

    public void Dispose()
    {
        foreach (var (copy, _) in copies.Values)
            copy.Dispose();
        copies.Clear();
    }
}
