namespace Gauntlore.Client.Effects;

/// <summary>While its bearer lives, the other side can aim at nobody else.</summary>
public sealed class Taunt : CardEffectBase
{
    public sealed class TauntConfig : CardEffectBaseConfig;
}
