/*
 * Fills one row of the reward list from a RewardContainer. Populate writes the number and text,
 * then hangs the reward's tile in the icon's place. GetRewardDescription picks a localisation tag
 * and an amount by the container's type, with one helper for each kind of content turning a reward
 * type or a rarity into its tag. A null tag from any of them means that there is no text for the
 * reward, and the row's description is left empty.
 */
using static Gauntlore.Client.Battle.Card;

namespace Gauntlore.Client.GuildWars;

/// <summary>One line of the wheel's list of rewards: its number, its picture and what it gives.</summary>
public sealed class GuildWarRewardDescription : Component
{
    public Label numberText;
    public Label descriptionText;
    public SceneObject iconPosition;
    public Image? bg;
    public Color evenNumberColor = Color.White;
    public Color oddNumberColor = Color.White;

    public void Populate(int number, RewardContainer reward)
    {
        // Rows are numbered from 1 by the caller, so the first takes the odd colour.
        if (bg != null)
            bg.Color = number % 2 == 1 ? oddNumberColor : evenNumberColor;
        numberText.Text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        descriptionText.Text = GetRewardDescription(reward);
        // The texts are already set by now, so a reward without a tile still keeps its number and
        // description.
        var tile = reward.CreateRewardGO(disableOnClick: true, large: false);
        if (tile == null)
            return;

        // The tile is parented first because the scale and position that follow are relative to
        // the icon's place.
        tile.SetParent(iconPosition, keepWorld: false);
        tile.LocalScale = new(0.9f, 0.9f, 1);
        tile.LocalPosition = new(0, -12, 0);
        SpinningWheel.HideBackgroundAndQuantity(tile);
    }

    /// <summary>
    /// What the reward gives, with its amount. Common cards, wildcards and boosters, legendary boosters and Pit keys
    /// are told too, so that no line of the list stands blank beside its picture.
    /// </summary>
    public static string GetRewardDescription(RewardContainer reward)
    {
        var (basic, card, wildcard, feeder) = (reward.basicReward, reward.card, reward.wildcard, reward.feederCard);
        // Each case but the on-demand one also checks that its content is present, so a container
        // whose type and content disagree falls to the last case and gives an empty text instead
        // of failing. Only basic rewards multiply: a quantity of 3 with a baseAmountOffset of 50
        // reads 150, while cards, wildcards and boosters show the quantity alone.
        var (tag, amount) = reward.type switch
        {
            RewardContainerType.Reward when basic != null => (
                BasicTag(basic.rewardType),
                reward.quantity * basic.baseAmountOffset
            ),
            RewardContainerType.Card when card != null => (CardTag(card.CardRarity), reward.quantity),
            RewardContainerType.OnDemandCard => (OnDemandTag(reward), reward.quantity),
            RewardContainerType.Wildcard when wildcard != null => (WildcardTag(wildcard.rarity), reward.quantity),
            RewardContainerType.FeederCard when feeder != null => (FeederTag(feeder.rarity), reward.quantity),
            _ => (null, 0),
        };
        return tag == null ? "" : tag.LocaliseFormat(amount);
    }

    /// <summary>
    /// A reward type not listed here gives null and so a blank description; a new type on the wheel
    /// needs its tag added.
    /// </summary>
    private static string? BasicTag(RewardType kind) =>
        kind switch
        {
            RewardType.Gold => "GW_REWARD_WHEEL_10",
            RewardType.Gems => "GW_REWARD_WHEEL_11",
            RewardType.CraftingMaterial => "GW_REWARD_WHEEL_12",
            RewardType.RaidKey => "GW_REWARD_WHEEL_13",
            RewardType.DungeonKey => "GW_REWARD_WHEEL_14",
            RewardType.Fragments => "GW_REWARD_WHEEL_17",
            RewardType.PitKey => "GW_REWARD_WHEEL_PIT_KEY",
            _ => null,
        };

    /// <summary>
    /// The rarity is known only from the loaded card, so the card has to be loaded before the row
    /// is filled. If it is not, the error is logged and the description stays blank; nothing here
    /// fills it in later.
    /// </summary>
    private static string? OnDemandTag(RewardContainer reward)
    {
        var loaded = reward.onDemandCard?.GetReference();
        var card = loaded != null ? loaded.Get<Card>() : null;
        if (card != null)
            return CardTag(card.CardRarity);

        Log.Error("GuildWarRewardDescription - On demand card not loaded");
        return null;
    }

    /// <summary>
    /// The numbers in the tags do not follow the order of rarity: SSRare is 15, not next to
    /// SuperRare at 01. Each tag has to be matched by name, not worked out from the rarity.
    /// </summary>
    private static string? CardTag(ECardRarity rarity) =>
        rarity switch
        {
            ECardRarity.SuperRare => "GW_REWARD_WHEEL_01",
            ECardRarity.Rare => "GW_REWARD_WHEEL_02",
            ECardRarity.Uncommon => "GW_REWARD_WHEEL_03",
            ECardRarity.SSRare => "GW_REWARD_WHEEL_15",
            ECardRarity.Common => "GW_REWARD_WHEEL_COMMON_CARD",
            _ => null,
        };

    private static string? WildcardTag(ECardRarity rarity) =>
        rarity switch
        {
            ECardRarity.SuperRare => "GW_REWARD_WHEEL_04",
            ECardRarity.Rare => "GW_REWARD_WHEEL_05",
            ECardRarity.Uncommon => "GW_REWARD_WHEEL_06",
            ECardRarity.SSRare => "GW_REWARD_WHEEL_16",
            ECardRarity.Common => "GW_REWARD_WHEEL_COMMON_WILDCARD",
            _ => null,
        };

    /// <summary>
    /// Boosters have named tags for both the highest and the lowest rarity, where cards and
    /// wildcards have one only for Common.
    /// </summary>
    private static string? FeederTag(ECardRarity rarity) =>
        rarity switch
        {
            ECardRarity.SuperRare => "GW_REWARD_WHEEL_07",
            ECardRarity.Rare => "GW_REWARD_WHEEL_08",
            ECardRarity.Uncommon => "GW_REWARD_WHEEL_09",
            ECardRarity.SSRare => "GW_REWARD_WHEEL_LEGENDARY_BOOSTER",
            ECardRarity.Common => "GW_REWARD_WHEEL_COMMON_BOOSTER",
            _ => null,
        };
}
