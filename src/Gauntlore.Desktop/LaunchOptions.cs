/*
 * Turns the command line into an immutable set of options and proves that the data folder can be
 * written. Parse starts from the defaults and replaces one property per option, so a repeated
 * option keeps its last value. Parsing leaves the disk alone; PrepareDataFolder is a separate
 * step, which a run that only wants help skips. Unusable input ends in a CannotStartException,
 * whose message the launcher prints.
 */
namespace Gauntlore.Desktop;

/// <summary>What the command line asks for.</summary>
public sealed record LaunchOptions
{
    public static readonly string Usage = $"""
        Usage: Gauntlore [options]
          --data-dir DIR   where the saved game and the settings live (default: your application-data folder)
          --size WxH       the window's size (default: {PixelSize.Default}); where the screen, less room for the
                           desktop's bars, cannot hold it, the window opens smaller in the same shape
                           (on a {PixelSize.Default} screen, {ExampleFit})
          --server URL     play on that server instead of starting one; copy the signing.key from
                           the server's data folder into this game's data folder first
          --time-start     print how long the map took to take input, then quit (for measuring)
          --past-tutorial  a new player starts with the tutorial done (for measuring)
          --help           show this text
        """;

    /// <summary>The window that the default size gives on a screen of that size.</summary>
    private static string ExampleFit => GameWindow.OpenedOn(PixelSize.Default, PixelSize.Default).ToString();

    /// <summary>
    /// DoNotVerify gives the path even where that folder does not exist yet; without it the result
    /// would be empty and the data folder relative to the current directory.
    /// </summary>
    public string DataFolder { get; init; } =
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            GameWindow.Title
        );
    public PixelSize Size { get; init; } = PixelSize.Default;
    /// <summary>
    /// Null means that the game starts a server of its own.
    /// </summary>
    public Uri? Server { get; init; }
    public bool WantsHelp { get; init; }
    public bool TimesStart { get; init; }
    /// <summary>
    /// Reaches only the game's own server, so it changes nothing together with --server.
    /// </summary>
    public bool NewPlayersPastTutorial { get; init; }

    /// <exception cref="CannotStartException">An option is unknown or its value is unusable.</exception>
    public static LaunchOptions Parse(IEnumerable<string> arguments)
    {
        var options = new LaunchOptions();
        var rest = new Queue<string>(arguments);
        while (rest.TryDequeue(out var option))
        {
            options = option switch
            {
                "--help" => options with { WantsHelp = true },
                "--time-start" => options with { TimesStart = true },
                "--past-tutorial" => options with { NewPlayersPastTutorial = true },
                "--data-dir" => options with { DataFolder = Path.GetFullPath(Value()) },
                "--size" => options with { Size = ReadSize(Value()) },
                "--server" => options with { Server = ReadAddress(Value()) },
                _ => throw new CannotStartException($"There is no option '{option}'; --help lists the options."),
            };

            // Takes the next argument off the queue, so the loop never sees it as an option. One
            // that begins with "--" is refused: "--size --help" fails for want of a size.
            string Value() =>
                rest.TryDequeue(out var value) && !string.IsNullOrWhiteSpace(value) && !value.StartsWith("--")
                    ? value
                    : throw new CannotStartException($"The option {option} needs a value after it.");
        }
        return options;
    }

    /// <summary>Makes the data folder if it is missing, and proves that it takes a file.</summary>
    public void PrepareDataFolder()
    {
        try
        {
            Directory.CreateDirectory(DataFolder);
            // An existing folder passes the line above even when it is read-only, so a file is
            // really created. Its random name keeps it off the player's files, and closing it
            // deletes it.
            File.Create(Path.Combine(DataFolder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception cause) when (cause is IOException or UnauthorizedAccessException)
        {
            throw new CannotStartException(
                $"The data folder {DataFolder} cannot be written; choose another with --data-dir."
            );
        }
    }

    /// <summary>
    /// Width and height must each reach the minimum: with 640x360, 1280x300 fails on its height.
    /// </summary>
    private static PixelSize ReadSize(string text) =>
        PixelSize.Parse(text) is { } size
        && size.Width >= GameWindow.SmallestSize.Width
        && size.Height >= GameWindow.SmallestSize.Height
            ? size
            : throw new CannotStartException(
                $"'{text}' is not a window size; give one from {GameWindow.SmallestSize} to {PixelSize.Largest}x{PixelSize.Largest}."
            );

    /// <summary>
    /// The address ends in exactly one slash, so that relative paths resolve beneath it: "ping"
    /// against /game/ gives /game/ping, against /game only /ping.
    /// </summary>
    private static Uri ReadAddress(string text) =>
        Uri.TryCreate(text.TrimEnd('/') + "/", UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
            ? address
            : throw new CannotStartException(
                $"'{text}' is not a server's address; give one that begins with http:// or https://."
            );
}
