namespace Gauntlore.Server.Rewards;

/// <summary>A reward container: what kind of thing it pays, which one and how many.</summary>
public sealed class RewardContainerConfig : CarriedConfig
{
    public int type;
    public int quantity = 1;

    /// <summary>A card that comes at the top level of its rarity.</summary>
    public bool maxedOut;
    public string? rewardId;
}
