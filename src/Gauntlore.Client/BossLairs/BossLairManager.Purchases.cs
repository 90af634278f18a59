/*
 * Sells keys, hero pushes, a second wind and the weakness cards for gems, works out how long
 * heroes rest, and posts results to the guild chat. A purchase checks the gems locally, sends a
 * command, and copies the balance and the goods from the reply. Most of this runs through Buy,
 * while the card offer keeps its own hold on the connecting overlay until its cards have loaded.
 * Rests and push counts sit in flat arrays, indexed by a slot worked out from a hero's class and
 * main element, and the push price is derived from both.
 */
using System.Collections;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Gauntlore.Client.BossLairs;

// What the lair sells for gems, the heroes' rests it sells a way past, and the guild chat's posts of its results.
public sealed partial class BossLairManager
{
    /// <summary>
    /// Set by ShowOfferRewards and put back to null by the pop-up's dismiss action.
    /// </summary>
    private SceneObject? rewards_ui;

    public bool IsShowingRewardsUI => rewards_ui != null;

    /// <summary>The rewards pop-up of the card offer, while it is up.</summary>
    public SceneObject? ShownRewards => rewards_ui;
    public bool CanBuyCardOffer => cardOffersBought < maxCardOffers;

    /// <summary>Second wind, at level 20 exactly, once an event.</summary>
    public bool IsSecondWindAvalible =>
        secondWindCost >= 1 && !hasBoughtSecondWind && bossLevel == BossLairRules.SecondWindLevel;

    public void ShowNotEnoughGemsPopup() => Shop.OfferGems("bosslair");

    /// <summary>The gems the reply leaves the player with; the difference counts as spent.</summary>
    private static void TakeGems(JsonNode resp)
    {
        // A reply without a balance leaves the player's gems and the spent total as they are.
        if (!resp.Has("gems"))
            return;
        var gems = resp.Int("gems");
        // Must come before the balance is overwritten, as it needs the old one: 500 before and 420
        // after adds 80.
        Player.TotalGemsSpent += Player.Gems - gems;
        Player.Gems = gems;
    }

    /// <summary>
    /// The price serves only the check made here and is not sent; what the player pays is settled
    /// by the balance in the reply. Having exactly the price is enough.
    /// </summary>
    private void Buy(int price, string cmd, object? args, Action<JsonNode> then)
    {
        if (Player.Gems < price)
        {
            ShowNotEnoughGemsPopup();
            return;
        }
        Backend.Command(
            cmd,
            args,
            overlay: true,
            then: resp =>
            {
                Log.Info("Server  response: " + resp.ToJsonString());
                // The balance is updated before the purchase's own step, so any screen that step
                // redraws can show the new gems.
                TakeGems(resp);
                then(resp);
            }
        );
    }

    public void BuyExtraKeys(int numKeysToBuy)
    {
        var gems = numKeysToBuy * gemCostPerKey;
        Buy(
            gems,
            "bosslair_bosslairbuykey",
            new { numKeys = numKeysToBuy },
            resp =>
            {
                // Each value is taken over only if the reply carries it; otherwise the present
                // count or countdown stands.
                if (resp.Has("keys"))
                    lairKeys = resp.Int("keys");
                if (resp.Has("timeTillNextKey"))
                    NextKey.Seconds = resp.Int("timeTillNextKey");
                Analytics.OnBuyBossLairKey(gems, numKeysToBuy);
                BossLairNotEnoughKeysPopup.OnKeyPurchaseComplete();
            }
        );
    }

    public void BuyPushHero(List<Archetype> archetypes)
    {
        // Added up once before the command, because the reply changes the rests and push counts
        // the price depends on, and the analytics call needs the price as it was at the purchase.
        var price = archetypes.Sum(GetGemCostToPushArchetype);
        Buy(
            price,
            "bosslair_bosslairbuyheropush",
            new { archetypes = archetypes.ConvertAll(hero => hero.Id) },
            resp =>
            {
                // The two arrays are checked separately, so a reply may update one and leave the
                // other alone.
                if (resp.Has("archetypeCooldownTimestamps"))
                    archetypeCooldownTimestamps = CopyOver(
                        archetypeCooldownTimestamps,
                        resp.Items("archetypeCooldownTimestamps"),
                        node => node.GetValue<long>()
                    );
                if (resp.Has("archetypeTimesPushed"))
                    archetypeTimesPushed = CopyOver(
                        archetypeTimesPushed,
                        resp.Items("archetypeTimesPushed"),
                        node => node.GetValue<int>()
                    );
                Analytics.OnBuyBossLairBuyHeroPush(price);
                BossLairPushHeroPopup.OnPushHeroComplete();
            }
        );
    }

