/*
 * Declares the catacombs' screen as a singleton that is not persistent.
 */
namespace Gauntlore.Client.Modes;

[Pending]
public sealed class CatacombsUI : Singleton<CatacombsUI>
{
    protected override bool Persistent => false;
}
