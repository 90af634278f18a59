namespace Gauntlore.Client.GuildWars;

/// <summary>
/// The event's pop-up: it announces an event, lets a guild's leaders declare for it, tells that it has ended, and
/// shows the winners with the guild's reward tier and the way to the wheel. The controller opens it on the panel
/// that fits the event's state.
/// </summary>
public sealed partial class GuildWarEventPopUp : Component
{
    public SceneObject ui;
    public SceneObject mainScreen;
    public SceneObject infoPopUp;
    public SceneObject warningPopUp;
    public SceneObject declaredPopUp;
    public SceneObject endOfEventPopUp;
    public SceneObject winnersAnnouncedPopUp;

    public Label eventNameText;
    public SceneObject startBox;
    public Label startText;
    public SceneObject endBox;
    public Label endText;
    public SceneObject importantInfoContainer;
    public Label importantInfoText;
    public Label noteDescriptionText;
    public Label countdownText;
    public Label battlegroundEffectText;
    public Image battlegroundEffectIcon;
    public Label bragObjectiveText;
    public Label extraInfoText;
    public Label eventStartedText;
    public SceneObject bestRewardPosition;
    public SceneObject helpCardPosition;

    public Button? helpButton;
    public Button? backButton;
    public Button? infoButton;
    public Button? rewardsButton;
    public Button? warButton;
    public Button? joinGuildButton;
    public Button? signUpButton;
    public Button? goToGuildButton;

    public Label infoBragText;
    public Label infoSpecialCardText;
    public Button infoCloseButton;

    public Label warningMinPlayersText;
    public Button recruitButton;
    public Button warningCloseButton;

    public Label guildmasterText;
    public Label eventStartCountdownText;
    public Label pointsMultiplierText;
    public SceneObject bragCardPosition;
    public Button declaredCloseButton;
    public Button tellGuildButton;
    public Button warBoxButton;

    public Label endGuildmasterText;
    public Button endCloseButton;
    public Button endRewardsButton;

    public Label winnersCongratsText;
    public SceneObject topWinnersEntries;
    public GuildWarTopGuild topWinnerPrefab;
    public Button? winnersCloseButton;
    public Button? winnersRewardsButton;

    private readonly ActivationController activation = new();
    private OnDemandReferenceLoader? onDemandReferenceLoader;

    public StateMachine SM { get; private set; }

    /// <summary>The main screen's card and best reward are built, once an opening.</summary>
    public bool Ready { get; private set; }

    /// <summary>The winners' panel has been filled from a reply.</summary>
    public bool AlreadySet { get; private set; }

    public bool Active => SM.CurrentState is not ("" or "Inactive");

    private string State => SM.CurrentState;

    private bool WaitsForTheCalendar =>
        State == "WinnersAnnounced" && DailyLoginUI.HasInstance && DailyLoginUI.Instance.IsActive();

    private static GuildWarController Controller => GuildWarController.Instance;

    private static GuildWarEvent? Event => Controller.GetRelevantEvent();

    protected override void OnCreate()
    {
        SM = Require<StateMachine>();
        // The winners wait for the day's calendar to be put away: their veil waits too, or it would cover the calendar.
        activation.Add(ui, () => Active && !ShopIsOpen() && !CardsAreOpen() && !WaitsForTheCalendar);
        activation.Add(
            mainScreen,
            () => Ready && State is not ("" or "Inactive" or "EndOfEvent" or "WinnersAnnounced")
        );
        activation.Add(infoPopUp, () => State == "InfoPopUp");
        activation.Add(warningPopUp, () => State == "WarningPopUp");
        activation.Add(declaredPopUp, () => State == "DeclaredPopUp");
        activation.Add(endOfEventPopUp, () => State == "EndOfEvent");
        // The winners stay in their state under the reward wheel, but out of sight, so that none of the panel shows
        // between the wheel and its list.
        activation.Add(
            winnersAnnouncedPopUp,
            () => State == "WinnersAnnounced" && AlreadySet && !WaitsForTheCalendar && !WheelIsOpen()
        );
        activation.Update();
    }

