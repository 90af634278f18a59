/*
 * A new Light is Directional, because that member's value is zero.
 */
namespace Gauntlore.Engine;

public enum LightKind
{
    Directional,
    Point,
    Spot,
}
