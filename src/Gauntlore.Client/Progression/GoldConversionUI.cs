/*
 * Shows the current price, gold and remaining transactions, and turns the buttons into calls on
 * GoldConversion, which holds all the figures. Update rewrites the main labels every frame, so a
 * new count or a passing second needs no notice. A multi exchange first goes through the MultiUse
 * state, whose confirm box is filled on entry, and GoldConversion hands finished exchanges back
 * through OnConvert.
 */
namespace Gauntlore.Client.Progression;

/// <summary>The screen of the gem-to-gold conversion, with its confirm box for a multi exchange and its result rows.</summary>
public sealed class GoldConversionUI : Component
{
    private const string MultiUse = "MultiUse";

    public Label gemsCost;
    public Label goldResult;
    public Label transactionsLeft;
    public Label transactionsReset;
    public Button useButton;
    public Button multiUseButton;
    public Button backButton;
    public Button dimmerButton;
    public SceneObject resultContainer;
    public SceneObject multiUseMessageBox;
    public Label multiUseTitle;
    public Label multiUseGemsCost;
    public Label multiUseGoldResult;
    public Button multiUseOkButton;
    public Button multiUseCancelButton;
    public GoldConversionResult resultPrefab;

    private readonly ActivationController activation = new();

    public StateMachine SM => Object.Require<StateMachine>();

    private static GoldConversion Conversion => GoldConversion.Instance;

    private bool HasTransactionLeft => Conversion.Transactions < Conversion.maxTransactions;

    protected override void Start()
    {
        useButton.Clicked.Add(() =>
        {
            if (HasTransactionLeft)
                Conversion.SingleConvert();
            else
                Conversion.ExplainNoTransactionLeft();
        });
        multiUseButton.Clicked.Add(() =>
        {
            if (HasTransactionLeft)
                SM.SendEvent(MultiUse);
            else
                Conversion.ExplainNoTransactionLeft();
        });
        multiUseOkButton.Clicked.Add(Conversion.MultiConvert);
        foreach (var button in new[] { multiUseCancelButton, backButton, dimmerButton })
            button.Clicked.Add(Back);
        // With a single exchange in the transaction, a multi use would be the same as a single
        // one, so the button is hidden.
        activation.Add(multiUseButton.Object, () => Conversion.MultiUseExchanges > 1);
        activation.Add(multiUseMessageBox, () => SM.CurrentState == MultiUse);
        activation.Update();
    }

    protected override void Update()
    {
        activation.Update();
        gemsCost.Text = LocalisationManager.FormatCount(Conversion.GemCostSingleUse);
        // This is the base gold before any multiplier, so the figure holds steady from frame to
        // frame although multipliers are drawn at random.
        goldResult.Text = LocalisationManager.FormatCount(
            Conversion.gold.ComputeLevelValue(Conversion.AccumulatedMaxExchanges)
        );
        // With 3 allowed and 1 made this reads 2/3.
        transactionsLeft.Text = $"{Conversion.maxTransactions - Conversion.Transactions}/{Conversion.maxTransactions}";
        transactionsReset.Text = TimeLeft.Digits(Conversion.SecondsToRefresh);
    }

    public void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        activation.Update();
        if (change.To != MultiUse)
            return;

        // Filled once on entry, unlike the main labels, because the gold figure computes every
        // exchange of the batch.
        multiUseGemsCost.Text = LocalisationManager.FormatCount(Conversion.GemCostMultiUse);
        multiUseGoldResult.Text = LocalisationManager.FormatCount(Conversion.MinGoldReturnMultiUse);
        multiUseTitle.Text = "MULTI_USE_TIMES".LocaliseFormat(Conversion.MultiUseExchanges);
    }

    /// <summary>One row for each exchange of the conversion, each showing the cost of one exchange.</summary>
    public void OnConvert(List<(int Gold, int Multiplier)> result, int gem_cost)
    {
        // Rows are added below those of earlier conversions and stay until the window is
        // destroyed.
        foreach (var (gold, multiplier) in result)
        {
            var row = resultPrefab.Clone(resultContainer);
            row.gems.Text = LocalisationManager.FormatCount(gem_cost);
            row.gold.Text = LocalisationManager.FormatCount(gold * multiplier);
            // A multiplier of 1 has no label: 100 at times 1 shows just 100, while 100 at times 3
            // shows 300 with the label.
            row.multiplier.Object.SetActive(multiplier > 1);
            if (multiplier > 1)
                row.multiplier.Text = "GOLD_CONVERSION_MULTIPLIER".LocaliseFormat(multiplier);
        }
    }

    public void Back()
    {
        // The first step back only closes the confirm box; the next one closes the window.
        if (SM.CurrentState == MultiUse)
            SM.SendEvent("Back");
        else
            Conversion.Close();
    }
}
