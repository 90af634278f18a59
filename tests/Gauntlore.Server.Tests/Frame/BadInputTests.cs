/*
 * Sends the server requests that are wrong in one respect, then checks the status, that neither
 * player's stored ids changed and that a proper request still works. The theory pairs a Fault with
 * its status; Request builds a body and signature with that fault and keeps the rest right, so
 * that the intended check is the one that refuses. A second test goes around the HTTP client with
 * RawPost, which writes to a socket. Both players live on the one host, which Dispose closes.
 */
using System.Text;
using static Gauntlore.Server.Tests.TestPlayer;

namespace Gauntlore.Server.Tests.Frame;

/// <summary>What a request may get wrong besides its commands, which <see cref="PacketTests"/> tries.</summary>
public sealed class BadInputTests : IDisposable
{
    private readonly TestServer host = new();
    private readonly TestPlayer player;
    private readonly TestPlayer other;

    /// <summary>
    /// xUnit makes a new instance of the class for each case, so a case starts with its own server
    /// and two new players.
    /// </summary>
    public BadInputTests() => (player, other) = (host.NewPlayer(), host.NewPlayer());

    public void Dispose() => host.Dispose();

    public enum Fault
    {
        NoSignature,
        WrongSignature,
        SignatureOfAnotherBody,
        SignatureInCapitals,
        SignatureTwice,
        AnotherPlayersId,
        AnotherPlayersKey,
        NestedTooDeeply,
        NotJson,
    }

    [Theory]
    [InlineData(Fault.NoSignature, Refusal.WrongSignature)]
    [InlineData(Fault.WrongSignature, Refusal.WrongSignature)]
    [InlineData(Fault.SignatureOfAnotherBody, Refusal.WrongSignature)]
    [InlineData(Fault.SignatureInCapitals, Refusal.WrongSignature)]
    [InlineData(Fault.SignatureTwice, Refusal.WrongSignature)]
    [InlineData(Fault.AnotherPlayersId, Refusal.NoSession)]
    [InlineData(Fault.AnotherPlayersKey, Refusal.NoSession)]
    [InlineData(Fault.NestedTooDeeply, Refusal.Malformed)]
    [InlineData(Fault.NotJson, Refusal.Malformed)]
    public void ABadRequestChangesNothingAndTheServerGoesOn(Fault fault, int status)
    {
        var (body, signature) = Request(fault);

        Assert.Equal(status, host.Client.Post("v1/packet/execute", body, signature: signature).Status);

        Assert.Empty(other.Read(call => call.Profile.idStore));
        // The exact list below proves two things: the bad id was not stored for this player, and
        // the server still takes a good request.
        player.Send("store_id", new { id = "ok" });
        Assert.Equal(["ok"], player.Read(call => call.Profile.idStore));
    }

    /// <summary>
    /// Spaces and tabs around a header's value are no part of it in HTTP, and never reach the check: the same 64 digits
    /// are checked, and the check itself refuses a value that carries a space. Only the raw request can hold them, as a
    /// client library would trim them first.
    /// </summary>
    [Theory]
    [InlineData(" ")]
    [InlineData("\t ")]
    public void SpaceAroundTheSignatureNeverReachesItsCheck(string space)
    {
        var body = GameJson.Write(
            new
            {
                player = player.Id,
                sessionKey = player.SessionKey,
                packets = new[] { Packet("p", Command("store_id", new { id = "spaced" })) },
            }
        );
        var signature = Signature.Of(host.Server.SigningKey, body);

        // Called on its own, the check refuses the leading space, so the 200 below shows that the
        // space was taken off before it.
        Assert.False(Signature.Matches(host.Server.SigningKey, Encoding.UTF8.GetBytes(body), space + signature));
        Assert.StartsWith("HTTP/1.1 200", RawPost("v1/packet/execute", body, $"{space}{signature}{space}"));
        Assert.Equal(["spaced"], player.Read(call => call.Profile.idStore));
    }

    /// <summary>Posts the body with the signature header's value, after its one space, as given; answers the status line.</summary>
    private string RawPost(string path, string body, string signatureValue)
    {
        var address = new Uri(host.Server.Address, path);
        using var socket = new System.Net.Sockets.TcpClient(address.Host, address.Port);
        using var stream = socket.GetStream();
        var bytes = Encoding.UTF8.GetBytes(body);
        // One space is written after the header's colon, and the spaces under test come on top of
        // it. Content-Length counts UTF-8 bytes, not characters, as the server reads the body by
        // it.
        var head =
            $"POST {address.PathAndQuery} HTTP/1.1\r\nHost: {address.Authority}\r\nContent-Type: application/json\r\n"
            + $"Content-Length: {bytes.Length}\r\n{Signature.HeaderName}: {signatureValue}\r\nConnection: close\r\n\r\n";
        stream.Write([.. Encoding.ASCII.GetBytes(head), .. bytes]);
        return new StreamReader(stream).ReadLine() ?? "";
    }

    private (string Body, string? Signature) Request(Fault fault)
    {
        // Both halves are real but belong to different players, so the id and the session key do
        // not match.
        var (playerId, sessionKey) = fault switch
        {
            Fault.AnotherPlayersId => (other.Id, player.SessionKey),
            Fault.AnotherPlayersKey => (player.Id, other.SessionKey),
            _ => (player.Id, player.SessionKey),
        };
        var body = GameJson.Write(
            new
            {
                player = playerId,
                sessionKey,
                packets = new[] { Packet("p", Command("store_id", new { id = "bad" })) },
            }
        );
        // Done before a signature is made, and the 100 arrays are closed again: the body stays
        // well-formed JSON, wrong in its depth alone.
        if (fault == Fault.NestedTooDeeply)
            body = body.Replace("\"bad\"", $"{new string('[', 100)}\"bad\"{new string(']', 100)}");
        // A null signature leaves the signing to the client's Post: those faults lie behind the
        // signature check and would not be reached with a wrong one. Turning bad into bag signs a
        // body one letter off, and cutting the last character takes the closing brace.
        return fault switch
        {
            Fault.NoSignature => (body, ""),
            Fault.WrongSignature => (body, new string('0', 64)),
            Fault.SignatureOfAnotherBody => (body, Signature.Of(host.Server.SigningKey, body.Replace("bad", "bag"))),
            Fault.SignatureInCapitals => (body, Signature.Of(host.Server.SigningKey, body).ToUpperInvariant()),
            Fault.SignatureTwice => (body, $"{Signature.Of(host.Server.SigningKey, body)}, {new string('0', 64)}"),
            Fault.NotJson => (body[..^1], null),
            _ => (body, null),
        };
    }
}
