/*
 * Decides from the turn state when this board comes and goes, and plays the change. ShowOrHide
 * picks the trigger and SetTrigger hands it to the animator or, without an enabled one, starts the
 * matching tweens. On the tween path CurrentState runs from Hidden through Appearing to Showing
 * and back through Hiding, with OnAppear and OnHidden closing the two moves. IsInState answers for
 * both paths, so callers need not know which is in use.
 */
namespace Gauntlore.Client.Hud;

// Coming and going: by an animator if the template has one that is switched on, or else by tweens.
public sealed partial class CombatantCardUI
{
    public enum State
    {
        Hidden,
        Appearing,
        Showing,
        Hiding,
    }

    private const string Sliding = "Sliding";

    public float HeroInfoOffscreenPos = 500;
    public float LimitBreakOffscreenPos = 500;

    /// <summary>How far the slots sink while the board is hidden.</summary>
    public float CardOffScreenPos = 500;
    public SoundSource? ShowHideAudio;
    public float AppearTime = 0.2f;

    /// <summary>How long each slot rises after the one before it, as a share of <see cref="AppearTime"/>.</summary>
    public float AppearOverlap = 0.25f;

    private int IdleStateID;
    private int HiddenStateID;
    private Vector3 HeroInfoDefaultPos;
    private Vector3 LimitBreakInfoDefaultPos;

    public State CurrentState { get; set; }

    private bool IsAnimated => AnimationController != null && AnimationController.Enabled;
    /// <summary>
    /// Hidden places are offsets from the default ones, which must be recorded before these are
    /// read. The hero's details leave to the left and the limit break downwards.
    /// </summary>
    private Vector3 HeroInfoHiddenPos => HeroInfoDefaultPos - new Vector3(HeroInfoOffscreenPos, 0, 0);
    private Vector3 LimitBreakHiddenPos => LimitBreakInfoDefaultPos - new Vector3(0, LimitBreakOffscreenPos, 0);

    /// <summary>
    /// With an animator, Appearing and Hiding give false, and so do Showing and Hidden during a
    /// transition. ShowOrHide therefore sends nothing until a move has finished.
    /// </summary>
    public bool IsInState(State state) =>
        !IsAnimated
            ? state == CurrentState
            : state switch
            {
                State.Showing => IsInState(IdleStateID),
                State.Hidden => IsInState(HiddenStateID),
                _ => false,
            };

    /// <summary>
    /// On the tween path, triggers other than Show and Hide do nothing.
    /// </summary>
    public override void SetTrigger(string trigger)
    {
        if (IsAnimated)
            base.SetTrigger(trigger);
        else if (trigger == "Show")
            DoAppearAnimation();
        else if (trigger == "Hide")
            DoHideAnimation();
    }

    /// <summary>
    /// Puts the board away at once, with no tween or sound.
    /// </summary>
    public void SetHidden()
    {
        (HeroInfo.LocalPosition, LimitBreakContainer.LocalPosition) = (HeroInfoHiddenPos, LimitBreakHiddenPos);
        UpdateBoardAlpha(0);
        CurrentState = State.Hidden;
    }

    public void UpdateBoardAlpha(float alpha)
    {
        if (BoardBG.TryGet(out OpacityGroup? group))
            group.Alpha = alpha;
    }

    public void OnAppear() => CurrentState = State.Showing;

    public void OnHidden() => CurrentState = State.Hidden;

    public void PlayShowHideAudio()
    {
        if (ShowHideAudio != null)
            SoundManager.PlayClip(ShowHideAudio.Clip);
    }

    /// <summary>
    /// The base class demands this, but changes need no reaction here because IsInState is asked
    /// instead.
    /// </summary>
    protected override void OnAnimationStateChanged(int prevState, int newState) { }

