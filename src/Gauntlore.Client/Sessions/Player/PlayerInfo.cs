namespace Gauntlore.Client.Sessions;

/// <summary>A player as lists show one: guild members, players to invite.</summary>
public class PlayerInfo
{
    public string playerId = "";
    public string name = "";
    public int fameLevel;
    public int arenaScore;
    public string language = "";
    public int giftPoints;

    /// <summary>The server plays this player itself.</summary>
    public bool computer;

    public PlayerInfo() { }

    /// <summary>The summary of the local player.</summary>
    public PlayerInfo(string playerId, Player player)
    {
        this.playerId = playerId;
        name = player.PlayerName;
        fameLevel = player.FameLevel;
        arenaScore = Pit.HasInstance ? Pit.Instance.Score : 0;
    }
}
