using System.Diagnostics;
using Gauntlore.Content.Onboarding;
using Gauntlore.Desktop;
using Gauntlore.Rules;

namespace Gauntlore.Tools;

/// <summary>
/// The least that a game of this engine does to show a picture: a window that opens, loads one battle backdrop from
/// the baked content and draws it. Its start to the first frame and the most memory it holds are what the game's
/// start and memory are judged by, at the same window size and on the same machine.
/// </summary>
public sealed class BareWindowCommand : ICommand
{
    public const string ShownLine = "The backdrop is shown";
    public const string PeakLine = "Peak working set";

    /// <summary>About one second of frames after the first, so that the peak is the window's steady one.</summary>
    private const int LaterFrames = 30;

    public string Name => "bare-window";
    public string Arguments => "[--size WxH] [--hidden]";
    public string Summary =>
        "Opens a window that draws one battle backdrop, and prints its start to the first frame and its peak memory.";

    public int Run(string[] arguments) =>
        CommandLine.Run(
            arguments,
            line =>
            {
                var size = line.Size("--size") ?? PixelSize.Default;
                var hidden = line.Flag("--hidden");
                line.Words();
                Show(size, hidden);
                return 0;
            }
        );

    private static void Show(PixelSize size, bool hidden)
    {
        using var window = new GameWindow(size, hidden);
        var device = new Device { ScreenSize = window.Size.Vector };
        using var world = new World(new WorldOptions { Device = device });
        Bundles.OpenBuiltIn(Path.Combine(BakedContent.Directory, BakedContent.StartupFolder));
        var backdrop = Bundles.Find<SceneObject>($"{nameof(FirstBattle)}.{nameof(FirstBattle.Background)}");
        if (backdrop == null)
            throw new CannotStartException("The baked content holds no battle backdrop; build the game first.");

        var canvas = new SceneObject("Canvas");
        canvas.Add<UIRect>();
        canvas.Add<Canvas>();
        backdrop.Clone(canvas);

        Frame(window);
        using (var process = Process.GetCurrentProcess())
            Console.WriteLine(
                $"{ShownLine} {(DateTime.Now - process.StartTime).TotalSeconds:0.000} s after the start."
            );

        for (var frame = 0; frame < LaterFrames; frame++)
            Frame(window);
        using (var process = Process.GetCurrentProcess())
            Console.WriteLine($"{PeakLine} {process.PeakWorkingSet64} bytes.");
    }

    private static void Frame(GameWindow window)
    {
        World.Current.Step(1f / 30);
        window.Draw();
        window.Present();
    }
}
