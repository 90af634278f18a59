namespace Gauntlore.Server.Quests;

/// <summary>What the server reads of a quest: where it stands in the quest line, what it needs and what it holds.</summary>
public sealed class QuestConfig
{
    public const int Achievement = 9;
    public const int DailyQuestEasy = 13;
    public const int DailyQuestHard = 14;

    public int questCategory;
    public int questSubcategory;
    public List<string> prerequisiteQuests = [];
    public List<string> rewards = [];
    public List<string> objectives = [];

    public bool IsDaily => questCategory is DailyQuestEasy or DailyQuestHard;

    /// <summary>Counts towards the chapters.</summary>
    public bool IsChapterQuest => !IsDaily && questCategory != Achievement;
}

/// <summary>What every kind of objective has, and the settings by which the server tells what counts for it.</summary>
public sealed class ObjectiveRecord
{
    public string configType = "";

    /// <summary>The kind's name; a record written without one names its kind by its type.</summary>
    public string kind = "";
    public int quantity;
    public string? carrier;

    public string specificDungeon = "";
    public string craftingMaterial = "";
    public string ability = "";
    public int level;
    public bool specificLevel;
    public int element;

    public string Kind =>
        kind != "" ? kind
        : configType.EndsWith("Config", StringComparison.Ordinal) ? configType[..^6]
        : configType;

    /// <summary>The day's quest of all the others, which needs as many as the day holds besides itself.</summary>
    public bool IsCompleteAll => Kind == "ObjectiveCompleteAllDailyQuests";
}

public sealed class ChapterConfig
{
    public int index;
    public int quests;
}
