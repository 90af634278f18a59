using System.Text.Json.Nodes;

namespace Gauntlore.Client.Shops;

public sealed partial class Shop
{
    private const string PackGiver = "pack_purchase";

    /// <summary>Every pack of the catalogue, on sale or not.</summary>
    public List<BaseShopPack> AllPacks => Object.GetAllInChildren<BaseShopPack>(includeInactive: true);

    /// <summary>The packs that the last read put on sale and whose time has not run out, in the shop's order.</summary>
    public List<BaseShopPack> CardPacks =>
        [
            .. AllPacks
                .Where(pack =>
                    ServerCardPacks.Contains(pack.Id)
                    && (!ServerCardPacksSecondsLeft.TryGetValue(pack.Id, out var left) || left > 0)
                )
                .OrderBy(pack => pack.order),
        ];

    /// <summary>The packs of crafting materials that the last read put on sale and whose time has not run out.</summary>
    public List<CraftingMaterialPack> MaterialPacks =>
        [
            .. Object
                .GetAllInChildren<CraftingMaterialPack>(includeInactive: true)
                .Where(pack =>
                    ServerCardPacks.Contains(pack.Id)
                    && (!ServerCardPacksSecondsLeft.TryGetValue(pack.Id, out var left) || left > 0)
                ),
        ];

    /// <summary>Every offer of the catalogue: the special offers and the gem offers.</summary>
    public List<IAPOffer> IAPOffers => Object.GetAllInChildren<IAPOffer>(includeInactive: true);

    /// <summary>The cards that hero packs draw from, as the catalogue names them.</summary>
    public List<Card> Cards =>
        [.. cards.Select(id => ConfigResourceManager.Instance.GetResource<Card>(id)).OfType<Card>()];

    /// <summary>
    /// Which of the bronze (1), silver (2) and gold (4) hero packs can give the card; none for a player of four heroes
    /// or fewer who cannot use it.
    /// </summary>
    public int GetCardAvailabilityInPacks(Card card)
    {
        var player = Session.Instance.Player;
        if (player.Archetypes.Count <= ShopHeroCardPack.HeroesBeforeWholeCatalogue && !player.CanEquip(card))
            return 0;

        var found = 0;
        foreach (var pack in AllPacks.OfType<ShopHeroCardPack>())
            if (
                pack.SpriteType <= BaseShopPack.EPackType.CardPackGold
                && pack.LootTables.Exists(table => table.CanDropCard(card.CardRarity, card.CardType))
            )
                found |= 1 << (int)pack.SpriteType;
        return found;
    }

    /// <summary>Buys a pack in the screen's currency, or claims a free one, and opens what it holds.</summary>
    public void BuyShopPack(BaseShopPack pack)
    {
        var name = pack.Object.Name.Replace("(Clone)", "");
        var subName = pack is ShopHeroCardPack ? "cards" : null;
        if (subName != null)
            Analytics.OnNavAction("store", subName, NavActionOrigin, "start_purchase " + name);

        var currency = ShopUI.HasInstance ? ShopUI.Instance.selectedCurrency : Globals.ECurrency.Gems;
        var player = Session.Instance.Player;
        var gems = currency == Globals.ECurrency.Gems;
        var price = gems ? pack.Price : pack.FragmentsPrice;
        if ((gems ? player.Gems : player.Fragments) < price)
        {
            OfferMore(gems);
            return;
        }

        // A tutorial's pack holds the tutorial's cards, and no extras.
        var lesson = OnboardingManager.GetStep<BuyCards>();
        // Only the lesson's own pack, once the lesson is done, as the server hands it over.
        var fixedContent =
            lesson != null
            && lesson.HasFixedContent
            && lesson.IsLessonPack(pack)
            && Session.Instance.Player.HasCompletedOnboardingStep(lesson)
                ? lesson.FixedContent
                : default;
        Backend.Command(
            "buy_shop_pack",
            new
            {
                pack = pack.Id,
                currency = (int)currency,
                give_extra_rewards = lesson == null,
            },
            validate: resp => Bought(pack, name, gems, price, resp, fixedContent),
            overlay: true
        );
    }

    /// <summary>Buys a pack of crafting materials, which is paid in gems whatever the screen's currency, and opens it.</summary>
    public void BuyShopPack(CraftingMaterialPack pack)
    {
        var name = pack.Object.Name.Replace("(Clone)", "");
        Analytics.OnNavAction("store", "materials", NavActionOrigin, "start_purchase " + name);
        if (Session.Instance.Player.Gems < pack.price)
        {
            OfferMore(gems: true);
            return;
        }

        Backend.Command(
            "buy_shop_pack",
            new
            {
                pack = pack.Id,
                currency = (int)Globals.ECurrency.Gems,
                give_extra_rewards = true,
            },
            validate: resp => Bought(pack, name, resp),
            overlay: true
        );
    }

    private bool Bought(CraftingMaterialPack pack, string name, JsonNode resp)
    {
        var cost = resp.Int("cost");
        var agrees = Backend.Agrees(pack.price, cost);

        var player = Session.Instance.Player;
        player.Pay(Globals.ECurrency.Gems, cost);
        if (ServerCardPacksLeft.ContainsKey(pack.Id))
            ServerCardPacksLeft[pack.Id]--;

        var materials = pack.GetContent();
        foreach (var (material, count) in materials)
        {
            player.AddCraftingMaterials(material, count);
            QuestManager.OnCollectCraftingMaterial(material, count);
            Backend.Command("add_crafting_materials", new { material = material.Id, quantity = count });
        }
        Analytics.OnNavAction("store", "materials", NavActionOrigin, "complete_purchase " + name);

        if (CardOpeningUI.HasInstance)
            CardOpeningUI.Instance.OpenMaterials(pack, materials);
        Pull(RefreshOpenShop, overlay: true);
        if (!agrees)
            return false;
        Analytics.OnBuyMaterialPack(cost, RewardType.Gems, materials, null);
        return true;
    }

