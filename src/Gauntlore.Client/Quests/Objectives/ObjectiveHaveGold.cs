/*
 * Reports the player's whole gold balance; the amount just received is ignored.
 */
namespace Gauntlore.Client.Quests;

public sealed class ObjectiveHaveGold : ObjectiveGold
{
    public override string Description => "QS_HAVE_GOLD".LocaliseFormat(Amount);

    public override int OnCollectGold(int amount) => CountUpTo(Player.Gold);
}
