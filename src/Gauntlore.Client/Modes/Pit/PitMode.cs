/*
 * Connects a dungeon run to the Pit: flags, clock and opponent are read from the Pit's instance,
 * and Won, Lost, Interrupted and Surrendered report to it how the bout ended. Arrived either
 * refreshes the Pit's state or turns the result into an event for PitUI's state machine.
 */
namespace Gauntlore.Client.Modes;

/// <summary>A bout in the Pit against another player's team, whose results the Pit's own screen shows.</summary>
public sealed class PitMode : RunMode
{
    public override EGameMode Mode => EGameMode.Pit;

    public override int Order => 10;

    public override bool IsPVP => true;

    public override bool HasOwnResults => true;

    public override bool HasCrescendo => true;

    // Without the tournament's state there is no end to run out of.
    public override bool HasRunOutOfTime =>
        Pit.HasInstance && Pit.Instance.HasState && Pit.Instance.SecondsToCurrentEventEnd < 1;

    public override TeamRules TeamRules => new PitTeamRules();

    public override bool ShowsRoomProgress => false;

    public override bool ShowsWinStreak => true;

    public override int? SecondsLeft =>
        Pit.HasInstance && Pit.Instance.HasState ? Pit.Instance.SecondsToCurrentEventEnd : null;

    public override Matchmaking.Opponent? Opponent => Pit.HasInstance ? Pit.Instance.Opponent : null;

    public override void Won(DungeonFlow run, Action finish) => Pit.Instance.OnWin(finish);

    public override void Lost(DungeonFlow run, Action finish) => Pit.Instance.OnLose(finish);

    public override void Interrupted(DungeonFlow run) => Pit.Instance.OnClosedMidFight();

    public override void Surrendered(DungeonFlow run)
    {
        base.Surrendered(run);
        Pit.Instance.OnQuit();
        // Arrived reads this flag and then sends neither Victory nor Defeat.
        Pit.Instance.Quit = true;
    }

    public override void Arrived(DungeonFlow run, bool played)
    {
        if (!Pit.HasInstance)
            return;
        if (!played)
        {
            Pit.Instance.Pull();
            return;
        }

        // A success that came after the tournament's end counts as a Defeat. The event goes out
        // from Pull's callback, not right after the call.
        var outcome = run.Success && !Pit.Instance.WonAfterTheEnd ? "Victory" : "Defeat";
        if (!Pit.Instance.Quit)
            Pit.Instance.Pull(() => HubScreens.MachineOf<PitUI>()!.SendEvent(outcome));
        // Reached after a surrender too, but not by the two early returns above.
        run.GameMode = EGameMode.Invalid;
    }
}
