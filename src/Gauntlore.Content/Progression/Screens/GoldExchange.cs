/*
 * Builds the window for changing gems into gold and assigns its parts to the fields of
 * GoldConversionUI. Screen lays out the offer, the counts, the two buttons and the list of results
 * from top to bottom, then calls Confirm to add the hidden box for a multi exchange to the same
 * object. Graph supplies the two states between which that box comes and goes, and Result is the
 * row template for the list. Share puts the finished screen into the global tuning, while
 * ProgressionRules.Conversion names it as its prefab.
 */
namespace Gauntlore.Content.Progression;

/// <summary>
/// The exchange: what one exchange costs and gives, how many transactions are left today and when they come back,
/// the exchanges made while it is open, and the box that asks before a multi exchange.
/// </summary>
public static class GoldExchange
{
    [Declares]
    private static void Share() => Tuning.Globals.gemToGoldConversionMessageBox = Screen.Object;

    public static GoldConversionUI Screen =>
        Template<GoldConversionUI>(screen =>
        {
            screen.Object.Add(new StateMachine { FSM = Graph() });
            var window = screen.AsWindow("GOLD_CONVERSION_TITLE", 1500, 1180);
            // The button goes on the window's root, not on a control inside it, so it covers the
            // area around the contents; glow and lift are off because the whole root would show
            // them.
            screen.dimmerButton = window.Root.Add(new Button { Glows = false, Lifts = false });
            screen.backButton = window.Close;

            var offer = window.Body.Row(40).High(200);
            var gems = offer.Amount(Icons.Gems, 110);
            screen.gemsCost = gems.Label.FontSized(84);
            offer.Icon(Icons.Arrow, 96);
            var gold = offer.Amount(Icons.Gold, 110);
            screen.goldResult = gold.Label.FontSized(84);

            // Two pairs share this row: the note with the transactions left, and the clock icon
            // with the time of the reset. Neither text wraps, so the row keeps to one line.
            var counts = window.Body.Row(40).High(80);
            counts.Note("GOLD_CONVERSION_TRANSACTIONS");
            screen.transactionsLeft = counts.Text().FontSized(52).Wrapping(false);
            counts.Icon(Icons.Time, 64);
            screen.transactionsReset = counts.Text().FontSized(52).Wrapping(false);

            var buttons = window.Body.Row(40).High(130);
            screen.useButton = buttons
                .Button("GOLD_CONVERSION_USE", Palette.Go, "two-coins")
                .Named("Exchange")
                .Wide(520);
            screen.multiUseButton = buttons
                .Button("GOLD_CONVERSION_MULTI_USE", Palette.Other, "coins")
                .Named("MultiExchange")
                .Wide(520);

            window.Body.Heading("GOLD_CONVERSION_RESULTS");
            // This list takes the height the fixed rows leave over and scrolls once results
            // outgrow it. Rows belong in its content, which is what resultContainer points to.
            var results = window.Body.Well().Grow().ScrollList(8).Fill(12);
            screen.resultContainer = results.Content!.Named("Results");
            screen.resultPrefab = Result;

            Confirm(screen);
        });

    /// <summary>One exchange made: gems in, gold out, and the multiplier when chance gave one.</summary>
    public static GoldConversionResult Result =>
        Template<GoldConversionResult>(row =>
        {
            row.AsListRow(110);
            row.gems = row.Amount(Icons.Gems, 72).Label;
            row.Icon(Icons.Arrow, 56);
            row.gold = row.Amount(Icons.Gold, 72).Label;
            row.Spacer();
            // The spacer before it pushes the multiplier to the far end, so gems and gold keep
            // their places whether or not it has text.
            row.multiplier = row.Heading().Wrapping(false);
        });

    /// <summary>
    /// Adds the question box to the screen's own object and fills the multiUse fields, so it needs
    /// the screen that is being built and not a finished copy.
    /// </summary>
    private static void Confirm(GoldConversionUI screen)
    {
        var box = screen.Object.Window("GOLD_CONVERSION_MULTI_CONFIRM", 1200);
        screen.multiUseMessageBox = box.Root.Named("MultiConfirm").Hidden();
        // With the close button hidden, the box is answered through its No and Yes buttons.
        box.Close.Hidden();
        screen.multiUseTitle = box.Body.Heading();
        var sums = box.Body.Row(40).High(160);
        screen.multiUseGemsCost = sums.Amount(Icons.Gems, 96).Label.FontSized(72);
        sums.Icon(Icons.Arrow, 80);
        screen.multiUseGoldResult = sums.Amount(Icons.Gold, 96).Label.FontSized(72);
        box.Body.Note("GOLD_CONVERSION_MULTI_NOTE").Aligned(Align.Center);
        var buttons = box.Body.Row(40).High(130);
        screen.multiUseCancelButton = buttons.Button("FE_NO").Named("MultiCancel").Wide(400);
        screen.multiUseOkButton = buttons.Button("FE_YES", Palette.Go).Named("MultiOk").Wide(400);
    }

    /// <summary>
    /// The event MultiUse leads to the state of the same name, and Back is the one transition out
    /// of it. Closing the exchange itself is not a state here.
    /// </summary>
    private static StateGraph Graph() =>
        new StateGraph("GoldConversion").In("Active").On("MultiUse", "MultiUse").In("MultiUse").On("Back", "Active");
}
