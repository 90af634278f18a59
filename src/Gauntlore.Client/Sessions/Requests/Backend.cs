using System.Collections;
using System.Text.Json.Nodes;

namespace Gauntlore.Client.Sessions;

/// <summary>
/// A feature's commands and reads, each in one call. Callbacks run only on success: failures are the session's
/// business. With <c>overlay</c>, the connecting overlay is up until just before the callback runs.
/// </summary>
public static class Backend
{
    /// <summary>Sends a packet of one command, such as <c>Command("store_id", new { id })</c>.</summary>
    /// <param name="validate">Whether the command's "resp" agrees with the client; false fails the session.</param>
    /// <param name="then">Acts on a "resp" that was not found wrong.</param>
    /// <param name="immediate">Go now, ahead of the packets that wait for the next batch.</param>
    public static void Command(
        string cmd,
        object? args = null,
        Func<JsonNode, bool>? validate = null,
        Action<JsonNode>? then = null,
        bool overlay = false,
        bool immediate = false
    )
    {
        var player = Session.Instance.Player;
        var packet = new CommandManager.Packet().Add(cmd, args);
        var done = Await(overlay);
        packet.validate = results =>
        {
            // After a reboot the callbacks' objects are gone, and the new profile is read with the command in it.
            if (!ReferenceEquals(player, null) && player.IsDestroyed)
                return true;

            done();
            var resp = results.FirstOrDefault().Member("resp") ?? new JsonObject();
            if (validate?.Invoke(resp) == false)
                return false;

            then?.Invoke(resp);
            return true;
        };

        if (immediate)
            CommandManager.Instance.SendImmediate(packet);
        else
            CommandManager.Instance.AddPacket(packet);

        // The player is waiting, so the batch does not sit out the rest of its second.
        if (overlay && !immediate)
            CommandManager.Instance.SendPackets();
    }

    /// <summary>
    /// Whether the amount that a command's "resp" holds under <paramref name="key"/> is the one the client showed, as
    /// a <c>validate</c> of <see cref="Command"/> asks. A difference fails the session, so it is logged as an error:
    /// the client's prices are out of step with the server's.
    /// </summary>
    public static bool Agrees(JsonNode resp, string key, int expected) => Agrees(expected, resp.Int(key));

    /// <inheritdoc cref="Agrees(JsonNode, string, int)"/>
    public static bool Agrees(int expected, int charged)
    {
        if (charged == expected)
            return true;

        Log.Error($"Expected: {expected}, Server: {charged}");
        return false;
    }

    /// <summary>Reads a path as this player: "player", "sessionKey" and the members of <paramref name="query"/>.</summary>
    public static HTTPRequestManager.RetryRequest Pull(
        string path,
        Action<JsonNode> then,
        object? query = null,
        bool overlay = false
    ) => PullText(path, text => then(GameJson.Parse(text)), query, overlay);

    /// <summary>
    /// Reads a path as this player and hands the reply to a routine on <paramref name="on"/>. With
    /// <paramref name="overlay"/>, the connecting overlay is up from the request until that routine has ended, however
    /// it ends.
    /// </summary>
    public static HTTPRequestManager.RetryRequest Pull(
        string path,
        Component on,
        Func<JsonNode, IEnumerator> then,
        object? query = null,
        bool overlay = false
    )
    {
        var release = Await(overlay);
        return Pull(
            path,
            reply =>
            {
                // Taken again before it is let go, so that it does not blink off between the two.
                if (overlay)
                    ConnectingUI.Instance.HoldWhile(on, then(reply));
                else
                    on.StartRoutine(then(reply));
                release();
            },
            query
        );
    }

    /// <inheritdoc cref="Pull(string, Action{JsonNode}, object?, bool)"/>
    public static HTTPRequestManager.RetryRequest PullText(
        string path,
        Action<string> then,
        object? query = null,
        bool overlay = false
    ) => Queue(WebRequest.Get(Address(path, Members(Credentials).Concat(Members(query)))), then, overlay);

    /// <summary>Reads a path with only the members of <paramref name="query"/>.</summary>
    public static HTTPRequestManager.RetryRequest Get(
        string path,
        Action<JsonNode>? then,
        object? query = null,
        bool overlay = false
    ) => Queue(WebRequest.Get(Address(path, Members(query))), Parsed(then), overlay);

    /// <summary>Reads a path with only the members of <paramref name="query"/>, handing its reply over as the text it is.</summary>
    public static HTTPRequestManager.RetryRequest GetText(
        string path,
        Action<string> then,
        object? query = null,
        bool overlay = false
    ) => Queue(WebRequest.Get(Address(path, Members(query))), then, overlay);

    /// <summary>Posts a form of the members of <paramref name="fields"/>, leaving out those that are null.</summary>
    public static HTTPRequestManager.RetryRequest Post(
        string path,
        object? fields = null,
        Action<JsonNode>? then = null,
        bool overlay = false
    )
    {
        var request = WebRequest.Post(Session.Instance.GetUri(path));
        foreach (var (name, value) in Members(fields))
            request.Form[name] = value;
        return Queue(request, Parsed(then), overlay);
    }

    public static HTTPRequestManager.RetryRequest PostJson(
        string path,
        object body,
        Action<JsonNode>? then = null,
        bool overlay = false
    ) => Queue(WebRequest.PostJson(Session.Instance.GetUri(path), GameJson.Write(body)), Parsed(then), overlay);

    /// <summary>The members "player" and "sessionKey".</summary>
    public static object Credentials =>
        new { player = Session.Instance.PlayerId, sessionKey = Session.Instance.SessionKey };

    private static HTTPRequestManager.RetryRequest Queue(WebRequest request, Action<string>? then, bool overlay)
    {
        var done = Await(overlay);
        request.Completed = reply =>
        {
            done();
            then?.Invoke(reply.Text);
        };
        var queued = HTTPRequestManager.Instance.AddRequest(request);
        if (queued.GivenUp)
            done();
        return queued;
    }

    private static Action Await(bool overlay) => overlay ? ConnectingUI.Instance.Hold() : static () => { };

    private static Action<string>? Parsed(Action<JsonNode>? then) =>
        then == null ? null : text => then(GameJson.Parse(text));

    private static string Address(string path, IEnumerable<(string Name, string Value)> query)
    {
        var text = string.Join('&', query.Select(member => $"{member.Name}={Uri.EscapeDataString(member.Value)}"));
        return Session.Instance.GetUri(text == "" ? path : $"{path}?{text}");
    }

    private static IEnumerable<(string Name, string Value)> Members(object? values) =>
        values == null
            ? []
            : GameJson
                .ToNode(values)
                .AsObject()
                .Where(member => member.Value != null)
                .Select(member => (member.Key, $"{member.Value}"));
}
