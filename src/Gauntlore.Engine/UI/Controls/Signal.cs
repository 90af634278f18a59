namespace Gauntlore.Engine.UI;

/// <summary>The run-time listeners of a control. They may be changed while they are being called.</summary>
public abstract class SignalBase<TListener>
    where TListener : Delegate
{
    internal TListener[] Snapshot { get; private set; } = [];

    public int Count => Snapshot.Length;

    public void Add(TListener listener) => Snapshot = [.. Snapshot, listener];

    public void Remove(TListener listener) => Snapshot = Array.FindAll(Snapshot, other => !other.Equals(listener));

    public void Clear() => Snapshot = [];

    /// <summary>Makes this the only listener.</summary>
    public void Set(TListener listener) => Snapshot = [listener];
}

public sealed class Signal : SignalBase<Action>
{
    public void Raise() => Raise(Snapshot);

    internal static void Raise(Action[] listeners)
    {
        foreach (var listener in listeners)
            Log.Guard(listener);
    }
}

public sealed class Signal<T> : SignalBase<Action<T>>
{
    public void Raise(T value)
    {
        foreach (var listener in Snapshot)
            Log.Guard(listener, value);
    }
}
