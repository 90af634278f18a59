/*
 * Builds the options window and the languages window, and hands their controls to one Settings
 * component. Place puts a state machine and that component on a shared root, then adds the
 * options, the opponent's row, the buttons and the language list in that order. Moving between the
 * windows goes through events sent to the state machine, while sliders, toggles and most action
 * buttons call the component's methods by name. The opponent's row and the lower buttons are built
 * hidden, so one layout serves both in battle and out of it.
 */
namespace Gauntlore.Content.Sessions;

/// <summary>The options panel, which is also the pause menu.</summary>
public static class SettingsMenu
{
    private const float RowButtonWidth = 470;

    /// <summary>
    /// In opens a state and the On lines after it are that state's ways out. Deactivate closes from
    /// either open state, while Back leads only from Languages to Active: Activate, Languages, Back
    /// ends on the options again. Each read builds a new graph.
    /// </summary>
    private static StateGraph Graph =>
        new StateGraph("Settings")
            .In("Inactive")
            .On("Activate", "Active")
            .In("Active")
            .On("Languages", "Languages")
            .On("Deactivate", "Inactive")
            .In("Languages")
            .On("Back", "Active")
            .On("Deactivate", "Inactive");

    /// <summary>Adds the panel to a canvas, in front of what it holds so far.</summary>
    /// <param name="opener">The cog or pause button that opens it.</param>
    public static Settings Place(EngineObject canvas, Button opener, bool inBattle = false)
    {
        var root = canvas.Group("SettingsMenu");
        var machine = root.Add(new StateMachine { FSM = Graph });
        var settings = root.Add(new Settings { pauseButton = opener.Sends(machine, "Activate") });

        // inBattle picks this title and nothing else; the same controls are built either way.
        var window = root.Window(inBattle ? "SETTINGS_PAUSED" : "SETTINGS_TITLE", 1640);
        window.Close.Sends(machine, "Deactivate");
        settings.ui = window.Root.Hidden();
        AddOptions(settings, window.Body);
        AddOpponent(settings, window.Body);
        window.Body.Divider();
        AddButtons(settings, machine, window.Body);
        window.Body.Link("FE_CREDITS_ICONS").Aligned(Align.Center).Named("Credits");
        // Goes on root and not in window.Body, because the languages are a window of their own;
        // added last, they lie in front of the options.
        AddLanguages(settings, machine, root);
        return settings;
    }

    private static void AddOptions(Settings settings, SceneObject body)
    {
        AddVolumes(settings, body);
        AddQuality(settings, body);
        settings.powerSaveToggle = Option(body, "battery-50", "SETTINGS_POWER_SAVE")
            .Toggle("SETTINGS_POWER_SAVE_HINT")
            .Grow()
            .Named("PowerSave")
            .Calls(settings, nameof(settings.OnPowerSaveChanged));
        AddAccount(settings, body);
    }

    /// <summary>
    /// Starts a row with an icon and a name and returns it for the caller to add the control. With
    /// the icon at 100 and the name at 400, a control that grows takes the rest of the row. The tag
    /// is both the name shown and the name of the row's object.
    /// </summary>
    private static SceneObject Option(SceneObject body, string icon, string tag)
    {
        var row = body.ListRow(132).Named(tag);
        row.Icon(Art.Medallion(icon), 100);
        row.Text(tag).Wide(400);
        return row;
    }

    private static void AddVolumes(Settings settings, SceneObject body)
    {
        settings.masterVolume = Option(body, "speaker", "SETTINGS_MASTER_VOLUME")
            .Slider()
            .Grow()
            .Named("MasterVolume")
            .Calls(settings, nameof(settings.OnMasterVolumeChanged));
        settings.musicVolume = Option(body, "musical-notes", "SETTINGS_MUSIC_VOLUME")
            .Slider()
            .Grow()
            .Named("MusicVolume")
            .Calls(settings, nameof(settings.OnMusicVolumeChanged));
    }

    private static void AddQuality(Settings settings, SceneObject body)
    {
        // Raises the row from the usual 132 to 164, since the slider shares it with a scale 46
        // high.
        var quality = Option(body, "sparkles", "SETTINGS_QUALITY").High(164).Column(0, Align.Center).Grow();
        // The limit is read from Settings once, when the menu is built.
        settings.qualityLevel = quality
            .Slider(Settings.GetMaxAllowedQuality(), Palette.Amber)
            .Named("Quality")
            .Calls(settings, nameof(settings.OnQualityChanged));
        // Captions are placed by fractions of the width. The outer two take a fifth each and align
        // to the ends; the inner two take 0.293 each, from 0.2 to 0.493 and from 0.507 to 0.8,
        // which leaves a gap of 0.014 at the middle.
        var scale = quality.Group("Scale").High(46);
        scale.Note("SETTINGS_QUALITY_LOW").Aligned(Align.Left).Part(0, 0.2f);
        scale.Note("SETTINGS_QUALITY_MEDIUM").Part(0.2f, 0.493f);
        scale.Note("SETTINGS_QUALITY_HIGH").Part(0.507f, 0.8f);
        scale.Note("SETTINGS_QUALITY_BEST").Aligned(Align.Right).Part(0.8f, 1);
    }

