namespace Gauntlore.Client.Effects;

/// <summary>Takes its target out of the battle at once, with no death to watch.</summary>
public sealed class DestroyCombatant : CardEffectBase
{
    public sealed class DestroyCombatantConfig : CardEffectBaseConfig;

    public override void OnApply(SceneObject target)
    {
        if (!target.TryGet(out Combatant? removed))
            return;

        var body = removed.Performer;
        Game.Instance.DestroyCombatant(removed);
        if (body == null)
            return;

        body.TriggerDeathCelebrationIfAppropriate();
        body.ShutdownStatusEffects();
        if (body.Object.Parent != null)
            body.Object.Parent.Destroy();
    }

    public override void OnFinished() { }
}
