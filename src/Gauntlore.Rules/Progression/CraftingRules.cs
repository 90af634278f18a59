namespace Gauntlore.Rules;

/// <summary>The price of crafting a wildcard, which may come in two parts of any currency.</summary>
public static class CraftingRules
{
    /// <summary>
    /// The whole price by currency: two parts in one currency are added up, so that both are paid from one balance.
    /// An extra part below 1 is none.
    /// </summary>
    public static Dictionary<int, int> Price(int baseCurrency, int baseCost, int extraCurrency, int extraCost)
    {
        var price = new Dictionary<int, int> { [baseCurrency] = baseCost };
        if (extraCost >= 1)
            price[extraCurrency] = price.GetValueOrDefault(extraCurrency) + extraCost;
        return price;
    }
}
