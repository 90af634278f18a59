/*
 * Follows a UIShowHide panel through its four states: Hidden, Appearing, Showing and Disappearing.
 * Show and Hide start a timed move between the two resting states, while SetState puts the panel
 * in a state directly. Position, scale and opacity travel together, and the panel also tells its
 * OpacityGroup whether it is entering or holds what lies under it. Most tests build the same panel
 * with Panel and compare it at rest with AssertAt.
 */
using Gauntlore.Engine.Tests;
using static Gauntlore.Client.Foundation.UIShowHide.EState;

namespace Gauntlore.Client.Tests;

public sealed class UIShowHideTests : UITest
{
    /// <summary>
    /// Makes a 200 by 100 panel at x 50 that waits 0.25 s before showing and moves for 0.5 s. The
    /// opacity group is added first, so it is there when the panel needs it.
    /// </summary>
    private UIShowHide Panel(UIShowHide.EState initial = Hidden, bool fades = true) =>
        Box(Root, x: 50)
            .Add<OpacityGroup>()
            .Object.Add(
                new UIShowHide
                {
                    InitialState = initial,
                    usePosition = true,
                    HiddenPosNormalized = new(-1, 2, 0),
                    useScale = true,
                    FadeWhenHidden = fades,
                    ShowDelay = 0.25f,
                    TransitionTime = 0.5f,
                }
            );

    /// <summary>
    /// Only for the resting states, as anything but Showing is compared with the hidden values. The
    /// hidden place is counted in panel sizes from home: 50 - 1 × 200 = -150 and 0 + 2 × 100 = 200.
    /// </summary>
    private static void AssertAt(UIShowHide panel, UIShowHide.EState state) =>
        Assert.Equal(
            state == Showing ? (state, new(50, 0, 0), 1, 1) : (state, new Vector3(-150, 200, 0), 0f, 0f),
            (panel.State, panel.Object.LocalPosition, panel.Object.LocalScale.X, panel.Require<OpacityGroup>().Alpha)
        );

    [Fact]
    public void ItShowsAfterItsDelayHidesWithoutOneAndIsNeverTurnedRound()
    {
        var panel = Panel();
        Step();
        AssertAt(panel, Hidden);

        panel.Show();
        Run(0.2f);
        // Still within the delay of 0.25 s, so nothing has moved yet.
        Assert.Equal(-150, panel.Object.LocalPosition.X);
        // Once Show is accepted, Hide is ignored, even during the delay. The panel comes in fully
        // after 0.25 + 0.5 = 0.75 s, which the one extra frame below reaches.
        panel.Hide();
        Run(0.5f);
        Assert.Equal(Appearing, panel.State);
        Step();
        AssertAt(panel, Showing);

        panel.Hide();
        // The same rule the other way: Show is ignored while the panel goes. Hiding has no delay,
        // so 0.5 s is enough.
        panel.Show();
        Run(0.5f);
        AssertAt(panel, Hidden);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OneThatHoldsWhatLiesUnderItSaysSoWhileItComesInAndStandsAndNeverOnceItGoes(bool holds)
    {
        var panel = Panel();
        panel.holdsWhatLiesUnder = holds;
        var group = panel.Require<OpacityGroup>();
        Step();
        Assert.Equal((false, false), (group.Entering, group.Holds));

        panel.Show();
        Run(0.5f);
        // Entering and Holds are never both set: the first covers the way in, the second the time
        // the panel stands.
        Assert.Equal((holds, false), (group.Entering, group.Holds));
        Run(0.5f);
        AssertAt(panel, Showing);
        Assert.Equal((false, holds), (group.Entering, group.Holds));

        panel.Hide();
        // Read with no frame between: Hide, SetState and switching the object off each change the
        // flags at once.
        Assert.Equal((false, false), (group.Entering, group.Holds));
        Run(1);
        panel.SetState(Showing);
        Assert.Equal((false, holds), (group.Entering, group.Holds));
        panel.Object.SetActive(false);
        Assert.Equal((false, false), (group.Entering, group.Holds));
    }

    [Theory]
    [InlineData(Appearing, Showing)]
    [InlineData(Disappearing, Hidden)]
    public void AMovingInitialStatePlaysOutEvenWhilePaused(UIShowHide.EState initial, UIShowHide.EState end)
    {
        Clock.TimeScale = 0;
        var panel = Panel(initial);
        Step();
        Assert.Equal(initial, panel.State);
        Run(1);
        AssertAt(panel, end);
    }

    [Fact]
    public void PlacingItBeforeItStartsOrInMidFlightNeitherShiftsItsHomeNorIsUndone()
    {
        var panel = Panel(Appearing);
        // Called before the first frame, when the home place may not be recorded yet. Were the
        // hidden place taken for home, the panel would end at -150 - 200 = -350.
        panel.SetInHiddenPos();
        Run(0.5f);
        panel.SetState(Hidden);
        // Gives the move that SetState broke off time to carry on, which it must not.
        Run(1);
        AssertAt(panel, Hidden);
    }

    [Fact]
    public void WithoutFadingTheOpacityIsLeftAlone()
    {
        var panel = Panel(Disappearing, fades: false);
        Run(1);
        Assert.Equal((Hidden, 1), (panel.State, panel.Require<OpacityGroup>().Alpha));
    }
}
