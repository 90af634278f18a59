/*
 * Builds the crafting materials that evolution consumes, one template for each pairing of an
 * element with a grade. DeclareAll walks the pairings at declaration time and calls Of, which
 * reads name, icon and rarity from Kinds by grade and works out the gold figures itself. Kinds is
 * therefore the one place that tells the grades apart, and other code reaches a material by
 * calling Of with the same pair.
 */
namespace Gauntlore.Content.Progression;

/// <summary>What cards evolve with: a mote, a shard and a heart of each element.</summary>
public static class EvolutionMaterials
{
    /// <summary>
    /// Must equal the number of rows in Kinds: a higher count makes DeclareAll index past the end,
    /// a lower one leaves the last rows undeclared.
    /// </summary>
    public const int Grades = 3;

    private static readonly (string Name, string Icon, Card.ECardRarity Rarity)[] Kinds =
    [
        ("Mote", "sparkles", Card.ECardRarity.Common),
        ("Shard", "crystal-growth", Card.ECardRarity.Uncommon),
        ("Heart", "mineral-heart", Card.ECardRarity.Rare),
    ];

    [Declares]
    public static void DeclareAll()
    {
        foreach (var element in Enum.GetValues<Card.ECardElement>())
            for (var grade = 0; grade < Grades; grade++)
                Of(element, grade);
    }

    /// <param name="grade">From 0, the most common.</param>
    public static CraftingMaterial Of(Card.ECardElement element, int grade) =>
        Template<CraftingMaterial>(
            material =>
            {
                var (name, icon, rarity) = Kinds[grade];
                material.materialName = $"MATERIAL_{element.ToTag()}_{name.ToUpperInvariant()}";
                (material.materialType, material.element, material.rarity) = (
                    CraftingMaterial.MaterialType.EvolutionMaterial,
                    element,
                    rarity
                );
                material.onDemandUISprite = OnDemand(Art.Emblem(icon, element));
                // Four times dearer per grade: 50, 200 and 800 gold for grades 0, 1 and 2. The
                // sale price below reads this value, so it has to be set first; it comes to 10, 40
                // and 160.
                material.goldCostToUse = 50 << (2 * grade);
                material.goldSalePrice = material.goldCostToUse / 5;
                material.availableInShop = material.availableInRandomRewards = true;
            },
            $"{element}{Kinds[grade].Name}"
        );
}
