using System.Collections.Concurrent;
using System.Net;

namespace Gauntlore.Engine;

/// <summary>A world's connections, which end with it.</summary>
public sealed class Network : IDisposable
{
    private readonly CancellationTokenSource ending = new();
    private readonly ConcurrentDictionary<WebSocketClient, bool> sockets = [];

    /// <summary>What carries the requests. A test can put its own in place before the first one.</summary>
    public HttpMessageHandler Transport { get; set; } =
        new SocketsHttpHandler
        {
            Proxy = new ProxyExceptLoopback(),
            AllowAutoRedirect = false,
            UseCookies = false,
        };

    /// <summary>Starts a request's exchange with its server. A test can put off or order the exchanges with its own.</summary>
    public Action<WebRequest, Func<Task>> Dispatch { get; set; } = (_, exchange) => Task.Run(exchange);

    /// <summary>
    /// Hands a line that a socket received to the main thread; by default it is delivered at the start of the next
    /// frame. A test can hold the lines and deliver them in step with the requests' answers. Any thread may call it.
    /// </summary>
    public Action<Action>? Deliver { get; set; }

    /// <summary>How many lines the sockets that have not closed yet have sent, and how many they have received.</summary>
    public (int Said, int Heard) SocketLines
    {
        get
        {
            var (said, heard) = (0, 0);
            foreach (var socket in sockets.Keys)
                (said, heard) = (said + socket.Said, heard + socket.Heard);
            return (said, heard);
        }
    }

    /// <summary>
    /// Sends a request whose answer nobody reads, so that the connection to its server is open, and the code of both
    /// ends has run once, before the first request that the game waits for. What goes wrong here is no one's concern:
    /// the task ends when the answer is read or the request has failed, never with an error.
    /// </summary>
    public Task Warm(HttpRequestMessage request) =>
        Task.Run(async () =>
        {
            try
            {
                using var reply = await Http.SendAsync(request, WorldEnded);
            }
            catch (Exception failure)
                when (failure is HttpRequestException or OperationCanceledException or ObjectDisposedException) { }
            finally
            {
                request.Dispose();
            }
        });

    internal void Opening(WebSocketClient socket) => sockets[socket] = true;

    internal void Closed(WebSocketClient socket) => sockets.TryRemove(socket, out _);

    internal HttpClient Http => field ??= new(Transport, disposeHandler: false) { Timeout = Timeout.InfiniteTimeSpan };

    internal CancellationToken WorldEnded => ending.Token;

    /// <summary>This machine can always be reached, with or without a network.</summary>
    public static bool CanReach(string url) => new Uri(url).IsLoopback || Device.Current.HasNetwork;

    public void Dispose()
    {
        ending.Cancel();
        Transport.Dispose();
    }

    private sealed class ProxyExceptLoopback : IWebProxy
    {
        public ICredentials? Credentials
        {
            get => HttpClient.DefaultProxy.Credentials;
            set => HttpClient.DefaultProxy.Credentials = value;
        }

        public Uri? GetProxy(Uri destination) => HttpClient.DefaultProxy.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || HttpClient.DefaultProxy.IsBypassed(host);
    }
}
