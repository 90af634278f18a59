/*
 * Sends signed requests to a test server and checks the signature of each reply before handing it
 * on. The public methods build a GET, a form or a raw body and work out its signature with the
 * shared key; all of them end in the private Send, which adds the header, waits for the answer and
 * wraps it in a Reply. An error status is no exception until Reply.Json is read, so tests can look
 * at refusals too.
 */
using System.Text;

namespace Gauntlore.Server.Tests;

/// <summary>Speaks the wire protocol, and insists that every reply is signed.</summary>
public sealed class SignedClient(Uri address, string key)
{
    /// <summary>
    /// One for all instances, so that their connections are pooled together.
    /// </summary>
    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    /// <summary>
    /// With no body to sign, the signature covers the path and query, without scheme or host.
    /// </summary>
    public Reply Get(string path, string? signature = null) =>
        Send(
            new(HttpMethod.Get, new Uri(address, path)),
            signature ?? Signature.Of(key, new Uri(address, path).PathAndQuery)
        );

    /// <summary>
    /// Values are escaped but names are not, so names must be plain. A null value is sent as an
    /// empty one.
    /// </summary>
    public Reply PostForm(string path, object fields) =>
        Post(
            path,
            string.Join(
                '&',
                GameJson
                    .ToNode(fields)
                    .AsObject()
                    .Select(field => $"{field.Key}={Uri.EscapeDataString($"{field.Value}")}")
            ),
            "application/x-www-form-urlencoded"
        );

    /// <param name="signature">In place of the body's own, to see that a wrong one is refused.</param>
    public Reply Post(string path, string body, string type = "application/json", string? signature = null)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, new Uri(address, path))
        {
            Content = new StringContent(body, Encoding.UTF8, type),
        };
        // A long body waits for the server's go-ahead, so the server can refuse it by its headers
        // before it is sent.
        request.Headers.ExpectContinue = body.Length > 1_000_000;
        return Send(request, signature ?? Signature.Of(key, body));
    }

    /// <summary>A body of bytes as they are, for those that are not text.</summary>
    public Reply Post(string path, byte[] body, string type = "application/json")
    {
        var request = new HttpRequestMessage(HttpMethod.Post, new Uri(address, path))
        {
            Content = new ByteArrayContent(body),
        };
        request.Content.Headers.ContentType = new(type);
        return Send(request, Signature.Of(key, body));
    }

    /// <summary>
    /// The account has to exist first: the login needs the player id that the first request
    /// returns.
    /// </summary>
    public (string Player, string SessionKey) LogIn(string deviceId)
    {
        var playerId = PostForm("v1/auth/new", new { deviceId, name = "" }).Json.Text("playerId");
        var version = ConnectionSettings.GameVersion;
        return (
            playerId,
            PostForm(
                "v1/auth/devicelogin",
                new
                {
                    deviceId,
                    playerId,
                    version,
                }
            )
                .Json.Text("sessionKey")
        );
    }

    private Reply Send(HttpRequestMessage request, string signature)
    {
        // An empty signature leaves the header out altogether, which is how a caller sends an
        // unsigned request.
        if (signature != "")
            request.Headers.Add(Signature.HeaderName, signature);
        using var response = Http.Send(request);
        var text = new StreamReader(response.Content.ReadAsStream()).ReadToEnd();
        // A missing or repeated header throws here, so an unsigned reply fails the test whatever
        // its status.
        Assert.Equal(Signature.Of(key, text), response.Headers.GetValues(Signature.HeaderName).Single());
        return new Reply((int)response.StatusCode, text);
    }
}

public sealed record Reply(int Status, string Text)
{
    /// <summary>The body of a reply that must have succeeded.</summary>
    public JsonNode Json =>
        Status == 200 ? GameJson.Parse(Text) : throw new InvalidOperationException($"{Status} {Text}");
}
