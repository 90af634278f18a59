namespace Gauntlore.Client.Quests;

/// <summary>The Pit's score reached; a fall after a defeat takes nothing back.</summary>
public sealed class ObjectivePitPoints : ObjectivePitFights
{
    public override string Description => "QS_ARENA_POINTS".LocaliseFormat(Amount);

    public override int OnPitVictory() => CountUpTo(Pit.HasInstance ? Pit.Instance.Score : 0);

    public override int OnPitDefeat() => OnPitVictory();
}
