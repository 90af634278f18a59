namespace Gauntlore.Client.Effects;

[Pending]
public sealed class Heal : HealthModifier
{
    public float Amount;

    public override int Value => (int)Amount;
}
