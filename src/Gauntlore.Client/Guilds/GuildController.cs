namespace Gauntlore.Client.Guilds;

[Pending]
public sealed class GuildController : Singleton<GuildController>
{
    public Guild? PlayerGuild => null;

    /// <summary>Guild reads are switched off: a pull does nothing, and calls nothing back.</summary>
    public bool disableGuilds = true;

    public List<Chat.Message> Messages { get; } = [];

    public void OnMessageReceived(Chat.Message message) => Messages.Add(message);

    public void RebuildChatItems() => Messages.Clear();

    public void OnWin(Action action) => action();

    public void OnLose(Action action) => action();

    public List<Card.ECardElement> GetOpponentElements() => [];

    public Matchmaking.Opponent? opponentPlayer { get; set; }

    public List<Sprite> memberStars = [];

    public int fameLevelRequired;

    public string Id => "";

    public bool IsUnlocked { get; set; }

    public bool ShouldShowMapAlert { get; set; }

    public void Pull(Action? then = null) { }

    public void ShowUI() { }

    public void ClearDuelPlayers() { }
}
