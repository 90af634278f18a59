/*
 * Rebuilds a monster in place: the Combatant object stays in the battle while its body, cards,
 * health and info are taken from the configured form. OnApply first remembers the old body, since
 * GiveBody overwrites Performer, then ends active effects and deals out new cards and health.
 * Transform comes last because it needs both bodies, and it destroys the old root once the change
 * has been started.
 */
namespace Gauntlore.Client.Effects;

/// <summary>Turns its target into another monster, which keeps its place, its level and its share of health.</summary>
public sealed class SwapCombatant : CardEffectBase
{
    public sealed class SwapCombatantConfig : CardEffectBaseConfig
    {
        [Map(Missing = "Failed to find combatant with ID ")]
        public string combatant = "";
    }

    /// <summary>Plays the change from the old body to the new one.</summary>
    public SceneObject? TweenPrefab;
    public Combatant? Combatant;
    public SceneObject? Effect;

    public override void OnApply(SceneObject target)
    {
        if (Combatant == null || !target.TryGet(out Combatant? changeling))
            return;

        var oldBody = changeling.Performer;
        if (Effect != null && oldBody != null)
            Effect.Clone(oldBody.Object.Position, Effect.LocalRotation);

        var newRoot = GiveBody(changeling, Combatant);
        foreach (var effect in changeling.GetActiveEffectsOfType<CardEffectBase>(false))
            effect.FinishAndDestroy();
        GiveCards(changeling, Combatant);
        GiveHealth(changeling, Combatant);
        if (target.TryGet(out MonsterInfo? info) && Combatant.Object.TryGet(out MonsterInfo? newInfo))
            info.Data = FieldModel.Copy(newInfo.Data);
        if (newRoot != null && oldBody != null && changeling.Performer != null)
            Transform(oldBody, changeling.Performer, newRoot);
    }

    public override void OnFinished() { }

    private static SceneObject? GiveBody(Combatant changeling, Combatant form)
    {
        // With no template, null goes back and Performer still points at the old body; OnApply
        // then skips Transform but still changes cards and health.
        var template = form.performerParent.GetReference();
        if (template == null)
            return null;

        var root = template.Clone();
        changeling.Performer = root.GetInChildren<Performer>();
        if (changeling.Performer != null)
            changeling.Performer.Combatant = changeling;
        return root;
    }

    private static void GiveCards(Combatant changeling, Combatant form)
    {
        changeling.DestroyCardInPlay();
        foreach (var card in changeling.GetAllInChildren<Card>(includeInactive: true))
            card.Object.Destroy();
        // Spread into a new collection, so that later changes to this combatant's prefabs leave
        // the form's own untouched.
        changeling.CardPrefabs = [.. form.CardPrefabs];
        changeling.LimitBreakCardPrefab = form.LimitBreakCardPrefab;
        changeling.ResetCards();

        // Only a combatant that already has an AI gets a fresh one, after its cards have been
        // reset.
        if (changeling.Object.TryGet(out CombatantAI? ai))
        {
            ai.RemoveNow();
            changeling.Object.Add<CombatantAI>();
        }
    }

    private static void GiveHealth(Combatant changeling, Combatant form)
    {
        var health = changeling.Health;
        if (
            health == null
            || !changeling.Object.TryGet(out NPCLevel? level)
            || !form.Object.TryGet(out HealthData? data)
        )
            return;

        // Read before MaxHealth changes. A share of 0.5 with a new maximum of 301 gives 150, as
        // the cast drops the fraction.
        var share = health.HealthPercent;
        health.MaxHealth = data.GetHealth(level.Level);
        health.SetHealth((int)(share * health.MaxHealth), immediate: true);
    }

    private void Transform(Performer oldBody, Performer newBody, SceneObject newRoot)
    {
        var oldRoot = oldBody.Object.Parent;
        if (oldRoot == null)
            return;

        newRoot.SetParent(oldRoot.Parent, keepWorld: false);
        newRoot.LocalPosition = oldBody.Object.LocalPosition;
        // The new body stands in the old one's slot, where round ends look for the effects on it.
        newBody.Slot = oldBody.Slot;
        // The tween takes the old body as its source, so this must come before the old root is
        // destroyed.
        newBody.TransformUsing(TweenPrefab, oldBody);
        oldBody.DoShutdownParticles("ChargeParticles");
        oldRoot.Destroy();
    }
}
