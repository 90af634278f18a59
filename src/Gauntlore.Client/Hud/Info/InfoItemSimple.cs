/*
 * A line with a single label, which whoever creates it fills in.
 */
namespace Gauntlore.Client.Hud;

public sealed class InfoItemSimple : InfoItemBase
{
    public Label Text;
}
