namespace Gauntlore.Server.Heroes;

/// <summary>What the hero commands read of a hero's record.</summary>
internal sealed class ArchetypeConfig
{
    public BasedCurve experienceLevels = new();
    public List<string> initialCards = [];
    public List<string> abilities = [];
    public HeroClass archetypeClass = HeroClass.Melee;
    public List<Element> elements = [];
}

/// <summary>What the hero commands read of the tavern's settings.</summary>
internal sealed class ArchetypeManagerConfig
{
    public List<string> archetypes = [];
    public string initialArchetype = "";
    public BasedCurve archetypeHireCost = new();
    public BasedCurve archetypeTrainCost = new();
    public List<int> archetypeHireFameLevelRequirements = [];
}
