/*
 * Keeps the player's campaign progress (completed dungeons, stars, locations and onboarding steps)
 * and hands out a dungeon's rewards. A won run adds its stars, then calls OnDungeonComplete, which
 * gives the rewards, notes a first completion and informs missions and quests. Giving rewards also
 * sends complete_dungeon, which reads the stars from here, so they have to be added before it.
 * Progress is held as sets of ids and, for stars, as a bit mask by dungeon id.
 */
namespace Gauntlore.Client.Sessions;

public sealed partial class Player
{
    /// <summary>
    /// Passed to every GiveReward call below as the source of the reward.
    /// </summary>
    private const string DungeonGiver = "dungeon";

    /// <summary>
    /// A dungeon without an entry reads as 0, which means no stars.
    /// </summary>
    private Dictionary<string, int> dungeonStars = [];

    public HashSet<string> CompletedDungeons { get; } = [];
    public HashSet<string> VisitedLocations { get; } = [];
    public HashSet<string> IntroducedLocations { get; } = [];
    public HashSet<string> CompletedOnboardingSteps { get; } = [];

    public bool HasCompletedDungeon(DungeonBase dungeon) => CompletedDungeons.Contains(dungeon.Id);

    /// <summary>A mask of <see cref="DungeonManager.EDungeonStars"/>.</summary>
    public int GetDungeonStars(DungeonBase dungeon) => GetDungeonStars(dungeon.Id);

    /// <summary>Also for a dungeon that is not loaded, such as one of a challenge that has ended.</summary>
    public int GetDungeonStars(string dungeonId) => dungeonStars.GetValueOrDefault(dungeonId);

    public bool HasDungeonStar(DungeonBase dungeon, DungeonManager.EDungeonStars star) =>
        (GetDungeonStars(dungeon) & (int)star) != 0;

    public bool HasOneStarredDungeon(DungeonBase dungeon, DungeonBase.EDungeonDifficulty difficulty) =>
        (GetDungeonStars(dungeon) & PlayerRules.StarBit((int)difficulty, 1)) != 0;

    /// <summary>
    /// Tests the bit for star 3 alone and does not ask whether the lower stars were won too.
    /// </summary>
    public bool HasThreeStarredDungeon(DungeonBase dungeon, DungeonBase.EDungeonDifficulty difficulty) =>
        (GetDungeonStars(dungeon) & PlayerRules.StarBit((int)difficulty, 3)) != 0;

    /// <summary>
    /// Combined with OR, so a star once won is not lost in a worse run: a mask of 1 with 4 added
    /// becomes 5, and adding 4 again leaves 5. Nothing is sent from here.
    /// </summary>
    public void AddDungeonStars(DungeonBase dungeon, int stars) =>
        dungeonStars[dungeon.Id] = GetDungeonStars(dungeon) | stars;

    /// <summary>The run has added its stars already. With <paramref name="debug"/> only the completion is noted.</summary>
    public void OnDungeonComplete(DungeonSequence? sequence, DungeonBase dungeon, bool debug = false)
    {
        // Comes before the completion is noted, so HasCompletedDungeon still answers false for a
        // first win while rewards are given.
        if (!debug)
            GiveDungeonRewards(dungeon);

        // Without a sequence the dungeon is never marked as completed, and a repeated win skips
        // this block, so missions hear of the first completion alone.
        if (sequence != null && !HasCompletedDungeon(dungeon))
        {
            if (!debug)
                MissionManager.OnDungeonComplete(dungeon);
            CompletedDungeons.Add(dungeon.Id);
            // The cached list of open locations was made without this completion and would be out
            // of date.
            ForgetOpenLocations();
        }

        // Quests hear of each win, repeats included, and after the completion has been noted.
        if (!debug)
            QuestManager.OnDungeonComplete(dungeon, raided: false);
    }

    /// <summary>A borrowed hero earns nothing here, so the server is not told of it.</summary>
    public void GiveDungeonRewards(DungeonBase dungeon) =>
        GiveDungeonRewards(
            dungeon,
            ConfigBase.Save(
                DungeonFlow
                    .Instance.PlayerTeam.GetActiveMembers()
                    .Where(member => !member.IsBorrowedHero)
                    .Select(member => member.Archetype)
            ),
            isRaid: false
        );

