/*
 * Turns the command line into server options, runs one game server and holds the main thread until
 * SIGINT or SIGTERM. Parse gives null for arguments it cannot use, and Main then prints the usage
 * text and exits with 2; a failed start exits with 1 and a signalled stop with 0. The signal
 * handlers and Main meet in one event, which the handlers set and Main waits on.
 */
using System.Runtime.InteropServices;

namespace Gauntlore.Server;

internal static class Program
{
    private const string Usage = """
        Usage: Gauntlore.Server --data-dir DIR [options]
          --port N            the loopback port to listen on (default: any free one)
          --content-dir DIR   the baked content (default: "content" beside the program, or this build's bake)
          --development       allow the admin commands
          --environment NAME  the environment its clients start in (default: Production)
          --maintenance       answer everything with "down for maintenance"
          --min-version X.Y.Z refuse older clients
          --ban PLAYER_ID     refuse this player (may be repeated)
        """;

    private static int Main(string[] args)
    {
        if (Parse(args) is not { } options)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }

        using var stop = new ManualResetEventSlim();
        // Both handlers are registered before the server starts, so a signal that comes during
        // startup leaves the event set and the wait below returns at once.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        try
        {
            using var server = GameServer.Start(options);
            Console.WriteLine($"Listening on {server.Address}");
            stop.Wait();
            return 0;
        }
        catch (ServerStartException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }

        void Stop(PosixSignalContext signal)
        {
            // Cancelling the default action keeps the process alive, so that Main can leave its
            // block and dispose the server before it returns.
            signal.Cancel = true;
            stop.Set();
        }
    }

    private static ServerOptions? Parse(string[] args)
    {
        var options = new ServerOptions { DataDirectory = "" };
        var rest = new Queue<string>(args);
        while (rest.TryDequeue(out var option))
        {
            // Options without a value must be matched before the chain takes the next argument as
            // a value. A value that fails its option's own test, such as port 70000, which a
            // ushort cannot hold, falls through to the last branch and gives null.
            if (option == "--development")
                options = options with { Development = true };
            else if (option == "--maintenance")
                options.Switches.Maintenance = true;
            else if (!rest.TryDequeue(out var value))
                return null;
            else if (option == "--data-dir")
                options = options with { DataDirectory = value };
            else if (option == "--environment" && ConnectionSettings.KnownEnvironment(value) is { } environment)
                options = options with { Environment = environment };
            else if (option == "--content-dir")
                options = options with { ContentDirectory = value };
            else if (option == "--port" && ushort.TryParse(value, out var port))
                options = options with { Port = port };
            else if (option == "--min-version" && Version.TryParse(value, out var version))
                options.Switches.MinimumVersion = version;
            else if (option == "--ban")
                options.Switches.Ban(value);
            else
                return null;
        }
        return options.DataDirectory == "" ? null : options;
    }
}
