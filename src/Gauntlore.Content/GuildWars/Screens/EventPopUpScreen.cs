/*
 * Builds the template of the guild war event's pop-up and stores its parts in the fields of
 * GuildWarEventPopUp. PopUp puts a state machine on the root and everything visible in one hidden
 * group: a veil, the main screen, then five boxes that start hidden. Graph sets which of them may
 * follow which, with state names that go with the panels built here. The buttons are only stored,
 * not wired to the machine, so the triggers have to come from outside these builders.
 * WarPopUps.Furnish hands the template to the war's controller.
 */
namespace Gauntlore.Content.GuildWars;

/// <summary>
/// The event's pop-up over the map: the event's times, battleground and brag beside its featured card and best
/// prize, with the ways to declare, to the war and to the guild; its boxes over that; and the panels of the event's
/// end and of its winners.
/// </summary>
public static class EventPopUpScreen
{
    private static readonly Shade Banner = new(0xe0542f, 0x6e1a14);

    public static GuildWarEventPopUp PopUp =>
        Template<GuildWarEventPopUp>(popUp =>
        {
            popUp.Fill();
            // The machine sits on the pop-up's own object, outside the group below, so it is not
            // hidden along with it.
            popUp.Object.Add(new StateMachine { FSM = Graph() });
            var ui = popUp.ui = popUp.Group("EventPopUp").Fill().Hidden();
            // Made first, so it lies behind the screens that follow, and it keeps taps from
            // reaching the map.
            ui.Surface(null, "Veil").Tinted(Palette.Ink.WithAlpha(0.72f)).BlocksPointer = true;
            // The main screen comes before the boxes because later parts lie over earlier ones; a
            // box built ahead of it would be covered.
            MainScreen(popUp, ui);
            Info(popUp, ui);
            Warning(popUp, ui);
            Declared(popUp, ui);
            EndOfEvent(popUp, ui);
            Winners(popUp, ui);
        });

    /// <summary>
    /// Back goes one step: from a box to the main screen, from the main screen to Inactive.
    /// Inactivate closes the lot from a box at once, for instance InfoPopUp straight to Inactive.
    /// The end of the event and the winners are reached from Inactive alone and both ways out lead
    /// back there, so they never pass through the main screen.
    /// </summary>
    public static StateGraph Graph() =>
        new StateGraph("GuildWarEventPopUp")
            .In("Inactive")
            .On("ShowMainScreen", "MainScreen")
            .On("ShowEndOfEvent", "EndOfEvent")
            .On("ShowWinnersAnnounced", "WinnersAnnounced")
            .In("MainScreen")
            .On("Back", "Inactive")
            .On("ShowInfoPopUp", "InfoPopUp")
            .On("ShowWarningPopUp", "WarningPopUp")
            .On("ShowDeclaredPopUp", "DeclaredPopUp")
            .In("InfoPopUp", "WarningPopUp", "DeclaredPopUp")
            .On("Back", "MainScreen")
            .On("Inactivate", "Inactive")
            .In("EndOfEvent", "WinnersAnnounced")
            .On("Back", "Inactive")
            .On("Inactivate", "Inactive");

