/*
 * Slows charging: 25 percent becomes a factor of 0.75.
 */
namespace Gauntlore.Client.Effects;

public sealed class CardSlowDown : TurnSpeedModifier
{
    public sealed class CardSlowDownConfig : TurnSpeedModifierConfig;

    protected override bool SpeedsUp => false;
}
