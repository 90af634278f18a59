/*
 * Redraws the tile from the material whenever Material is assigned; assigning null is stored but
 * leaves the former picture, name and rarity standing.
 */
namespace Gauntlore.Client.Progression;

/// <summary>A crafting material's tile: its picture, its name and its rarity.</summary>
public sealed class CraftingMaterialButton : Component
{
    public RewardUI tile;

    public CraftingMaterial? Material
    {
        get;
        set
        {
            field = value;
            if (value == null)
                return;

            if (tile.icon != null)
                tile.icon.Object.GetOrAdd<SpriteStreamer>().Sprite = value.onDemandUISprite;
            if (tile.Title != null)
                tile.Title.Text = value.materialName.Localise();
            // The rarity's number picks the row of icons, so rarityIcons must follow the order of
            // the enum.
            tile.ShowRarity(CardManager.Instance.rarityIcons[(int)value.rarity].materialRarityIcon);
            tile.SetQuantityActive(false);
        }
    }
}