    private static void MainScreen(GuildWarEventPopUp popUp, SceneObject ui)
    {
        // Not hidden itself, unlike the boxes; at the start it is out of sight only because the
        // whole group is.
        var frame = popUp.mainScreen = ui.Panel().Named("MainScreen").Size(1960, 1320).At(0, -20);
        frame.EasingIn(0.8f, Sfx.Open);
        popUp.eventNameText = frame.Ribbon(width: 980, shade: Banner);
        popUp.backButton = frame
            .RoundButton("close", 100, Palette.Crimson)
            .Named("Close")
            .Straddle(Align.TopRight, 20, 20)
            .Sounding(Sfx.Back);
        popUp.backButton.Object.Add<BackButton>();

        // The insets keep 120 free above for the ribbon and 200 below for the actions, which
        // leaves 1320 - 320 = 1000 of the frame's height for the two halves.
        var halves = frame.Group("Halves").Fill(56, 120, 56, 200).AsRow(40);
        var page = halves.Parchment().Named("Details").Grow().AsColumn(14, Align.Center, new(40, 40, 32, 32));
        popUp.eventStartedText = page.Heading();
        // The height is that of two time boxes and the gap between them: 68 + 10 + 68 = 146.
        var times = page.Column(10, Align.Center).High(146);
        popUp.startBox = Time(times, "Start", out popUp.startText);
        popUp.endBox = Time(times, "End", out popUp.endText);
        popUp.countdownText = page.Heading().Wrapping(false).High(70);
        var effect = page.Row(16, Align.Left).High(110);
        // There is no picture yet, as it depends on the event's battleground; the cast gives the
        // null a type, so that the right overload is chosen.
        popUp.battlegroundEffectIcon = effect.Icon((Sprite?)null, 96);
        popUp.battlegroundEffectText = effect.Text().Aligned(Align.Left).Grow();
        var brag = page.Row(16, Align.Left).High(110);
        brag.Icon(Art.Icon("trumpet-flag", Palette.Gold), 96);
        popUp.bragObjectiveText = brag.Text().Aligned(Align.Left).Grow();
        // The ground, the icon and the text share this one object, so hiding the container removes
        // the notice as a whole.
        var info = popUp.importantInfoContainer = page.Surface(Art.Rounded, "Important").Object;
        info.Require<Image>().Tinted(Palette.Crimson.Dark.WithAlpha(0.2f));
        info.AsRow(16, Align.Left, new(20, 20, 10, 10)).High(100);
        info.Icon(Art.Icon("info", Palette.Crimson), 64);
        popUp.importantInfoText = info.Text().Aligned(Align.Left).Grow();
        popUp.extraInfoText = page.Text().High(80);
        // Grows into whatever height the fixed rows above leave on the page.
        popUp.noteDescriptionText = page.Note().Grow();

        // The column's parts take 60 + 470 + 3 * 110 = 860, and four gaps of 16 make 924 of the
        // 1000 available, so there is no room for another button of this height.
        var side = halves.Column(16, Align.Center).Named("Featured").Wide(700);
        side.Caption("GW_FEATURED").High(60);
        var prizes = side.Row(24).High(470);
        popUp.helpCardPosition = prizes.Group("Card").Size(300, 420);
        popUp.bestRewardPosition = prizes.Group("BestReward").Size(300, 420);
        popUp.helpButton = side.Button("GW_WARBOX_TITLE", Palette.Other, "open-treasure-chest").Size(560, 110);
        popUp.infoButton = side.Button("GW_INFO", Palette.Other, "info").Size(560, 110);
        popUp.rewardsButton = side.Button("GW_REWARD_TIERS", Palette.Other, "podium").Size(560, 110);

        // Two of these buttons need 620 + 30 + 620 = 1270 and fit the frame's 1960, while all four
        // would ask for 2570; the row is laid out for a choice of them, not for all at once.
        var actions = frame.Row(30).Named("Actions").Bottom(130, 40, 56);
        popUp.warButton = actions.Button("GW_TO_WAR", Palette.Go, "crossed-swords").Wide(620);
        popUp.joinGuildButton = actions.Button("GW_JOIN_GUILD", Palette.Go, "two-shadows").Wide(620);
        popUp.signUpButton = actions.Button("GW_DECLARE", Palette.Go, "flying-flag").Wide(620);
        popUp.goToGuildButton = actions.Button("GW_GO_TO_GUILD", Palette.Other, "castle").Wide(620);
    }

    /// <summary>
    /// Returns the box and gives its label through the out parameter, so that the caller can hide
    /// the whole line or write its text.
    /// </summary>
    private static SceneObject Time(SceneObject column, string name, out Label text)
    {
        var box = column.Surface(Art.Rounded, name).Tinted(Palette.Plum.Dark.WithAlpha(0.15f)).Size(900, 68);
        text = box.Text().Wrapping(false).Fill(16, 6, 16, 6);
        return box.Object;
    }

