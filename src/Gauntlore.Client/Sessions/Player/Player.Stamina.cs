namespace Gauntlore.Client.Sessions;

// The server owns the true values; these count down between its reads, for the screens to show.
public sealed partial class Player
{
    private const string StaminaNotification = "stamina";
    private const string MissionsNotification = "missions";

    private int stamina;
    private bool isStaminaToBeReadAgain;

    public int SecondsToMoreStamina
    {
        get => MoreStamina.Seconds;
        set => MoreStamina.Seconds = value;
    }

    /// <summary>What is left of the loot bonus from a rewarded video.</summary>
    public int SecondsToIncentivisedVideo
    {
        get => LootBonus.Seconds;
        set => LootBonus.Seconds = value;
    }
    public int SecondsToMoreMissions
    {
        get => MoreMissions.Seconds;
        set => MoreMissions.Seconds = value;
    }

    /// <summary>The subscription in force, if any.</summary>
    public GemSubscriptionOffer? GemSubscription { get; set; }

    public int BaseMaxStamina => staminaLevels.ComputeLevelValue(FameLevel);

    public int MaxStamina => PlayerRules.MaxStamina(BaseMaxStamina, GemSubscription?.maxStaminaIncreasePercentage ?? 0);

    public float LootMultiplier =>
        PremiumTime.IsPremiumTimeEnabled || SecondsToIncentivisedVideo > 0 ? incentivisedVideoLootMultiplier : 1;

    public int Stamina
    {
        get => stamina;
        set
        {
            if (stamina == MaxStamina && value < stamina)
                SecondsToMoreStamina = staminaPointRefillTime;
            stamina = value;

            if (!IsSessionPlayer)
                return;
            if (IsLowOnStamina)
                ScheduleStaminaNotification();
            else
                NotificationManager.Instance.RemoveLocalNotification(StaminaNotification);
        }
    }

    private bool IsLowOnStamina => stamina < MaxStamina / 2;

    /// <summary>Takes the server's values as they are.</summary>
    public void UpdateStaminaValues(int newStamina, int secondsToMore) =>
        (stamina, SecondsToMoreStamina) = (newStamina, secondsToMore);

    /// <summary>With an action, the connecting overlay is up until the answer comes.</summary>
    public void PullStamina(Action? onPulled = null)
    {
        var commands = CommandManager.Instance;
        var (settled, handed) = (commands.IsIdle, commands.Handed);
        Backend.Pull(
            "v1/player/stamina",
            reply =>
            {
                // The server may have answered before it had a packet whose stamina the client took already (an
                // entry's cost, a reward), and the answer would give that back: the client's count stands, and the
                // stamina is read again once the server has answered everything.
                if (settled && commands.Handed == handed)
                    UpdateStaminaValues(reply.Int("stamina"), reply.Int("secondsToMoreStamina"));
                else
                    ReadStaminaOnceSettled();
                SecondsToIncentivisedVideo = reply.Int("secondsToIncentivisedVideoCooldown");
                onPulled?.Invoke();
            },
            overlay: onPulled != null
        );
    }

    private void ReadStaminaOnceSettled()
    {
        if (isStaminaToBeReadAgain)
            return;
        isStaminaToBeReadAgain = true;
        CommandManager.Instance.WhenIdle(() =>
        {
            isStaminaToBeReadAgain = false;
            if (!IsDestroyed && IsSessionPlayer)
                PullStamina();
        });
    }

    /// <summary>Missions are switched off, so there is nothing to pull.</summary>
    public void PullMissions(Action? onPulled = null) { }

    public void ScheduleStaminaNotification() =>
        Notify(
            StaminaNotification,
            "NOTIFICATION_NEW_KEYS".Localise(),
            SecondsToMoreStamina + staminaPointRefillTime * (MaxStamina - stamina - 1)
        );

    public void ScheduleMissionsNotification()
    {
        if (MissionManager.ActiveMissions.Count < MissionManager.maxActiveMissions)
            Notify(MissionsNotification, "NOTIFICATION_NEW_MISSIONS".Localise(), SecondsToMoreMissions);
    }

    public void DecrementLastStaminaRefill(int seconds)
    {
        if (stamina < MaxStamina)
            MoreStamina.Count(seconds);
    }

    private Countdown MoreStamina => field ??= new(Refill);

    private void Refill()
    {
        // A tick that spans several refills (a computer that slept with the game open) brings a point back for each,
        // as the server counts them.
        var points = 1 - SecondsToMoreStamina / Math.Max(1, staminaPointRefillTime);

        // Restarted first, as the setter works out from it when stamina will be full.
        SecondsToMoreStamina = staminaPointRefillTime;
        Stamina = Math.Min(MaxStamina, stamina + points);
    }

    public void DecrementSecondsToIncentivisedVideo(int seconds) => LootBonus.Count(seconds);

    // Its end is the server's to tell, so the stamina record that holds it is read again.
    private Countdown LootBonus => field ??= new(() => PullStamina());

    public void DecrementSecondsToMoreMissions(int seconds) => MoreMissions.Count(seconds);

    private Countdown MoreMissions =>
        field ??= new(() =>
        {
            if (FrontEnd.HasInstance)
                PullMissions();
        });

    private static void Notify(string owner, string text, int inSeconds)
    {
        if (inSeconds >= 1)
            NotificationManager.Instance.AddLocalNotification(owner, text, Clock.LocalNow.AddSeconds(inSeconds));
    }
}
