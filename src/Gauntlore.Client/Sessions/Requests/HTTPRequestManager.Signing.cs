/*
 * Signs requests and checks replies with one key, and moves waiting requests to a new session key.
 * The hash covers the path and query of a GET and the body of anything else, so a change to either
 * calls for SignRequest again. AddRequest signs as it queues, and HandleResponse checks a finished
 * reply before it looks at the status.
 */
using System.Text.RegularExpressions;

namespace Gauntlore.Client.Sessions;

public sealed partial class HTTPRequestManager
{
    public const string headerName = Signature.HeaderName;

    private static string serverKey => Session.Connection.SigningKey;

    public static void SignRequest(WebRequest r) =>
        r.Headers[headerName] = GetValidationHash(GetHashableStringFromRequest(r));

    public static string GetHashableStringFromRequest(WebRequest req) =>
        req.Method == HttpMethod.Get ? req.Url.PathAndQuery : req.Body;

    public static string GetValidationHash(string text) => Signature.Of(serverKey, text);

    /// <summary>
    /// A Local server's replies pass without a hash; for others it is taken over the reply's Data.
    /// </summary>
    public bool CheckServerSignature(WebReply response) =>
        Session.Instance.GetServerType() == Session.ServerType.Local
        || Signature.Matches(serverKey, response.Data, response.Headers.GetValueOrDefault(headerName));

    /// <summary>Rewrites and signs again what was queued under an earlier session.</summary>
    public void UpdateSessionKey(string sessionKey)
    {
        // Loops over a copy, because Cancel removes from requests on the way.
        foreach (var queued in requests.ToArray())
        {
            var request = queued.request;
            if (request.Method == HttpMethod.Get)
                request.Url = new Uri(SessionKeyInQuery().Replace(request.Url.AbsoluteUri, "sessionKey=" + sessionKey));
            else if (request.RawBody == null)
                request.Form["sessionKey"] = sessionKey;
            else if (!RekeyBody(request, sessionKey))
                Cancel(queued);
            SignRequest(request);
        }
    }

    /// <returns>False for what another player did: the device has since loaded a different save, or a fresh one.</returns>
    private static bool RekeyBody(WebRequest request, string sessionKey)
    {
        if (
            GameJson.Parse(request.Body) is not System.Text.Json.Nodes.JsonObject body
            || !body.ContainsKey("sessionKey")
        )
            return true;

        // A body queued with no player takes the current one, so only one that names another
        // player returns false and is cancelled.
        if (body.Text("player", "") == "")
            body["player"] = Session.Instance.PlayerId;
        body["sessionKey"] = sessionKey;
        request.RawBody = GameJson.Write(body);
        return body.Text("player") == Session.Instance.PlayerId;
    }

    /// <summary>
    /// The value may be empty, so a query queued with a blank key gets the new one too.
    /// </summary>
    [GeneratedRegex(@"sessionKey=\w*")]
    private static partial Regex SessionKeyInQuery();
}
