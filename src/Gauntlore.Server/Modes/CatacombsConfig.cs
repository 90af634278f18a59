namespace Gauntlore.Server.Modes;

/// <summary>The catacombs as the content sets them: the fame gate, the keys a day and the floors.</summary>
public sealed class CatacombsConfig
{
    public int fameLevelRequired;
    public int dailyAttempts;
    public List<CatacombsLevelConfig> levels = [];
}

public sealed class CatacombsLevelConfig
{
    public List<string> milestoneIds = [];
    public string? failureRewardId;
    public List<string> dungeonIds = [];
    public int fameLevelRequired;
    public int gemCost;
    public int partySize;
}
