/*
 * Carries a war from one stage to the next on the client: it reacts when a countdown runs out,
 * schedules local notifications, and opens or closes the pop-up, war and reward screens. It works
 * from the seconds and event slots that a read of the server fills in, where -1 stands for a time
 * that isn't set. A countdown that runs out does its own work and then starts a new read, which
 * ends by calling RefreshNotifications with the fresh times. Pull makes the event pop-up if there
 * is none, so ShowEventPopUp depends on an earlier read.
 */
namespace Gauntlore.Client.GuildWars;

// The war's timers, its notifications, the announcement at the front end and the screens it opens.
public sealed partial class GuildWarController
{
    /// <summary>The one event pop-up, made with the first read.</summary>
    public GuildWarEventPopUp? eventPopUp;

    private static bool WarScreenOpen => GuildWarUI.HasInstance && GuildWarUI.Instance.IsActive;

    /// <summary>
    /// Sets the countdown to -1, the value a read gives a missing time, before anything else looks
    /// at it. Neither read is given an action, so both run without the overlay.
    /// </summary>
    private void RunOut(Countdown countdown, Action? ownWork, bool eventEnd = false)
    {
        countdown.Seconds = -1;
        ownWork?.Invoke();
        // Tested after ownWork, which may have shut the war screen: the full read is made only if
        // that screen is still open, and never for the end of an event.
        if (!eventEnd && WarScreenOpen)
            Pull();
        else
            PullEventData();
    }

    private void OnEventStarted()
    {
        if (FrontEnd.HasInstance)
            SideButton.Of<GuildWarsSideButton>().text!.Text = "GUILD_WARS_TITLE".Localise();
        CloseEventPopUp();
        DestroyRewardScreens();
    }

    private void OnEventEnded()
    {
        if (WarScreenOpen)
            GuildWarUI.Instance.Deactivate();
        CloseEventPopUp();
        DestroyRewardScreens();
    }

    private void OnWarEnded()
    {
        // OfferBattleKeys makes a box only while this field is null, so clearing it lets the next
        // war open a new one. This comes before the check for the war screen because the box hangs
        // on the message box canvas and can exist without that screen.
        if (BattleKeysPopupInstance != null)
        {
            BattleKeysPopupInstance.Destroy();
            BattleKeysPopupInstance = null;
        }
        if (!GuildWarUI.HasInstance)
            return;
        GuildWarUI.Instance.CloseArchetypeDonationUI();
        GuildWarUI.Instance.OnWarEnded();
    }

    /// <summary>
    /// ShowEventPopUp picks its panel only when called, so a pop-up left open would keep the panel
    /// of the stage just passed. Closing it makes the next opening choose again.
    /// </summary>
    private void OnWinnersDue()
    {
        CloseEventPopUp();
        DestroyRewardScreens();
    }

    private void CloseEventPopUp()
    {
        if (IsEventPopUpActive())
            eventPopUp!.Deactivate();
    }

    private void DestroyRewardScreens()
    {
        if (RewardsUIInstance != null)
            RewardsUIInstance.Destroy();
        if (RewardWheelUIInstance != null)
            RewardWheelUIInstance.Destroy();
        (RewardsUIInstance, RewardWheelUIInstance) = (null, null);
    }

