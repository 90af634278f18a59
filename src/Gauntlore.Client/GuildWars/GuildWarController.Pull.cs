using System.Collections;
using System.Text.Json.Nodes;

namespace Gauntlore.Client.GuildWars;

// Reading the war's state from the server and taking it in.
public sealed partial class GuildWarController
{
    private static readonly (int Slot, string Key)[] SlotKeys =
    [
        (ACTIVE_EVENT, "activeGuildWarEvent"),
        (EVENT_TO_ANNOUNCE, "guildWarEventToAnnounce"),
        (PREVIOUS_EVENT, "previousGuildWarEvent"),
    ];

    /// <summary>Lent heroes' profiles that a read let go while their battle ran; they go once it is over.</summary>
    private readonly List<Player> retiredDonors = [];

    /// <summary>Reads the war; with <paramref name="action"/>, it runs once the state is in, under the overlay if asked.</summary>
    public void Pull(Action? action = null, bool connecting_ui = true) =>
        Pull("v1/guildwars/get", action, connecting_ui);

    public void PullEventData() => Pull("v1/guildwars/geteventdata", null, true);

    public void Pull(string uri, Action? action, bool connecting_ui)
    {
        if (eventPopUp == null)
            InstantiateEventPopUp();
        Backend.Pull(uri, this, reply => OnPulled(reply, action), overlay: action != null && connecting_ui);
    }

    private IEnumerator OnPulled(JsonNode data, Action? action)
    {
        Log.Info($"PullGuildWars results: {data.ToJsonString()}");
        LetRetiredDonorsGo();
        var ids = SlotKeys.ToDictionary(pair => pair.Slot, pair => data.Has(pair.Key) ? $"{data[pair.Key]}" : null);

        var loader = new OnDemandReferenceLoader();
        List<OnDemandConfigResource> holds = [];
        foreach (var (slot, _) in SlotKeys)
        {
            if (
                GetEventObjectManagementAction(slot, ids[slot])
                is EventObjectManagementAction.Create
                    or EventObjectManagementAction.Replace
            )
            {
                if (ConfigResourceManager.Instance.GetOnDemandResource<GuildWarEvent>(ids[slot]) is { } reference)
                {
                    loader.AddReference(reference);
                    holds.Add(reference);
                }
            }
        }
        yield return loader.LoadAndWait(this);
        if (!loader.HasLoaded)
        {
            // Nothing is made of a batch that failed: a load that failed gave its own hold back, the others do now.
            foreach (var hold in holds.Where(hold => !(hold.Finished && !hold.IsLoaded)))
                hold.Unload(false);
            yield break;
        }

        foreach (var (slot, _) in SlotKeys)
            CreateEventObjectIfNeeded(slot, ids[slot], holds);
        // Another read made those copies meanwhile, with holds of its own.
        foreach (var spare in holds)
            spare.Unload(false);
        if (ActiveGuildWarEvent != null)
            BragManager.RegisterBrag(ActiveGuildWarEvent.eventBrag);

        TakeKeys(data);
        yield return TakeDonor(data);
        if (data.Has("guildForWarEvent"))
            Player.GuildForWarEvent = $"{data["guildForWarEvent"]}";
        RefreshNotifications();
        if (
            GuildWarUI.HasInstance
            && GuildWarUI.Instance.IsActive
            && GuildWarUI.Instance.CrestIconsLoaded
            && GuildWarUI.Instance.SM.CurrentState == "Battlelog"
        )
            GuildWarUI.Instance.SetupBattlelog();
        action?.Invoke();
    }

    // A key that a reply lacks takes its value for none rather than keeping the old one, but where the player's own
    // counters are concerned.
    private void TakeKeys(JsonNode data)
    {
        Rank = data.Has("rank") ? long.Parse($"{data["rank"]}", Culture) : -1;
        EventScore = data.Has("eventScore") ? long.Parse($"{data["eventScore"]}", Culture) : -1;
        if (data.Has("currentWar"))
        {
            // The server gives the player's record the war as the player first reads it.
            Player.GuildWarEventId = $"{data["currentWar"]!["id"]}";
            SetUpCurrentWar(
                Json(data, "currentWar", "{}"),
                Json(data, "guilds", "[]"),
                Json(data, "members", "{}"),
                Json(data, "scores", "{}")
            );
        }
        else
            CurrentGuildWar = null;
        SignedUp = data.Bool("signedUp", false);
        if (data.Has("battleKeys"))
            Player.BattleKeys = data.Int("battleKeys");
        if (data.Has("joinedGuildDuringEvent"))
            JoinedGuildDuringEvent = data.Bool("joinedGuildDuringEvent");
        if (data.Has("battleKeysPurchasedCurrentWar"))
            Player.BattleKeysPurchasedDuringCurrentWar = data.Int("battleKeysPurchasedCurrentWar");
        BragManager.TotalBattleKeysAwarded = data.Int("battleKeysAwardedCurrentBrag", 0);
        PlayerScore = data.Has("playerScore") ? data["playerScore"].As<GuildWar.GuildWarGuildMemberScore>() : null;
        NumSignedUpGuilds = data.Int("numSignedUpGuilds", 0);
        SecondsToEventStart = data.Int("secondsToEventStart", -1);
        SecondsToEventEnd = data.Int("secondsToEventEnd", -1);
        SecondsToAnnounceWinners = data.Int("secondsToAnnounceWinners", -1);
        SecondsToNextEventStart = data.Int("secondsToNextEventStart", -1);
        ToSpinsEnd.Seconds =
            data.Has("previousGuildWarEvent") && !data.Has("activeGuildWarEvent") && SecondsToEventStart < 1
                ? SecondsToNextEventStart
                : -1;
        SecondsToNextArchetypeRequest = data.Int("seconds_to_archetype_request", -1);
        SecondsToEndOfWar = data.Int("secondsToEndOfWar", -1);
        SecondsToNextWar = data.Int("secondsToNextWar", -1);
        ArchetypeRequests = data.Has("archetype_requests")
            ? data["archetype_requests"].As<List<GuildWar.GuildWarArchetypeRequest>>()
            : [];
    }

