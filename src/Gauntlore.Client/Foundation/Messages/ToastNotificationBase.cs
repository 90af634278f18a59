namespace Gauntlore.Client.Foundation;

/// <summary>A small panel that slides in from the side of the screen, stays a moment and slides out.</summary>
public class ToastNotificationBase : Component
{
    public enum State
    {
        Inactive,
        PoppingIn,
        Displaying,
        PoppingOut,
        Finished,
    }

    public const float DisplayTime = 2;
    private const float OffscreenMargin = 50;

    /// <summary>The panel that slides; the toast's own object stays where the notifier puts it.</summary>
    public UIRect Content;
    public float PopInTime = 0.3f;
    public float PopOutTime = 0.3f;
    public bool PopFromRight;
    public SoundClip? PopInSound;

    /// <summary>How far in from the screen's edge its corner lies, which it must also slide to be out of sight.</summary>
    public float EdgeDistance;

    // Sliding back out to wait, not leaving for good.
    private bool givingWay;

    public float RemainingDisplayTime { get; protected set; }
    public State CurrentState { get; private set; }

    public virtual bool IsValidToDisplay() => true;

    /// <summary>Shows a plain text, already localised or a tag, in place of what the toast was made for.</summary>
    public virtual void InitialisePlainText(string text) { }

    /// <summary>Whether it shows this plain text, in the words it is shown in.</summary>
    public virtual bool ShowsPlainText(string shown) => false;

    /// <summary>Words the toast anew in the language now active.</summary>
    public virtual void Reword() { }

    public bool IsActive() => CurrentState != State.Inactive;

    public bool CanBeAmmended() => givingWay || CurrentState is not (State.PoppingOut or State.Finished);

    /// <summary>Coming in or in view, so that it could still give way.</summary>
    public bool IsShown() => CurrentState is State.PoppingIn or State.Displaying;

    public bool IsFinished() => CurrentState == State.Finished;

    public float GetXOffscreen() =>
        PopFromRight ? OffscreenMargin + EdgeDistance : -(Content.Width + OffscreenMargin + EdgeDistance);

    public float GetXOnscreen() => PopFromRight ? -Content.Width : 0;

    public void InitialisePos() => UpdatePosition(GetXOffscreen());

    public void PopIn()
    {
        CurrentState = State.PoppingIn;
        RemainingDisplayTime = DisplayTime;
        SoundManager.PlayClip(PopInSound);
        Content.Object.SetActive(true);
        InitialisePos();
        Tween
            .Value(Object, GetXOffscreen(), GetXOnscreen(), PopInTime, UpdatePosition)
            .Eased(Ease.OutBack)
            .Then(FinishPopIn);
    }

    public void PopOut()
    {
        CurrentState = State.PoppingOut;
        Tween
            .Value(Object, Content.Object.LocalPosition.X, GetXOffscreen(), PopOutTime, UpdatePosition)
            .Eased(Ease.InQuad)
            .Then(FinishPopOut);
    }

    /// <summary>
    /// Slides back out from wherever it is and waits in the queue, to come in again for its whole time once it may.
    /// </summary>
    public void GiveWay()
    {
        if (!IsShown())
            return;

        Tween.Stop(Object);
        givingWay = true;
        PopOut();
    }

    public void UpdateToast()
    {
        if (CurrentState != State.Displaying)
            return;

        RemainingDisplayTime -= Clock.DeltaTime;
        if (RemainingDisplayTime < 0)
            PopOut();
    }

    private void UpdatePosition(float x) => Content.Object.LocalPosition = new(x, 0, 0);

    private void FinishPopIn() => CurrentState = State.Displaying;

    private void FinishPopOut()
    {
        Content.Object.SetActive(false);
        CurrentState = givingWay ? State.Inactive : State.Finished;
        givingWay = false;
    }
}
