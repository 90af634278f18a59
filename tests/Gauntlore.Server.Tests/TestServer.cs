using System.Collections.Concurrent;
using Microsoft.Extensions.Time.Testing;

namespace Gauntlore.Server.Tests;

/// <summary>The real server in a temporary folder, on a clock that the test moves. Any server fault fails the test.</summary>
public sealed class TestServer : IDisposable
{
    private readonly ConcurrentQueue<string> faults = [];

    /// <param name="config">Config records by id, in place of the baked ones.</param>
    /// <param name="random">The server's dice, in place of ones seeded alike for every test.</param>
    public TestServer(object? config = null, bool development = false, Random? random = null)
    {
        var options = new ServerOptions
        {
            DataDirectory = Folder,
            Development = development,
            Clock = Clock,
            Random = random ?? new Random(1),
            SessionLifetime = TimeSpan.FromDays(1000),
            ExtraHandlers = typeof(TestServer).Assembly,
            LogError = faults.Enqueue,
            LogRefusal = _ => { },
        };
        if (config != null)
        {
            File.WriteAllText(Path.Combine(Folder, "config.json"), GameJson.Write(config));
            options = options with { ContentDirectory = Folder };
        }
        Server = GameServer.Start(options);
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("gauntlore-").FullName;
    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2030, 1, 7, 12, 0, 0, TimeSpan.Zero));
    public GameServer Server { get; private set; }
    public SignedClient Client => new(Server.Address, Server.SigningKey);

    public TestPlayer NewPlayer() => new(this);

    /// <summary>The faults logged so far, for a test that expects them; they then no longer fail it.</summary>
    public List<string> TakeFaults()
    {
        List<string> taken = [];
        while (faults.TryDequeue(out var fault))
            taken.Add(fault);
        return taken;
    }

    public void Restart(Func<ServerOptions, ServerOptions>? change = null)
    {
        Server.Dispose();
        Server = GameServer.Start(change?.Invoke(Server.Options) ?? Server.Options);
    }

    public void Dispose()
    {
        Server.Dispose();
        Directory.Delete(Folder, recursive: true);
        if (!faults.IsEmpty)
            Assert.Fail(string.Join("\n", faults));
    }
}
