/*
 * Drives the pit's screen through a whole game, client and server together. Each test loads the
 * game, readies the pit, opens its screen and then compares what the client shows with what the
 * server holds. Both end by waiting until no command or request is outstanding, before Dispose
 * finishes the game.
 */
namespace Gauntlore.Client.Tests.Modes;

public sealed class PitScreenTests : IDisposable
{
    private readonly GameDriver game = new();

    public void Dispose()
    {
        // The using disposes the game even when Finish throws.
        using (game)
            game.Finish();
    }

    [Fact]
    public void OtherPlayersNamesStandAsTheyAreAndAShortBoardIsPagedFromItsTop()
    {
        game.UntilLoaded().ReadyForThePit(["Wren"]);
        game.OpenThePit();
        var screen = PitUI.Instance;

        // A name is what its player typed: never a tag of the game's texts, never markup.
        Assert.All(game.Opponents(), card => Assert.False(card.playerName.RichText));
        Assert.False(screen.leaderboardEntryPrefab.playerName.RichText);

        screen.ZoomToTop();
        game.Until(() => screen.MaxKnownRank > 0);
        // The highest known rank lies below the page size, so the whole board fits on one page and
        // asking for the next page must leave the view at rank 0.
        Assert.InRange(screen.MaxKnownRank, 1, screen.NumLeaderboardEntries - 1);
        screen.NextLeaderboardPage();
        Assert.Equal(0, screen.LeaderboardRankToShow);
        game.Until(() => CommandManager.Instance.IsIdle && HTTPRequestManager.Instance.Requests.Count == 0);
    }

    [Fact]
    public void AFighterIsReadAndOfferedOpponentsAtOnceAndSeesThoseThatTheServerOffered()
    {
        game.UntilLoaded().ReadyForThePit(["Wren"]);
        // The player's entry is written on the server first, tied to the running occurrence and
        // its event, so that the pull below brings it to the client.
        game.Given(call =>
        {
            var running = Server.Modes.PitSchedule.Of(call).Running(call.Now)!;
            var mine = Server.Modes.Pit.Current(call);
            (mine.occurrence, mine.playerEvent, mine.score) = (running.Number, running.EventId, 100);
        });
        Pit.Instance.Pull();
        game.Until(() => Pit.Instance.PlayerEvent != null && HTTPRequestManager.Instance.Requests.Count == 0);

        Pit.Instance.ShowUI();
        // The paths are copied before another frame is run, which shows that opening the screen
        // sends both requests itself, neither waiting for the other's answer.
        var asked = HTTPRequestManager.Instance.Requests.Select(asking => asking.request.Url.AbsolutePath).ToList();
        Assert.Contains(asked, path => path.EndsWith("/v1/player/pit", StringComparison.Ordinal));
        Assert.Contains(asked, path => path.EndsWith("/v1/matchmaking/getmatches", StringComparison.Ordinal));

        game.Until(() => PitSteps.ScreenState == "ChooseOpponent" && game.Opponents().Count > 0);
        // Both lists are sorted the same way because only the set of opponents matters, not the
        // order of the cards.
        var offered = game.PitOnServer().offers.Keys.Order(StringComparer.Ordinal);
        var shown = game.Opponents().Select(card => card.Opponent!.playerId).Order(StringComparer.Ordinal);
        Assert.Equal(offered, shown);
        game.Until(() => CommandManager.Instance.IsIdle && HTTPRequestManager.Instance.Requests.Count == 0);
    }
}
