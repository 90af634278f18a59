using Gauntlore.Journeys;

namespace Gauntlore.Client.Tests.Tracking;

public sealed class StatisticsTests
{
    /// <summary>On each arrival at the map the publisher hears the player's fame level, counted from one, and chapter.</summary>
    [Fact]
    public void EachArrivalAtTheMapTellsTheFameLevelAndTheChapter()
    {
        var collector = new FakePublisher { AlwaysStarted = true };
        using var game = new GameDriver(new() { WorldStarted = _ => OutsideServices.Current.Publisher = collector });
        game.UntilLoaded().UntilMapIsStill();
        Assert.Contains(("FameLevel", game.Player.FameLevel + 1), collector.Statistics);
        Assert.Contains(("Chapter", QuestManager.CurrentChapterNumber), collector.Statistics);

        collector.Statistics.Clear();
        game.Restart();
        game.UntilLoaded().UntilMapIsStill();
        Assert.Contains(("FameLevel", game.Player.FameLevel + 1), collector.Statistics);
        game.Finish();
    }
}
