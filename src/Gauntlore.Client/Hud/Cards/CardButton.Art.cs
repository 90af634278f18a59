/*
 * Loads a card's picture, shows it and gives it back, driven by cardImageLoadingState. SetCard or
 * OnEnable asks for a load by setting Loading, Update answers with LoadArt, and ShowArt makes the
 * icon opaque once the sprite is there. FadeFaceIn takes that opacity as its sign to reveal the
 * face. ReleaseArt is the one way back to Unloaded that also gives up heldArt.
 */
using System.Collections;

namespace Gauntlore.Client.Hud;

// The widget holds one use of its card's art for as long as it is switched on.
public sealed partial class CardButton
{
    /// <summary>
    /// Loaded is set when the load is requested, not when it finishes, so isReadyToDisplay checks
    /// PostLoadFader as well.
    /// </summary>
    public enum LoadingState
    {
        Loading,
        Loaded,
        Unloading,
        Unloaded,
    }

    /// <summary>
    /// Measured per second: with a DeltaTime of 0.02 the fader gains 0.24, so going from 0 to 1
    /// takes about a twelfth of a second.
    /// </summary>
    private const float FadeInRate = 12;

    public Image Icon;

    /// <summary>Kept apart from the card, which may be destroyed before its widget.</summary>
    private OnDemandSprite? heldArt;

    public LoadingState cardImageLoadingState { get; private set; } = LoadingState.Unloaded;
    public bool FaceDownUntilLoaded { get; set; }
    public float DesiredCardAlpha { get; set; } = 1;
    public float PostLoadFader { get; set; }

    public bool isReadyToDisplay => cardImageLoadingState == LoadingState.Loaded && PostLoadFader >= 1;

    /// <summary>
    /// In Unloading the art is still held, so the widget returns to Loaded without a new load. From
    /// Unloaded the next Update starts one.
    /// </summary>
    protected override void OnEnable() =>
        cardImageLoadingState = cardImageLoadingState switch
        {
            LoadingState.Unloading => LoadingState.Loaded,
            LoadingState.Unloaded => LoadingState.Loading,
            var other => other,
        };

    protected override void OnDisable()
    {
        if (cardImageLoadingState == LoadingState.Loading)
            cardImageLoadingState = LoadingState.Unloaded;
        if (cardImageLoadingState != LoadingState.Loaded)
            return;

        // Pooled widgets go off and on again within a frame, and should keep their art.
        cardImageLoadingState = LoadingState.Unloading;
        if (CanSessionRun)
            Session.Instance.StartRoutine(UnloadCardImageNextFrame());
    }

    protected override void OnDestroy() => ReleaseArt();

    private static bool CanSessionRun => Session.HasInstance && Session.Instance.Object.IsActiveInTree;

    private void LoadArt(Card card)
    {
        // Set before the null check, so a card without art is not tried again every frame.
        cardImageLoadingState = LoadingState.Loaded;
        var art = card.OnDemandIconImage;
        if (art.IsNull)
            return;

        // The session outlives every screen, so a load is never cut off half way.
        Component runner = CanSessionRun ? Session.Instance : this;
        // Load is called even for a sprite already in memory, so that the Unload in ReleaseArt has
        // a use to give back.
        heldArt = art;
        if (art.IsLoaded)
        {
            runner.StartRoutine(art.Load(runner));
            ShowArt(art);
        }
        else
            runner.StartRoutine(LoadCardImageAndSetSprite(art.Load(runner), art));
    }

    private IEnumerator LoadCardImageAndSetSprite(IEnumerator load, OnDemandSprite art)
    {
        yield return load;

        // The widget may have been given another card meanwhile.
        if (!IsDestroyed && art == heldArt && art.IsLoaded)
            ShowArt(art);
    }

    private IEnumerator UnloadCardImageNextFrame()
    {
        yield return Wait.EndOfFrame;
        // OnEnable may have set the state back to Loaded during the wait, and then the art must
        // stay.
        if (IsDestroyed || cardImageLoadingState != LoadingState.Unloading)
            yield break;

        ReleaseArt();
        ClearArt();
        SetOpacity(0);
        PostLoadFader = 0;
    }

    private void ShowArt(OnDemandSprite art)
    {
        Icon.Sprite = art.GetReference();
        Tint(Icon, Color.White);
        if (DesaturationHelper != null)
            DesaturationHelper.UpdateAppearance();
        PostLoadFader = 1;
    }

    private void ClearArt() => (Icon.Sprite, Icon.Color) = (null, Color.White.WithAlpha(0));

    /// <summary>
    /// Calling this twice is harmless, since heldArt is null the second time and Unload is skipped.
    /// </summary>
    private void ReleaseArt()
    {
        heldArt?.Unload(true);
        heldArt = null;
        cardImageLoadingState = LoadingState.Unloaded;
    }

    private void FadeFaceIn()
    {
        // ClearArt leaves the icon's alpha at 0 and ShowArt sets it to 1, so this tells whether
        // there is a picture to reveal.
        if (Icon.Color.A < 0.5f)
        {
            PostLoadFader = 0;
            return;
        }

        if (FaceDownUntilLoaded)
        {
            FaceDownUntilLoaded = false;
            RotateTo(0, 0, playSound: false);
        }
        PostLoadFader = MathF.Min(1, PostLoadFader + FadeInRate * Clock.DeltaTime);
        SetOpacity(PostLoadFader * DesiredCardAlpha);
    }
}
