/*
 * Measures the stars the player holds, working out the total afresh on each refresh and after each
 * win. Total covers one dungeon or the open campaign dungeons at the set difficulty, or else a
 * location or the campaign over all nine star bits.
 */
using static Gauntlore.Client.Campaign.DungeonBase;

namespace Gauntlore.Client.Quests;

/// <summary>Stars the player holds, in one dungeon, a location or the whole campaign.</summary>
public sealed class ObjectiveHaveStars : ObjectiveStars
{
    public override string Description =>
        IsDungeon && dungeon == null ? $"QS_HAVE_STARS_{Difficulty}".LocaliseFormat(Amount)
        : IsDungeon
            ? $"QS_HAVE_STARS_DUNGEON{(Difficulty == EDungeonDifficulty.NORMAL ? "" : "_" + Difficulty)}".LocaliseFormat(
                quantity,
                dungeon!.dungeonName.Localise()
            )
        : location != null ? "QS_HAVE_STARS_LOCATION".LocaliseFormat(Amount, location.dungeonSequenceName.Localise())
        : "";

    public override int OnRefreshStarCount() => CountUpTo(Total());

    /// <summary>
    /// The run's own stars are ignored, so they show only once the player's record holds them.
    /// </summary>
    public override int OnCollectStars(DungeonBase won, int stars) => OnRefreshStarCount();

    private int Total()
    {
        var player = Session.Instance.Player;
        if (IsDungeon && dungeon != null)
            return CountStars(player.GetDungeonStars(dungeon), Difficulty);

        var manager = DungeonManager.Instance;
        if (IsDungeon)
            return Campaign(manager)
                .Where(d => manager.IsDungeonOpen(d, Difficulty))
                .Sum(d => CountStars(player.GetDungeonStars(d), Difficulty));

        // A location counts its dungeons whether open or not; the campaign counts only those open
        // at NORMAL.
        var dungeons =
            location != null
                ? location.dungeons
                : Campaign(manager).Where(d => manager.IsDungeonOpen(d, EDungeonDifficulty.NORMAL));
        // The mask keeps the lowest nine bits, and each set bit is one star: 0b000_011_111 gives
        // 5.
        return dungeons.Sum(d => int.PopCount(player.GetDungeonStars(d) & 0b111_111_111));
    }

    private static IEnumerable<DungeonBase> Campaign(DungeonManager manager) =>
        manager.dungeonSequences.SelectMany(sequence => sequence.dungeons);
}
