/*
 * Keeps the client's picture of the bounties and answers questions about it. Pull fetches the
 * state, Adopt passes the reply to Apply, and Apply replaces the lists, the clock and the
 * notifications. Between pulls a RealtimeManager advances the server clock and the countdown to
 * the next offer, and Update redraws the times on an open board. Remaining times and hero rests
 * are worked out from that clock when asked for, not stored. Bounty objects are copies held in a
 * cache that Apply empties, so they must be fetched again with GetBounty after a pull.
 */
using System.Collections;
using System.Text.Json.Nodes;

namespace Gauntlore.Client.Modes;

/// <summary>
/// Bounties as the server reports them: the offer, the bounties under way, the heroes resting after one and the
/// server's clock. It counts down to the next offer, asks the server to dispatch, collect and refresh, and pays what
/// a collection brings.
/// </summary>
public sealed partial class BountyManager : ConfigSingleton<BountyManager, BountyManager.BountyManagerConfig>
{
    public sealed class BountyManagerConfig : ConfigBase
    {
        public int fameLevelRequired;

        [Map(nameof(BountyOnboardingArchetype))]
        public string bountyOnboardingArchetype = "";
    }

    public const string AllCompleteNotification = "all_bounties_complete";
    public const string CooldownNotification = "bounties_cooldown";

    public int FameLevelRequired;
    public Archetype BountyOnboardingArchetype;

    /// <summary>
    /// Owns the copies that GetBounty makes, by bounty id; ClearBountyCache destroys them.
    /// </summary>
    private readonly Dictionary<string, Bounty> cache = [];

    public bool NewBountiesTimerIsDirty { get; set; }
    /// <summary>
    /// The server's time at the last pull plus the seconds ticked since. Compare start times from
    /// the server with this and not with the device's clock.
    /// </summary>
    public long ServerTimeSeconds { get; set; }
    public List<Bounty> AvailableBounties { get; set; } = [];
    public List<Bounty.ActiveBountyData> ActiveBounties { get; set; } = [];
    public List<Bounty.BountyArchetypeCooldown> BountyArchetypeCooldowns { get; set; } = [];
    public HashSet<string> BountyIdsWithBonusVideoWatched { get; set; } = [];
    public bool HasAnyCompletedBounties { get; set; }
    public HashSet<string> UnavailableArchetypes { get; set; } = [];

    /// <summary>Seconds to the server's next offer; it stops at zero, where an open board reads the new offer.</summary>
    public long TimeUntilNewBounties
    {
        get => ToNewBounties.Seconds;
        // Clamped because the countdown holds an int: 3,000,000,000 becomes 2,147,483,647, where a
        // plain unchecked cast would wrap to a negative number.
        set => ToNewBounties.Seconds = (int)Math.Clamp(value, int.MinValue, int.MaxValue);
    }

    /// <summary>
    /// Made on first use, since a property initialiser cannot refer to the instance method
    /// NewOfferDue.
    /// </summary>
    private Countdown ToNewBounties => field ??= new(NewOfferDue);

    /// <summary>A refresh is on its way: more taps buy nothing until it is answered.</summary>
    public bool IsRefreshing { get; private set; }

    public bool HasAnyBountiesToShow => AvailableBounties.Count > 0 || ActiveBounties.Count > 0;

    private static Player Player => Session.Instance.Player;
    private static bool BoardIsOpen => BountiesUI.HasInstance && BountiesUI.Instance.IsOpen;

    protected override void Start()
    {
        var ticker = Object.Add<RealtimeManager>();
        ticker.Add(UpdateRemainingDuration);
        ticker.Add(IncrementServerTimeSeconds);
    }

    protected override void Update()
    {
        // The flag stays up while the board is closed, so the first Update after it opens brings
        // the times up to date.
        if (NewBountiesTimerIsDirty && BoardIsOpen)
        {
            BountiesUI.Instance.UpdateRemainingDuration();
            NewBountiesTimerIsDirty = false;
        }
    }

    public void UpdateRemainingDuration(int elapsedSeconds)
    {
        NewBountiesTimerIsDirty = true;
        ToNewBounties.Count(elapsedSeconds);
    }

    public void IncrementServerTimeSeconds(int seconds) => ServerTimeSeconds += seconds;

    // Only an open board reads the new offer; a closed one reads it when it opens.
    private void NewOfferDue()
    {
        if (BoardIsOpen)
            Rebuild();
    }

    /// <summary>Clears the board and builds it again from a fresh read.</summary>
    private static void Rebuild()
    {
        if (!BountiesUI.HasInstance)
            return;
        BountiesUI.Instance.ClearUI();
        BountiesUI.Instance.ShowUI();
    }

