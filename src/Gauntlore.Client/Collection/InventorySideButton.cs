/*
 * Adds the inventory's entry to the side buttons, with order 20; a tap opens InventoryUI.
 */
namespace Gauntlore.Client.Collection;

public sealed class InventorySideButton : SideButton
{
    /// <summary>The button on the current map.</summary>
    public static SceneObject Root => Of<InventorySideButton>().Object;

    public override int Order => 20;

    public override Action? Tap => () => InventoryUI.Instance.Open();
}
