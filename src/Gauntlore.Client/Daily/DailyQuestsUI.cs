namespace Gauntlore.Client.Daily;

[Pending]
public sealed class DailyQuestsUI : Singleton<DailyQuestsUI>
{
    protected override bool Persistent => false;
}
