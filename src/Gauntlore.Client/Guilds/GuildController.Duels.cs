namespace Gauntlore.Client.Guilds;

// Guild duels: a fight against a mate's heroes. The team choice and the duel's end are still to come.
public sealed partial class GuildController
{
    public Matchmaking.Opponent? opponentPlayer { get; set; }

    [Pending]
    public void OnWin(Action action) => action();

    [Pending]
    public void OnLose(Action action) => action();

    [Pending]
    public List<Card.ECardElement> GetOpponentElements() => [];

    [Pending]
    public void ClearDuelPlayers() => opponentPlayer = null;
}
