/*
 * Declares the quests that follow the opening ones and gathers them in Trades, which Manager
 * spreads into the end of its own list. Most go through Trade, which wraps Line for the common
 * case of one objective and one or two rewards; quests that need other fields call Line
 * themselves. Prerequisites chain the quests of a category one behind another, which suits
 * Manager's limit of one quest per category outside Achievement. A chain starts either from a
 * quest of the opening line or, with no prerequisite, from a fame level.
 */
using Gauntlore.Content.Campaign;
using Gauntlore.Content.Heroes;
using static Gauntlore.Client.Quests.Quest;
using static Gauntlore.Client.Rewards.Reward;

namespace Gauntlore.Content.Quests;

/// <summary>
/// Past Mossgate's road the quests lead into the town's trades: the cards and the collection, the heroes' crafts, the
/// apothecary, the shop and the gold house, then the arena, the catacombs, the bounty board and the guilds, each
/// one after another in its own category and only once its place is open.
/// </summary>
public static partial class QuestLine
{
    /// <summary>
    /// A new quest has to be added here as well as declared, since this list is what Manager takes
    /// in. The order here is not the order of play, which the prerequisites set: SharperCards
    /// stands before SeasonedHeroesAgain and yet requires it.
    /// </summary>
    private static IEnumerable<Quest> Trades =>
        [
            CardsOnTheTable,
            AFullerHand,
            FreshPacks,
            MarketDay,
            SpareChange,
            CorvinsSatchel,
            HaldsProvisions,
            SharperCards,
            SeasonedHeroesAgain,
            AMastersTouch,
            WellRounded,
            FeedingTime,
            AFullLarder,
            NewForms,
            TheApothecarysApprentice,
            AName,
            TheGoldHouse,
            CrystalHunter,
            CrystalHoard,
            LuckyFinds,
            BloodiedBlades,
            Shieldwall,
            ThreeStarsAtTheRoad,
            IntoTheArena,
            FirstBlood,
            OnARoll,
            ArenaStanding,
            DownTheStairs,
            DeeperStill,
            TheCatacombsHoard,
            TheBountyBoard,
            BountyHunter,
            Fellowship,
            AskingForHelp,
            FireForTheHearth,
            GivingBack,
            GuildGifts,
            ToWar,
        ];

    /// <summary>
    /// Two quests wait on this one: AFullerHand, which carries the BuildTeam chain on, and
    /// ThirdBlade, which also needs a dungeon of the fen. Changing its prerequisite moves both.
    /// </summary>
    public static Quest CardsOnTheTable =>
        Trade(
            "CardsOnTheTable",
            ECategory.BuildTeam,
            [SecondBlade],
            new ObjectivePutCardInDeck(),
            (RewardType.Gold, 100),
            (RewardType.Fame, 30)
        );

    public static Quest AFullerHand =>
        Trade(
            "AFullerHand",
            ECategory.BuildTeam,
            [CardsOnTheTable],
            new ObjectiveHaveCards { quantity = 12 },
            (RewardType.Gold, 150),
            (RewardType.Fame, 30)
        );

    /// <summary>
    /// With no second reward given, Trade's default stands and the quest pays the gems alone.
    /// </summary>
    public static Quest FreshPacks =>
        Trade("FreshPacks", ECategory.BuildTeam, [AFullerHand], new ObjectiveOpenFreePack(), (RewardType.Gems, 5));

    public static Quest MarketDay =>
        Trade(
            "MarketDay",
            ECategory.BuildTeam,
            [FreshPacks],
            new ObjectiveBuyCardPack(),
            (RewardType.Gold, 200),
            (RewardType.Fame, 40)
        );

    public static Quest SpareChange =>
        Trade("SpareChange", ECategory.BuildTeam, [MarketDay], new ObjectiveSellCard(), (RewardType.Gold, 100));

