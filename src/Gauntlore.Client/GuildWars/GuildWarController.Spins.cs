namespace Gauntlore.Client.GuildWars;

// The reward wheel's spins, which the server counts.
public sealed partial class GuildWarController
{
    public int GetRemainingSpins() => Math.Max(0, PlayerScore?.numSpinsRemaining ?? 0);
}
