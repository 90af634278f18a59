/*
 * Sends an HTTP request in the background and reports the result on the main thread. Send builds
 * the message and hands Exchange to the network's Dispatch; Exchange reads the whole body and
 * turns failures into a WebReply, and Complete, posted to the world, stores the reply and calls
 * the callback. The sending field links these steps: it is set from Send to Complete, bars a
 * second sending meanwhile and carries Abort's signal. Set the URL, headers and body before Send,
 * since later changes miss the message already built.
 */
using System.Net;
using System.Text;

namespace Gauntlore.Engine;

public enum WebOutcome
{
    /// <summary>The server replied, with whatever status.</summary>
    Finished,
    ConnectionError,
    Aborted,
    ConnectionTimedOut,
    TimedOut,
}

/// <summary>An HTTP request. It may be sent again once it has completed; each sending completes exactly once.</summary>
public sealed class WebRequest(HttpMethod method, string url, Action<WebReply>? completed = null)
{
    private CancellationTokenSource? sending;
    /// <summary>
    /// The exchange adds to this while another thread may read DownloadedBytes, hence the
    /// Interlocked calls.
    /// </summary>
    private long downloaded;

    public HttpMethod Method => method;
    public Uri Url { get; set; } = new(url);
    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Sent URL-encoded, in the order added, unless there is a <see cref="RawBody"/>.</summary>
    public OrderedDictionary<string, string> Form { get; } = [];

    public string? RawBody { get; set; }

    /// <summary>The body exactly as it is sent.</summary>
    public string Body =>
        RawBody
        ?? string.Join(
            '&',
            Form.Select(pair => $"{WebUtility.UrlEncode(pair.Key)}={WebUtility.UrlEncode(pair.Value)}")
        );

    /// <summary>How long the server may take to begin its answer, on the world's wall clock.</summary>
    public TimeSpan ConnectTimeout { get; set; } = TimeSpan.FromSeconds(20);

    /// <summary>How long an answer that has begun may stall.</summary>
    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(60);

    /// <summary>Called on the main thread, whatever the outcome.</summary>
    public Action<WebReply>? Completed { get; set; } = completed;

    /// <summary>How the latest sending ended; null until it has.</summary>
    public WebReply? Reply { get; private set; }

    public long DownloadedBytes => Interlocked.Read(ref downloaded);

    public static WebRequest Get(string url, Action<WebReply>? completed = null) => new(HttpMethod.Get, url, completed);

    public static WebRequest Post(string url, Action<WebReply>? completed = null) =>
        new(HttpMethod.Post, url, completed);

    public static WebRequest PostJson(string url, string json, Action<WebReply>? completed = null) =>
        new(HttpMethod.Post, url, completed) { RawBody = json, Headers = { ["Content-Type"] = "application/json" } };

    public WebRequest Send()
    {
        if (sending != null)
            throw new InvalidOperationException("The request is already on its way.");

        var world = World.Current;
        var network = World.Get<Network>();
        // Cancelled by Abort or by the world's end, whichever comes first.
        var abort = sending = CancellationTokenSource.CreateLinkedTokenSource(network.WorldEnded);
        var message = BuildMessage();
        // Released only after the reply has been posted, so there is no gap in which neither the
        // work nor the reply is pending.
        var work = world.BeginBackgroundWork();
        (Reply, downloaded) = (null, 0);
        network.Dispatch(
            this,
            async () =>
            {
                using (work)
                {
                    var reply = await Exchange(network.Http, message, world.Options.Time, abort.Token);
                    // The abort is checked when the posted action runs, not when the exchange
                    // ends, so an Abort that comes between the two still yields Aborted.
                    world.Post(() => Complete(abort.IsCancellationRequested ? new(WebOutcome.Aborted) : reply));
                }
            }
        );
        return this;
    }

    /// <summary>Makes a sending that has not completed yet complete as aborted, in a later frame.</summary>
    public void Abort() => sending?.Cancel();

    private void Complete(WebReply reply)
    {
        sending?.Dispose();
        // Cleared before the callback, so that Completed may call Send on this same request.
        sending = null;
        Reply = reply;
        Completed?.Invoke(reply);
    }

    private HttpRequestMessage BuildMessage()
    {
        var message = new HttpRequestMessage(Method, Url);
        if (Method != HttpMethod.Get)
            message.Content = new StringContent(
                Body,
                Encoding.UTF8,
                Headers.GetValueOrDefault("Content-Type", "application/x-www-form-urlencoded")
            );
        // Content-Type is a content header, so it is refused here without an exception; where
        // there is a body, the StringContent above carries it.
        foreach (var (name, value) in Headers)
            message.Headers.TryAddWithoutValidation(name, value);
        return message;
    }

    private async Task<WebReply> Exchange(
        HttpClient http,
        HttpRequestMessage message,
        TimeProvider time,
        CancellationToken abort
    )
    {
        using var patience = new CancellationTokenSource(ConnectTimeout, time);
        using var either = CancellationTokenSource.CreateLinkedTokenSource(patience.Token, abort);
        var ifTooSlow = WebOutcome.ConnectionTimedOut;
        try
        {
            // Returns at the headers, not at the end of the body, so ConnectTimeout covers just
            // the wait for the answer to begin.
            using var response = await http.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, either.Token);
            ifTooSlow = WebOutcome.TimedOut;
            using var source = await response.Content.ReadAsStreamAsync(either.Token);
            using var body = new MemoryStream();
            var buffer = new byte[16 * 1024];
            int count;
            do
            {
                // Restarted before each read, so it limits a stall and not the whole download: at
                // 60 seconds, an answer may take ten minutes if no single read waits longer than
                // that.
                patience.CancelAfter(Timeout);
                count = await source.ReadAsync(buffer, either.Token);
                body.Write(buffer, 0, count);
                Interlocked.Add(ref downloaded, count);
            } while (count > 0);

            var headers = response.Headers.Concat(response.Content.Headers);
            return new(WebOutcome.Finished)
            {
                Status = (int)response.StatusCode,
                Headers = headers.ToDictionary(
                    header => header.Key,
                    header => header.Value.First(),
                    StringComparer.OrdinalIgnoreCase
                ),
                Data = body.ToArray(),
            };
        }
        catch (Exception failure)
        {
            // An abort also ends up here, usually as ConnectionError; the action that Send posts
            // replaces it with Aborted.
            return new(patience.IsCancellationRequested ? ifTooSlow : WebOutcome.ConnectionError)
            {
                Error = failure.Message,
            };
        }
    }
}
