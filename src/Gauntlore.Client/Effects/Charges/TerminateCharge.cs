namespace Gauntlore.Client.Effects;

/// <summary>Fills the charge of the object that it is aimed at, and does nothing else.</summary>
public sealed class TerminateCharge : CardEffectBase
{
    public sealed class TerminateChargeConfig : CardEffectBaseConfig;

    protected override void OnCreate() { }

    public override void OnApply(SceneObject target)
    {
        if (target.TryGet(out Charge? charge))
            charge.Fill();
    }
}
