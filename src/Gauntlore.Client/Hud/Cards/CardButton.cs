namespace Gauntlore.Client.Hud;

/// <summary>
/// The face of one card, wherever a card is shown. Clone the template, call <see cref="SetCard"/>, and then
/// <see cref="UpdateAppearance"/> whenever the card changes. The face is invisible until its art has loaded.
/// </summary>
public sealed partial class CardButton : Component, IOnDemandDisplayStatus, ICardFeederButton
{
    private const float TurnSeconds = 0.5f;
    private const float GreyingRate = 10;

    public OpacityGroup MasterGroup;
    public OpacityGroup? LevelAndXPGroup;

    // Screens show, hide and fill these themselves.
    public SceneObject levelAndXP;
    public SceneObject quantity;
    public Button removeButton;
    public SceneObject selected;
    public SceneObject note;
    public Label noteText;

    public SceneObject? AlertContainer;
    public SceneObject? AlertBadge;

    /// <summary>A field, so that a copy of the widget shows the same card.</summary>
    public Card? Card;
    public SceneObject Front;
    public SceneObject Back;
    public bool Desaturate;
    public float DesaturateAmount = 1;
    public SoundClip PickUpSound;
    public SoundClip DropSound;

    public UIDesaturate? DesaturationHelper { get; set; }
    public Button? Button { get; private set; }
    public bool DisableDrag { get; set; }

    public ICardFeeder? Feeder => Card;
    public bool IsFaceUp => MasterGroup.Alpha > 0;

    protected override void OnCreate()
    {
        DesaturationHelper = Object.GetOrAdd<UIDesaturate>();
        ParticlesFastList.AddRange(Particles.Values);
        Button = Get<Button>();
        ClearArt();
        SetOpacity(0);
        (DesiredCardAlpha, PostLoadFader) = (1, 0);
        Show(RequiresHeroIcon, false);
    }

    protected override void Update()
    {
        if (Card != null)
        {
            if (cardImageLoadingState == LoadingState.Loading)
                LoadArt(Card);
            HideEffectsWhileDragged(Card);
        }
        FadeFaceIn();
    }

    protected override void LateUpdate()
    {
        if (DesaturationHelper != null && Button != null)
        {
            var grey = Desaturate || !Button.Interactable ? DesaturateAmount : 0;
            DesaturationHelper.SetDesaturation(
                Maths.Lerp(DesaturationHelper.CurrentDesaturation, grey, GreyingRate * Clock.DeltaTime)
            );
        }

        // The margin keeps a card that stands exactly edge-on from flickering between its sides.
        var isTurnedAway = Object.Forward.Z < 0.001f;
        Back.SetActive(isTurnedAway);
        if (isTurnedAway)
            SetOpacity(0);

        if (Card != null && AlertContainer != null && AlertBadge != null)
            AlertBadge.SetActive(Card.IsNew);
    }

    public void SetCard(Card card)
    {
        if (card == Card)
            return;

        ReleaseArt();
        cardImageLoadingState = LoadingState.Loading;
        ClearArt();
        Card = card;
        card.CardButton = this;
        UpdateAppearance(particles: true, force: false);
        ShowEffectsLyingOn(card);
        ShowWhoCouldEquip(card);
    }

    public void SetFaceDownUntilLoaded(bool faceDown)
    {
        Object.LocalEulerAngles = new(0, faceDown ? 180 : 0, 0);
        FaceDownUntilLoaded = faceDown;
    }

    /// <param name="delay">Counted in turns, each of which takes half a second.</param>
    public void RotateTo(float angle, float delay, bool playSound)
    {
        var turn = Tween
            .RotateTo(Object, new(0, angle, 0), TurnSeconds, local: true)
            .Eased(Ease.OutBack)
            .After(delay * TurnSeconds);
        if (playSound)
            turn.OnBegin(PlayFlipSound);
    }

    public void PlayFlipSound() => SoundManager.Play(SoundManager.ESound.CARD_FLIP);

    private static void Show(Component? part, bool shown)
    {
        if (part != null)
            part.Object.SetActive(shown);
    }

    private void SetOpacity(float alpha)
    {
        MasterGroup.Alpha = alpha;
        if (LevelAndXPGroup != null)
            LevelAndXPGroup.Alpha = alpha;
    }
}
