namespace Gauntlore.Server;

/// <summary>A stored record that does not read as its class, or one that must be there and is not.</summary>
internal sealed class DamagedRecordException(RecordKey at, string? json, Type type)
    : Exception(json == null ? $"{at} is missing." : $"{at} does not read as a {type.Name}.")
{
    public RecordKey At { get; } = at;

    /// <summary>What is stored, or null when nothing is.</summary>
    public string? Json { get; } = json;

    public Type Type { get; } = type;
}
