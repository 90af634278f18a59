/*
 * Holds the premium time item it is given and does nothing more with it.
 */
namespace Gauntlore.Client.Shops;

[Pending]
public sealed class PremiumTimeItemUI : Component
{
    public PremiumTimeItem? PremiumTimeItem { get; set; }
}
