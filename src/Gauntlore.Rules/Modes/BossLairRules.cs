namespace Gauntlore.Rules;

/// <summary>
/// The boss lair's sums that the client shows and the server charges or keeps by: a hero's rest slot, the rest and
/// its push, the boss's combat level and health.
/// </summary>
public static class BossLairRules
{
    public const int RestSlots = 15;
    public const int ChatKinds = 3;

    /// <summary>The level at which second wind may be bought, whatever the track's last milestone.</summary>
    public const int SecondWindLevel = 20;

    /// <summary>
    /// Heroes rest by class and first element, not one by one: two of a kind share one slot. Class Melee 0, Ranged 1,
    /// Magic 2; element Neutral 0, Fire 1, Water 2, Earth 3, Air 4, Spirit 5.
    /// </summary>
    public static int SlotOf(int heroClass, int element)
    {
        var start = heroClass switch
        {
            0 => 10,
            1 => 5,
            _ => 0,
        };
        var offset = element switch
        {
            3 => 1,
            4 => 2,
            5 => 3,
            2 => 4,
            _ => 0,
        };
        return start + offset;
    }

    /// <summary>How long, in seconds, a hero of a slot rests after a fight.</summary>
    public static int RestLength(int cooldownBase, int perBossLevel, int perPush, int bossLevel, int timesPushed) =>
        cooldownBase + perBossLevel * bossLevel + perPush * timesPushed;

    /// <summary>The gems that end a rest with <paramref name="secondsLeft"/> to go; nothing for a hero already rested.</summary>
    public static int PushCost(int secondsLeft, int costBase, int gemsPerPush, int minutesPerGem, int timesPushed)
    {
        if (secondsLeft < 1)
            return 0;

        var minutes = secondsLeft / 60f / Math.Max(1, minutesPerGem);
        return costBase + gemsPerPush * timesPushed + (int)Math.Ceiling(minutes);
    }

    /// <summary>Whole seconds from the server's time to a rest's end, both in milliseconds.</summary>
    public static int SecondsLeft(long restEnds, long serverTime) =>
        (int)Math.Floor(Math.Max(0, restEnds - serverTime) * 0.001f);

    /// <summary>The boss's combat level: the track's level override, never below 1; the last level past the end.</summary>
    public static int CombatLevel(IReadOnlyDictionary<int, float> overrides, int bossLevel, int maxBossLevel)
    {
        var key = Math.Min(maxBossLevel - 1, bossLevel);
        return overrides.TryGetValue(key, out var value) ? Math.Max(1, (int)Math.Floor(value)) : 1;
    }

    /// <summary>
    /// The boss's full health: a flat bonus for each combat level, and its health curve at that level times the
    /// encounters of the boss level (the last entry past the end, 1 without any).
    /// </summary>
    public static int MaxHealth(
        float bonusPerLevel,
        int combatLevel,
        int curveHealth,
        IReadOnlyList<int> encountersPerLevel,
        int bossLevel
    )
    {
        var encounters =
            encountersPerLevel.Count > 0
                ? encountersPerLevel[Math.Clamp(bossLevel, 0, encountersPerLevel.Count - 1)]
                : 1;
        return (int)Math.Floor(bonusPerLevel * combatLevel) + encounters * curveHealth;
    }
}
