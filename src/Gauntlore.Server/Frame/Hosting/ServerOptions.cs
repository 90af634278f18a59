using System.Reflection;

namespace Gauntlore.Server;

public sealed record ServerOptions
{
    /// <summary>Holds the database, the signing key, uploaded error logs and, optionally, "patches.json".</summary>
    public required string DataDirectory { get; init; }

    /// <summary>What the bake wrote: "config.json" and the folder "bundles".</summary>
    public string ContentDirectory { get; init; } =
        BakedContent.Find() ?? Path.Combine(AppContext.BaseDirectory, BakedContent.FolderName);

    /// <summary>The loopback port; 0 takes any free one.</summary>
    public int Port { get; init; }

    /// <summary>Allows the admin commands.</summary>
    public bool Development { get; init; }

    /// <summary>
    /// The environment that this server's clients start in, by the name their connection settings give it: the rules
    /// that the client eases off production are eased here alike.
    /// </summary>
    public string Environment { get; init; } = ConnectionSettings.Production;

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>The source of the game's chance. Keys never come from it.</summary>
    public Random Random { get; init; } = new();

    /// <summary>
    /// Where new records' ids come from, when given: a test that seeds it gets the same ids again, so that what is
    /// ordered or seeded by an id plays the same. Without it, ids are fresh GUIDs.
    /// </summary>
    public Random? Ids { get; init; }

    /// <summary>How long a session lasts after its log-in or latest renewal.</summary>
    public TimeSpan SessionLifetime { get; init; } = TimeSpan.FromHours(1);

    /// <summary>New accounts start with the tutorial done, for tests and tools that are about the rest of the game.</summary>
    public bool NewPlayersPastTutorial { get; init; }

    public ServerSwitches Switches { get; init; } = new();

    /// <summary>Bytes that the saved game may grow to, for a disk that it shares; beyond it, writes fail as on a full disk.</summary>
    public long? DatabaseSizeLimit { get; init; }

    /// <summary>Searched for routes, commands and listeners besides the server's own assembly.</summary>
    public Assembly? ExtraHandlers { get; init; }

    /// <summary>Config records by id, besides the baked ones.</summary>
    public Dictionary<string, JsonElement> ExtraRecords { get; init; } = [];

    /// <summary>
    /// Called with the player's id as a transaction that writes is about to wait for its turn: a test holds one here
    /// to see that what the player's other requests do meanwhile cannot be paid for twice.
    /// </summary>
    public Action<string>? BeforeTransaction { get; init; }

    /// <summary>Hears of faults of the server's own.</summary>
    public Action<string> LogError { get; init; } = Console.Error.WriteLine;

    /// <summary>Hears why a request or packet was refused.</summary>
    public Action<string> LogRefusal { get; init; } = Console.Error.WriteLine;
}
