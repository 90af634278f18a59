using System.Collections;

namespace Gauntlore.Client.Guilds;

/// <summary>
/// The player's guild as the client knows it, and everything the player does with guilds. The server decides; this
/// reads what it holds, counts its cool-downs, sends the commands and tells the other members through the chat.
/// </summary>
/// <remarks>
/// What the guild screens build on:
/// <list type="bullet">
/// <item>state: <see cref="PlayerGuild"/>, <see cref="GuildInvitations"/>, <see cref="GuildsToJoin"/>,
/// <see cref="PlayerJoinRequests"/>, the counters (<see cref="SecondsToNextRequest"/>, <see cref="BoosterDonationsLeft"/>,
/// <see cref="SecondsToNextMessageAll"/>, <see cref="SecondsToNextGiftPointsInterval"/>, <see cref="GiftCollections"/>,
/// <see cref="ActiveMembers"/>) and the chat items (<see cref="MessageChatItems"/>, <see cref="BoosterRequestChatItems"/>,
/// <see cref="JoinRequestChatItems"/>);</item>
/// <item>reads: <see cref="Pull"/>, <see cref="PullGuildMembers"/>, <see cref="SearchForGuild"/>,
/// <see cref="SearchForPlayers"/>;</item>
/// <item>membership: <see cref="CreateGuild"/>, <see cref="JoinGuild"/>, <see cref="DenyInvite"/>,
/// <see cref="RequestToJoinGuild"/>, <see cref="AcceptJoinRequest"/>, <see cref="DenyJoinRequest"/>,
/// <see cref="SendInvite"/>, <see cref="LeaveGuild"/>, <see cref="KickMember"/>, <see cref="ChangeMemberPosition"/>,
/// <see cref="SendEditCommand"/>, <see cref="SetBlockInvites"/>;</item>
/// <item>chat: <see cref="OnMessageReceived"/>, <see cref="MessageAll"/>; boosters and gifts:
/// <see cref="RequestBoosters"/>, <see cref="DonateBooster"/>, <see cref="DeleteBoosterRequest"/>,
/// <see cref="CollectBonusGift"/>, <see cref="CollectBoosterDonations"/>.</item>
/// </list>
/// The screens ask the rank rules of <see cref="Guild"/> before they offer an action; the server checks them again.
/// </remarks>
public sealed partial class GuildController : ConfigSingleton<GuildController, GuildController.GuildConfig>
{
    public sealed class GuildConfig : ConfigBase
    {
        public int fameLevelRequired;
        public int maximumSize;
        public int createGuildCost;
        public int secondsBetweenBoosterCardRequests;
        public int numberOfBoostersToRequest;
        public Card.ECardRarity maxGiftRarity;

        [Unmapped]
        public Dictionary<Card.ECardRarity, int> giftPointsPerRarity = [];
        public int giftPointsRequiredForReward;
        public int messageAllExpirationInSeconds;
        public int activityTimeoutInSeconds;
        public int heartBeatPeriodInSeconds;
        public int maxBoosterDonationsPerInterval;
        public int boosterDonationIntervalInSeconds;
        public int secondsBetweenMessageAll;
        public int giftPointsIntervalInSeconds;
        public int giftPointsIntervalWarningInSeconds;
        public int maxMessagesToShow;
        public bool disableGuilds;

        [Unmapped]
        public string dungeon = "";
        public string sceneName = "";
        public int partySize;
        public int joinRequestExpirationInSeconds;
        public int maxJoinRequests;
    }

    public const string Giver = "guild";

    public int fameLevelRequired;
    public int maximumSize;
    public int createGuildCost;
    public int secondsBetweenBoosterCardRequests;
    public int numberOfBoostersToRequest;
    public Card.ECardRarity maxGiftRarity;

    /// <summary>Gift points for one donated card, by its rarity's number.</summary>
    public List<int> giftPointsPerRarity = [];
    public int giftPointsRequiredForReward;
    public int messageAllExpirationInSeconds;
    public int activityTimeoutInSeconds;
    public int heartBeatPeriodInSeconds;
    public int maxBoosterDonationsPerInterval;
    public int boosterDonationIntervalInSeconds;
    public int secondsBetweenMessageAll;
    public int giftPointsIntervalInSeconds;
    public int giftPointsIntervalWarningInSeconds;
    public int maxMessagesToShow;
    public bool disableGuilds;
    public int joinRequestExpirationInSeconds;
    public int maxJoinRequests;

    /// <summary>The rank badges, by position.</summary>
    public List<Sprite> memberStars = [];
    public PVPDungeon? dungeon;
    public string sceneName = "";
    public int partySize;

    private Guild? playerGuild;

    public List<Guild> GuildInvitations { get; private set; } = [];
    public List<Guild> GuildsToJoin { get; private set; } = [];
    public HashSet<string> PlayerJoinRequests { get; private set; } = [];

    /// <summary>The controller's own state graph, when the content gives it one.</summary>
    public StateMachine? SM { get; private set; }

    public int ActiveMembers { get; private set; } = 1;
    public int BoosterDonationsLeft { get; set; }
    public int GiftCollections { get; set; }

    public int SecondsToNextRequest
    {
        get => ToNextRequest.Seconds;
        set => ToNextRequest.Seconds = value;
    }

    public int SecondsToNextBoosterDonationsInterval
    {
        get => ToNextDonations.Seconds;
        set => ToNextDonations.Seconds = value;
    }

