namespace Gauntlore.Client.Tests.Modes;

public sealed class PitScreenTests : IDisposable
{
    private readonly GameDriver game = new();

    public void Dispose()
    {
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
        Assert.InRange(screen.MaxKnownRank, 1, screen.NumLeaderboardEntries - 1);
        screen.NextLeaderboardPage();
        Assert.Equal(0, screen.LeaderboardRankToShow);
        game.Until(() => CommandManager.Instance.IsIdle && HTTPRequestManager.Instance.Requests.Count == 0);
    }
}
