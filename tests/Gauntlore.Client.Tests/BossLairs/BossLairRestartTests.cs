/*
 * Closes the game while a lair team is being set up and checks that the next start finds no slot,
 * hero or key count left over. These values are static, so they belong to no single run and would
 * outlive a restart unless they were cleared.
 */
namespace Gauntlore.Client.Tests.BossLairs;

public sealed class BossLairRestartTests : IDisposable
{
    private readonly GameDriver game = new GameDriver().UntilLoaded().Recruit("Wren");

    public void Dispose()
    {
        using (game)
            game.Finish();
    }

    [Fact]
    public void AGameClosedInTheTeamsSetUpLeavesNothingToTheNext()
    {
        var (lair, screen) = (BossLairManager.Instance, BossLairUI.Instance);
        game.Until(() => lair.HasBossLairPulledAtLeastOnce).Wait(1);
        // With no key in hand, tapping a hero's tile leads to the not-enough-keys state, which
        // notes slot 0: the leftover to be looked for later.
        lair.CopyFromPersistence(
            new()
            {
                numKeys = 0,
                timeTillNextKey = -1,
                timeTillNextBoss = -1,
                timeTillBossEnds = 86_400,
            }
        );
        screen.SM.SendEvent("Activate");
        screen.SM.SendEvent("ChooseTeam");
        game.Until(() => FrontEnd.Instance.teamOrderWindow.IsOpen);
        game.Tap(FrontEnd.Instance.teamOrderWindow.Tile("Wren"));
        Assert.Equal(
            (BossLairUI.STATE_NOT_ENOUGH_KEYS, 0),
            (screen.SM.CurrentState, BossLairNotEnoughKeysPopup.slotIdx)
        );

        game.Restart().PutAwayTheCalendar().UntilMapIsStill();
        // Instance is asked for anew here, as lair and screen were taken before the restart.
        BossLairManager.Instance.ClearCachedGuildHero();
        game.Step(3);
        Assert.False(FrontEnd.Instance.teamOrderWindow.IsOpen);
        Assert.Equal((-1, null), (BossLairNotEnoughKeysPopup.slotIdx, BossLairNotEnoughKeysPopup.archToPlace));
        Assert.Equal(0, BossLairHeroSelectScreen.KEYS_ASSIGNED);
    }
}
