namespace Gauntlore.Client.Battle;

/// <summary>A plain pause menu, for a battle scene without the settings panel: only one of the two may own the time scale.</summary>
public sealed class PauseController : Singleton<PauseController>
{
    private const float RecoveringStep = 0.2f;

    public SceneObject ui;
    public SceneObject pauseButton;

    private readonly ActivationController activation = new();
    private StateMachine sm;

    protected override bool Persistent => false;

    private static bool IsPlayingRound => Game.TurnEngine != null && Game.TurnEngine.IsPlayingRound;

    private bool IsOpen => sm.CurrentState == "Active";

    protected override void Start()
    {
        sm = Require<StateMachine>();
        activation.Add(ui, () => IsOpen);
        activation.Add(pauseButton, () => IsPlayingRound && OnboardingManager.HasCompleted("AllowQuitDungeon"));
    }

    protected override void Update()
    {
        activation.Update();
        Clock.TimeScale = IsOpen
            ? 0
            : Maths.EaseOver(
                Clock.UnscaledDeltaTime,
                Clock.TimeScale,
                IsPlayingRound ? Game.Instance.GameSpeed : 1,
                RecoveringStep
            );
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Clock.TimeScale = 1;
    }

    public void QuitDungeon()
    {
        DungeonFlow.Instance.Require<StateMachine>().SendEvent("Quit");
        sm.SendEvent("Deactivate");
        Clock.TimeScale = 1;
    }
}
