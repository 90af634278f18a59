/*
 * Builds the tournament window that the Pit loads on demand: one backdrop, banner and title, with
 * two alternative bodies laid over the same space. Screen makes the state machine first, then the
 * shared frame, and then AddAnnouncement and AddResults each fill a group of their own and store
 * its labels, anchors and buttons in the PitEventUI. Nothing of a particular tournament is set
 * here. The buttons only send named events to the machine, whose moves Graph defines.
 */
namespace Gauntlore.Content.Modes;

/// <summary>
/// A tournament's banner: its name in its colours, when it ends or begins, and the cards that it gives turning face
/// up; or, once the player's has ended, its winners, the player's place and tier, and the tier's collection.
/// </summary>
public static class PitEventScreen
{
    /// <summary>
    /// Five rows of 80, four gaps of 6 and a margin of 20 at both ends take 464 of the list's
    /// height of 670, so a larger count must still fit.
    /// </summary>
    private const int Winners = 5;

    [Remote("pit-screens")]
    public static PitEventUI Screen =>
        Template<PitEventUI>(screen =>
        {
            // The machine sits on the root, outside the group that starts hidden, and has to exist
            // before the two bodies wire their buttons to it.
            var machine = screen.Fill().Object.Add(new StateMachine { FSM = Graph() });
            screen.ui = screen.Group("Event").Fill().Hidden();
            screen.ui.Surface(null, "Dimmer").Tinted(Palette.Ink.WithAlpha(0.7f)).BlocksPointer = true;

            // Its banner stands out above it, and stays clear of the bar of stamina, gold and gems over the screen.
            var window = screen.ui.Group("Window").Size(2000, 1250).Pin(Align.Bottom, 0, 108).EasingIn(0.9f);
            screen.eventImage = window.Surface(Art.Plate(Palette.Plum, Palette.Gold, 40, 8), "Backdrop").Fill();
            screen.eventBanner = window
                .Picture(Art.Ribbon(Palette.Ivory), "Banner")
                .Size(1500, 180)
                .Pin(Align.Top, 0, -40);
            screen.eventTitle = screen.eventBanner.Object.Title().Inked().Wrapping(false).Fill(120, 20, 120, 30);

            AddAnnouncement(screen, window, machine);
            AddResults(screen, window, machine);
        });

    private static void AddAnnouncement(PitEventUI screen, SceneObject window, StateMachine machine)
    {
        var items = screen.eventItems = window.Group("Announcement").Fill(60, 180, 60, 40);
        var when = items.Row(16).Named("When").Top(80);
        when.Icon(Icons.Time, 64);
        screen.eventDateInfoPrefix = when.Heading().Wrapping(false);
        screen.eventDateInfoText = when.Heading().Wrapping(false);
        items.Note("ARENA_EVENT_CARDS").Top(70, margin: 100);

        // The margins clear the lines above, which end at 100 + 70 = 170, and the button below,
        // which reaches up to 10 + 140 = 150.
        var cards = items.Group("Cards").Fill(0, 190, 0, 190);
        // Both sets of places lie in one group, each centred on it: three places 560 apart, or two
        // places 600 apart.
        screen.cardAnchorsThree = [Anchor(cards, -560), Anchor(cards, 0), Anchor(cards, 560)];
        screen.cardAnchorsTwo = [Anchor(cards, -300), Anchor(cards, 300)];
        screen.tapToContinueButton = items
            .Button("RS_CONTINUE", Palette.Go)
            .Size(520, 140)
            .Pin(Align.Bottom, 0, 10)
            .Sends(machine, "Continue");
    }

    private static SceneObject Anchor(SceneObject cards, float x) => cards.Group("Anchor").Size(10).At(x, 0);

    private static void AddResults(PitEventUI screen, SceneObject window, StateMachine machine)
    {
        // This fills the same rectangle as the announcement, so only one of the two can be read at
        // a time.
        var items = screen.resultsItems = window.Group("Results").Fill(60, 180, 60, 40).Hidden();
        screen.eventEndTitle = items.Title("ARENA_EVENT_ENDED").Wrapping(false).Top(100);
        screen.eventEndSubTitle = items.Heading("ARENA_EVENT_WINNERS").Wrapping(false).Top(70, margin: 100);

        // The body is 1880 wide: the winners' list takes 1880 - 900 = 980 and the player's panel
        // 860, which leaves 40 between them.
        var download = screen.resultsDownloadItems = items.Group("Places").Fill(0, 190, 0, 170);
        var list = download.Parchment().Named("Winners").Fill(0, 0, 900, 0).AsColumn(6, Align.Top, new(20));
        screen.eventWinnerEntries = [.. Enumerable.Range(0, Winners).Select(_ => Embed(PitScreen.Row, list))];

        var own = download.Panel().Named("Own").Right(860).AsColumn(18, Align.Top, new(28));
        own.Heading("ARENA_YOUR_PLACE").Wrapping(false);
        var mine = own.Parchment().High(110);
        screen.playerEntry = Embed(PitScreen.Row, mine);
        screen.playerEntry.Object.Fill(10);
        own.Heading("ARENA_YOUR_TIER").Wrapping(false);
        // Despite its name, this label stands under the tier's heading; the player's place is
        // shown by playerEntry.
        screen.playerRank = own.Title().Wrapping(false);

        // In ShowResults the graph answers Collect but not Back, so the results are left by this
        // button or by Deactivate.
        screen.collectRewardsButton = items
            .Button("ARENA_COLLECT_REWARDS", Palette.Go, "open-treasure-chest")
            .Size(640, 140)
            .Pin(Align.Bottom, 0, 10)
            .Sends(machine, "Collect");
    }

    /// <summary>The announcement and the results each end in Inactive, where the tier is paid.</summary>
    public static StateGraph Graph() =>
        new StateGraph("PitEvent")
            .In("Inactive")
            .On("Activate", "Active")
            .On("ShowResults", "ShowResults")
            .In("Active")
            .On("Continue", "Inactive")
            .On("Back", "Inactive")
            .In("ShowResults")
            .On("Collect", "Inactive")
            .Always("Deactivate", "Inactive");
}