    private static void AddAccount(Settings settings, SceneObject body)
    {
        var account = Option(body, "visored-helm", "SETTINGS_ACCOUNT");
        Button AccountButton(string tag, string method) => account.Button(tag).Size(360, 96).Calls(settings, method);
        settings.marrButton = AccountButton("SETTINGS_ACCOUNT_DETAILS", nameof(settings.OpenMarrowindWindow));
        // Sign-in and sign-out are both built hidden, so until one is revealed the row offers only
        // the details and the reset.
        settings.facebookButton = AccountButton("SETTINGS_SIGN_IN", nameof(settings.OnFacebookButtonPressed)).Hidden();
        settings.facebookSignOutButton = AccountButton(
                "SETTINGS_SIGN_OUT",
                nameof(settings.OnFacebookSignoutButtonPressed)
            )
            .Hidden();
        settings.resetProgressButton = account
            .Button("SETTINGS_RESET_PROGRESS", Palette.Danger)
            .Size(360, 96)
            .Named("ResetProgress")
            .Calls(settings, nameof(settings.OnResetProgressPressed));
    }

    private static void AddOpponent(Settings settings, SceneObject body)
    {
        // Hiding the row through arenaPanel hides the name and the report button with it, so they
        // need no hiding of their own.
        var row = settings.arenaPanel = body.ListRow(148).Named("Opponent").Hidden();
        row.Icon(Art.Medallion("crossed-swords", Palette.Crimson), 100);
        row.Text("SETTINGS_OPPONENT").Wide(400);
        settings.arenaOpponentName = row.Caption().Verbatim().Grow();
        settings.reportCheat = row.Button("SETTINGS_REPORT_CHEAT", Palette.Danger)
            .Calls(settings, nameof(settings.ReportCheat));
    }

    private static void AddButtons(Settings settings, StateMachine machine, SceneObject body)
    {
        var row = body.Row();

        // The panel shows and hides these by their parents.
        Button Held(string tag, string icon, Shade? shade = null, bool hinted = true) =>
            row.Group($"{tag} holder")
                .Size(RowButtonWidth, Controls.ButtonHeight)
                .Hidden()
                .Button(tag, shade, icon)
                .Fill()
                .With(button =>
                {
                    // Two words of a long name go on two lines, rather than shrinking to a size that cannot be read.
                    button.Label.FontSized(40).Wrapping();
                    // A hinted button needs a second text, named after its tag:
                    // SETTINGS_CLEAR_CACHE also uses SETTINGS_CLEAR_CACHE_HINT. Pass hinted: false
                    // for a tag that has none.
                    if (hinted)
                        button.Hinted($"{tag}_HINT", width: 1000);
                });

        settings.languagesButton = Held("SETTINGS_LANGUAGE", "world", hinted: false).Sends(machine, "Languages");
        settings.downloadAllButton = Held("SETTINGS_DOWNLOAD_ALL", "cloud-download");
        settings.clearCacheButton = Held("SETTINGS_CLEAR_CACHE", "trash-can");
        settings.quitDungeon = Held("SETTINGS_QUIT_DUNGEON", "exit-door", Palette.Danger)
            .Calls(settings, nameof(settings.QuitDungeon));
        // Resuming sends the same event as the window's close button, so both leave the panel by
        // one path.
        settings.resume = Held("SETTINGS_RESUME", "play-button", Palette.Go, hinted: false)
            .Sends(machine, "Deactivate");
    }

    private static void AddLanguages(Settings settings, StateMachine machine, SceneObject root)
    {
        var window = root.Window("SETTINGS_LANGUAGE", 1000, parchment: true);
        settings.languagesPanel = window.Root.Named("Languages").Hidden();
        // Sends Back and not Deactivate, so closing the list returns to the options instead of
        // closing the whole panel.
        window.Close.Named("CloseLanguages").Sends(machine, "Back");
        var list = window.Body.Choice();

        // Each language is named in itself, so that it can be found from any other.
        Toggle Language(string name) =>
            list.ListRow(128)
                .Toggle(null)
                .Grow()
                .Named(name)
                .With(toggle => toggle.Label.Literal(name).FontSized(52))
                .Calls(settings, nameof(settings.OnLanguageChanged));

        // The name given becomes both the toggle's object name and its label. Both toggles share
        // one handler, and each has its own field on Settings, so a further language needs a field
        // there as well as a line here.
        settings.english = Language("English");
        settings.german = Language("Deutsch");
    }
}
