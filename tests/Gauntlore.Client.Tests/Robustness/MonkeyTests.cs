/*
 * Tests the seeded random player behind Monkey.Play: a seed repeats its run, screens are known by
 * their names, and a run that gets stuck ends in a JourneyException that says why. The failing
 * runs have trouble planted in them through Play's callback, which receives the world and hooks
 * into its Update phase. OnceLoggedIn plants it a single time, while PutTheMapOutOfReach is
 * applied again on each update.
 */
namespace Gauntlore.Client.Tests.Robustness;

public sealed class MonkeyTests
{
    private const int Frames = 1500;

    /// <summary>
    /// Both runs share a process, so anything the first leaves behind that steers the second shows
    /// up as a difference.
    /// </summary>
    [Fact]
    public void ASeedAlwaysGivesTheSameRun() => Assert.Equal(Monkey.Play(3, Frames), Monkey.Play(3, Frames));

    [Fact]
    public void EveryScreenIsCountedUnderItsOwnName()
    {
        // The root's name stands on both sides only so that a failure tells which screen it was;
        // the real comparison is between name and ScreenOf.
        foreach (var (name, root) in Monkey.AllScreens)
            Assert.Equal((root.Name, name), (root.Name, Monkey.ScreenOf(root)));
    }

    [Fact]
    public void AKickOutFailsTheRunWithItsSeedAndLastSteps()
    {
        var failure = Assert.Throws<JourneyException>(() =>
            Monkey.Play(1, 4000, world => OnceLoggedIn(world, () => Session.SendEvent("Failure")))
        );
        // The seed and frame in the message are what is needed to play the failure again.
        Assert.Contains("Seed 1, frame ", failure.Message);
        Assert.Contains("kicked out", failure.Message);
        Assert.Contains("The last steps:\n  ", failure.Message);
    }

    [Fact]
    public void ABoxWithoutAWayOutFailsTheRun()
    {
        // The box cannot be dismissed and its only button does nothing and keeps it open. The run
        // is given 20,000 frames, room enough for the player to be found stuck.
        var failure = Assert.Throws<JourneyException>(() =>
            Monkey.Play(
                2,
                20_000,
                world =>
                    OnceLoggedIn(
                        world,
                        () =>
                            MessageBoxManager.Instance.Enqueue(
                                "Stuck",
                                canDismiss: false,
                                [new MessageBox.ButtonDataAction("Nothing", _ => { }) { dismissOnClick = false }]
                            )
                    )
            )
        );
        Assert.Contains("Nothing leaves the screen", failure.Message);
    }

    [Fact]
    public void AMapThatNothingLeadsBackToFailsTheRun()
    {
        // Applied on every update, because a map or layer that is created or shown again later
        // would otherwise offer a way back.
        var failure = Assert.Throws<JourneyException>(() =>
            Monkey.Play(4, 25_000, world => world.On(FramePhase.Update, PutTheMapOutOfReach))
        );
        Assert.Contains("Nothing leads back to the map", failure.Message);
    }

    /// <summary>Its buildings take no taps and its side buttons are gone, as behind a screen that hid its way back.</summary>
    private static void PutTheMapOutOfReach()
    {
        // Updates also run while neither the map nor the front end exists, and there is nothing to
        // hide then.
        if (!WorldMap.HasInstance || !FrontEnd.HasInstance)
            return;
        foreach (var building in WorldMap.Instance.Object.GetAllInChildren<BoxCollider>())
            building.Enabled = false;
        WorldMap.Instance.labelLayer.SetActive(false);
        var layer = FrontEnd.Instance.FrontEndCanvas.Object.Find("MapLayer");
        if (layer != null)
            layer.SetActive(false);
    }

    /// <summary>Does it once, in the first world, when the player has reached the map.</summary>
    private static void OnceLoggedIn(World world, Action trouble)
    {
        var done = false;
        world.On(
            FramePhase.Update,
            () =>
            {
                // The hook stays registered after it has fired, so the flag keeps the trouble from
                // being repeated.
                if (!done && Session.State == "LoggedIn" && FrontEnd.HasInstance && Clock.Frame > 300)
                {
                    done = true;
                    trouble();
                }
            }
        );
    }
}
