using Gauntlore.Desktop;
using Gauntlore.Journeys;

namespace Gauntlore.Tools;

/// <summary>
/// The reward wheel of a war event, for a player with spins once the winners are told: every frame from the tap on
/// Spin while the wheel turns, the server draws and the wheel slows onto the reward, until it stands still.
/// </summary>
public sealed class WheelBenchmark : WindowBenchmark
{
    private const int MostFrames = 600;

    protected override IEnumerable<(string Name, double Value)> Measure(GameWindow window)
    {
        // How fast this machine draws just now, to judge the wheel's frames by.
        yield return ("wheel_reference_frame_ms", DrawingBenchmark.ReferenceFrame(window));
        using var game = new GameDriver(InWindow(window));
        game.UntilLoaded().AtTheWheelWithSpins(2);

        // Once to warm the code up, then measured.
        List<double> logic = [];
        Spin(game, window, logic);
        logic.Clear();
        var frames = Spin(game, window, logic);
        yield return ("wheel_spin_median_frame_ms", frames.Order().ElementAt(frames.Count / 2));
        yield return ("wheel_spin_worst_frame_ms", frames.Max());
        yield return ("wheel_spin_fps", 1000 / frames.Average());
        yield return ("wheel_spin_mean_logic_ms", logic.Average());
        yield return ("wheel_spin_frames", frames.Count);

        // The same screen standing still, for what the turning itself costs.
        var still = Frames(game, window, logic, () => false, 60);
        yield return ("wheel_still_median_frame_ms", still.Order().ElementAt(still.Count / 2));
    }

    private static List<double> Spin(GameDriver game, GameWindow window, List<double> logic)
    {
        var wheel = WarEventSteps.Wheel!;
        wheel.spinButton.Click();
        var frames = Frames(game, window, logic, () => wheel.SM.CurrentState == "RewardPopUp", MostFrames);
        game.Tap(wheel.rewardPopUp.tapToContinue!.Object).Until(() => wheel.SM.CurrentState == "Wheel");
        return frames;
    }

    private static List<double> Frames(
        GameDriver game,
        GameWindow window,
        List<double> logic,
        Func<bool> done,
        int most
    )
    {
        UntilWarm(window);
        List<double> frames = [];
        PlayUntil(game, window, frames, done, most, logic);
        return frames;
    }
}