    /// <summary>A box over the main screen, with its own veil.</summary>
    private static WindowParts Box(SceneObject ui, string name, string title, float width = 1300)
    {
        // Each box is hidden here, so a builder needs only to store the Root it gets back, by
        // which the box can be shown.
        var window = ui.Group(name).AsWindow(title, width);
        window.Root.Hidden();
        return window;
    }

    private static void Info(GuildWarEventPopUp popUp, SceneObject ui)
    {
        var box = Box(ui, "Info", "GW_INFO");
        popUp.infoPopUp = box.Root;
        popUp.infoCloseButton = box.Close;
        popUp.infoBragText = box.Body.Text().High(180);
        popUp.infoSpecialCardText = box.Body.Text().High(180);
    }

    private static void Warning(GuildWarEventPopUp popUp, SceneObject ui)
    {
        var box = Box(ui, "Recruit", "GW_RECRUIT_TITLE");
        popUp.warningPopUp = box.Root;
        popUp.warningCloseButton = box.Close;
        popUp.warningMinPlayersText = box.Body.Text().High(200);
        popUp.recruitButton = box.Body.Button("GW_RECRUIT", Palette.Go, "two-shadows").Size(620, 120);
    }

    private static void Declared(GuildWarEventPopUp popUp, SceneObject ui)
    {
        var box = Box(ui, "Declared", "GW_DECLARED_TITLE", 1500);
        popUp.declaredPopUp = box.Root;
        popUp.declaredCloseButton = box.Close;
        // The row's 460 holds the card's 420 and, beside it, the three lines: 150 + 120 + 80 and
        // two gaps of 16 make 382.
        var row = box.Body.Row(32).High(460);
        popUp.bragCardPosition = row.Group("Card").Size(300, 420);
        var lines = row.Column(16, Align.Center).Grow();
        popUp.guildmasterText = lines.Text().High(150);
        popUp.pointsMultiplierText = lines.Text().High(120);
        popUp.eventStartCountdownText = lines.Heading().Wrapping(false).High(80);
        var buttons = box.Body.Row(30).High(Controls.ButtonHeight);
        popUp.tellGuildButton = buttons.Button("GW_TELL_GUILD", Palette.Go, "conversation").Wide(560);
        popUp.warBoxButton = buttons.Button("GW_WARBOX_TITLE", Palette.Other, "open-treasure-chest").Wide(560);
    }

    private static void EndOfEvent(GuildWarEventPopUp popUp, SceneObject ui)
    {
        var box = Box(ui, "EndOfEvent", "GW_EVENT_OVER", 1400);
        popUp.endOfEventPopUp = box.Root;
        popUp.endCloseButton = box.Close;
        box.Body.Icon(Art.Emblem("hourglass", Palette.Violet), 200);
        popUp.endGuildmasterText = box.Body.Text().High(260);
        popUp.endRewardsButton = box.Body.Button("GW_REWARD_TIERS", Palette.Other, "podium").Size(560, 120);
    }

    private static void Winners(GuildWarEventPopUp popUp, SceneObject ui)
    {
        var box = Box(ui, "Winners", "GW_WINNERS_TITLE", 1500);
        popUp.winnersAnnouncedPopUp = box.Root;
        popUp.winnersCloseButton = box.Close;
        popUp.winnersCongratsText = box.Body.Text().High(200);
        // Has room for three guilds: TopGuild's rows are 130 high, so three with two gaps of 12
        // take 414 of the 430, while a fourth would bring it to 556.
        popUp.topWinnersEntries = box.Body.Column(12, Align.Center).Named("TopGuilds").High(430);
        popUp.topWinnerPrefab = WarRankings.TopGuild;
        popUp.winnersRewardsButton = box.Body.Button("GW_SPIN_WHEEL", Palette.Go, "cycle").Size(620, 120);
    }
}