    /// <summary>Lays the war's notifications out again after a read; those whose moment has gone are taken away.</summary>
    public void RefreshNotifications()
    {
        if (!NotificationManager.HasInstance)
            return;
        // The next event's start comes first, and the current start is used only when that is -1.
        // If both are -1, so is toCome.
        long toCome = SecondsToNextEventStart != -1 ? SecondsToNextEventStart : SecondsToEventStart;
        var anyEvent = PreviousGuildWarEvent != null || ActiveGuildWarEvent != null;
        Notify(
            "guild_wars_event_announce",
            "GW_NOTIFICATION_01",
            anyEvent && SecondsToNextEventStart >= announcementSecondsBeforeEventStart,
            SecondsToNextEventStart - announcementSecondsBeforeEventStart
        );
        Notify(
            "guild_wars_declare",
            "GW_NOTIFICATION_03",
            toCome >= secondsBeforeAskingAboutDeclaration,
            toCome - secondsBeforeAskingAboutDeclaration
        );
        Notify(
            "guild_wars_event_starting_soon",
            "GW_NOTIFICATION_04",
            toCome >= secondsBeforeStartOfEventNotify,
            toCome - secondsBeforeStartOfEventNotify
        );
        // Zero means that the moment has passed, hence the test for at least 1.
        var started = SecondsUntilStartedNotice(toCome);
        Notify("guild_wars_started", "GW_NOTIFICATION_05", started >= 1, started);

        var active = ActiveGuildWarEvent;
        if (active == null || PlayerGuild == null || !SignedUp)
            return;
        // A war that would begin only after the event's end gets no notice.
        Notify(
            "guild_wars_new_war_starting_soon",
            "GW_NOTIFICATION_06",
            secondsToNotifyAboutNextWar < SecondsToNextWar && SecondsToNextWar < SecondsToEventEnd,
            SecondsToNextWar - secondsToNotifyAboutNextWar
        );
        var cooldown = IsCooldownTime();
        // The notice falls a fixed time after the war's start. With a war of 86400 seconds, a
        // delay of 600 and 86100 left, 300 have passed and the notice is due in 300. In a cooldown
        // the start is still ahead, so the wait for it is added to the delay.
        Notify(
            "guild_wars_new_war_started",
            "GW_NOTIFICATION_07",
            cooldown || SecondsToEndOfWar > active.warDurationSeconds - secondsAfterWarStartedToNotify,
            cooldown
                ? secondsAfterWarStartedToNotify + SecondsToNextWar
                : SecondsToEndOfWar - active.warDurationSeconds + secondsAfterWarStartedToNotify
        );
        Notify(
            "guild_wars_war_ending",
            "GW_NOTIFICATION_08",
            SecondsToEndOfWar > secondsBeforeWarEndToNotify,
            SecondsToEndOfWar - secondsBeforeWarEndToNotify
        );
        // RequestArchetype refuses a second request while one is open, so a reminder to ask would
        // be of no use then.
        var askingOpen = ArchetypeRequests.Exists(request =>
            request.requesterId == Session.Instance.PlayerId && request.IsOpen
        );
        Notify(
            "guild_wars_archetype_request",
            "GW_NOTIFICATION_11",
            SecondsToNextArchetypeRequest > 0 && SecondsToNextArchetypeRequest < SecondsToEndOfWar && !askingOpen,
            SecondsToNextArchetypeRequest
        );
        // A reminder whose moment has already passed is no reminder: it goes rather than fire at once.
        var rewardsIn =
            (long)SecondsToNextEventStart - announcementSecondsBeforeEventStart - secondsBeforeNotifyingAboutRewards;
        Notify("guild_wars_rewards", "GW_NOTIFICATION_12", SecondsToNextEventStart >= 0 && rewardsIn >= 0, rewardsIn);
    }

    /// <summary>Seconds until the notice that the event has begun: that many seconds after its start.</summary>
    private long SecondsUntilStartedNotice(long toCome)
    {
        var active = ActiveGuildWarEvent;
        if (active == null)
            return toCome >= 0 ? secondsAfterEventStartToNotify + toCome : 0;
        // The time already run is the length less what remains. With a length of 1000, a delay of
        // 60 and 970 left, 30 have passed and the result is 30; with 940 or less left it is 0.
        var length = (long)active.EventDurationSeconds;
        return SecondsToEventEnd > length - secondsAfterEventStartToNotify
            ? secondsAfterEventStartToNotify - (length - SecondsToEventEnd)
            : 0;
    }

    /// <summary>
    /// A false condition is not a mere skip: it withdraws the notification held under that owner,
    /// so callers pass outdated ones too.
    /// </summary>
    private static void Notify(string owner, string tag, bool when, long seconds)
    {
        if (when)
            NotificationManager.Instance.AddLocalNotification(
                owner,
                tag.Localise(),
                Clock.LocalNow.AddSeconds(seconds)
            );
        else
            NotificationManager.Instance.RemoveLocalNotification(owner);
    }

    /// <summary>At the front end, after its read: the pop-up once a game while an event is told of, and after the winners while spins remain.</summary>
    public void PresentPeriodicAnnouncement()
    {
        if (!GuildsUnlocked)
            return;
        if (GetRelevantEvent() == null)
        {
            Log.Info("No active war event or guild war event to announce right now");
            return;
        }
        if (AnotherFlowOwnsTheScreen())
            return;
        var session = Session.Instance.SessionNumber;
        // While an event runs, awaits its winners or is announced, the daily login calendar and
        // the sessions that show the gacha go first.
        if ((ActiveGuildWarEvent != null && SecondsToAnnounceWinners > 0) || GuildWarEventToAnnounce != null)
        {
            if (DailyLogin.CanShowDailyLoginCalendar())
                return;
            if (Shop.HasInstance && Remainder(session, Shop.Instance.showGachaEveryNSessions) == 0)
                return;
        }
        // The winners' branch below needs a previous event and no winners still awaited. It
        // doesn't set the once-a-game flag, so it can show the pop-up again for as long as spins
        // remain.
        if (PreviousGuildWarEvent == null || SecondsToAnnounceWinners != -1)
        {
            if (HasShownPeriodicAnnouncement || Remainder(session, showAnnouncementEveryNSessions) != 0)
                return;
            ShowEventPopUp();
            HasShownPeriodicAnnouncement = true;
        }
        else if (GetRemainingSpins() > 0)
        {
            ShowEventPopUp();
        }
    }

