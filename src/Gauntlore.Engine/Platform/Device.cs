namespace Gauntlore.Engine;

/// <summary>What the game knows of the machine and asks of it. The host fills it in and watches it.</summary>
public sealed class Device
{
    public const int QualityLevels = 4;

    /// <summary>The game asked for an address to be opened outside it.</summary>
    public event Action<string>? AddressOpened;

    /// <summary>The game asked for a PNG of the screen, as it is now, at a path. Without a window nobody listens.</summary>
    public event Action<string>? ScreenWanted;

    public static Device Current => World.Current.Options.Device;

    /// <summary>The folder that survives restarts.</summary>
    public string DataFolder { get; init; } = Path.Combine(Path.GetTempPath(), "gauntlore-" + Guid.NewGuid());

    /// <summary>The user's language as a two-letter code.</summary>
    public string Language { get; init; } = "en";

    /// <summary>The drawable area in pixels. Screen points count from the bottom left.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>
    /// Whether anybody sees or hears the game. A world that nobody watches may leave out what is only seen or heard,
    /// where no rule waits for it; what it plays is the same.
    /// </summary>
    public bool IsWatched { get; init; } = true;

    /// <summary>
    /// Whether the game is alone in its process, as in its window, so that what it asks of the process as a whole, such
    /// as a full collection of its memory, holds up nothing else. Tests run many games side by side in one process.
    /// </summary>
    public bool OwnsProcess { get; init; }

    /// <summary>Whether machines other than this one can be reached.</summary>
    public bool HasNetwork { get; set; } = true;

    /// <summary>From 0, the plainest, to <see cref="QualityLevels"/> less one.</summary>
    public int Quality
    {
        get;
        set => field = Math.Clamp(value, 0, QualityLevels - 1);
    } = 2;

    /// <summary>Whether the game's window is the one that takes the keyboard.</summary>
    public bool HasFocus { get; set; } = true;

    public bool KeepScreenAwake { get; set; }

    /// <summary>Set when the game wants to end; the host then calls <see cref="World.Quit"/>.</summary>
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    public void SaveScreen(string path) => ScreenWanted?.Invoke(path);

    public void OpenAddress(string address) => AddressOpened?.Invoke(address);
}
