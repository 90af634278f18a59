namespace Gauntlore.Client.Foundation;

/// <summary>On a record's field that the mapper leaves alone: the component's own hooks fill and read it, or nothing does.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class UnmappedAttribute : Attribute;