    /// <summary>
    /// Has the same objective type as MarketDay, with nothing set on it to name a particular pack.
    /// Only the name, and the text keys Line derives from it, tell the two apart.
    /// </summary>
    public static Quest CorvinsSatchel =>
        Trade(
            "CorvinsSatchel",
            ECategory.BuildTeam,
            [SpareChange],
            new ObjectiveBuyCardPack(),
            (RewardType.Gold, 200),
            (RewardType.Fame, 40)
        );

    /// <summary>Hald's own pack, once he has joined, by his quest or before it.</summary>
    public static Quest HaldsProvisions =>
        Line(
            "HaldsProvisions",
            ECategory.BuildTeam,
            q =>
            {
                (q.prerequisiteQuests, q.prerequisiteArchetypes) = ([CorvinsSatchel], [Roster.Hald]);
                // Line is called directly here because Trade has no parameter for
                // prerequisiteArchetypes, and this quest needs both CorvinsSatchel and Hald.
                q.Object.Add(new ObjectiveBuyCardPack());
            },
            (RewardType.Gold, 250),
            (RewardType.Fame, 40)
        );

    /// <summary>
    /// Follows SeasonedHeroesAgain, so the PowerUpTeam chain runs TrainAldric, SeasonedHeroes,
    /// SeasonedHeroesAgain and then this.
    /// </summary>
    public static Quest SharperCards =>
        Trade(
            "SharperCards",
            ECategory.PowerUpTeam,
            [SeasonedHeroesAgain],
            new ObjectiveUpgradeCards { quantity = 3 },
            (RewardType.Gold, 200),
            (RewardType.Fame, 40)
        );

    /// <summary>The second part of the series that the first chapter starts.</summary>
    public static Quest SeasonedHeroesAgain =>
        Line(
            "SeasonedHeroesAgain",
            ECategory.PowerUpTeam,
            q =>
            {
                // Line has already set both texts from the name when it calls this callback, so
                // these two assignments win. They drop the "again" of the name, so this part does
                // not get text keys of its own.
                q.questName = "QUEST_SEASONED_HEROES";
                q.description = "QUEST_SEASONED_HEROES_DESCRIPTION";
                // Keeps the parts in order: SeasonedHeroes is PartNumber 1 of the same series and
                // asks for the same Melee class, so a change to the class belongs in both.
                q.prerequisiteQuests = [SeasonedHeroes];
                (q.MultiPart, q.PartNumber) = (true, 2);
                (q.partyRequirement, q.archetypeClass) = (PartyRequirement.ArchetypeClass, Archetype.Class.Melee);
                // Asks for 3 where the first part asks for 2, and leaves out the first part's
                // second objective, a hero at level 2.
                q.Object.Add(new ObjectiveLevelUpArchetype { quantity = 3 });
            },
            (RewardType.Gold, 300),
            (RewardType.Fame, 60)
        );

    public static Quest AMastersTouch =>
        Line(
            "AMastersTouch",
            ECategory.HeroUnlockAbility,
            q =>
            {
                (q.partyRequirement, q.archetype) = (PartyRequirement.SpecificArchetype, Roster.Aldric);
                // AldricsCraft asks for an ability to be unlocked and this quest for upgrades, so
                // the unlocking comes first. Through AldricsCraft it also waits on SecondBlade.
                q.prerequisiteQuests = [AldricsCraft];
                q.Object.Add(new ObjectiveUpgradeAbility { quantity = 3 });
            },
            (RewardType.Gold, 250),
            (RewardType.Fame, 40)
        );

    /// <summary>
    /// Needs both prerequisites. WrensCraft itself follows AldricsCraft, so AldricsCraft opens two
    /// branches, and this quest joins them again.
    /// </summary>
    public static Quest WellRounded =>
        Trade(
            "WellRounded",
            ECategory.HeroUnlockAbility,
            [AMastersTouch, WrensCraft],
            new ObjectiveHaveAbilities { quantity = 2, abilityType = ArchetypeAbility.AbilityType.Active },
            (RewardType.Gems, 10),
            (RewardType.Fame, 40)
        );

