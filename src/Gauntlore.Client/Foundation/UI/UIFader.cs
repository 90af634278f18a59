/*
 * Runs a small state machine over the alpha of the opacity group on the same object. FadeIn,
 * FadeOut and Show only set the state and times; Update then moves the alpha by unscaled time and
 * settles the state at either end. A shown element with a display time of zero or more counts down
 * and starts its own fade out.
 */
namespace Gauntlore.Client.Foundation;

/// <summary>Fades an opacity group in, holds it, and fades it out, in real time.</summary>
public sealed class UIFader : Component
{
    public enum State
    {
        FadedOut,
        FadedIn,
        FadingOut,
        FadingIn,
    }

    public OpacityGroup? CG { get; private set; }
    public State CurrentState { get; private set; }
    public float FadeTime { get; private set; }

    /// <summary>How much longer it stays once it is in; negative is for ever.</summary>
    public float DisplayTime { get; private set; } = -1;
    public float FadeOutTime { get; private set; }

    protected override void OnCreate()
    {
        (FadeTime, DisplayTime) = (0, -1);
        CG = Get<OpacityGroup>();
        if (CG == null)
            return;

        // A partly transparent group counts as shown: an alpha of 0.3 becomes 1.
        CurrentState = CG.Alpha <= 0 ? State.FadedOut : State.FadedIn;
        CG.Alpha = IsFadedIn() ? 1 : 0;
    }

    protected override void Update()
    {
        if (CG == null)
            return;

        // With a fade time of 0.5 and a frame of 0.1 seconds the step is 0.2, a full fade in five
        // frames; a time of zero or less finishes in one.
        var step = FadeTime > 0 ? Clock.UnscaledDeltaTime / FadeTime : 1;
        switch (CurrentState)
        {
            case State.FadedIn when DisplayTime >= 0:
                DisplayTime -= Clock.UnscaledDeltaTime;
                if (DisplayTime <= 0)
                    FadeOut(FadeOutTime);
                break;
            case State.FadingOut:
                CG.Alpha -= step;
                if (CG.Alpha <= 0)
                    CurrentState = State.FadedOut;
                break;
            case State.FadingIn:
                CG.Alpha += step;
                if (CG.Alpha >= 1)
                    CurrentState = State.FadedIn;
                break;
        }
    }

    public bool IsFadedOut() => CurrentState == State.FadedOut;

    public bool IsFadedIn() => CurrentState == State.FadedIn;

    public void FadeIn(float time)
    {
        if (!IsFadedIn())
            (CurrentState, FadeTime, DisplayTime) = (State.FadingIn, time, -1);
    }

    public void FadeOut(float time)
    {
        if (!IsFadedOut())
            (CurrentState, FadeTime, DisplayTime) = (State.FadingOut, time, -1);
    }

    /// <summary>On an element that is already shown, this only restarts its display time.</summary>
    public void Show(float fadeInTime, float displayTime, float fadeOutTime)
    {
        // FadeIn has to come first, as it resets the display time to -1 when it starts a fade.
        FadeIn(fadeInTime);
        (DisplayTime, FadeOutTime) = (displayTime, fadeOutTime);
    }
}
