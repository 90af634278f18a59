/*
 * Holds the bounty tuning that BountyManager reads through the singleton: the refresh price, the
 * limit on bounties under way, and the ranges and cap behind its bonus percentages. The nested
 * config declares the fields under lower-case names, and the outer fields mirror them with objects
 * where the config has ids. BountyManager tests HasInstance before it reads and has a fallback for
 * when there is no tuning.
 */
namespace Gauntlore.Client.Modes;

/// <summary>The tuning of bounties: the bonus-loot chances, the refresh price and how many may be under way.</summary>
public sealed class BountyLoot : ConfigSingleton<BountyLoot, BountyLoot.BountyLootConfig>
{
    public sealed class BountyLootConfig : ConfigBase
    {
        public float maximumBonusLootPercentage;
        public int refreshBountiesCost;
        public List<BonusLootPercentageRange> bonusLootPercentageRanges = [];

        /// <summary>
        /// Map pairs these ids with the outer member it names; going through nameof makes a rename
        /// of that member show up at compile time.
        /// </summary>
        [Map(nameof(BonusLootRewardPools))]
        public List<string> bonusLootRewardPoolIds = [];

        [Map(nameof(BountyOnboardingStep))]
        public string bountyOnboardingStepId = "";

        [Map(nameof(BountyCollectOnboardingStep))]
        public string bountyCollectOnboardingStepId = "";

        [Map(nameof(OnboardingBounty))]
        public string onboardingBountyId = "";
        public float bonusLootVideoPercentage;
        public long bountyRefresh;
        public int maximumNumberOfBounties;
    }

    public float MaximumBonusLootPercentage;
    public int RefreshBountiesCost;
    public List<BonusLootPercentageRange> BonusLootPercentageRanges = [];
    public List<BountyRewardPool> BonusLootRewardPools = [];
    public OnboardingStep? BountyOnboardingStep;
    public OnboardingStep? BountyCollectOnboardingStep;
    public Bounty? OnboardingBounty;
    public float BonusLootVideoPercentage;
    public long BountyRefresh;
    public int MaximumNumberOfBounties;

    /// <summary>Whether the player is past the bounties' introduction; with none in the content, always.</summary>
    public bool HasCompletedOnboarding =>
        BountyOnboardingStep == null || Session.Instance.Player.HasCompletedOnboardingStep(BountyOnboardingStep);
}
