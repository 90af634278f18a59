/*
 * Makes one Wildcard template for each ECardRarity, with its text keys, sale price and tinted icon
 * all derived from the rarity. DeclareAll, marked Declares, calls Of for every value.
 */
using static Gauntlore.Client.Battle.Card;

namespace Gauntlore.Content.Progression;

/// <summary>A joker of each rarity, which stands in for any card of it.</summary>
public static class Wildcards
{
    public static Wildcard Of(ECardRarity rarity) =>
        Template<Wildcard>(
            wildcard =>
            {
                var tag = rarity.ToString().ToUpperInvariant();
                (wildcard.rarity, wildcard.title, wildcard.description) = (
                    rarity,
                    $"TITLE_{tag}_WILDCARD",
                    $"WILDCARD_USE_{tag}"
                );
                // Each rarity sells for four times the one before: 0 gives 50, 1 gives 200 and 4
                // gives 12800.
                wildcard.saleGoldAmount = 50 << (2 * (int)rarity);
                wildcard.sprite = OnDemand(Art.Icon("card-joker", RarityShades[(int)rarity], 256));
            },
            $"{rarity}Wildcard"
        );

    /// <summary>
    /// Indexed by the rarity's number, so the order matters and a value above 4 would throw.
    /// </summary>
    private static readonly Shade[] RarityShades =
    [
        new(0xe8eef7, 0x6f7890),
        new(0xa8dc5a, 0x24561f),
        new(0x5fd0ff, 0x173f8f),
        new(0xd9a2ff, 0x47207f),
        new(0xffe29a, 0x9a6422),
    ];

    [Declares]
    private static void DeclareAll()
    {
        foreach (var rarity in Enum.GetValues<ECardRarity>())
            Of(rarity);
    }
}
