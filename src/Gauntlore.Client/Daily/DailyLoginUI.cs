namespace Gauntlore.Client.Daily;

[Pending]
public sealed class DailyLoginUI : Singleton<DailyLoginUI>
{
    protected override bool Persistent => false;

    public bool IsActive() => false;

    public void Activate() { }

    public void ShowRewardPopUp() { }

    public void ShowSRCardRewardPopUp(SceneObject card) { }
}
