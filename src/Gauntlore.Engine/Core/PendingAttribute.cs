namespace Gauntlore.Engine;

/// <summary>Marks a class or member of a feature that is not built yet: it gives neutral answers until it is.</summary>
[AttributeUsage(AttributeTargets.All, Inherited = false)]
public sealed class PendingAttribute : Attribute;
