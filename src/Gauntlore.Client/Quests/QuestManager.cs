namespace Gauntlore.Client.Quests;

[Pending]
public static class QuestManager
{
    public static void Initialise(Dictionary<string, Quest.Persistence> activeQuests, List<string> completedQuests) { }

    public static void OnAddFeederCard(FeederCard card) { }

    public static void OnAddWildcard(Wildcard card) { }

    public static void OnDungeonComplete(DungeonBase dungeon, bool raided) { }

    public static void OnPutCardInDeck(Card card) { }

    public static void OnRefreshCardCount() { }
}
