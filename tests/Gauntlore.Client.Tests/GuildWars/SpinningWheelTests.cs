/*
 * Checks how a SpinningWheel turns, stops on a prize and halts, by reading its angle and status as
 * frames pass. The Wheel helper builds a disc with short phases and one prize per slice. Some
 * tests take the whole path from StartSpinning to StopSpinning, while others set the status to
 * Stopping and run SpinTheWheel alone to look at a single phase.
 */
namespace Gauntlore.Client.Tests.GuildWars;

public sealed class SpinningWheelTests : ClientTest
{
    /// <summary>
    /// Prizes match slices by index, so stopping on "prize3" must bring slice 3 to rest.
    /// </summary>
    private SpinningWheel Wheel(int slices, int stopTurns = 2)
    {
        var disc = new SceneObject("Wheel");
        var wheel = disc.Add(
            new SpinningWheel
            {
                startNumSpins = 1,
                startTotalTime = 1,
                continueNumSpins = 1,
                continueTotalTime = 1,
                stopNumSpins = stopTurns,
                stopTotalTime = 2,
            }
        );
        for (var i = 0; i < slices; i++)
            wheel.slices.Add(new SceneObject($"Slice{i}", disc));
        Step();
        wheel.prizes = [.. Enumerable.Range(0, slices).Select(i => $"prize{i}")];
        return wheel;
    }

    /// <summary>
    /// The angle is the slice's index times the whole degrees of a slice: 3 * 45 = 135 for eight
    /// slices, 6 * 51 = 306 for seven.
    /// </summary>
    [Theory]
    [InlineData(8, 3, 135)]
    [InlineData(7, 6, 306)]
    [InlineData(8, 0, 0)]
    public void TheWheelStopsWithTheDrawnSliceUnderThePointer(int slices, int drawn, float angle)
    {
        var wheel = Wheel(slices);
        var stopped = 0;
        wheel.StartSpinning();
        Run(1.5f);
        // The stop is asked for half a second after the one-second start phase, and the six
        // seconds that follow leave room for the two-second stop.
        wheel.StartRoutine(wheel.StopSpinning($"prize{drawn}", () => stopped++));

        Run(6);

        Assert.Equal((SpinningWheel.Status.Stopped, 1), (wheel.status, stopped));
        Assert.Equal(angle, Maths.Repeat(wheel.Angle, 360), 0.1f);
        Assert.Equal(angle, SpinningWheel.RestingAngle(drawn, wheel.anglePerItem));
    }

    /// <summary>
    /// Seven slices give 51, not 51.43, and a wheel without slices gives 0 instead of failing on
    /// the division.
    /// </summary>
    [Theory]
    [InlineData(8, 45)]
    [InlineData(7, 51)]
    [InlineData(0, 0)]
    public void ASliceTakesAWholeNumberOfDegrees(int slices, float angle) =>
        Assert.Equal(angle, Wheel(slices).anglePerItem);

    [Fact]
    public void TheStopTurnsTheWholeTurnsAndTheRestTowardsLowerAngles()
    {
        var wheel = Wheel(8);
        List<float> angles = [];
        wheel.status = SpinningWheel.Status.Stopping;
        // The wheel turns downwards from 0, and -945 plus three whole turns (1080) is 135.
        wheel.StartRoutine(wheel.SpinTheWheel(2, 2 * 360 + 360 - 3 * 45, Curve.Linear((0, 0), (1, 1)), null));
        for (var frame = 0; frame < 80; frame++)
        {
            angles.Add(wheel.Object.LocalEulerAngles.Z);
            Step();
        }

        // 945 degrees in all: a frame's step is a few degrees back, and the turn ends on 135.
        Assert.Equal(135, wheel.Angle, 0.1f);
        // The signed difference stays right when the angle wraps from 0 to 360, where comparing
        // the raw angles would not.
        Assert.True(Maths.DeltaAngle(angles[2], angles[1]) > 0);
        Assert.Equal(SpinningWheel.Status.Stopped, wheel.status);
    }

    [Fact]
    public void APhaseWithoutDurationEndsInTheFrameItStarts()
    {
        var wheel = Wheel(8);
        var ended = false;
        wheel.status = SpinningWheel.Status.Stopping;
        wheel.StartRoutine(wheel.SpinTheWheel(0, 360 - 45, Curve.Linear((0, 0), (1, 1)), () => ended = true));

        // No frame is stepped before this, so the callback must have run within StartRoutine
        // itself.
        Assert.True(ended);
        Assert.Equal(45, wheel.Angle, 0.1f);
    }

    [Fact]
    public void AStopOnARewardTheWheelDoesNotHoldEndsOneSliceShort()
    {
        var wheel = Wheel(8);
        wheel.StartSpinning();
        wheel.StartRoutine(wheel.StopSpinning("nothing", null));

        Run(8);

        // The angle equals that of an index of -1: -1 * 45 is -45, which is 315.
        Assert.Equal(360 - 45, wheel.Angle, 0.1f);
    }

    [Fact]
    public void AHaltStopsTheTurningAtOnce()
    {
        var wheel = Wheel(8);
        wheel.StartSpinning();
        Run(3);
        Assert.True(wheel.IsSpinning());

        wheel.Halt();
        var angle = wheel.Angle;
        Run(2);

        Assert.False(wheel.IsSpinning());
        // The angles are compared without tolerance, as not even a small drift is allowed after
        // Halt.
        Assert.Equal(angle, wheel.Angle);
    }
}
