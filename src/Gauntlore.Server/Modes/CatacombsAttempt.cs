namespace Gauntlore.Server.Modes;

/// <summary>An attempt at a floor as client and server pass it: the party, its carried health and the dungeon to play.</summary>
public sealed class CatacombsAttempt
{
    public const int InProgress = 0;
    public const int Won = 1;
    public const int Lost = 2;

    public int level;
    public List<string> archetypes = [];
    public List<int> archetypeHealthValues = [];
    public string dungeon = "";
    public int score;
    public bool gemAttempt;
    public int state;
    public long timeStamp;
}

/// <summary>What the server keeps of one player's catacombs.</summary>
public sealed class CatacombsRecord
{
    public int attemptsLeft;

    /// <summary>The day whose free keys have been given; keys are topped up once a day.</summary>
    public long keysDay = -1;
    public CatacombsAttempt? currentAttempt;
    public Dictionary<string, int> maxScores = [];
    public List<int> completedLevels = [];
    public int totalCatacombsDungeonsEntered;
    public int totalCatacombsDungeonsWon;

    /// <summary>The stamp that a key bought in this packet handed out, for the attempt that it opens.</summary>
    public long boughtStamp;
}
