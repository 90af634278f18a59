/*
 * Covers what happens between the command line and the window: parsing options, fitting the window
 * to its screen, and refusing to start with a readable reason. The refusals go through
 * Launcher.Run and are judged by the exit code and the error text. Tests that need a data folder
 * share a temporary one, and some hold a server, a listener or a broken file in place while the
 * launcher runs.
 */
using Gauntlore.Server;

namespace Gauntlore.Desktop.Tests;

/// <summary>Everything here ends before a window would open; what needs one is in the window check of the CI.</summary>
public sealed class LaunchTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each has a folder of its own, deleted by
    /// Dispose once the test is over.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("gauntlore-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void OptionsAreReadAndHaveDefaults()
    {
        var plain = LaunchOptions.Parse([]);
        Assert.Equal(new PixelSize(1280, 720), plain.Size);
        Assert.Null(plain.Server);
        Assert.False(plain.TimesStart);
        Assert.False(plain.NewPlayersPastTutorial);
        Assert.True(Path.IsPathRooted(plain.DataFolder));

        var given = LaunchOptions.Parse([
            "--size",
            "1024x768",
            "--data-dir",
            "saves",
            "--server",
            "http://localhost:81/game",
            "--time-start",
            "--past-tutorial",
        ]);
        Assert.Equal(new PixelSize(1024, 768), given.Size);
        Assert.Equal(Path.GetFullPath("saves"), given.DataFolder);
        // The address gains a closing slash, without which a relative path resolved against it
        // would replace "game" instead of following it.
        Assert.Equal("http://localhost:81/game/", given.Server!.AbsoluteUri);
        Assert.True(given.TimesStart);
        Assert.True(given.NewPlayersPastTutorial);
    }

    /// <summary>
    /// The tighter side sets the scale: 1024x768 in a room 648 high becomes 648 × 4/3 = 864 wide,
    /// and 1920x1080 in a room 1216 wide becomes 684 high. The last case would shrink to 400x300,
    /// so the smallest size takes over, even though it exceeds the room and has another shape.
    /// </summary>
    [Theory]
    [InlineData("1024x768", "1216x648", "864x648")]
    [InlineData("1280x720", "1824x900", "1280x720")]
    [InlineData("1920x1080", "1216x900", "1216x684")]
    [InlineData("1024x768", "600x300", "640x360")]
    public void AWindowTooLargeForItsScreenShrinksInItsOwnShape(string wanted, string room, string fitted)
    {
        var smallest = GameWindow.SmallestSize;
        Assert.Equal(
            PixelSize.Parse(fitted),
            PixelSize.Parse(wanted)!.Value.FittedInto(PixelSize.Parse(room)!.Value, smallest)
        );
    }

    /// <summary>A screen leaves room for the desktop's bars: its own size is a window too large for it.</summary>
    [Theory]
    [InlineData("1280x720", "1280x720", "1152x648")]
    [InlineData("1280x720", "1920x1080", "1280x720")]
    [InlineData("1920x1080", "1280x720", "1152x648")]
    [InlineData("1280x720", "1280x1024", "1216x684")]
    public void AWindowOpensWithinTheRoomItsScreenLeaves(string wanted, string screen, string opened)
    {
        // On a 1280x720 screen the height decides: 648 of the 720 are left, which makes the width
        // 1152. On 1280x1024 it is the width: 1216 of the 1280, which makes the height 684.
        Assert.Equal(
            PixelSize.Parse(opened),
            GameWindow.OpenedOn(PixelSize.Parse(wanted)!.Value, PixelSize.Parse(screen)!.Value)
        );
    }

    [Fact]
    public void HelpListsTheOptionsAndStartsNothing()
    {
        // The folder is named but never created, so its absence afterwards shows that help ended
        // the run before any data folder was set up.
        var (output, untouched) = (new StringWriter(), Path.Combine(folder, "untouched"));

        Assert.Equal(0, Launcher.Run(["--data-dir", untouched, "--help"], output, TextWriter.Null));

        Assert.All(
            ["--data-dir", "--size", "--server", "--time-start", "--past-tutorial"],
            option => Assert.Contains(option, output.ToString())
        );
        Assert.False(Directory.Exists(untouched));
        // The default size is not always the window's: the help says what a screen of that size gets.
        Assert.Contains("(default: 1280x720)", output.ToString());
        Assert.Contains("(on a 1280x720 screen, 1152x648)", output.ToString());
    }

    /// <summary>
    /// The arguments are split at spaces. An option that follows another is not taken as its value,
    /// so "--data-dir --help" is refused instead of showing the help. "localhost:80" does parse as
    /// an absolute address, but with "localhost" as its scheme.
    /// </summary>
    [Theory]
    [InlineData("--fullscreen", "no option '--fullscreen'")]
    [InlineData("--size", "needs a value")]
    [InlineData("--data-dir --help", "needs a value")]
    [InlineData("--size 1280", "not a window size")]
    [InlineData("--size 100x100", "not a window size")]
    [InlineData("--size -1280x720", "not a window size")]
    [InlineData("--size 99999x720", "not a window size")]
    [InlineData("--server localhost:80", "not a server's address")]
    [InlineData("--server file:///etc", "not a server's address")]
    public void ABadOptionIsRefused(string arguments, string reason) => AssertRefused(reason, arguments.Split(' '));

    [Fact]
    public void ADataFolderThatCannotBeWrittenIsRefused()
    {
        // A folder cannot be made beneath a plain file, so this fails whatever rights the user
        // running the tests has.
        var file = Path.Combine(folder, "file");
        File.WriteAllText(file, "");

        AssertRefused("cannot be written", "--data-dir", Path.Combine(file, "saves"));
    }

    [Fact]
    public void ASecondCopyOnOneDataFolderIsRefused()
    {
        // Held until the test ends, so the folder is in use while the launcher tries to open it.
        using var first = GameServer.Start(new ServerOptions { DataDirectory = folder });

        AssertRefused("already running", "--data-dir", folder);
    }

    [Fact]
    public void AnotherServerMustAnswerAndNeedsItsKeyAndReadableConnectionSettings()
    {
        // Port 0 lets the system pick a free one. The listener takes connections without ever
        // replying, which is enough to count as answering, so the launcher goes on to miss the
        // key.
        var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        var port = ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
        string[] arguments = ["--data-dir", folder, "--server", $"http://localhost:{port}"];
        try
        {
            AssertRefused("copy the signing.key from its data folder", arguments);
        }
        finally
        {
            listener.Stop();
        }
        // With the same port closed, this is reported although the key is missing too: the server
        // is tried before the key is looked for.
        AssertRefused($"Nothing answers at http://localhost:{port}/", arguments);

        // The listener is still stopped, yet the complaint is about the file: the connection
        // settings are read before the server is tried.
        File.WriteAllText(Path.Combine(folder, "connection.json"), "{ broken");
        AssertRefused("connection.json cannot be used", arguments);

        File.WriteAllText(Path.Combine(folder, "connection.json"), """{ "Environment": "Moon" }""");
        AssertRefused("environment \"Moon\" is none of Local, Staging", arguments);
    }

    [Fact]
    public void WithoutADisplayTheGameSaysSoAndLeavesItsSavesUnlocked()
    {
        if (!OperatingSystem.IsLinux())
            return;

        var display = Environment.GetEnvironmentVariable("DISPLAY");
        // The variable belongs to the whole process, so the finally block puts it back even when
        // the assertion fails.
        Environment.SetEnvironmentVariable("DISPLAY", null);
        try
        {
            AssertRefused("needs a display", "--data-dir", folder);
        }
        finally
        {
            Environment.SetEnvironmentVariable("DISPLAY", display);
        }

        // The server that was started for the window has let go of the folder.
        using var next = GameServer.Start(new ServerOptions { DataDirectory = folder });
    }

    private static void AssertRefused(string reason, params string[] arguments)
    {
        var errors = new StringWriter();

        Assert.NotEqual(0, Launcher.Run(arguments, TextWriter.Null, errors));

        // A refusal is a single line with a nonzero exit code. A stack trace, or a second message
        // after the first, would fail here.
        Assert.Contains(reason, Assert.Single(errors.ToString().TrimEnd().Split('\n')));
    }
}