    public void BuySecondWind() =>
        Buy(
            secondWindCost,
            "bosslair_bosslairsecondwind",
            null,
            _ =>
            {
                Analytics.OnBuyBossLairSecondWind(secondWindCost);
                BossLairUI.Instance.OnBackPressed();
                // The empty action is there to keep the connecting overlay up, which a Pull
                // without one does not do. The pull also brings in hasBoughtSecondWind, which is
                // not set here.
                Pull(() => { });
            }
        );

    /// <summary>The weaknesses that name a card; one that names none is no card to sell or show.</summary>
    public List<SpecialWeakness> BossWeaknessCards =>
        bossEvent?.specialWeaknesses.Where(w => w.cardId != "").ToList() ?? [];

    /// <summary>
    /// Looks at the whole list of weaknesses, including those without a card id that
    /// BossWeaknessCards leaves out.
    /// </summary>
    public bool AreAnyWeaknessCardsLoading => bossEvent != null && bossEvent.specialWeaknesses.Exists(w => w.IsLoading);

    /// <summary>
    /// With commons at 10 and rares at 40, two commons and a rare cost 60. A weakness whose card is
    /// null adds nothing.
    /// </summary>
    public int CardOfferGemCost =>
        BossWeaknessCards
            .Where(weakness => weakness.card != null)
            .Sum(weakness => OfferPrice(weakness.card!.CardRarity));

    /// <summary>
    /// A rarity not listed here is priced at 0 instead of throwing.
    /// </summary>
    private int OfferPrice(Card.ECardRarity rarity) =>
        rarity switch
        {
            Card.ECardRarity.Common => commonOfferGemCostPerCard,
            Card.ECardRarity.Uncommon => uncommonOfferGemCostPerCard,
            Card.ECardRarity.Rare => rareOfferGemCostPerCard,
            Card.ECardRarity.SuperRare => superRareOfferGemCostPerCard,
            Card.ECardRarity.SSRare => legendaryOfferGemCostPerCard,
            _ => 0,
        };

    public void BuyOfferCards()
    {
        var price = CardOfferGemCost;
        if (Player.Gems < price)
        {
            ShowNotEnoughGemsPopup();
            return;
        }

        // Hold returns the action that lets the overlay go. It has to outlast the command, so the
        // failure branch calls it at once and the success path hands it to ShowOfferRewards; a new
        // exit from this callback must call it too, or the overlay stays up.
        var hold = ConnectingUI.Instance.Hold();
        Backend.Command(
            "bosslair_buyoffercards",
            then: resp =>
            {
                Log.Info("Server  response: " + resp.ToJsonString());
                // A reply without a result counts as a failure. The gems are taken over in either
                // case, before the branch.
                var result = resp.Bool("result", false);
                TakeGems(resp);
                if (!result)
                {
                    BossLairUI.Instance.OnBackPressed();
                    hold();
                    return;
                }

                // Turned into a list once, because the routines started below share it; without
                // the field they get an empty list.
                var added = resp.Has("added_cards")
                    ? resp.Items("added_cards").Select(item => item.As<Card.CardPersistence>()).ToList()
                    : [];
                var rarest = Card.ECardRarity.Common;
                foreach (var weakness in BossWeaknessCards)
                {
                    StartRoutine(GiveRewardCard(weakness, added));
                    // Comparing with > relies on the rarity enum being declared in rising order.
                    // The result is used only for analytics.
                    if (weakness.card != null && weakness.card.CardRarity > rarest)
                        rarest = weakness.card.CardRarity;
                }
                if (resp.Has("cardOffersBought"))
                    cardOffersBought = resp.Int("cardOffersBought");
                Analytics.OnBuyBossLairBuyCardOffer(price, rarest);
                BossLairUI.Instance.RefreshCurrentScreen();
                StartRoutine(ShowOfferRewards(hold));
            }
        );
    }

    /// <summary>
    /// Started once for each weakness, so a card waits for its own loading and not for the others.
    /// If loading ends with no card, nothing is given.
    /// </summary>
    private static IEnumerator GiveRewardCard(SpecialWeakness weakness, List<Card.CardPersistence> added)
    {
        while (weakness.IsLoading)
            yield return Wait.EndOfFrame;
        if (weakness.card != null)
            RewardContainer.GiveRewardCard(weakness.card, BOSS_LAIR_REWARDS_CATEGORY, 1, added);
    }