    /// <summary>
    /// A period of zero would make the division throw. Returning the session number instead means
    /// that session 12 gives 12, not 0, and so counts as no match.
    /// </summary>
    private static long Remainder(long sessions, long period) => period == 0 ? sessions : sessions % period;

    private static bool AnotherFlowOwnsTheScreen() =>
        EvoOnboardingUI.PlayerCurrentlyOnOnboarding()
        || (CardOpeningUI.HasInstance && CardOpeningUI.Instance.SM.CurrentState != "Inactive")
        || Session.Instance.Player.PlayerCurrentlyOnFragmentsOnboarding();

    private static bool GuildsUnlocked => GuildController.HasInstance && GuildController.Instance.IsUnlocked();

    /// <summary>Opens the event pop-up on the panel that the event's state calls for.</summary>
    public void ShowEventPopUp()
    {
        if (!GuildsUnlocked)
            return;
        if (GetRelevantEvent() == null)
        {
            Log.Info("No active or past war event or guild war event to announce right now");
            return;
        }
        if (eventPopUp == null)
        {
            Log.Warning("Event Pop Up not instantiated!");
            return;
        }
        // The order matters: an active event with no time left but winners still to come falls
        // through to the end panel, and a previous event counts only when neither case holds.
        if ((ActiveGuildWarEvent != null && SecondsToEventEnd > 0) || GuildWarEventToAnnounce != null)
            eventPopUp.SM.SendEvent("ShowMainScreen");
        else if (ActiveGuildWarEvent != null && SecondsToAnnounceWinners > 0)
            eventPopUp.SM.SendEvent("ShowEndOfEvent");
        else if (PreviousGuildWarEvent != null)
            eventPopUp.SM.SendEvent("ShowWinnersAnnounced");
        else
            Log.Warning("No announcement to show!");
    }

    /// <summary>The war's side button: the war screen for a signed-up guild in a running event, else the pop-up.</summary>
    public void ShowBattlelog() =>
        Pull(ThereIsAnActiveGuildWarEvent() && SignedUp ? OpenGuildWarUI : ShowEventPopUp, true);

    /// <summary>
    /// ShowBattlelog chooses this before its read, and the read may clear SignedUp, so it is tested
    /// again here.
    /// </summary>
    public void OpenGuildWarUI()
    {
        if (GuildWarUI.HasInstance && SignedUp)
            GuildWarUI.Instance.SM.SendEvent("Activate");
    }

    /// <summary>A copy of a screen under the front end's canvas, or the battle's, or any there is.</summary>
    public SceneObject? InstantiateUI(SceneObject? template)
    {
        if (template == null)
            return null;
        // The first screen that exists decides; the search through all canvases is made only
        // without a front end and without a battle canvas.
        var canvas =
            FrontEnd.HasInstance ? FrontEnd.Instance.FrontEndCanvas
            : Game.HasInstance && Game.Instance.MainCanvas != null ? Game.Instance.MainCanvas
            : Scenes.FindAll<Canvas>().FirstOrDefault();
        return canvas == null ? null : template.Clone(canvas.Object);
    }

    /// <summary>
    /// Without a template or canvas the field stays null, and the next Pull tries again.
    /// </summary>
    public void InstantiateEventPopUp()
    {
        var copy = InstantiateUI(eventPopUpPrefab.Template);
        if (copy != null)
            eventPopUp = copy.Get<GuildWarEventPopUp>();
    }

    public void InstantiateRewardsUI() => RewardsUIInstance = InstantiateUI(rewardsUIPrefab.Template);

    public SceneObject? InstantiateRewardWheelUI() =>
        RewardWheelUIInstance = InstantiateUI(rewardWheelUIPrefab.Template);

    public bool IsEventPopUpActive() => eventPopUp != null && eventPopUp.Active;

    /// <summary>
    /// The pop-up is only hidden, as the same copy is used again, while the wheel is destroyed and
    /// made anew by InstantiateRewardWheelUI.
    /// </summary>
    public void DeactivateEventPopUpAndRewardWheel()
    {
        if (eventPopUp != null)
            eventPopUp.Deactivate();
        if (RewardWheelUIInstance != null)
            RewardWheelUIInstance.Destroy();
        RewardWheelUIInstance = null;
    }
}
