namespace Gauntlore.Client.GuildWars;

/// <summary>The run must be won before the timer fills that many times.</summary>
public sealed class WithinTurnsBrag : BragBase
{
    public int NumberOfTurns;

    public override string Description => "BRAG_OBJECTIVE_TURNS".LocaliseFormat(NumberOfTurns);

    public override string BattleLogText => "BRAG_TURNS".LocaliseFormat("{0}", "{1}", NumberOfTurns);

    public override void OnTurnsElapsed(int turns)
    {
        if (!Failed && turns >= NumberOfTurns)
            Failed = true;
    }
}
