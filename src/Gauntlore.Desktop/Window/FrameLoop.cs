using System.Diagnostics;

namespace Gauntlore.Desktop;

/// <summary>Plays a world in a window, in real time, until either asks to end.</summary>
/// <param name="waitsForAnswers">
/// Whether the player only waits for the game to hear from its server, as behind the loading screen: then a frame
/// begins as soon as an answer has come, rather than at the next tick.
/// </param>
/// <param name="buildsBehindScreen">
/// Whether the player only waits for the game to build what the loading screen hides, which goes a step a frame:
/// then the next frame begins at once.
/// </param>
internal sealed class FrameLoop(
    GameWindow window,
    Speakers speakers,
    World world,
    Func<bool>? waitsForAnswers = null,
    Func<bool>? buildsBehindScreen = null
)
{
    private const int FrameRateWithoutCap = 240;
    private static readonly TimeSpan MinimisedPoll = TimeSpan.FromMilliseconds(100);

    private readonly WindowInput input = new(window);
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private TimeSpan lastFrame;
    private TimeSpan nextFrame;

    public void Run(CancellationToken stop)
    {
        var device = world.Options.Device;
        world.On(FramePhase.Draw, window.Draw);
        while (!window.CloseRequested && !device.QuitRequested && !stop.IsCancellationRequested)
        {
            input.Poll(World.Get<InputQueue>());
            FollowMinimising();
            var elapsed = clock.Elapsed - lastFrame;
            lastFrame += elapsed;
            if (world.IsPaused)
            {
                Thread.Sleep(MinimisedPoll);
                continue;
            }

            device.ScreenSize = window.Size.Vector;
            device.HasFocus = window.HasFocus;
            world.Step((float)elapsed.TotalSeconds);
            window.Present();
            WaitForNextFrame();
        }
        world.Quit();
    }

    private void FollowMinimising()
    {
        if (window.IsMinimised == world.IsPaused)
            return;

        world.SetPaused(window.IsMinimised);
        speakers.Hold(world.IsPaused);
    }

    // Frames keep to a schedule, so that oversleeping one does not lower the rate; a late frame is never made up for.
    // Behind the loading screen an answer from the server begins the next frame at once: a log-in is a chain of
    // requests, each sent on the answer to the last, and waiting for the tick added most of a frame to every link. The
    // building of scenes behind it waits for no one, and a step of it that was done early left the rest of its frame
    // idle.
    private void WaitForNextFrame()
    {
        nextFrame += TimeSpan.FromSeconds(
            1.0 / (Clock.TargetFrameRate > 0 ? Clock.TargetFrameRate : FrameRateWithoutCap)
        );
        var early = nextFrame - clock.Elapsed;
        if (early <= TimeSpan.Zero || buildsBehindScreen?.Invoke() == true)
            nextFrame = clock.Elapsed;
        else if (waitsForAnswers?.Invoke() != true)
            Raylib_cs.Raylib.WaitTime(early.TotalSeconds);
        else if (world.WaitForPost(early))
            nextFrame = clock.Elapsed;
    }
}
