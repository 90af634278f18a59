namespace Gauntlore.Server;

/// <summary>
/// Left for a player whose record was put back to its last good version, until they log in again. The reply that
/// told them may have been lost on its way, and every request until then is answered as that one was.
/// </summary>
internal sealed class RestoredNotice
{
    /// <summary>The profile was started anew rather than put back.</summary>
    public bool renewed;

    public static RecordKey Of(string owner) => new(nameof(RestoredNotice), owner, "");

    public static string Json(bool renewed) =>
        JsonSerializer.Serialize(new RestoredNotice { renewed = renewed }, GameJson.Options);
}
