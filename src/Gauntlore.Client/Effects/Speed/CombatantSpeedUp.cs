namespace Gauntlore.Client.Effects;

[Pending]
public sealed class CombatantSpeedUp : TurnSpeedModifier
{
    protected override void OnCreate()
    {
        base.OnCreate();
        (DirectedNotches, Factor) = (-numNotches, 1 + percentageValue / 100);
    }
}
