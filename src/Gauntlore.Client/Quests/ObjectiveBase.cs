namespace Gauntlore.Client.Quests;

[Pending]
public abstract class ObjectiveBase : Component
{
    public int quantity = 1;
    public string OverrideDescription = "";

    public abstract string? Id { get; }
    public abstract string Description { get; }

    public virtual bool IsValidToDisplayProgressNotification() => true;
}
