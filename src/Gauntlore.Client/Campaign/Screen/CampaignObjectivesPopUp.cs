/*
 * Lists the three star objectives of a dungeon with the stars already won, and previews its
 * rewards. Setting Dungeon drives it: a dungeon fills the pop-up through Show, and null destroys
 * it. Preview turns the dungeon's rewards into one list, which the reward collection draws. The
 * content starts out invisible, and Update fades it in once the collection reports that it is
 * ready.
 */
using static Gauntlore.Client.Rewards.RewardList;

namespace Gauntlore.Client.Campaign;

/// <summary>What a dungeon's three stars ask for, and what it may pay.</summary>
public sealed class CampaignObjectivesPopUp : Component, IBackButtonClosable
{
    /// <summary>
    /// Multiplied by the frame time it gives the share of the remaining gap closed in a frame: at
    /// 60 frames a second about a third, so the fade starts fast and ends softly.
    /// </summary>
    private const float FadeSpeed = 20;

    public OpacityGroup contentCanvas;
    public List<Image> TopStars = [];
    public List<Image> ObjectiveStars = [];
    public List<Label> ObjectiveText = [];
    public RewardCollection rewardCollection;

    public DungeonBase? Dungeon
    {
        get;
        set
        {
            field = value;
            contentCanvas.Alpha = 0;
            if (value != null)
                Show(value, DungeonFlow.Instance.Difficulty);
            else
                Close();
        }
    }

    protected override void Update() =>
        contentCanvas.Alpha = Maths.Lerp(
            contentCanvas.Alpha,
            rewardCollection.isReadyToDisplay ? 1 : 0,
            Clock.DeltaTime * FadeSpeed
        );

    public void Close() => Object.Destroy();

    /// <summary>Sure amounts are added up; what is left to chance is listed once, without an amount.</summary>
    public static RewardList Preview(DungeonBase dungeon, DungeonBase.EDungeonDifficulty difficulty)
    {
        // Tables marked dontShowIndividualMaterials are passed on whole; the others are broken up
        // into their single materials further down.
        var tables = dungeon.GetRewards<CraftingMaterialReward>(difficulty);
        var list = new RewardList
        {
            MaterialTables = tables.FindAll(table => table.dontShowIndividualMaterials),
            PreviewableMaterials = dungeon.GetRewards<PreviewableCraftingMaterialReward>(difficulty),
        };
        foreach (var reward in dungeon.GetSortedRewards(difficulty))
        {
            var (kind, amount) = (reward.rewardType, reward.GetReward(dungeon.GetRewardLevel(difficulty)));
            // Sure amounts add up, so 50 and then 30 of a kind give 80, and an entry below 0
            // counts as 0. A reward with a drop rate keeps an amount that is already listed and
            // puts in UnknownAmount only where its kind is new.
            if (reward.IsCraftingMaterialReward && reward.craftingMaterial is var material && material != null)
                list.Materials[material] = list.Materials.GetValueOrDefault(material) + amount;
            else
                // A raid key is a ticket, not a sum to look forward to.
                list.Rewards[kind] =
                    reward.UseDropRate || kind == RewardType.RaidKey
                        ? list.Rewards.GetValueOrDefault(kind, UnknownAmount)
                        : Math.Max(0, list.Rewards.GetValueOrDefault(kind)) + amount;
        }

        // TryAdd lists a card once even if several tables hold it. For the materials below it also
        // keeps a sum already counted from the sure rewards.
        foreach (var card in dungeon.GetRewards<FeederCardReward>(difficulty).SelectMany(table => table.Rewards))
            list.FeederCards.TryAdd(card, UnknownAmount);
        foreach (var material in tables.Except(list.MaterialTables).SelectMany(table => table.Rewards))
            list.Materials.TryAdd(material, UnknownAmount);
        return list;
    }

    private void Show(DungeonBase dungeon, DungeonBase.EDungeonDifficulty difficulty)
    {
        ButtonInputManager.Instance.AddUIToClose(this);
        var stars = Session.Instance.Player.GetDungeonStars(dungeon);
        CampaignNodeUI.ShowStars(TopStars, stars, difficulty);
        CampaignNodeUI.ShowStars(ObjectiveStars, stars, difficulty);
        // The texts stand in the order of the stars, so the list needs at least three labels. Only
        // the turn limit and the health share depend on the difficulty.
        ObjectiveText[0].Text = "DC_COMPLETE_STAR".Localise();
        ObjectiveText[1].Text = "DC_TURN_STAR".LocaliseFormat(dungeon.GetMaxTurns(difficulty));
        ObjectiveText[2].Text = "DC_HEALTH_STAR".LocaliseFormat(dungeon.GetRequiredHealthPercent(difficulty));
        rewardCollection.Clear();
        rewardCollection.Initialise(Preview(dungeon, difficulty), addBg: true, showValues: true, large: false);
    }
}
