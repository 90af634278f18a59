namespace Gauntlore.Rules;

/// <summary>
/// The part of the profile record that is the same to the server, which keeps it, and the client, which reads it.
/// Each side adds heroes, cards, quests and the daily calendar in its own types.
/// </summary>
public class ProfileRecord
{
    public sealed class DungeonResult
    {
        public int stars;
    }

    public string? name;
    public string? language;
    public int gold;
    public int gems;
    public int fragments;
    public int fame;
    public int fameLevel;
    public int stamina;
    public int secondsToMoreStamina;
    public int secondsToIncentivisedVideo;
    public int secondsToMoreMissions;
    public int evolutionArtisanLevel;
    public int raidKeys;

    public List<string> completedDungeons = [];
    public List<string> visitedLocations = [];
    public List<string> introducedLocations = [];
    public List<string> completedOnboardingSteps = [];
    public List<string> purchasedOffers = [];
    public List<string> idStore = [];

    /// <summary>Hero ids in order, by the name of the game mode.</summary>
    public Dictionary<string, List<string>> teamOrders = [];
    public Dictionary<string, int> feederCardsMap = [];
    public Dictionary<string, int> wildcards = [];
    public Dictionary<string, int> craftingMaterials = [];

    /// <summary>By dungeon id: the stars won there, one bit each, gathered over every run.</summary>
    public Dictionary<string, DungeonResult> dungeonResults = [];

    public int totalGemsBought;
    public int totalGemsEarned;
    public int totalGemsSpent;
    public int totalGoldBought;
    public int totalGoldSpent;
    public int totalGoldEarned;
    public int totalFragmentsSpent;
    public int totalRaidKeysSpent;
    public int totalRaidKeysEarned;
    public int totalBattleKeysEarned;
    public int totalBattleKeysBought;
    public int totalBattleKeysSpent;
    public int totalCampaignDungeonsEntered;
    public int totalCampaignDungeonsWon;
    public string? firstPlayedVersion;
    public string? lastPlayedVersion;

    public string? playerGuild;
    public string? guildForWarEvent;
    public string? guildWarEventId;
    public int battleKeys;
    public int battleKeysPurchasedDuringCurrentWar;
    public int totalGuildPointsEarned;
    public int guildPointsBalance;
    public bool blockInvites;
    public bool cheater;

    public int totalPremiumTimeGifted;
    public long premiumTimeEnd;
    public long premiumTimeRemaining;
}
