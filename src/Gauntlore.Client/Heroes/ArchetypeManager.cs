namespace Gauntlore.Client.Heroes;

/// <summary>The catalogue of heroes, and what hiring and training them takes.</summary>
public sealed class ArchetypeManager : ConfigSingleton<ArchetypeManager, ArchetypeManager.ArchetypeManagerConfig>
{
    private const string UnknownHero = "Failed to find Archetype with ID ";

    public sealed class ArchetypeManagerConfig : ConfigBase
    {
        [Map(Missing = UnknownHero)]
        public List<string> archetypes = [];

        [Map(Missing = UnknownHero)]
        public string initialArchetype = "";
        public int numberOfCardsInDeck;
        public int numberOfCardsInHand;

        [Map(ExportOnly = true)]
        public int classUnlockCost;
        public List<string> classNames = [];
        public LevelUpDataWithBaseIntValue archetypeTrainCost = new();
        public LevelUpDataWithBaseIntValue archetypeHireCost = new();
        public List<int> archetypeHireFameLevelRequirements = [];
    }

    public int classUnlockCost;

    /// <summary>In display order.</summary>
    public List<Archetype> archetypes = [];
    public Archetype? initialArchetype;
    public int numberOfCardsInDeck;
    public int numberOfCardsInHand;
    public List<string> classNames = [];
    public List<Sprite> classImages = [];

    /// <summary>By the hero's level.</summary>
    public LevelUpDataWithBaseIntValue archetypeTrainCost = new();

    /// <summary>By the number of heroes owned, like the fame levels; past their end no fame is asked for.</summary>
    public LevelUpDataWithBaseIntValue archetypeHireCost = new();
    public List<int> archetypeHireFameLevelRequirements = [];

    public int NextHireCost(Player player) => archetypeHireCost.ComputeLevelValue(player.Archetypes.Count);

    public int NextHireFameLevel(Player player) =>
        HeroRules.HireFameLevel(archetypeHireFameLevelRequirements, player.Archetypes.Count);

    public bool IsFamousEnoughToHire(Player player) =>
        HeroRules.IsFamousEnoughToHire(archetypeHireFameLevelRequirements, player.Archetypes.Count, player.FameLevel);

    /// <summary>The shop keeps the server's time, so without it nobody is available.</summary>
    public bool IsArchetypeAvailable(string archetypeId)
    {
        var hero = archetypes.Find(entry => entry.Id == archetypeId);
        return hero != null && Shop.HasInstance && hero.IsAvailable(Shop.Instance.ServerTimeSeconds);
    }

    public List<Archetype> GetAvailableArchetypes() => archetypes.FindAll(hero => IsArchetypeAvailable(hero.Id));
}
