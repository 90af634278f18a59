namespace Gauntlore.Client.Effects;

[Pending]
public sealed class Immune : CardEffectBase
{
    public Card.ECardEffect[] ImmuneToEffects = [];
}
