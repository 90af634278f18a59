namespace Gauntlore.Rules;

/// <summary>A band of hero levels and the bonus-loot chance that a hero of such a level brings to a bounty.</summary>
public sealed class BonusLootPercentageRange
{
    public int minimumLevel;
    public int maximumLevel;
    public int bonusLootPercentage;
}

/// <summary>
/// The chance of a bounty's bonus loot, which the board shows as heroes are chosen and the server rolls when the
/// bounty is collected. Elements are numbered as the cards number them: Neutral 0, Fire 1, Water 2, Earth 3, Air 4,
/// Spirit 5.
/// </summary>
public static class BountyRules
{
    /// <summary>What one hero of this level adds: the first band that holds it, the level kept within 1 and twice the fame cap.</summary>
    public static int LevelBonus(int level, int fameLevelCap, IReadOnlyList<BonusLootPercentageRange> ranges)
    {
        var counted = Math.Clamp(level, 1, Math.Max(1, 2 * fameLevelCap));
        foreach (var range in ranges)
        {
            if (range.minimumLevel <= counted && counted <= range.maximumLevel)
                return range.bonusLootPercentage;
        }
        return 0;
    }

    /// <summary>
    /// Each hero, by its first element, wins over at most one of the bounty's elements; the bonus is the maximum's share
    /// of each hero slot for each element won over.
    /// </summary>
    public static int ElementBonus(
        IReadOnlyList<int> bountyElements,
        IEnumerable<int> heroElements,
        int numberOfHeroesRequired,
        float maximumBonusLootPercentage
    )
    {
        var left = bountyElements.ToList();
        foreach (var hero in heroElements)
            left.Remove(BeatenBy(hero));
        var matched = bountyElements.Count - left.Count;
        return (int)(maximumBonusLootPercentage / Math.Max(1, numberOfHeroesRequired) * matched);
    }

    /// <summary>What a watched video adds, in whole percent.</summary>
    public static int VideoShare(float bonusLootVideoPercentage) => (int)bonusLootVideoPercentage;

    /// <summary>The element that <paramref name="element"/> beats; Neutral, or anything unknown, meets only Neutral.</summary>
    public static int BeatenBy(int element) =>
        element switch
        {
            1 => 3,
            2 => 1,
            3 => 4,
            4 => 5,
            5 => 2,
            _ => 0,
        };
}
