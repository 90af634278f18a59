using System.Diagnostics;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;
using System.Text.Json;
using Gauntlore.Client.Battle;
using Gauntlore.Client.Foundation;
using Gauntlore.Client.Hub;
using Gauntlore.Client.Sessions;
using Gauntlore.Rules;
using Gauntlore.Server;

namespace Gauntlore.Desktop;

/// <summary>From the command line to the closed window.</summary>
public static class Launcher
{
    private const string SettingsFile = "settings.json";
    private const string SigningKeyFile = "signing.key";

    /// <returns>The exit code. Whatever the player can put right ends in one sentence on <paramref name="errors"/>.</returns>
    public static int Run(string[] arguments, TextWriter output, TextWriter errors)
    {
        try
        {
            var options = LaunchOptions.Parse(arguments);
            if (options.WantsHelp)
                output.WriteLine(LaunchOptions.Usage);
            else
                Play(options, output, errors);
            return 0;
        }
        catch (Exception failure)
            when (failure
                    is CannotStartException
                        or ServerStartException
                        or IOException
                        or InvalidDataException
                        or UnauthorizedAccessException
            )
        {
            errors.WriteLine(failure.Message);
            return 1;
        }
    }

    private static void Play(LaunchOptions options, TextWriter output, TextWriter errors)
    {
        var moments = options.TimesStart ? new StartMoments() : null;
        options.PrepareDataFolder();
        GameStart.ReadAhead();
        var connection = options.Server == null ? null : Connect(options, null);

        // The window opens while the server starts. Whatever stops the server is still said first. The game's own
        // server plays in the environment that the client starts in, so that both ease the same rules.
        var environment = connection?.Environment ?? WithOverrides(options, new ConnectionSettings()).Environment;
        var starting =
            options.Server == null
                ? Task.Run<GameServer?>(() =>
                    GameServer.Start(
                        new ServerOptions
                        {
                            DataDirectory = options.DataFolder,
                            Environment = environment,
                            NewPlayersPastTutorial = options.NewPlayersPastTutorial,
                        }
                    )
                )
                : Task.FromResult<GameServer?>(null);
        var device = new Device
        {
            DataFolder = options.DataFolder,
            Language = SystemLanguage.Code,
            ScreenSize = options.Size.Vector,
            OwnsProcess = true,
            HasNetwork =
                options.Server == null || options.Server.IsLoopback || NetworkInterface.GetIsNetworkAvailable(),
        };
        device.AddressOpened += OpenInBrowser;

        // The first scene's content is built while the window opens and the server starts: it needs neither. It is
        // built on a thread of its own, the player's settings read there too, and its world is made current on this
        // one once it is done.
        var preparing = Task.Factory.StartNew(
            () =>
                GameStart.Prepare(
                    new WorldOptions
                    {
                        Device = device,
                        Store = new LocalStore(Path.Combine(options.DataFolder, SettingsFile)),
                    },
                    Prepare
                ),
            CancellationToken.None,
            TaskCreationOptions.LongRunning,
            TaskScheduler.Default
        );
        GameWindow window;
        try
        {
            window = new GameWindow(options.Size);
            moments?.Done("window");
        }
        catch (CannotStartException)
        {
            Abandon(preparing);
            starting.GetAwaiter().GetResult()?.Dispose();
            throw;
        }

        using var opened = window;
        using var speakers = new Speakers();
        window.WarmUp();
        using var world = PrepareWorld(preparing, starting);
        // The readers that the log-in and the map's reads need are made while the first frame is drawn.
        _ = ReadersAhead.Start();
        world.MakeCurrent();
        World.Get<Audio>().Output = speakers.Output;
        device.ScreenSize = window.Size.Vector;
        device.ScreenWanted += window.SavePng;
        // The game has started once its first loading screen begins to fade, over the map or the tutorial's first fight.
        var started = false;
        bool HasStarted() => started |= AsyncLevelLoader.HasInstance && !AsyncLevelLoader.Instance.IsShowing;
        window.CollectsYoungObjects = HasStarted;
        // Until then the pictures of screens that nobody has opened yet wait: making them took the cores that the log-in,
        // the server and the map's building wanted. A fight behind that screen, such as the tutorial's first, has all
        // of its own sent ahead, as its effects show pictures that nothing draws before.
        window.WarmsUnseenPictures = () => HasStarted() || Game.HasInstance;
        using var server = starting.GetAwaiter().GetResult();
        moments?.Done("server");
        connection ??= Connect(options, server);
        GameStart.Wake(world, connection);
        // What the woken scene shows is made on other cores while its first frame runs the scene's code.
        window.MakeAhead(PicturesAhead.Shown());
        moments?.Done("first_scene");
        if (server != null)
            WarmUp(server);

        // Ctrl+C and a shutdown end the game as closing its window does, with its last commands sent.
        using var stop = new CancellationTokenSource();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        new FrameLoop(window, speakers, world, WaitsForAnswers, BuildsBehindScreen).Run(stop.Token);

        void Prepare(World fresh)
        {
            fresh.Logged += entry =>
            {
                if (entry.Kind != LogKind.Info)
                    errors.WriteLine(entry);
            };
            if (moments != null)
            {
                moments.Done("world");
                fresh.On(FramePhase.EndOfFrame, () => QuitOnceTheMapIsReached(device, moments, output));
            }
        }

        void Stop(PosixSignalContext signal)
        {
            signal.Cancel = true;
            stop.Cancel();
        }
    }

