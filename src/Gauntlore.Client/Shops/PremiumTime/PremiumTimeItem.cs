/*
 * Describes one purchasable length of premium time by number, unit, currency and price, and
 * converts that length to seconds.
 */
namespace Gauntlore.Client.Shops;

/// <summary>A length of premium time, sold for one currency.</summary>
public sealed class PremiumTimeItem : ConfigComponent<PremiumTimeItem.PremiumTimeItemConfig>
{
    public enum EDurationUnit
    {
        Days,
        Hours,
        Minutes,
    }

    public sealed class PremiumTimeItemConfig : ConfigBase
    {
        public EDurationUnit unit;
        public int duration;
        public Globals.ECurrency currency;
        public int price;
    }

    public EDurationUnit unit;
    public int duration;
    public Globals.ECurrency currency = Globals.ECurrency.Gems;
    public int price;

    /// <summary>
    /// Three days give 3 * 86400 = 259200. The long factors make the product a long, so a large
    /// duration does not overflow int. A unit other than days or hours counts as minutes.
    /// </summary>
    public long GetDurationInSeconds() =>
        unit switch
        {
            EDurationUnit.Days => duration * 86400L,
            EDurationUnit.Hours => duration * 3600L,
            _ => duration * 60L,
        };

    public override string ToString() => $"{duration} {unit} Premium Time";
}
