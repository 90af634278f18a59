namespace Gauntlore.Client.Presentation;

/// <summary>A change of shape. It sits on the template of the change, which is put on the new body and hides it until it has played.</summary>
public sealed class TransformAction : ActionBase
{
    private const float RevealAt = 0.97f;

    public BodyRenderer? SMR { get; private set; }
    public Animator? TweenAnimator { get; private set; }

    protected override void Update()
    {
        base.Update();
        if (CurrentState != State.PerformingAction || SMR == null || SMR.Enabled)
            return;
        if (TweenAnimator == null || TweenAnimator.StateOf().Progress < RevealAt)
            return;

        SMR.Enabled = true;
        if (SMR.GetInParent<Performer>() is var body && body != null)
            body.ForceState("Appear", 0, -1);
        if (GetInChildren<BodyRenderer>() is var standIn && standIn != null)
            standIn.Enabled = false;
    }

    public override void Init(Performer performer, List<Performer> targets)
    {
        base.Init(performer, targets);
        (SMR, TweenAnimator) = (performer.GetInChildren<BodyRenderer>(), Get<Animator>());
        CurrentState = State.PerformingAction;
        ActionEvent("Begin");
    }

    public override bool IsReadyToFinishPerformingAction() => CanFinish() && (SMR == null || SMR.Enabled);

    public override void CleanUp()
    {
        // A change that is cut short must not leave the body unseen.
        if (SMR != null)
            SMR.Enabled = true;
        base.CleanUp();
        Object.Destroy();
    }

    /// <summary>For the clip of the change, which names the prop.</summary>
    public void EnableProp(string name) => SetPropEnabled(name, true);

    protected override void OnStateChanged(State oldState, State newState)
    {
        base.OnStateChanged(oldState, newState);
        if (newState == State.PerformingAction && SMR != null)
            SMR.Enabled = false;
        else if (newState == State.CleaningUp)
            CleanUp();
    }
}