    /// <summary>Where more gems or fragments come from: gems are won in play, fragments in the Pit.</summary>
    private void OfferMore(bool gems)
    {
        if (gems)
        {
            OfferGemsHere();
            return;
        }
        MessageBoxManager.Instance.Enqueue(
            "NOT_ENOUGH_FRAGMENTS_USE_SHOP".Localise(),
            canDismiss: false,
            MessageBox.YesOrNo(() =>
            {
                if (SM != null)
                    SM.SendEvent("Close");
                if (Pit.HasInstance)
                    Pit.Instance.ShowUI();
            })
        );
    }

    private bool Bought(
        BaseShopPack pack,
        string name,
        bool gems,
        int price,
        JsonNode resp,
        (List<Card> Cards, List<(FeederCard Card, int Count)> Stacks) fixedContent
    )
    {
        var cost = resp.Int("cost");
        var agrees = Backend.Agrees(price, cost);

        var player = Session.Instance.Player;
        player.Pay(gems ? Globals.ECurrency.Gems : Globals.ECurrency.Fragments, cost);
        if (ServerCardPacksLeft.ContainsKey(pack.Id))
            ServerCardPacksLeft[pack.Id]--;
        QuestManager.OnBuyCardPack();
        if (pack.IsFreePack)
            QuestManager.OnFreePackOpened();

        List<Card> cards = [];
        List<(FeederCard Card, int Count)> stacks = [];
        List<Wildcard> wildcards = [];
        if (fixedContent.Cards != null)
            (cards, stacks) = (fixedContent.Cards, fixedContent.Stacks);
        else
            pack.GetContent(cards, stacks, wildcards);

        List<Card> owned = [];
        foreach (var card in cards)
            owned.Add(player.AddCardToCollection(card, immediate: true).Require<Card>());
        List<FeederCard> feeders = [];
        foreach (var (feeder, count) in stacks)
        {
            var held = player.AddFeederCard(feeder, notifyServer: true, count);
            feeders.AddRange(Enumerable.Repeat(held, count));
        }
        foreach (var wildcard in wildcards)
            player.AddWildcard(wildcard, notifyServer: true);

        if (CardManagement.HasInstance)
            CardManagement.Instance.OnAddCards(owned, feeders);
        Analytics.OnNavAction("store", "cards", NavActionOrigin, "complete_purchase " + name);

        var extras = GiveExtras(pack, resp);
        OpenCards(pack, cards, stacks, wildcards, extras);
        Pull(RefreshOpenShop, overlay: true);

        if (!agrees)
            return false;
        Analytics.OnBuyCardPack(
            cost,
            gems ? RewardType.Gems : RewardType.Fragments,
            cards,
            stacks.Select(stack => KeyValuePair.Create(stack.Card, stack.Count)),
            extras
        );
        return true;
    }

    /// <summary>The server has credited the extra rewards already: they are mirrored here and tallied for the screen.</summary>
    private Dictionary<RewardType, int> GiveExtras(BaseShopPack pack, JsonNode resp)
    {
        Dictionary<RewardType, int> given = [];
        foreach (var (kind, amount) in resp.Object("extra_rewards"))
        {
            var type = GameJson.Read<RewardType>(JsonValue.Create(kind));
            var row = pack.extraRewards.Find(extra => extra.type == type);
            if (row == null)
                continue;

            // A reward of its own, with no level, so that it is the server's amount exactly; it is never kept.
            var reward = new Reward
            {
                rewardType = type,
                baseAmountOffset = amount.As<int>(),
                craftingMaterial = row.craftingMaterial,
                premiumTimeItem = row.premiumTimeItem,
            };
            if (type == RewardType.PremiumTimeItem)
            {
                var player = Session.Instance.Player;
                player.PremiumTimeEnd = resp.Long("premiumTimeEnd", player.PremiumTimeEnd);
                player.PremiumTimeRemaining = resp.Long("premiumTimeRemaining", player.PremiumTimeRemaining);
            }
            reward.GiveRewardWithoutNotifyingServer(PackGiver, isPurchase: false, analytics: false);
            given[type] = given.GetValueOrDefault(type) + reward.baseAmountOffset;
        }
        return given;
    }

    /// <summary>
    /// The card opening deals what the pack held. The extras came with the purchase's own reply, so the screen knows
    /// of them before it deals, and shows them once every card is turned over.
    /// </summary>
    private static void OpenCards(
        BaseShopPack pack,
        List<Card> cards,
        List<(FeederCard Card, int Count)> stacks,
        List<Wildcard> wildcards,
        Dictionary<RewardType, int> extras
    )
    {
        if (!CardOpeningUI.HasInstance)
            return;

        var opening = CardOpeningUI.Instance;
        opening.OpenCards(pack, cards, stacks, wildcards);
        opening.RewardsToShow = extras.Count > 0;
        opening.FragmentsReceived = extras.ContainsKey(RewardType.Fragments);
    }
}
