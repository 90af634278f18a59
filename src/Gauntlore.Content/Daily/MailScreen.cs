/*
 * Builds the inbox window, the scroll that opens a single letter, and the two letters the game
 * itself sends. The window and the scroll are not joined here: the window gets only the row
 * prefab, while the scroll goes to the global tuning as its prefab. The scroll in turn carries
 * templates for its contents, one for plain text with rewards and one for the enemy's letters. The
 * unread mark on the hub is wired separately, by reaching into the mail's side button, so that
 * button has to be declared for it to work.
 */
using Gauntlore.Content.Hub;

namespace Gauntlore.Content.Daily;

/// <summary>
/// The inbox: a window of letters, unread ones marked, and the scroll on which a letter is read. The game's own
/// letters come from the town: one to welcome a player, and a threat from the enemy once Tallow Fen is open.
/// </summary>
public static class MailScreen
{
    /// <summary>
    /// The open scroll is 1300 + 2 × 130 = 1560 wide. Each roller is 90 wide and so fits in its
    /// margin with 40 to spare before the text begins.
    /// </summary>
    private const float ContentWidth = 1300;
    private const float Margin = 130;

    public static MailBoxUI Screen =>
        Piece<MailBoxUI>(
            FrontEndScene.Screens,
            mail =>
            {
                mail.Fill().Object.Add(new StateMachine { FSM = Graph() });
                var window = mail.Group("Mail").AsWindow("MAIL_TITLE", 1900, 1220);
                // The map stands still under the window, and so is drawn once while it is open.
                window.Root.Require<EaseIn>().holdsWhatLiesUnder = true;
                // Only the window's root is hidden. The state machine sits on the outer object, so
                // the graph is not hidden along with the window.
                mail.ui = window.Root.Hidden();
                window.Root.Add(new Button { Glows = false, Lifts = false });
                mail.closeButton = window.Close;
                var well = window.Body.Well().Grow();
                var scroll = well.ScrollList(12).Fill(8);
                (mail.mailList, mail.mailListScroll) = (scroll.Content!, scroll.Object);
                // The scroll may come without a vertical bar; the field is then null, and whoever
                // reads it must allow for that.
                mail.mailScrollBar = scroll.VerticalBar != null ? scroll.VerticalBar.Object : null;
                mail.mailButtonPrefab = Row;
                (mail.normalMessageImage, mail.readMessageImage) = (Plate(Palette.Gold), Plate(Palette.Silver));
                (mail.giftMessageImage, mail.evilMessageImage) = (Plate(Palette.Amber), Plate(Palette.Crimson));
            }
        );

    public static MailButton Row =>
        Template<MailButton>(row =>
        {
            row.AsListRow(140).Tappable();
            // Starts with the same gold rim as normalMessageImage. The screen's other three plates
            // differ from it only in the rim's color, so swapping the sprite leaves the row's
            // shape alone.
            row.BG = row.Surface(Plate(Palette.Gold), "Letter").Fill().Behind();
            row.Icon(Art.Medallion("envelope", Palette.Other), 104);
            row.TitleText = row.Text().FontSized(46).Wrapping(false).Grow();
            row.expiry = row.Row(12, Align.Right).Named("Expiry");
            row.expiry.Icon(Art.Icon("hourglass", Palette.Amber), 64);
            row.expiryTime = row.expiry.Text().FontSized(42).Wrapping(false);
            row.alert = row.Icon(Art.Medallion("exclaim", Palette.Crimson), 72);
        });

    /// <summary>The rollers and the sheet between them take the letter's kind: parchment, a gift's gold, the enemy's ink.</summary>
    public static MessageScroll Reader =>
        Template<MessageScroll>(scroll =>
        {
            scroll.Fill();
            // Dark enough that the rows beside the open letter keep back.
            scroll.Object.Add(new Image { Color = Palette.Ink.WithAlpha(0.86f), BlocksPointer = true });
            // Covers the whole scroll, dimming image included. The button below has a second group
            // of its own, so its opacity can be set apart from the rest.
            scroll.CG = scroll.Object.Add(new OpacityGroup());
            scroll.contentMargin = Margin;
            // Clips what lies inside it, so a change of its width rolls the sheet open or shut.
            // The sheet, the content and both rollers are its children for that reason; the button
            // is not, and stays uncut.
            var expander = scroll.expander = scroll.Group("Expander").Size(ContentWidth + (2 * Margin), 900).Clipped();
            scroll.BG = expander.Surface(Art.Parchment, "Sheet").Fill(0, 24, 0, 24);
            scroll.content = expander.Group("Content").Size(ContentWidth, 760).At(0, 40);
            // Both rollers start in bronze. The two sprite lists that follow run in step by the
            // letter's kind: bronze with parchment, gold with the amber sheet, crimson with the
            // plum one. A new kind needs an entry in both.
            scroll.LeftScroll = scroll.Roller(Align.Left);
            scroll.RightScroll = scroll.Roller(Align.Right);
            (scroll.ScrollSprites, scroll.BGSprites) = (
                [Roller(Palette.Bronze), Roller(Palette.Gold), Roller(Palette.Crimson)],
                [Art.Parchment, Art.Plate(Palette.Paper, Palette.Amber), Art.Plate(Palette.Plum, Palette.Crimson)]
            );
            var button = scroll.Group("Button").Size(520, 120).Bottom(120, 120).Wide(520);
            scroll.buttonCG = button.Add(new OpacityGroup());
            var press = button.Button("MB_CLOSE", Palette.Go).Fill();
            (scroll.button, scroll.buttonText) = (press, press.Object.GetInChildren<Label>()!);
            // Close is bound by its name, and nameof lets the compiler catch a rename.
            press.Calls(scroll, nameof(scroll.Close));
            (scroll.textContent, scroll.evilContent, scroll.rewardItem) = (TextContent, EvilContent, RewardItem);
        });

