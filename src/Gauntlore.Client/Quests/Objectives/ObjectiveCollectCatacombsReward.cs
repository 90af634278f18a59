namespace Gauntlore.Client.Quests;

/// <summary>The catacombs' rewards banked on a floor, after reaching a dungeon of it.</summary>
public sealed class ObjectiveCollectCatacombsReward : ObjectiveCatacombs
{
    public override string Description => "QS_COLLECT_CATACOMBS_REWARDS".LocaliseFormat(Amount, level + 1);

    public int OnCollectCatacombsRewards(int floor, int dungeon) =>
        dungeon + 1 < quantity || floor != level ? 0 : AddProgress(dungeon + 1);
}