    /// <summary>
    /// With no onboarding hero configured, the fame level alone decides.
    /// </summary>
    public bool IsUnlocked =>
        Player.FameLevel >= FameLevelRequired
        && (BountyOnboardingArchetype == null || Player.HasArchetype(BountyOnboardingArchetype));

    /// <summary>The map's badge: before the introduction always; then while something is on offer or has finished.</summary>
    public bool ShouldShowAlert =>
        IsUnlocked
        && (
            !BountyLoot.HasInstance || !BountyLoot.Instance.HasCompletedOnboarding || AvailableBounties.Count > 0
                ? true
                : HasAnyCompletedBounties
        );

    /// <summary>With an action, the connecting overlay is up until the state has been taken over.</summary>
    public void Pull(Action? onPulled = null) =>
        Backend.Pull("v1/player/bounties", this, reply => Adopt(reply, onPulled), overlay: onPulled != null);

    private IEnumerator Adopt(JsonNode reply, Action? onPulled)
    {
        Apply(reply);
        onPulled?.Invoke();
        // Comes after the callback, so a board that the callback opens is brought up to date as
        // well.
        if (HubScreens.IsOpen<BountiesUI>())
            BountiesUI.Instance.UpdateRemainingDuration();
        yield break;
    }

    /// <summary>Each key that the reply holds replaces its state.</summary>
    public void Apply(JsonNode reply)
    {
        // Must come before the lists are read, or GetBounty would hand back the old copies. A
        // Bounty held from before this call has its object destroyed here.
        ClearBountyCache();
        HasAnyCompletedBounties = false;
        // The clock is set before the active bounties are adopted, because their ends are compared
        // with it.
        if (reply.Has("serverTimeSeconds"))
            ServerTimeSeconds = reply.Long("serverTimeSeconds");

        var offered = 0;
        if (reply.Has("availableBounties"))
        {
            AvailableBounties = [.. reply.Get<List<string>>("availableBounties").Select(GetBounty).Present()];
            offered = AvailableBounties.Count;
        }

        if (reply.Has("activeBounties"))
            AdoptActive(reply.Get<List<Bounty.ActiveBountyData>>("activeBounties"), offered);
        if (reply.Has("bountyArchetypeCooldowns"))
            BountyArchetypeCooldowns = reply.Get<List<Bounty.BountyArchetypeCooldown>>("bountyArchetypeCooldowns");
        if (reply.Has("timeUntilNewBounties"))
        {
            TimeUntilNewBounties = reply.Long("timeUntilNewBounties");
            // Relies on the active list having been adopted above. With the limit reached a new
            // offer could not be taken up, so no reminder is set; without tuning the limit is 0
            // and the reminder is always removed.
            if (TimeUntilNewBounties < 1 || ActiveBounties.Count >= MaximumNumberOfBounties)
                Unschedule(CooldownNotification);
            else
                Schedule(CooldownNotification, "DAILY_LOGIN_BOUNTIES_NOTIFICATION_03", TimeUntilNewBounties);
        }
        if (reply.Has("bountyIdsWithBonusVideoWatched"))
            BountyIdsWithBonusVideoWatched = [.. reply.Get<List<string>>("bountyIdsWithBonusVideoWatched")];
    }

    private static int MaximumNumberOfBounties =>
        BountyLoot.HasInstance ? BountyLoot.Instance.MaximumNumberOfBounties : 0;

    private void AdoptActive(List<Bounty.ActiveBountyData> active, int offered)
    {
        ActiveBounties = active;
        // With something on offer HasAnyCompletedBounties stays false even if a bounty has
        // finished; ShouldShowAlert does not need it then, as the offer alone raises the badge.
        if (offered > 0)
            Unschedule(AllCompleteNotification);
        else
        {
            long latest = 0;
            foreach (var entry in active)
            {
                var bounty = GetBounty(entry.bountyId);
                if (bounty == null)
                    continue;
                // A start of 1000 and a duration of 600 end at 1600, and the bounty counts as
                // finished from 1600 on. If another ends at 1900, latest is 1900, and at server
                // time 1600 the notification is set 300 seconds ahead.
                var end = entry.startTime + bounty.DurationSeconds;
                latest = Math.Max(latest, end);
                if (ServerTimeSeconds >= end)
                    HasAnyCompletedBounties = true;
            }
            // With no configured bounty under way latest is still 0, and nothing is scheduled.
            if (latest >= 1 && latest >= ServerTimeSeconds)
                Schedule(AllCompleteNotification, "DAILY_LOGIN_BOUNTIES_NOTIFICATION_02", latest - ServerTimeSeconds);
        }
        // Finished bounties count too: their heroes stay unavailable until the server drops the
        // entry from its list.
        UnavailableArchetypes = [.. active.SelectMany(entry => entry.archetypeIds)];
    }

