/*
 * Fetches the lair's event and state from the server and spreads them over the manager. Pull sends
 * the request and Adopt takes the reply in a fixed order: event, counters, milestone track, cached
 * boss, open screens, and last the caller's action. The map entrance and the countdown handlers
 * lead back to Pull, so local timers decide when to ask again and the reply replaces the local
 * figures. Two flags, for a boss seen resting and for its return being due to be shown, carry over
 * between pulls.
 */
using System.Collections;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Gauntlore.Client.BossLairs;

// Reading the lair from the server, the way in from the map, and what happens as its countdowns run out.
public sealed partial class BossLairManager
{
    /// <summary>The lair's record as the server sends it.</summary>
    public sealed class BossLairPersistence
    {
        public int numKeys { get; set; }
        public int timeTillNextKey { get; set; }
        public int timeTillBossEnds { get; set; }
        public int timeTillNextBoss { get; set; }
        public int bossLevel { get; set; }
        public int bossHealth { get; set; }
        public int cooldownTimeRemaining { get; set; }
        /// <summary>
        /// The collections may be null after reading; CopyFromPersistence then puts empty or
        /// zero-filled ones in their place.
        /// </summary>
        public List<string>? guildMembersUsed { get; set; }
        public List<string>? lastArchetypesUsed { get; set; }
        public int minionsDefeated { get; set; }
        public int cardOffersBought { get; set; }
        public long[]? chatMessageTimestamps { get; set; }
        public bool hasBoughtSecondWind { get; set; }
        public long[]? archetypeCooldownTimestamps { get; set; }
        public int[]? archetypeTimesPushed { get; set; }
        public long serverTime { get; set; }
    }

    /// <summary>With an action, the connecting overlay is up until the record has been taken over and the action run.</summary>
    public void Pull(Action? onComplete = null)
    {
        DebugLog("Pulling persistance and event config from server");
        Backend.Pull("v1/player/bosslair", this, reply => Adopt(reply, onComplete), overlay: onComplete != null);
    }

    private IEnumerator Adopt(JsonNode reply, Action? onComplete)
    {
        Log.Info($"{LOG_PREFIX}Raw pull result:{reply.ToJsonString()}");
        // Read before bossEvent is replaced, so the comparison below is against the event held
        // until now.
        var previousId = BossEventId;
        var pulled = new BossEvent();
        pulled.LoadFromJson(reply.Member("currentBossEvent"));
        // An empty record means there is no event, and it is kept as null because that is what the
        // other methods test for.
        bossEvent = pulled.IsEmpty ? null : pulled;

        CopyFromPersistence(GameJson.Read<BossLairPersistence>(reply));
        OnBossCooldownUpdated();
        OnBossEventUpdated();
        // On a change of event the call inside CopyFromPersistence may have done nothing, as the
        // flag was still set from the event before. The flag is therefore dropped and the track
        // started again, and the old boss is cleared because PrepAndCacheBoss would keep it at an
        // equal level.
        if (bossEvent != null && bossEvent.eventId != previousId)
        {
            hasInitMilestoneRewards = false;
            InitialiseMilestoneRewards();
            ClearCachedBoss();
        }
        PrepAndCacheBoss();
        if (DO_DEBUG && bossEvent == null)
            Log.Error(LOG_PREFIX + "BossEvent was null after pull!");

        // The first pull has no earlier fight to go by, so the boss's present state becomes the
        // starting point: if it is resting now, its return can be announced later; if it is ready,
        // there is nothing to announce. This must run before hasPulledAtLeastOnce is set.
        if (!hasPulledAtLeastOnce)
        {
            shouldShowBossIsBackUI = false;
            wasBossAvailableAtTheStartOfTheLastBattle = Cooldown.Seconds < 1;
        }
        hasPulledAtLeastOnce = true;

        if (BossLairUI.HasInstance && BossLairUI.Instance.IsShowing)
            BossLairUI.Instance.RefreshCurrentScreen();
        if (WorldMap.HasInstance)
            WorldMap.Instance.SetBossLairVisible(IsBossLairVisbile);
        bossEventLoaded.Value?.Invoke();
        // Run last, so the action finds the event, the counters and the boss already up to date.
        onComplete?.Invoke();
        // Nothing here waits; the yield only makes the method an iterator, the form Backend.Pull
        // is given.
        yield break;
    }