    private IEnumerator ShowOfferRewards(Action hold)
    {
        while (AreAnyWeaknessCardsLoading)
            yield return Wait.EndOfFrame;
        // The GiveRewardCard routines wait on the same loading flags, so these extra frames give
        // them time to hand over their cards before the pop-up is built from the rewards category.
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        hold();
        BossLairUI.Instance.OnBackPressed();

        var template = milestoneRewardsController.rewardsPopUpTemplate;
        var copy = template != null ? milestoneRewardsController.InstantiateUI(template.Object) : null;
        // Without a template there is no pop-up, but by now the overlay is released and the screen
        // left, so the player is not stuck.
        if (copy == null)
            yield break;

        rewards_ui = copy;
        var popUp = copy.Require<RewardsReceivedUI>();
        popUp.GenerateUI(BOSS_LAIR_REWARDS_CATEGORY);
        popUp.SetupDismissButtons(() =>
        {
            copy.Destroy();
            rewards_ui = null;
            // Empties the category so that the next offer's pop-up does not list these cards
            // again.
            ReceivedRewardsManager.Instance.Clear(BOSS_LAIR_REWARDS_CATEGORY);
        });
    }

    public static int GetIndexFromClassAndElement(Archetype.Class archClass, Card.ECardElement element) =>
        BossLairRules.SlotOf((int)archClass, (int)element);

    private static int SlotOf(Archetype hero) => GetIndexFromClassAndElement(hero.archetypeClass, hero.MainElement);

    /// <summary>
    /// A slot outside the array gives 0 instead of throwing, which covers an array from the server
    /// shorter than expected.
    /// </summary>
    public long GetArchetypeCooldown(Archetype arch) => archetypeCooldownTimestamps.ElementAtOrDefault(SlotOf(arch));

    /// <summary>
    /// Measured against the serverTime the manager holds, not the device's clock, which may be set
    /// differently.
    /// </summary>
    public int GetArchetypeCooldownSeconds(Archetype arch) =>
        BossLairRules.SecondsLeft(GetArchetypeCooldown(arch), serverTime);

    public int GetArchetypeTimesPushed(Archetype arch) => archetypeTimesPushed.ElementAtOrDefault(SlotOf(arch));

    public int GetArchetypeCooldownTime(Archetype arch) =>
        BossLairRules.RestLength(
            heroCooldownBase,
            heroCooldownPerBossMilestone,
            heroCooldownPerGemPush,
            bossLevel,
            GetArchetypeTimesPushed(arch)
        );

    /// <summary>
    /// The share of the rest already done, from 0 to 1: a length of 3600 with 900 seconds left
    /// gives 0.75. The clamp matters because the length follows the present boss level and push
    /// count while the time left comes from a stored timestamp, so the time left can exceed the
    /// length.
    /// </summary>
    public float GetArchetypeCooldownAsDecimal(Archetype arch)
    {
        var (length, left) = (GetArchetypeCooldownTime(arch), GetArchetypeCooldownSeconds(arch));
        // With no length to divide by, the hero is either ready, 1, or still held, 0.
        if (length == 0)
            return left == 0 ? 1 : 0;
        return 1 - Math.Clamp(left / (float)length, 0, 1);
    }

    /// <summary>
    /// Depends on the seconds left as well as the pushes so far, so the price has to be read again
    /// after a pull or a push.
    /// </summary>
    public int GetGemCostToPushArchetype(Archetype arch) =>
        BossLairRules.PushCost(
            GetArchetypeCooldownSeconds(arch),
            heroPushGemCostBase,
            heroPushGemsPerPush,
            heroPushMinsPerGem,
            GetArchetypeTimesPushed(arch)
        );

    /// <summary>A post of each kind every four hours at most, and only to a guild.</summary>
    public void SendChatMessage(List<string> message, EChatMessageType messageType)
    {
        if (!GuildController.HasInstance || GuildController.Instance.PlayerGuild == null)
            return;
        // Local time is used both here and in the stamp sent below; changing only one of them
        // would shift the interval by the time zone's offset.
        if (Clock.LocalNow.DateTime < LastChatMessageOfType(messageType) + CHAT_MESSAGE_INTERVAL)
            return;

        // The post goes out first and the command then reports its time. The local stamps change
        // only when the reply brings them.
        Chat.PublishMessageWithData(message, "info");
        Backend.Command(
            "bosslair_chatmessage",
            new { messageType = (int)messageType, messageTS = Clock.LocalNow.DateTime.Ticks },
            then: resp =>
            {
                if (resp.Has("chatMessageTimestamps"))
                    chatMessageTimestamps = CopyOver(
                        chatMessageTimestamps,
                        resp.Items("chatMessageTimestamps"),
                        node => node.GetValue<long>()
                    );
            }
        );
    }

    /// <summary>
    /// The clamp keeps the ticks within what the DateTime constructor accepts, as it throws on
    /// others. A kind beyond the array gets a fixed date long past, so the interval does not hold
    /// its post back.
    /// </summary>
    public DateTime LastChatMessageOfType(EChatMessageType type) =>
        (int)type < chatMessageTimestamps.Length
            ? new DateTime(Math.Clamp(chatMessageTimestamps[(int)type], 0, DateTime.MaxValue.Ticks))
            : new DateTime(1984, 5, 19);
}
