namespace Gauntlore.Client.Hud;

/// <summary>The base of panels that an animator drives: it reports each change of state on one layer.</summary>
public abstract class AnimationStateManager : Component
{
    private readonly Dictionary<int, string> LookUpTable = [];

    public Animator? AnimationController { get; private set; }
    protected int DefaultLayer { get; set; }
    protected int CurrentAnimationStateID { get; private set; }
    protected int DefaultStateID { get; private set; }

    protected override void OnCreate()
    {
        AnimationController = Get<Animator>();
        if (AnimationController != null)
            CurrentAnimationStateID = DefaultStateID = AnimationController.StateOf(0).Hash;
    }

    protected override void Update()
    {
        if (AnimationController == null)
            return;

        var state = AnimationController.StateOf(DefaultLayer).Hash;
        if (state == CurrentAnimationStateID)
            return;

        OnAnimationStateChanged(CurrentAnimationStateID, state);
        CurrentAnimationStateID = state;
    }

    /// <param name="name">A full path, such as "Base Layer.Idle".</param>
    public int RegisterState(string name)
    {
        var hash = Animator.Hash(name);
        if (!LookUpTable.TryAdd(hash, name))
            Log.Error("Registering state twice");
        return hash;
    }

    public string GetStateName(int stateId) => LookUpTable.GetValueOrDefault(stateId) ?? stateId.ToString();

    /// <summary>False for both states of a transition.</summary>
    public virtual bool IsInState(int state) =>
        AnimationController != null
        && state == CurrentAnimationStateID
        && !AnimationController.IsInTransition(DefaultLayer);

    public virtual bool IsIdle() => IsInState(DefaultStateID);

    public virtual void SetTrigger(string trigger)
    {
        if (AnimationController != null)
            AnimationController.SetTrigger(trigger);
    }

    /// <summary><see cref="CurrentAnimationStateID"/> still holds the previous state during this call.</summary>
    protected abstract void OnAnimationStateChanged(int prevState, int newState);
}
