/*
 * Slows charging: 2 notches stay +2 in DirectedNotches.
 */
namespace Gauntlore.Client.Effects;

public sealed class CombatantSlowDown : TurnSpeedModifier
{
    public sealed class CombatantSlowDownConfig : TurnSpeedModifierConfig;

    protected override bool SpeedsUp => false;
}
