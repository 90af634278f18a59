namespace Gauntlore.Client.Quests;

public sealed class ObjectiveCollectGold : ObjectiveGold
{
    public override string Description => "QS_COLLECT_GOLD".LocaliseFormat(quantity);

    public override int OnCollectGold(int amount) => AddProgress(amount);
}
