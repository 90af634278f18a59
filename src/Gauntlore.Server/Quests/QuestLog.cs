namespace Gauntlore.Server.Quests;

/// <summary>A player's quests: the live ones with the progress reported, those completed, and chapters owed.</summary>
public sealed class QuestLog
{
    public sealed class ObjectiveProgress
    {
        public int progress;
        public string configId = "";
    }

    public sealed class ActiveQuest
    {
        public Dictionary<string, ObjectiveProgress> objectives = [];
        public bool Seen;
        public string configId = "";
    }

    public OrderedDictionary<string, ActiveQuest> active = [];
    public List<string> completed = [];

    /// <summary>Chapters that a completion carried the player past, whose rewards are still to be reported.</summary>
    public List<string> chaptersOwed = [];

    /// <summary>Live quests whose objectives were all reported, and whose items may now be claimed.</summary>
    public List<string> claimsOpen = [];

    public int CompletedChapterQuests(Call call) =>
        completed.Count(id => call.Config.Find<QuestConfig>(id) is { IsChapterQuest: true });
}
