using System.Collections.Concurrent;

namespace Gauntlore.Engine;

/// <summary>What a host gives a world. The defaults suit a test.</summary>
public sealed record WorldOptions
{
    public TimeProvider Time { get; init; } = TimeProvider.System;
    public Random Random { get; init; } = new();
    public LocalStore Store { get; init; } = new();
    public Device Device { get; init; } = new();
}

/// <summary>The steps of one frame, in the order they run.</summary>
public enum FramePhase
{
    Network,
    Input,
    Start,
    Update,
    DelayedCalls,
    Tweens,
    Routines,
    Animation,
    LateUpdate,
    Destruction,
    Layout,
    Draw,
    EndOfFrame,
}

/// <summary>One running game: all its objects and mutable state. It is current on the thread that steps it.</summary>
public sealed class World : IDisposable
{
    [ThreadStatic]
    private static World? current;
    private static int slotCount;

    private readonly List<Action>[] phases = [.. Enum.GetValues<FramePhase>().Select(_ => new List<Action>())];
    private readonly ConcurrentQueue<Action> posted = new();
    private readonly ManualResetEventSlim postArrived = new();
    private readonly List<IDisposable> owned = [];
    private object?[] slots = new object?[64];
    private int backgroundWork;
    private bool hasQuit;

    /// <summary>Makes a world and makes it current on this thread.</summary>
    public World(WorldOptions? options = null)
    {
        Options = options ?? new();
        LooksRandom = new Random(Options.Random.Next());
        current = this;
        Lifecycle = new(this);
        Routines = new(this);
        DelayedCalls = new(this);
        On(FramePhase.Network, RunPosted);
    }

    /// <summary>Raised for every log line that <see cref="LeastLogged"/> lets through, on whichever thread wrote it.</summary>
    public event Action<LogEntry>? Logged;

    /// <summary>
    /// Raised for every log line, those that <see cref="LeastLogged"/> drops too, so that a test reads what the game
    /// says whatever the build lets through.
    /// </summary>
    public event Action<LogEntry>? Written;

    public static World Current => current ?? throw new InvalidOperationException("No world is current here.");

    /// <summary>The current world, or none while content is being baked.</summary>
    public static World? CurrentOrNone => current;

    public WorldOptions Options { get; }

    /// <summary>
    /// The chance of what is only seen or heard, seeded from the world's own so that a run repeats: what draws from it
    /// never changes what the rules draw, so a world that skips some of it plays the same game.
    /// </summary>
    public Random LooksRandom { get; }
    public bool IsPaused { get; private set; }

    /// <summary>True once the world has ended; what a host keeps for it can go.</summary>
    public bool IsDisposed { get; private set; }

    /// <summary>Lines of a lesser kind are dropped.</summary>
    public LogKind LeastLogged { get; set; }

    /// <summary>True while another thread owes this world an answer; a virtual clock waits for it.</summary>
    public bool HasBackgroundWork => Volatile.Read(ref backgroundWork) > 0;

    internal FrameTime Time { get; } = new();
    internal Lifecycle Lifecycle { get; }
    internal RoutineRunner Routines { get; }
    internal DelayedCalls DelayedCalls { get; }
    internal SceneList SceneList { get; } = new();

    /// <summary>The current world's one <typeparamref name="T"/>, made on first use and disposed with the world.</summary>
    public static T Get<T>()
        where T : class, new() => Find<T>() ?? Current.Own(new T());

    /// <summary>The current world's <typeparamref name="T"/>, if it was made or provided.</summary>
    public static T? Find<T>()
        where T : class => (T?)Current.Slot(ServiceSlot<T>.Index);

    /// <summary>Gives this world a service of the host's, such as an audio output.</summary>
    public void Provide<T>(T service)
        where T : class => Slot(ServiceSlot<T>.Index) = service;

    /// <summary>Runs <paramref name="step"/> in that phase of every frame from now on.</summary>
    public void On(FramePhase phase, Action step) => phases[(int)phase].Add(step);

    /// <summary>Runs <paramref name="action"/> at the start of the next frame. Any thread may call it.</summary>
    public void Post(Action action)
    {
        posted.Enqueue(action);
        postArrived.Set();
    }

    /// <summary>
    /// For a host between frames: waits until another thread posts something for the next frame, or the time is up.
    /// Whether something came.
    /// </summary>
    public bool WaitForPost(TimeSpan timeout) => !posted.IsEmpty || postArrived.Wait(timeout);

    /// <summary>Counts as <see cref="HasBackgroundWork"/> until disposed; post the answer first.</summary>
    public IDisposable BeginBackgroundWork() => new BackgroundWork(this);

    public void MakeCurrent() => current = this;

    /// <summary>Runs one frame, <paramref name="seconds"/> of real time after the last.</summary>
    public void Step(float seconds)
    {
        current = this;
        Time.Advance(seconds);
        foreach (var steps in phases)
            for (var i = 0; i < steps.Count; i++)
                Log.Guard(steps[i]);
    }

    /// <summary>Tells the game that its window was minimised or came back.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;

        current = this;
        IsPaused = paused;
        foreach (var component in AwakeComponents())
            component.Run(paused ? Hook.Pause : Hook.Resume);
    }

    /// <summary>Gives the game its last word before the process ends.</summary>
    public void Quit()
    {
        if (hasQuit)
            return;

        current = this;
        hasQuit = true;
        foreach (var component in AwakeComponents())
            component.Run(Hook.Quit);
    }

    /// <summary>Delivers what other threads have posted, without running a frame.</summary>
    public void RunPosted()
    {
        // What a delivery posts in turn waits for the next frame.
        postArrived.Reset();
        for (var left = posted.Count; left > 0 && posted.TryDequeue(out var action); left--)
            Log.Guard(action);
    }

    public void Write(LogEntry entry)
    {
        Written?.Invoke(entry);
        if (entry.Kind >= LeastLogged)
            Logged?.Invoke(entry);
    }

    /// <summary>Ends the world as the end of the process would: no hook runs.</summary>
    public void Dispose()
    {
        IsDisposed = true;
        for (var i = owned.Count - 1; i >= 0; i--)
            owned[i].Dispose();
        owned.Clear();
        if (current == this)
            current = null;
    }

    internal static int NewSlot() => Interlocked.Increment(ref slotCount) - 1;

    internal ref object? Slot(int index)
    {
        if (index >= slots.Length)
            Array.Resize(ref slots, index * 2);
        return ref slots[index];
    }

    private T Own<T>(T service)
        where T : class
    {
        Provide(service);
        if (service is IDisposable disposable)
            owned.Add(disposable);
        return service;
    }

    private static List<Component> AwakeComponents() => Scenes.FindAll<Component>();

    private static class ServiceSlot<T>
    {
        public static readonly int Index = NewSlot();
    }

    private sealed class BackgroundWork : IDisposable
    {
        private World? world;

        public BackgroundWork(World world)
        {
            this.world = world;
            Interlocked.Increment(ref world.backgroundWork);
        }

        public void Dispose()
        {
            if (Interlocked.Exchange(ref world, null) is { } owner)
                Interlocked.Decrement(ref owner.backgroundWork);
        }
    }
}
