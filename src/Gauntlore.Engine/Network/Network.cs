using System.Net;

namespace Gauntlore.Engine;

/// <summary>A world's connections, which end with it.</summary>
public sealed class Network : IDisposable
{
    private readonly CancellationTokenSource ending = new();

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