    /// <summary>
    /// Starts the Evolution chain from GrubsGate, a quest of the Explore category, so the two
    /// categories can go on side by side from there.
    /// </summary>
    public static Quest FeedingTime =>
        Trade(
            "FeedingTime",
            ECategory.Evolution,
            [GrubsGate],
            new ObjectiveCollectFeederCards { quantity = 3 },
            (RewardType.Gold, 150),
            (RewardType.Fame, 30)
        );

    /// <summary>
    /// A different objective type from FeedingTime's: that one collects 3 feeder cards, this one is
    /// about having 6.
    /// </summary>
    public static Quest AFullLarder =>
        Trade(
            "AFullLarder",
            ECategory.Evolution,
            [FeedingTime],
            new ObjectiveHaveFeederCards { quantity = 6 },
            (RewardType.Gold, 200),
            (RewardType.Fame, 30)
        );

    public static Quest NewForms =>
        Trade(
            "NewForms",
            ECategory.Evolution,
            [AFullLarder],
            new ObjectiveEvolveCards(),
            (RewardType.Gems, 10),
            (RewardType.Fame, 50)
        );

    /// <summary>The apothecary's master has news: the log comes up by itself and stays until it is collected.</summary>
    public static Quest TheApothecarysApprentice =>
        Line(
            "TheApothecarysApprentice",
            ECategory.Evolution,
            q =>
            {
                (q.prerequisiteQuests, q.ForceCollection) = ([NewForms], true);
                // ForceCollection is a field Trade does not set, which is why this quest is built
                // with Line.
                q.Object.Add(new ObjectiveHaveEvolutionArtisanAtLevel { quantity = 1 });
            },
            (RewardType.Gems, 15),
            (RewardType.Fame, 50)
        );

    /// <summary>
    /// Starts the Uncategorised chain. TollRoad has no prerequisite of its own, so this can come
    /// very early.
    /// </summary>
    public static Quest AName =>
        Trade("AName", ECategory.Uncategorised, [TollRoad], new ObjectiveSetPlayerName(), (RewardType.Gems, 10));

    public static Quest TheGoldHouse =>
        Trade(
            "TheGoldHouse",
            ECategory.Uncategorised,
            [AName],
            new ObjectiveGoldConversion(),
            (RewardType.Gold, 100),
            (RewardType.Fame, 30)
        );

    /// <summary>
    /// CrystalHoard, the next in the chain, names the same material; the two have to change
    /// together if the pair is to stay about one material.
    /// </summary>
    public static Quest CrystalHunter =>
        Trade(
            "CrystalHunter",
            ECategory.Uncategorised,
            [TheGoldHouse],
            new ObjectiveCollectCraftingMaterial { quantity = 3, craftingMaterial = HeroMaterials.Crystal },
            (RewardType.Gold, 150),
            (RewardType.Fame, 30)
        );

    public static Quest CrystalHoard =>
        Trade(
            "CrystalHoard",
            ECategory.Uncategorised,
            [CrystalHunter],
            new ObjectiveHaveCraftingMaterial { quantity = 6, craftingMaterial = HeroMaterials.Crystal },
            (RewardType.Gold, 200),
            (RewardType.Fame, 40)
        );

    /// <summary>
    /// Pays gold and gems but no fame, so it does nothing towards the fame levels that other quests
    /// require.
    /// </summary>
    public static Quest LuckyFinds =>
        Trade(
            "LuckyFinds",
            ECategory.Uncategorised,
            [CrystalHoard],
            new ObjectiveActivateBonusLoot(),
            (RewardType.Gold, 150),
            (RewardType.Gems, 5)
        );

