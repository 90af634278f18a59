using static Gauntlore.Client.Battle.Card.ECardElement;
using static Gauntlore.Client.Rewards.Reward;
using Element = Gauntlore.Client.Battle.Card.ECardElement;
using SetType = Gauntlore.Client.Rewards.RandomRewardSet.RewardSetType;

namespace Gauntlore.Content.Modes;

/// <summary>
/// The bounties posted in the tavern's yard: five hunts for one to three heroes, each paying its gold for certain and,
/// with luck, something from its bonus pool. The first, a rat hunt of a minute, is what a new hunter is offered.
/// </summary>
public static class BountyCatalogue
{
    private const int Minute = 60;
    private const int Hour = 60 * Minute;

    public static BountyManager Manager =>
        Manager<BountyManager>(manager =>
        {
            manager.FameLevelRequired = 2;
            manager.BountyOnboardingArchetype = Heroes.Roster.Aldric;
        });

    public static BountyLoot Loot =>
        Manager<BountyLoot>(loot =>
        {
            loot.MaximumBonusLootPercentage = 30;
            loot.RefreshBountiesCost = 20;
            loot.BonusLootPercentageRanges = [Range(1, 5, 5), Range(6, 10, 10), Range(11, 20, 15), Range(21, 1000, 20)];
            loot.BonusLootRewardPools = [SmallPool, LargePool];
            loot.OnboardingBounty = RatCatcher;
            loot.BonusLootVideoPercentage = 15;
            loot.BountyRefresh = 4 * Hour;
            loot.MaximumNumberOfBounties = 3;
        });

    /// <summary>A bounty's rarity, from one to five, as a star in the rim colour of the card rarity of that rank.</summary>
    [Declares]
    private static void RarityIcons() =>
        Foundation.Tuning.Globals.rewardRarityIcons = [
            .. Enum.GetValues<Client.Battle.Card.ECardRarity>().Select(rarity => Art.Icon("star", Palette.Rim(rarity))),
        ];

    public static List<Bounty> All => [RatCatcher, MillWolves, BogLights, BarrowRoad, DragonsTithe];

    /// <summary>A minute's work for the first hero alone: a fire hero makes short work of the cellar's earth.</summary>
    public static Bounty RatCatcher =>
        Bounty("RatCatcher", 1, [Earth], Minute, 2 * Minute, 1, Gold("RatCatcher", 150), SmallPool);

    public static Bounty MillWolves =>
        Bounty("MillWolves", 1, [Air], 20 * Minute, 10 * Minute, 1, Gold("MillWolves", 250), SmallPool);

    public static Bounty BogLights =>
        Bounty("BogLights", 2, [Fire, Spirit], Hour, 30 * Minute, 2, Gold("BogLights", 500), SmallPool);

    public static Bounty BarrowRoad =>
        Bounty("BarrowRoad", 2, [Water, Earth], 2 * Hour, Hour, 3, Gold("BarrowRoad", 800), LargePool);

    public static Bounty DragonsTithe =>
        Bounty("DragonsTithe", 3, [Fire, Air, Water], 4 * Hour, 2 * Hour, 4, Gold("DragonsTithe", 1500), LargePool);

    /// <summary>A handful of gems, or runes of a hero's element drawn on the server.</summary>
    public static BountyRewardPool SmallPool =>
        Pool("Small", Basic("SmallGems", RewardType.Gems, 10), Set("SmallRunes", SetType.HeroRune, 2));

    /// <summary>More gems, a limit-break crystal or a super-rare card drawn on the server.</summary>
    public static BountyRewardPool LargePool =>
        Pool(
            "Large",
            Basic("LargeGems", RewardType.Gems, 25),
            Set("LargeCrystals", SetType.HeroCrystal, 2),
            Set("LargeCard", SetType.BattleCard, 1, Client.Battle.Card.ECardRarity.SuperRare)
        );

    private static BonusLootPercentageRange Range(int from, int to, int percent) =>
        new()
        {
            minimumLevel = from,
            maximumLevel = to,
            bonusLootPercentage = percent,
        };

    private static Bounty Bounty(
        string name,
        int heroes,
        List<Element> elements,
        int seconds,
        int rest,
        int rarity,
        RewardContainer guaranteed,
        BountyRewardPool pool
    ) =>
        Template<Bounty>(
            bounty =>
            {
                bounty.Title = $"BOUNTY_{CardKinds.TagOf(name)}";
                bounty.Subtitle = "";
                (bounty.NumberOfHeroesRequired, bounty.Elements, bounty.Rarity) = (heroes, elements, rarity);
                bounty.Duration = bounty.Object.Add(new Duration { TotalSeconds = seconds });
                bounty.Cooldown = bounty.Object.Add(new Duration { TotalSeconds = rest });
                (bounty.GuaranteedReward, bounty.BonusLootRewardPool) = (guaranteed, pool);
            },
            member: name,
            file: "Bounties"
        );

    private static RewardContainer Gold(string name, int amount) => Basic(name + "Gold", RewardType.Gold, amount);

    private static RewardContainer Basic(string name, RewardType reward, int amount) =>
        Template<RewardContainer>(container => container.Holds(reward, amount), member: name, file: "BountyRewards");

    private static RewardContainer Set(
        string name,
        SetType kind,
        int quantity,
        Client.Battle.Card.ECardRarity rarity = Client.Battle.Card.ECardRarity.Common
    ) =>
        Template<RewardContainer>(
            container =>
                container.Draws(
                    new RandomRewardSet
                    {
                        RewardSet = kind,
                        Quantity = quantity,
                        Rarity = rarity,
                    }
                ),
            member: name,
            file: "BountyRewards"
        );

    private static BountyRewardPool Pool(string name, params RewardContainer[] rewards) =>
        Template<BountyRewardPool>(pool => pool.Rewards = [.. rewards], member: name, file: "BountyPools");
}
