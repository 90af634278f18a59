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

    /// <summary>
    /// The keys that the profile keeps under another name. The language is the device's, the name is read apart, and
    /// the guild fought for in a war event comes with the war's state, which the server's record leaves out.
    /// </summary>
    private static readonly Dictionary<string, string> Renamed = new()
    {
        ["playerGuild"] = nameof(Player.PlayerGuildId),
        ["firstPlayedVersion"] = nameof(Player.FirstServerVersion),
        ["lastPlayedVersion"] = nameof(Player.LastServerVersion),
        ["name"] = "",
        ["language"] = "",
        ["guildForWarEvent"] = "",
    };

    /// <summary>The record's other plain keys, each with the member of the profile that a section of the record fills.</summary>
    private static readonly (FieldInfo Key, PropertyInfo Member)[] Plain =
    [
        .. from key in typeof(ProfileRecord).GetFields()
        let type = Nullable.GetUnderlyingType(key.FieldType) ?? key.FieldType
        where (type.IsPrimitive || type == typeof(string)) && type != typeof(int)
        let member = typeof(Player)
            .GetProperties()
            .SingleOrDefault(p =>
                p.Name.Equals(Renamed.GetValueOrDefault(key.Name, key.Name), StringComparison.OrdinalIgnoreCase)
            )
        where member != null
        select (key, member),
    ];

    /// <summary>
    /// Where the session's profile differs from the server's record in the plain keys that its sections read, and where
    /// the features that keep their slice of the record to themselves differ from it.
    /// </summary>
    public static List<string> SectionDifferences(Player player, string json)
    {
        List<string> differences = [];
        var whole = GameJson.Read<Player.PlayerPersistence>(json);
        foreach (var (key, member) in Plain)
        {
            var (mine, theirs) = ($"{member.GetValue(player)}", $"{key.GetValue(whole)}");
            if (mine != theirs && !IsSameCountdown(key.Name, mine, theirs))
                differences.Add($"{key.Name}: the client has {mine}, the server {theirs}");
        }

        var record = GameJson.Parse(json);
        if (DailyQuests.HasInstance && record.Get<List<string>?>("todayEasyQuests", null) is { } easy)
        {
            Same("todayEasyQuests", DailyQuests.Instance.todayEasyQuests, easy);
            Same(
                "todayHardQuests",
                DailyQuests.Instance.todayHardQuests,
                record.Get<List<string>>("todayHardQuests", [])
            );
        }
        // Once a new day has begun with the game open, the server's calendar moves on as it is read, and the client's
        // waits for the next record: they are compared while both stand on one day.
        if (
            DailyLogin.HasInstance
            && record.Get<DailyLogin.DailyLoginPersistence?>("dailyLoginInfo", null) is { } login
            && login.canCollectReward == DailyLogin.Instance.playerInfo.canCollectReward
        )
        {
            var mine = DailyLogin.Instance.playerInfo;
            Same("dailyLoginInfo.day", [mine.currentMonth, mine.currentDay], [login.currentMonth, login.currentDay]);
            Same("dailyLoginInfo.claimedDailyRewards", mine.claimedDailyRewards, login.claimedDailyRewards);
            Same("dailyLoginInfo.claimedSRCards", mine.claimedSRCards, login.claimedSRCards);
            Same("dailyLoginInfo.dailyRewards", mine.dailyRewards, login.dailyRewards);
        }
        return differences;

        void Same<T>(string name, IEnumerable<T> client, IEnumerable<T> server)
        {
            var (mine, theirs) = (client.ToList(), server.ToList());
            if (!mine.SequenceEqual(theirs))
                differences.Add(
                    $"{name}: the client has [{string.Join(", ", mine)}], the server [{string.Join(", ", theirs)}]"
                );
        }
    }

    /// <summary>A time that counts down on both sides need not reach the next second on both at once.</summary>
    private static bool IsSameCountdown(string key, string mine, string theirs) =>
        key.EndsWith("Remaining", StringComparison.Ordinal)
        && long.TryParse(mine, out var a)
        && long.TryParse(theirs, out var b)
        && Math.Abs(a - b) <= 1;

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
