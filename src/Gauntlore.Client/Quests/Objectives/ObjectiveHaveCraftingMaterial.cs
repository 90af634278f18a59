/*
 * Reports the player's whole stock when the wanted material is collected; the amount just gained
 * is ignored.
 */
namespace Gauntlore.Client.Quests;

public sealed class ObjectiveHaveCraftingMaterial : ObjectiveCraftingMaterial
{
    public override string Description => "QS_HAVE_CRAFTING_MATERIAL".LocaliseFormat(MaterialName, quantity);

    public override int OnCollectCraftingMaterial(CraftingMaterial material, int amount) =>
        IsMine(material) ? CountUpTo(Player.GetCraftingMaterial(material)) : 0;
}
