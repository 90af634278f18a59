/*
 * Represents a bundle on sale, whose price, discount and contents are sibling components on the
 * same object. The item clones its list entry and content panel from templates, hands itself to
 * their widgets, and remembers the latest of each. Purchase passes to GemPurchase, which calls
 * OnPurchaseValidated once the server replies; that grants the rewards, shows them and closes the
 * panel.
 */
using System.Text.Json.Nodes;

namespace Gauntlore.Client.Shops;

/// <summary>
/// A bundle of rewards sold for gems, with an optional timed discount and an optional time on sale. The server names
/// the items a player is offered, each with the moment its offer began; the shop lists those.
/// </summary>
public sealed class StoreItem : ConfigComponent<StoreItem.StoreItemConfig>
{
    /// <summary>
    /// The Unmapped fields have no namesake in StoreItem; the item looks for its discount and
    /// rewards among the object's components instead.
    /// </summary>
    public sealed class StoreItemConfig : ConfigBase
    {
        public bool oneOff;
        public float order;
        public string itemName = "";

        [Unmapped]
        public string dateAvailability = "";

        [Unmapped]
        public string duration = "";

        [Unmapped]
        public string playerRequirements = "";

        [Unmapped]
        public string discount = "";

        [Unmapped]
        public List<string> rewards = [];
    }

    /// <summary>
    /// Rewards are granted, shown and cleared under this one key, so the three uses must agree.
    /// </summary>
    private const string Giver = "store_item";

    /// <summary>The server keeps to it; the client does not.</summary>
    public bool oneOff;

    /// <summary>Not listed while this item is.</summary>
    public List<StoreItem> hidesItems = [];
    public float order;
    public string itemName = "";
    public StoreItemUIBase? listItemTemplate;
    public StoreItemUIBase? contentUITemplate;

    public SceneObject? contentUI { get; private set; }
    public SceneObject? listItem { get; private set; }

    /// <summary>
    /// A running discount brings its own place in the list, and the item falls back to its usual
    /// place when the discount ends.
    /// </summary>
    public float Order => Object.TryGet<Discount>(out var discount) && discount.IsActive() ? discount.order : order;

    /// <summary>
    /// Empty for an item that has no gem price.
    /// </summary>
    public string Cost => Object.TryGet<GemPurchase>(out var purchase) ? $"{purchase.Cost}" : "";

    public string DisplayName => itemName.Localise();

    public void Purchase()
    {
        Analytics.OnNavAction(
            "store",
            "store_item",
            Shop.Instance.NavActionOrigin,
            "start_purchase " + Analytics.CleanName(this)
        );
        // Without a GemPurchase component the tap is logged and nothing is bought.
        if (Object.TryGet<GemPurchase>(out var purchase))
            purchase.Purchase();
    }

    public SceneObject? InstantiateListItemUI(SceneObject parent)
    {
        if (listItemTemplate == null)
            return null;
        var entry = listItemTemplate.Object.Clone(parent);
        Hand(entry);
        return listItem = entry;
    }

    /// <summary>
    /// Gives null without a template or a front end to hold the panel. A second call makes another
    /// panel and contentUI then refers to the newer one.
    /// </summary>
    public SceneObject? InstantiateContentUI()
    {
        if (contentUITemplate == null || !FrontEnd.HasInstance)
            return null;
        var panel = contentUITemplate.Object.Clone(FrontEnd.Instance.ShopUILayer);
        Hand(panel);
        return contentUI = panel;
    }

    /// <summary>
    /// Compares objects before forgetting one, so the end of an older panel does not drop the
    /// reference to a newer.
    /// </summary>
    public void OnUIDestroyed(StoreItemUIBase ui)
    {
        if (contentUI != null && ui.Object == contentUI)
            contentUI = null;
        else if (listItem != null && ui.Object == listItem)
            listItem = null;
    }

    public void CloseContentUI()
    {
        if (contentUI != null)
            contentUI.Destroy();
        contentUI = null;
    }

