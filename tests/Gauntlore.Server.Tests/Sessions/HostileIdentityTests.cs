/*
 * Sends forged, borrowed and misplaced credentials to a test server and checks both the status of
 * the reply and the state left behind. Requests go out in two ways: Client signs them but speaks
 * for no player, while victim and thief send theirs with their own session. The tests make the bad
 * attempts, then read the state to see that nothing moved. Where the owner's own request follows
 * and succeeds, it shows that the refusals did not come from an endpoint that refuses everybody.
 */
namespace Gauntlore.Server.Tests.Sessions;

/// <summary>
/// What a player who holds the signing key, as every client does, tries against another's account: each is refused
/// and changes nothing, while the same request by the owner is served.
/// </summary>
public sealed class HostileIdentityTests : IDisposable
{
    private readonly TestServer host = new();
    private readonly TestPlayer victim;
    private readonly TestPlayer thief;

    /// <summary>
    /// xUnit builds the class anew for each test case, so no server or player is shared between
    /// tests. The name marks the victim's record, and later reads of it show that the profile
    /// survived.
    /// </summary>
    public HostileIdentityTests()
    {
        (victim, thief) = (host.NewPlayer(), host.NewPlayer());
        victim.Edit(call => call.Profile.name = "Wren");
    }

    public void Dispose() => host.Dispose();

    private SignedClient Client => host.Client;

    /// <summary>
    /// The token comes from the server's own issuer, so it is genuine for exactly this network and
    /// user. Tests get a wrong one by asking for another user or network, or by cutting a genuine
    /// one short.
    /// </summary>
    private string TokenOf(string userId, string network = "facebook") =>
        host.Server.Social.IssueToken(network, userId);

    [Fact]
    public void ALinkedDeviceIsToldOnlyToTheUserWhoProvesTheSocialAccount()
    {
        var token = TokenOf("7");
        Assert.Equal(
            200,
            victim
                .PostForm(
                    "v1/auth/facebookaccountassoc",
                    new
                    {
                        deviceId = victim.DeviceId,
                        userId = "7",
                        token,
                    }
                )
                .Status
        );

        // Each query breaks one thing: no token, a blank one, one for user 8, one for user 7 on
        // another network, and the right one without its last character.
        foreach (
            var query in new[]
            {
                "userId=7",
                "userId=7&token=",
                $"userId=7&token={TokenOf("8")}",
                $"userId=7&token={TokenOf("7", "publisher")}",
                $"userId=7&token={token[..^1]}",
            }
        )
        {
            var reply = Client.Get($"v1/auth/facebookaccountexists?{query}");
            // Either refusal will do, since a missing token and a wrong one may be turned down at
            // different steps. The query is the failure message, so a failing case names itself.
            Assert.True(reply.Status is Refusal.Malformed or Refusal.NoSession, query);
            Assert.DoesNotContain(victim.DeviceId, reply.Text);
        }

        // The same question with the untouched token does give the device, so the link existed all
        // through the refusals above.
        var data = Client.Get($"v1/auth/facebookaccountexists?userId=7&token={token}").Json["data"];
        Assert.Equal(victim.DeviceId, data.Text("deviceId"));
    }

    [Fact]
    public void ASocialAccountLinksOnlyTheDeviceOfThePlayerWhoAsksWithTheNetworksToken()
    {
        var token = TokenOf("7");
        // The requests are sent while the array is being built, in this order, so all four have
        // been answered before the first assertion runs.
        var attempts = new (string Why, Reply Reply)[]
        {
            (
                "no session",
                Client.PostForm(
                    "v1/auth/facebookaccountassoc",
                    new
                    {
                        deviceId = victim.DeviceId,
                        userId = "7",
                        token,
                    }
                )
            ),
            (
                "another's device",
                thief.PostForm(
                    "v1/auth/facebookaccountassoc",
                    new
                    {
                        deviceId = victim.DeviceId,
                        userId = "7",
                        token,
                    }
                )
            ),
            (
                "no token",
                thief.PostForm("v1/auth/facebookaccountassoc", new { deviceId = thief.DeviceId, userId = "7" })
            ),
            (
                "another user's token",
                thief.PostForm(
                    "v1/auth/facebookaccountassoc",
                    new
                    {
                        deviceId = thief.DeviceId,
                        userId = "7",
                        token = TokenOf("8"),
                    }
                )
            ),
        };
        Assert.All(attempts, attempt => Assert.True(attempt.Reply.Status is 400 or 403, attempt.Why));
        // Asked with a valid token, so false means that no attempt left a link, not that the
        // question itself was refused.
        Assert.False(Client.Get($"v1/auth/facebookaccountexists?userId=7&token={token}").Json.Bool("exists"));

        victim.PostForm(
            "v1/auth/facebookaccountassoc",
            new
            {
                deviceId = victim.DeviceId,
                userId = "7",
                token,
            }
        );
        Assert.True(Client.Get($"v1/auth/facebookaccountexists?userId=7&token={token}").Json.Bool("exists"));
    }

