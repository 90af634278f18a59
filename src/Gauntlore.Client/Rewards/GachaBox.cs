namespace Gauntlore.Client.Rewards;

[Pending]
public sealed class GachaBox : TimedResource
{
    /// <summary>A box's state as the shop's read gives it.</summary>
    public sealed class GachaBoxData
    {
        public bool inProgress;

        /// <summary>By kind ("rewards", "cards", "feeders", "materials", "wildcards"): entry id to copies left.</summary>
        public Dictionary<string, Dictionary<string, int>> items = [];
        public long secondsRemaining;
    }

    public int dipPrice;

    public bool warBox;
}
