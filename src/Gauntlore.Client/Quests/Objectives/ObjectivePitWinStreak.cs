namespace Gauntlore.Client.Quests;

/// <summary>A run of wins in the Pit; a loss ends the streak but takes nothing back.</summary>
public sealed class ObjectivePitWinStreak : ObjectivePitFights
{
    public override string Description => "QS_PIT_WIN_STREAK".LocaliseFormat(Amount);

    public override int OnPitVictory() => CountUpTo(Pit.HasInstance ? Pit.Instance.WinStreak : 0);

    public override int OnPitDefeat() => 0;
}
