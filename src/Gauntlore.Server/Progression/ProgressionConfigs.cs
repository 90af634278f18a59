namespace Gauntlore.Server.Progression;

/// <summary>What each evolution of a rarity consumes: copies and a fixed gold price.</summary>
[ConfigTypes("EvoDupesRequirementConfig")]
public sealed class DupesTable
{
    public sealed class Row
    {
        public Rarity rarity;
        public int evoLevel;
        public int numDupesRequired;
        public int goldCostToEvo;
    }

    public List<Row> dupesRequirements = [];
}

/// <summary>What a wildcard of each rarity takes to craft.</summary>
[ConfigTypes("CraftingConfig")]
public sealed class CraftingTable
{
    public sealed class Row
    {
        public Rarity rarity;
        public int numCardsRequired;
        public int baseCurrency;
        public int baseCost;
        public int extraCurrency;
        public int extraCost;
    }

    public List<Row> craftingRequirements = [];
}

[ConfigTypes("GoldConversionConfig")]
public sealed class ConversionTable
{
    public int maxTransactions;
    public BasedCurve maxExchanges = new();
    public BasedCurve gemCostPerExchange = new();
    public BasedCurve gold = new();
    public Dictionary<int, float> multiplierProbabilities = [];
}
