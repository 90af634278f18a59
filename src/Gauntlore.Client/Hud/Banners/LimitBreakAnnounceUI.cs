/*
 * Runs a two-line banner on tweens and delayed calls, with its object switched off again after a
 * showing. Show places the title off the right edge and the item off the left, slides both to the
 * middle while the group fades in, then schedules DoEffect for the end of the slide and Hide for
 * DisplayTime after that. Hide sends both lines out on the side opposite to their entry, and its
 * fade ends in OnComplete.
 */
namespace Gauntlore.Client.Hud;

/// <summary>A banner whose title and description cross the screen from opposite sides, pausing in the middle.</summary>
public sealed class LimitBreakAnnounceUI : Component
{
    private const float HalfScreen = 1024;

    public OpacityGroup CG;
    public Label Title;
    public SceneObject Item;
    public Label ItemDesc;
    public SceneObject? EffectPos;
    public SceneObject? EffectPrefab;
    public float FadeTime;
    public float SlideTime;
    public float DisplayTime;

    protected override void OnCreate() => CG.Alpha = 0;

    public void Show(bool hero, string desc) =>
        Show((hero ? "LB_HERO_ACTIVATE" : "LB_MONSTER_ACTIVATE").Localise(), desc);

    public void Show(string title, string description)
    {
        (Title.Text, ItemDesc.Text) = (title, description);
        Object.SetActive(true);
        CG.Alpha = 0;
        Title.Object.LocalPosition = Beside(Title.Object, 1);
        Item.LocalPosition = Beside(Item, -1);

        Tween.Value(Object, 0, 1, FadeTime, OnUpdateFade).Unscaled();
        Slide(Title.Object, 0, Ease.OutCubic);
        Slide(Item, 0, Ease.OutCubic);
        CallLater(SlideTime + DisplayTime, Hide);
        CallLater(SlideTime, DoEffect);
    }

    public void DoEffect()
    {
        if (EffectPos == null)
            return;

        EffectPos.DestroyChildren();
        if (EffectPrefab != null)
            EffectPrefab.Clone(EffectPos);
    }

    public void Hide()
    {
        Slide(Title.Object, -1, Ease.InCubic);
        Slide(Item, 1, Ease.InCubic);
        // The fade waits until both lines have slid out, so leaving takes SlideTime + FadeTime.
        Tween.Value(Object, 1, 0, FadeTime, OnUpdateFade).After(SlideTime).Unscaled().Then(OnComplete);
    }

    public void OnUpdateFade(float a) => CG.Alpha = a;

    public void OnComplete() => Object.SetActive(false);

    /// <summary>A line's place off the left of the screen (-1), in its middle (0) or off its right (1).</summary>
    private static Vector3 Beside(SceneObject line, int side) =>
        line.LocalPosition with
        {
            X = side * (line.Require<UIRect>().Width / 2 + HalfScreen),
        };

    private void Slide(SceneObject line, int side, Ease ease) =>
        Tween.MoveTo(line, Beside(line, side), SlideTime, local: true).Eased(ease).Unscaled();
}
