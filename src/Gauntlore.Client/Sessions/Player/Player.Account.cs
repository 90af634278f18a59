/*
 * Holds the player's balances, lifetime counters and guild and premium values, with the ways to
 * spend and to sell. SpendGold checks the balance, pays and then runs the caller's action, while
 * Pay does no checking and leaves that to its caller. Sales work the other way round: Sell sends a
 * command first, and stock and gold change in its callback. Purchased offers and stored ids are
 * sets, so a repeated id changes nothing in them. The rating prompt follows the server's replies.
 */
namespace Gauntlore.Client.Sessions;

// Balances and counters are plain values: the feature that changes one tells the server; a price goes through Pay,
// which keeps the spent counter beside the balance.
public sealed partial class Player
{
    /// <summary>
    /// The reply of v1/rategame/get is read into this shape, so the field's name has to match the
    /// reply's.
    /// </summary>
    public sealed class RateGame
    {
        public bool show;
    }

    /// <summary>
    /// Not readonly, because ReadPurchasedOffers puts a whole new set in its place.
    /// </summary>
    private HashSet<string> purchasedOffers = [];
    private HashSet<string> idStore = [];

    public int Gold { get; set; }
    public int Gems { get; set; }
    public int Fragments { get; set; }
    public int RaidKeys { get; set; }
    public int BattleKeys { get; set; }
    public int GuildPointsBalance { get; set; }

    public int TotalGemsBought { get; set; }
    public int TotalGemsEarned { get; set; }
    public int TotalGemsSpent { get; set; }
    public int TotalGoldBought { get; set; }
    public int TotalGoldSpent { get; set; }
    public int TotalGoldEarned { get; set; }
    public int TotalFragmentsSpent { get; set; }
    public int TotalRaidKeysSpent { get; set; }
    public int TotalRaidKeysEarned { get; set; }
    public int TotalBattleKeysEarned { get; set; }
    public int TotalBattleKeysBought { get; set; }
    public int TotalBattleKeysSpent { get; set; }
    public int TotalCampaignDungeonsEntered { get; set; }
    public int TotalCampaignDungeonsWon { get; set; }
    public int TotalGuildPointsEarned { get; set; }
    public long TotalPremiumTimeGifted { get; set; }

    public string? FirstServerVersion { get; set; }
    public string? LastServerVersion { get; set; }
    public string? PlayerGuildId { get; set; }
    public string? GuildForWarEvent { get; set; }

    /// <summary>The war that <see cref="BattleKeysPurchasedDuringCurrentWar"/> counts for.</summary>
    public string? GuildWarEventId { get; set; }
    public int BattleKeysPurchasedDuringCurrentWar { get; set; }

    public long PremiumTimeEnd { get; set; }
    public long PremiumTimeRemaining { get; set; }
    public bool Cheater { get; set; }
    public bool BlockInvites { get; set; }
    public bool ShowRatingPrompt { get; set; }

    /// <summary>Pays and runs the action, whose own command covers the spending; or else explains the shortfall.</summary>
    public void SpendGold(int amount, Action action)
    {
        // An exact balance is enough: 500 gold pays a price of 500 and leaves 0. When gold is
        // short the action is dropped, not kept for after a conversion, so the player has to start
        // the purchase again.
        if (Gold >= amount)
        {
            // Paid before the action runs, so whatever the action reads or shows has the reduced
            // balance.
            Pay(Globals.ECurrency.Gold, amount);
            action();
        }
        else if (OnboardingManager.HasCompleted("ShopCanOpen"))
            GoldConversion.Instance.Pull(OfferGoldConversion);
        else
            ExplainNoConversion();
    }

