/*
 * Carries a bounty's content between its config record and the component used in play, and defines
 * the data for bounties under way. OnGetConfig and OnLoadConfig convert the two durations by hand,
 * since the record holds plain seconds and the component holds Duration objects. BountyRewardPool
 * does the same job for a list of rewards and needs no conversion of its own.
 */
namespace Gauntlore.Client.Modes;

/// <summary>One bounty of the board: the heroes it asks for, its elements, how long it runs and what it pays.</summary>
public sealed class Bounty : ConfigComponent<Bounty.BountyConfig>
{
    public sealed class BountyConfig : ConfigBase
    {
        public string title = "";
        public string subtitle = "";
        public List<Card.ECardElement> elements = [];
        public int numberOfHeroesRequired;
        public int rarity;

        /// <summary>
        /// The record names the reward by id, where the component holds the RewardContainer itself.
        /// </summary>
        [Map(nameof(GuaranteedReward))]
        public string guaranteedRewardId = "";

        /// <summary>
        /// In seconds. Left out of the mapping because OnGetConfig and OnLoadConfig copy it.
        /// </summary>
        [Unmapped]
        public long duration;

        [Unmapped]
        public long cooldown;

        [Map(nameof(BonusLootRewardPool))]
        public string bonusLootRewardPoolId = "";
    }

    /// <summary>A bounty under way, as the server reports it.</summary>
    public sealed class ActiveBountyData
    {
        public string bountyId { get; set; } = "";
        /// <summary>
        /// In seconds on the server's clock. The board adds the duration and subtracts the present
        /// time: 1000 + 3600 - 2200 leaves 2400.
        /// </summary>
        public long startTime { get; set; }
        public List<string> archetypeIds { get; set; } = [];
        public int bonusLootPercentage { get; set; }
    }

    public sealed class BountyArchetypeCooldown
    {
        public string archetypeId { get; set; } = "";
        public long cooldownStartTime { get; set; }
        public long cooldownDuration { get; set; }
    }

    public sealed class BeginBountyData
    {
        public string bountyId { get; set; } = "";
        public List<string> archetypeIds { get; set; } = [];
    }

    public string Title = "";
    public string Subtitle = "";
    public List<Card.ECardElement> Elements = [];
    public int NumberOfHeroesRequired = 1;
    /// <summary>
    /// Counts from 1, as the card takes the icon at Rarity - 1.
    /// </summary>
    public int Rarity = 1;
    public RewardContainer? GuaranteedReward;
    public Duration? Duration;
    public Duration? Cooldown;
    public BountyRewardPool? BonusLootRewardPool;

    /// <summary>
    /// Without a Duration this is 0, which the card's bar shows as full.
    /// </summary>
    public long DurationSeconds => Duration != null ? Duration.TimeInSeconds : 0;

    protected override void OnGetConfig(BountyConfig record)
    {
        record.duration = DurationSeconds;
        record.cooldown = Cooldown != null ? Cooldown.TimeInSeconds : 0;
    }

    protected override void OnLoadConfig(BountyConfig record)
    {
        // Missing components are added before the seconds are written, so a bare object can be
        // loaded too.
        if (Duration == null)
            Duration = Object.Add<Duration>();
        if (Cooldown == null)
            Cooldown = Object.Add<Duration>();
        Duration.TotalSeconds = record.duration;
        Cooldown.TotalSeconds = record.cooldown;
    }
}

/// <summary>The containers of which a bounty's bonus is drawn, on the server.</summary>
public sealed class BountyRewardPool : ConfigComponent<BountyRewardPool.BountyRewardPoolConfig>
{
    public sealed class BountyRewardPoolConfig : ConfigBase
    {
        [Map(nameof(Rewards))]
        public List<string> rewardIds = [];
    }

    public List<RewardContainer> Rewards = [];
}
