using Gauntlore.Server;

namespace Gauntlore.Journeys;

/// <summary>
/// Carries a world's requests to the real server between frames, one at a time and in the order they were sent. Each
/// is so answered in the next frame, however busy the machine is. The chat's lines go the same way: what a socket has
/// said is heard, and what the server tells in turn is delivered, before the next request goes and in the frame of the
/// request that set it off, right after its answer.
/// </summary>
public sealed class Wire(Func<GameServer> server)
{
    // Only a server that hangs should run out of it: on a machine loaded several times over, a plain answer from the
    // server in the same process has taken over a minute.
    private static readonly TimeSpan RealPatience = TimeSpan.FromMinutes(4);

    private readonly List<(WebRequest Request, Func<Task> Exchange)> waiting = [];
    private readonly List<Action> lines = [];
    private Network? network;
    private int serverDeaths;

    /// <summary>The requests for which this holds stay on their way until it is cleared.</summary>
    public Func<WebRequest, bool>? Delays { get; set; }

    /// <summary>The requests to addresses for which this holds find no server.</summary>
    public Func<Uri, bool>? Drops { get; set; }

    /// <summary>Sees each reply on its way back, and may change it, or throw to lose it.</summary>
    public Action<Uri, HttpResponseMessage>? Meddles { get; set; }

    /// <summary>
    /// The server has been killed. A request on its way to it (one that a closing game left to travel by itself) may
    /// still be answered by what is left of it, but that answer never reaches the game.
    /// </summary>
    public void ServerDied() => Interlocked.Increment(ref serverDeaths);

    /// <summary>Every request so far, across restarts.</summary>
    public List<WebRequest> Sent { get; } = [];

    /// <summary>How many requests went to a path that ends like this.</summary>
    public int Count(string pathEnd) =>
        Sent.Count(request => request.Url.AbsolutePath.EndsWith(pathEnd, StringComparison.Ordinal));

    internal void Connect(Network network)
    {
        waiting.Clear();
        this.network = network;
        lock (lines)
            lines.Clear();
        network.Deliver = line =>
        {
            lock (lines)
                lines.Add(line);
        };
        network.Transport = new Line(this, network.Transport);
        network.Dispatch = (request, exchange) =>
        {
            Sent.Add(request);
            waiting.Add((request, exchange));
        };
    }

    public void Carry(World world)
    {
        Settle(world);
        foreach (var next in waiting.FindAll(next => Delays?.Invoke(next.Request) != true))
        {
            waiting.Remove(next);
            if (!Task.Run(next.Exchange).Wait(RealPatience))
                throw new JourneyException($"The server never answered {next.Request.Url.AbsolutePath}");
            Settle(world);
        }

        // Sockets work on their own threads. A delayed request counts as work too, and would never end.
        if (waiting.Count == 0 && !SpinWait.SpinUntil(() => !world.HasBackgroundWork, RealPatience))
            throw new JourneyException("The game's background work never ended");
    }

    /// <summary>Waits until the server has heard every line of the world's sockets and they have heard all it told them.</summary>
    private void Settle(World world)
    {
        if (network == null)
            return;
        if (!SpinWait.SpinUntil(() => Agree(server().ChatLines, network.SocketLines), RealPatience))
            throw new JourneyException("The chat's lines never arrived");
        lock (lines)
        {
            lines.ForEach(world.Post);
            lines.Clear();
        }
    }

    private static bool Agree((int Heard, int Told) server, (int Said, int Heard) client) =>
        server.Heard == client.Said && server.Told == client.Heard;

    private sealed class Line(Wire wire, HttpMessageHandler inner) : DelegatingHandler(inner)
    {
        protected override async Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancellationToken
        )
        {
            if (wire.Drops?.Invoke(request.RequestUri!) == true)
                throw new HttpRequestException("The line is down.");

            var sentTo = Volatile.Read(ref wire.serverDeaths);
            var reply = await base.SendAsync(request, cancellationToken);
            if (Volatile.Read(ref wire.serverDeaths) != sentTo)
                throw new HttpRequestException("The server died before its answer was out.");
            wire.Meddles?.Invoke(request.RequestUri!, reply);
            return reply;
        }
    }
}
