namespace Gauntlore.Client.Quests;

/// <summary>A quest whose rewards must be collected opens the log as the map comes up.</summary>
public sealed class QuestsArrival : MapArrival
{
    public override int Order => First;

    public override void Arrived()
    {
        if (QuestUI.ShouldForceCollection && QuestUI.SM != null)
            QuestUI.SM.SendEvent("Activate");
    }
}
