/*
 * Shows the player's rank and one row for each reward tier, then scrolls to the player's own tier.
 * Start builds the rows once from Rewards; RankedRewardUI then fills each from its RankedReward
 * and greys it unless it is current. Rank and Tier are read from the Pit, with -1 standing for
 * none.
 */
namespace Gauntlore.Client.Modes;

/// <summary>All the rank tiers of the running tournament with their rewards, the player's own marked.</summary>
public sealed class RankedRewardsUI : Component
{
    public Label currentRank;
    public Label unranked;
    public Image rankIcon;
    public SceneObject milestoneContainer;
    public SceneObject milestoneContentContainer;
    public RankedRewardUI rowTemplate;
    public Button backButton;
    public Button dimmerButton;
    public ScrollView scroll;
    public UIRect frameRect;

    /// <summary>
    /// Must be set before Start runs, as later changes do not rebuild the rows. It is kept in tier
    /// order, because a row's index is compared with Tier.
    /// </summary>
    public List<RankedReward> Rewards { get; set; } = [];

    public int Rank => Pit.HasInstance ? Pit.Instance.Rank : -1;

    /// <summary>
    /// Also -1 when there is no Pit, no running event or no ranked rewards, and then no row is
    /// marked as current.
    /// </summary>
    public int Tier =>
        Pit.HasInstance && Pit.Instance.CurrentEvent is { RankedRewards: { } tiers }
            ? tiers.GetTierForRank(Pit.Instance.Rank)
            : -1;

    protected override void Start()
    {
        var ranked = Rank != -1;
        currentRank.Object.SetActive(ranked);
        rankIcon.Object.SetActive(ranked);
        unranked.Object.SetActive(!ranked);
        if (ranked)
            currentRank.Text = Pit.Instance.RankString;

        var tier = Tier;
        var rows = milestoneContainer.Fill(
            Enumerable.Range(0, Rewards.Count),
            rowTemplate,
            (row, i) =>
            {
                // Both values must be set before Populate, which reads them.
                row.MilestoneReward = Rewards[i];
                row.isCurrent = i == tier;
                row.Populate();
            }
        );
        // Without a tier, -1 becomes 0 and the first row is the focus; with no rows the focus is
        // null and nothing scrolls.
        if (rows.ElementAtOrDefault(Math.Max(0, tier)) is var focus && focus != null)
            scroll.Reveal(focus.Object);
    }
}

/// <summary>A tier's row: its title, the places it covers, its rewards, grey unless it is the player's.</summary>
public sealed class RankedRewardUI : MilestoneRewardUI
{
    public List<SceneObject> onlyVisibleWhenCurrent = [];
    public Label tierSize;
    public UIDesaturate? desaturate;

    public bool isCurrent { get; set; }

    public override void Populate()
    {
        base.Populate();
        if (MilestoneReward is RankedReward tier)
        {
            if (title != null)
                title.Text = tier.title.Localise();
            // The running event's table words the size; if it has none, the table of the event the
            // player joined does. With neither, the label keeps its text.
            if (Pit.HasInstance && Pit.Instance.CurrentEvent is { RankedRewards: { } table })
                tierSize.Text = table.GetTierSizeString(tier);
            else if (Pit.HasInstance && Pit.Instance.PlayerEvent is { RankedRewards: { } joined })
                tierSize.Text = joined.GetTierSizeString(tier);
        }
        foreach (var shown in onlyVisibleWhenCurrent)
            shown.SetActive(isCurrent);
        // 0 leaves the player's own row in full colour.
        var grey = isCurrent ? 0 : inactiveDesat;
        if (desaturate != null)
        {
            desaturate.AddMissingDefaultStateItems();
            desaturate.SetDesaturation(grey);
        }
        SetDesaturation(grey);
    }
}
