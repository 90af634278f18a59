namespace Gauntlore.Journeys;

/// <summary>How a driver sets up its game, and the hooks through which a window can watch it.</summary>
public sealed record DriverOptions
{
    public Vector2 ScreenSize { get; init; } = new(1280, 720);

    /// <summary>The device's language, as a two-letter code.</summary>
    public string Language { get; init; } = "en";

    /// <summary>The moment on the shared clock at which the game is first started.</summary>
    public DateTimeOffset Start { get; init; } = new(2030, 1, 7, 12, 0, 0, TimeSpan.Zero);

    /// <summary>Seeds the chance of client and server.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>Runs on each new world, before any of the game does.</summary>
    public Action<World>? WorldStarted { get; init; }

    /// <summary>Makes config templates of the test's own, with fixed ids, which client and server take as if baked.</summary>
    public Func<IEnumerable<IConfigResource>>? ExtraContent { get; init; }

    /// <summary>An assembly whose server handlers the game's server takes as its own features'.</summary>
    public System.Reflection.Assembly? ExtraHandlers { get; init; }

    /// <summary>Whether a new player goes through the tutorial; otherwise the account starts with it done.</summary>
    public bool Tutorial { get; init; }

    /// <summary>Whether the game is played as if somebody watched it: without, it leaves out what is only seen.</summary>
    public bool Watched { get; init; } = true;

    /// <summary>Whether the game is alone in its process, as in its window, rather than beside other tests' games.</summary>
    public bool OwnsProcess { get; init; }

    /// <summary>Above 0, the frames a second that the driver steps at, as on a machine that manages no more.</summary>
    public int FrameRate { get; init; }

    /// <summary>
    /// The templates and assets that an earlier world of this process built from the bundles beside the program, for a
    /// world that writes nothing into them to take rather than build again; what it builds is added for the next.
    /// </summary>
    public BuiltEntries? BuiltEntries { get; init; }

    public Action? AfterFrame { get; init; }

    /// <summary>Called with the name of each screen that a journey shows off, once it stands still.</summary>
    public Action<string>? Shot { get; init; }
}
