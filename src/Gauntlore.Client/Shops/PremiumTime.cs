/*
 * Premium time counts as on while the player's remaining amount is above zero.
 */
namespace Gauntlore.Client.Shops;

[Pending]
public static class PremiumTime
{
    public static bool IsPremiumTimeEnabled => Session.Instance.Player.PremiumTimeRemaining > 0;
}
