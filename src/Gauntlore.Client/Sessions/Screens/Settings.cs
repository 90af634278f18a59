/*
 * Drives the options panel from its state machine, where "Active" is the first page and
 * "Languages" a page below it. Start loads the stored values and registers a visibility rule for
 * each control; Update then applies those rules while the panel is seen and hands a running game
 * to FollowBattle. Handlers for the sliders and toggles write straight to the player, device or
 * local store. Start has to come before the first seen update, since it creates the rules and the
 * quit button's desaturation effect.
 */
namespace Gauntlore.Client.Sessions;

/// <summary>The options panel of the front end and, in a battle, the pause menu.</summary>
public sealed partial class Settings : Singleton<Settings>, HubScreens.IMapCover, HubScreens.IBackKeyScreen
{
    /// <summary>
    /// The two rates are frames per second, chosen between in OnPowerSaveChanged.
    /// </summary>
    private const int NormalFrameRate = 30;
    private const int PowerSaveFrameRate = 15;

    public SceneObject ui;
    public Button pauseButton;
    public Button quitDungeon;
    public Button resume;
    public Button languagesButton;
    public Button clearCacheButton;
    public Button downloadAllButton;
    public Button? marrButton;
    public Button facebookButton;
    public Button facebookSignOutButton;
    public Button? resetProgressButton;
    public Button? achievementsButton;
    public Button? googlePlaySignInButton;
    public Button? googlePlaySignOutButton;
    public SceneObject languagesPanel;
    public Slider masterVolume;
    public Slider musicVolume;
    public Slider? qualityLevel;
    public Button reportCheat;
    public SceneObject arenaPanel;
    public Label arenaOpponentName;
    public Toggle powerSaveToggle;
    public Toggle? soakTestToggle;
    public Toggle? useCollectionCardsToggle;

    private readonly ActivationController activation = new();

    public bool powerSave { get; private set; }
    public StateMachine SM => Require<StateMachine>();

    protected override bool Persistent => false;

    private static Player Player => Session.Instance.Player;

    MapCover HubScreens.IMapCover.Covering =>
        HubScreens.IsOpen<Settings>() ? MapCover.News | MapCover.QuestToasts : MapCover.Nothing;

    int HubScreens.IBackKeyScreen.BackKeyOrder => 4;

    bool HubScreens.IBackKeyScreen.TakesBackKey => HubScreens.IsOpen<Settings>();

    /// <summary>Out of a page of the settings to their first, and from there away, in a fight as on the map.</summary>
    public void LeaveByBackKey()
    {
        var machine = HubScreens.MachineOf<Settings>()!;
        machine.SendEvent(machine.CurrentState == "Active" ? "Deactivate" : "Back");
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        HubScreens.CountIn(this);
    }

    protected override void Start()
    {
        // Only a stored 1 turns power saving on; the property and the toggle receive the same
        // value.
        powerSaveToggle.IsOn = powerSave = LocalStore.Current.GetInt("PowerSave") == 1;
        RegisterControls();
        // FollowBattle uses this effect without a null check whenever the panel is seen in a
        // battle.
        quitDesat = quitDungeon.Object.Add<UIDesaturate>();
        musicVolume.Value = Player.MusicVolume;
        masterVolume.Value = Player.MasterVolume;
        clearCacheButton.Clicked.Add(() => ContentDownloader.Instance.CleanCache());
        downloadAllButton.Clicked.Add(() => ContentDownloader.Instance.DownloadAll());
    }

    protected override void Update()
    {
        // Closed in a world that nobody watches, the screen is never seen: it only sets the game's speed.
        var isSeen = Device.Current.IsWatched || SM.CurrentState is not ("Inactive" or "");
        if (isSeen)
            ShowControls();
        // The speed is followed even while the panel is closed, since that is when time has to
        // ease back after a pause.
        if (Game.HasInstance)
            FollowBattle(isSeen);
        // Set on each update, so the request to stay awake lapses once the battle ends, is paused
        // or is no longer on auto-play.
        Device.Current.KeepScreenAwake = Game.HasInstance && IsPlayingItself;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The time scale outlives this object: destroyed while paused, it would otherwise leave
        // the clock at 0.
        Clock.TimeScale = 1;
    }

    private void ShowControls()
    {
        activation.Update();
        if (qualityLevel != null)
        {
            // With four quality levels the slider ends at 3; with a single level it ends at 0 and,
            // if its minimum is 0, cannot be moved.
            qualityLevel.Max = GetMaxAllowedQuality();
            qualityLevel.Interactable = (int)qualityLevel.Min < GetMaxAllowedQuality();
        }
    }

    public static int GetMaxAllowedQuality() => Device.QualityLevels - 1;

    public static bool AllowScreenSpaceEffects() => Device.Current.Quality > 2;

    public static bool AssetBundleButtonsAvailable() => FrontEnd.HasInstance;