    public int SecondsToNextMessageAll
    {
        get => ToNextMessageAll.Seconds;
        set => ToNextMessageAll.Seconds = value;
    }

    public int SecondsToNextGiftPointsInterval
    {
        get => ToNextGiftPoints.Seconds;
        set => ToNextGiftPoints.Seconds = value;
    }

    // Each reads the guild again once it runs out: only the server knows what comes next.
    private Countdown ToNextRequest => field ??= new(PullWhenOut);
    private Countdown ToNextDonations => field ??= new(PullWhenOut);
    private Countdown ToNextMessageAll => field ??= new(PullWhenOut);
    private Countdown ToNextGiftPoints => field ??= new(PullWhenOut);

    private static Player Player => Session.Instance.Player;
    private static string PlayerId => Session.Instance.PlayerId;

    /// <summary>The player's guild, none without one. Storing it keeps the chat in step and the member list sorted.</summary>
    public Guild? PlayerGuild
    {
        get => playerGuild;
        set
        {
            var previous = playerGuild;
            playerGuild = value;
            // The profile names the guild as the server's record does, from the join or the founding on.
            if (Session.HasInstance && Session.Instance.Player != null)
                Player.PlayerGuildId = value?.id;
            if (value == null)
            {
                MessageChatItems.Clear();
                BoosterRequestChatItems.Clear();
                JoinRequestChatItems.Clear();
                return;
            }

            var page = GuildUI.HasInstance ? GuildUI.Instance.guildInfo : null;
            if (previous != null && previous.id == value.id && page != null)
                page.CarryEditsOver(previous, value);
            if (previous != null && previous.id == value.id)
                RefreshChatItems();
            else
                RebuildChatItems();
            value.SortMembers();
            if (GuildUI.HasInstance && GuildUI.Instance.IsShowing && GuildUI.Instance.guildInfo != null)
                GuildUI.Instance.guildInfo.RebuildMemberList();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SM = Object.TryGet(out StateMachine? machine) ? machine : null;
        PlayerGuild = null;
        SecondsToNextBoosterDonationsInterval = boosterDonationIntervalInSeconds;
        BoosterDonationsLeft = maxBoosterDonationsPerInterval;
    }

    protected override void Start()
    {
        var ticker = Object.Add<RealtimeManager>();
        ticker.Add(ToNextRequest.Count);
        ticker.Add(ToNextDonations.Count);
        ticker.Add(ToNextMessageAll.Count);
        ticker.Add(ToNextGiftPoints.Count);
        ActiveMembers = 1;
        StartRoutine(Heartbeats());
    }

    protected override void OnGetConfig(GuildConfig record)
    {
        record.dungeon = dungeon != null ? dungeon.Id : "";
        record.giftPointsPerRarity = giftPointsPerRarity
            .Select((points, rarity) => (points, rarity))
            .ToDictionary(entry => (Card.ECardRarity)entry.rarity, entry => entry.points);
    }

    protected override void OnLoadConfig(GuildConfig record)
    {
        dungeon = ConfigResourceManager.Instance.GetResource<PVPDungeon>(record.dungeon);
        giftPointsPerRarity = [.. Enumerable.Range(0, 5).Select(r => record.giftPointsPerRarity[(Card.ECardRarity)r])];
    }

    public bool IsUnlocked() => Player.FameLevel >= fameLevelRequired;

    public bool HasInvites() => GuildInvitations.Count > 0;

    public bool CanMakeRequest() => SecondsToNextRequest < 1;

    /// <summary>The map marks the hall until the player has been in once, then for an invitation or a request that may be made.</summary>
    public bool ShouldShowMapAlert() =>
        !OnboardingManager.HasCompleted("OpenGuild") || (PlayerGuild != null ? CanMakeRequest() : HasInvites());

    /// <summary>Gift points a donated card of that rarity earns.</summary>
    public int GiftPointsFor(Card.ECardRarity rarity) => giftPointsPerRarity.ElementAtOrDefault((int)rarity);

    /// <summary>Opens the guild hall, or says why it stays shut.</summary>
    public void ShowUI()
    {
        if (!IsUnlocked())
        {
            MessageBoxManager.Refuse(string.Format(Culture, "GUILD_FAME_LOCK".Localise(), fameLevelRequired + 1));
            return;
        }
        if (Player.Cheater)
        {
            MessageBoxManager.Refuse("SERVER_CHEATER_GUILD_LOCKED".Localise());
            return;
        }
        if (!GuildUI.HasInstance)
            return;

        Pull(
            () =>
            {
                if (PlayerGuild != null)
                    Chat.JoinGuildChat(PlayerGuild.id);
                OnboardingManager.SendEvent("OpenGuild");
                GuildUI.Send("Activate");
            },
            show_ui: true
        );
    }

    /// <summary>Tells the server that the player is about, and hears how many mates are; in the hub and in battles only.</summary>
    private IEnumerator Heartbeats()
    {
        while (true)
        {
            if ((FrontEnd.HasInstance || Game.HasInstance) && !Session.Instance.IsProgressDeleted)
                Backend.Post(
                    "v1/player/heartbeat",
                    Backend.Credentials,
                    reply => ActiveMembers = Math.Max(1, reply.Int("active_guild_members", 1))
                );
            yield return Wait.Seconds(Math.Max(1, heartBeatPeriodInSeconds));
        }
    }

    private void PullWhenOut() => Pull();

    private static System.Globalization.CultureInfo Culture => System.Globalization.CultureInfo.InvariantCulture;
}
