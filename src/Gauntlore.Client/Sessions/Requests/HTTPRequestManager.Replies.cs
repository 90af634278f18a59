/*
 * Settles the reply to a queued request: success takes it off the queue and lets its callback run,
 * while failure becomes a timed retry or an end with a Session event. AddRequest's wrapper calls
 * HandleResponse only for a request still queued. One given up here is left for the next
 * SendRequests to remove, which raises "Failure" as well.
 */
using System.Text.RegularExpressions;

namespace Gauntlore.Client.Sessions;

public sealed partial class HTTPRequestManager
{
    /// <returns>Whether the request's own callback runs.</returns>
    public bool HandleResponse(RetryRequest retry_request, WebReply response)
    {
        // Cleared on every outcome, since Send skips a request still in flight and a retry could
        // not leave.
        retry_request.inFlight = false;
        if (response.Outcome != WebOutcome.Finished)
        {
            OnNetworkFailure(retry_request);
            return false;
        }

        if (retry_request.checkServerSignature && !CheckServerSignature(response))
        {
            LogFailure("Wrong signature: ", retry_request, response);
            GiveUp(retry_request, "Failure");
            return false;
        }

        // Removed before the callback runs, so that CommandManager.IsIdle no longer counts this
        // packet while its reply is checked.
        if (response.IsSuccess)
            return requests.Remove(retry_request);

        LogFailure("Server error: ", retry_request, response);
        OnErrorStatus(retry_request, response.Status);
        return false;
    }

    /// <summary>An address or a JSON text without the values that would let its reader log in.</summary>
    public static string Redact(string text) => Secrets().Replace(text, "$1***");

    /// <summary>
    /// Packets retry uncounted, so an outage does not use up their retries. With a limit of 10,
    /// nine failures raise nothing, and the tenth and each later one raise the event.
    /// </summary>
    private void OnNetworkFailure(RetryRequest queued)
    {
        Retry(queued, counted: !queued.IsPacket);
        if (++queued.networkFailures >= maxNetworkFailures)
            Session.SendEvent("NetworkFailure");
    }

    private void OnErrorStatus(RetryRequest queued, int status)
    {
        switch (status)
        {
            case 401 or 404 or 405 or 439 or 500:
                GiveUp(queued, "Failure");
                break;
            // This retry counts even for a packet, unlike a 403 in any other state.
            case 403 when Session.State == "LoggedIn":
                Session.Instance.Reboot();
                Retry(queued, counted: true);
                break;
            case 403:
                Retry(queued, counted: !queued.IsPacket);
                break;
            case 406:
                GiveUp(queued, "BadVersion");
                break;
            case 423:
                GiveUp(queued, "Banned");
                break;
            // The server's saved game: a damaged record put right or left as it was, or a disk with no room.
            case 440:
                GiveUp(queued, "Restored");
                break;
            case 441:
                GiveUp(queued, "Damaged");
                break;
            case 442:
                GiveUp(queued, "Renewed");
                break;
            case 507:
                GiveUp(queued, "DiskFull");
                break;
            case 503 when queued.IsPacket:
                Retry(queued, counted: false);
                Session.SendEvent("Maintenance");
                break;
            case 503:
                GiveUp(queued, "Maintenance");
                break;
            default:
                Retry(queued, counted: true);
                break;
        }
    }

    /// <summary>
    /// The time stamp makes the pump wait minSecondsBetweenRetries before sending again. With a
    /// maximum of 3, the third counted failure gives the request up.
    /// </summary>
    private void Retry(RetryRequest queued, bool counted)
    {
        queued.lastRetryTime = Clock.UnscaledTime;
        if (counted && ++queued.retries >= maxRequestRetries)
            queued.GivenUp = true;
    }

    private void GiveUp(RetryRequest queued, string sessionEvent)
    {
        queued.retries = maxRequestRetries;
        queued.GivenUp = true;
        Session.SendEvent(sessionEvent);
    }

    private static void LogFailure(string what, RetryRequest queued, WebReply response) =>
        Log.Warning($"{what}{Redact(queued.request.Url.AbsoluteUri)}\n{Redact(response.Text)}");

    /// <summary>
    /// Group 1 keeps the name and separator, and the value ends at the next &amp; or quote:
    /// sessionKey=ab1&amp;x=2 becomes sessionKey=***&amp;x=2.
    /// </summary>
    [GeneratedRegex("""((?:sessionKey|session_key|deviceId)(?:=|"\s*:\s*"))[^&"]*""")]
    private static partial Regex Secrets();
}
