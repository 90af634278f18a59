/*
 * Speeds up charging: 25 percent becomes a factor of 1.25.
 */
namespace Gauntlore.Client.Effects;

public sealed class CardSpeedUp : TurnSpeedModifier
{
    public sealed class CardSpeedUpConfig : TurnSpeedModifierConfig;

    protected override bool SpeedsUp => true;
}
