/*
 * Runs the battle side of the panel: quitting, reporting an opponent and setting the game's speed.
 * Settings.Update calls FollowBattle on each update while a game exists; it refreshes the quit
 * button and opponent name if the panel is seen, then writes the time scale in either case.
 */
namespace Gauntlore.Client.Sessions;

// In a battle the panel is the pause menu, and it owns the time scale.
public sealed partial class Settings
{
    private const float SlowingStep = 0.2f;
    private const float RecoveringStep = 0.1f;

    private UIDesaturate quitDesat;

    public bool CheatReported { get; private set; }

    private static Matchmaking.Opponent? Opponent =>
        Game.HasInstance && DungeonFlow.HasInstance ? DungeonFlow.Instance.Mode.Opponent : null;

    /// <summary>
    /// The 0.1 threshold makes a paused or nearly stopped battle count as not playing itself, which
    /// lets the screen sleep.
    /// </summary>
    private static bool IsPlayingItself =>
        Clock.TimeScale > 0.1f
        && DungeonFlow.HasInstance
        && DungeonFlow.Instance.PlayerTeam != null
        && DungeonFlow.Instance.PlayerTeam.HasAutoPlayHeroes();

    /// <summary>Ends the battle as a surrender.</summary>
    public void QuitDungeon()
    {
        var run = DungeonFlow.Instance;
        var mode = run.Mode;
        // The mode is told of the surrender before the run gets "Quit" and again after the panel
        // is closed and time restored, so keep its two calls on either side.
        run.PayKeysForDungeon(true);
        mode.Surrendering(run);
        run.Require<StateMachine>().SendEvent("Quit");
        SM.SendEvent("Deactivate");
        Clock.TimeScale = 1;

        mode.Surrendered(run);
        BragManager.OnBattleEnd(mode.Mode, run.Success);
    }

    public void ReportCheat()
    {
        CheatReported = true;
        if (Opponent is not { } opponent)
            return;

        // An opponent without a loaded player is still reported by id, with an empty name.
        Backend.Command(
            "report_cheat",
            new { name = opponent.player != null ? opponent.player.PlayerName : "", opponent.playerId },
            then: reply => Log.Info($"Server response: {reply.ToJsonString()}"),
            immediate: true
        );
    }

    private void FollowBattle(bool isSeen)
    {
        if (isSeen)
        {
            var mayQuit =
                Game.TurnEngine != null
                && Game.TurnEngine.IsPlayingRound
                && OnboardingManager.HasCompleted("AllowQuitDungeon");
            quitDungeon.Interactable = mayQuit;
            quitDesat.SetDesaturation(mayQuit ? 0 : 1);

            if (Opponent is { } opponent && opponent.player != null)
                arenaOpponentName.Text = opponent.player.PlayerName;
        }
        Clock.TimeScale = NextTimeScale(Game.Instance);
    }

    private float NextTimeScale(Game game)
    {
        // The first match wins: an open pause stops time at once, an info box eases it to 0, and a
        // debug speed other than 1 overrides the normal one.
        if (SM.CurrentState == "Active" || (PauseController.HasInstance && PauseController.Instance.IsOpen))
            return 0;
        if (InfoBoxUI.Instance != null && InfoBoxUI.Instance.ShouldPauseGame())
            return Maths.EaseOver(Clock.UnscaledDeltaTime, Clock.TimeScale, 0, SlowingStep);
        if (game.DebugGameSpeed != 1)
            return game.DebugGameSpeed;

        var isUnderWay =
            Game.TurnEngine is var turns && turns != null && (turns.IsPlayingRound || turns.IsWaitingToStart);
        // Unscaled time drives the easing, as scaled time stands still at 0 and the game would
        // never recover from a pause. With a GameSpeed of 2 the target is 2 during a round and 1
        // outside it.
        return Maths.EaseOver(
            Clock.UnscaledDeltaTime,
            Clock.TimeScale,
            isUnderWay ? game.GameSpeed : 1,
            RecoveringStep
        );
    }
}
