namespace Gauntlore.Engine.Tests;

/// <summary>A fresh world for each test. A failure that is logged and not taken fails the test.</summary>
public abstract class EngineTest : IDisposable
{
    protected const float FrameSeconds = 1 / 32f;

    private readonly List<LogEntry> failures = [];

    protected EngineTest(TimeProvider? time = null)
    {
        World = new(new() { Random = new(1), Time = time ?? TimeProvider.System });
        World.Logged += entry =>
        {
            if (entry.IsFailure)
                failures.Add(entry);
        };
    }

    protected World World { get; }

    public void Dispose()
    {
        World.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(failures);
    }

    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            World.Step(FrameSeconds);
    }

    protected void Run(float seconds) => Step(Maths.CeilToInt(seconds / FrameSeconds));

    /// <summary>The failures logged so far, which the test expected.</summary>
    protected List<string> TakeFailures()
    {
        var messages = failures.ConvertAll(entry => entry.Message);
        failures.Clear();
        return messages;
    }

    protected static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"Expected {expected}, got {actual}.");
}