    /// <summary>The manager's own copy of a configured bounty, made on the first ask.</summary>
    public Bounty? GetBounty(string bountyId)
    {
        // An entry whose copy has gone counts as missing, and a new copy is made in its place.
        if (cache.TryGetValue(bountyId, out var copy) && copy != null)
            return copy;
        var configured = ConfigResourceManager.Instance.GetResource<Bounty>(bountyId);
        if (configured == null)
            return null;

        copy = configured.Object.Clone(Object).Require<Bounty>();
        copy.Object.SetActive(false);
        cache[bountyId] = copy;
        return copy;
    }

    public void ClearBountyCache()
    {
        foreach (var copy in cache.Values)
            if (copy != null)
                copy.Object.Destroy();
        cache.Clear();
    }

    /// <summary>Seconds left of a bounty under way, 0 once it has run its time; false for a bounty not configured.</summary>
    public bool TryCalculateRemainingTime(string bountyId, long startTime, out long remainingTime)
    {
        var bounty = GetBounty(bountyId);
        if (bounty == null)
        {
            remainingTime = -1;
            return false;
        }
        // Started at 1000 for 600 seconds, a bounty has 100 left at server time 1500 and 0 at
        // 1700.
        remainingTime = Math.Max(0, startTime + bounty.DurationSeconds - ServerTimeSeconds);
        return true;
    }

    public int GetPercentageBoostForHeroLevel(int level) =>
        BountyLoot.HasInstance
            ? BountyRules.LevelBonus(level, Player.fameLevelCap, BountyLoot.Instance.BonusLootPercentageRanges)
            : 0;

    /// <summary>
    /// Gathers the inputs, with elements as plain numbers, for BountyRules, which does the sum;
    /// without tuning the boost is 0.
    /// </summary>
    public int GetPercentageBoostForHeroElements(
        List<Card.ECardElement> elements,
        List<Archetype> archetypes,
        int numberOfHeroesRequired
    ) =>
        BountyLoot.HasInstance
            ? BountyRules.ElementBonus(
                elements.ConvertAll(element => (int)element),
                archetypes.Select(hero => (int)hero.MainElement),
                numberOfHeroesRequired,
                BountyLoot.Instance.MaximumBonusLootPercentage
            )
            : 0;

    public bool IsArchetypeOnBounty(Archetype archetype) =>
        UnavailableArchetypes.Count > 0 && UnavailableArchetypes.Contains(archetype.Id);

    /// <summary>
    /// Being out and resting are separate states, from UnavailableArchetypes and
    /// BountyArchetypeCooldowns, and both must be clear. Less than one second of rest counts as
    /// rested.
    /// </summary>
    public bool IsArchetypeAvailable(Archetype archetype) =>
        !IsArchetypeOnBounty(archetype) && (BountyArchetypeCooldowns.Count == 0 || GetArchetypeCooldown(archetype) < 1);

    /// <summary>Seconds of rest left; negative once the rest is over, 0 for a hero who has not been out.</summary>
    public long GetArchetypeCooldown(Archetype archetype) =>
        RestOf(archetype) is { } rest ? rest.cooldownStartTime + rest.cooldownDuration - ServerTimeSeconds : 0;

    public float GetArchetypeCooldownPercent(Archetype archetype)
    {
        if (RestOf(archetype) is not { } rest)
            return 0;
        var left = rest.cooldownStartTime + rest.cooldownDuration - ServerTimeSeconds;
        // The share of the rest still to come, falling from 1 to 0: 900 seconds left of 3600 give
        // 0.25.
        return left > 0 ? (float)left / rest.cooldownDuration : 0;
    }

    public string GetArchetypeCooldownString(Archetype archetype) =>
        "DAILY_LOGIN_BOUNTIES_HERO_TIRED".LocaliseFormat(
            archetype.archetypeName.Localise(),
            TimeLeft.Digits((int)GetArchetypeCooldown(archetype))
        );

    private Bounty.BountyArchetypeCooldown? RestOf(Archetype archetype) =>
        BountyArchetypeCooldowns.Find(rest => rest.archetypeId == archetype.Id);

    /// <summary>
    /// Takes a span and not a moment: seconds measured on the server's clock are added to the
    /// device's time, so a difference between the two clocks does not shift the notification.
    /// </summary>
    private static void Schedule(string owner, string tag, long seconds)
    {
        if (NotificationManager.HasInstance)
            NotificationManager.Instance.AddLocalNotification(
                owner,
                tag.Localise(),
                Clock.LocalNow.AddSeconds(seconds)
            );
    }

    private static void Unschedule(string owner)
    {
        if (NotificationManager.HasInstance)
            NotificationManager.Instance.RemoveLocalNotification(owner);
    }
}
