namespace Gauntlore.Client.Daily;

[Pending]
public sealed class DailyQuestsUI : Singleton<DailyQuestsUI>
{
    protected override bool Persistent => false;

    public bool firstTime = true;

    public bool IsActive => false;

    public void Activate() { }

    public void Deactivate() { }

    public void RefreshQuests() { }

    public void NewRewardsSet() { }
}
