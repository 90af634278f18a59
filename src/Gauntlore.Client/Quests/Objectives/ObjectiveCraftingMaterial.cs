/*
 * Gives objectives about one material its name, its comparison and the way to dungeons for it;
 * subclasses decide what a collection does to the progress.
 */
namespace Gauntlore.Client.Quests;

/// <summary>One crafting material.</summary>
public abstract class ObjectiveCraftingMaterial : ObjectiveBase
{
    public sealed class ObjectiveCraftingMaterialConfig : ObjectiveConfig
    {
        public string craftingMaterial = "";
    }

    public CraftingMaterial? craftingMaterial;

    protected string MaterialName => craftingMaterial != null ? craftingMaterial.materialName.Localise() : "";

    public abstract int OnCollectCraftingMaterial(CraftingMaterial material, int amount);

    /// <summary>
    /// Compares by Id, so two instances of the same material match; with no material set, nothing
    /// does.
    /// </summary>
    protected bool IsMine(CraftingMaterial material) => craftingMaterial != null && material.Id == craftingMaterial.Id;

    public override void Go()
    {
        if (craftingMaterial != null)
            GoToRelevantDungeonUI.Open(() => { }, craftingMaterial);
    }
}
