/*
 * Turns a selection of owned cards into rewards, in two stages. Sell works out the figures, fills
 * the preview and arms the confirm button with them; ConfirmSell then sends the sale, and
 * ApplySale changes the player's holdings once the reply agrees. Materials and feeders are worked
 * out afresh from the same cards in ApplySale, so the cards' levels and experience must not change
 * between preview and reply. The gains are also tallied in ReceivedRewardsManager under one giver,
 * from which ShowRewards fills the popup before ApplySale clears the tally.
 */
using System.Collections;
using System.Text.Json.Nodes;

namespace Gauntlore.Client.Collection;

/// <summary>
/// Selling cards from the details window. The client works out all that the cards bring back and sends the gold;
/// the server pays the gems and fragments itself, and only when its figures match the client's is the sale applied.
/// </summary>
public sealed partial class CardDetails
{
    private const string Giver = "card_sale";

    private static Player Player => Session.Instance.Player;

    private static CardManager Tables => CardManager.Instance;

    /// <summary>Works out what the cards bring back and shows it; the sale waits for the player's confirmation.</summary>
    public IEnumerator Sell(List<Card> cards)
    {
        // Until this preview is ready, a tap on confirm must not sell a selection that was cancelled meanwhile.
        DisarmSale();
        ShowSalePreview(true);
        sellTitle.Text = SaleTitle(cards).Localise();
        // Must come before GetResultingFeeders, which adds the gold to this same dictionary.
        var rewards = GetGemsForSale(cards);
        var materials = GetEvoMaterials(cards);
        var feeders = GetResultingFeeders(cards, rewards);
        var resulting = new Dictionary<Card, int>();
        // An iterator can't return a value or take an out parameter, so it fills the dictionary
        // passed in, which is complete only when this wait ends.
        yield return StartRoutine(GetResultingCards(cards, resulting));

        rewardCollection.Clear();
        rewardCollection.Initialise(SaleList(rewards, feeders, materials, resulting), true, true, true);
        rewardCollection.ShowSingleCounts();
        rewardCollection.Layout();
        // Amounts of nothing have no entry, so a missing one is read as 0.
        var (gems, gold, fragments) = (
            rewards.GetValueOrDefault(RewardType.Gems),
            rewards.GetValueOrDefault(RewardType.Gold),
            rewards.GetValueOrDefault(RewardType.Fragments)
        );
        // The handler keeps the figures just shown, so the reply is checked against what the
        // player saw. It disarms itself first, so that a second tap can't send the same sale
        // again.
        confirmSellButton.Clicked.Set(() =>
        {
            DisarmSale();
            ConfirmSell(cards, gems, gold, fragments, resulting);
        });
    }

    public void CancelSell()
    {
        DisarmSale();
        rewardCollection.Clear();
        ShowSalePreview(false);
    }

    /// <summary>
    /// The preview covers the sheet, but the rarity's ribbon rides over the sheet's top edge, and would stand out above
    /// the preview's title.
    /// </summary>
    private void ShowSalePreview(bool shown)
    {
        sellPreview.SetActive(shown);
        var rarity = detailsElements.rarityText;
        if (rarity != null && rarity.Object.Parent != null)
            rarity.Object.Parent.SetActive(!shown);
    }

    /// <summary>
    /// Levelled cards earn no gems or fragments here; GetResultingCards gives fresh copies for them
    /// instead. Of cards with rarities 1, 3 and a levelled 3, only the first two are priced. An
    /// amount of zero gets no entry.
    /// </summary>
    public static Dictionary<RewardType, int> GetGemsForSale(List<Card> cards)
    {
        var unlevelled = cards
            .Where(card => !CardManagement.IsLevelled(card))
            .Select(card => (int)card.CardRarity)
            .ToList();
        var rewards = new Dictionary<RewardType, int>();
        var (gems, fragments) = (
            CardSale.ResaleAmount(unlevelled, Tables.resaleGemAmount),
            CardSale.ResaleAmount(unlevelled, Tables.resaleFragmentAmount)
        );
        if (gems > 0)
            rewards[RewardType.Gems] = gems;
        if (fragments > 0)
            rewards[RewardType.Fragments] = fragments;
        return rewards;
    }