    /// <summary>Takes a price off the balance and counts it spent, as the server does with the same command.</summary>
    public void Pay(Globals.ECurrency currency, int amount)
    {
        // No balance is checked here, so a caller that skips the check can drive it below zero.
        switch (currency)
        {
            // A tuple assignment works out both right-hand values before storing either. With 300
            // gold and 50 spent, a price of 100 gives 200 and 150.
            case Globals.ECurrency.Gold:
                (Gold, TotalGoldSpent) = (Gold - amount, TotalGoldSpent + amount);
                break;
            case Globals.ECurrency.Fragments:
                (Fragments, TotalFragmentsSpent) = (Fragments - amount, TotalFragmentsSpent + amount);
                break;
            // Any currency other than gold and fragments is charged to gems, so a new one needs
            // its own case above.
            default:
                (Gems, TotalGemsSpent) = (Gems - amount, TotalGemsSpent + amount);
                break;
        }
    }

    public void SellRaidKeys(int amount, Action action)
    {
        // Asking for more keys than are held does nothing at all: no command, no message and no
        // call of the action.
        if (RaidKeys >= amount)
            Sell(
                "sell_raid_keys",
                new { quantity = amount },
                () => RaidKeys -= amount,
                gold => Analytics.OnSellRaidKeys(amount, gold),
                action
            );
    }

    public bool HasPurchasedOffer(string offerId) => purchasedOffers.Contains(offerId);

    public void AddPurchasedOffer(string offerId) => purchasedOffers.Add(offerId);

    /// <summary>
    /// Replaces the set instead of merging, so an offer that is missing from the list no longer
    /// counts as purchased.
    /// </summary>
    internal void ReadPurchasedOffers(IEnumerable<string> offerIds) => purchasedOffers = [.. offerIds];

    public bool HasStoredID(string id) => idStore.Contains(id);

    /// <summary>Marks an offer as presented or a message as read.</summary>
    public void StoreID(string id)
    {
        // The set ignores an id it already has, but the command goes out on each call.
        idStore.Add(id);
        Backend.Command("store_id", new { id });
    }

    /// <summary>
    /// ShowRatingPrompt keeps its old value until the reply arrives.
    /// </summary>
    public void PullRateGame() =>
        Backend.Get(
            "v1/rategame/get",
            reply => ShowRatingPrompt = reply.As<RateGame>().show,
            new { player = Session.Instance.PlayerId }
        );

    /// <summary>
    /// An empty message is sent as null. The prompt is cleared in the callback, not at the moment
    /// of sending.
    /// </summary>
    public void SendRateGame(string choice, string? message) =>
        Backend.Post(
            "v1/rategame/playerchoice",
            new
            {
                player = Session.Instance.PlayerId,
                sessionKey = Session.Instance.SessionKey,
                choice,
                message = message == "" ? null : message,
            },
            _ => ShowRatingPrompt = false
        );

    /// <summary>A developer's hook, switched off.</summary>
    public void GimmeStuff() { }

    private static void OfferGoldConversion()
    {
        // With a limit of 3, two transactions still lead to the question below and the third ends
        // the offers. SpendGold passes this method to Pull as its callback instead of calling it
        // directly.
        if (GoldConversion.Instance.Transactions >= GoldConversion.Instance.maxTransactions)
        {
            ExplainNoConversion();
            return;
        }

        var box = MessageBoxManager.Instance.Enqueue(
            "NOT_ENOUGH_GOLD_USE_CONVERSION".Localise(),
            canDismiss: false,
            MessageBox.YesOrNo(() => GoldConversion.Instance.Open())
        );
        MessageBoxManager.Refusing(box);
    }

    private static void ExplainNoConversion() => MessageBoxManager.Refuse("ONBOARDING_GEMS2GOLD_LOCKED".Localise());

    /// <summary>The goods go, and the gold comes, only with the server's answer.</summary>
    private void Sell(string command, object arguments, Action removeGoods, Action<int> report, Action action) =>
        Backend.Command(
            command,
            arguments,
            overlay: true,
            then: result =>
            {
                // The amount comes from the server's answer and is not worked out here. The action
                // runs last, so it finds the goods gone and the gold added.
                var gold = result.Int("gold");
                removeGoods();
                Gold += gold;
                QuestManager.OnGoldReceived();
                report(gold);
                action();
            }
        );
}