    [Fact]
    public void ProgressIsDeletedOnlyByItsOwnPlayer()
    {
        Assert.Equal(Refusal.NoSession, Client.Get($"v1/auth/devicedelete?deviceId={victim.DeviceId}").Status);
        // The thief's session is valid here, but it does not cover the victim's device, so the
        // answer is the same as with no session.
        Assert.Equal(Refusal.NoSession, thief.Get("v1/auth/devicedelete", $"&deviceId={victim.DeviceId}").Status);
        Assert.Equal("Wren", victim.Record.Text("name"));

        Assert.Equal(200, victim.Get("v1/auth/devicedelete", $"&deviceId={victim.DeviceId}").Status);
        // The store is asked directly, because the profile must be gone and not merely hidden from
        // replies.
        Assert.Null(victim.Read(call => call.Store.Find<Profile>(victim.Id)));
    }

    [Fact]
    public void ARatingIsWrittenOnlyWithThePlayersSessionAndItsMessageIsBounded()
    {
        // At this fame level the player is due to be asked for a rating, which makes Asked true
        // until a choice is recorded.
        victim.Edit(call => call.Profile.fameLevel = 5);
        Assert.Equal(
            Refusal.NoSession,
            Client.PostForm("v1/rategame/playerchoice", new { player = victim.Id, choice = "done" }).Status
        );
        // The session and choice are good here, so the message of 2,001 characters is what gets
        // the request refused.
        Assert.Equal(
            Refusal.Malformed,
            victim
                .PostForm("v1/rategame/playerchoice", new { choice = "done", message = new string('x', 2_001) })
                .Status
        );
        // Still asked, so neither refused request recorded its "done".
        Assert.True(Asked());

        Assert.Equal(
            200,
            victim.PostForm("v1/rategame/playerchoice", new { choice = "done", message = "Fine" }).Status
        );
        Assert.False(Asked());

        // Needs only the player's id and no session: reading the question is open, while answering
        // it is not.
        bool Asked() => Client.Get($"v1/rategame/get?player={victim.Id}").Json.Bool("show");
    }

    [Fact]
    public void ASignedBodyServesOnlyTheArgumentsItHolds()
    {
        var heartbeat = Form(new { player = victim.Id, sessionKey = victim.SessionKey });
        // Every body is posted through the signing client. What is wrong is where an argument
        // stands or that it is there at all, so a signature over the body must not carry along
        // arguments from the query or ones the path does not know.
        var replays = new (string Why, string Path, string Body)[]
        {
            ("an argument in the query", "v1/player/marrplayerid?marr_player_id=stolen", heartbeat),
            ("an empty body with the log-in in the query", LogInQuery(victim), ""),
            (
                "an argument that the path does not take",
                "v1/player/heartbeat",
                Form(
                    new
                    {
                        player = victim.Id,
                        sessionKey = victim.SessionKey,
                        marr_player_id = "stolen",
                    }
                )
            ),
            (
                "a packet request's body with more",
                "v1/packet/execute",
                GameJson.Write(
                    new
                    {
                        player = victim.Id,
                        sessionKey = victim.SessionKey,
                        packets = Array.Empty<object>(),
                        marr_player_id = "stolen",
                    }
                )
            ),
        };
        foreach (var (why, path, body) in replays)
        {
            // The first character decides the type: only the packet body starts with a brace, and
            // the empty body goes out as a form.
            var type = body.StartsWith('{') ? "application/json" : "application/x-www-form-urlencoded";
            Assert.True(Client.Post(path, body, type).Status == Refusal.Malformed, why);
        }

        // The owner's session is still the one that works: no log-in went through.
        Assert.Equal(200, victim.Get("v1/player/get").Status);
        // The path and argument of the first replay are accepted once the argument is in the body,
        // so it was its place in the query that was refused.
        Assert.Equal(200, victim.PostForm("v1/player/marrplayerid", new { marr_player_id = "mine" }).Status);
    }

    [Fact]
    public void AnotherPlayersRecordShowsTheirHeroesButNotWhatTheyBoughtOrRead()
    {
        victim.Edit(call =>
        {
            call.Profile.purchasedOffers.Add("starter-pack");
            call.Profile.idStore.Add("letter");
        });

        var seen = thief.Get("v1/player/getplayerinfo", $"&id_requested_player={victim.Id}").Json.AsObject();
        Assert.Equal("Wren", seen.Text("name"));
        Assert.False(seen.ContainsKey("purchasedOffers") || seen.ContainsKey("idStore"));
        // The owner still sees the offer, so its absence above comes from what others are shown
        // and not from a failed edit.
        Assert.Contains("starter-pack", victim.Record.ToJsonString());
    }

    private static string LogInQuery(TestPlayer player) =>
        $"v1/auth/devicelogin?deviceId={player.DeviceId}&playerId={player.Id}&version={ConnectionSettings.GameVersion}";

    /// <summary>
    /// Turns an object into a form body, so { player = "a", sessionKey = "b" } becomes
    /// player=a&amp;sessionKey=b. Values are not escaped, so pass only ones free of characters such
    /// as &amp; or %.
    /// </summary>
    private static string Form(object fields) =>
        string.Join('&', GameJson.ToNode(fields).AsObject().Select(field => $"{field.Key}={field.Value}"));
}
