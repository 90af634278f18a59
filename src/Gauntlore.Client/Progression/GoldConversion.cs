/*
 * Sells gold for gems and keeps the player's count of transactions in the current period. That
 * count, Transactions, is the input to the cost, the number of exchanges and the gold, so changing
 * it changes every price shown. Pull replaces it and the countdown with the server's figures, Open
 * pulls before it builds the window, and SingleConvert and MultiConvert check the gems before
 * Convert sends the command. The gold and gems applied to the player come from the server's reply,
 * while the figures computed here serve for display and for that check.
 */
namespace Gauntlore.Client.Progression;

/// <summary>
/// Gold for gems, a few transactions a period. Costs and gold follow curves by how many transactions and exchanges the
/// player has made; the server performs each conversion and says what its chance multiplied.
/// </summary>
public sealed class GoldConversion
    : ConfigSingleton<GoldConversion, GoldConversion.GoldConversionConfig>,
        HubScreens.IMapCover,
        HubScreens.IBackKeyScreen
{
    public sealed class GoldConversionConfig : ConfigBase
    {
        public int maxTransactions;
        public LevelUpDataWithBaseIntValue maxExchanges = new();
        public LevelUpDataWithBaseIntValue gemCostPerExchange = new();
        public LevelUpDataWithBaseIntValue gold = new();
        public MultiplierProbabilities multiplierProbabilities = [];
    }

    /// <summary>By multiplier, the threshold that a draw must lie below, counted from the largest multiplier down.</summary>
    public sealed class MultiplierProbabilities : Dictionary<int, float>;

    public int maxTransactions;
    public LevelUpDataWithBaseIntValue maxExchanges = new();
    public LevelUpDataWithBaseIntValue gemCostPerExchange = new();
    public LevelUpDataWithBaseIntValue gold = new();
    public GoldConversionUI? uiPrefab;
    public MultiplierProbabilities multiplierProbabilities = [];

    [Runtime]
    public GoldConversionUI? ui;

    /// <summary>
    /// Reads and writes go straight to the countdown, which sets Transactions to zero when the
    /// period runs out.
    /// </summary>
    public int SecondsToRefresh
    {
        get => ToRefresh.Seconds;
        set => ToRefresh.Seconds = value;
    }

    // The period has reset; the next read brings the server's own count.
    private Countdown ToRefresh => field ??= new(() => Transactions = 0);
    public int Transactions { get; set; }

    public int GemCostSingleUse => GetGemCostSingleUse(Transactions);
    /// <summary>
    /// Every exchange of a multi use costs the same: at 10 gems each and 5 exchanges this is 50.
    /// </summary>
    public int GemCostMultiUse => GetGemCostSingleUse(Transactions) * MultiUseExchanges;
    public int MultiUseExchanges => maxExchanges.ComputeLevelValue(Transactions);
    public int AccumulatedMaxExchanges => GetAccumulatedMaxExchanges(Transactions);
    public (int Gold, int Multiplier) GoldReturnSingleUse => GetGoldReturnSingleUse(Transactions);
    public int MinGoldReturnMultiUse => GetMinGoldReturnMultiUse(Transactions);
    public List<(int Gold, int Multiplier)> GoldReturnMultiUse => GetGoldReturnMultiUse(Transactions);

    /// <summary>
    /// Draws anew at each read, so two reads of the same property can differ. What the player
    /// really won comes in the server's reply to Convert.
    /// </summary>
    public int RandomMultiplier => GoldConversionRules.Multiplier(multiplierProbabilities, Rng.Value);

    // A quest's toast waits too: its corner lies over the window's title.
    MapCover HubScreens.IMapCover.Covering =>
        HasInstance && Instance.IsOpen()
            ? MapCover.Map | MapCover.News | MapCover.QuestLog | MapCover.DailyQuests | MapCover.QuestToasts
            : MapCover.Nothing;

    int HubScreens.IBackKeyScreen.BackKeyOrder => 3;

    bool HubScreens.IBackKeyScreen.TakesBackKey => IsOpen();

    void HubScreens.IBackKeyScreen.LeaveByBackKey() => Close();

    protected override void OnCreate()
    {
        base.OnCreate();
        HubScreens.CountIn(this);
        (SecondsToRefresh, Transactions) = (0, 0);
    }

    /// <summary>
    /// The countdown has to go on while the window is closed, so it is driven from here and not
    /// from GoldConversionUI.
    /// </summary>
    protected override void Start() => Object.Add<RealtimeManager>().Add(DecrementSecondsToRefresh);

    public int GetGemCostSingleUse(int transaction) => gemCostPerExchange.ComputeLevelValue(transaction);

    public int GetAccumulatedMaxExchanges(int transaction) =>
        GoldConversionRules.AccumulatedMaxExchanges(transaction, maxExchanges.ComputeLevelValue);

    /// <summary>
    /// The gold curve is read at the accumulated number of exchanges, not at the transaction
    /// number, so the two curves have different inputs.
    /// </summary>
    public (int Gold, int Multiplier) GetGoldReturnSingleUse(int transaction) =>
        (gold.ComputeLevelValue(GetAccumulatedMaxExchanges(transaction)), RandomMultiplier);

    /// <summary>
    /// Adds up the base gold and leaves the drawn multipliers out: exchanges of 100 at times 1 and
    /// 110 at times 2 give 210, not 320.
    /// </summary>
    public int GetMinGoldReturnMultiUse(int transaction) =>
        GetGoldReturnMultiUse(transaction).Sum(exchange => exchange.Gold);

    public List<(int Gold, int Multiplier)> GetGoldReturnMultiUse(int transaction)
    {
        // Each exchange moves one step along the gold curve. With 3 accumulated exchanges and 2 in
        // this transaction, the curve is read at 3 and then at 4, with a separate multiplier for
        // each.
        var first = GetAccumulatedMaxExchanges(transaction);
        return
        [
            .. Enumerable
                .Range(0, maxExchanges.ComputeLevelValue(transaction))
                .Select(i => (gold.ComputeLevelValue(first + i), RandomMultiplier)),
        ];
    }

    /// <summary>Reads the period's counters; with a continuation, the player waits under the overlay.</summary>
    public void Pull(Action? on_pulled) =>
        Backend.Pull(
            "v1/player/goldconversion",
            reply =>
            {
                Transactions = reply.Int("transactions");
                SecondsToRefresh = reply.Int("seconds_to_refresh");
                // Runs after both counters are written, so the limit that Open checks is judged on
                // the server's count.
                on_pulled?.Invoke();
            },
            overlay: on_pulled != null
        );

    public void Open()
    {
        if (IsOpen())
            return;

        // The window is built in the reply. When the period's transactions are used up the player
        // gets the explanation instead, and without a parent or a prefab nothing opens.
        Pull(() =>
        {
            if (Transactions >= maxTransactions)
                ExplainNoTransactionLeft();
            else if (Parent() != null && uiPrefab != null)
                ui = uiPrefab.Clone(Parent());
        });
    }

    public bool IsOpen() => ui != null;

    public void Close()
    {
        if (ui != null)
            ui.Object.Destroy();
        // Cleared at once so that IsOpen is false from here on and Open can build a new window.
        // Closing twice does no harm.
        ui = null;
    }

    public void SingleConvert()
    {
        if (Session.Instance.Player.Gems >= GemCostSingleUse)
            Convert(GoldConversionRules.Single);
        else
            OfferGems();
    }

    public void MultiConvert()
    {
        // The price of the whole batch has to be covered, since a multi use is never cut down to
        // what the player can afford. When it is not, the confirm box stays up behind the offer.
        if (Session.Instance.Player.Gems < GemCostSingleUse * MultiUseExchanges)
        {
            OfferGems();
            return;
        }

        Convert(GoldConversionRules.Multi);
        // Sends the confirm box away without waiting for the reply; the result rows arrive later
        // through OnConvert.
        if (ui != null)
            ui.SM.SendEvent("Back");
    }

    /// <summary>The server's figures are applied as it reports them.</summary>
    public void Convert(string mode) =>
        Backend.Command(
            "convert_gems_to_gold",
            new { mode },
            overlay: true,
            then: reply =>
            {
                // Within this callback the local gold hides the field of the same name, which is
                // the curve and not an amount.
                var (gold, gems) = (reply.Int("gold"), reply.Int("gems"));
                var executions = reply
                    .Items("executions")
                    .Select(execution => (execution.Int("gold"), execution.Int("mult")))
                    .ToList();
                var player = Session.Instance.Player;
                player.Pay(Globals.ECurrency.Gems, gems);
                (player.Gold, player.TotalGoldBought) = (player.Gold + gold, player.TotalGoldBought + gold);
                QuestManager.OnGoldReceived();
                Analytics.OnGoldConversion(mode, gold, gems);
                QuestManager.OnConvertGold(mode == GoldConversionRules.Multi);
                // The window may have been closed while the command was under way, in which case
                // the player is still paid but no rows are drawn.
                if (ui != null)
                    ui.OnConvert(executions, GemCostSingleUse);
                // Comes last because GemCostSingleUse depends on it: the rows above must show the
                // cost of the transaction just made, not of the next one.
                Transactions++;
            }
        );

    /// <summary>
    /// Reads the countdown at each call, so asking again gives the time left at that moment.
    /// </summary>
    public string NoTransactionLeft() =>
        "GOLD_CONVERSION_NO_TRANSACTIONS_LEFT".LocaliseFormat(TimeLeft.Digits(SecondsToRefresh));

    /// <summary>The box closes itself once the period has reset.</summary>
    public void ExplainNoTransactionLeft() =>
        MessageBoxManager.Tell(NoTransactionLeft, autoDismiss: () => SecondsToRefresh < 1);

    public void DecrementSecondsToRefresh(int seconds) => ToRefresh.Count(seconds);

    /// <summary>For the developer: the first five transactions' single exchanges, with a multiplier drawn for each.</summary>
    public void TestSingleUse()
    {
        for (var transaction = 0; transaction < 5; transaction++)
        {
            var (baseGold, multiplier) = GetGoldReturnSingleUse(transaction);
            Log.Info(
                $"Transaction: {transaction} | Gem cost: {GetGemCostSingleUse(transaction)} | "
                    + $"Max exchanges: {maxExchanges.ComputeLevelValue(transaction)} | "
                    + $"Gold return: {baseGold * multiplier} ({baseGold} * {multiplier})"
            );
        }
    }

    /// <summary>For the developer: the first five transactions' multi exchanges, an exchange a line.</summary>
    public void TestMultiUse()
    {
        for (var transaction = 0; transaction < 5; transaction++)
        {
            Log.Info($"Transaction: {transaction}");
            foreach (var (baseGold, multiplier) in GetGoldReturnMultiUse(transaction))
                Log.Info($"Gold: {baseGold * multiplier} ({baseGold} * {multiplier})");
        }
    }

    /// <summary>
    /// The front end's shop layer comes first, then the game's main canvas. Null means there is
    /// nowhere to show the window.
    /// </summary>
    private static SceneObject? Parent() =>
        FrontEnd.HasInstance ? FrontEnd.Instance.ShopUILayer
        : Game.HasInstance && Game.Instance.MainCanvas != null ? Game.Instance.MainCanvas.Object
        : null;

    private static void OfferGems() => Shop.OfferGems("gold_house");
}
