namespace Gauntlore.Client.Modes;

[Pending]
public sealed class PitUI : Singleton<PitUI>
{
    public bool showLeaderboard;

    public StateMachine SM => Require<StateMachine>();

    public List<Card.ECardElement> GetOpponentElements() => [];
}