    /// <summary>
    /// Carries the Explore chain on after MossgateStars. The monsterData is present but names no
    /// Family, unlike GoblinTrouble's, which is set to "Goblin".
    /// </summary>
    public static Quest BloodiedBlades =>
        Trade(
            "BloodiedBlades",
            ECategory.Explore,
            [MossgateStars],
            new ObjectiveDealDamage { quantity = 3000, monsterData = new() },
            (RewardType.Gold, 200),
            (RewardType.Fame, 40)
        );

    public static Quest Shieldwall =>
        Trade(
            "Shieldwall",
            ECategory.Explore,
            [BloodiedBlades],
            new ObjectiveShield { quantity = 600 },
            (RewardType.Gold, 200),
            (RewardType.Fame, 40)
        );

    /// <summary>
    /// Mossgate takes an index that counts from zero, so 1 is the second dungeon of the location;
    /// TollRoad uses 0 and GrubsGate 3. Reordering the location's dungeons would therefore point
    /// this quest at another one.
    /// </summary>
    public static Quest ThreeStarsAtTheRoad =>
        Trade(
            "ThreeStarsAtTheRoad",
            ECategory.Explore,
            [Shieldwall],
            new ObjectiveGetStars
            {
                quantity = 3,
                type = ObjectiveStars.EType.NormalDungeon,
                dungeon = Mossgate(1),
            },
            (RewardType.Gems, 10),
            (RewardType.Fame, 40)
        );

    /// <summary>
    /// The empty list means that no quest leads here; fame level 4 is the one condition set. The
    /// argument is named because it follows the optional second reward. Later quests of the chain
    /// leave fame at 0 and rely on this one through their prerequisites.
    /// </summary>
    public static Quest IntoTheArena =>
        Trade(
            "IntoTheArena",
            ECategory.HeroChallenge,
            [],
            new ObjectivePitFights { quantity = 2 },
            (RewardType.Gold, 200),
            (RewardType.Fame, 40),
            fame: 4
        );

    public static Quest FirstBlood =>
        Trade(
            "FirstBlood",
            ECategory.HeroChallenge,
            [IntoTheArena],
            new ObjectivePitVictories { quantity = 2 },
            (RewardType.Gold, 250),
            (RewardType.Gems, 5)
        );

    public static Quest OnARoll =>
        Trade(
            "OnARoll",
            ECategory.HeroChallenge,
            [FirstBlood],
            new ObjectivePitWinStreak { quantity = 2 },
            (RewardType.Gems, 10),
            (RewardType.Fame, 50)
        );

    /// <summary>
    /// Last of the HeroChallenge chain, so it is reached only after the fights, the victories and
    /// the streak, in that order.
    /// </summary>
    public static Quest ArenaStanding =>
        Trade(
            "ArenaStanding",
            ECategory.HeroChallenge,
            [OnARoll],
            new ObjectivePitPoints { quantity = 100 },
            (RewardType.Gems, 15),
            (RewardType.Fame, 60)
        );

    /// <summary>
    /// Opens at fame level 3 with no quest before it. All three quests of this category set level
    /// to 0, so they concern the same level of the catacombs and should be changed together.
    /// </summary>
    public static Quest DownTheStairs =>
        Trade(
            "DownTheStairs",
            ECategory.RoreviraTrials,
            [],
            new ObjectiveBeatCatacombsDungeon { quantity = 1, level = 0 },
            (RewardType.Gold, 200),
            (RewardType.Fame, 40),
            fame: 3
        );

    public static Quest DeeperStill =>
        Trade(
            "DeeperStill",
            ECategory.RoreviraTrials,
            [DownTheStairs],
            new ObjectiveReachCatacombsWave { quantity = 3, level = 0 },
            (RewardType.Gold, 250),
            (RewardType.Fame, 50)
        );

    public static Quest TheCatacombsHoard =>
        Trade(
            "TheCatacombsHoard",
            ECategory.RoreviraTrials,
            [DeeperStill],
            new ObjectiveCollectCatacombsReward { quantity = 2, level = 0 },
            (RewardType.Gems, 10),
            (RewardType.Fame, 50)
        );

