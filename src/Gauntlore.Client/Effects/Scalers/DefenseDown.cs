namespace Gauntlore.Client.Effects;

[Pending]
public sealed class DefenseDown : HealthModificationScaler
{
    public override ModifierDirection Direction => ModifierDirection.Receiving;
}
