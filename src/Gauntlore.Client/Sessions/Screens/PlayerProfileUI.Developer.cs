/*
 * Gives the session's player heroes, dungeon completions and stars, or sends admin commands to the
 * backend, for debugging. The dungeon unlock runs through its loops within one call, while the
 * hero unlock is a routine that spreads its additions over time.
 */
using System.Collections;

namespace Gauntlore.Client.Sessions;

// The buttons for these are hidden from players.
public sealed partial class PlayerProfileUI
{
    private static bool IsLocalServer => Session.Instance.GetServerType() == Session.ServerType.Local;

    public void ResetProgress() { }

    public void GiveMeStuff() => Player.GimmeStuff();

    public void UnlockAllArchetypes() => StartRoutine(AddMissingHeroes());

    public void UnlockAllDungeons()
    {
        foreach (var sequence in DungeonManager.Instance.DungeonSequences)
        {
            // A sequence without a lock is still completed; only a lock with this name leaves it
            // out.
            if (sequence.dungeonLock != null && sequence.dungeonLock.Name == "FakeDungeon")
                continue;

            foreach (var dungeon in sequence.dungeons)
            {
                Player.OnDungeonComplete(sequence, dungeon, debug: true);
                Player.AddDungeonStars(dungeon, (int)DungeonManager.EDungeonStars.ELITE_ONE);
                Player.AddDungeonStars(dungeon, (int)DungeonManager.EDungeonStars.EPIC_ONE);
                Player.OnLocationIntroduced(sequence.Id);
            }
        }
    }

    public void ResetGacha() => Backend.Command("admin_reset_gacha");

    public void PopulatePit()
    {
        if (IsLocalServer)
            Backend.Command("admin_populate_pit");
    }

    private static IEnumerator AddMissingHeroes()
    {
        foreach (var hero in ArchetypeManager.Instance.archetypes)
        {
            // Owned heroes are passed over without a wait, so ten missing ones take about 20
            // seconds, or half a second on a local server.
            if (Player.HasArchetype(hero))
                continue;

            Player.AddArchetype(hero, deserializing: false);
            yield return Wait.Seconds(IsLocalServer ? 0.05f : 2);
        }
    }
}
