namespace Gauntlore.Client.GuildWars;

/// <summary>The reward wheel's spins, which the server allots once an event is over and counts as they are spent.</summary>
public sealed partial class GuildWarController
{
    /// <summary>The war record's count when the pull has one, else the guild standing's; never below 0.</summary>
    public int GetRemainingSpins()
    {
        if (PlayerScore != null)
            return Math.Max(0, PlayerScore.numSpinsRemaining);
        return GetRankInfo() is { } entry ? Math.Max(0, entry.remainingSpins) : 0;
    }

    /// <summary>Counted down on the client as the spin goes out; the standing keeps the count it was read with.</summary>
    public void OnSpinPerformed()
    {
        if (PlayerScore != null)
            PlayerScore.numSpinsRemaining--;
    }

    /// <summary>The server spent nothing: the spin counted down as it went out is the player's again.</summary>
    public void OnSpinRefused()
    {
        if (PlayerScore != null)
            PlayerScore.numSpinsRemaining++;
    }
}
