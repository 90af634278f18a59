/*
 * Splits a name before each capital after the first letter, so "ABTest" gives "A_B_TEST".
 */
namespace Gauntlore.Content.Quests;

public static class QuestTexts
{
    /// <summary>"TollRoad" as "TOLL_ROAD".</summary>
    public static string Tag(string name) =>
        string.Concat(name.Select((c, i) => i > 0 && char.IsUpper(c) ? "_" + c : char.ToUpperInvariant(c).ToString()));
}
