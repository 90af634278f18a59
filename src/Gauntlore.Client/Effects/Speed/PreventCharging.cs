namespace Gauntlore.Client.Effects;

[Pending]
public sealed class PreventCharging : CardEffectBase
{
    public string Text = "";

    public void RemoveFreeze() => FinishAndDestroy();
}
