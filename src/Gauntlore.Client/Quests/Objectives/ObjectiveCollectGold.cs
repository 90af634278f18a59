/*
 * Adds up the gold amounts reported, without looking at the player's balance.
 */
namespace Gauntlore.Client.Quests;

public sealed class ObjectiveCollectGold : ObjectiveGold
{
    public override string Description => "QS_COLLECT_GOLD".LocaliseFormat(Amount);

    public override int OnCollectGold(int amount) => AddProgress(amount);
}
