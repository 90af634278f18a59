namespace Gauntlore.Client.GuildWars;

/// <summary>
/// A season of wars between guilds: its window, its battleground's element, its brag and featured card, its battle
/// keys and its reward tiers, best first. The controller keeps a copy of each event the server names, and the copy
/// owns copies of the tiers.
/// </summary>
public sealed class GuildWarEvent : TimedResource
{
    public sealed class GuildWarEventConfig : TimedResourceConfig
    {
        [Map(nameof(Id), ExportOnly = true)]
        public string id = "";
        public string eventName = "";
        public int minPlayersGuild;
        public GuildWarController.Intensity intensity;
        public long warDurationSeconds;
        public long cooldownSeconds;
        public long cooldownAfterEndSeconds;
        public Card.ECardElement eventElement;
        public int elementBuff;
        public int bragCardBonusPointsPercentage;

        [Unmapped]
        public string eventBragId = "";
        public int pointsForBragCompletion;

        /// <summary>Written for the server, which draws the wheel from them; a patch cannot change the tiers.</summary>
        [Unmapped]
        public List<string> rewardTierIds = [];

        /// <summary>Written for the server, which looks for it in the decks; a patch cannot change it.</summary>
        [Unmapped]
        public string bragCard = "";
        public int maximumPurchasableBattleKeys;
        public int maximumBragBattleKeysAwardable;
        public int battleKeyRefillCount;
    }

    public string eventName = "";

    /// <summary>Members needed to sign up on the production server; one anywhere else.</summary>
    public int minPlayersGuild;
    public GuildWarController.Intensity intensity;
    public long warDurationSeconds;
    public long cooldownSeconds;
    public long cooldownAfterEndSeconds;
    public Card.ECardElement eventElement;
    public int elementBuff;
    public BragBase? eventBrag;
    public Card? bragCard;
    public int bragCardBonusPointsPercentage;
    public int pointsForBragCompletion;
    public int maximumPurchasableBattleKeys;
    public int maximumBragBattleKeysAwardable;
    public int battleKeyRefillCount;
    public List<GuildWarEventRewardsTier?> rewardTiers = [];

    /// <summary>This copy's own tiers; empty until <see cref="InstantiateRewards"/>.</summary>
    public List<GuildWarEventRewardsTier> RewardTiers { get; private set; } = [];

    private static int SignedUpGuilds =>
        GuildWarController.HasInstance ? GuildWarController.Instance.NumSignedUpGuilds : 0;

    protected override void OnGetConfig(TimedResourceConfig record)
    {
        var mine = (GuildWarEventConfig)record;
        mine.eventBragId = ConfigBase.Save(eventBrag);
        mine.rewardTierIds = ConfigBase.Save(rewardTiers);
        mine.bragCard = bragCard != null ? bragCard.Id : "";
    }

    protected override void OnLoadConfig(TimedResourceConfig record) =>
        eventBrag = ConfigBase.Load<BragBase>(((GuildWarEventConfig)record).eventBragId);

    public void InstantiateRewards()
    {
        RewardTiers = [];
        foreach (var tier in rewardTiers.OfType<GuildWarEventRewardsTier>())
        {
            var copy = tier.Object.Clone(Object);
            RewardTiers.Add(copy.Require<GuildWarEventRewardsTier>());
        }
    }

    public int GetMinPlayersGuild() =>
        SignUpRules.MinimumMembers(
            Session.HasInstance ? Session.Instance.GetServerType().ToString() : ConnectionSettings.Production,
            minPlayersGuild
        );

    public double EventDurationSeconds => (end - start) / 1000.0;

    public int GetNumberOfTiers() => RewardTiers.Count;

    public GuildWarEventRewardsTier? GetRelevantRewardsTier(int tier) =>
        tier >= 0 && tier < RewardTiers.Count ? RewardTiers[tier] : null;

    public RewardContainer? GetBestReward() => RewardTiers.Count > 0 ? RewardTiers[0].GetBestReward() : null;

    /// <summary>The tier of a 0-based final place; a place past every tier falls into the last one.</summary>
    public int GetTierForRank(int rank)
    {
        var place = rank + 1;
        var bounds = TierBounds(SignedUpGuilds);
        for (var i = 0; i < bounds.Count; i++)
        {
            if (bounds[i].Min <= place && place <= bounds[i].Max)
                return i;
        }
        return RewardTiers.Count - 1;
    }

    /// <summary>The 0-based rank of a tier's first place, or −1 for a share tier that covers no place.</summary>
    public int GetRankForTier(int tierIndex)
    {
        if (tierIndex < 0 || tierIndex >= RewardTiers.Count)
            return -1;
        var bound = TierBounds(SignedUpGuilds)[tierIndex];
        return bound.Empty ? -1 : bound.Min - 1;
    }

    public int GetNumberOfRanksForTier(int tier)
    {
        if (tier < 0 || tier >= RewardTiers.Count)
            return 0;
        var t = RewardTiers[tier];
        if (t.IsRank())
            return t.maxRank - t.minRank + 1;
        var guilds = SignedUpGuilds;
        return (int)(guilds * (t.maxPercentage / 100f) - guilds * (t.minPercentage / 100f)) + 1;
    }

    /// <summary>
    /// The places each tier covers, counted from 1, for that many guilds: a place tier as authored, a share tier
    /// from the place after the previous tier up to its share; a share that reaches no further covers nothing new.
    /// </summary>
    public List<(int Min, int Max, bool Empty)> TierBounds(int guilds)
    {
        List<(int, int, bool)> bounds = [];
        var (min, max) = (0, 0);
        foreach (var tier in RewardTiers)
        {
            var empty = false;
            if (tier.IsRank())
                (min, max) = (tier.minRank, tier.maxRank);
            else if (ShareBound(tier, guilds) is var bound && bound > max)
                (min, max) = (max + 1, bound);
            else
                empty = true;
            bounds.Add((min, max, empty));
        }
        return bounds;
    }

    // Single precision, then rounded half away from zero, as the server ranks the places.
    private static int ShareBound(GuildWarEventRewardsTier tier, int guilds) =>
        (int)Math.Round((double)((float)(tier.maxPercentage * guilds) / 100.0f), MidpointRounding.AwayFromZero);
}
