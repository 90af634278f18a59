namespace Gauntlore.Server.Sessions;

/// <summary>
/// Raised while a player's profile record is put together. It starts with the fields of <see cref="Profile"/>; each
/// feature sets the members that it keeps elsewhere or works out.
/// </summary>
public sealed class ProfileRequested
{
    private readonly Dictionary<string, object?> members = [];

    public object? this[string name]
    {
        set => members[name] = value;
    }

    /// <summary>The whole record of the call's player.</summary>
    [Get("v1/player/get")]
    public static IReadOnlyDictionary<string, object?> RecordOf(Call call)
    {
        var record = call.Raise(new ProfileRequested());
        // Listeners bring the stored fields up to date, so these are read last.
        foreach (var (name, value) in JsonSerializer.SerializeToNode(call.Profile, GameJson.Options)!.AsObject())
            record.members.TryAdd(name, value);
        return record.members;
    }
}
