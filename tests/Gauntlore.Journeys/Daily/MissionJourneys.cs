using Gauntlore.Content.Daily;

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

    private static Mission Live(Mission template)
    {
        MissionManager.Instance.ActivateMission(template, new Mission.Persistence { configId = template.Id });
        return MissionManager.ActiveMissions[^1];
    }
}