    public void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        switch (change)
        {
            case { To: "Active" }:
                // Coming back from "Languages" also enters "Active", but only an opening from
                // "Inactive" is logged.
                if (change.From == "Inactive")
                    Analytics.OnNavAction("settings", "main_area", "enter");
                if (qualityLevel != null)
                    qualityLevel.Value = Device.Current.Quality;
                break;
            // The volume handlers change only the player's values as the sliders move; they are
            // saved once, when the panel closes from its first page.
            case { From: "Active", To: "Inactive" }:
                Player.SaveAudioPreferences();
                break;
            case { To: "Languages" }:
                SetLanguage();
                break;
        }
    }

    public void OnMasterVolumeChanged() => Player.MasterVolume = masterVolume.Value;

    public void OnMusicVolumeChanged() => Player.MusicVolume = musicVolume.Value;

    public void OnPowerSaveChanged()
    {
        powerSave = powerSaveToggle.IsOn;
        LocalStore.Current.Set("PowerSave", powerSave ? 1 : 0);
        // The rate changes at once, while the stored flag is what Start reads next time.
        Clock.TargetFrameRate = powerSave ? PowerSaveFrameRate : NormalFrameRate;
    }

    public void OnQualityChanged()
    {
        if (qualityLevel == null)
            return;

        // The slider holds a fraction, so 2.6 is rounded to level 3 before it is applied and
        // stored.
        Device.Current.Quality = Maths.RoundToInt(qualityLevel.Value);
        QualityLevelActivator.OnUpdateQualityLevel();
        LocalStore.Current.Set("GraphicsQuality", Device.Current.Quality);

        // The level is already applied and stored by now; without a camera only the effects below
        // are left as they are.
        var camera = SceneCamera();
        if (camera == null)
            return;
        // The fogs stand in for each other: level 2 uses FastFog alone, level 3 switches it off
        // for HeightFog and Bloom.
        Enable<FastFog>(camera, !AllowScreenSpaceEffects());
        Enable<HeightFog>(camera, AllowScreenSpaceEffects());
        Enable<Bloom>(camera, AllowScreenSpaceEffects());
    }

    public void OpenPlatformAchievements() => OutsideServices.Current.Publisher.OpenAchievements();

    public void OpenMarrowindWindow() => OutsideServices.Current.Publisher.OpenAccountWindow();

    public void OnFacebookButtonPressed()
    {
        // Checked again on the press, as the wrapper may be absent or not yet initialised.
        if (HasSocialLogin)
            FacebookWrapper.Instance.CallFBLogin();
    }

    public void OnFacebookSignoutButtonPressed()
    {
        if (HasSocialLogin)
            FacebookWrapper.Instance.CallFBLogout();
    }

    /// <summary>Asks first, as what is lost cannot be had back.</summary>
    public void OnResetProgressPressed() =>
        MessageBoxManager.Instance.Enqueue(
            "SETTINGS_RESET_PROGRESS_SURE".Localise(),
            canDismiss: true,
            MessageBox.YesOrNo(Session.Instance.ResetProgress)
        );

    public void OnSoakTestChanged() { }

    public void OnUseCollectionCardsChanged() { }

    private static bool HasSocialLogin => FacebookWrapper.HasInstance && FacebookWrapper.Instance.IsInitialised;

    /// <summary>
    /// Switching the parent hides whatever surrounds the control along with it; a control without a
    /// parent is switched itself.
    /// </summary>
    private static SceneObject HolderOf(Component control) =>
        control.Object.Parent != null ? control.Object.Parent : control.Object;

    /// <summary>
    /// A battle's camera comes before the map's, and elsewhere there is none, so callers must
    /// expect null.
    /// </summary>
    private static Component? SceneCamera() =>
        Game.HasInstance ? Game.Instance.MainCamera
        : WorldMap.HasInstance ? WorldMap.Instance.TouchCamera
        : null;

    private static void Enable<T>(Component camera, bool on)
        where T : Component
    {
        // A camera that lacks the effect is passed over; nothing is added to it.
        if (camera.Object.TryGet<T>(out var effect))
            effect.Enabled = on;
    }

    private void RegisterControls()
    {
        // Holds on the pages below the first as well, so the panel stays up while "Languages" is
        // open.
        activation.Add(ui, () => SM.CurrentState is not ("Inactive" or ""));
        activation.Add(languagesPanel, () => SM.CurrentState == "Languages");
        activation.Add(HolderOf(quitDungeon), () => Game.HasInstance);
        activation.Add(HolderOf(resume), () => Game.HasInstance);
        activation.Add(HolderOf(languagesButton), () => FrontEnd.HasInstance);
        activation.Add(HolderOf(clearCacheButton), AssetBundleButtonsAvailable);
        // The order matters: the downloader is asked only in the front end and with the panel
        // open.
        activation.Add(
            HolderOf(downloadAllButton),
            () => FrontEnd.HasInstance && SM.CurrentState != "Inactive" && !ContentDownloader.Instance.AllDownloaded
        );
        activation.Add(arenaPanel, () => Opponent != null);
        activation.Add(reportCheat.Object, () => Game.HasInstance && !CheatReported);
        // The login and sign-out buttons exclude each other, and neither shows until the wrapper
        // is initialised.
        activation.Add(facebookButton.Object, () => HasSocialLogin && !FacebookWrapper.Instance.IsLoggedIn);
        activation.Add(facebookSignOutButton.Object, () => HasSocialLogin && FacebookWrapper.Instance.IsLoggedIn);
        if (resetProgressButton != null)
            activation.Add(resetProgressButton.Object, () => FrontEnd.HasInstance);

        // The rule is constantly false, which keeps these buttons hidden wherever the layout has
        // them; a missing one is skipped.
        foreach (var button in new[] { achievementsButton, googlePlaySignInButton, googlePlaySignOutButton })
            if (button != null)
                activation.Add(button.Object, () => false);
        foreach (var toggle in new[] { soakTestToggle, useCollectionCardsToggle })
            if (toggle != null)
                activation.Add(HolderOf(toggle), () => false);
    }
}
