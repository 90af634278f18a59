namespace Gauntlore.Client.Battle;

/// <summary>Keeps fights between players short: everybody's damage rises with the turns, by a table.</summary>
public sealed class BattleCrescendoManager
    : ConfigSingleton<BattleCrescendoManager, BattleCrescendoManager.BattleCrescendoManagerConfig>
{
    /// <summary>The level that the buff has from a turn on.</summary>
    public sealed class AbilityLevelAtTurn
    {
        public int GameTurn;
        public int AbilityLevel;
    }

    public sealed class BattleCrescendoManagerConfig : ConfigBase
    {
        [Map(nameof(CrescendoBuff))]
        public string crescendoBuffId = "";

        [Map(nameof(AbilityLevelsAtTurns))]
        public List<AbilityLevelAtTurn> abilityLevelsAtTurn = [];
    }

    public ArchetypeAbility CrescendoBuff;
    public List<AbilityLevelAtTurn> AbilityLevelsAtTurns = [];

    /// <summary>Everybody has the same level, so the first combatant speaks for all.</summary>
    private static CombatantAttackUp? Buff =>
        Game.HasInstance && Game.Instance.Combatants is [var first, ..] ? first.CrescendoBuff : null;

    private AbilityLevelAtTurn? NextStep =>
        DungeonFlow.HasInstance
            ? AbilityLevelsAtTurns.Where(step => step.GameTurn > Turn).MinBy(step => step.GameTurn)
            : null;

    private static int Turn => DungeonFlow.Instance.CurrentTurn;

    public bool IsValidGameMode(EGameMode mode) => RunMode.Of(mode).HasCrescendo;

    public int GetAbilityLevelForCurrentTurn() =>
        DungeonFlow.HasInstance
            ? AbilityLevelsAtTurns.Where(step => step.GameTurn <= Turn).Max(step => (int?)step.AbilityLevel) ?? 0
            : 0;

    public int GetAbilityLevelNextAvailable() => NextStep?.AbilityLevel ?? 0;

    /// <summary>-1 when the last step has been reached.</summary>
    public int GetRemainingTurnsUntilPercentageChange() => NextStep is { } step ? step.GameTurn - Turn : -1;

    public float GetCurrentPercentageValue() => Buff != null ? Buff.PercentageValue : 0;

    public float GetNextPercentageValue() =>
        Buff != null ? Buff.GetData().ComputeLevelValue(GetAbilityLevelNextAvailable(), 0) : 0;

    public bool ShouldEnableUI() => GetCurrentPercentageValue() > 0;

    /// <summary>Brings every combatant's buff to the level of the current turn.</summary>
    public void Raise(List<Combatant> combatants)
    {
        var level = GetAbilityLevelForCurrentTurn();
        foreach (var combatant in combatants)
        {
            if (combatant.CrescendoAbility == null || combatant.CrescendoBuff == null)
                continue;

            // The curve adds to what is there.
            combatant.CrescendoBuff.PercentageValue = 0;
            combatant.CrescendoAbility.Level = level;
            combatant.CrescendoBuff.ComputeLevelValues(level);
            combatant.RefreshCardValues = true;
        }
    }
}