    public void CopyFromPersistence(BossLairPersistence pulled)
    {
        lairKeys = pulled.numKeys;
        // The extra second makes the local countdown end after the server's figure, so a pull made
        // at its end does not come too early.
        NextKey.Seconds = pulled.timeTillNextKey + 1;
        EventLeft.Seconds = pulled.timeTillBossEnds;
        NextEvent.Seconds = pulled.timeTillNextBoss + 1;
        bossLevel = pulled.bossLevel;
        bossHealth = pulled.bossHealth;
        // A finished rest must stay exactly 0, because the boss counts as available only below 1.
        // So 0 stays 0, while 30 becomes 31.
        Cooldown.Seconds = pulled.cooldownTimeRemaining < 1 ? 0 : pulled.cooldownTimeRemaining + 1;
        // Quote marks inside the ids are stripped, so that they compare equal to plain ids.
        guildMembersUsed = (pulled.guildMembersUsed ?? []).ConvertAll(id =>
            id.Replace("\"", "", StringComparison.Ordinal)
        );
        lastArchetypesUsed = pulled.lastArchetypesUsed ?? [];
        minionsDefeated = pulled.minionsDefeated;
        cardOffersBought = pulled.cardOffersBought;
        // One slot for each message kind, indexed by the enum. A zero reads as a time long past,
        // so the first post of a kind is not held back.
        chatMessageTimestamps = pulled.chatMessageTimestamps ?? new long[(int)EChatMessageType.NUM_TYPES];
        hasBoughtSecondWind = pulled.hasBoughtSecondWind;
        archetypeCooldownTimestamps = pulled.archetypeCooldownTimestamps ?? new long[BossLairRules.RestSlots];
        archetypeTimesPushed = pulled.archetypeTimesPushed ?? new int[BossLairRules.RestSlots];
        serverTime = pulled.serverTime;
        // Has to follow the bossLevel assignment, since the level becomes the track's starting
        // score.
        InitialiseMilestoneRewards();
        persistanceLoaded.Value?.Invoke();
    }

    /// <summary>Once an event: the track starts from the level reached.</summary>
    private void InitialiseMilestoneRewards()
    {
        if (hasInitMilestoneRewards)
            return;

        milestoneRewardsController.Initialise([.. bossRewards.Present()], bossLevel, MaxBossLevel, true);
        milestoneRewardsController.Score = bossLevel;
        hasInitMilestoneRewards = true;
    }

    /// <summary>The way in from the map and the hub: the fame gate, the empty lair, or the lair's screens.</summary>
    public void ActivateUI()
    {
        // The text shows one more than the value compared: with fameLevelRequired at 4, a
        // FameLevel of 4 gets in and the message names 5.
        if (Player.FameLevel < fameLevelRequired)
        {
            MessageBoxManager.Tell("BOSS_LAIR_FAME_LOCKED".LocaliseFormat(fameLevelRequired + 1));
            return;
        }
        if (!IsBossLairAccessible)
        {
            BossLairUI.ShowNoMonstersInfoPopup();
            return;
        }

        // OpenUI is passed as the action so that the screens open on the state just pulled, while
        // ShowStage below is called without waiting for it.
        Pull(() =>
        {
            if (BossLairUI.HasInstance)
                BossLairUI.Instance.OpenUI();
        });
        if (BossLairUI.HasInstance)
            BossLairUI.Instance.ShowStage();
    }

    /// <summary>The boss came back while the player was elsewhere, after a fight fought while it rested.</summary>
    public void TestShouldShowBossIsBackUI()
    {
        // This only raises the flag; the first pull and ShowBossIsBackUI lower it.
        if (
            IsBossLairUnlocked
            && hasPulledAtLeastOnce
            && !wasBossAvailableAtTheStartOfTheLastBattle
            && Cooldown.Seconds < 1
        )
            shouldShowBossIsBackUI = true;
    }

    public bool ShouldShowBossIsBackUI
    {
        get
        {
            // Reading the property can raise the flag. At the level limit the answer is false even
            // with the flag up.
            TestShouldShowBossIsBackUI();
            return shouldShowBossIsBackUI && bossLevel < LevelLimit;
        }
    }

    public void ShowBossIsBackUI() =>
        Pull(() =>
        {
            shouldShowBossIsBackUI = false;
            // Taken again from the fresh cooldown; left at false, it would let the next read of
            // ShouldShowBossIsBackUI raise the flag just lowered.
            wasBossAvailableAtTheStartOfTheLastBattle = Cooldown.Seconds < 1;
            if (BossLairUI.HasInstance)
                BossLairUI.Instance.OpenBossIsBackUI();
        });

    /// <summary>In a fight the lair only keeps its count: the hub reads it again on the way back.</summary>
    private static void OnCountdownEnded(Action then)
    {
        // Outside the front end the action is dropped, not queued.
        if (FrontEnd.HasInstance)
            then();
    }

    private void NextKeyDue() => Pull();

    private void BossRested()
    {
        // Redraws the landing screen at once from local state; Adopt refreshes it again when the
        // reply is in.
        if (BossLairUI.HasInstance && BossLairUI.Instance.IsLandingScreenShowing)
            BossLairUI.Instance.RefreshCurrentScreen();
        Pull();
    }

    private void EventEnded()
    {
        // An open lair is closed and entered again through ActivateUI, which repeats the access
        // checks and does its own pull, so the plain Pull is left to the other branch.
        if (BossLairUI.HasInstance && BossLairUI.Instance.IsShowing)
        {
            BossLairUI.Instance.CloseUI();
            ActivateUI();
        }
        else
            Pull();
    }
}
