/*
 * Fills a track's row from the MilestoneReward it is given and greys it on demand. Populate needs
 * that property set first; it fills the small rewards, then the cards, and gathers everything that
 * can turn grey into two lists. SetDesaturation afterwards works on those lists alone. Wildcards
 * go to one of the two collections, as doLargeWildcards chooses.
 */
namespace Gauntlore.Client.Daily;

/// <summary>One milestone of a track: its score, its rewards, and a tick once it is reached.</summary>
public class MilestoneRewardUI : Component, IOnDemandDisplayStatus
{
    public Label? title;
    public Image? tick;
    public Image? pointsIcon;
    public Image? background;
    public RewardCollection? rewardCollection;
    public RewardCollection? cardRewardCollection;

    /// <summary>How grey a reached row turns on the arena's track.</summary>
    public float inactiveDesat = 0.6f;
    /// <summary>
    /// Moves wildcards out of the small rewards and in among the large cards, so they are never
    /// listed in both.
    /// </summary>
    public bool doLargeWildcards;

    private readonly List<UIDesaturate> itemDesaturations = [];
    private readonly List<CardButton> cardDesaturations = [];

    public MilestoneReward? MilestoneReward { get; set; }

    /// <summary>
    /// A collection the row does not have counts as ready, so it cannot hold up the display.
    /// </summary>
    public virtual bool isReadyToDisplay =>
        (rewardCollection == null || rewardCollection.isReadyToDisplay)
        && (cardRewardCollection == null || cardRewardCollection.isReadyToDisplay);

    public virtual void Populate()
    {
        if (title != null && MilestoneReward != null)
            title.Text = string.Format("ARENA_MILESTONE_TITLE".Localise(), MilestoneReward.score);
        // A row can be filled again, and the lists would otherwise still hold the items of the
        // fill before.
        itemDesaturations.Clear();
        cardDesaturations.Clear();

        PopulateRewards();
        var own = Object.TryGet<UIDesaturate>(out var found) ? found : Object.Add<UIDesaturate>();
        own.AddMissingDefaultStateItems();
        own.SetDesaturation(0);
        itemDesaturations.Add(own);

        PopulateCardRewards();
        // Searched only after both collections are filled, so the new cards are found. Inactive
        // ones are included because the card collection may just have been switched off. Greying
        // is turned on at amount 0, which leaves the colours as they are until SetDesaturation
        // raises it.
        foreach (var card in Object.GetAllInChildren<CardButton>(includeInactive: true))
        {
            (card.Desaturate, card.DesaturateAmount) = (true, 0);
            cardDesaturations.Add(card);
        }
        foreach (var tile in Object.GetAllInChildren<RewardUI>(includeInactive: true))
        {
            // Reuses the tile's component if it has one, so filling the row again does not add a
            // second.
            var grey = tile.Object.TryGet<UIDesaturate>(out var has) ? has : tile.Object.Add<UIDesaturate>();
            grey.SetDesaturation(0);
            itemDesaturations.Add(grey);
        }
    }

    /// <summary>
    /// Reaches only what the last Populate gathered; before the first one it does nothing.
    /// </summary>
    public void SetDesaturation(float amount)
    {
        foreach (var item in itemDesaturations)
            item.SetDesaturation(amount);
        foreach (var card in cardDesaturations)
            card.DesaturateAmount = amount;
    }

    public void SetPointsIcon(Sprite sprite)
    {
        if (pointsIcon != null)
            pointsIcon.Sprite = sprite;
    }

    public void PopulateRewards()
    {
        var milestone = MilestoneReward;
        if (rewardCollection == null || milestone == null)
            return;

        rewardCollection.Clear();
        // Rewards of one kind are added up: two of the same type worth 50 and 30 show as a single
        // 80. The ordered dictionaries keep the order in which each kind first appears.
        OrderedDictionary<RewardType, int> kinds = [];
        OrderedDictionary<CraftingMaterial, int> materials = [];
        foreach (var reward in milestone.GetAll<Reward>())
        {
            // A material reward with no material set falls through to the kinds and is counted
            // under its reward type.
            if (reward.IsCraftingMaterialReward && reward.craftingMaterial != null)
                materials[reward.craftingMaterial] =
                    materials.GetValueOrDefault(reward.craftingMaterial) + reward.GetReward();
            else
                kinds[reward.rewardType] = kinds.GetValueOrDefault(reward.rewardType) + reward.GetReward();
        }

        List<CraftingMaterialReward> grouped = [];
        foreach (var table in milestone.GetAll<CraftingMaterialReward>())
        {
            // Such a table is handed on whole, as one entry, instead of being spread out into its
            // materials.
            if (table.dontShowIndividualMaterials)
                grouped.Add(table);
            else
            {
                // How many of each is decided only when the table is rolled.
                foreach (var material in table.Rewards)
                    materials.TryAdd(material, RewardList.UnknownAmount);
            }
        }

        rewardCollection.Initialise(
            new RewardList
            {
                Rewards = kinds,
                Wildcards = doLargeWildcards ? [] : Wildcards(milestone),
                Materials = materials,
                PreviewableMaterials = milestone.GetAll<PreviewableCraftingMaterialReward>(),
                MaterialTables = grouped,
            },
            addBg: true,
            showValues: true,
            large: false
        );
    }

    /// <summary>
    /// Lists the cards, feeder cards and, when they are to be large, the wildcards. The quantities
    /// of entries with an equal key are added together.
    /// </summary>
    public void PopulateCardRewards()
    {
        var milestone = MilestoneReward;
        if (cardRewardCollection == null || milestone == null)
            return;

        cardRewardCollection.Clear();
        OrderedDictionary<PreviewableCardReward, int> cards = [];
        foreach (var card in milestone.GetAll<PreviewableCardReward>())
            cards[card] = cards.GetValueOrDefault(card) + card.quantity;
        OrderedDictionary<PreviewableFeederCardReward, int> feeders = [];
        foreach (var card in milestone.GetAll<PreviewableFeederCardReward>())
            feeders[card] = feeders.GetValueOrDefault(card) + card.quantity;

        // Left empty when wildcards are small, so they do not keep a collection without cards
        // visible.
        var wildcards = doLargeWildcards ? Wildcards(milestone) : [];
        // A row without cards gives their place to the small rewards.
        cardRewardCollection.Object.SetActive(cards.Count + feeders.Count + wildcards.Count > 0);
        cardRewardCollection.Initialise(
            new RewardList
            {
                PreviewableCards = cards,
                Wildcards = wildcards,
                PreviewableFeederCards = feeders,
            },
            addBg: false,
            showValues: true,
            large: true
        );
    }

    /// <summary>
    /// Adds up the quantities by wildcard: containers of 1 and 2 of the same one give 3. A wildcard
    /// container with none set is passed over, since null cannot be a key.
    /// </summary>
    private static OrderedDictionary<Wildcard, int> Wildcards(MilestoneReward milestone)
    {
        OrderedDictionary<Wildcard, int> wildcards = [];
        foreach (var container in milestone.GetAll<RewardContainer>())
        {
            if (container.IsWildcard && container.wildcard != null)
                wildcards[container.wildcard] = wildcards.GetValueOrDefault(container.wildcard) + container.quantity;
        }
        return wildcards;
    }
}
