namespace Gauntlore.Rules;

/// <summary>The arithmetic of the profile that client and server both do, in 32-bit floats.</summary>
public static class PlayerRules
{
    public const int LongestName = 16;

    /// <summary>What others see of a player who never chose a name: the name the game gives every new player.</summary>
    public const string UnchosenName = "Wanderer";

    public static string ShownName(string? name) => string.IsNullOrEmpty(name) ? UnchosenName : name;

    public static int MaxStamina(int baseMaximum, int increasePercentage) =>
        (int)MathF.Ceiling(baseMaximum * (1 + increasePercentage / 100f));

    public static int ArchetypeLevelCap(float factor, int fameLevel) => (int)MathF.Ceiling(factor * fameLevel) + 1;

    /// <summary>Gold after the loot effects of a battle.</summary>
    public static int LootedGold(int amount, float lootFactor) => (int)MathF.Ceiling(lootFactor * amount);

    /// <summary>Spends points on levels. At the cap the bar stays full and the surplus is lost.</summary>
    public static (int Level, int Points) LevelUp(int level, int points, int cap, Func<int, int> pointsToLeave)
    {
        for (var needed = pointsToLeave(level); points >= needed; needed = pointsToLeave(++level))
        {
            if (level >= cap)
                return (level, needed);
            points -= needed;
        }

        return (level, points);
    }

    /// <summary>The bit of a dungeon's star mask for a star (1 to 3) at a difficulty (0 to 2); 0 for any other difficulty.</summary>
    public static int StarBit(int difficulty, int star) =>
        difficulty is >= 0 and <= 2 ? 1 << (3 * difficulty + star - 1) : 0;
}
