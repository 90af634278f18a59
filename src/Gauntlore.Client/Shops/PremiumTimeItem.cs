/*
 * Carries a length of time as a number and its unit; its config class adds no fields.
 */
namespace Gauntlore.Client.Shops;

[Pending]
public sealed class PremiumTimeItem : ConfigComponent<PremiumTimeItem.PremiumTimeItemConfig>
{
    public enum EDurationUnit
    {
        Days,
        Hours,
        Minutes,
    }

    public sealed class PremiumTimeItemConfig : ConfigBase;

    public EDurationUnit unit;
    public int duration;
}
