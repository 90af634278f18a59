namespace Gauntlore.Client.Battle;

/// <summary>Counts seconds of battle time. The battle timer is one of these on the turn engine's object.</summary>
public sealed class TimeCharge : Charge
{
    /// <summary>Whose turn to play a card lets the charge run.</summary>
    public enum EChargeTurn
    {
        Both,
        Mine,
        Theirs,
    }

    public sealed class TimeChargeConfig : ChargeConfig
    {
        public EChargeTurn chargeTurn;
    }

    public EChargeTurn ChargeTurn;

    private SynchronizedGame? SynchronizedGameParent;
    private Combatant? CombatantParent;
    private Targeting? Targeting;

    protected override void Start() => Targeting = Get<Targeting>();

    protected override void LateUpdate()
    {
        if (SynchronizedGameParent == null && CombatantParent == null)
        {
            SynchronizedGameParent = GetInParent<SynchronizedGame>();
            CombatantParent = GetInParent<Combatant>();
        }

        // A held charge still adds its nothing: listeners hear of every frame in which it may run.
        if (MayRun())
            AddCharge(IsHeld() ? 0 : Clock.DeltaTime);
        base.LateUpdate();
    }

    public override string GetDurationTag() => "SECONDS_DURATION";

    private bool MayRun()
    {
        var turns = Game.TurnEngine;
        if (turns != null && ChargeTurn != EChargeTurn.Both && CombatantParent != null)
            return turns.IsFactionReadyToPlayCard(CombatantParent.Faction) == (ChargeTurn == EChargeTurn.Mine);
        return SynchronizedGameParent == null || SynchronizedGameParent.IsInCardChargingPhase;
    }

    private bool IsHeld()
    {
        if (CombatantParent == null)
            return false;

        var turns = Game.TurnEngine;
        if (Targeting == null)
            return turns == null || !turns.CanCombatantCharge(CombatantParent);

        var sideIsChoosing = turns != null && turns.IsFactionReadyToPlayCard(CombatantParent.Faction);
        return !sideIsChoosing && CombatantParent.IsPlayerControlled();
    }
}
