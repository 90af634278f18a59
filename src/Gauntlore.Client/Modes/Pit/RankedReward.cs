namespace Gauntlore.Client.Modes;

/// <summary>One rank tier of a tournament: its name, how many places it covers, and its rewards on its object.</summary>
public sealed class RankedReward : MilestoneReward
{
    public sealed class RankedRewardConfig : MilestoneRewardConfig
    {
        public string title = "";
        public int tierSize;
    }

    public string title = "";

    /// <summary>Negative: every place from the tier's first one on.</summary>
    public int tierSize;
}
