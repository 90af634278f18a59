/*
 * Checks accounts over the server's own HTTP interface: devices, sessions, refusals and linked
 * social accounts. Each test drives its own TestServer, through the bare Client for calls without
 * a session or through a player from NewPlayer, who is already logged in. Edit, Read, Switches and
 * Clock reach behind the interface to set up or inspect what no request here could. Expected
 * failures are compared with the Refusal constants, which stand as response statuses.
 */
namespace Gauntlore.Server.Tests.Sessions;

public sealed class AccountTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for every test case, so players, clock and switches
    /// are not shared between tests.
    /// </summary>
    private readonly TestServer host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ADeviceKeepsOnePlayerAndOnlyItsLatestSession()
    {
        Assert.False(host.Client.Get("v1/auth/deviceexists?deviceId=unknown").Json.Bool("exists"));
        var player = host.NewPlayer();
        // This second login replaces the session NewPlayer opened, so the old key held by player
        // is refused below while the player's id stays the same.
        var again = host.Client.LogIn(player.DeviceId);

        Assert.Equal(player.Id, again.Player);
        Assert.Matches(@"^\w{32,}$", again.SessionKey);
        Assert.Equal(Refusal.NoSession, player.Get("v1/player/get").Status);
    }

    [Fact]
    public void ALogInIsCountedAndAGameTooOldIsRefused()
    {
        var player = host.NewPlayer();
        Reply LogIn(string version) =>
            host.Client.PostForm(
                "v1/auth/devicelogin",
                new
                {
                    deviceId = player.DeviceId,
                    playerId = player.Id,
                    version,
                }
            );

        Assert.True(host.Client.Get($"v1/auth/deviceexists?deviceId={player.DeviceId}").Json.Bool("exists"));
        // NewPlayer's own session is the first, so this is the second. The refused login in
        // between must not count, which is why the last one is 3 and not 4.
        Assert.Equal(2, LogIn(ConnectionSettings.GameVersion).Json.Int("numSessions"));
        Assert.Equal(Refusal.OldVersion, LogIn("0.9").Status);
        Assert.Equal(3, LogIn(ConnectionSettings.GameVersion).Json.Int("numSessions"));
    }

    [Theory]
    [InlineData(128, 200)]
    [InlineData(129, Refusal.Malformed)]
    [InlineData(0, Refusal.Malformed)]
    public void ADevicesIdIsAtMost128Characters(int length, int status) =>
        Assert.Equal(
            status,
            host.Client.PostForm("v1/auth/new", new { deviceId = new string('d', length), name = "" }).Status
        );

    [Fact]
    public void ADeviceCannotLogInAsAnotherPlayer()
    {
        // The two ids come from different players, each valid by itself; only the pairing is
        // wrong.
        var fields = new
        {
            deviceId = host.NewPlayer().DeviceId,
            playerId = host.NewPlayer().Id,
            version = "1.17.0",
        };
        Assert.Equal(Refusal.NoSession, host.Client.PostForm("v1/auth/devicelogin", fields).Status);
    }

    [Fact]
    public void RenewalKeepsASessionAndItsKeyAlive()
    {
        // The restart comes before the players are made, so both sessions begin under the
        // ten-minute lifetime.
        host.Restart(options => options with { SessionLifetime = TimeSpan.FromMinutes(10) });
        var renewed = host.NewPlayer();
        var idle = host.NewPlayer();
        host.Clock.Advance(TimeSpan.FromMinutes(6));
        host.Client.PostForm(
            "v1/player/regeneratesession",
            new { player = renewed.Id, sessionKey = renewed.SessionKey }
        );
        // Twelve minutes have now passed since both logins, more than the lifetime, but only six
        // since the renewal.
        host.Clock.Advance(TimeSpan.FromMinutes(6));

        Assert.Equal(200, renewed.Get("v1/player/get").Status);
        Assert.Equal(Refusal.NoSession, idle.Get("v1/player/get").Status);
    }

    [Fact]
    public void EachKindOfRefusalHasItsOwnStatus()
    {
        var player = host.NewPlayer();
        Assert.Equal(Refusal.WrongSignature, host.Client.Get("ping", signature: new string('0', 64)).Status);
        Assert.Equal(Refusal.UnknownPath, host.Client.Get("v1/nothing").Status);
        Assert.Equal(Refusal.WrongMethod, host.Client.Get("v1/auth/new").Status);
        Assert.Equal(Refusal.Malformed, host.Client.Get("v1/auth/deviceexists").Status);
        // The body is valid JSON; it is the null entry in the list that is refused.
        Assert.Equal(Refusal.Malformed, host.Client.Post("v1/check/log", "[null]").Status);
        Assert.Equal(Refusal.OldVersion, host.Client.Get("v1/check/version?version=0.9").Status);

        host.Server.Switches.Ban(player.Id);
        Assert.Equal(Refusal.Banned, player.Get("v1/player/get").Status);

        // Must stay last: once maintenance is on, an ordinary request gets this status instead of
        // its own. The version query still answers, with the word in its text.
        host.Server.Switches.Maintenance = true;
        Assert.Equal(Refusal.Maintenance, host.Client.Get("ping").Status);
        Assert.Equal("maintenance", host.Client.Get("prod/submissionversion?platform=google").Text);
    }

    [Fact]
    public void ASocialAccountFindsItsFirstDeviceUntilThatProgressIsReset()
    {
        var first = host.NewPlayer();
        first.Edit(call => call.Profile.name = "Wren");
        var token = host.Server.Social.IssueToken("facebook", "7");
        // Both players link the same account, in this order. The lookup below must still give the
        // first one's device, so a later link does not take the account over.
        foreach (var player in new[] { first, host.NewPlayer() })
            player.PostForm(
                "v1/auth/facebookaccountassoc",
                new
                {
                    deviceId = player.DeviceId,
                    userId = "7",
                    token,
                }
            );

        var data = host.Client.Get($"v1/auth/facebookaccountexists?userId=7&token={token}").Json["data"];
        Assert.Equal(first.DeviceId, data.Text("deviceId"));
        Assert.Equal("Wren", data.Items("players")[0].Text("name"));
        // The same user id under another network, with a token issued for that network, finds
        // nothing: a link belongs to one network.
        var publisherToken = host.Server.Social.IssueToken("publisher", "7");
        Assert.False(
            host.Client.Get($"v1/auth/socialaccountexists?userId=7&token={publisherToken}").Json.Bool("exists")
        );

        // Deleting the first device also removes the profile, and the account then finds no device
        // at all, although the second player had tried to link it.
        first.Get("v1/auth/devicedelete", $"&deviceId={first.DeviceId}");
        Assert.False(host.Client.Get($"v1/auth/facebookaccountexists?userId=7&token={token}").Json.Bool("exists"));
        Assert.Null(first.Read(call => call.Store.Find<Profile>(first.Id)));
    }
}
