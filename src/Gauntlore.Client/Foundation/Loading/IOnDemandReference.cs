using System.Collections;

namespace Gauntlore.Client.Foundation;

/// <summary>Names an asset in a bundle, and keeps it loaded for as long as anybody holds it.</summary>
public interface IOnDemandReference
{
    bool IsLoaded { get; }

    /// <summary>It names no asset.</summary>
    bool IsNull { get; }

    string GUID { get; }

    /// <summary>The latest load has ended, with the asset or without.</summary>
    bool Finished { get; }

    /// <summary>A routine that takes a hold and loads the asset. It does nothing until it is run.</summary>
    IEnumerator Load(Component? parent = null);

    /// <summary>Gives back one hold; with the last, the bundle is unloaded.</summary>
    void Unload(bool destroy);
}
