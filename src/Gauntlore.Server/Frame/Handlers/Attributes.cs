namespace Gauntlore.Server;

// Handlers are static methods anywhere in this assembly, found by these attributes. The first parameter is the Call.
// The others are filled by name from the request, and must be present unless they are nullable or have a default.
// What a handler returns is written as JSON: the reply of a route, the "resp" of a command.

/// <summary>A command of a packet.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class CommandAttribute(string name) : Attribute
{
    public string Name { get; } = name;

    /// <summary>Refused unless the server was started for development.</summary>
    public bool Admin { get; init; }
}

/// <summary>A path, without its leading "/". Arguments come from the query, the form or the members of a JSON body.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public abstract class RouteAttribute(string method, string path, Access access) : Attribute
{
    public string Method { get; } = method;
    public string Path { get; } = path;
    public Access Access { get; } = access;

    /// <summary>A GET reads and changes nothing, unless it is marked as one that writes.</summary>
    public bool Writes { get; init; } = method != "GET";
}

public sealed class GetAttribute(string path, Access access = Access.Session) : RouteAttribute("GET", path, access);

public sealed class PostAttribute(string path, Access access = Access.Session) : RouteAttribute("POST", path, access);

/// <summary>Hears every <see cref="Call.Raise"/> of the type of its second parameter, lowest order first.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class OnAttribute(int order = 0) : Attribute
{
    public int Order { get; } = order;
}

/// <summary>An argument that holds a negative number anywhere in it is refused, unless it is marked with this.</summary>
[AttributeUsage(AttributeTargets.Parameter)]
public sealed class MayBeNegativeAttribute : Attribute;

/// <summary>
/// Text that a player typed, which others may see: characters that hide, reorder or control what is shown are taken
/// out, and what is longer than <paramref name="maxLength"/> afterwards is refused.
/// </summary>
[AttributeUsage(AttributeTargets.Parameter)]
public sealed class FreeTextAttribute(int maxLength) : Attribute
{
    public int MaxLength { get; } = maxLength;

    internal string Clean(string text, Func<string, Refusal> bad)
    {
        if (!Gauntlore.Server.FreeText.IsWellFormed(text))
            throw bad("is not valid UTF-8");
        var clean = Gauntlore.Server.FreeText.Clean(text);
        return clean.Length <= MaxLength ? clean : throw bad("is too long");
    }
}

/// <summary>Who may use a route. Every request must be signed besides.</summary>
public enum Access
{
    /// <summary>The request names a "player" and carries that player's "sessionKey".</summary>
    Session,

    /// <summary>The request names a "player"; the protocol has no session key on this path.</summary>
    Player,

    /// <summary>The request names no player.</summary>
    Anyone,
}
