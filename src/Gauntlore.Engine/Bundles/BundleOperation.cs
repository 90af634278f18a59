using System.Collections;

namespace Gauntlore.Engine;

/// <summary>A load that ends in a later frame, one way or the other. A routine waits for it by yielding it.</summary>
public class BundleOperation : IEnumerator
{
    public bool IsDone { get; internal set; }
    public bool Succeeded => IsDone && Error == null;

    /// <summary>Why it failed, for the log.</summary>
    public string? Error { get; internal set; }

    /// <summary>From 0 to 1.</summary>
    public float Progress { get; internal set; }

    object? IEnumerator.Current => null;

    bool IEnumerator.MoveNext() => !IsDone;

    void IEnumerator.Reset() { }
}

public sealed class AssetOperation<T> : BundleOperation
    where T : EngineObject
{
    /// <summary>Null until it has loaded, and if it failed.</summary>
    public T? Asset { get; internal set; }
}
