/*
 * Fills the profile screen each time its state machine enters "Active", reading fame, level cap,
 * name and premium state afresh from the session's player. Between those moments Update only runs
 * the activation rules that show or hide the panel. A name change goes from the on-screen keyboard
 * to Rename, which updates the player, the backend, the quests and the label. While the screen is
 * open it also covers parts of the map and takes the back key.
 */
namespace Gauntlore.Client.Sessions;

/// <summary>The screen that shows the player's fame, hero level cap and premium time, and changes their name.</summary>
public sealed partial class PlayerProfileUI
    : Singleton<PlayerProfileUI>,
        HubScreens.IMapCover,
        HubScreens.IBackKeyScreen
{
    public SceneObject ui;
    public Button activationButton;
    public Label fame;
    public Label fameLevel;
    public Label maxHeroLevel;
    public Label nickname;
    public Image fameProgress;
    public Button giveMeStuff;
    public SceneObject DebugButtons;
    public SceneObject UIDs;
    public Label playerId;
    public Label deviceId;
    public Label premiumTimeTitle;
    public Label premiumTimeValue;
    public Image banner;
    public Image changeNameButton;
    public Sprite bannerPremiumTimeEnabled;
    public Sprite bannerPremiumTimeDisabled;
    public Sprite buttonPremiumTimeEnabled;
    public Sprite buttonPremiumTimeDisabled;

    private readonly ActivationController activation = new();

    public StateMachine SM => Require<StateMachine>();

    protected override bool Persistent => false;

    private static Player Player => Session.Instance.Player;

    MapCover HubScreens.IMapCover.Covering =>
        HubScreens.IsOpen<PlayerProfileUI>()
            ? MapCover.Map | MapCover.News | MapCover.QuestLog | MapCover.DailyQuests | MapCover.QuestToasts
            : MapCover.Nothing;

    int HubScreens.IBackKeyScreen.BackKeyOrder => 5;

    bool HubScreens.IBackKeyScreen.TakesBackKey => HubScreens.IsOpen<PlayerProfileUI>();

    /// <summary>
    /// Needs a registered state machine, as nothing here checks for null; TakesBackKey is to be
    /// asked first.
    /// </summary>
    void HubScreens.IBackKeyScreen.LeaveByBackKey() => HubScreens.MachineOf<PlayerProfileUI>()!.SendEvent("Deactivate");

    protected override void OnCreate()
    {
        base.OnCreate();
        HubScreens.CountIn(this);
    }

    protected override void Start()
    {
        activation.Add(ui, () => SM.CurrentState == "Active");
        DebugButtons.SetActive(false);
        UIDs.SetActive(false);
    }

    protected override void Update() => activation.Update();

    public void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        if (change.To != "Active")
            return;

        // A return to "Active" from another state refreshes the labels but is not logged as a new
        // visit.
        if (change.From == "Inactive")
            Analytics.OnNavAction("profile", "main_area", "enter");
        ShowFame();
        // Levels count from zero inside and from one on screen, so a cap of 9 reads as 10.
        maxHeroLevel.Text = $"{Player.ArchetypeLevelCap + 1}";
        nickname.Text = Player.PlayerName;
        playerId.Text = $"Player ID: {Session.Instance.PlayerId}";
        deviceId.Text = $"Device ID: {Session.Instance.DeviceId}";
        ShowPremiumTime();
    }

    public void ChangeName() =>
        TouchScreenKeyboardWrapper.Instance.Activate(Rename, "ENTER_YOUR_NAME".Localise(), PlayerRules.LongestName);

    private void Rename(string name)
    {
        // A null or blank name ends here, before the player, the backend or the quests hear of it.
        if (string.IsNullOrWhiteSpace(name))
            return;

        Player.PlayerName = name;
        Backend.Command("name_update", new { name });
        QuestManager.OnSetPlayerName();
        // Renaming changes no state, so the refresh on entering "Active" does not run and the
        // label has to be set here.
        nickname.Text = name;
    }

    private void ShowFame()
    {
        // Levels are zero-based here too: level 4 under a cap of 10 reads "5/11", and level 10
        // reads as maxed with the fame count left blank.
        var isBelowCap = Player.FameLevel < Player.fameLevelCap;
        // The cast keeps the fraction: 30 fame of 120 fills a quarter, where whole-number division
        // would give 0.
        fameProgress.FillAmount = (float)Player.Fame / Player.FameToNextLevel;
        fameLevel.Text = isBelowCap ? $"{Player.FameLevel + 1}/{Player.fameLevelCap + 1}" : "CM_MAXED".Localise();
        fame.Text = isBelowCap ? $"{Player.Fame}/{Player.FameToNextLevel}" : "";
    }

    private void ShowPremiumTime()
    {
        var isPremium = PremiumTime.IsPremiumTimeEnabled;
        banner.Sprite = isPremium ? bannerPremiumTimeEnabled : bannerPremiumTimeDisabled;
        changeNameButton.Sprite = isPremium ? buttonPremiumTimeEnabled : buttonPremiumTimeDisabled;
        // Written on every opening, as the language may have changed since the last.
        premiumTimeTitle.Text = "PREMIUM_TIME_TITLE".Localise() + ":";
        premiumTimeValue.Text = isPremium ? "PREMIUM_TIME_ENABLED".Localise() : "PREMIUM_TIME_DISABLED".Localise();
    }
}
