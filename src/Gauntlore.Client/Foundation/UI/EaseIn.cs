namespace Gauntlore.Client.Foundation;

/// <summary>Fades and grows its object into view each time it is switched on, even while the game is paused.</summary>
public sealed class EaseIn : Component
{
    private const float Seconds = 0.22f;

    public float fromScale = 0.8f;
    public required OpacityGroup fader;

    /// <summary>Heard as it comes into view: windows whoosh open, a refusal grumbles.</summary>
    public SoundClip? sound;

    /// <summary>The map under the window stands still while it is open, so what its veil lies over need not be drawn afresh.</summary>
    public bool holdsWhatLiesUnder;

    protected override void OnEnable()
    {
        SoundManager.PlayClip(sound);
        Show(0);
        Tween.Stop(Object, nameof(EaseIn));
        fader.Entering = true;
        Tween
            .Value(Object, 0, 1, Seconds, Show)
            .Eased(Ease.OutBack)
            .Unscaled()
            .Named(nameof(EaseIn))
            .Then(() => (fader.Entering, fader.Holds) = (false, holdsWhatLiesUnder));
    }

    protected override void OnDisable() => (fader.Entering, fader.Holds) = (false, false);

    private void Show(float progress)
    {
        fader.Alpha = Maths.Clamp01(progress);
        Object.LocalScale = new(float.Lerp(fromScale, 1, progress));
    }
}