    /// <summary>
    /// The kinds' templates and how many fresh copies of each the levelled cards bring. A template that must be
    /// downloaded is waited for; one that fails to come ends the wait, and its copies are left out.
    /// </summary>
    public IEnumerator GetResultingCards(List<Card> cards, Dictionary<Card, int> resulting_cards)
    {
        var registry = ConfigResourceManager.Instance;
        var loader = new OnDemandReferenceLoader();
        foreach (var card in cards.Where(CardManagement.IsLevelled))
            if (
                registry.GetResource<Card>(card.Id) == null
                && registry.GetOnDemandResource<Card>(card.Id) is { } waiting
            )
                loader.AddReference(waiting);
        loader.Load(this);
        while (!loader.HasLoaded && loader.Update())
            yield return Wait.EndOfFrame;

        foreach (var card in cards.Where(CardManagement.IsLevelled))
        {
            // Looked up anew, since a template just loaded wasn't there in the first pass.
            // Levelled cards of one kind share an entry: 2 copies and 1 make 3.
            var template = registry.GetResources<Card>().Find(kind => kind.Id == card.Id);
            if (template != null)
                resulting_cards[template] =
                    resulting_cards.GetValueOrDefault(template) + CardSale.CopiesBack(card.EvolutionLevel);
        }
    }

    /// <summary>The feeder cards that the cards' experience comes back as, and with <paramref name="gold_and_gems"/> its gold.</summary>
    public static Dictionary<FeederCard, int> GetResultingFeeders(
        List<Card> cards,
        Dictionary<RewardType, int>? gold_and_gems
    )
    {
        var excluded = Shop.HasInstance ? Shop.Instance.feederCardsToExclude.ConvertAll(feeder => feeder.Id) : [];
        var kinds = ConfigResourceManager
            .Instance.GetResources<FeederCard>()
            .FindAll(feeder => !excluded.Contains(feeder.Id));
        // Both run over the whole selection: the same dictionary goes into each FeedersBack call,
        // and the costs are summed for the gold below.
        var counts = new Dictionary<string, int>();
        var cost = 0;
        foreach (var card in cards)
        {
            // Rebuilt for each card, because the element and the experience value of a feeder are
            // both asked for by card. The kinds go to FeedersBack from the lowest rarity up.
            var ofElement = kinds
                .Where(feeder => feeder.Element == card.CardElement)
                .OrderBy(feeder => feeder.rarity)
                .Select(feeder => new CardSale.FeederKind(
                    feeder.Id,
                    (int)feeder.rarity,
                    feeder.GetExperienceFeedValue(card),
                    feeder.feedingCost
                ))
                .ToList();
            cost += CardSale.FeedersBack(card.GetTotalExperience(), ofElement, Tables.resaleXPCardPercentage, counts);
        }

        // The share is taken once, of the summed feeding cost, not card by card. Less than 1 adds
        // no entry, and a caller that passes null gets the feeders alone.
        var gold = CardSale.Share(Tables.resaleXPCardPercentage, cost);
        if (gold_and_gems != null && gold >= 1)
            gold_and_gems[RewardType.Gold] = gold;
        // The counts are kept by id; the ids are turned back into feeders from the same filtered
        // list, which must therefore hold each of them, as a null key would throw.
        return counts.ToDictionary(count => kinds.Find(feeder => feeder.Id == count.Key)!, count => count.Value);
    }

