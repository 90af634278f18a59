namespace Gauntlore.Client.Presentation;

[Pending]
public class ActionBase : Component
{
    public enum State
    {
        Inactive,
        Charging,
        WaitForParticipants,
        PerformingAction,
        ShutingDown,
        CleaningUp,
    }

    public float MissTranslationScale = 1;
    public EnvironmentTheme? EnvironmentTheme;
    public bool ControlLights;
    public bool ControlEnvTheme;

    public Card? Card { get; set; }
    public State CurrentState { get; set; }
    public List<Performer> TargetList { get; private set; } = [];
    public bool ProjectileAction { get; set; }
    public bool CanBeBlocked { get; set; }
    public bool Perked { get; set; }
    public float LightsFade { get; set; }
    public float EnvThemeFade { get; set; }

    public void FireEvent(string name) { }

    public virtual void GetAcceptedOutputEvents(List<string> events) { }

    public OrderedDictionary<string, Prop> Props = [];

    public virtual void Init(Performer performer, List<Performer> targets) => SetTargets(targets);

    public void SetTargets(List<Performer> targets) => TargetList = targets;

    public void Terminate() => CleanUp();

    public virtual void CleanUp() => CurrentState = State.Inactive;

    public void CleanupProps() { }

    public void OnCombatantsAdded() { }

    public void OnTauntStateChanged() { }

    public virtual void OnAnimationStateChanged(int prevState, int newState) { }

    public virtual bool ActionEvent(string name) => true;

    public virtual bool IsReadyToHitReact() => true;

    public virtual void SetPropEnabled(string name, bool enable) { }

    public virtual void PlayPropAnimation(string str) { }

    public virtual void PlayWeaponAnimation(string str) { }

    public virtual void ShutdownParticles(string name) { }
}
