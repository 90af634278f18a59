namespace Gauntlore.Client.Quests;

/// <summary>The day's other daily quests, collected; the daily quests screen sets how many there are.</summary>
public sealed class ObjectiveCompleteAllDailyQuests : ObjectiveBase
{
    public override string Description => "DM_COMPLETE_ALL_QUESTS".Localise();

    public int OnDailyQuestCompleted() => AddProgress(1);

    public override void Go() { }
}
