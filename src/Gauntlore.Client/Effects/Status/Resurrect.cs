/*
 * Works in two steps that share TargetCombatant. OnApply stores the fallen combatant and clears
 * what still hangs on it; DoResurrection, called later, restores health, turn order and body, then
 * ends the effect.
 */
namespace Gauntlore.Client.Effects;

/// <summary>Brings a fallen ally back with its levelled value as health, once the presentation says that it is time.</summary>
public sealed class Resurrect : CardEffectLevelUpBase
{
    public sealed class ResurrectConfig : CardEffectLevelUpBaseConfig;

    private const float ToIdleSeconds = 0.5f;

    public Combatant? TargetCombatant { get; private set; }

    /// <summary>Says how much health the fallen ally comes back with.</summary>
    public override string GetEffectInfo(Targeting? targeting, int level, bool active, bool maxedOut) =>
        "EFFECT_REVIVE_WITH_HEALTH".LocaliseFormat(LevelUpData.ComputeLevelValue(level));

    public override void OnApply(SceneObject target)
    {
        base.OnApply(target);
        TargetCombatant = target.Get<Combatant>();
        if (TargetCombatant == null)
            return;

        // Permanent effects and those that belong to an ability stay; the others are finished
        // before the ally returns.
        foreach (var effect in TargetCombatant.GetActiveEffectsOfType<CardEffectBase>(false))
            if (!effect.permanent && effect.Ability == null)
                effect.FinishAndDestroy();
        if (TargetCombatant.Performer != null)
            TargetCombatant.Performer.TerminateAction(ToIdleSeconds);
        TargetCombatant.DestroyCardInPlay();
    }

    public void DoResurrection()
    {
        // The combatant or its health may be missing by now. The revival is then skipped, but the
        // effect still finishes below.
        if (TargetCombatant != null && TargetCombatant.Health != null)
        {
            TargetCombatant.Health.RawModifyHealth(Value);
            TargetCombatant.Health.Resurrecting = false;
            BragManager.OnArchetypeResurrected(TargetCombatant);
            RejoinTurns(TargetCombatant);
            if (TargetCombatant.Performer != null)
                Raise(TargetCombatant.Performer);
        }
        FinishAndDestroy();
    }

    private static void RejoinTurns(Combatant revived)
    {
        var turns = Game.TurnEngine;
        if (turns == null)
            return;

        // Registering comes before sorting, so that the revived combatant is placed in order with
        // the others.
        turns.RegisterCombatant(revived);
        turns.SortLists();
    }

    private static void Raise(Performer body)
    {
        body.SetFloat("AllyAlive", 1);
        body.Alive = true;
        body.SetTriggerDeath(false);
        // The match ignores case, so a child named Coffin_Lid counts, and one without an Animator
        // is passed over.
        foreach (var child in body.Object.Children)
            if (child.Name.Contains("coffin", StringComparison.OrdinalIgnoreCase) && child.TryGet(out Animator? lid))
                lid.SetTrigger("Life");
    }
}