    /// <summary>
    /// Sums the materials by id over the cards' past evolutions. Sell calls it for the preview, and
    /// AddResultingMaterials again for the payout.
    /// </summary>
    public static Dictionary<CraftingMaterial, int> GetEvoMaterials(List<Card> cards)
    {
        var amounts = new Dictionary<string, int>();
        foreach (var card in cards)
            CardSale.MaterialsBack(MaterialsOf(card), Tables.resaleEvoMaterialPercentage, amounts);
        var registry = ConfigResourceManager.Instance;
        return amounts
            .Select(amount => (Material: registry.GetResource<CraftingMaterial>(amount.Key), Amount: amount.Value))
            .Where(pair => pair.Material != null)
            .ToDictionary(pair => pair.Material!, pair => pair.Amount);
    }

    /// <summary>Sends the sale; it is applied when the server's gems and fragments are the client's.</summary>
    public void ConfirmSell(
        List<Card> cards,
        int gems,
        int gold,
        int fragments,
        Dictionary<Card, int> resulting_cards
    ) =>
        Backend.Command(
            "sell_card",
            new { cards = cards.ConvertAll(card => card.GetPersistentData()), gold },
            validate: reply => Backend.Agrees(reply, "gems", gems) && Backend.Agrees(reply, "fragments", fragments),
            then: reply => ApplySale(reply, cards, gems, gold, fragments, resulting_cards),
            overlay: true
        );

    /// <summary>
    /// Pays out on four sides: the popup's tally, the player's stock, the quests and the server,
    /// with one command for each material.
    /// </summary>
    public static void AddResultingMaterials(List<Card> cards)
    {
        foreach (var (material, amount) in GetEvoMaterials(cards))
        {
            ReceivedRewardsManager.Instance.AddCraftingMaterialReward(Giver, material, amount);
            Player.AddCraftingMaterials(material, amount);
            QuestManager.OnCollectCraftingMaterial(material, amount);
            Backend.Command("add_crafting_materials", new { material = material.Id, quantity = amount });
        }
    }

    public static List<FeederCard> AddResultingFeeders(List<Card> cards)
    {
        List<FeederCard> added = [];
        // Null, because Sell has already worked the gold out and ApplySale pays that figure.
        foreach (var (feeder, count) in GetResultingFeeders(cards, null))
        {
            ReceivedRewardsManager.Instance.AddFeederCardReward(Giver, feeder, count);
            added.Add(Player.AddFeederCard(feeder, notifyServer: true, count));
        }
        return added;
    }

    /// <summary>
    /// Runs only after the reply has agreed. The order matters: gains are worked out from the sold
    /// cards, and quests hear of each card, before the cards leave the collection, and the popup
    /// reads the tallies before they are cleared.
    /// </summary>
    private void ApplySale(
        JsonNode reply,
        List<Card> cards,
        int gems,
        int gold,
        int fragments,
        Dictionary<Card, int> resulting_cards
    )
    {
        List<Card> added = [];
        foreach (var record in reply.Items("added_cards").Select(item => item.As<Card.CardPersistence>()))
        {
            var template = resulting_cards.Keys.FirstOrDefault(kind => kind.Id == record.configId);
            if (template == null)
            {
                // Only this record is skipped: the other copies and the rest of the sale still go
                // through.
                Log.Error("Card hasn't been added server side - aborting!");
                continue;
            }
            // The copy comes from the server's own record, so it isn't reported back; the feeders
            // are, as the reply isn't read for them.
            added.Add(Player.AddCardToCollectionWithoutNotifyingServer(template, record).Require<Card>());
            ReceivedRewardsManager.Instance.AddCardReward(Giver, template);
            Analytics.OnGiveCardReward(template, 1, Giver);
        }

        AddResultingMaterials(cards);
        var feeders = AddResultingFeeders(cards);
        foreach (var card in cards)
            QuestManager.OnSellCard(card);
        cards.ForEach(Player.RemoveCard);
        if (CardManagement.HasInstance)
        {
            CardManagement.Instance.OnRemoveCards(cards);
            CardManagement.Instance.OnAddCardsNextFrame(added, feeders);
        }

        var rewards = ReceivedRewardsManager.Instance;
        rewards.AddReward(Giver, RewardType.Gems, gems);
        rewards.AddReward(Giver, RewardType.Gold, gold);
        rewards.AddReward(Giver, RewardType.Fragments, fragments);
        (Player.Gold, Player.TotalGoldEarned) = (Player.Gold + gold, Player.TotalGoldEarned + gold);
        QuestManager.OnGoldReceived();
        (Player.Gems, Player.TotalGemsEarned) = (Player.Gems + gems, Player.TotalGemsEarned + gems);
        Player.Fragments += fragments;
        // Reported once the sale's whole tally stands, its currencies too.
        Analytics.OnSellCards(cards);
        rewardCollection.Clear();
        // The popup is filled from the tallies, which then go, so that the next sale starts from nothing.
        ShowRewards(resulting_cards);
        rewards.Clear(Giver);
        // The setter calls Refresh, which returns early on null, so the preview stays up behind
        // the popup until that is dismissed.
        Card = null;
        if (fragments > 0)
            OnboardingManager.SendEvent("FragmentsIntro1");
    }

