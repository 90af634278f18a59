/*
 * Checks how tweens end, which ones replace each other, and what they leave on their target. The
 * tests start tweens on one shared object, run the world past their end, and compare the final
 * values or the order in which the Then callbacks ran. A replaced or stopped tween never runs its
 * callback, so a missing name shows that it was cut off.
 */
namespace Gauntlore.Engine.Tests.Tweens;

public class TweenTests : EngineTest
{
    private readonly SceneObject target;

    public TweenTests() => target = new("target");

    [Fact]
    public void EveryEasingIsContinuousAtItsEndsAndTheLastUpdateIsExact()
    {
        foreach (var ease in Enum.GetValues<Ease>().Where(ease => ease != Ease.Punch))
        {
            var last = 0f;
            Tween.Value(target, 0.1f, 0.7f, 0.1f, value => last = value).Eased(ease);
            Run(0.2f);

            // Compared without tolerance: the last update must give the target value itself, not
            // one worked out from the easing.
            Assert.Equal(0.7f, last);
            Assert.Equal(0, ease.At(1e-5f), tolerance: 0.01f);
            Assert.Equal(1, ease.At(1 - 1e-5f), tolerance: 0.01f);
        }
    }

    [Fact]
    public void AMoveReplacesAnOlderOneWhenItBeginsAndOtherKindsGoOn()
    {
        List<string> ended = [];
        Tween.MoveTo(target, new(10, 0, 0), 1).Then(() => ended.Add("first move"));
        Tween.MoveTo(target, Vector3.Up, 1).After(0.5f).Then(() => ended.Add("second move"));
        Tween.ScaleFrom(target, Vector3.Zero, 1).Then(() => ended.Add("scale"));
        Tween.Timer(target, 1).Then(() => ended.Add("value"));
        Tween.Timer(target, 1).Then(() => ended.Add("value"));
        Tween.Timer(target, 1).Named("doomed").Then(() => ended.Add("stopped"));
        // ScaleFrom sets its starting value at once, before any frame has run.
        Assert.Equal(Vector3.Zero, target.LocalScale);

        Run(0.25f);
        // A quarter of the way after a quarter of the time. The second move already exists but is
        // still waiting, so it must not have replaced the first.
        AssertNear(new(2.5f, 0, 0), target.Position);
        Tween.StopNamed("doomed");
        Run(2);

        // Three tweens end after 1 second, in the order they were made, and the second move at 0.5
        // + 1. The first move was replaced halfway, and timers do not replace one another.
        Assert.Equal(["scale", "value", "value", "second move"], ended);
        Assert.Equal((Vector3.Up, Vector3.One), (target.Position, target.LocalScale));
    }

    [Theory]
    [InlineData("colour", false)]
    [InlineData("value", false)]
    [InlineData("move", true)]
    [InlineData("turn", true)]
    [InlineData("scale", true)]
    public void OnlyTweensOfThePlacementReplaceTheirKind(string kind, bool replaces)
    {
        List<string> ended = [];
        for (var i = 0; i < 2; i++)
        {
            // Declared inside the loop so that each callback keeps its own number; the loop
            // variable is shared and would read 2 by then.
            var which = $"{i}";
            var tween = kind switch
            {
                "colour" => Tween.Colour(target, Color.White, Color.Black, 1, _ => { }),
                "value" => Tween.Value(target, 0, 1, 1, _ => { }),
                "move" => Tween.MoveTo(target, Vector3.One, 1),
                "turn" => Tween.RotateTo(target, new(0, 90, 0), 1),
                _ => Tween.ScaleTo(target, Vector3.Zero, 1),
            };
            // The second starts at 0.5 seconds, while the first still has half its time to go.
            tween.After(i * 0.5f).Then(() => ended.Add(which));
        }

        Run(2);

        Assert.Equal(replaces ? ["1"] : ["0", "1"], ended);
    }

    [Fact]
    public void ATurnTheShortWayRoundEndsOnTheAnglesAskedFor()
    {
        target.LocalEulerAngles = new(0, 350, 0);
        // From 350 to 10 the short way is 20 degrees on through 360, not 340 back.
        Tween.RotateTo(target, new(20, 10, 0), 0.3f, local: true);

        Run(1);

        Assert.Equal(Quaternion.Euler(new(20, 10, 0)), target.LocalRotation);
    }

    [Fact]
    public void OverlappingPunchesEndAtTheRestingSizeEvenWhilePaused()
    {
        Clock.TimeScale = 0;
        Tween.PunchScale(target, Vector3.One, 0.5f).Unscaled();
        Step();
        Assert.True(target.LocalScale.X > 1.5f);
        // Starts while the first punch has the object swollen; taking that size as the resting one
        // would leave it too large.
        Tween.PunchScale(target, Vector3.One, 0.5f).Unscaled();

        Run(1);

        Assert.Equal(Vector3.One, target.LocalScale);
    }
}
