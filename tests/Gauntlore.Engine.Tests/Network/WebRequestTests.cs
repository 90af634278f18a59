/*
 * Checks web requests against a bare socket on the loopback address, with the test playing the
 * server and sending its bytes by hand. Work goes on in the background, and replies are handed
 * over only when the world steps. So a test first waits until HasBackgroundWork is false, then
 * steps and looks at the replies. The waits have limits of 10 seconds, so that a request that
 * hangs fails the test.
 */
using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Time.Testing;

namespace Gauntlore.Engine.Tests;

public sealed class WebRequestTests
{
    [Theory]
    [InlineData(WebOutcome.Finished)]
    [InlineData(WebOutcome.ConnectionError)]
    [InlineData(WebOutcome.Aborted)]
    [InlineData(WebOutcome.ConnectionTimedOut)]
    [InlineData(WebOutcome.TimedOut)]
    public void ARequestCompletesOnceWithinAFrameHoweverItEnds(WebOutcome outcome)
    {
        // Time moves only when told to, so a timeout of a minute costs the test nothing.
        var time = new FakeTimeProvider();
        using var world = new World(new() { Time = time });
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        List<WebReply> replies = [];
        var request = WebRequest.Get($"http://{listener.LocalEndpoint}/", replies.Add).Send();
        using var peer = listener.AcceptSocket();
        peer.Receive(new byte[1024]);

        // The aborted request and the one whose connection times out hear nothing from the server.
        // The others get the headers and two of the four promised bytes, so they end in the middle
        // of the body.
        if (outcome is not (WebOutcome.Aborted or WebOutcome.ConnectionTimedOut))
        {
            peer.Send("HTTP/1.1 418 Tea\r\nX-Leaf: green\r\nContent-Length: 4\r\n\r\nte"u8);
            // Waits until the half body has been read; otherwise the ending below could overtake
            // it and give another outcome.
            Assert.True(SpinWait.SpinUntil(() => request.DownloadedBytes == 2, 10_000));
        }
        if (outcome == WebOutcome.Finished)
            peer.Send("a!"u8);
        else if (outcome == WebOutcome.ConnectionError)
            peer.Close();
        else if (outcome == WebOutcome.Aborted)
            request.Abort();
        else
            time.Advance(TimeSpan.FromSeconds(61));

        Assert.True(SpinWait.SpinUntil(() => !world.HasBackgroundWork, 10_000));
        // The request is over, but its callback must wait for a frame.
        Assert.Empty(replies);
        world.Step(0);
        // A second step would show a reply that is delivered twice.
        world.Step(0);
        Assert.Equal(outcome, Assert.Single(replies).Outcome);
        // Status 418 still counts as finished, the header is found whatever its case, and both
        // pieces of the body are joined.
        if (outcome == WebOutcome.Finished)
            Assert.Equal((418, "green", "tea!"), (replies[0].Status, replies[0].Headers["x-leaf"], replies[0].Text));
    }

    [Fact]
    public void AWarmingRequestLeavesItsConnectionOpenForTheFirstRealOne()
    {
        using var world = new World(new());
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var warming = World
            .Get<Network>()
            .Warm(new HttpRequestMessage(HttpMethod.Get, $"http://{listener.LocalEndpoint}/warm"));
        Assert.True(SpinWait.SpinUntil(listener.Pending, 10_000));
        using var peer = listener.AcceptSocket();
        // If the second request went out on another connection, Receive would throw here instead
        // of blocking for good.
        peer.ReceiveTimeout = 10_000;
        Assert.StartsWith("GET /warm ", Received(peer));
        peer.Send("HTTP/1.1 204 No Content\r\n\r\n"u8);
        // The connection goes back to the pool only once its answer is read; a request sent before may open another.
        Assert.True(SpinWait.SpinUntil(() => warming.IsCompleted, 10_000));

        List<WebReply> replies = [];
        WebRequest.Get($"http://{listener.LocalEndpoint}/first", replies.Add).Send();
        // Reading from the same socket proves that the warmed connection is used again.
        Assert.StartsWith("GET /first ", Received(peer));
        peer.Send("HTTP/1.1 200 OK\r\nContent-Length: 2\r\n\r\nok"u8);
        Assert.True(SpinWait.SpinUntil(() => !world.HasBackgroundWork, 10_000));
        world.Step(0);
        Assert.Equal((200, "ok"), (Assert.Single(replies).Status, replies[0].Text));
        Assert.False(listener.Pending());

        static string Received(Socket peer)
        {
            var buffer = new byte[1024];
            return System.Text.Encoding.ASCII.GetString(buffer, 0, peer.Receive(buffer));
        }
    }
}
