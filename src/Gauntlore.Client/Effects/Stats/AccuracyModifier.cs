namespace Gauntlore.Client.Effects;

[Pending]
public class AccuracyModifier : CardEffectLevelUpBase
{
    public float DirectedValue => Value * 0.01f;
}