    /// <summary>
    /// Has the lowest fame requirement of the chains that open by fame: 2, against 3 for
    /// DownTheStairs and 4 for IntoTheArena and Fellowship.
    /// </summary>
    public static Quest TheBountyBoard =>
        Trade(
            "TheBountyBoard",
            ECategory.Bounty,
            [],
            new ObjectiveStartBounty(),
            (RewardType.Gold, 150),
            (RewardType.Fame, 30),
            fame: 2
        );

    public static Quest BountyHunter =>
        Trade(
            "BountyHunter",
            ECategory.Bounty,
            [TheBountyBoard],
            new ObjectiveCompleteBounty { quantity = 2 },
            (RewardType.Gold, 250),
            (RewardType.Gems, 5)
        );

    /// <summary>
    /// Joining a guild comes first because every later quest of the category has an objective that
    /// concerns a guild; each depends on this one through the chain of prerequisites.
    /// </summary>
    public static Quest Fellowship =>
        Trade(
            "Fellowship",
            ECategory.Guilds,
            [],
            new ObjectiveJoinAGuild(),
            (RewardType.Gems, 10),
            (RewardType.Fame, 40),
            fame: 4
        );

    public static Quest AskingForHelp =>
        Trade(
            "AskingForHelp",
            ECategory.Guilds,
            [Fellowship],
            new ObjectiveRequestBoostersGuild(),
            (RewardType.Gold, 150),
            (RewardType.Fame, 30)
        );

    /// <summary>
    /// The same kind of request as AskingForHelp, narrowed to one element.
    /// </summary>
    public static Quest FireForTheHearth =>
        Trade(
            "FireForTheHearth",
            ECategory.Guilds,
            [AskingForHelp],
            new ObjectiveRequestElementalBoostersGuild { element = Card.ECardElement.Fire },
            (RewardType.Gold, 150),
            (RewardType.Fame, 30)
        );

    public static Quest GivingBack =>
        Trade(
            "GivingBack",
            ECategory.Guilds,
            [FireForTheHearth],
            new ObjectiveDonateBoostersGuild { quantity = 3 },
            (RewardType.Gold, 200),
            (RewardType.Fame, 40)
        );

    public static Quest GuildGifts =>
        Trade(
            "GuildGifts",
            ECategory.Guilds,
            [GivingBack],
            new ObjectiveCollectGiftBoxGuild(),
            (RewardType.Gems, 10),
            (RewardType.Fame, 40)
        );

    public static Quest ToWar =>
        Trade(
            "ToWar",
            ECategory.Guilds,
            [GuildGifts],
            new ObjectiveGuildWarBattles { quantity = 3 },
            (RewardType.Gems, 15),
            (RewardType.Fame, 60)
        );

    /// <summary>
    /// Builds a quest through Line, setting its prerequisites and fame level and adding the one
    /// objective. Both after and objective are evaluated before Line is called, so reading a quest
    /// reads its prerequisites' properties too, and a circle of Trade quests would recurse without
    /// end. Pass an empty array for no prerequisite, never null, as the spread would throw. A
    /// second reward equal to default counts as absent, so (Gold, 100) alone yields one Reward and
    /// not an empty second.
    /// </summary>
    private static Quest Trade(
        string name,
        ECategory category,
        Quest[] after,
        ObjectiveBase objective,
        (RewardType, int) first,
        (RewardType, int) second = default,
        int fame = 0
    ) =>
        Line(
            name,
            category,
            q =>
            {
                (q.prerequisiteQuests, q.fameLevelRequired) = ([.. after], fame);
                // Line adds the rewards to this same object after the callback returns, so the
                // objective comes before them.
                q.Object.Add(objective);
            },
            second == default ? [first] : [first, second]
        );
}
