namespace Gauntlore.Server.Modes;

/// <summary>One bounty as the content sets it: who goes, for how long, and what it pays.</summary>
public sealed class BountyConfig
{
    public List<int> elements = [];
    public int numberOfHeroesRequired = 1;
    public string guaranteedRewardId = "";
    public long duration;
    public long cooldown;
    public string bonusLootRewardPoolId = "";
}

/// <summary>The containers of which a bounty's bonus draws one.</summary>
public sealed class BountyRewardPoolConfig
{
    public List<string> rewardIds = [];
}

/// <summary>The tuning of bounties: bonus chances, the refresh price and how many may be under way.</summary>
public sealed class BountyLootConfig
{
    public float maximumBonusLootPercentage;
    public int refreshBountiesCost;
    public List<BonusLootPercentageRange> bonusLootPercentageRanges = [];
    public string onboardingBountyId = "";
    public float bonusLootVideoPercentage;

    /// <summary>Seconds between the server's new offers.</summary>
    public long bountyRefresh;
    public int maximumNumberOfBounties;
}

/// <summary>Who may send heroes on bounties.</summary>
public sealed class BountyManagerConfig
{
    public int fameLevelRequired;
    public string bountyOnboardingArchetype = "";
}

/// <summary>A bounty under way, as client and server pass it.</summary>
public sealed class ActiveBountyData
{
    public string bountyId = "";
    public long startTime;
    public List<string> archetypeIds = [];
    public int bonusLootPercentage;
}

public sealed class BountyArchetypeCooldown
{
    public string archetypeId = "";
    public long cooldownStartTime;
    public long cooldownDuration;
}

public sealed class BeginBountyData
{
    public string bountyId = "";
    public List<string> archetypeIds = [];
}

/// <summary>What the server keeps of one player's bounties.</summary>
public sealed class BountiesRecord
{
    public List<string> availableBounties = [];
    public List<ActiveBountyData> activeBounties = [];
    public List<BountyArchetypeCooldown> bountyArchetypeCooldowns = [];
    public List<string> bountyIdsWithBonusVideoWatched = [];

    /// <summary>When the next offer is made, in the server's seconds; 0 before the first.</summary>
    public long nextOfferTime;
}