    private void ShowOrHide(Combatant hero, bool ready)
    {
        // A ready hero waits until the other boards have gone, while one who is merely next does
        // not wait. A board on show leaves once its hero is neither ready nor next.
        if (IsInState(State.Hidden) && (ready ? AreOtherBoardsHidden() : IsUpNext(hero)))
            SetTrigger("Show");
        else if (IsInState(State.Showing) && !ready && !IsUpNext(hero))
            SetTrigger("Hide");
    }

    private static bool IsUpNext(Combatant hero) =>
        !Turns.IsTeamMatePlayingCard(hero) && Turns.IsAllyWhoseHandShouldBeShown(hero) && Turns.ShouldShowCards();

    /// <summary>
    /// This board may be in the list too, which does no harm as ShowOrHide has already found it
    /// hidden. A member without a combatant or a board counts as hidden.
    /// </summary>
    private static bool AreOtherBoardsHidden() =>
        Team.GetPlayerControlledHeroes()
            .TrueForAll(static member =>
                member.Combatant == null
                || member.Combatant.CardUI == null
                || member.Combatant.CardUI.IsInState(State.Hidden)
            );

    private void DoAppearAnimation()
    {
        SoundManager.Play(SoundManager.ESound.CARDS_APPEAR);
        StopSliding();
        Slide(HeroInfo, HeroInfoDefaultPos, AppearTime, Ease.OutCubic);
        FadeBoard(0, 1);
        // By default the slots start 0.05 s apart, so the one at index 3 rises from 0.15 to 0.35
        // s. OnAppear comes at 0.2 s, so the board can count as showing while later slots still
        // rise.
        for (var i = 0; i < CardSlots.Count; i++)
            Raise(CardSlots[i], i * AppearTime * AppearOverlap);
        Slide(LimitBreakContainer, LimitBreakInfoDefaultPos, AppearTime, Ease.OutBack).Then(OnAppear);
        // Leaving Hidden at once keeps ShowOrHide from starting the appearance over.
        CurrentState = State.Appearing;
    }

    private void DoHideAnimation()
    {
        // The battle hides every board at its end, and one that is away already must not flash up to fade again.
        var alpha = CurrentState == State.Hidden ? 0 : 1;
        // Must come after alpha is chosen, which depends on the state the board was in.
        CurrentState = State.Hiding;
        StopSliding();
        Slide(HeroInfo, HeroInfoHiddenPos, AppearTime, Ease.InCubic);
        FadeBoard(alpha, 0);
        // The slots drop without a tween, ready for Raise to lift them next time. Those without a
        // card widget are left alone, as they are in Raise.
        foreach (var slot in CardSlots.Where(slot => slot.CardUI != null))
            slot.Slot.LocalPosition = new(0, -CardOffScreenPos, 0);
        // This slide takes a quarter of AppearTime, 0.05 s by default, so the board counts as
        // hidden while its background still fades. Another hero's board can then start to appear
        // without waiting for the fade.
        Slide(LimitBreakContainer, LimitBreakHiddenPos, AppearTime / 4, Ease.InCubic).Then(OnHidden);
    }

    /// <summary>A slot that is still waiting for its turn to rise would otherwise do so after the board has gone.</summary>
    private void StopSliding()
    {
        Tween.Stop(BoardBG, Sliding);
        foreach (var slot in CardSlots)
            Tween.Stop(slot.Slot, Sliding);
    }

    private void FadeBoard(float from, float to) =>
        Tween.Value(BoardBG, from, to, AppearTime, UpdateBoardAlpha).Eased(Ease.OutCubic).Named(Sliding);

    private void Raise(CardSlot slot, float delay)
    {
        if (slot.CardUI != null)
            Slide(slot.Slot, Vector3.Zero, AppearTime, Ease.OutBack).After(delay);
    }

    private static Tween Slide(SceneObject part, Vector3 to, float seconds, Ease ease) =>
        Tween.MoveTo(part, to, seconds, local: true).Eased(ease).Named(Sliding);
}
