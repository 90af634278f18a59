/*
 * Counts units of one crafting material as they are collected, adding the amount gained and not
 * the stock held.
 */
namespace Gauntlore.Client.Quests;

public sealed class ObjectiveCollectCraftingMaterial : ObjectiveCraftingMaterial
{
    public override string Description =>
        craftingMaterial == null ? "" : "QS_COLLECT_CRAFTING_MATERIAL".LocaliseFormat(MaterialName, quantity);

    public override int OnCollectCraftingMaterial(CraftingMaterial material, int amount) =>
        AddProgress(IsMine(material) ? amount : 0);
}
