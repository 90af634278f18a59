/*
 * Holds the tuning values that the war code reads, and computes nothing itself. GuildWars.Config
 * takes the first GuildWarConfig and refuses without one, while WarCalendar strings the
 * GuildWarEventConfigs into one repeating cycle. The calendar reads durations in seconds, but an
 * event's start and end in milliseconds.
 */
namespace Gauntlore.Server.GuildWars;

/// <summary>The wars as the content tunes them: what a battle costs and scores, and the keys' prices and limits.</summary>
public sealed class GuildWarConfig
{
    public long announcementSecondsBeforeEventStart;
    public int pointsForWinning;
    public int pointsForLosing;
    public int pointsForDefensiveWin;
    /// <summary>
    /// Taken of the winning side's war score in whole numbers, so 255 points at 10 percent add 25;
    /// a draw adds nothing.
    /// </summary>
    public int guildWinBonusPointsPercentage;
    public List<NamedMemberPoints> namedGuildMemberBonusPoints = [];
    public List<StrikePoints> strikesPointsLoss = [];
    public List<HealthPoints> healthBonusPoints = [];
    public List<TurnPoints> turnsBonusPoints = [];
    public List<FameLevelPoints> fameLevelPoints = [];
    public string dungeon = "";
    public int partySize;
    public int battleKeyGemsCost;
    public int minSpinsPerGuildMember;
    /// <summary>
    /// Caps the minimum plus the contribution of each scorer after the first: 2 + 1 * 3 = 5 for
    /// four scorers. A cap below the minimum counts as the minimum.
    /// </summary>
    public int maxSpinsPerGuildMember;
    public int numSpinsContributedPerMember;
    public long archetypeRequestCooldown;
    public int maxArchetypeDonationsPerWar;
    public int useDonatedArchetypeKeyCost;
    public int battleKeyCost;
    public long secondsBeforeEndOfWarPurchasingNotPermitted;
    public int minScoreForSpins;
}

public sealed class NamedMemberPoints
{
    public EGuildPosition position;
    public int extraPoints;
}

public sealed class StrikePoints
{
    public int numStrikes;
    public int pointsToSubtract;
}

public sealed class HealthPoints
{
    public int minHealthPercentage;
    public int extraPoints;
}

public sealed class TurnPoints
{
    public int maxNumTurns;
    public int extraPoints;
}

public sealed class FameLevelPoints
{
    public bool above = true;
    public bool hasMaxNumLevels = true;
    public int minNumLevels;
    public int maxNumLevels;

    public int points;
}

/// <summary>An event: its first window, its wars, its brag and featured card, its keys and its reward tiers.</summary>
public sealed class GuildWarEventConfig
{
    /// <summary>
    /// Only the first event's start anchors the calendar; for the others, start and end give just
    /// the window's length.
    /// </summary>
    public long start;
    public long end;
    public string eventName = "";
    public int minPlayersGuild;
    public long warDurationSeconds;
    /// <summary>
    /// Lengthens each round, so it also sets how many wars fit: 100 hours with 20 of war and 4 of
    /// cool-down hold 4.
    /// </summary>
    public long cooldownSeconds;
    public long cooldownAfterEndSeconds;
    public int eventElement;
    public int bragCardBonusPointsPercentage;
    public string eventBragId = "";
    public int pointsForBragCompletion;
    public List<string> rewardTierIds = [];
    public string bragCard = "";
    public int maximumPurchasableBattleKeys;
    public int maximumBragBattleKeysAwardable;
    /// <summary>
    /// Replaces the player's keys at a new war, so leftover ones are not carried over.
    /// </summary>
    public int battleKeyRefillCount;
}

/// <summary>One reward tier: the places it covers and the rewards the wheel turns through.</summary>
public sealed class GuildWarEventRewardsTierConfig
{
    public string tierName = "";
    public int minRank;
    public int maxRank;
    public int minPercentage;
    public int maxPercentage;
    public bool isPercentage;
    public List<string> rewardIds = [];
}
