using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Gauntlore.Engine;

/// <summary>
/// Anything that can be destroyed. Once it is, it equals <c>null</c>, but keeps its identity and its plain fields.
/// </summary>
public abstract class EngineObject
{
    public abstract string Name { get; set; }
    public bool IsDestroyed { get; internal set; }

    public static bool operator ==(EngineObject? a, EngineObject? b) =>
        ReferenceEquals(a, b)
        || (ReferenceEquals(a, null) ? b!.IsDestroyed : ReferenceEquals(b, null) && a.IsDestroyed);

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    /// <summary>The null test for an engine object held as an interface, a type parameter or <c>object</c>.</summary>
    public static bool Exists([NotNullWhen(true)] object? value) =>
        value is EngineObject engineObject ? !engineObject.IsDestroyed : value is not null;

    public sealed override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public sealed override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    public override string ToString() => $"{Name} ({GetType().Name})";
}
