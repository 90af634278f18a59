/*
 * Runs the Facebook login against the test server, first without a login service and then with
 * one, where a save linked on one device is offered on a second. FakeNetwork plays the network and
 * gets its tokens from the server's own SocialService. The player id at the end tells which save
 * the device uses.
 */
using Gauntlore.Journeys;
using Gauntlore.Server.Sessions;

namespace Gauntlore.Client.Tests.Tracking;

public sealed class SocialLoginTests
{
    [Fact]
    public void WithoutAServiceThereIsNoLoginAndNoRequest()
    {
        using var game = new GameDriver().UntilLoaded();
        Session.Instance.BindSocialAccountIfNeeded();
        Session.Instance.CheckForSocialAccountProgress();
        // Gives a request that was sent after all the time to show in the count below.
        game.Wait(1);

        Assert.False(FacebookWrapper.Instance.IsInitialised || Session.ShouldCheckSocialAccountProgress);
        Assert.Equal(0, game.Wire.Count("accountexists"));
    }

    [Theory]
    [InlineData("FE_YES", true)]
    [InlineData("FE_NO", false)]
    public void ASecondDeviceIsOfferedTheSaveThatTheFirstOneLinked(string answer, bool loadsSave)
    {
        // The options are built before the game exists, so the network is reached through this
        // variable. FakeNetwork reads it only when a token is asked for, which means it must be
        // set before the first login.
        SocialService? network = null;
        using var game = new GameDriver(
            new() { WorldStarted = _ => OutsideServices.Current.SocialLogin = new FakeNetwork(() => network!) }
        );
        network = game.Server.Social;
        game.UntilLoaded().Given(call => call.Profile.name = "Wren");
        var linked = Session.Instance.PlayerId;
        FacebookWrapper.Instance.CallFBLogin();
        // Logging in again must neither link the account a second time nor ask the player
        // anything.
        FacebookWrapper.Instance.CallFBLogin();
        game.Wait(1);
        Assert.Equal(1, game.Wire.Count("facebookaccountassoc"));
        Assert.False(MessageBoxManager.Instance.IsShowingMessage());

        // Clearing the device's store makes it a new device, while the server keeps the linked
        // save.
        game.Restart(game.Store.Clear);
        FacebookWrapper.Instance.CallFBLogin();
        game.See("Wren, level 1").Tap(answer).Wait(1);
        // The further restart shows that the answer lasts: after yes the id is the linked one,
        // after no it is another.
        game.UntilLoaded().Restart();
        Assert.Equal(loadsSave, Session.Instance.PlayerId == linked);
    }

    /// <summary>A network whose tokens come from the server's stand-in, as a real network's would be checked.</summary>
    private sealed class FakeNetwork(Func<SocialService> issuer) : ISocialLoginService
    {
        public bool IsInitialised { get; private set; }
        public bool IsLoggedIn => TokenUserId != null;
        public string? TokenUserId { get; private set; }
        public string AccessToken => TokenUserId == null ? "" : issuer().IssueToken("facebook", TokenUserId);

        public void Initialise(Action complete, Action<bool> gameShown)
        {
            IsInitialised = true;
            complete();
        }

        /// <summary>
        /// Each login is the same user, which is how the second device reaches the first one's
        /// account. The id is set before the callback, so AccessToken already gives a token inside
        /// it.
        /// </summary>
        public void LogInToRead(IReadOnlyList<string> permissions, Action<SocialLoginResult?> done)
        {
            TokenUserId = "4711";
            done(new(RawResult: "token"));
        }

        public void LogInToPublish(IReadOnlyList<string> permissions, Action<SocialLoginResult?> done) => done(null);

        public void LogOut() => TokenUserId = null;
    }
}
