/*
 * Plays four small interface components, a fader with its pop, a pulse, a swipe on a scroll view
 * and a centred slider, on boxes hung from the canvas root. Each test builds its own boxes, moves
 * time on with Run or Step, then reads the property that the component drives. Where a test sets
 * Clock.TimeScale, it does so before the effect starts, to tell real time from game time.
 */
using Gauntlore.Engine.Tests;

namespace Gauntlore.Client.Tests;

public sealed class SmallEffectsTests : UITest
{
    [Fact]
    public void AFaderComesInHoldsAndGoesInRealTimeAndAPopFollowsIt()
    {
        // With game time stopped, only an effect that counts real time can move at all.
        Clock.TimeScale = 0;
        var hint = Box(Root).Add(new OpacityGroup { Alpha = 0 }).Object;
        var fader = hint.Add<UIFader>();
        hint.Add<UIPop>();

        fader.Show(0.25f, 2, 0.5f);
        Run(0.125f);
        Assert.Equal(1.0877f, hint.LocalScale.X, 0.0001f);
        // Show takes fade-in, hold and fade-out: in by 0.25 s, held to 2.25 s, out at 2.75 s. This
        // check falls shortly before 2.25 s, the next one at the end of the fade-out.
        Run(2.1f - 1 / 32f);
        Assert.True(fader.IsFadedIn());
        Run(0.55f);
        Assert.True(fader.IsFadedOut());

        // A negative hold has no end: five seconds later the alpha is still 1.
        fader.Show(0, -1, 0);
        Run(5);
        Assert.Equal(1, hint.Require<OpacityGroup>().Alpha);
    }

    [Fact]
    public void ARemovedPulseSettlesAtTheRestScaleBeforeItGoes()
    {
        var button = Box(Root);
        // A rest scale other than 1 shows that the pulse works relative to it: the peak of 2.1 is
        // 5 % over 2.
        button.LocalScale = new(2);
        var pulse = button.Add<UIPulse>();
        Run(0.44f);
        Assert.Equal(2.1f, button.LocalScale.X, 0.002f);

        pulse.Remove();
        // Remove does not cut the pulse off. One frame on, the scale is still between peak and
        // rest, and the component is destroyed only once it is back at exactly 2.
        Step();
        Assert.InRange(button.LocalScale.X, 2.01f, 2.09f);
        Run(0.1f);
        Assert.Equal((true, 2), (pulse.IsDestroyed, button.LocalScale.X));
    }

    /// <summary>
    /// The first row alone flings, at 200 / 0.125 = 1600. The others fail by one thing each: too
    /// short a way, too long a time, a stopped clock.
    /// </summary>
    [Theory]
    [InlineData(200, 0.125f, 1, 1600)]
    [InlineData(40, 0.125f, 1, 0)]
    [InlineData(200, 0.5f, 1, 0)]
    [InlineData(200, 0.125f, 0, 0)]
    public void OnlyALongQuickSwipeFlingsAndOnlyAlongItsMainAxis(float x, float time, float scale, float speed)
    {
        Clock.TimeScale = scale;
        var view = Box(Root).Add<ScrollView>();
        view.Object.Add<ScrollRectSwipe>();
        PressAt(0, 0);
        Run(time - 2 * FrameSeconds);
        // The 20 sideways must be dropped, which is why the expected velocity has a Y of 0.
        PointAt(x, 20);
        LetGo();

        Assert.Equal(new Vector2(speed, 0), view.Velocity);
    }

    [Theory]
    [InlineData(-1, 1, 0)]
    [InlineData(0, 0, 0.5f)]
    public void ACentredSliderFillsOneSide(float value, float left, float right)
    {
        var (fillLeft, fillRight) = (Box(Root).Add<Image>(), Box(Root).Add<Image>());
        var slider = Box(Root).Add(new Slider { Min = -1, Value = value });
        slider.Object.Add(new CentredSliderSwitcher { _fillLeft = fillLeft, _fillRight = fillRight });
        Step();

        Assert.Equal((left, right), (fillLeft.FillAmount, fillRight.FillAmount));
    }
}
