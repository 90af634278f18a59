/*
 * Tests missions from the event that moves them to the window that lists them. Live activates a
 * mission from a template, the tests raise events through MissionManager's static methods, and
 * progress is read from the live mission itself. The window is cloned from its template and its
 * list built by hand. Each test has its own game, so missions made live in one do not reach
 * another.
 */
using Gauntlore.Content.Daily;

namespace Gauntlore.Client.Tests.Daily;

/// <summary>
/// No mission is ever dealt, so each is made live here by hand: it counts its events up to its quantity, and the
/// window lists the complete ones first, as many as it holds.
/// </summary>
public sealed class MissionTests : IDisposable
{
    private readonly GameDriver game = new GameDriver().UntilLoaded().PutAwayTheCalendar();

    public void Dispose()
    {
        using (game)
            game.Finish();
    }

    [Fact]
    public void NoMissionIsLiveAndTheForwardersReachNothing()
    {
        // The error must be announced before CollectReward is called with the unknown id.
        game.ExpectError("Couldn't find active mission with id nothing");
        Assert.Empty(MissionManager.ActiveMissions);
        MissionManager.OnCollectGold(1000);
        MissionManager.CollectReward("nothing");
        Assert.False(MissionsUI.HasRewardToCollect());
    }

    [Fact]
    public void ALiveMissionCountsUpToItsQuantityOnly()
    {
        // The purse asks for 500 gold. 300 counts, 0 and -20 change nothing, and the second 300
        // would make 600 but stops at 500. A finished dungeon is not gold and leaves it alone.
        var purse = Live(MissionSet.Purse);
        MissionManager.OnCollectGold(300);
        MissionManager.OnCollectGold(0);
        MissionManager.OnCollectGold(-20);
        Assert.Equal(300, purse.progress);
        MissionManager.OnCollectGold(300);
        MissionManager.OnDungeonComplete(Locations.Mossgate.dungeons[0]);
        Assert.Equal((500, true), (purse.progress, purse.Complete));
        Assert.Equal("MISSION_COLLECT_GOLD".LocaliseFormat(500), purse.Description);
        game.UntilSaved();
    }

    [Fact]
    public void TheWindowListsCompleteMissionsFirstAndNoMoreThanItHolds()
    {
        // Four missions are live and the window holds three. The complete one, made live second,
        // moves to the top, and the open one made live first follows it.
        var open = Live(MissionSet.Dungeons);
        var done = Live(MissionSet.Purse);
        done.progress = done.quantity;
        Live(MissionSet.Dungeons);
        Live(MissionSet.Dungeons);
        game.Step();

        var window = MissionSet.Window.Clone(FrontEnd.Instance.OverlayCanvas!.Object);
        window.BuildMissionList();
        var rows = window.list.GetAllInChildren<MissionButton>();
        Assert.Equal(3, rows.Count);
        Assert.Same(done, rows[0].Mission);
        Assert.Same(open, rows[1].Mission);
        Assert.True(rows[0].collectButton.Object.IsActive);
        Assert.False(rows[1].collectButton.Object.IsActive);
        Assert.Equal("0/3", rows[1].progressText.Text);
        Assert.True(MissionsUI.HasRewardToCollect());
    }

    [Fact]
    public void AMissionToHaveCardsCountsTheCardsHeldEachTimeNotTheirSum()
    {
        // The purse is turned into a mission to hold 100 cards.
        var hoard = Live(MissionSet.Purse);
        (hoard.missionType, hoard.quantity, hoard.haveCardsData.level) = (Mission.Type.HaveCards, 100, 0);
        var held = game.Player.Collection.Count;
        // With no cards held, the count would prove nothing. With 1 to 99 held, a sum over two
        // refreshes, even one stopped at 100, would differ from the number held.
        Assert.InRange(held, 1, 99);
        MissionManager.OnRefreshCardCount();
        MissionManager.OnRefreshCardCount();
        Assert.Equal(held, hoard.progress);
        game.UntilSaved();
    }

    /// <summary>
    /// Starts from a persistence that has only the id, so progress begins at 0. The mission just
    /// activated is taken from the end of the list.
    /// </summary>
    private static Mission Live(Mission template)
    {
        MissionManager.Instance.ActivateMission(template, new Mission.Persistence { configId = template.Id });
        return MissionManager.ActiveMissions[^1];
    }
}
