namespace Gauntlore.Engine;

/// <summary>What a lookup of components by kind may know of the kind once, rather than at every component.</summary>
internal static class ComponentKind<T>
    where T : class
{
    /// <summary>Nothing derives from it, so only its own type is one.</summary>
    public static readonly bool IsSealed = typeof(T).IsSealed;
}
