using System.Collections;
using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Microsoft.Extensions.Time.Testing;

namespace Gauntlore.Journeys;

/// <summary>Runs a world a frame at a time on a virtual clock, and fails as soon as it logs an error.</summary>
public abstract partial class Driver(DriverOptions? options) : IDisposable
{
    private const int LinesInFailure = 12;

    private readonly ConcurrentQueue<string> failures = new();
    private readonly ConcurrentQueue<LogEntry> log = new();
    private readonly List<string> expectedErrors = [];
    private readonly HashSet<string> shots = [];
    private World? world;

    public DriverOptions Options { get; } = options ?? new();

    /// <summary>The wall clock of client and server. Frames move it; so can a test, to let hours pass at once.</summary>
    public FakeTimeProvider Time { get; } = new((options ?? new()).Start);

    /// <summary>The local settings, which outlast a restart: in memory, or in a file once it is asked for.</summary>
    public LocalStore Store { get; private set; } = new();

    /// <summary>Where the settings are kept, from the next start on, as the desktop game keeps them; null in memory.</summary>
    public string? SettingsFile { get; private set; }

    public World World => world ?? throw new InvalidOperationException("The game has not been started.");

    public IReadOnlyCollection<LogEntry> Logged => log;

    protected string Folder { get; } = Directory.CreateTempSubdirectory("gauntlore-").FullName;

    /// <summary>From now on, errors that hold this text do not fail the test.</summary>
    public Driver ExpectError(string text)
    {
        expectedErrors.Add(text);
        return this;
    }

    /// <summary>Keeps the settings in a file from the next start on, which then begins with none.</summary>
    public Driver KeepSettingsInFile()
    {
        SettingsFile = Path.Combine(Folder, "settings.json");
        return this;
    }

    /// <summary>Drops the log kept so far, so that a long run measures the game's memory and not the driver's.</summary>
    internal void ForgetLog() => log.Clear();

    /// <summary>The frames a second that the game is stepped at: the driver's own, or else the window's.</summary>
    protected int StepRate => Options.FrameRate > 0 ? Options.FrameRate : Clock.TargetFrameRate;

    public Driver Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            World.MakeCurrent();
            BeforeFrame();
            var seconds = 1f / (StepRate > 0 ? StepRate : 60);
            Time.Advance(TimeSpan.FromSeconds(seconds));
            World.Step(seconds);
            Options.AfterFrame?.Invoke();
            ThrowOnErrors();
        }
        return this;
    }

    /// <summary>Plays for that many seconds of real time.</summary>
    public Driver Wait(float seconds)
    {
        for (var end = Time.GetUtcNow().AddSeconds(seconds); Time.GetUtcNow() < end; )
            Step();
        return this;
    }

    /// <summary>Moves the wall clock on without playing the frames in between, then plays one.</summary>
    public Driver Skip(TimeSpan time)
    {
        BeforeFrame();
        Time.Advance(time);
        return Step();
    }

    /// <summary>Plays until the condition holds, and fails if that takes more than so many seconds.</summary>
    public Driver Until(
        Func<bool> condition,
        float seconds = 30,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        if (!Within(seconds, condition))
            throw Failure($"Waited {seconds} s in vain for {what}");
        return RefuseRawTags();
    }

    /// <summary>Plays a routine to its end.</summary>
    public Driver Run(IEnumerator steps, float seconds = 30)
    {
        var host = new SceneObject("Test routine").Add<RoutineHost>();
        host.Object.KeepAcrossScenes();
        var routine = host.StartRoutine(steps);
        Until(() => routine.IsDone, seconds);
        host.Object.DestroyNow();
        return this;
    }

    /// <summary>Lets the screen come to rest and, in a window, takes its picture.</summary>
    public Driver Shot(string name, float settleSeconds = 0.7f)
    {
        // A picture is saved under its name, so a second one of that name would replace the first.
        if (!shots.Add(name))
            throw Failure($"A picture named \"{name}\" has been taken already");
        Wait(settleSeconds).RefuseRawTags();
        Options.Shot?.Invoke(name);
        return this;
    }

    public void Dispose()
    {
        Stop();
        Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Says what went wrong, with what was on screen and the last lines of the log.</summary>
    public JourneyException Failure(string what) =>
        new(
            $"{what}\nOn screen: {string.Join(" | ", VisibleTexts())}\nLast logged:\n"
                + string.Join(
                    '\n',
                    log.TakeLast(LinesInFailure)
                        .Select(entry => $"  {entry.Kind}: {entry.Message[..Math.Min(entry.Message.Length, 200)]}")
                )
        );

    protected virtual void BeforeFrame() { }

    protected virtual void Stop() => world?.Dispose();

    protected WorldOptions NewWorldOptions()
    {
        if (SettingsFile != null)
            Store = new LocalStore(SettingsFile);
        return new()
        {
            Time = Time,
            Random = new(Options.Seed),
            Store = Store,
            Device = new()
            {
                DataFolder = Path.Combine(Folder, "client"),
                Language = Options.Language,
                ScreenSize = Options.ScreenSize,
                IsWatched = Options.Watched,
                OwnsProcess = Options.OwnsProcess,
            },
        };
    }

    /// <summary>Takes charge of a world in which nothing has run yet.</summary>
    protected void Attach(World started)
    {
        world = started;
        world.Written += entry =>
        {
            log.Enqueue(entry);
            if (entry.IsFailure)
                Report(entry.ToString());
        };
        World.Get<InputQueue>();
        Options.WorldStarted?.Invoke(world);
    }

    /// <summary>Fails the test at the end of the frame. Any thread may call it.</summary>
    protected void Report(string error) => failures.Enqueue(error);

    protected void ThrowOnErrors()
    {
        while (failures.TryDequeue(out var error))
            if (!expectedErrors.Exists(error.Contains))
                throw Failure(error);
    }

    private bool Within(float seconds, Func<bool> condition)
    {
        World.MakeCurrent();
        for (var end = Time.GetUtcNow().AddSeconds(seconds); !condition(); Step())
            if (Time.GetUtcNow() >= end)
                return false;
        return true;
    }

    private sealed class RoutineHost : Component;
}