    /// <summary>
    /// The rewards row starts empty. Two items of 600 with a gap of 40 take 1240 of the 1300
    /// available; a third would not fit. With 150 for the row and a gap of 28, the text has 582 of
    /// the height left.
    /// </summary>
    private static SceneObject TextContent =>
        Template(content =>
        {
            content.Size(ContentWidth, 760).AsColumn(28, Align.Center);
            OnTheSheet(content.Text().FontSized(50).Wrapping().Aligned(Align.Center).Grow());
            content.Row(40, Align.Center).Named("Rewards").High(150);
        });

    /// <summary>
    /// Has no rewards row, and its text is not passed through OnTheSheet, since this letter lies on
    /// dark plum, where sepia without an outline would be hard to read.
    /// </summary>
    private static SceneObject EvilContent =>
        Template(content =>
        {
            content.Size(ContentWidth, 760).AsColumn(28, Align.Center);
            content.Icon(Art.Medallion("skull-crossed-bones", Palette.Crimson), 150);
            content.Text().FontSized(50).Wrapping().Aligned(Align.Center).Grow();
        });

    private static SceneObject RewardItem =>
        Template(item =>
        {
            // Wide enough for "20 Edelsteine" at the size of "500 Gold"; two side by side still fit the sheet.
            item.AsRow(16, Align.Center).Size(600, 130);
            item.Icon(Art.Icon("two-coins", Palette.Amber), 110);
            var amount = item.Title().FontSized(56).Wrapping(false);
            // Must come before the color is set: OnTheSheet also sets the color, to sepia, and
            // would overwrite the red ink if it ran last.
            OnTheSheet(amount);
            amount.Color = Palette.RedInk;
        });

    [Declares]
    private static void OfferToGlobals() => Tuning.Globals.messageScrollPrefab = Reader;

    /// <summary>
    /// The pip belongs to the hub's button and not to this window, so that it shows while the inbox
    /// is shut. It goes on the first Button found under the mail's side button, and the lookup
    /// counts on there being one.
    /// </summary>
    [Declares]
    private static void Badge() =>
        Screen.alertPip = SideButtons
            .Hub.PartsOf(typeof(MailSideButton))
            .Object.GetInChildren<Button>()!
            .Alert()
            .Holder;

    public static MailMan Letters => Manager<MailMan>(post => post.messages = [Welcome, Threat]);

    public static MailMessage Welcome =>
        Template<MailMessage>(
            letter =>
                (letter.messageType, letter.titleTag, letter.textTag) = (
                    MessageScroll.EMessageType.Generic,
                    "MAIL_WELCOME_TITLE",
                    "MAIL_WELCOME_TEXT"
                ),
            "LetterWelcome"
        );

    public static MailMessage Threat =>
        Template<MailMessage>(
            letter =>
            {
                (letter.messageType, letter.titleTag, letter.textTag) = (
                    MessageScroll.EMessageType.Evil,
                    "MAIL_THREAT_TITLE",
                    "MAIL_THREAT_TEXT"
                );
                // This ties the threat to Tallow Fen; the welcome letter sets no such condition.
                letter.prerequisiteLocation = Locations.TallowFen;
            },
            "LetterThreat"
        );

    /// <summary>The sheet is painted at run time, so the kit cannot tell that the text lies on parchment.</summary>
    private static void OnTheSheet(Label label) =>
        (label.Color, label.OutlineWidth, label.ShadowDrop) = (Palette.Sepia, 0, 0);

    private static Sprite Plate(Shade rim) => Art.Frame(rim, 22, 5);

    private static Sprite Roller(Shade wood) => Art.Plate(wood, Palette.Gold, 30, 5);

    /// <summary>
    /// Shares its name with the method that paints the sprite. This one places a roller on the
    /// expander, and the argument types decide which of the two is meant.
    /// </summary>
    private static Image Roller(this MessageScroll scroll, Align side) =>
        scroll
            .expander.Surface(Roller(Palette.Bronze), side == Align.Left ? "LeftRoller" : "RightRoller")
            .Size(90, 960)
            .Pin(side);

    private static StateGraph Graph() =>
        new StateGraph("Mail")
            .In("Inactive")
            .On("Activate", "Active")
            .In("Active")
            .On("Back", "Inactive")
            .Always("Deactivate", "Inactive");
}
