using System.Globalization;

namespace Gauntlore.Client.Tracking;

/// <summary>Quests, chapters, daily quests and the daily login pay out of their givers' tallies.</summary>
public static partial class Analytics
{
    /// <summary>A quest other than a daily quest paid out.</summary>
    public static void OnQuestComplete(Quest? quest)
    {
        if (quest == null)
            return;

        LogEconomy(BuildEconomyPayloadFromRewards("quest"), "Quest Complete Dialog", "Reward " + CleanName(quest));
    }

    public static void OnChapterComplete(Chapter? chapter)
    {
        if (chapter == null)
            return;

        LogEconomy(
            BuildEconomyPayloadFromRewards("chapter"),
            "Chapter Complete Dialog",
            "Reward " + CleanName(chapter)
        );
    }

    /// <summary>One of today's easy daily quests, new and untouched. It changes no holdings, but goes out with them.</summary>
    public static void OnGettingNewDailyQuest(string? mission_id, string? category) =>
        LogEconomy(
            new() { ["mission_id"] = mission_id, ["completed"] = false },
            QuestCategory(category),
            "New daily mission"
        );

    public static void OnDailyQuestCompleted(string? mission_id, string? category)
    {
        var payload = BuildEconomyPayloadFromRewards("quest");
        payload["mission_id"] = mission_id;
        payload["completed"] = true;
        LogEconomy(payload, QuestCategory(category), "Daily mission rewards");
    }

    /// <summary>The daily login's reward or its card, tallied under the login screen's reward category.</summary>
    public static void OnDailyLoginReward(string giver) =>
        LogEconomy(BuildEconomyPayloadFromRewards(giver), "Daily Login Dialog", "Collect daily login");

    private static string QuestCategory(string? category) =>
        string.Format(CultureInfo.InvariantCulture, "Quest category {0}", category);
}
