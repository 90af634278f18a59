/*
 * Builds the profile window and fills the fields of one PlayerProfileUI with its parts. Place
 * creates the root, a state machine and the component, then passes that same component to the
 * banner, standing and developer-tool steps, which add to the window's body in that order. The
 * opener and the close button only send events to the state machine, while the buttons inside the
 * body call methods on the component by name.
 */
namespace Gauntlore.Content.Sessions;

/// <summary>The player's name, fame and premium time.</summary>
public static class ProfileScreen
{
    /// <summary>Adds the screen to a canvas, in front of what it holds so far.</summary>
    public static PlayerProfileUI Place(EngineObject canvas, Button opener)
    {
        var root = canvas.Group("ProfileScreen");
        var machine = root.Add(new StateMachine { FSM = StateGraph.Screen("PlayerProfile") });
        // The machine must exist before this line, because the opener sends its event to it.
        var profile = root.Add(new PlayerProfileUI { activationButton = opener.Sends(machine, "Activate") });

        var window = root.Window("PROFILE_TITLE", 1560, parchment: true);
        window.Close.Sends(machine, "Deactivate");
        profile.ui = window.Root.Hidden();
        AddBanner(profile, window.Body);
        AddStanding(profile, window.Body);
        AddDeveloperTools(profile, window.Body);
        return profile;
    }

    private static void AddBanner(PlayerProfileUI profile, SceneObject body)
    {
        profile.bannerPremiumTimeDisabled = Art.Panel;
        profile.bannerPremiumTimeEnabled = Art.Plate(Palette.Violet, Palette.Amber);
        profile.buttonPremiumTimeDisabled = Art.Button(Palette.Other);
        profile.buttonPremiumTimeEnabled = Art.Button(Palette.Amber.Dimmed(0.15f));

        var banner = profile.banner = body.Surface(Art.Panel, "Banner")
            .AsRow(32, Align.Left, new(32, 40, 0, 0))
            .High(272);
        banner.Icon(Art.RoundPortrait("visored-helm", Palette.Water), 216);
        var names = banner.Column(0, Align.Left).Grow();
        names.Note("PROFILE_NAME");
        profile.nickname = names.Title().Verbatim().FontSized(68).Named("Nickname");
        // The chain ends in Require<Image>, so the field holds the button's picture and not the
        // button; the tap has to be wired before that step.
        profile.changeNameButton = banner
            .Button("PROFILE_CHANGE_NAME", icon: "quill-ink")
            .Wide(470)
            .Calls(profile, nameof(profile.ChangeName))
            .Require<Image>();
    }

    private static void AddStanding(PlayerProfileUI profile, SceneObject body)
    {
        // Returns the row with its emblem already in place, so whatever the caller adds next
        // follows the emblem.
        SceneObject Entry(string icon, Shade shade) =>
            body.ListRow(148).With(row => row.Icon(Art.Emblem(icon, shade), 116));

        var fame = Entry("laurel-crown", Palette.Crimson);
        fame.Text("PROFILE_FAME_LEVEL").FontSized(50).Wide(360);
        (var bar, profile.fameProgress, profile.fame) = fame.Bar(Palette.Amber, 60);
        // The name and the value have fixed widths, 360 and 240, so the bar takes what is left
        // between them.
        bar.Grow();
        profile.fameLevel = Value(fame).Wide(240);

        var heroes = Entry("upgrade", Palette.Other);
        heroes.Text("PROFILE_MAX_HERO_LEVEL").FontSized(50).Grow();
        profile.maxHeroLevel = Value(heroes);

        var premium = Entry("crown", Palette.Violet);
        // Made without a tag, unlike the titles of the two rows above, and kept in a field so that
        // its text can be set later.
        profile.premiumTimeTitle = premium.Text().FontSized(50).Grow();
        profile.premiumTimeValue = Value(premium);
    }

    private static Label Value(SceneObject row) => row.Caption().FontSized(54).Aligned(Align.Right);

    private static void AddDeveloperTools(PlayerProfileUI profile, SceneObject body)
    {
        profile.UIDs = body.Column(0).Named("UIDs").Hidden();
        profile.playerId = profile.UIDs.Note();
        profile.deviceId = profile.UIDs.Note();

        var tools = profile.DebugButtons = body.Grid(440, 96, columns: 3).Named("DebugButtons").Hidden();
        // The method name does two jobs: it names the button's object and picks what a tap calls
        // on the component. The text is set literally because the button is made without a tag.
        Button Tool(string text, string method) =>
            tools.Button(null).Named(method).With(button => button.Label.Literal(text)).Calls(profile, method);

        profile.giveMeStuff = Tool("Give me stuff", nameof(profile.GiveMeStuff));
        Tool("All heroes", nameof(profile.UnlockAllArchetypes));
        Tool("All dungeons", nameof(profile.UnlockAllDungeons));
        Tool("Reset gacha", nameof(profile.ResetGacha));
        Tool("Populate Pit", nameof(profile.PopulatePit));
        Tool("Reset progress", nameof(profile.ResetProgress));
    }
}