    protected override void Update()
    {
        if (onDemandReferenceLoader != null && (onDemandReferenceLoader.HasLoaded || !onDemandReferenceLoader.Update()))
            onDemandReferenceLoader = null;
        activation.Update();
        if (!GuildWarController.HasInstance)
            return;

        ShowCountdowns();
        // Asked for once the crests are in, and again until a reply has filled the panel.
        if (State == "WinnersAnnounced" && onDemandReferenceLoader == null && !AlreadySet)
            Controller.GetEventWinners(SetupWinnersAnnounced);
    }

    public void Deactivate() => SM.SendEvent("Back");

    public void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        activation.Update();
        if (change.From == "Inactive" && change.To != "Inactive")
            Opening();
        if (change.To == "MainScreen")
        {
            if (!Ready)
                SetUpCards();
            SetUpMainScreen();
        }
        if (change.To == "EndOfEvent")
            SetupEndOfEvent();
        if (change.To == "WinnersAnnounced" && onDemandReferenceLoader == null)
            Controller.GetEventWinners(SetupWinnersAnnounced);
        if (change.To == "Inactive" && change.From is not ("" or "Inactive"))
            Closing();
    }

    /// <summary>The crests of the top guilds load as one batch while the pop-up is open.</summary>
    private void Opening()
    {
        onDemandReferenceLoader = new OnDemandReferenceLoader();
        if (GuildUI.HasInstance)
            foreach (var icon in GuildUI.Instance.crestIcons)
                onDemandReferenceLoader.AddReference(icon);
        onDemandReferenceLoader.Load(this);
        AlreadySet = false;
    }

    private void Closing()
    {
        if (GuildUI.HasInstance)
            foreach (var icon in GuildUI.Instance.crestIcons)
                icon.Unload(true);
        Ready = false;
    }

    private void ShowCountdowns()
    {
        if (Controller.ThereIsAnActiveGuildWarEvent())
        {
            if (State == "MainScreen")
                countdownText.Text = Duration("GW_ENDS_IN", Controller.SecondsToEventEnd);
            return;
        }

        if (State == "MainScreen")
            countdownText.Text = Duration("GW_ALERT_BEGINS", Controller.SecondsToEventStart);
        else if (State == "DeclaredPopUp")
            eventStartCountdownText.Text = StartsIn();
    }

    private static string StartsIn() => Duration("GW_EVENT_BEGINS_IN", Controller.SecondsToEventStart);

    /// <summary>A timer that is off reads as nothing left.</summary>
    private static string Duration(string tag, long seconds) => TimeLeft.In(tag, Math.Max(0, seconds));

    private static bool WheelIsOpen() =>
        GuildWarController.HasInstance && GuildWarController.Instance.RewardWheelUIInstance != null;

    private static bool ShopIsOpen() => ShopUI.HasInstance && Shop.HasInstance && Shop.Instance.IsOpen;

    private static bool CardsAreOpen() => CardManagement.HasInstance && CardManagement.Instance.IsOpen;

    private static bool UnderFamed =>
        Session.Instance.Player.FameLevel < (Shop.HasInstance ? Shop.Instance.requiredFameLevelForCardsDownload : 0);

    /// <summary>Each tap has one listener, however often a panel is filled again.</summary>
    private static void Bind(Button? button, Action action)
    {
        if (button != null)
            button.Clicked.Set(action);
    }

    private static void Grey(Button? button, bool grey)
    {
        if (button != null)
            button.Object.GetOrAdd<UIDesaturate>().SetDesaturation(grey ? 1 : 0);
    }

    private static void Show(Button? button, bool shown)
    {
        if (button != null)
            button.Object.SetActive(shown);
    }
}
