/*
 * Checks which text tag GuildWarRewardDescription.GetRewardDescription picks for a reward
 * container, by its type and by the kind or rarity of what it holds. Lines pairs a readable case
 * name with the expected tag, and the theory's switch turns that name into a container through
 * Basic, Card, Wild or Feeder. These differ only in the field they fill, and share Container for
 * the rest.
 */
using static Gauntlore.Client.Battle.Card;

namespace Gauntlore.Client.Tests.GuildWars;

public sealed class RewardDescriptionTests : ClientTest
{
    /// <summary>
    /// The container is attached to its scene object before fill runs, and fill must set the field
    /// that matches type: basicReward, card, wildcard or feederCard.
    /// </summary>
    private static RewardContainer Container(RewardContainerType type, int quantity, Action<RewardContainer> fill)
    {
        var container = new SceneObject("Reward").Add(new RewardContainer { type = type, quantity = quantity });
        fill(container);
        return container;
    }

    /// <summary>
    /// The number of rewards sits on the container and the size of each on the reward, so gold is 3
    /// containers' worth with an amount of 500. Neither number appears in the expected tag.
    /// </summary>
    private static RewardContainer Basic(RewardType kind, int quantity, int amount) =>
        Container(
            RewardContainerType.Reward,
            quantity,
            c =>
                c.basicReward = new SceneObject("Basic").Add(
                    new Reward { rewardType = kind, baseAmountOffset = amount }
                )
        );

    private static RewardContainer Card(ECardRarity rarity) =>
        Container(
            RewardContainerType.Card,
            1,
            c => c.card = new SceneObject("Card").Add(new Card { CardRarity = rarity })
        );

    private static RewardContainer Wild(ECardRarity rarity) =>
        Container(
            RewardContainerType.Wildcard,
            2,
            c => c.wildcard = new SceneObject("Wildcard").Add(new Wildcard { rarity = rarity })
        );

    private static RewardContainer Feeder(ECardRarity rarity) =>
        Container(
            RewardContainerType.FeederCard,
            3,
            c => c.feederCard = new SceneObject("Feeder").Add(new FeederCard { rarity = rarity })
        );

    /// <summary>
    /// An empty line means that the kind has no description, as for premium time. A name added here
    /// needs its own arm in the switch below.
    /// </summary>
    public static TheoryData<string, string> Lines =>
        new()
        {
            { "gold", "GW_REWARD_WHEEL_10" },
            { "gems", "GW_REWARD_WHEEL_11" },
            { "premium time", "" },
            { "legendary card", "GW_REWARD_WHEEL_15" },
            { "common card", "GW_REWARD_WHEEL_COMMON_CARD" },
            { "super rare wildcard", "GW_REWARD_WHEEL_04" },
            { "common wildcard", "GW_REWARD_WHEEL_COMMON_WILDCARD" },
            { "rare feeder", "GW_REWARD_WHEEL_08" },
            { "legendary feeder", "GW_REWARD_WHEEL_LEGENDARY_BOOSTER" },
            { "common feeder", "GW_REWARD_WHEEL_COMMON_BOOSTER" },
            { "Pit key", "GW_REWARD_WHEEL_PIT_KEY" },
        };

    [Theory]
    [MemberData(nameof(Lines))]
    public void EachKindAndRarityHasItsLineOrNone(string reward, string line)
    {
        // The default arm serves "legendary feeder", so a name without an arm is tested as an
        // SSRare feeder.
        var container = reward switch
        {
            "gold" => Basic(RewardType.Gold, 3, 500),
            "gems" => Basic(RewardType.Gems, 1, 20),
            "premium time" => Basic(RewardType.PremiumTimeItem, 1, 1),
            "legendary card" => Card(ECardRarity.SSRare),
            "common card" => Card(ECardRarity.Common),
            "super rare wildcard" => Wild(ECardRarity.SuperRare),
            "common wildcard" => Wild(ECardRarity.Common),
            "rare feeder" => Feeder(ECardRarity.Rare),
            "common feeder" => Feeder(ECardRarity.Common),
            "Pit key" => Basic(RewardType.PitKey, 1, 2),
            _ => Feeder(ECardRarity.SSRare),
        };
        // Without texts loaded, a line is its tag.
        Assert.Equal(line, GuildWarRewardDescription.GetRewardDescription(container));
    }
}
