namespace Gauntlore.Server;

internal static class JsonObjectExtensions
{
    /// <summary>The member's text, or null when it is missing or anything but well-formed text.</summary>
    public static string? TextOf(this JsonObject members, string name)
    {
        try
        {
            return members[name] is JsonValue value && value.TryGetValue(out string? text) ? text : null;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }
}
