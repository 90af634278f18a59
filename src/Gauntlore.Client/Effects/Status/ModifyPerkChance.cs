namespace Gauntlore.Client.Effects;

[Pending]
public sealed class ModifyPerkChance : CardEffectBase
{
    public int GetDirectedAmount() => 0;
}
