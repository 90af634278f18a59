/*
 * Checks two rules of the Catacombs' front end: no key is sold to a party with an empty place, and
 * an open screen reads its state again after the game was paused. Both compare counts taken before
 * an action with those after it.
 */
namespace Gauntlore.Client.Tests.Modes;

public sealed class CatacombsTests : IDisposable
{
    private readonly GameDriver game = new GameDriver().UntilLoaded().Recruit("Wren");

    public void Dispose()
    {
        using (game)
            game.Finish();
    }

    [Fact]
    public void AKeyIsNotSoldToAPartyWithAnEmptyPlace()
    {
        var catacombs = Catacombs.Instance;
        // Waits for the keys to load, so that their arrival is not taken for a sale.
        game.Until(() => catacombs.AttemptsLeft > 0);
        game.PutAwayTheCalendar();
        var team = game.OpenTeam(EGameMode.Catacombs, 2);
        team.AddArchetypeToTeam(game.Hero("Wren"));
        var (gems, keys) = (game.Player.Gems, catacombs.AttemptsLeft);

        catacombs.BuyExtraAttempt();

        game.See("DC_TEAM_INCOMPLETE");
        Assert.Equal((gems, keys), (game.Player.Gems, catacombs.AttemptsLeft));
        Assert.Null(catacombs.CurrentAttempt);
        Assert.Equal(gems, game.OnServer(call => call.Profile.gems));
    }

    [Fact]
    public void BackFromTheBackgroundTheOpenScreenReadsTheStateAgain()
    {
        game.ReadyForTheCatacombs([]);
        var reads = game.Wire.Count("catacombs");
        game.World.SetPaused(true);
        game.Wait(1).World.SetPaused(false);
        game.Wait(1);
        Assert.Equal(reads, game.Wire.Count("catacombs"));

        game.Visit("MS_CATACOMBS").Until(() => CatacombsSteps.ScreenState == "ChooseLevel");
        // Counted afresh after the visit, so that a read made by opening the screen is left out
        // and the return adds exactly one.
        reads = game.Wire.Count("catacombs");
        game.World.SetPaused(true);
        game.Wait(1).World.SetPaused(false);
        game.Until(() => game.Wire.Count("catacombs") == reads + 1);
    }
}
