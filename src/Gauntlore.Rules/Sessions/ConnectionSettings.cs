using System.Text.Json;

namespace Gauntlore.Rules;

/// <summary>Where the client finds its servers. Every address is a whole URL; base addresses end in "/".</summary>
public sealed class ConnectionSettings
{
    public const string FileName = "connection.json";
    public const string GameVersion = "1.17.0";
    public const string Production = "Production";

    private static readonly string[] HostedEnvironments = ["Staging", "Release", "Submission", Production];
    private static readonly string[] Environments = ["Local", .. HostedEnvironments];

    public string SigningKey { get; set; } = "";

    /// <summary>The name of the environment to start in. Only "Local" leaves reply signatures unchecked.</summary>
    public string Environment { get; set; } = Production;

    /// <summary>A developer's own machine, for the Local environment.</summary>
    public string? LocalServerIP { get; set; }

    /// <summary>The game server's base address in each hosted environment.</summary>
    public Dictionary<string, string> Game { get; set; } = [];

    /// <summary>The chat server's base address in each hosted environment.</summary>
    public Dictionary<string, string> Chat { get; set; } = [];

    public string Media { get; set; } = "";
    public string SubmissionCheck { get; set; } = "";

    /// <summary>The game's page in a store, opened for an upgrade or a rating. Empty when it has none.</summary>
    public string StoreLink { get; set; } = "";

    /// <summary>Points every environment at one server.</summary>
    public static ConnectionSettings ForServer(Uri address, string signingKey)
    {
        var socket = new UriBuilder(address) { Scheme = address.Scheme == Uri.UriSchemeHttps ? "wss" : "ws" }.Uri;
        return new ConnectionSettings
        {
            SigningKey = signingKey,
            Game = HostedEnvironments.ToDictionary(name => name, _ => address.AbsoluteUri),
            Chat = HostedEnvironments.ToDictionary(name => name, _ => socket.AbsoluteUri),
            Media = address.AbsoluteUri + "media/",
            SubmissionCheck = address.AbsoluteUri,
        };
    }

    /// <summary>
    /// These settings with the members of the data folder's "connection.json", if it has one, on top. The file is
    /// written by hand, so its names and its environment are read without regard to case.
    /// </summary>
    public ConnectionSettings WithOverridesFrom(string dataDirectory)
    {
        var path = Path.Combine(dataDirectory, FileName);
        if (!File.Exists(path))
            return this;

        var merged = JsonSerializer.SerializeToNode(this)!.AsObject();
        var overrides = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(path)) ?? [];
        foreach (var (name, value) in overrides)
        {
            var setting =
                merged.Select(member => member.Key).FirstOrDefault(key => Same(key, name))
                ?? throw new JsonException($"{FileName} has no setting called \"{name}\".");
            merged[setting] = JsonSerializer.SerializeToNode(value);
        }

        var settings = merged.Deserialize<ConnectionSettings>()!;
        settings.Environment =
            KnownEnvironment(settings.Environment)
            ?? throw new JsonException(
                $"its environment \"{settings.Environment}\" is none of {string.Join(", ", Environments)}."
            );
        return settings;
    }

    /// <summary>The environment of that name, in its own casing; null for none.</summary>
    public static string? KnownEnvironment(string name) => Environments.FirstOrDefault(known => Same(known, name));

    private static bool Same(string name, string other) =>
        string.Equals(name, other, StringComparison.OrdinalIgnoreCase);
}
