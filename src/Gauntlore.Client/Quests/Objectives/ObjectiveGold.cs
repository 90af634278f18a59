namespace Gauntlore.Client.Quests;

/// <summary>Gold, as rewards pay it.</summary>
public abstract class ObjectiveGold : ObjectiveBase
{
    public abstract int OnCollectGold(int amount);

    public override void Go() => GoToRelevantDungeonUI.Open(SetUpTeam);
}
