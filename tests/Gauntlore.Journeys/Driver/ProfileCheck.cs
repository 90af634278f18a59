using System.Reflection;

namespace Gauntlore.Journeys;

/// <summary>
/// Client and server each work out most changes to a profile for themselves. This finds where they have come to differ;
/// it is only meaningful once every packet has been answered.
/// </summary>
public static class ProfileCheck
{
    /// <summary>Whole numbers of the record that the player has under the same name, less those that time changes.</summary>
    private static readonly (FieldInfo Key, PropertyInfo Member)[] Numbers =
    [
        .. from key in typeof(ProfileRecord).GetFields()
        where
            key.FieldType == typeof(int)
            && key.Name != "stamina"
            && !key.Name.StartsWith("seconds", StringComparison.Ordinal)
        select (
            key,
            typeof(Player).GetProperties().Single(p => p.Name.Equals(key.Name, StringComparison.OrdinalIgnoreCase))
        ),
    ];

    /// <param name="json">The record as "v1/player/get" would give it now.</param>
    public static List<string> Differences(Player player, string json)
    {
        var record = GameJson.Read<Player.PlayerPersistence>(json);
        var owned = record.archetypes.ConvertAll(hero => hero.id);
        List<string> differences = [];

        foreach (var (key, member) in Numbers)
            Compare(key.Name, [member.GetValue(player)], [key.GetValue(record)]);

        // The two countdowns need not reach the next point in the same second.
        if (Math.Abs(player.Stamina - record.stamina) > 1)
            Compare("stamina", [player.Stamina], [record.stamina]);
        if (!string.IsNullOrEmpty(record.name))
            Compare("name", [player.PlayerName], [record.name]);

        Compare(
            "cards",
            player.Collection.Select(card => Describe(RecordOf(card))),
            record.playerCards?.cards.Values.Select(Describe) ?? []
        );
        Compare(
            "heroes",
            player.Archetypes.Select(hero => Describe(hero.GetPersistentData())),
            record.archetypes.Select(Describe)
        );
        Compare(
            "teamOrders",
            player.TeamOrders.Select(order =>
                $"{order.Key} {string.Join(' ', ConfigBase.Save(order.Value).Where(owned.Contains))}"
            ),
            record.teamOrders.Select(order => $"{order.Key} {string.Join(' ', order.Value.Where(owned.Contains))}")
        );

        CompareCounts("feederCards", player.FeederCards.CountBy(card => card.Id), record.feederCardsMap);
        CompareCounts("wildcards", player.Wildcards.CountBy(card => card.Id), record.wildcards);
        CompareCounts(
            "craftingMaterials",
            player.CraftingMaterials.ToDictionary(material => material.Id, player.GetCraftingMaterial),
            record.craftingMaterials
        );
        CompareCounts(
            "stars",
            record.dungeonResults.Keys.ToDictionary(id => id, id => player.GetDungeonStars(id) | 1),
            record.dungeonResults.ToDictionary(result => result.Key, result => result.Value.stars | 1)
        );

        if (QuestManager.HasInstance)
        {
            var quests = GameJson.Parse(json);
            Compare(
                "completedQuests",
                QuestManager.Instance.CompletedQuests,
                quests.Get<List<string>>("completedQuests", [])
            );
            Compare(
                "activeQuests",
                QuestManager.Instance.ActiveQuests.SelectMany(Describe),
                quests.Get<Dictionary<string, Quest.Persistence>>("activeQuests", []).Values.SelectMany(Describe)
            );
        }
        Compare("completedDungeons", player.CompletedDungeons, record.completedDungeons);
        Compare("visitedLocations", player.VisitedLocations, record.visitedLocations);
        Compare("introducedLocations", player.IntroducedLocations, record.introducedLocations);
        Compare("completedOnboardingSteps", player.CompletedOnboardingSteps, record.completedOnboardingSteps);
        return differences;

        void CompareCounts(
            string name,
            IEnumerable<KeyValuePair<string, int>> client,
            Dictionary<string, int> server
        ) =>
            Compare(
                name,
                client.Where(held => held.Value != 0).Cast<object>(),
                server.Where(held => held.Value != 0).Cast<object>()
            );

        void Compare(string name, IEnumerable<object?> client, IEnumerable<object?> server)
        {
            var (mine, theirs) = (
                client.Select(value => $"{value}").ToList(),
                server.Select(value => $"{value}").ToList()
            );
            if (!mine.Order().SequenceEqual(theirs.Order()))
                differences.Add(
                    $"{name}: the client has [{string.Join(", ", mine.Except(theirs))}], the server [{string.Join(", ", theirs.Except(mine))}]"
                );
        }
    }

    private static IEnumerable<string> Describe(Quest quest) => Describe(quest.GetPersistence());

    private static IEnumerable<string> Describe(Quest.Persistence quest) =>
        quest.objectives.Values.Select(objective => $"{quest.configId}: {objective.configId} at {objective.progress}");

    /// <summary>Asking a card without an id for its record would give it one, and hide that the server's never came.</summary>
    private static Card.CardPersistence RecordOf(Card card) =>
        string.IsNullOrEmpty(card.PersistenceId) ? new() { configId = card.Id } : card.GetPersistentData();

    private static string Describe(Card.CardPersistence card) =>
        $"{card.id} of {card.configId} at level {card.level}+{card.experience}, evolution {card.evolutionLevel}";

    private static string Describe(Archetype.ArchetypePersistence hero) =>
        $"{hero.id} at level {hero.level}+{hero.experience}, abilities {string.Join(' ', hero.abilityLevels.OrderBy(a => a.Key))}, deck {string.Join(' ', hero.deck)}";
}
