namespace Gauntlore.Client.Guilds;

[Pending]
public sealed class GuildUI : Singleton<GuildUI>
{
    public GuildInfoUI? guildInfo;

    /// <summary>The crests' parts: background choices, their border pictures, colours and icons.</summary>
    public List<Sprite> crestBackgrounds = [];
    public List<Sprite> crestBackgroundBorders = [];
    public List<Color> crestBackgroundColours = [];
    public List<OnDemandSprite> crestIcons = [];
    public GuildCrest? guildCrestPrefab;

    protected override bool Persistent => false;

    public StateMachine? SM => Object.TryGet(out StateMachine? machine) ? machine : null;

    /// <summary>Whether the hub's screens are open.</summary>
    public bool IsShowing
    {
        get
        {
            var machine = SM;
            return machine != null && machine.CurrentState != "Inactive";
        }
    }

    /// <summary>Offers the hub's state graph an event, when the hub is there.</summary>
    public static void Send(string trigger)
    {
        var machine = HasInstance ? Instance.SM : null;
        if (machine != null)
            machine.SendEvent(trigger);
    }

    public bool IsOpaque => false;

    public void Back() { }

    public void GiveRewards(string giver) { }

    public void AddGuildsToList(List<Guild> guilds, bool invites) { }
}
