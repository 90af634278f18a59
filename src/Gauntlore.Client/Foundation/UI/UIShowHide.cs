namespace Gauntlore.Client.Foundation;

/// <summary>Moves, scales and fades an element between a hidden and a showing placement.</summary>
public sealed class UIShowHide : Component
{
    public enum EState
    {
        Hidden,
        Appearing,
        Showing,
        Disappearing,
    }

    private const string TweenName = nameof(UIShowHide);

    public EState InitialState;
    public bool usePosition;

    /// <summary>From the element's resting place, in its own widths and heights.</summary>
    public Vector3 HiddenPosNormalized;
    public Vector3 ShowingPosNormalized;
    public Ease HidePositionEaseType = Ease.InCubic;
    public Ease ShowPositionEaseType = Ease.OutBack;
    public bool useScale;
    public Vector3 HiddenScale;
    public Vector3 ShowingScale = Vector3.One;
    public Ease HideScaleEaseType = Ease.OutQuad;
    public Ease ShowScaleEaseType = Ease.OutQuad;
    public bool FadeWhenHidden;
    public float ShowDelay;
    public float TransitionTime = 0.25f;

    /// <summary>The map under the element stands still while it shows, so what its veil lies over need not be drawn afresh.</summary>
    public bool holdsWhatLiesUnder;

    private UIRect? rt;

    public EState State { get; private set; }

    /// <summary>The anchored position that both placements count from.</summary>
    public Vector2 AnchorPos { get; set; }
    public OpacityGroup? Fader { get; private set; }
    public bool Initialised { get; private set; }

    /// <summary>The resting place is taken once, before anything has moved the element from it.</summary>
    private UIRect Rect
    {
        get
        {
            if (rt == null)
            {
                rt = Require<UIRect>();
                AnchorPos = rt.AnchoredPosition;
            }
            return rt;
        }
    }

    protected override void Start() => Initialise();

    public void Initialise()
    {
        if (Initialised)
            return;

        Fader = Get<OpacityGroup>();
        SetState(InitialState);
        Initialised = true;
    }

    public EState GetState() => State;

    public bool UsePosition() => usePosition;

    public bool UseScale() => useScale;

    /// <summary>Places the element at once. The two moving states start from their beginning.</summary>
    public void SetState(EState newState)
    {
        if (!Enum.IsDefined(newState))
            return;

        Tween.Stop(Object, TweenName);
        var shown = newState is EState.Showing or EState.Disappearing;
        var preferred = new Vector2(Layout.PreferredWidth(Rect.Object), Layout.PreferredHeight(Rect.Object));
        if (usePosition)
            UpdatePos(AnchorPos + preferred * (shown ? ShowingPosNormalized : HiddenPosNormalized).XY);
        if (useScale)
            Object.LocalScale = shown ? ShowingScale : HiddenScale;
        State = shown ? EState.Showing : EState.Hidden;
        Still(entering: false, holding: shown);
        UpdateFade(shown ? 1 : 0);

        if (newState == EState.Appearing)
            Show();
        else if (newState == EState.Disappearing)
            Hide();
    }

    /// <summary>Only a hidden element appears; a transition is never turned round.</summary>
    public void Show()
    {
        if (State != EState.Hidden)
            return;

        State = EState.Appearing;
        Still(entering: true, holding: false);
        Animate(ShowingPosNormalized, ShowPositionEaseType, ShowingScale, ShowScaleEaseType, 1, ShowDelay).Then(OnShow);
    }

    public void Hide()
    {
        if (State != EState.Showing)
            return;

        State = EState.Disappearing;
        Still(entering: false, holding: false);
        Animate(HiddenPosNormalized, HidePositionEaseType, HiddenScale, HideScaleEaseType, 0, 0).Then(OnHidden);
    }

    public void OnShow()
    {
        State = EState.Showing;
        Still(entering: false, holding: true);
    }

    public void OnHidden() => State = EState.Hidden;

    protected override void OnDisable() => Still(entering: false, holding: false);

    // While the element comes into view, what its veil lies over is barely seen to move; once it shows, the map under
    // it may be held still.
    private void Still(bool entering, bool holding)
    {
        if (Fader != null && holdsWhatLiesUnder)
            (Fader.Entering, Fader.Holds) = (entering, holding);
    }

    public void UpdatePos(Vector2 pos) => Rect.AnchoredPosition = pos;

    public void UpdateFade(float fade)
    {
        if (Fader != null && FadeWhenHidden)
            Fader.Alpha = fade;
    }

    public void SetInHiddenPos() => UpdatePos(Placement(HiddenPosNormalized));

    public void SetInShowingPos() => UpdatePos(Placement(ShowingPosNormalized));

    /// <summary>One frame's step of a smooth approach.</summary>
    public void TweenToHiddenPos(float f) => Approach(HiddenPosNormalized, f);

    public void TweenToShowingPos(float f) => Approach(ShowingPosNormalized, f);

    private void Approach(Vector3 offset, float rate) =>
        UpdatePos(Maths.Lerp(Rect.AnchoredPosition, Placement(offset), Clock.DeltaTime * rate));

    private Vector2 Placement(Vector3 offset) => Rect.Size * offset.XY + AnchorPos;

    /// <returns>The tween that times the transition.</returns>
    private Tween Animate(Vector3 offset, Ease moving, Vector3 scale, Ease scaling, float alpha, float delay)
    {
        var goal = Placement(offset);
        if (usePosition)
            Own(Tween.Value(Object, Rect.AnchoredPosition, goal, TransitionTime, UpdatePos).Eased(moving).After(delay));
        if (useScale)
            Own(Tween.ScaleTo(Object, scale, TransitionTime).Eased(scaling).After(delay));
        if (Fader != null)
            Own(Tween.Value(Object, Fader.Alpha, alpha, TransitionTime, UpdateFade).After(delay));
        return Own(Tween.Timer(Object, TransitionTime).After(delay));
    }

    // Panels have to come and go while a battle is paused, too.
    private static Tween Own(Tween tween) => tween.Named(TweenName).Unscaled();
}
