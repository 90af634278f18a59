namespace Gauntlore.Client.Effects;

[Pending]
public class AgilityModifier : CardEffectLevelUpBase
{
    public float DirectedValue => Value * 0.01f;
}
