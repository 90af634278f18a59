/*
 * Defines two tournaments as templates: when each runs, its colours, and what it pays. Each getter
 * sets the window first, then makes a hidden holder and builds the reward templates inside it, so
 * that the lists on the PitEvent point at objects the event itself carries. Milestone and Tier
 * turn pairs of kind and amount into Reward components, and Featured adds a card to either. Both
 * windows are counted from FirstCup, so moving it moves the two together.
 */
using static Gauntlore.Client.Rewards.Reward;

namespace Gauntlore.Content.Modes;

/// <summary>
/// The tournaments, which the server runs in turn: the Bone Cup, ranked in tiers by final place, and the Midsummer
/// Melee, scored on its track alone. Each gives two cards by name that are won only here.
/// </summary>
public static class PitEvents
{
    /// <summary>
    /// Kept in UTC, so the windows derived from it start at the same moment for every player.
    /// </summary>
    private static readonly DateTime FirstCup = new(2026, 1, 9, 2, 0, 0, DateTimeKind.Utc);

    [Remote("pit-bone-cup")]
    public static PitEvent BoneCup =>
        Template<PitEvent>(cup =>
        {
            Window(cup, FirstCup, days: 3);
            (cup.eventName, cup.backgroundColor, cup.bannerColor) = (
                "ARENA_EVENT_BONE_CUP",
                Color.Hex(0x6a3c8c),
                Color.Hex(0xffcf5a)
            );
            var held = Holder(cup);
            // Scores rise along the track: 10, 30, then 60. A milestone may pay several things, as
            // the second does with 40 gems and 2 keys.
            cup.milestones =
            [
                Milestone(held, "CupFirst", 10, (RewardType.Gold, 1000)),
                Milestone(held, "CupSecond", 30, (RewardType.Gems, 40), (RewardType.PitKey, 2)),
                Milestone(held, "CupThird", 60, (RewardType.Gold, 3000)).With(m => Featured(m, Cards.GroundRules)),
            ];
            var table = held.Group("Tiers").Add<PitRankedRewards>();
            // The tiers run from Bronze up to Champion, and each is a template in the holder, like
            // the milestones.
            table.rankedRewards =
            [
                Tier(held, "Bronze", -1, (RewardType.Gold, 300)),
                Tier(held, "Silver", 10, (RewardType.Gold, 800)),
                Tier(held, "Gold", 4, (RewardType.Gems, 25)),
                Tier(held, "Champion", 1, (RewardType.Gems, 60)).With(t => Featured(t, Cards.ThundersAunt)),
            ];
            cup.rankedRewards = table;
        });

    [Remote("pit-midsummer-melee")]
    public static PitEvent MidsummerMelee =>
        Template<PitEvent>(melee =>
        {
            // The cup fills the first 72 hours, so this starts at hour 73, one hour after it
            // closes, and ends just before hour 121.
            Window(melee, FirstCup.AddDays(3).AddHours(1), days: 2);
            (melee.eventName, melee.backgroundColor, melee.bannerColor) = (
                "ARENA_EVENT_MIDSUMMER_MELEE",
                Color.Hex(0x2f7a54),
                Color.Hex(0xfff3b0)
            );
            var held = Holder(melee);
            // Only the track is filled in; rankedRewards is not set here, so no tiers are defined
            // for this tournament.
            melee.milestones =
            [
                Milestone(held, "MeleeFirst", 20, (RewardType.Gold, 800)),
                Milestone(held, "MeleeSecond", 40, (RewardType.PitKey, 3)).With(m => Featured(m, Cards.SummerRain)),
                Milestone(held, "MeleeThird", 70, (RewardType.Gems, 25)).With(m => Featured(m, Cards.GuardianGranny)),
            ];
        });

    /// <summary>
    /// The end is the last millisecond inside the window, not the first one after it: with 3 days,
    /// 72 hours less 1 ms after the start.
    /// </summary>
    private static void Window(PitEvent pitEvent, DateTime start, int days)
    {
        (pitEvent.hasStartDate, pitEvent.hasEndDate) = (true, true);
        (pitEvent.startDate, pitEvent.endDate) = (start, start.AddDays(days).AddMilliseconds(-1));
    }

    /// <summary>The templates of the track and the tiers stay out of sight; the Pit shows its copies.</summary>
    private static SceneObject Holder(PitEvent pitEvent) => pitEvent.Object.Group("Templates").Hidden();

    private static MilestoneReward Milestone(
        SceneObject held,
        string name,
        int score,
        params (RewardType Kind, int Amount)[] rewards
    )
    {
        // The milestone and its rewards are components of one object, so whoever holds the
        // milestone can reach what it pays. Without any pairs it carries no Reward.
        var milestone = held.Group(name).Add(new MilestoneReward { score = score });
        foreach (var (kind, amount) in rewards)
            milestone.Object.Add(new Reward { rewardType = kind, baseAmountOffset = amount });
        return milestone;
    }

    private static RankedReward Tier(
        SceneObject held,
        string name,
        int size,
        params (RewardType Kind, int Amount)[] rewards
    )
    {
        // The name serves twice, for the object and for the title's text key: "Silver" gives
        // ARENA_TIER_SILVER, so a new tier needs a text under such a key.
        var tier = held.Group(name)
            .Add(new RankedReward { title = $"ARENA_TIER_{name.ToUpperInvariant()}", tierSize = size });
        foreach (var (kind, amount) in rewards)
            tier.Object.Add(new Reward { rewardType = kind, baseAmountOffset = amount });
        return tier;
    }

    /// <summary>
    /// Tiers are passed here as well as milestones, so a RankedReward has to be usable as a
    /// MilestoneReward. The card joins the rewards already on the object, and its rarity is read
    /// from the card so that the two agree.
    /// </summary>
    private static void Featured(MilestoneReward giver, Card card) =>
        giver.Object.Add(
            new PreviewableCardReward
            {
                giveSpecificCard = true,
                card = card,
                rarity = card.CardRarity,
                quantity = 1,
            }
        );
}
