namespace Gauntlore.Client.Collection;

public sealed class InventorySideButton : SideButton
{
    public override int Order => 20;

    public override SceneObject Button(FrontEnd hub) => hub.inventorySideButton;

    public override Action? Tap => () => InventoryUI.Instance.Open();
}
