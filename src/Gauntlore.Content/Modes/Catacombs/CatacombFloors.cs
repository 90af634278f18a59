/*
 * Puts together the catacombs' manager, with its entry rules, floors and milestone track, and the
 * templates those floors hold. Manager reads the two floor properties, and each floor gets its
 * dungeons, milestones and failure reward from the private helpers. A helper makes many templates
 * from one method, so it passes Template an explicit member name, with a file name for the group.
 * Nothing ties a floor's milestones to its dungeons: whoever adds a dungeon has to move the last
 * milestone's score as well.
 */
using static Gauntlore.Client.Campaign.DungeonBase;
using static Gauntlore.Client.Rewards.Reward;
using static Gauntlore.Content.Battle.Monsters;
using Floor = Gauntlore.Client.Modes.Catacombs.CatacombsLevel;

namespace Gauntlore.Content.Modes;

/// <summary>
/// The catacombs under the tower: two floors of dungeons in a fixed order, fought by one party that keeps its wounds.
/// A floor's track pays a milestone for each dungeon beaten, its last at the floor's dungeon count.
/// </summary>
public static class CatacombFloors
{
    /// <summary>
    /// Serves as both the difficulty and the reward offsets of a dungeon, and its length sets the
    /// number of challenge values, so the three lists stay equally long. Each dungeon takes its own
    /// copies, which keeps a change to one list from reaching the others.
    /// </summary>
    private static readonly int[] LevelOffsets = [0, 8, 16];

    /// <summary>
    /// The callback gets a bare root here, not a finished component, so it adds the component
    /// itself and returns it.
    /// </summary>
    public static Client.Modes.Catacombs Manager =>
        Manager<Client.Modes.Catacombs>(root =>
        {
            var catacombs = root.Add(
                new Client.Modes.Catacombs
                {
                    fameLevelRequired = 3,
                    dailyAttempts = 3,
                    levels = [Ossuary, DrownedVaults],
                }
            );
            // The track goes on the same root as the catacombs, with automatic giving turned off,
            // so reaching a score does not by itself hand over the reward.
            MilestoneTrackScreen.Track(root, "catacombs_milestones", giveAutomatically: false);
            return catacombs;
        });

    /// <summary>Two dungeons for a party of two.</summary>
    public static Floor Ossuary =>
        new()
        {
            name = "GAUNTLET_FLOOR_OSSUARY",
            fameLevelRequired = 3,
            gemCost = 20,
            partySize = 2,
            sceneName = Campaign.Locations.Crypt,
            dungeons =
            [
                Dungeon("BoneStair", 0, [Rattler], [Rattler, Rattler]),
                Dungeon("WardensNiche", 1, [BarrowWarden]),
            ],
            milestones =
            [
                Milestone("OssuaryFirst", 1, (RewardType.Gold, 200)),
                Milestone("OssuaryAll", 2, (RewardType.Gold, 400), (RewardType.Gems, 10)),
            ],
            failureReward = Consolation("Ossuary", 1),
        };

    /// <summary>Three dungeons for a party of three.</summary>
    public static Floor DrownedVaults =>
        new()
        {
            name = "GAUNTLET_FLOOR_DROWNED_VAULTS",
            fameLevelRequired = 3,
            gemCost = 30,
            partySize = 3,
            sceneName = Campaign.Locations.Crypt,
            dungeons =
            [
                Dungeon("FloodedCrypt", 2, [Tadling, Rattler], [BogHopper, Rattler]),
                Dungeon("WidowsWell", 2, [ShushingWidow, Rattler]),
                Dungeon("SunkenReliquary", 3, [LanternCroaker, ShushingWidow], [BarrowWarden, ShushingWidow]),
            ],
            milestones =
            [
                Milestone("VaultsFirst", 1, (RewardType.Gold, 300)),
                Milestone("VaultsSecond", 2, (RewardType.Gold, 500)),
                Milestone("VaultsAll", 3, (RewardType.Gold, 800), (RewardType.Gems, 20)),
            ],
            failureReward = Consolation("Vaults", 2),
        };

    /// <summary>A dungeon of the catacombs pays nothing itself: the floor's track pays for it.</summary>
    private static Dungeon Dungeon(string name, int level, params Combatant[][] rooms) =>
        Template<Dungeon>(
            dungeon =>
            {
                (dungeon.dungeonName, dungeon.level) = ($"DUNGEON_{CardKinds.TagOf(name)}", level);
                (dungeon.difficultyOffsets, dungeon.rewardOffsets) = ([.. LevelOffsets], [.. LevelOffsets]);
                // Each array is one room, in the order given: BoneStair's [Rattler], [Rattler,
                // Rattler] becomes a first room with one combatant and a second with two.
                dungeon.rooms = [.. rooms.Select(room => new Room { combatants = [.. room.Select(Entry)] })];
                // The offset itself is ignored: it only sets how many entries there are, and all
                // of them hold the same two numbers.
                dungeon.challengeValues = [.. LevelOffsets.Select(_ => new ChallengeValues(99, 0))];
            },
            member: name,
            file: "CatacombDungeons"
        );

    /// <summary>
    /// Makes a new entry for each place in a room, so a monster listed twice has two entries.
    /// </summary>
    private static CombatantData Entry(Combatant monster) => new() { combatant = monster };

    /// <summary>
    /// The score is the number of beaten dungeons at which the milestone is due, so it should lie
    /// between 1 and the floor's dungeon count.
    /// </summary>
    private static MilestoneReward Milestone(string name, int score, params (RewardType Kind, int Amount)[] rewards) =>
        Template<MilestoneReward>(
            milestone =>
            {
                milestone.score = score;
                // Each pair becomes a Reward component of its own on the milestone's object:
                // OssuaryAll carries two, 400 gold and 10 gems. The whole amount goes into the
                // offset, as no other amount is set here.
                foreach (var (kind, amount) in rewards)
                    milestone.Object.Add(new Reward { rewardType = kind, baseAmountOffset = amount });
            },
            member: name,
            file: "CatacombMilestones"
        );

    /// <summary>A crystal or two for the heroes' limit breaks, and a rune now and then.</summary>
    private static CatacombsFailureReward Consolation(string name, int most) =>
        Template<CatacombsFailureReward>(
            consolation =>
                consolation.Object.Add(
                    new CraftingMaterialReward
                    {
                        probability = 100,
                        min = 1,
                        max = most,
                        dropRates = [new(Heroes.HeroMaterials.Crystal, 1)],
                    }
                ),
            member: name,
            file: "CatacombConsolations"
        );
}
