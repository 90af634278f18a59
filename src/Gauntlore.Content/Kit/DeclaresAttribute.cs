namespace Gauntlore.Content.Kit;

/// <summary>
/// Makes the bake run a static method without parameters, once: to declare things from a table, or to add to another
/// feature's manager or catalogue.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class DeclaresAttribute : Attribute;
