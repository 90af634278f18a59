namespace Gauntlore.Client.Foundation;

/// <summary>On a record's field: how it differs from a plain copy of the component's member of the same name.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class MapAttribute(string? member = null) : Attribute
{
    /// <summary>The component's field or property, when it is named otherwise.</summary>
    public string? Member { get; } = member;

    /// <summary>The key is written but never read back, so a patch cannot change it.</summary>
    public bool ExportOnly { get; init; }

    /// <summary>For a member that holds scene objects: the config component on them whose id stands for the object.</summary>
    public Type? Of { get; init; }

    /// <summary>The error logged, with the id appended, when an id names nothing; empty for silence.</summary>
    public string? Missing { get; init; }
}
