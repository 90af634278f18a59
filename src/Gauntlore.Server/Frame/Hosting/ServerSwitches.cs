using System.Collections.Concurrent;

namespace Gauntlore.Server;

/// <summary>The operator's switches. They can be thrown while the server runs.</summary>
public sealed class ServerSwitches
{
    private readonly ConcurrentDictionary<string, bool> banned = [];

    public bool Maintenance { get; set; }

    /// <summary>Clients older than this are told to upgrade.</summary>
    public Version MinimumVersion { get; set; } = new(1, 0);

    /// <summary>The client version that is sent to the Submission environment.</summary>
    public string SubmissionVersion { get; set; } = "none";

    public void Ban(string playerId) => banned[playerId] = true;

    public void Unban(string playerId) => banned.TryRemove(playerId, out _);

    public bool IsBanned(string playerId) => banned.ContainsKey(playerId);
}
