using System.Text.Json.Nodes;

namespace Gauntlore.Client.Shops;

/// <summary>
/// Premium time: while the player has some left, loot comes as with the bonus. The server keeps its end; the client
/// counts the seconds down and buys more with the shop's items.
/// </summary>
public sealed class PremiumTime : ConfigSingleton<PremiumTime, PremiumTime.PremiumTimeConfig>
{
    public sealed class PremiumTimeConfig : ConfigBase
    {
        /// <summary>The items' ids, in the page's order; a patch cannot change them.</summary>
        [Map(ExportOnly = true)]
        public List<string> premiumTimeItems = [];
    }

    /// <summary>What the shop's premium page offers, in its order.</summary>
    public List<PremiumTimeItem> premiumTimeItems = [];
    public RewardsReceivedUI? rewardsPopUpPrefab;
    public string rewardCategory = "premium_time";

    public static bool IsPremiumTimeEnabled => Session.Instance.Player.PremiumTimeRemaining > 0;

    protected override void Start() => Object.Add<RealtimeManager>().Add(DecrementSecondsPremiumTimeRemaining);

    public void DecrementSecondsPremiumTimeRemaining(int seconds)
    {
        // While a kicked-out session starts again, there is no profile to count in.
        var player = Session.Instance.Player;
        if (player == null)
            return;

        var left = player.PremiumTimeRemaining;
        if (Countdown.Count(ref left, seconds))
            left = 0;
        player.PremiumTimeRemaining = left;
    }

    public void BuyPremiumTime(PremiumTimeItem item)
    {
        var player = Session.Instance.Player;
        var balance = item.currency switch
        {
            Globals.ECurrency.Gold => player.Gold,
            Globals.ECurrency.Fragments => player.Fragments,
            _ => player.Gems,
        };
        if (balance < item.price)
        {
            ShortOf(item.currency);
            return;
        }

        Backend.Command(
            "buy_premium_time",
            new { premiumTimeItem = item.Id },
            validate: resp => Bought(item, resp),
            overlay: true,
            immediate: true
        );
    }

    /// <summary>
    /// Gold is had at the gold exchange and fragments in the Pit, where the box leads; gems are won in play, and the
    /// box says so rather than leading to the gem page, where nothing is sold.
    /// </summary>
    private static void ShortOf(Globals.ECurrency currency)
    {
        if (currency is not (Globals.ECurrency.Gold or Globals.ECurrency.Fragments))
        {
            Shop.Instance.OfferGemsHere();
            return;
        }
        var message =
            currency == Globals.ECurrency.Gold ? "NOT_ENOUGH_GOLD_USE_CONVERSION" : "NOT_ENOUGH_FRAGMENTS_USE_SHOP";
        MessageBoxManager.Instance.Enqueue(
            message.Localise(),
            canDismiss: false,
            MessageBox.YesOrNo(() => FindMore(currency))
        );
    }

    private static void FindMore(Globals.ECurrency currency)
    {
        var shop = Shop.Instance;
        switch (currency)
        {
            case Globals.ECurrency.Gold:
                if (shop.SM != null)
                    shop.SM.SendEvent("Close");
                GoldConversion.Instance.Open();
                break;
            default:
                if (shop.SM != null)
                    shop.SM.SendEvent("Close");
                if (Pit.HasInstance)
                    Pit.Instance.ShowUI();
                break;
        }
    }

    private bool Bought(PremiumTimeItem item, JsonNode resp)
    {
        var cost = resp.Int("cost");
        if (cost != item.price)
            Log.Info($"Expected: {item.price}, Server: {cost}");

        var player = Session.Instance.Player;
        player.Pay(item.currency, cost);
        player.PremiumTimeEnd = resp.Long("premiumTimeEnd");
        player.PremiumTimeRemaining = resp.Long("premiumTimeRemaining");
        Analytics.OnBuyPremiumTime(
            cost,
            item.currency switch
            {
                Globals.ECurrency.Gold => RewardType.Gold,
                Globals.ECurrency.Fragments => RewardType.Fragments,
                _ => RewardType.Gems,
            },
            item
        );
        ShowRewardsPopUp(item);
        return true;
    }

    /// <summary>The bought time as a reward in the pop-up over the shop; the grant itself tells only the quests.</summary>
    public void ShowRewardsPopUp(PremiumTimeItem item)
    {
        var reward = new Reward
        {
            rewardType = RewardType.PremiumTimeItem,
            premiumTimeItem = item,
            baseAmountOffset = 1,
        };
        reward.GiveRewardWithoutNotifyingServer(rewardCategory, isPurchase: false, analytics: true);
        if (rewardsPopUpPrefab != null && ShopUI.HasInstance)
        {
            var popUp = rewardsPopUpPrefab.Clone(ShopUI.Instance.Object);
            popUp.GenerateUI(rewardCategory);
            popUp.SetupDismissButtons(() => popUp.Object.Destroy());
            if (FrontEnd.HasInstance)
                FrontEnd.Instance.activeRewardsReceivedUI = popUp.Object;
        }
        ReceivedRewardsManager.Instance.Clear(rewardCategory);
    }
}
