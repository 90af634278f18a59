/*
 * Shows the winning or the losing effect, fades the texts in and keeps the caller's callback until
 * the banner is dismissed. Play starts the tween, whose end sets IsFinished through OnComplete;
 * until then Dismiss does nothing. Dismiss then clears the banner away and runs the callback.
 */
namespace Gauntlore.Client.Battle;

/// <summary>The banner that tells who won the toss before two players fight. The fight starts when it is dismissed.</summary>
public sealed class CoinTossSequence : Component
{
    public Label titleText;
    public Label winnerText;
    public Label bonusText;
    public Image BG;
    public SceneObject winEffectPrefab;
    public SceneObject lossEffectPrefab;
    public OpacityGroup canvasGroup;
    public float fadeInTime;
    public float fadeInDelay;

    private SceneObject? effectInstance;
    private Action? onFinished;

    public bool IsPlaying { get; private set; }

    /// <summary>Whether the texts have faded in.</summary>
    public bool IsFinished { get; private set; }

    protected override void OnCreate() => BG.Object.SetActive(false);

    public void Play(bool won, Action? onFinished)
    {
        BG.Object.SetActive(true);
        IsPlaying = true;
        effectInstance = (won ? winEffectPrefab : lossEffectPrefab).Clone(BG.Object);
        canvasGroup.Alpha = 0;
        // The texts stay at zero alpha through the delay, so the banner can be dismissed only
        // after fadeInDelay plus fadeInTime.
        Tween.Value(Object, 0, 1, fadeInTime, OnUpdateTextAlpha).After(fadeInDelay).Then(OnComplete);
        this.onFinished = onFinished;
    }

    public void Dismiss()
    {
        if (!IsFinished)
            return;

        if (effectInstance != null)
            effectInstance.Destroy();
        IsPlaying = false;
        BG.Object.SetActive(false);

        // The field is emptied before the call, so a second Dismiss cannot run the callback again,
        // and one set by the callback itself is kept.
        var next = onFinished;
        onFinished = null;
        next?.Invoke();
    }

    public void OnUpdateTextAlpha(float alpha) => canvasGroup.Alpha = alpha;

    public void OnComplete() => IsFinished = true;

    public void TestWin() => Play(true, null);

    public void TestLose() => Play(false, null);
}
