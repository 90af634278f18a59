namespace Gauntlore.Client.Effects;

/// <summary>Brings a monster into a free slot of its owner's side. The slot is held from the moment the card is played.</summary>
public sealed class SummonCombatant : CardEffectBase
{
    public sealed class SummonCombatantConfig : CardEffectBaseConfig
    {
        [Map(Missing = "Failed to find combatant with ID ")]
        public string combatant = "";
    }

    public Combatant? Combatant;
    public SceneObject? Effect;

    public CombatantSlot? ReservedSlot { get; private set; }

    public override float GetAIScore() => Owner != null && Game.Instance.GetFreeSlot(Owner.Faction) != null ? 1 : 0;

    public override void OnCardUsed()
    {
        ReservedSlot = Owner != null ? FindSlot(Owner) : null;
        if (ReservedSlot != null)
            ReservedSlot.CombatantCastingInto = Owner;
        else
            Log.Error($"Unable to reserve slot to summon into : {NameOf(Card)} {NameOf(Owner)}".TrimEnd());
    }

    public override void OnApply(SceneObject target)
    {
        if (ReservedSlot == null || Owner == null)
            return;

        if (Owner.IsBossLairBoss)
            Clear(ReservedSlot);
        else
            // The slot of one who fell is free while the body still lies there: the summon would stand on it.
            Game.ClearAwayTheFallen(ReservedSlot);
        if (Combatant != null && Owner.Object.TryGet(out NPCLevel? level))
            Welcome(Game.Instance.CreateEnemyCombatant(Combatant, level.Level, level.RewardLevel, null, ReservedSlot));
        ReservedSlot.CombatantCastingInto = null;
        // Once it has acted the summon holds nothing: applied again, it would put a second monster on the same spot.
        ReservedSlot = null;
        if (Owner.IsBossLairBoss)
            ShareAllyBuffs(Owner);
    }

    public override void OnFinished() { }

    private static string NameOf(Component? named) => named != null ? named.Name : "";

    /// <summary>A lair's boss may also take the slot of a minion that has fallen and still lies there.</summary>
    private static CombatantSlot? FindSlot(Combatant summoner)
    {
        var free = Game.Instance.GetFreeSlot(summoner.Faction);
        return free != null || !summoner.IsBossLairBoss
            ? free
            : Game.Instance.EnemyPositions.Find(slot =>
                slot.CombatantCastingInto == null && (slot.Occupant == null || slot.Occupant.GetHealthDecimal() <= 0)
            );
    }

    private static void Clear(CombatantSlot slot)
    {
        if (slot.Occupant != null)
            Game.Instance.DestroyCombatant(slot.Occupant);
        slot.Occupant = null;
        foreach (var remains in slot.Object.Children.ToArray())
        {
            remains.SetParent(null);
            remains.Destroy();
        }
    }

    private static void Welcome(Combatant? summoned)
    {
        var turns = Game.TurnEngine;
        if (summoned == null || turns == null)
            return;

        if (summoned.Performer != null && Game.Instance.SummonEffect != null)
            Game.Instance.SummonEffect.Clone(summoned.Performer.Object);
        turns.RegisterCombatant(summoned);
        turns.CalculateTurnOrder();
    }

    private static void ShareAllyBuffs(Combatant boss)
    {
        foreach (var buff in boss.GetAllInChildren<ArchetypeAbilityPassiveBuff>())
            if (
                buff.GetInChildren<CombatantTargeting>(includeInactive: true) is
                { TargetFaction: Targeting.ETargetFaction.Ally, TargetMode: not Targeting.ETargetMode.Self }
            )
                buff.ApplyToTargets();
    }
}
