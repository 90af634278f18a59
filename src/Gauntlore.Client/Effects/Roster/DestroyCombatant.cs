namespace Gauntlore.Client.Effects;

/// <summary>Takes its target out of the battle at once, with no death to watch.</summary>
public sealed class DestroyCombatant : CardEffectBase
{
    public sealed class DestroyCombatantConfig : CardEffectBaseConfig;

    public override void OnApply(SceneObject target)
    {
        if (target.TryGet(out Combatant? removed))
            Game.Instance.Banish(removed);
    }

    public override void OnFinished() { }
}
