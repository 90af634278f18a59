namespace Gauntlore.Server.Shops;

/// <summary>A length of premium time and its price in one currency.</summary>
internal sealed class PremiumTimeItemConfig
{
    public int unit = 0;
    public int duration = 0;
    public int currency = 1;
    public int price = 0;

    public long Seconds =>
        unit switch
        {
            0 => duration * 86400L,
            1 => duration * 3600L,
            _ => duration * 60L,
        };
}

/// <summary>
/// Premium time ends at a moment that the server keeps, in milliseconds since 1970; what is left is counted from it
/// whenever it is asked for, and time bought runs on from whatever is left.
/// </summary>
internal static class PremiumTimes
{
    private const int Gold = 0;
    private const int Fragments = 2;

    public static long Remaining(Call call) =>
        Math.Max(0, (call.Profile.premiumTimeEnd - call.Time.ToUnixTimeMilliseconds()) / 1000);

    [Command("buy_premium_time")]
    private static object Buy(Call call, string premiumTimeItem)
    {
        var item = call.Config.Get<PremiumTimeItemConfig>(premiumTimeItem);
        var profile = call.Profile;
        switch (item.currency)
        {
            case Gold:
                profile.SpendGold(item.price);
                break;
            case Fragments:
                profile.SpendFragments(item.price);
                break;
            default:
                profile.SpendGems(item.price);
                break;
        }

        Extend(call, item.Seconds);
        return new
        {
            cost = item.price,
            premiumTimeEnd = profile.premiumTimeEnd,
            premiumTimeRemaining = profile.premiumTimeRemaining,
        };
    }

    /// <summary>Time bought or won runs on from whatever is left.</summary>
    public static void Extend(Call call, long seconds)
    {
        var profile = call.Profile;
        profile.premiumTimeEnd = Math.Max(profile.premiumTimeEnd, call.Time.ToUnixTimeMilliseconds()) + seconds * 1000;
        profile.premiumTimeRemaining = Remaining(call);
        Quests.Sightings.Saw(call, Quests.Deeds.ActivateBonusLoot);
        Quests.Sightings.Saw(call, Quests.Deeds.ActivateDoubleLoot);
    }

    [On]
    private static void Report(Call call, ProfileRequested record) => record["premiumTimeRemaining"] = Remaining(call);
}
