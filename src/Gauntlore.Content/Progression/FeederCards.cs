/*
 * Builds the cards whose purpose is to be fed to others, one for each element at common, uncommon
 * and rare. Of takes the dish from the element and the helping from the rarity, using both enum
 * values directly as array indexes, and DeclareAll runs it over the whole grid so that the
 * templates exist.
 */
using static Gauntlore.Client.Battle.Card;

namespace Gauntlore.Content.Progression;

/// <summary>What cards like to eat: a snack, a meal and a feast of each element, worth half as much again to its own.</summary>
public static class FeederCards
{
    /// <summary>
    /// Indexed by the element's number, so the order must follow ECardElement; an element added
    /// there without a dish here fails in IconOf.
    /// </summary>
    private static readonly string[] Dishes =
    [
        "bread-slice",
        "chili-pepper",
        "fish-cooked",
        "cheese-wedge",
        "croissant",
        "jelly",
    ];
    private static readonly string[] Helpings = ["Snack", "Meal", "Feast"];

    public static Sprite IconOf(ECardElement element) => Art.Icon(Dishes[(int)element], element, 256);

    /// <param name="rarity">Up to rare.</param>
    public static FeederCard Of(ECardElement element, ECardRarity rarity) =>
        Template<FeederCard>(
            card =>
            {
                // Helpings ends at rare, so a higher rarity throws here. For indexes 0, 1 and 2
                // the base value is 60, 240 and 960 while feeding costs 25, 50 and 100, so bigger
                // helpings give more per gold.
                card.cardName = $"FEEDER_{element.ToTag()}_{Helpings[(int)rarity].ToUpperInvariant()}";
                (card.Element, card.rarity, card.onDemandSprite) = (element, rarity, OnDemand(IconOf(element)));
                (card.baseValue, card.feedingCost) = (60 << (2 * (int)rarity), 25 << (int)rarity);
                card.elementalMultipliers[element] = 1.5f;
            },
            $"{element}{Helpings[(int)rarity]}"
        );

    [Declares]
    private static void DeclareAll()
    {
        foreach (var element in Enum.GetValues<ECardElement>())
            for (var rarity = ECardRarity.Common; rarity <= ECardRarity.Rare; rarity++)
                Of(element, rarity);
    }
}
