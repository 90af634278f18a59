namespace Gauntlore.Rules;

/// <summary>
/// The guild's settings as the "GuildConfig" record holds them, for the server, which enforces them, as for the client,
/// which offers what they allow.
/// </summary>
public class GuildTuning
{
    public int fameLevelRequired;
    public int maximumSize;
    public int createGuildCost;
    public int secondsBetweenBoosterCardRequests;
    public int numberOfBoostersToRequest;
    public int maxGiftRarity;

    /// <summary>By rarity's name or number, as the record writes it.</summary>
    public Dictionary<string, int> giftPointsPerRarity = [];
    public int giftPointsRequiredForReward;
    public int messageAllExpirationInSeconds;
    public int activityTimeoutInSeconds;
    public int heartBeatPeriodInSeconds;
    public int maxBoosterDonationsPerInterval;
    public int boosterDonationIntervalInSeconds;
    public int secondsBetweenMessageAll;
    public int giftPointsIntervalInSeconds;
    public int giftPointsIntervalWarningInSeconds;
    public int maxMessagesToShow;
    public bool disableGuilds;
    public int joinRequestExpirationInSeconds;
    public int maxJoinRequests;

    /// <summary>The rarities in their order, as cards number them.</summary>
    public static readonly string[] Rarities = ["Common", "Uncommon", "Rare", "SuperRare", "SSRare"];

    /// <summary>A guild's name or motto takes no markup, which would change how others' screens draw it.</summary>
    public static bool HasMarkup(string text) => text.Contains('<') || text.Contains('>');

    /// <summary>The longest name and motto, as the founding screen's keyboard takes them.</summary>
    public const int MaxNameLength = 16;
    public const int MaxMottoLength = 25;

    /// <summary>The gift points that one donated card of a rarity earns its donor.</summary>
    public int GiftPoints(int rarity) =>
        giftPointsPerRarity.TryGetValue(Rarities.ElementAtOrDefault(rarity) ?? "", out var byName)
            ? byName
            : giftPointsPerRarity.GetValueOrDefault(rarity.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>The donation allowance's interval; never shorter than a minute, or the client would ask every second.</summary>
    public Period DonationInterval => new(0, Math.Max(Period.Minute, boosterDonationIntervalInSeconds));

    /// <summary>The gift points' interval, over which gift points add up.</summary>
    public Period GiftInterval => new(0, Math.Max(Period.Minute, giftPointsIntervalInSeconds));
}
