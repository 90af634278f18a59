/*
 * Speeds up charging: 2 notches become -2 in DirectedNotches.
 */
namespace Gauntlore.Client.Effects;

public sealed class CombatantSpeedUp : TurnSpeedModifier
{
    public sealed class CombatantSpeedUpConfig : TurnSpeedModifierConfig;

    protected override bool SpeedsUp => true;
}