    private void ShowRewards(Dictionary<Card, int> resulting_cards)
    {
        // Without a prefab or a hub only the popup is left out; the rewards have been paid by now.
        if (rewardsPrefab == null || !FrontEnd.HasInstance)
            return;

        var hub = FrontEnd.Instance;
        var popUp = rewardsPrefab.Clone(hub.FrontEndCanvas.Object);
        hub.activeRewardsReceivedUI = popUp.Object;
        var tally = ReceivedRewardsManager.Instance;
        var givers = new[] { Giver };
        var list = new RewardList
        {
            Rewards = tally.GetRewards(givers),
            FeederCards = tally.GetFeederCardRewards(givers),
            Materials = tally.GetCraftingMaterialRewards(givers),
            Cards = new(resulting_cards),
        };
        var tiles = popUp.ownRewardCollection;
        if (tiles != null)
        {
            tiles.Clear();
            tiles.Initialise(list, true, true, true);
            tiles.ShowSingleCounts();
            tiles.Layout();
            tiles.Reveal(0.2f, 0.4f, tiles.rewardAudio);
        }
        popUp.SetupDismissButtons(() =>
        {
            popUp.Object.Destroy();
            ShowSalePreview(false);
            if (CardManagement.HasInstance)
                CardManagement.Instance.OnCloseDetails();
        });
    }

    private void DisarmSale() => confirmSellButton.Clicked.Clear();

    /// <summary>
    /// The first match wins, and the two warnings look at different cards: evolution at the one in
    /// the window, level at those for sale. A window card at evolution 1 gives CM_EVOLVED_WARNING
    /// whatever the levels are.
    /// </summary>
    private string SaleTitle(List<Card> cards) =>
        Card != null && Card.EvolutionLevel >= 1 ? "CM_EVOLVED_WARNING"
        : cards.Exists(card => card.Level > 0) ? "CM_LEVELED_UP_WARNING"
        : "FE_CONFIRM_SALE";

    private static RewardList SaleList(
        Dictionary<RewardType, int> rewards,
        Dictionary<FeederCard, int> feeders,
        Dictionary<CraftingMaterial, int> materials,
        Dictionary<Card, int> resulting
    ) =>
        new()
        {
            Rewards = new(rewards),
            FeederCards = new(feeders),
            Materials = new(materials),
            Cards = new(resulting),
        };

    private static IEnumerable<CardSale.SpentMaterial> MaterialsOf(Card card)
    {
        // Walks the steps the card has already taken, so one at evolution 2 reads entries 0 and 1.
        // The list's length also bounds the walk, for a level beyond the listed steps.
        for (var step = 0; step < card.EvolutionLevel && step < card.evolutionLevels.Count; step++)
            foreach (var target in card.evolutionLevels[step].targets)
            {
                card.GetEvolutionResult(target.targetId, step, out var result);
                foreach (var requirement in target.materialRequirements)
                    yield return new(requirement.materialId, requirement.min, requirement.max, result);
            }
    }
}
