/*
 * Eases two bars towards a wanted height. TurnOn and TurnOff set only the goal, through AimFor,
 * unless asked to be instant; Update then moves CurrentHeight and UpdateBars copies it to both
 * bars.
 */
namespace Gauntlore.Client.Presentation;

/// <summary>The bars at the top and bottom of the screen while somebody talks to the player.</summary>
public sealed class LetterBox : Singleton<LetterBox>
{
    private const int FullHeight = 150;
    /// <summary>
    /// The share of the remaining gap closed per second: a frame of 0.02 s closes a fifth, so from
    /// 0 the first step reaches 30.
    /// </summary>
    private const float EasePerSecond = 10;

    public Image Top;
    public Image Bottom;
    public int DesiredHeight;
    public float CurrentHeight;

    protected override bool Persistent => false;

    protected override void OnCreate()
    {
        base.OnCreate();
        UpdateBars();
    }

    protected override void Update()
    {
        CurrentHeight = IsTransitioning()
            ? Maths.Lerp(CurrentHeight, DesiredHeight, Clock.DeltaTime * EasePerSecond)
            : DesiredHeight;
        UpdateBars();
    }

    public void TurnOn(bool instant) => AimFor(FullHeight, instant);

    public void TurnOff(bool instant) => AimFor(0, instant);

    /// <summary>
    /// A gap of 1 or less counts as arrived, and Update then snaps to the goal, which easing alone
    /// would only approach.
    /// </summary>
    public bool IsTransitioning() => MathF.Abs(CurrentHeight - DesiredHeight) > 1;

    public bool IsFullyOn() => DesiredHeight >= 1 && !IsTransitioning();

    public bool IsFullyOff() => DesiredHeight == 0 && !IsTransitioning();

    public void UpdateBars() => Top.Require<UIRect>().Height = Bottom.Require<UIRect>().Height = CurrentHeight;

    private void AimFor(int height, bool instant)
    {
        if (DesiredHeight == height)
            return;

        DesiredHeight = height;
        if (!instant)
            return;

        CurrentHeight = height;
        UpdateBars();
    }
}
