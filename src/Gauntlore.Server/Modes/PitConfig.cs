namespace Gauntlore.Server.Modes;

/// <summary>The Pit as the content sets it: the fame gate, its keys, points and rests.</summary>
public sealed class PitConfig
{
    public int fameLevelRequired;
    public string dungeon = "";
    public BasedCurve staminaLevels = new();
    public int staminaPointRefillTime;
    public BasedCurve staminaCost = new();
    public List<int> winPoints = [];
    public List<int> lossPoints = [];
    public BasedCurve winStreakBonus = new();
    public int winStreakTime;
    public int archetypeCooldownTime;
}

/// <summary>A tournament: its first window, its track and its rank tiers.</summary>
public sealed class PitEventConfig
{
    public long start;
    public long end;
    public string eventName = "";
    public List<string> milestones = [];
    public string? rankedRewards;
}

public sealed class PitRankedRewardsConfig
{
    public List<string> rankedRewards = [];
}

public sealed class RankedRewardConfig
{
    public int score;
    public string title = "";
    public int tierSize;
}
