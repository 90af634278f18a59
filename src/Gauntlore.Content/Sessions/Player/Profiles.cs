namespace Gauntlore.Content.Sessions;

public static class Profiles
{
    /// <summary>A blank profile: the session copies it for the local player, and matchmaking for opponents.</summary>
    public static Player Player =>
        Template<Player>(player =>
        {
            player.fameLevels = new(baseValue: 40, a: 4, b: 26);
            player.fameLevelCap = 59;
            player.archetypeLevelCapFactor = 1.5f;
            player.classUnlockFameLevels = [2, 5];

            player.staminaLevels = new(baseValue: 40, b: 2);
            player.staminaPointRefillTime = 90;
            player.staminaRefillCost = 20;

            player.evolutionArtisanLevels =
            [
                Artisan(maxEvolutionLevel: 1, fameLevel: 6, goldCost: 0),
                Artisan(maxEvolutionLevel: 2, fameLevel: 12, goldCost: 5_000),
                Artisan(maxEvolutionLevel: 3, fameLevel: 20, goldCost: 20_000),
            ];
            player.incentivisedVideoLootMultiplier = 2;
            player.maxSameCardsInDeck = 2;
        });

    /// <summary>A welcome for the opening season: half as much stamina again from the first fame level on.</summary>
    [Declares]
    private static void OpeningSeason() => Patches.Replace(Player, "/staminaLevels/baseValue", 60);

    private static Player.EvolutionArtisanLevelConfig Artisan(int maxEvolutionLevel, int fameLevel, int goldCost) =>
        new()
        {
            maxEvolutionLevel = maxEvolutionLevel,
            fameLevelRequirement = fameLevel,
            goldCost = goldCost,
        };
}
