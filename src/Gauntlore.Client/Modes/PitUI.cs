/*
 * Holds the leaderboard flag, reaches the state machine through Require and defines the shape of a
 * leaderboard page with its entries. GetOpponentElements returns a new empty list on each call.
 */
namespace Gauntlore.Client.Modes;

[Pending]
public sealed class PitUI : Singleton<PitUI>
{
    public bool showLeaderboard;

    public StateMachine SM => Require<StateMachine>();

    public List<Card.ECardElement> GetOpponentElements() => [];

    public sealed class LeaderBoardEntry
    {
        public float score;
        public int rank;
        public int fameLevel;
        public string name = "";
        public string id = "";
        public bool premiumTime;
    }

    public sealed class LeaderboardEntries
    {
        public int totalPlayers;
        public int rootPlayerRank;
        public int rootPlayerScore;
        public List<LeaderBoardEntry> players = [];
    }
}
