namespace Gauntlore.Client.Effects;

/// <summary>Applies a linked effect to its bearer each time a card is played under it.</summary>
public sealed class ActivateOnCardUsed : CardEffectBase
{
    public sealed class ActivateOnCardUsedConfig : CardEffectBaseConfig;

    /// <summary>Usually disabled, so that it does not act when the two are first applied.</summary>
    public CardEffectBase? Target;

    public override void OnCardUsed()
    {
        if (!applied || Target == null || Object.Parent == null)
            return;

        Target.Enabled = true;
        Target.OnApply(Object.Parent);
    }
}
