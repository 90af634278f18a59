namespace Gauntlore.Client.Effects;

/// <summary>Hastens or slows a card on the toss of a coin.</summary>
public sealed class CardSpeedWarp : TurnSpeedModifier
{
    public sealed class CardSpeedWarpConfig : TurnSpeedModifierConfig;

    public bool SpeedUp { get; private set; } = true;

    protected override bool SpeedsUp => SpeedUp;

    public override void OnApply(SceneObject target)
    {
        SpeedUp = Rng.Value > 0.5f;
        TakeDirection();
        base.OnApply(target);
    }
}
