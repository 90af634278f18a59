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

/// <summary>What every kind of objective has.</summary>
public sealed class ObjectiveRecord
{
    public const string CompleteAll = "ObjectiveCompleteAllDailyQuestsConfig";

    public string configType = "";
    public int quantity;
    public string? carrier;
}

public sealed class ChapterConfig
{
    public int index;
    public int quests;
}
