/*
 * Turns fame gained into fame levels through PlayerRules and the configured curve, and works out
 * the archetype level cap from the level reached.
 */
namespace Gauntlore.Server.Sessions;

public static class Fame
{
    public static int ArchetypeLevelCap(Call call) =>
        PlayerRules.ArchetypeLevelCap(call.PlayerConfig.archetypeLevelCapFactor, call.Profile.fameLevel);

    /// <summary>A new fame level refills stamina to its new maximum.</summary>
    public static void Add(Call call, int amount)
    {
        var (profile, config) = (call.Profile, call.PlayerConfig);
        var before = profile.fameLevel;
        (profile.fameLevel, profile.fame) = PlayerRules.LevelUp(
            before,
            profile.fame + amount,
            config.fameLevelCap,
            level => call.Globals.Value(config.fameLevels, level)
        );
        // Stamina.Refill reads the maximum from profile.fameLevel, so it has to follow the
        // assignment above; fame that brings no level leaves stamina alone.
        if (profile.fameLevel > before)
            Stamina.Refill(call);
    }
}
