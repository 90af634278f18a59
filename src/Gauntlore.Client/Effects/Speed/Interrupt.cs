namespace Gauntlore.Client.Effects;

/// <summary>Knocks back the charge of its bearer's card, or the thawing of a frozen one.</summary>
public class Interrupt : CardEffectBase
{
    public class InterruptConfig : CardEffectBaseConfig
    {
        public int numNotches;
    }

    /// <summary>Negative for all of them.</summary>
    public int NumNotches = -1;

    public override void OnApply(SceneObject target)
    {
        base.OnApply(target);
        DoInterrupt();
    }

    public void DoInterrupt()
    {
        var bearer = GetInParent<Combatant>();
        if (bearer == null)
            return;

        if (bearer.FrozenCharge != null)
            bearer.FrozenCharge.KnockBack(NumNotches);
        else
            bearer.InterrupCardCharge(NumNotches);
    }
}
