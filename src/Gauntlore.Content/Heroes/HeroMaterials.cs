/*
 * Makes the two materials that HeroBuilder.Ability charges for unlocking and upgrading: one
 * crystal for all heroes, and one rune for each element. Both get their name, picture and shop
 * flags from Describe and then set their own type, rarity and sale price.
 */
using static Gauntlore.Client.Battle.Card;

namespace Gauntlore.Content.Heroes;

/// <summary>What abilities are paid with: crystals for limit breaks, and runes of the hero's element for the rest.</summary>
public static class HeroMaterials
{
    public static CraftingMaterial Crystal =>
        Template<CraftingMaterial>(crystal =>
        {
            Describe(crystal, "MATERIAL_HERO_CRYSTAL", Art.Icon("crystal-growth", new(0xffd6f2, 0xe0489c), 256));
            (crystal.materialType, crystal.rarity) = (CraftingMaterial.MaterialType.HeroCrystal, ECardRarity.Rare);
            crystal.goldSalePrice = 40;
        });

    /// <summary>
    /// The second argument names the template after its element, such as FireRune, because this one
    /// method yields a different material for each element.
    /// </summary>
    public static CraftingMaterial Rune(ECardElement element) =>
        Template<CraftingMaterial>(
            rune =>
            {
                Describe(rune, $"MATERIAL_{element.ToTag()}_RUNE", Art.Icon("rune-stone", element, 256));
                (rune.materialType, rune.rarity) = (CraftingMaterial.MaterialType.HeroRune, ECardRarity.Uncommon);
                (rune.element, rune.goldSalePrice) = (element, 15);
            },
            $"{element}Rune"
        );

    private static void Describe(CraftingMaterial material, string name, Sprite picture)
    {
        (material.materialName, material.onDemandUISprite) = (name, OnDemand(picture));
        material.availableInShop = material.availableInRandomRewards = true;
    }
}
