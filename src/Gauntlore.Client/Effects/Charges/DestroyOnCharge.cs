namespace Gauntlore.Client.Effects;

/// <summary>Ends its effect object when the charge beside it is full.</summary>
public sealed class DestroyOnCharge : Component
{
    public void OnFullyCharged(Charge charge)
    {
        if (charge.Object.Parent != Object.Parent)
            return;

        if (Object.TryGet(out CardEffectBase? effect))
            effect.OnFinished();
        Object.Destroy();
    }
}
