namespace Gauntlore.Client.Collection;

[Pending]
public sealed class InventoryUI : Singleton<InventoryUI>
{
    protected override bool Persistent => false;
}
