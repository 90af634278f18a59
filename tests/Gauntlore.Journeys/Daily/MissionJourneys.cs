using Gauntlore.Content.Daily;
using Gauntlore.Content.Progression;
using Gauntlore.Server.Sessions;

namespace Gauntlore.Journeys;

/// <summary>
/// No place in the game opens the missions' window, and no mission is ever dealt; the window is opened over the map
/// here with missions made live by hand, one done and one under way, so that its look can be checked.
/// </summary>
public static class MissionJourneys
{
    [Journey]
    public static void TheMissionsWindowListsADoneMissionAboveOneUnderWay(GameDriver game)
    {
        game.UntilLoaded().PutAwayTheCalendar();
        var done = Live(MissionSet.Purse);
        done.progress = done.quantity;
        var underWay = Live(MissionSet.Dungeons);
        underWay.progress = 1;

        var window = MissionSet.Window.Clone(FrontEnd.Instance.OverlayCanvas!.Object);
        game.Step();
        // The missions' read answers nothing, so the list is built here as its answer would build it.
        window.SM.SendEvent("Activate");
        window.BuildMissionList();
        window.rewardText.Object.SetActive(true);
        window.noMissions.SetActive(false);
        game.Wait(1).Shot("missions");

        var rows = window.list.GetAllInChildren<MissionButton>();
        Assert.Equal([done, underWay], rows.Select(row => row.Mission));
        Assert.True(rows[0].collectButton.Object.IsActive);
        Assert.Same(Globals.Instance.rewardUISprites[(int)RewardType.Gems], rows[0].rewardIcon!.Sprite);
        window.Close();
        game.Step();
        Assert.False(window.ui.IsActiveInTree);
    }

    /// <summary>A card's feeding counts toward a mission to upgrade cards, by the levels it gained.</summary>
    [Journey]
    public static void AFedCardCountsTowardAMissionToUpgradeCards(GameDriver game)
    {
        var snack = FeederCards.Of(Card.ECardElement.Fire, Card.ECardRarity.Common);
        game.Given(call =>
        {
            OwnedItems.AddFeederCard(call, snack.Id, 5);
            (call.Profile.gold, call.Profile.gems) = (100000, 0);
        });
        var fed = game.UntilLoaded().PutAwayTheCalendar().Hero("Aldric").Deck[0];
        var mission = Live(MissionSet.Dungeons);
        (mission.missionType, mission.quantity) = (Mission.Type.UpgradeCards, 50);

        var upgrade = FeedingJourneys.OpenFeeding(game, fed);
        game.Wait(1);
        var level = fed.Level;
        var feeder = game.Find<FeederCardButton>(entry => entry.Card != null && entry.Card.Id == snack.Id);
        for (var i = 0; i < 5; i++)
            game.Tap(feeder).Wait(1);
        game.Tap("Feed").Until(() => upgrade.GetUpgradeCost() == 0).Wait(1);

        Assert.True(fed.Level > level);
        Assert.Equal(fed.Level - level, mission.progress);
    }

    private static Mission Live(Mission template)
    {
        MissionManager.Instance.ActivateMission(template, new Mission.Persistence { configId = template.Id });
        return MissionManager.ActiveMissions[^1];
    }
}
