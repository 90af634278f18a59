using static Gauntlore.Client.Battle.Card;

namespace Gauntlore.Content.Guilds;

/// <summary>
/// The guilds' rules of thumb: who may found one and for how much, how large one grows, how often members ask for and
/// give feeder cards, what the gift box holds and how many points fill it.
/// </summary>
public static class GuildSettings
{
    public static GuildController Controller =>
        Manager<GuildController>(root =>
        {
            var guilds = root.Add(
                new GuildController
                {
                    fameLevelRequired = 4,
                    maximumSize = 20,
                    createGuildCost = 1000,
                    secondsBetweenBoosterCardRequests = 8 * 3600,
                    numberOfBoostersToRequest = 3,
                    maxGiftRarity = ECardRarity.Rare,
                    giftPointsPerRarity = [10, 25, 60, 120, 250],
                    giftPointsRequiredForReward = 50,
                    messageAllExpirationInSeconds = 7 * 24 * 3600,
                    activityTimeoutInSeconds = 300,
                    heartBeatPeriodInSeconds = 60,
                    maxBoosterDonationsPerInterval = 10,
                    boosterDonationIntervalInSeconds = 24 * 3600,
                    secondsBetweenMessageAll = 3600,
                    giftPointsIntervalInSeconds = 7 * 24 * 3600,
                    giftPointsIntervalWarningInSeconds = 24 * 3600,
                    maxMessagesToShow = 500,
                    dungeon = Duel,
                    sceneName = Campaign.Locations.Glade,
                    partySize = 2,
                    joinRequestExpirationInSeconds = 7 * 24 * 3600,
                    maxJoinRequests = 3,
                }
            );
            // A crown for the leader, then one chevron fewer a rank.
            guilds.memberStars =
            [
                Art.Icon("crown", Palette.Amber),
                Art.Icon("rank-3", Palette.Gold),
                Art.Icon("rank-2", Palette.Silver),
                Art.Icon("rank-1", Palette.Bronze),
            ];
            root.Add(new Reward { rewardType = RewardType.Gold, baseAmountOffset = 500 });
            root.Add(new Reward { rewardType = RewardType.Gems, baseAmountOffset = 10 });
            return guilds;
        });

    /// <summary>A duel's one room, in which the mate's two heroes wait.</summary>
    public static PVPDungeon Duel =>
        Template<PVPDungeon>(dungeon =>
        {
            (dungeon.dungeonName, dungeon.level) = ("GUILD_DUEL_DUNGEON", 0);
            (dungeon.difficultyOffsets, dungeon.rewardOffsets) = ([0, 0, 0], [0, 0, 0]);
        });
}