    /// <summary>
    /// Sums the reward containers by kind without granting anything. Containers of the same card
    /// add up: quantities 2 and 3 give one entry of 5. A container whose reward is unset is
    /// skipped, as is a basic reward that is neither a crafting material nor gold.
    /// </summary>
    public void GetContent(
        out Dictionary<Card, int> cards,
        out Dictionary<FeederCard, int> feeders,
        out Dictionary<Wildcard, int> wildcards,
        out Dictionary<CraftingMaterial, int> materials,
        out int gold
    )
    {
        (cards, feeders, wildcards, materials, gold) = ([], [], [], [], 0);
        foreach (var container in Object.GetAll<RewardContainer>())
        {
            if (container.IsCard && container.card != null)
                cards[container.card] = cards.GetValueOrDefault(container.card) + container.quantity;
            else if (container.IsFeederCard && container.feederCard != null)
                feeders[container.feederCard] = feeders.GetValueOrDefault(container.feederCard) + container.quantity;
            else if (container.IsWildcard && container.wildcard != null)
                wildcards[container.wildcard] = wildcards.GetValueOrDefault(container.wildcard) + container.quantity;
            else if (container.IsBasicReward && container.basicReward != null)
            {
                var reward = container.basicReward;
                if (reward.IsCraftingMaterialReward && reward.craftingMaterial != null)
                    materials[reward.craftingMaterial] =
                        materials.GetValueOrDefault(reward.craftingMaterial) + reward.GetReward();
                else if (reward.rewardType == RewardType.Gold)
                    gold += reward.GetReward();
            }
        }
    }

    /// <summary>The server has charged the gems and credited every content; the client mirrors both.</summary>
    public bool OnPurchaseValidated(JsonNode resp)
    {
        var shop = Shop.Instance;
        // The shop's data is pulled again only while its screen exists, and the callback checks
        // once more, because the screen may have closed before the answer arrives.
        if (ShopUI.HasInstance)
            shop.Pull(
                () =>
                {
                    if (ShopUI.HasInstance && shop.IsOpen)
                        ShopUI.Instance.Refresh();
                },
                overlay: true
            );

        // The card records from the reply are read once and the same list goes to each container,
        // so they must be ready before the loop.
        List<Card.CardPersistence> added =
        [
            .. resp.Items("added_cards").Select(card => card.As<Card.CardPersistence>()),
        ];
        var legendary = false;
        foreach (var container in Object.GetAll<RewardContainer>())
        {
            container.GiveReward(Giver, isPurchase: true, added);
            // Only card containers count here; one legendary among them is enough.
            legendary |= container.IsCard && container.card != null && container.card.IsLegendary;
        }

        var gems = resp.Int("gems");
        Analytics.OnPurchaseStoreItem(this, gems);
        Analytics.OnNavAction(
            "store",
            "store_item",
            shop.NavActionOrigin,
            "complete_purchase " + Analytics.CleanName(this)
        );
        var template = Globals.Instance.specialOfferRewardsUIPrefab;
        if (template != null && FrontEnd.HasInstance)
        {
            var popUp = template.Clone(FrontEnd.Instance.ShopUILayer);
            if (popUp.TryGet<RewardsReceivedUI>(out var received))
            {
                received.GenerateUI([Giver]);
                // The onboarding event waits until the player dismisses the rewards, and is not
                // sent if the pop-up could not be made.
                received.SetupDismissButtons(() =>
                {
                    popUp.Destroy();
                    if (legendary)
                        OnboardingManager.SendEvent("FirstLegendaryReceived");
                });
            }
        }
        // Must follow GenerateUI, which is asked for the rewards under this key. It runs even
        // without a pop-up, so that they do not turn up with the next purchase.
        ReceivedRewardsManager.Instance.Clear(Giver);
        CloseContentUI();
        return true;
    }

    /// <summary>
    /// One root may carry several widgets, such as a price and a timer, and each needs the item.
    /// </summary>
    private void Hand(SceneObject root)
    {
        foreach (var widget in root.GetAll<StoreItemUIBase>())
            widget.StoreItem = this;
    }
}
