/*
 * Names a single placement, Center, which is also the enum's zero value.
 */
namespace Gauntlore.Engine.UI;

public enum Align
{
    Center,
}
