namespace Gauntlore.Rules;

/// <summary>
/// The arithmetic of an owned card's experience. Levels run from 0 to <c>totalLevels - 1</c>, and a curve is passed
/// as the function that gives its value at a level.
/// </summary>
public static class CardGrowth
{
    /// <summary>
    /// Moves the level up or down until the experience fits it. A surplus at the last level and a debt at the first
    /// are kept, so that taking a feed away again restores the card exactly.
    /// </summary>
    public static (int Level, int Experience) Settle(int level, int experience, int totalLevels, Func<int, int> need)
    {
        while (level < totalLevels - 1 && experience >= need(level))
            experience -= need(level++);

        while (level >= 1 && experience < 0)
            experience += need(--level);

        return (level, experience);
    }

    /// <summary>The experience gathered since level 0 of the present evolution.</summary>
    public static int Cumulative(int level, int experience, Func<int, int> need)
    {
        for (var passed = 0; passed < level; passed++)
            experience += need(passed);
        return experience;
    }

    /// <summary>All experience invested in a card. Each evolution counts every level, the last one included.</summary>
    public static int Total(int level, int experience, int evolutionLevel, int totalLevels, Func<int, int> need) =>
        Cumulative(level, experience, need) + evolutionLevel * Cumulative(totalLevels, 0, need);

    /// <summary>The experience that a card gives as fodder, scaled by the bonus for a matching element (or 1).</summary>
    public static int FeedValue(int level, int evolutionLevel, int totalLevels, float factor, Func<int, int> worth) =>
        (int)(factor * (worth(totalLevels - 1) * evolutionLevel + worth(level)));

    /// <summary>The share of its materials that a sold card returns, rising evenly from the first level to the last.</summary>
    public static int MaterialResalePercentage(int level, int totalLevels, int min, int max) =>
        (int)(min + (float)(max - min) * level / (totalLevels - 1));
}
