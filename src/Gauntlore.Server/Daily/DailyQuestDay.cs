namespace Gauntlore.Server.Daily;

/// <summary>The day's quests that the server picked for a player, and which day they belong to.</summary>
public sealed class DailyQuestDay
{
    public long day = -1;
    public List<string> easy = [];
    public List<string> hard = [];
}
