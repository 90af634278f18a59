/*
 * Keeps the state of the current run where other code can read and set it: mode, difficulty,
 * dungeon, turn and both teams.
 */
namespace Gauntlore.Client.Campaign;

[Pending]
public sealed class DungeonFlow : Singleton<DungeonFlow>
{
    public enum EGameMode
    {
        Campaign,
        Catacombs,
        Pit,
        Bounties,
        GuildDuel,
        GuildWarBattle,
        Challenge,
        BossLair,
        Invalid,
    }

    public DungeonBase.EDungeonDifficulty Difficulty { get; set; }
    public CombatTeam PlayerTeam { get; set; } = new();

    public EGameMode GameMode { get; set; } = EGameMode.Invalid;

    public void PayKeysForDungeon(bool immediate) { }

    public bool Success => false;

    public int GetBossHealth() => 0;

    public DungeonBase? Dungeon { get; set; }
    public CombatTeam OpponentTeam { get; set; } = new();

    /// <summary>
    /// Invalid, the mode at the start, is not among these, so the answer is false until a mode is
    /// set.
    /// </summary>
    public bool IsPVP() => GameMode is EGameMode.Pit or EGameMode.GuildDuel or EGameMode.GuildWarBattle;

    public int CurrentTurn { get; set; }
}
