/*
 * Runs a text socket with one loop that reads and one that writes. The constructor starts Run in
 * the background; once connected, Run starts Listen and Tell, and the end of either, or an error,
 * ends the socket and leads to the clean-up. Send only queues text in the outbox, which Tell
 * empties in order. Close completes the outbox, so that Tell drains it and then closes the
 * connection.
 */
using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;

namespace Gauntlore.Engine;

/// <summary>A text socket, kept alive by pings. It opens when made, delivers on the main thread and never reopens.</summary>
public sealed class WebSocketClient
{
    /// <summary>
    /// An unfinished message that reaches this size ends Listen, and with it the socket.
    /// </summary>
    private const int MaxMessageBytes = 1024 * 1024;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly World world = World.Current;
    /// <summary>
    /// Each text travels with its background work, which whoever takes it out must dispose of.
    /// </summary>
    private readonly Channel<(string Text, IDisposable Work)> outbox = Channel.CreateUnbounded<(string, IDisposable)>();
    private readonly Action<string> received;
    private bool closedHere;
    private int said;
    private int heard;

    public WebSocketClient(string url, Action<string> received)
    {
        this.received = received;
        var network = World.Get<Network>();
        var (http, opening) = (network.Http, world.BeginBackgroundWork());
        network.Opening(this);
        Task.Run(() => Run(new Uri(url), network, http, opening));
    }

    public bool IsOpen { get; private set; }

    /// <summary>How many lines have been sent so far, those still waiting to leave too.</summary>
    public int Said => Volatile.Read(ref said);

    /// <summary>How many lines have been received so far, each handed on for delivery.</summary>
    public int Heard => Volatile.Read(ref heard);

    /// <summary>Sends once the socket has opened; after it has closed, the text is dropped.</summary>
    public void Send(string text)
    {
        var work = world.BeginBackgroundWork();
        if (outbox.Writer.TryWrite((text, work)))
            Interlocked.Increment(ref said);
        else
            work.Dispose();
    }

    /// <summary>Closes after what was sent has left. Nothing more is delivered.</summary>
    public void Close()
    {
        (closedHere, IsOpen) = (true, false);
        // Texts already queued can still be read, so Tell sends them before it closes.
        outbox.Writer.TryComplete();
    }

    private async Task Run(Uri url, Network network, HttpClient http, IDisposable opening)
    {
        var worldEnded = network.WorldEnded;
        using var socket = new ClientWebSocket();
        socket.Options.KeepAliveInterval = socket.Options.KeepAliveTimeout = Patience;
        try
        {
            using var patience = new CancellationTokenSource(Patience, world.Options.Time);
            using var either = CancellationTokenSource.CreateLinkedTokenSource(patience.Token, worldEnded);
            await socket.ConnectAsync(url, http, either.Token);
            // Close may have been called during the connecting, in which case IsOpen stays false.
            world.Post(() => IsOpen = !closedHere);
            opening.Dispose();
            // The inner await gives the loop that ended first; the outer one rethrows its
            // exception, if any, so that it reaches the catch.
            await await Task.WhenAny(Listen(socket, network, worldEnded), Tell(socket, worldEnded));
        }
        catch (Exception failure)
        {
            // Without the address, which may hold a key.
            world.Write(new(LogKind.Info, $"A socket has closed: {failure.GetType().Name}"));
        }
        finally
        {
            world.Post(() => IsOpen = false);
            // From here on the outbox refuses new texts, and those left over are taken out to
            // release their work, which would otherwise stay pending.
            outbox.Writer.TryComplete();
            while (outbox.Reader.TryRead(out var unsent))
                unsent.Work.Dispose();
            network.Closed(this);
            opening.Dispose();
        }
    }

    private async Task Listen(WebSocket socket, Network network, CancellationToken worldEnded)
    {
        var buffer = new byte[4096];
        using var message = new MemoryStream();
        while (message.Length < MaxMessageBytes)
        {
            var part = await socket.ReceiveAsync(buffer, worldEnded);
            if (part.MessageType == WebSocketMessageType.Close)
                return;

            message.Write(buffer, 0, part.Count);
            if (!part.EndOfMessage)
                continue;

            // Decoded only when whole, as a UTF-8 character may be split between two parts.
            var text = Encoding.UTF8.GetString(message.ToArray());
            message.SetLength(0);
            var deliver = network.Deliver ?? world.Post;
            // The check of closedHere runs on delivery, so a line received before Close but not
            // yet delivered is dropped.
            deliver(() =>
            {
                if (!closedHere)
                    received(text);
            });
            Interlocked.Increment(ref heard);
        }
    }

    private async Task Tell(WebSocket socket, CancellationToken worldEnded)
    {
        // Waits for each send before the next, as a WebSocket allows one at a time. The loop ends
        // once the outbox is completed and empty.
        await foreach (var (text, work) in outbox.Reader.ReadAllAsync(worldEnded))
        {
            using (work)
                await socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, worldEnded);
        }
        await socket.CloseAsync(WebSocketCloseStatus.NormalClosure, null, worldEnded);
    }
}
