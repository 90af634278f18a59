namespace Gauntlore.Client.Guilds;

/// <summary>
/// A guild as the server describes it: its face (name, motto, crest, language, how it is joined), its members and what
/// goes on inside it. It also answers who of its members may do what.
/// </summary>
public sealed class Guild
{
    public string name = "";
    public string motto = "";
    public string id = "";
    public int crestBG;
    public int crestIcon;
    public int crestBGColor;
    public string language = "English";
    public int minFameLevel;
    public EGuildAccess accessType = EGuildAccess.Open;
    public int arenaScore;
    public List<GuildMember> members = [];

    /// <summary>What the server counts when it sends no list of members, as a search does.</summary>
    public int membersCount;
    public List<GuildBoosterCardRequest> boosterCardRequests = [];
    public List<GuildMessage> messages = [];

    /// <summary>Empty until read: a guild that the server sends without them has none to show.</summary>
    public List<GuildJoinRequest> joinRequests = [];

    /// <summary>In a guild war's records: the guild signed up too late to fight in the running event.</summary>
    public bool lateDeclarer;

    /// <summary>A new guild takes a random crest from the hub's lists, when the hub is there to offer them.</summary>
    public Guild()
    {
        if (!GuildUI.HasInstance)
            return;
        var hub = GuildUI.Instance;
        crestBG = Draw(hub.crestBackgrounds.Count);
        crestIcon = Draw(hub.crestIcons.Count);
        crestBGColor = Draw(hub.crestBackgroundColours.Count);
    }

    public Guild(string name)
        : this() => this.name = name;

    private static int Draw(int count) => count < 1 ? 0 : Rng.Range(0, count);

    public int GetMemberCount() => members.Count > 0 ? members.Count : membersCount;

    /// <summary>Takes in what the list says of known members, keeping their ranks, and adds those not known yet.</summary>
    public void SetMembers(List<GuildMember> incoming)
    {
        foreach (var member in incoming)
        {
            if (GetMember(member.playerId) is { } known)
                known.CopyFromCache(member);
            else
                members.Add(member);
        }
        SortMembers();
    }

    /// <summary>Highest rank first, and by name within a rank.</summary>
    public void SortMembers()
    {
        var culture = System.Globalization.CultureInfo.CurrentCulture.CompareInfo;
        members.Sort(
            (x, y) =>
                x.position != y.position ? x.position.CompareTo(y.position)
                : x.name != "" && y.name != "" ? culture.Compare(x.name, y.name)
                : 0
        );
    }

    public void AddMember(EGuildPosition position, string playerId, Player player) =>
        members.Add(new GuildMember(playerId, player) { position = position });

    public void RemoveMember(GuildMember member) => members.Remove(member);

    public GuildMember? GetMember(string playerId) => members.Find(member => member.playerId == playerId);

    public bool IsGuildMember(string playerId) => GetMember(playerId) != null;

    public bool CanEdit(string playerId) => GetMember(playerId) is { } member && GuildRanks.MayEdit(member.position);

    /// <summary>Whether the one member outranks the other and may edit members at all.</summary>
    public bool CanEdit(string editingPlayerId, string editedPlayerId) =>
        GetMember(editingPlayerId) is { } editor
        && GetMember(editedPlayerId) is { } edited
        && GuildRanks.MayEdit(editor.position, edited.position);

    public bool CanMessageAll(string playerId) =>
        GetMember(playerId) is { } member && GuildRanks.MayMessageAll(member.position);

    public bool CanInvite(string playerId) =>
        GetMember(playerId) is { } member && GuildRanks.MayInvite(member.position);

    /// <summary>"You" for the local player, in the guild or not; a stranger's id shows as "???".</summary>
    public string PlayerIdToName(string playerId) =>
        playerId == Session.Instance.PlayerId ? "GUILD_CHAT_YOU".Localise() : GetMember(playerId)?.name ?? "???";

    public int GetGiftPoints(string playerId) => GetMember(playerId)?.giftPoints ?? 0;

    public void SetGiftPoints(string playerId, int points)
    {
        if (GetMember(playerId) is { } member)
            member.giftPoints = points;
    }

    public void AddGiftPoints(string playerId, int points)
    {
        if (GetMember(playerId) is { } member)
            member.giftPoints += points;
    }

    public void SetPosition(string playerId, EGuildPosition position)
    {
        if (GetMember(playerId) is { } member)
            member.position = position;
    }

    public static string GetRankName(EGuildPosition position) =>
        (
            position switch
            {
                EGuildPosition.Leader => "GUILD_POSITION_MASTER",
                EGuildPosition.CoLeader => "GUILD_POSITION_CAPTAIN",
                EGuildPosition.Elder => "GUILD_POSITION_OFFICER",
                _ => "GUILD_POSITION_SCOUT",
            }
        ).Localise();

    /// <summary>What the leaders may edit: kept aside while they edit, and put back when they give up.</summary>
    public void CopyEditableData(Guild source)
    {
        (name, motto, language) = (source.name, source.motto, source.language);
        (crestBG, crestIcon, crestBGColor) = (source.crestBG, source.crestIcon, source.crestBGColor);
        (minFameLevel, accessType) = (source.minFameLevel, source.accessType);
    }
}

/// <summary>A player in a guild: the summary of the player, with the rank held there.</summary>
public sealed class GuildMember : PlayerInfo
{
    public EGuildPosition position = EGuildPosition.Member;

    public GuildMember() { }

    public GuildMember(string playerId, Player player)
        : base(playerId, player) { }

    /// <summary>Takes the other's player facts; the id and the rank stay.</summary>
    public void CopyFromCache(GuildMember other)
    {
        (name, fameLevel, arenaScore) = (other.name, other.fameLevel, other.arenaScore);
        (language, giftPoints, computer) = (other.language, other.giftPoints, other.computer);
    }
}

/// <summary>A member's call for booster cards of one element, with what mates have given so far.</summary>
public sealed class GuildBoosterCardRequest
{
    /// <summary>Given by the server; a request made here has none until the server has answered.</summary>
    public string id = "";

    /// <summary>Milliseconds since 1970 on the server's clock: its place in the chat.</summary>
    public long chatTimeStamp;
    public long timeStamp;
    public Card.ECardElement element;
    public string playerId = "";
    public List<GuildBoosterCardDonation> donations = [];

    public bool HasDonated(string playerId) => donations.Exists(donation => donation.playerId == playerId);
}

public sealed class GuildBoosterCardDonation
{
    /// <summary>The donated feeder card's config id.</summary>
    public string boosterId = "";

    /// <summary>The donor.</summary>
    public string playerId = "";
    public bool collected;

    /// <summary>The donor's name as it gave, for a donor who has left the guild since.</summary>
    public string playerName = "";

    public GuildBoosterCardDonation() { }

    public GuildBoosterCardDonation(string playerId, string boosterId) =>
        (this.playerId, this.boosterId) = (playerId, boosterId);
}

/// <summary>A player who asks to join.</summary>
public sealed class GuildJoinRequest
{
    public string playerId = "";
    public string playerName = "";
    public long chatTimeStamp;
}
