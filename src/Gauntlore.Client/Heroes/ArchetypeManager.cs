namespace Gauntlore.Client.Heroes;

[Pending]
public sealed class ArchetypeManager : ConfigSingleton<ArchetypeManager, ArchetypeManager.ArchetypeManagerConfig>
{
    public sealed class ArchetypeManagerConfig : ConfigBase
    {
        public List<string> archetypes = [];
        public string initialArchetype = "";
        public int numberOfCardsInHand;
        public LevelUpDataWithBaseIntValue archetypeHireCost = new();
        public List<int> archetypeHireFameLevelRequirements = [];
    }

    public List<Archetype> archetypes = [];
    public Archetype? initialArchetype;
    public int numberOfCardsInHand;
    public LevelUpDataWithBaseIntValue archetypeHireCost = new();
    public List<int> archetypeHireFameLevelRequirements = [];
}
