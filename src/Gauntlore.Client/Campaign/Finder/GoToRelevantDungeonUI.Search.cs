/*
 * Finds where something can be had among the dungeons the player may enter and the milestone
 * tracks of the pit and the catacombs. Enterable supplies the pairs of dungeon and difficulty;
 * DungeonsWithMost ranks them by a count, while DungeonsWith groups a material's sources by
 * status. MilestoneTracks yields its entries separately, so they don't count against the limits on
 * dungeons.
 */
using static Gauntlore.Client.Campaign.DungeonBase;

namespace Gauntlore.Client.Campaign;

// Each search gives its best place last.
public sealed partial class GoToRelevantDungeonUI
{
    /// <summary>The quickest way in which the player can get through a dungeon.</summary>
    public enum EDungeonStatus
    {
        Open,
        AutoBattle,
        Raid,
    }

    private const int MostByCount = 5;
    private const int FirstMaterialLimit = 4;
    private const int MoreForNextStatus = 3;

    private static Player Player => Session.Instance.Player;

    /// <summary>
    /// Three stars are tested first, so a dungeon that meets both tests is a Raid.
    /// </summary>
    public static EDungeonStatus GetDungeonKey(DungeonBase dungeon, EDungeonDifficulty difficulty) =>
        Player.HasThreeStarredDungeon(dungeon, difficulty) ? EDungeonStatus.Raid
        : Player.HasOneStarredDungeon(dungeon, difficulty) ? EDungeonStatus.AutoBattle
        : EDungeonStatus.Open;

    /// <summary>
    /// With all three items null this is false, so a search for monsters finds no milestone tracks.
    /// </summary>
    public static bool DoesMilestoneContainReward(
        MilestoneReward milestone,
        CraftingMaterial? material,
        FeederCardRequirements? fcr,
        Wildcard? wildcard
    ) =>
        (material != null && milestone.ContainsMaterial(material))
        || (fcr != null && milestone.ContainsFeederCard(fcr))
        || (wildcard != null && milestone.ContainsWildcard(wildcard));

    /// <summary>
    /// Starts from the dungeons open at NORMAL and pairs each with every difficulty, then drops
    /// EPIC where the sequence locks it and any pair that is not open.
    /// </summary>
    private static List<(DungeonBase Dungeon, EDungeonDifficulty Difficulty)> Enterable()
    {
        var catalogue = DungeonManager.Instance;
        return
        [
            .. from dungeon in catalogue.OpenDungeons(EDungeonDifficulty.NORMAL)
            let sequence = catalogue.GetSequence(dungeon)
            from difficulty in Enum.GetValues<EDungeonDifficulty>()
            where difficulty != EDungeonDifficulty.EPIC || sequence == null || !sequence.lockHighestDifficulty
            where catalogue.IsDungeonOpen(dungeon, difficulty)
            select (dungeon, difficulty),
        ];
    }

    private static LocationEntry EntryOf((DungeonBase Dungeon, EDungeonDifficulty Difficulty) place) =>
        new() { dungeon = place.Dungeon, difficulty = place.Difficulty };

    /// <summary>
    /// The sort is stable and its end is kept: with counts 1, 1, 1, 1, 1, 1, 3 the first two pairs
    /// fall out and the 3 comes last.
    /// </summary>
    private static List<LocationEntry> DungeonsWithMost(Func<DungeonBase, EDungeonDifficulty, int> count) =>
        [
            .. Enterable()
                .Where(place => count(place.Dungeon, place.Difficulty) > 0)
                .OrderBy(place => count(place.Dungeon, place.Difficulty))
                .TakeLast(MostByCount)
                .Select(EntryOf),
        ];

    /// <summary>A few of each status, the furthest first, and sure sources before lucky ones.</summary>
    private static List<LocationEntry> DungeonsWith(CraftingMaterial material)
    {
        var open = Enterable();
        var targeted = open.FindAll(place => place.Dungeon.ContainsTargetedMaterial(material, place.Difficulty));
        var lucky = open.Except(targeted)
            .Where(place => place.Dungeon.ContainsRandomDropMaterial(material, place.Difficulty));
        // Targeted sources follow the lucky ones, so TakeLast prefers them within a status.
        var byStatus = lucky
            .Concat(targeted)
            .ToLookup(place => GetDungeonKey(place.Dungeon, place.Difficulty), EntryOf);

        List<LocationEntry> found = [];
        var limit = FirstMaterialLimit;
        foreach (var status in Enum.GetValues<EDungeonStatus>())
        {
            // Each later status goes in front of the earlier ones, which leaves Open at the end.
            // With 2 Open, 6 AutoBattle and 5 Raid, it takes 2, then 2 to reach 4, then raises the
            // limit to 7 and takes 3 Raid.
            found.InsertRange(0, byStatus[status].TakeLast(limit - found.Count));
            if (found.Count >= limit)
                limit += MoreForNextStatus;
        }
        return found;
    }

    private static IEnumerable<LocationEntry> MilestoneTracks(Func<MilestoneReward, bool> holdsItem)
    {
        var pitEvent = Pit.HasInstance ? Pit.Instance.CurrentEvent : null;
        if (pitEvent != null && pitEvent.Milestones.Where(next => next.score > Pit.Instance.Score).Any(holdsItem))
            yield return new() { pit = true };
        if (!Catacombs.HasInstance)
            yield break;

        var catacombs = Catacombs.Instance;
        foreach (var (index, floor) in catacombs.levels.Index())
        {
            // An attempt in progress allows only its own level; otherwise a level needs enough
            // fame and, past the first, the level before it completed.
            var canGo =
                catacombs.CurrentAttempt != null
                    ? index == catacombs.Level
                    : Player.FameLevel >= floor.fameLevelRequired
                        && (index == 0 || catacombs.CompletedLevels.Contains(index - 1));
            if (canGo && floor.Milestones.Any(holdsItem))
                yield return new() { catacombs = true, catacombs_level = index };
        }
    }
}
