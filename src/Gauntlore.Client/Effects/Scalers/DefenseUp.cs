namespace Gauntlore.Client.Effects;

[Pending]
public sealed class DefenseUp : HealthModificationScaler
{
    public override float Factor => 1 - PercentageValue / 100;
    public override int Damage => AbsoluteValue;
    public override ModifierDirection Direction => ModifierDirection.Receiving;
}
