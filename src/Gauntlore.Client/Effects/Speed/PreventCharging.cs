namespace Gauntlore.Client.Effects;

/// <summary>Freezes its bearer until the notch charge beside it is full.</summary>
public sealed class PreventCharging : CardEffectBase
{
    public sealed class PreventChargingConfig : CardEffectBaseConfig
    {
        public string text = "";
    }

    /// <summary>The tag of what the bearer's panel says meanwhile.</summary>
    public string Text = "";

    public void RemoveFreeze() => FinishAndDestroy();
}
