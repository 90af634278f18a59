/*
 * Configures and starts the publisher once, then turns its named events into changes to the
 * session and the config patches. Initialise builds the settings, starts the publisher and
 * registers HandleMarrowindEvent by object and method name, through which event names come back.
 * The handler acts on the names it knows and acknowledges the rest as well. Both the ready and the
 * service-unavailable event set AbTestPatchesReady, but only the ready one also supplies a source
 * of tests.
 */
namespace Gauntlore.Client.Tracking;

/// <summary>Starts the publisher's service once a run and answers its events. Its object must be called "Marrowind".</summary>
public sealed class MarrowindGameObject : Singleton<MarrowindGameObject>
{
    public const string ObjectName = "Marrowind";
    public const string ReadyEvent = "MARR_API_EVENT_READY";

    private bool initialised;

    private static IPublisherService Publisher => OutsideServices.Current.Publisher;

    protected override void OnPause(bool paused)
    {
        Log.Info($"Marrowind pause: {paused}");
        // Before the start a pause is only logged; Initialise sets the paused state itself.
        if (Publisher.IsStarted)
            Publisher.SetPaused(paused);
    }

    public void Initialise(bool production)
    {
        if (initialised)
            return;

        // Set before the work below, so a second call returns even if the first one threw
        // part-way.
        initialised = true;
        var keys = OutsideServices.Current.Keys;
        // Debug mode needs two things: production is false, and the server type is neither
        // Production nor Submission. With production false on a Submission server, the development
        // key and "sandbox" are still used, but debug mode is off.
        var settings = new PublisherSettings(
            keys,
            EnvironmentKey: production ? keys.ProductionEnvironmentKey : keys.DevelopmentEnvironmentKey,
            AnalyticsId: $"{keys.AnalyticsAccount}/gaunt-lore/{(production ? "live" : "dev")}",
            DebugMode: !production
                && Session.Instance.GetServerType()
                    is not (Session.ServerType.Production or Session.ServerType.Submission),
            AttributionEnvironment: production ? "production" : "sandbox"
        );
        Publisher.Start(settings, keys.GameId, keys.ApiKey);
        Publisher.SetListener(ObjectName, nameof(HandleMarrowindEvent));
        // Handed over as a delegate, not as a result: LocalPublisher invokes it for each event, so
        // the properties are those of that moment.
        Publisher.CommonProperties = Analytics.GetCommonProps;
        Publisher.DrawsNativeButton = false;
        Publisher.SetPaused(false);
    }

    public void HandleMarrowindEvent(string? eventName)
    {
        Log.Info($"HandleMarrowindEvent: {eventName}");
        switch (eventName)
        {
            case ReadyEvent:
                Log.Info("Marrowind API is ready");
                Log.Info($"Marrowind Auto props as JSON: {GameJson.Write(Publisher.AutomaticProperties)}");
                OfferAbTests();
                break;
            case "MARR_API_EVENT_USER_CHANGED":
                LogUser();
                break;
            case "MARR_API_EVENT_GAME_AUTH_TOKEN_CHANGED":
                OnTokenChanged();
                break;
            case "MARR_API_EVENT_OPENING_MARROWIND":
                Log.Info("Marrowind Window is opening - pausing logic and sound");
                break;
            case "MARR_API_EVENT_CLOSED_MARROWIND":
                Log.Info("Marrowind Window is closed - resuming logic and sound");
                Session.Instance.CheckForSocialAccountProgress();
                break;
            case "MARR_API_EVENT_SERVICE_UNAVAILABLE":
                Log.Info("Marrowind Service Unavailable");
                // The server's own patches wait behind the same gate, and it plays by them.
                ConfigPatchManager.Instance.AbTestPatchesReady = true;
                break;
        }
        // Unknown and null names fall through the switch and are acknowledged too.
        Publisher.Acknowledge(eventName);
    }

    private static void OfferAbTests()
    {
        // The source goes in before the flag, so that code which sees the flag set also finds the
        // source.
        ConfigPatchManager.Instance.AbTestSource = Publisher;
        ConfigPatchManager.Instance.AbTestPatchesReady = true;
    }

    private static void OnTokenChanged()
    {
        LogUser();
        Log.Info("The game authentication token has changed");
        if (!Publisher.IsGuest)
        {
            Session.Instance.BindSocialAccountIfNeeded();
            Session.ShouldCheckSocialAccountProgress = true;
        }
        // Recomputed on each token change, so a return to guest clears it, whereas the progress
        // flag above is only ever raised here.
        Session.ShouldCompleteMarrowindLoginObjective = !Publisher.IsGuest;
    }

    private static void LogUser() =>
        Log.Info($"user {Publisher.UserId} {(Publisher.IsGuest ? "is" : "is not")} a guest");
}
