using static Gauntlore.Journeys.PitSteps;

namespace Gauntlore.Journeys;

public static class PitJourneys
{
    private static MilestoneRewardsController Track => Arena.Track;

    [Journey]
    public static void ABoutIsWonForPointsAPlaceAndTheTrackAndTheHeroesRest(GameDriver game)
    {
        game.ReadyForThePit(["Wren"]);
        game.OpenThePit("pit-announcement").Shot("pit-opponents");
        Assert.Equal(3, game.Opponents().Count);
        Assert.Contains(game.Opponents(), card => card.computerMark!.IsActiveInTree);

        game.ChooseOpponent(2).Shot("pit-team");
        var (keys, gold) = (Arena.Stamina, game.Player.Gold);
        game.Tap("DC_BATTLE");
        game.Bout(Game.EnemyFaction);
        game.Shot("pit-results");

        var onServer = game.PitOnServer();
        Assert.Equal(keys - 1, onServer.stamina);
        Assert.Equal(Arena.winPoints[2], onServer.score);
        Assert.True(Arena.Rank >= 0 || Arena.PlayerEventRank >= 0);

        game.Tap("RS_CONTINUE").Until(() => Track.UI != null).Shot("pit-track");
        game.Until(() => Track.RewardsReceivedUI != null, seconds: 20).Shot("pit-track-paid");
        Assert.Equal(gold + 500, game.Player.Gold);
        game.Tap("RS_CONTINUE").Until(() => Track.RewardsReceivedUI == null);
        while (Track.UI != null)
            game.Tap("RS_CONTINUE").Wait(0.5f);
        game.Until(() => ScreenState == "ChooseOpponent");

        game.Tap(game.Opponents()[0].battleButton.Object).Until(() => ScreenState == "Entry").Shot("pit-resting");
        Assert.All(
            FrontEnd.Instance.teamOrderWindow.Archetypes,
            hero => Assert.True(Arena.GetArchetypeCooldown(hero) > 0)
        );
    }
}
