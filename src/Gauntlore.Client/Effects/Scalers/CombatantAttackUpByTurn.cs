namespace Gauntlore.Client.Effects;

/// <summary>Grows as the run drags on. Its level curve gives the whole bonus, one level for so many turns.</summary>
public sealed class CombatantAttackUpByTurn : HealthModificationScaler
{
    public sealed class CombatantAttackUpByTurnConfig : HealthModificationScalerConfig
    {
        public int turnsPerIncrease;
        public bool startAtZero;
    }

    public int TurnsPerIncrease = 10;
    public bool StartAtZero = true;

    public int turnMultipler { get; private set; }
    public override ModifierDirection Direction => ModifierDirection.Dealing;
    protected override bool AddsDamage => true;

    protected override void Update()
    {
        base.Update();
        var steps =
            DungeonFlow.HasInstance && TurnsPerIncrease != 0 ? DungeonFlow.Instance.CurrentTurn / TurnsPerIncrease : 0;
        turnMultipler = StartAtZero ? steps : steps + 1;
        (PercentageValue, AbsoluteValue) = (0, 0);
        ComputeLevelValues(turnMultipler);
    }
}
