/*
 * Defines three lengths of premium time and the manager that lists them, each built by one helper
 * from a unit, a duration, a currency and a price.
 */
using static Gauntlore.Client.Shops.PremiumTimeItem;

namespace Gauntlore.Content.Shops;

/// <summary>Premium time, by the hour, the day or the week, for gold, gems or fragments.</summary>
public static class PremiumTimes
{
    public static PremiumTime Manager =>
        Manager<PremiumTime>(premium =>
        {
            premium.premiumTimeItems = [Hours, Day, Week];
            premium.rewardsPopUpPrefab = RewardTiles.PopUp;
        });

    public static PremiumTimeItem Hours => Item(EDurationUnit.Hours, 3, Globals.ECurrency.Gold, 2500);

    /// <summary>
    /// The duration counts in the entry's own unit: a day is 24 Hours here, while the week is 7
    /// Days.
    /// </summary>
    public static PremiumTimeItem Day => Item(EDurationUnit.Hours, 24, Globals.ECurrency.Gems, 40);

    public static PremiumTimeItem Week => Item(EDurationUnit.Days, 7, Globals.ECurrency.Fragments, 120);

    /// <summary>
    /// Callers leave member out, and the compiler fills in the calling property's name, so Week
    /// passes "Week" on to Template.
    /// </summary>
    private static PremiumTimeItem Item(
        EDurationUnit unit,
        int duration,
        Globals.ECurrency currency,
        int price,
        [System.Runtime.CompilerServices.CallerMemberName] string member = ""
    ) =>
        Template<PremiumTimeItem>(
            item => (item.unit, item.duration, item.currency, item.price) = (unit, duration, currency, price),
            member: member
        );
}
