namespace Gauntlore.Client.Daily;

/// <summary>
/// The live missions with their progress and a collect button, or the time until new ones come. Nothing in the game
/// opens it, and the missions' read answers nothing, so it shows what its template shows.
/// </summary>
public sealed class MissionsUI : Component
{
    private const string Waiting = "You have completed all your missions!\nYou will get new ones in {0:c}";

    public SceneObject ui;
    public MissionButton missionContent;
    public SceneObject list;
    public Button closeButton;
    public Label rewardText;
    public SceneObject noMissions;
    public SceneObject alertBadge;

    private readonly ActivationController activation = new();

    public StateMachine SM => Require<StateMachine>();

    protected override void Start()
    {
        closeButton.Clicked.Set(Close);
        activation.Add(ui, () => SM.CurrentState == "Active");
        activation.Add(alertBadge, HasRewardToCollect);
    }

    protected override void Update()
    {
        activation.Update();
        if (noMissions.IsActiveInTree && noMissions.GetInChildren<Label>() is var label && label != null)
            label.Text = TimeLeft.In(Waiting, Session.Instance.Player.SecondsToMoreMissions);
    }

    public void Close() => SM.SendEvent("Deactivate");

    public static bool HasRewardToCollect() => MissionManager.ActiveMissions.Exists(mission => mission.Complete);

    public void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        activation.Update();
        if (change.To == "Active")
            Session.Instance.Player.PullMissions(() => StartRoutine(BuildUIAtEndOfFrame()));
        else if (change.To == "Inactive")
        {
            OnboardingManager.SendEvent("MissionWindowClosed");
            ClearMissionList();
        }
    }

    public System.Collections.IEnumerator BuildUIAtEndOfFrame()
    {
        ClearMissionList();
        yield return Wait.EndOfFrame;
        BuildMissionList();
        var any = MissionManager.ActiveMissions.Count > 0;
        rewardText.Object.SetActive(any);
        noMissions.SetActive(!any);
        OnboardingManager.SendEvent("MissionWindowOpened");
    }

    public void ClearMissionList() => list.Empty();

    /// <summary>Complete missions first, each group in its live order, as many as the window holds.</summary>
    public void BuildMissionList()
    {
        var shown = MissionManager
            .ActiveMissions.OrderBy(mission => !mission.Complete)
            .Take(MissionManager.maxActiveMissions);
        list.Fill(shown, missionContent, (row, mission) => row.Mission = mission);
    }
}
