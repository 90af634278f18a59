namespace Gauntlore.Client.Effects;

/// <summary>The card that bears it cannot be played, and gains no charge.</summary>
public class DisableCard : CardEffectBase
{
    public class DisableCardConfig : CardEffectBaseConfig;
}
