namespace Gauntlore.Client.Tests;

/// <summary>A bare canvas with none of the game around it. Any logged failure fails the test.</summary>
public abstract class WidgetTest : IDisposable
{
    private const float FrameSeconds = 1 / 32f;

    private readonly World world = new();
    private readonly List<LogEntry> log = [];

    protected WidgetTest()
    {
        world.Logged += log.Add;
        Device.Current.ScreenSize = Canvas.LeastSize;
        Root = new SceneObject("Canvas").Add<Canvas>().Object;
    }

    protected SceneObject Root { get; }
    protected static InputQueue Hands => World.Get<InputQueue>();

    public void Dispose()
    {
        world.Dispose();
        GC.SuppressFinalize(this);
        Assert.DoesNotContain(log, entry => entry.IsFailure);
    }

    protected static SceneObject Box(SceneObject parent, float width = 200, float height = 100, float x = 0)
    {
        var rect = new SceneObject("Box", parent).Add<UIRect>();
        (rect.Size, rect.AnchoredPosition) = (new(width, height), new(x, 0));
        return rect.Object;
    }

    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            world.Step(FrameSeconds);
    }

    protected void Run(float seconds) => Step(Maths.CeilToInt(seconds / FrameSeconds));

    /// <summary>Presses in the middle of the screen and lets go this far from there; a tap when that is nowhere.</summary>
    protected void Swipe(Vector2 distance = default, float seconds = 0)
    {
        Hands.Move(Canvas.LeastSize / 2);
        Hands.Press();
        Run(Math.Max(seconds, FrameSeconds));
        Hands.Move(Canvas.LeastSize / 2 + distance);
        Hands.Release();
        Step();
    }
}
