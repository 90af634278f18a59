using static Gauntlore.Client.Battle.Card;

namespace Gauntlore.Content.Progression;

/// <summary>What evolving, crafting and changing gems for gold cost, for every card alike.</summary>
public static class ProgressionRules
{
    /// <summary>The most evolutions of any rarity: a card evolves once more for each rarity above common.</summary>
    public const int MostEvolutions = 5;

    /// <summary>Each evolution takes one copy more than the last, and costs more by the card's rarity and step.</summary>
    public static EvoDupesRequirement Duplicates =>
        Manager<EvoDupesRequirement>(
            table =>
                table.dupesRequirements = [
                    .. from rarity in Enum.GetValues<ECardRarity>()
                    from step in Enumerable.Range(0, (int)rarity + 1)
                    select new EvoDupesRequirement.DupesRequirement
                    {
                        rarity = rarity,
                        evoLevel = step,
                        numDupesRequired = 1 + step,
                        goldCostToEvo = 100 * ((int)rarity + 1) * (step + 1),
                        evolutionStatIncreaseCategory = CardRules.StatEvolution,
                        statIncrease = 2 * ((int)rarity + 1),
                    },
                ],
            order: -50
        );

    /// <summary>Three cards or wildcards of the rarity below make one wildcard; a legendary's also asks for gems.</summary>
    public static Crafting Craft =>
        Manager<Crafting>(
            crafting =>
                crafting.craftingRequirements = [
                    .. from rarity in Enum.GetValues<ECardRarity>().Skip(1)
                    select new Crafting.RarityRequirement
                    {
                        rarity = rarity,
                        numCardsRequired = 3,
                        baseCurrency = Globals.ECurrency.Gold,
                        baseCost = 250 << (int)rarity,
                        extraCurrency = Globals.ECurrency.Gems,
                        extraCost = rarity == ECardRarity.SSRare ? 50 : 0,
                    },
                ],
            order: -50
        );

    /// <summary>
    /// Five transactions a day. The first buys two exchanges at most, each later one an exchange more and dearer, and
    /// the gold of each exchange grows as the day goes on; one exchange in five doubles and one in twenty pays fivefold.
    /// </summary>
    public static GoldConversion Conversion =>
        Manager<GoldConversion>(
            conversion =>
            {
                conversion.maxTransactions = 5;
                conversion.maxExchanges = new(2, b: 1);
                conversion.gemCostPerExchange = new(5, b: 5);
                conversion.gold = new(250, b: 25);
                conversion.multiplierProbabilities = new()
                {
                    [1] = 1,
                    [2] = 0.25f,
                    [5] = 0.05f,
                };
                conversion.uiPrefab = GoldExchange.Screen;
            },
            order: -50
        );
}
