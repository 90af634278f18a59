namespace Gauntlore.Client.Tests.Hub;

/// <summary>
/// A feature's pop-up over the map takes the back key at its order: one before the hub's screens from under them,
/// the edge of the stage included, and one from the stage under the screens only once no screen takes the key.
/// </summary>
public sealed class BackKeyPopUpTests : IDisposable
{
    private readonly List<string> closed = [];
    private readonly ToyPopUp over;
    private readonly ToyPopUp alsoOver;
    private readonly ToyPopUp under;
    private readonly GameDriver game;

    public BackKeyPopUpTests()
    {
        (over, alsoOver, under) = (
            new(closed, "over", BackKeyPopUp.UnderScreens - 1),
            new(closed, "also over", 0),
            new(closed, "under", BackKeyPopUp.UnderScreens)
        );
        game = new GameDriver(
            new()
            {
                WorldStarted = _ =>
                {
                    GameFeatures.Add(under);
                    GameFeatures.Add(over);
                    GameFeatures.Add(alsoOver);
                },
            }
        );
        game.UntilLoaded().UntilMapIsStill().PutAwayTheCalendar().ReadTheNews();
    }

    public void Dispose()
    {
        using (game)
            game.Finish();
    }

    [Fact]
    public void PopUpsOverTheScreensGoFirstByOrderAndThoseUnderThemLast()
    {
        var exchange = GoldConversion.Instance;
        exchange.Open();
        game.Until(exchange.IsOpen);
        (over.IsShown, alsoOver.IsShown, under.IsShown) = (true, true, true);

        game.Back().Back().Wait(1);
        Assert.Equal(["also over", "over"], closed);
        Assert.True(exchange.IsOpen());

        game.Back().Wait(1);
        Assert.False(exchange.IsOpen());
        Assert.Equal(["also over", "over"], closed);

        game.Back();
        Assert.Equal(["also over", "over", "under"], closed);
        Assert.False(Device.Current.QuitRequested);
    }

    private sealed class ToyPopUp(List<string> closed, string name, int order) : BackKeyPopUp
    {
        public bool IsShown { get; set; }

        public override int Order => order;

        public override bool IsUp => IsShown;

        public override void GoBack()
        {
            closed.Add(name);
            IsShown = false;
        }
    }
}
