namespace Gauntlore.Client.Battle;

/// <summary>
/// The battle's pause menu: Resume, the settings, and Quit. Where the settings panel is in the scene too, it eases the
/// time back and ends the run, so that one rule alone moves the time scale and a quit is paid for as a surrender.
/// </summary>
public sealed class PauseController : Singleton<PauseController>
{
    private const float RecoveringStep = 0.2f;

    public SceneObject ui;
    public SceneObject pauseButton;

    private readonly ActivationController activation = new();
    private StateMachine sm;

    protected override bool Persistent => false;

    private static bool IsPlayingRound => Game.TurnEngine != null && Game.TurnEngine.IsPlayingRound;

    public bool IsOpen => sm != null && sm.CurrentState == "Active";

    protected override void Start()
    {
        sm = Require<StateMachine>();
        activation.Add(ui, () => IsOpen);
        activation.Add(pauseButton, () => IsPlayingRound && OnboardingManager.HasCompleted("AllowQuitDungeon"));
    }

    protected override void Update()
    {
        activation.Update();
        if (IsOpen)
            Clock.TimeScale = 0;
        else if (!Settings.HasInstance)
            Clock.TimeScale = Maths.EaseOver(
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
        // The run's leave must reach the server, or it would stand open there.
        if (Settings.HasInstance)
            Settings.Instance.QuitDungeon();
        else
            DungeonFlow.Instance.Require<StateMachine>().SendEvent("Quit");
        sm.SendEvent("Deactivate");
        Clock.TimeScale = 1;
    }
}
