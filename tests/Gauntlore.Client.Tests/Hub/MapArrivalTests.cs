namespace Gauntlore.Client.Tests.Hub;

/// <summary>
/// A feature's own step on arrival at the map runs once each time the player arrives, at its order among the others,
/// whichever stage of the hub's arrival its order falls in, the edges of each stage included.
/// </summary>
public sealed class MapArrivalTests : IDisposable
{
    private readonly List<string> arrived = [];
    private readonly GameDriver game;

    public MapArrivalTests()
    {
        game = new GameDriver(
            new()
            {
                WorldStarted = _ =>
                {
                    // Added out of order, so that only their orders place them.
                    GameFeatures.Add(new ToyArrival(arrived, "after everything", int.MaxValue - 1));
                    GameFeatures.Add(new ToyArrival(arrived, "last", MapArrival.Last));
                    GameFeatures.Add(new ToyArrival(arrived, "after the shop", MapArrival.AfterShop));
                    GameFeatures.Add(new ToyArrival(arrived, "with the player", MapArrival.WithPlayer));
                    GameFeatures.Add(new ToyArrival(arrived, "just before the player", MapArrival.WithPlayer - 1));
                    GameFeatures.Add(new ToyArrival(arrived, "first", MapArrival.First));
                },
            }
        );
        game.UntilLoaded().UntilMapIsStill();
    }

    public void Dispose()
    {
        using (game)
            game.Finish();
    }

    [Fact]
    public void EachArrivalRunsOnceByItsOrder()
    {
        Assert.Equal(
            ["first", "just before the player", "with the player", "after the shop", "last", "after everything"],
            arrived
        );
    }

    private sealed class ToyArrival(List<string> arrived, string name, int order) : MapArrival
    {
        public override int Order => order;

        public override void Arrived() => arrived.Add(name);
    }
}
