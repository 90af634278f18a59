namespace Gauntlore.Client.Effects;

[Pending]
public sealed class CardSpeedWarp : TurnSpeedModifier
{
    public bool SpeedUp = true;
}
