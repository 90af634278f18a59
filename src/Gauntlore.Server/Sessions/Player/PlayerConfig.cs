/*
 * Holds the tuning values that features read through call.PlayerConfig; with none in the content,
 * a new instance with these defaults is used.
 */
namespace Gauntlore.Server.Sessions;

public sealed class PlayerConfig
{
    public sealed class ArtisanLevel
    {
        public int maxEvolutionLevel;
        public int fameLevelRequirement;
        public int goldCost;
    }

    public BasedCurve fameLevels = new();
    public BasedCurve staminaLevels = new();
    public int staminaRefillCost;
    /// <summary>
    /// In seconds; Stamina.Read divides by this and so raises anything below 1 to 1.
    /// </summary>
    public int staminaPointRefillTime;
    public int fameLevelCap;
    public float archetypeLevelCapFactor;
    public List<ArtisanLevel> evolutionArtisanLevels = [];
    public int maxSameCardsInDeck;
}
