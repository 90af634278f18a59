namespace Gauntlore.Client.Progression;

/// <summary>
/// What each evolution asks of every card of a rarity: the copies it consumes, its fixed gold and the bonus that it
/// adds to one category of stat.
/// </summary>
public sealed class EvoDupesRequirement
    : ConfigSingleton<EvoDupesRequirement, EvoDupesRequirement.EvoDupesRequirementConfig>
{
    public sealed class EvoDupesRequirementConfig : ConfigBase
    {
        public List<DupesRequirement> dupesRequirements = [];
    }

    public sealed class DupesRequirement
    {
        public Card.ECardRarity rarity;
        public int evoLevel;
        public int numDupesRequired;
        public int goldCostToEvo;
        public string evolutionStatIncreaseCategory = "";
        public int statIncrease;

        /// <param name="effects">The names of the improved effects, joined by "_AND_".</param>
        public string GetEvolveUpDescription(int value, string effects) =>
            $"EVO_DUPES_{effects}_INCREASE".LocaliseFormat(value);

        public override string ToString() =>
            $"{rarity} - Evo: {evoLevel} - Dupes: {numDupesRequired} - Cost: {goldCostToEvo}";
    }

    public List<DupesRequirement> dupesRequirements = [];

    /// <summary>The step from <paramref name="evoLevel"/> to the next, for a card of that rarity; the first row wins.</summary>
    public DupesRequirement? getDupes(Card.ECardRarity rarity, int evoLevel) =>
        dupesRequirements.Find(row => row.rarity == rarity && row.evoLevel == evoLevel);

    /// <summary>The bonus of a category for a rarity; the first row wins.</summary>
    public DupesRequirement? getDupes(Card.ECardRarity rarity, string category) =>
        dupesRequirements.Find(row =>
            row.rarity == rarity && string.Equals(row.evolutionStatIncreaseCategory, category, StringComparison.Ordinal)
        );
}
