/*
 * Reports content mistakes as lines of text, one for each problem. Check goes through the dungeons
 * with ProblemsOf, then through the sequences that string them together. Both are iterators, so
 * nothing is checked until the caller enumerates the result.
 */
using Gauntlore.Content.Baking;

namespace Gauntlore.Content.Campaign;

/// <summary>Mistakes in dungeons and locations that would show only in the middle of a run.</summary>
public sealed class DungeonRule : ILintRule
{
    private const int Difficulties = 3;

    /// <summary>A summoner needs a free place for what it calls.</summary>
    private const int MostBesideSummoner = 3;

    public IEnumerable<string> Check(ContentSet content)
    {
        var scenes = content.Entries.Select(entry => entry.Key).ToHashSet();
        foreach (var (entry, dungeon) in content.Parts<DungeonBase>())
        foreach (var problem in ProblemsOf(dungeon))
            yield return $"{entry.Describe(dungeon)}: {problem}";

        foreach (var (entry, sequence) in content.Parts<DungeonSequence>())
        {
            // Dungeons of a sequence can share an arena, so Distinct reports a missing scene once
            // for each sequence.
            var arenas = sequence.dungeons.Select(sequence.GetSceneName).Distinct();
            foreach (var arena in arenas.Where(arena => !scenes.Contains(BundleEntry.KeyOfScene(arena))))
                yield return $"{entry.Describe(sequence)}: there is no scene \"{arena}\"";
            if (sequence.dungeons.Count == 0)
                yield return $"{entry.Describe(sequence)}: it has no dungeons";
            // An endless dungeon may only come last, since each other one must be won to go on: A
            // then Endless passes, Endless then A does not. The lock is added because it too must
            // be won, and it may be null.
            if (sequence.dungeons.SkipLast(1).Append(sequence.dungeonLock).Any(IsEndless))
                yield return $"{entry.Describe(sequence)}: something waits for an endless dungeon to be won";
        }
    }

    public static IEnumerable<string> ProblemsOf(DungeonBase dungeon)
    {
        int[] counts = [dungeon.difficultyOffsets.Count, dungeon.rewardOffsets.Count, dungeon.challengeValues.Length];
        if (counts.Any(count => count != Difficulties))
            yield return "it needs offsets and star objectives for each of the three difficulties";
        foreach (var monster in dungeon.GetCombatantPrefabs().Distinct().Where(monster => monster.Has<GoldenMonster>()))
            yield return $"{monster.Name} is a golden monster";
        if (dungeon is DungeonInfinite endless && !CanFillRoom(endless))
            yield return "its pool cannot fill a room";
        // Only this type has fixed rooms, so the checks below are skipped for the rest.
        if (dungeon is not Dungeon { rooms: var rooms })
            yield break;

        if (rooms.Count == 0 || rooms.Exists(room => room.combatants.Count == 0))
            yield return "it needs rooms, and a monster in each";
        // A summoner among three entries passes and among four is reported. Rooms are counted from
        // 1 in the message.
        foreach (var (index, room) in rooms.Index())
            if (room.combatants.Count > MostBesideSummoner && room.combatants.Exists(entry => Summons(entry.combatant)))
                yield return $"room {index + 1} has a summoner and more than {MostBesideSummoner} entries";
    }

    private static bool IsEndless(DungeonBase? dungeon) => dungeon != null && dungeon.GetRoomCount() < 1;

    /// <summary>
    /// Entries without weight are never drawn, so they don't count. LocationBuilder caps giants at
    /// one in a room: a pool of one giant fails, even if listed twice, while two different giants
    /// or any uncapped monster pass.
    /// </summary>
    private static bool CanFillRoom(DungeonInfinite dungeon)
    {
        var drawn = dungeon.CreaturePool.Where(entry => entry.Probability > 0).Select(e => e.combatant).ToList();
        return drawn.Exists(entry => entry.maxInRoom != 1) || drawn.DistinctBy(entry => entry.combatant).Count() > 1;
    }

    /// <summary>
    /// The limit break card is searched as well, and inactive children too, since a summon may sit
    /// on an object that starts switched off.
    /// </summary>
    private static bool Summons(Combatant? monster) =>
        monster != null
        && monster
            .CardPrefabs.Append(monster.LimitBreakCardPrefab)
            .Any(card => card != null && card.GetInChildren<SummonCombatant>(includeInactive: true) != null);
}