    public void GiveDungeonRewards(DungeonBase dungeon, List<string> archetypes, bool isRaid)
    {
        // Not applied to the rewards here, but reported to the server with the command. Without a
        // Game it is 1.
        var lootFactor = Game.HasInstance ? Game.Instance.LootFactor : 1;
        // Read from the current DungeonFlow for raids as well, so one has to exist whenever
        // rewards are given.
        var difficulty = DungeonFlow.Instance.Difficulty;
        var level = dungeon.GetRewardLevel(difficulty);

        var given = new List<string>();
        // Where is lazy, so each reward is rolled once, just before it is given, and the list sent
        // to the server names exactly those that dropped.
        foreach (var reward in dungeon.GetSortedRewards(difficulty).Where(reward => Drops(reward, isRaid)))
        {
            reward.GiveReward(DungeonGiver, level, isPurchase: false, analytics: true);
            given.Add(reward.Id);
        }

        // These roll their own chances and send their own commands.
        dungeon.GetRewards<FeederCardReward>(difficulty).ForEach(reward => reward.GiveReward(DungeonGiver));
        dungeon.GetRewards<CraftingMaterialReward>(difficulty).ForEach(reward => reward.GiveReward(DungeonGiver));
        dungeon
            .GetRewards<PreviewableCraftingMaterialReward>(difficulty)
            .ForEach(reward => reward.GiveReward(DungeonGiver));

        // The stars are the whole mask gathered so far, not just those of this run.
        Backend.Command(
            "complete_dungeon",
            new
            {
                dungeon = dungeon.Id,
                rewards = given,
                loot_modify_factor = lootFactor,
                stars = GetDungeonStars(dungeon),
                level,
                archetypes,
            }
        );
    }

    public void OnLocationVisited(DungeonSequence sequence)
    {
        // Add returns false for a known id, so the command is sent on the first visit and not
        // again.
        if (VisitedLocations.Add(sequence.Id))
            Backend.Command("add_visited_location", new { location = sequence.Id });
    }

    public void OnLocationIntroduced(string id)
    {
        if (IntroducedLocations.Add(id))
            Backend.Command("add_introduced_location", new { location = id });
    }

    /// <summary>
    /// True as well when no location is open.
    /// </summary>
    public bool HasVisitedAllAvailableLocations() =>
        DungeonManager.Instance.OpenDungeonSequences.TrueForAll(sequence => VisitedLocations.Contains(sequence.Id));

    public bool HasCompletedOnboardingStep(OnboardingStep step) => CompletedOnboardingSteps.Contains(step.Id);

    /// <summary>The onboarding engine tells the server itself.</summary>
    public void SetOnboardingStepAsComplete(OnboardingStep step) => CompletedOnboardingSteps.Add(step.Id);

    /// <summary>
    /// False at once with no fragments. Otherwise one step that is unfinished, or finished but
    /// still active, is enough.
    /// </summary>
    public bool PlayerCurrentlyOnFragmentsOnboarding() =>
        Fragments != 0
        && fragmentsOnboardingSteps.Exists(step =>
            !Session.Instance.Player.HasCompletedOnboardingStep(step) || OnboardingManager.IsStepActive(step)
        );

    /// <summary>
    /// A rate of 0.25 drops on a roll of 0.1 but not on 0.25. The "or" belongs to the type pattern,
    /// so the raid condition covers both archetype experience and fame.
    /// </summary>
    private static bool Drops(Reward reward, bool isRaid) =>
        (!reward.UseDropRate || Rng.Value < reward.dropRate)
        && !(isRaid && reward.rewardType is RewardType.ArchetypeExperience or RewardType.Fame);

    private static void ForgetOpenLocations()
    {
        if (DungeonManager.HasInstance)
            DungeonManager.Instance.CachedOpenDungeonSequences = null;
    }
}
