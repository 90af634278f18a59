namespace Gauntlore.Client.Modes;

/// <summary>
/// One tournament of the Pit: its window, its name and colours, a track of milestones for points and, for most, a
/// table of rank tiers paid by final place. Its working copies of both are made when the Pit takes it in.
/// </summary>
public sealed class PitEvent : TimedResource
{
    public sealed class PitEventConfig : TimedResourceConfig
    {
        [Unmapped]
        public List<string> milestones = [];

        [Unmapped]
        public string rankedRewards = "";

        public string eventName = "";
    }

    public List<MilestoneReward> milestones = [];
    public PitRankedRewards? rankedRewards;
    public string eventName = "";
    public Color backgroundColor = Color.White;
    public Color bannerColor = Color.White;

    public PitRankedRewards? RankedRewards { get; private set; }
    public List<MilestoneReward> Milestones { get; private set; } = [];

    public bool HasRankedRewards => RankedRewards != null;

    /// <summary>Milliseconds since 1970.</summary>
    public double EventEnd => end;

    public int MaxScore => milestones.Count == 0 ? 0 : milestones.Max(milestone => milestone.score);

    // The server reads the track and the tiers from the record; the client keeps its own objects.
    protected override void OnGetConfig(TimedResourceConfig record)
    {
        var mine = (PitEventConfig)record;
        mine.milestones = milestones.ConvertAll(milestone => milestone.Id);
        mine.rankedRewards = rankedRewards != null ? rankedRewards.Id : "";
    }

    public void InstantiateRewards()
    {
        Milestones = [];
        foreach (var template in milestones)
        {
            var copy = template.Object.Clone(Object);
            copy.SetActive(true);
            Milestones.Add(copy.Require<MilestoneReward>());
        }

        if (rankedRewards == null)
        {
            RankedRewards = null;
            return;
        }

        var table = rankedRewards.Object.Clone(Object);
        table.SetActive(true);
        RankedRewards = table.Require<PitRankedRewards>();
        RankedRewards.RankedRewards.Clear();
        foreach (var tier in rankedRewards.rankedRewards)
        {
            var copy = tier.Object.Clone(Object);
            copy.SetActive(true);
            RankedRewards.RankedRewards.Add(copy.Require<RankedReward>());
        }
    }

    /// <summary>The cards that the track and the tiers give by name, each once.</summary>
    public List<Card> Cards
    {
        get
        {
            List<Card> cards = [];
            IEnumerable<Component> givers = Milestones;
            if (RankedRewards != null)
                givers = givers.Concat(RankedRewards.RankedRewards);
            foreach (var giver in givers)
            {
                foreach (var reward in giver.GetAll<PreviewableCardReward>())
                {
                    if (reward.giveSpecificCard && reward.card != null && !cards.Contains(reward.card))
                        cards.Add(reward.card);
                }
            }
            return cards;
        }
    }
}