    private static string Json(JsonNode data, string key, string none) => data.Member(key)?.ToJsonString() ?? none;

    /// <summary>The mate's profile behind a borrowed hero; a new mate's replaces it only while the war screen is shut.</summary>
    private IEnumerator TakeDonor(JsonNode data)
    {
        if (!data.Has("donor") || !data.Has("donor_id"))
        {
            RetireDonor();
            yield break;
        }
        var id = $"{data["donor_id"]}";
        var screenOpen = GuildWarUI.HasInstance && GuildWarUI.Instance.IsActive;
        if (Donor != null && DonorId != id && !screenOpen)
            RetireDonor();
        var profile = data["donor"] is JsonValue text ? $"{text}" : data["donor"]!.ToJsonString();
        var template = Matchmaking.HasInstance ? Matchmaking.Instance.playerPrefab : null;
        if (Donor != null || profile == "" || id == "" || template == null)
            yield break;
        var donor = template.Clone(Object);
        yield return donor.Deserialize(profile);
        (Donor, DonorId) = (donor, id);
    }

    /// <summary>Lets the donor's profile go, but not while a run's team holds its hero, which may be fighting.</summary>
    private void RetireDonor()
    {
        if (Donor != null)
            retiredDonors.Add(Donor);
        (Donor, DonorId) = (null, null);
        LetRetiredDonorsGo();
    }

    private void LetRetiredDonorsGo()
    {
        foreach (var retired in retiredDonors.Where(donor => !InTheRunsTeam(donor)).ToList())
        {
            retired.Object.Destroy();
            retiredDonors.Remove(retired);
        }
    }

    private static bool InTheRunsTeam(Player donor) =>
        DungeonFlow.HasInstance
        && DungeonFlow.Instance.PlayerTeam.Members.Exists(member =>
            member.Archetype != null && member.Archetype.GetInParent<Player>() == donor
        );

    public EventObjectManagementAction GetEventObjectManagementAction(int target_id, string? new_id)
    {
        var held = target_id is >= 0 and < 3 ? Held(target_id) : null;
        if (string.IsNullOrEmpty(new_id))
            return held != null ? EventObjectManagementAction.Destroy : EventObjectManagementAction.None;
        if (held == null)
            return EventObjectManagementAction.Create;
        return held.Id != new_id ? EventObjectManagementAction.Replace : EventObjectManagementAction.None;
    }

    public void CreateEventObjectIfNeeded(int target_id, string? new_id) =>
        CreateEventObjectIfNeeded(target_id, new_id, []);

    /// <param name="holds">
    /// Holds on events' bundles that a read took for the copies it makes: a copy made takes its event's hold out of
    /// the list, and lets it go when the copy goes, so that an event that the server no longer names leaves no bundle
    /// held for as long as the game runs.
    /// </param>
    private void CreateEventObjectIfNeeded(int target_id, string? new_id, List<OnDemandConfigResource> holds)
    {
        var action = GetEventObjectManagementAction(target_id, new_id);
        if (action == EventObjectManagementAction.None)
            return;
        if (action is EventObjectManagementAction.Destroy or EventObjectManagementAction.Replace)
        {
            var held = Held(target_id);
            if (held != null)
                held.Object.Destroy();
            slots[target_id] = null;
            slotHolds[target_id]?.Unload(false);
            slotHolds[target_id] = null;
            if (action == EventObjectManagementAction.Destroy)
                return;
        }
        var resource = ConfigResourceManager.Instance.GetOnDemandResource<GuildWarEvent>(new_id);
        var template = resource?.GetReference();
        if (template == null)
            return;
        var copy = template.Clone(Object).Require<GuildWarEvent>();
        slots[target_id] = copy;
        if (holds.Remove(resource!))
            slotHolds[target_id] = resource;
        copy.InstantiateRewards();
    }

    /// <summary>
    /// Takes in the war with its guilds, their members and scores. When the guilds do not match the war's
    /// participants, the war is left without a current war: a war whose sides are unknown cannot be shown or fought.
    /// </summary>
    public bool SetUpCurrentWar(string guild_war, string guilds, string members, string scores)
    {
        var war = GameJson.Read<GuildWar>(guild_war);
        var guildList = GameJson.Read<List<Guild>>(guilds);
        var memberLists = GameJson.Read<Dictionary<string, List<GuildMember>>>(members);
        var scoreLists = GameJson.Read<Dictionary<string, Dictionary<string, GuildWar.GuildWarGuildMemberScore>>>(
            scores
        );
        if (war.participants.Count != guildList.Count)
        {
            Log.Warning(
                "Mismatch between participants in war and number of guilds returned. Participants: "
                    + $"{war.participants.Count} Guilds: {guildList.Count}"
            );
            CurrentGuildWar = null;
            return false;
        }
        (CurrentGuildWar, CachedGuildWar) = (war, war);
        foreach (var guild in guildList)
        {
            var participant = war.participants.Find(p => p.guildId == guild.id);
            if (participant == null)
                continue;
            participant.guild = guild;
            if (memberLists.TryGetValue(guild.id, out var list))
                guild.SetMembers(list);
            if (scoreLists.TryGetValue(guild.id, out var memberScores))
                participant.scores = memberScores;
        }
        return true;
    }

    private static System.Globalization.CultureInfo Culture => System.Globalization.CultureInfo.InvariantCulture;
}
