namespace Gauntlore.Server.Modes;

/// <summary>A player's Pit: keys, the tournament taken part in and its score, the streak and the heroes' rests.</summary>
public sealed class PitRecord
{
    public bool started;
    public int stamina;

    /// <summary>Whole seconds since 1970 when the next key comes, while keys are missing.</summary>
    public long nextKeyAt;

    public int purchasedStamina;

    /// <summary>The occurrence of the schedule that the player last fought in, or −1.</summary>
    public long occurrence = -1;

    public string? playerEvent;
    public int score;

    /// <summary>Scores of earlier occurrences, so that their rankings stand after the player has moved on.</summary>
    public Dictionary<string, int> pastScores = [];

    /// <summary>The finished occurrence whose tier has been opened to be claimed.</summary>
    public long settled = -1;

    public int winStreak;
    public long winStreakEnd;
    public Dictionary<string, long> cooldownEnds = [];
    public int totalPitBattles;
    public int totalPitWins;

    /// <summary>The heroes of a fight entered and not yet reported; empty when none is open.</summary>
    public List<string> fight = [];

    public long fightOccurrence = -1;

    /// <summary>A bout was left by closing the game, and the player has not been told yet.</summary>
    public bool leftByClosing;

    /// <summary>A quit that overtook its fight's entry: the entry that follows ends at once.</summary>
    public List<string> quitBeforeEntry = [];

    /// <summary>The opponents offered by the last search, by id, with their difficulty.</summary>
    public Dictionary<string, int> offers = [];
}