    /// <summary>
    /// The game's own server has started before the first frame is drawn, which takes a while: meanwhile a request
    /// opens the connection and runs the code of both ends once, so that the log-in's first request is answered
    /// sooner. The server answers it as any other; nothing in the game hears of it.
    /// </summary>
    private static void WarmUp(GameServer server)
    {
        var ping = new Uri(server.Address, "ping");
        var request = new HttpRequestMessage(HttpMethod.Get, ping);
        request.Headers.Add(Signature.HeaderName, Signature.Of(server.SigningKey, ping.PathAndQuery));
        _ = World.Get<Network>().Warm(request);
    }

    /// <summary>Whatever stops the server is still said first.</summary>
    private static World PrepareWorld(Task<World> preparing, Task<GameServer?> starting)
    {
        try
        {
            return preparing.GetAwaiter().GetResult();
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException)
        {
            starting.GetAwaiter().GetResult()?.Dispose();
            throw;
        }
    }

    /// <summary>A world that was being prepared for a window that did not open: whatever stopped it matters no more.</summary>
    private static void Abandon(Task<World> preparing)
    {
        try
        {
            preparing.GetAwaiter().GetResult().Dispose();
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException) { }
    }

    /// <summary>
    /// The loading screen stands before the player, and no fight goes on behind it, whose actions count their frames.
    /// </summary>
    private static bool WaitsForAnswers() =>
        AsyncLevelLoader.HasInstance && AsyncLevelLoader.Instance.IsShowing && !Game.HasInstance;

    /// <inheritdoc cref="WaitsForAnswers"/>
    private static bool BuildsBehindScreen() => WaitsForAnswers() && AsyncLevelLoader.Instance.BuildsScenes;

    /// <summary>
    /// Measured from the start of the process, runtime and all, to the end of the first frame that shows the map ready
    /// for the player, with or without a window that it opened by itself over it; and the steps on the way.
    /// </summary>
    private static void QuitOnceTheMapIsReached(Device device, StartMoments moments, TextWriter output)
    {
        moments.Done("first_frame");
        if (Session.State == "LoggedIn")
            moments.Done("logged_in");
        if (FrontEnd.HasInstance && WorldMap.HasInstance)
            moments.Done("map_built");
        if (device.QuitRequested || !WorldMap.IsReached)
            return;

        output.WriteLine($"The map takes input {moments.SinceStart:0.000} s after the start.");
        output.WriteLine(moments);
        device.Quit();
    }

    private static ConnectionSettings Connect(LaunchOptions options, GameServer? server)
    {
        var keyFile = Path.Combine(options.DataFolder, SigningKeyFile);
        var connection =
            server?.Connection
            ?? ConnectionSettings.ForServer(
                options.Server!,
                File.Exists(keyFile) ? File.ReadAllText(keyFile).Trim() : ""
            );
        connection = WithOverrides(options, connection);
        if (server == null && !Answers(options.Server!))
            throw new CannotStartException(
                $"Nothing answers at {options.Server}: start that server first, or check the address."
            );

        return connection.SigningKey is { Length: > 0 }
            ? connection
            : throw new CannotStartException(
                $"To play on that server, copy the {SigningKeyFile} from its data folder into {options.DataFolder}."
            );
    }

    private static ConnectionSettings WithOverrides(LaunchOptions options, ConnectionSettings connection)
    {
        try
        {
            return connection.WithOverridesFrom(options.DataFolder);
        }
        catch (JsonException cause)
        {
            throw new CannotStartException(
                $"The data folder's {ConnectionSettings.FileName} cannot be used: {cause.Message}"
            );
        }
    }

    /// <summary>Whether anything takes a connection at the server's address, so that a wrong address is not blamed on the key.</summary>
    private static bool Answers(Uri address)
    {
        using var client = new System.Net.Sockets.TcpClient();
        try
        {
            return client.ConnectAsync(address.Host, address.Port).Wait(TimeSpan.FromSeconds(3)) && client.Connected;
        }
        catch (AggregateException cause) when (cause.InnerException is System.Net.Sockets.SocketException)
        {
            return false;
        }
    }

    private static void OpenInBrowser(string address)
    {
        // Addresses come from chat and mail too, and the shell would as gladly run a program as open a page.
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "mailto"))
        {
            Log.Warning($"Not opening '{address}': it is not a web or mail address.");
            return;
        }

        try
        {
            Process.Start(new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (System.ComponentModel.Win32Exception cause)
        {
            Log.Warning($"Could not open {uri}: {cause.Message}");
        }
    }
}
