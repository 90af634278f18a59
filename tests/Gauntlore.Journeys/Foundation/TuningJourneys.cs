/*
 * Checks config tuning from both ends: a patched stamina reaches the player in place of the baked
 * one, and config records survive being written, parsed and loaded back.
 */
namespace Gauntlore.Journeys;

public static class TuningJourneys
{
    [Journey]
    public static void PlaysWithTheStaminaThatTheServerPatchedIn(GameDriver game)
    {
        var shipped = GameJson.ParseObject(
            File.ReadAllText(Path.Combine(BakedContent.Directory, BakedContent.RecordsFile))
        );

        // The baked record still says 40, so the 60 below cannot have come from it.
        Assert.Equal(40, shipped[game.Player.Id].Member("staminaLevels").Int("baseValue"));
        Assert.Equal((60, 60), (game.Player.Stamina, game.Player.MaxStamina));
        game.See("60/60");
    }

    /// <summary>Any component may be patched one day, and the trip through its record must then lose nothing.</summary>
    [Journey]
    public static void EveryRecordLoadsBackAsItWasWritten(GameDriver game)
    {
        foreach (var resource in ConfigResourceManager.Instance.GetResources<IConfigResource>())
        {
            var json = GameJson.Write(resource.GetConfig());
            // The record's runtime type is passed because the loop knows each resource only by its
            // interface.
            resource.LoadConfig(GameJson.Read(GameJson.Parse(json), resource.GetConfig().GetType()));
            // A value dropped in loading would make this second text differ.
            Assert.Equal(json, GameJson.Write(resource.GetConfig()));
        }
    }
}
