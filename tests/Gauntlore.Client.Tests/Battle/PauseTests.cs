/*
 * Follows one fight through pause, resume, a second pause and leaving. The pause state machine is
 * driven by events, and each needs frames to pass before the menu and the time scale show its
 * effect.
 */
namespace Gauntlore.Client.Tests.Battle;

public sealed class PauseTests : FightTest
{
    [Fact]
    public void APausedFightStandsStillThenEasesBackToItsSpeedAndCanBeLeft()
    {
        var battle = StartInOneRoom([Roster.Aldric], Goblin);

        // Without the settings panel the pause menu eases the time back and leaves the run by itself.
        Settings.Instance.Object.Destroy();
        var pause = PauseController.Instance;
        var machine = pause.Require<StateMachine>();
        var (menu, button) = (pause.ui, pause.pauseButton);
        Driver.Step();
        Assert.False(battle.Turns.IsPlayingRound);
        Assert.Equal((false, false), (menu.IsActive, button.IsActive));

        battle.UntilPlaying();
        // Changes the speed first, so that resuming has to return to the chosen speed and not to
        // the normal one.
        battle.Game.ToggleGameSpeed();
        Driver.Step();
        Assert.True(button.IsActive);
        machine.SendEvent("Activate");
        Driver.Step(3);
        Assert.Equal((true, 0f), (menu.IsActive, Clock.TimeScale));

        machine.SendEvent("Deactivate");
        var eased = new List<float>();
        for (var frame = 0; frame < 3; frame++)
        {
            Driver.Step();
            eased.Add(Clock.TimeScale);
        }
        // Each frame closes a fifth of the gap to speed 2: 0.4, then 0.4 + 1.6 / 5 = 0.72, then
        // 0.976.
        Assert.Equal([0.4f, 0.72f, 0.976f], eased, new Tolerance(0.001f));
        Assert.False(menu.IsActive);

        machine.SendEvent("Activate");
        Driver.Step();
        pause.QuitDungeon();
        Assert.Equal(("Inactive", 1f), (machine.CurrentState, Clock.TimeScale));
        // UntilOver reports a win, so a fight that was left is over but returns false.
        Assert.False(battle.UntilOver(seconds: 5));
        Assert.True(battle.IsOver);
    }

    private sealed class Tolerance(float within) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => Math.Abs(x - y) <= within;

        /// <summary>
        /// Values within the tolerance count as equal and must share a hash, so all get the same
        /// one.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
