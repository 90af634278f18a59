/*
 * Builds five bundles as store item templates, each with a price in gems. A property calls Item,
 * which sets the name, order, price and screens and then runs the property's callback to add the
 * contents and any discount, dates, duration or one-off mark. The content helpers each add a
 * RewardContainer to the item's object; gold and materials go through Basic, which adds a Reward
 * as well and links the two. All gathers the bundles into one list.
 */
using static Gauntlore.Client.Battle.Card.ECardElement;
using static Gauntlore.Client.Battle.Card.ECardRarity;

namespace Gauntlore.Content.Shops;

/// <summary>
/// The bundles that the shop sells for gems. The server offers them, counts their discounts and times from the moment
/// each was first offered, and sells a one-off bundle once.
/// </summary>
public static class StoreItems
{
    /// <summary>Gold, treats and a wildcard, at its full price.</summary>
    public static StoreItem Provisions =>
        Item(
            "SHOP_ITEM_PROVISIONS",
            ("bindle", Palette.Earth),
            order: 10,
            cost: 80,
            item =>
            {
                Gold(item, 1500);
                Feeders(item, Progression.FeederCards.Of(Earth, Uncommon), 5);
                Wildcard(item, Progression.Wildcards.Of(Uncommon), 2);
            }
        );

    /// <summary>Three days at a lower price from the moment it is first offered, then at its full one.</summary>
    public static StoreItem HeroPack =>
        Item(
            "SHOP_ITEM_HERO_PACK",
            ("battle-gear", Palette.Crimson),
            order: 20,
            cost: 200,
            item =>
            {
                // The percentage and the discounted cost are written out separately and must agree
                // with the full cost of 200: 40 percent off leaves 200 * 0.6 = 120. Change one of
                // the three and the others need working out again.
                item.Object.Add(
                    new Discount
                    {
                        timeSpan = TimeSpan.FromDays(3),
                        discountPercentage = 40,
                        discountedCost = 120,
                        order = 1,
                    }
                );
                // Cards takes one card at a time, so two different cards need two calls and make
                // two containers.
                Cards(item, Battle.Cards.EmberCleave, 2);
                Cards(item, Battle.Cards.StraightArrow, 1);
                Feeders(item, Progression.FeederCards.Of(Fire, Rare), 4);
                Wildcard(item, Progression.Wildcards.Of(Rare), 1);
                Material(item, Heroes.HeroMaterials.Crystal, 3);
                Gold(item, 500);
            }
        );

    /// <summary>On sale between two dates: the game's first year and the winter after it, for those who were there.</summary>
    public static StoreItem Festival =>
        Item(
            "SHOP_ITEM_FESTIVAL",
            ("snowflake-2", Palette.Water),
            order: 30,
            cost: 150,
            item =>
            {
                // Both bounds are given in UTC, so they mean the same instants in any time zone.
                // The end is midnight at the start of a month, which makes the last full day the
                // final day of the month before.
                item.Object.Add(
                    new DateAvailability
                    {
                        hasStartDate = true,
                        startDate = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc),
                        hasEndDate = true,
                        endDate = new DateTime(2027, 3, 1, 0, 0, 0, DateTimeKind.Utc),
                    }
                );
                Cards(item, Battle.Cards.FloeGuard, 2);
                Material(item, Heroes.HeroMaterials.Rune(Water), 4);
                Gold(item, 800);
            }
        );

    /// <summary>A week's hoard, which takes the place of the provisions while it lasts.</summary>
    public static StoreItem Hoard =>
        Item(
            "SHOP_ITEM_HOARD",
            ("dragon-head", Palette.Gold),
            order: 5,
            cost: 240,
            item =>
            {
                item.Object.Add(new StoreItemDuration { timeSpan = TimeSpan.FromDays(7) });
                // Provisions is named through its property, so a rename is caught by the compiler.
                // The order of 5 also places this bundle ahead of the 10 that Provisions has.
                item.hidesItems = [Provisions];
                Gold(item, 5000);
                Feeders(item, Progression.FeederCards.Of(Earth, Rare), 6);
                Wildcard(item, Progression.Wildcards.Of(Rare), 2);
            }
        );

    /// <summary>A legendary card, sold once.</summary>
    public static StoreItem Legend =>
        Item(
            "SHOP_ITEM_LEGEND",
            ("laurel-crown", Palette.Violet),
            order: 40,
            cost: 500,
            item =>
            {
                // The other four bundles leave this flag at its default.
                item.oneOff = true;
                Cards(item, Battle.Cards.OnceUponATime, 1);
                Wildcard(item, Progression.Wildcards.Of(Rare), 1);
            }
        );

    /// <summary>
    /// Listed by rising order: 5, 10, 20, 30, 40. A new bundle must be added here to be part of the
    /// list. Each read makes a new list and reads the five properties again.
    /// </summary>
    public static IReadOnlyList<StoreItem> All => [Hoard, Provisions, HeroPack, Festival, Legend];

    /// <summary>
    /// The name of the calling property arrives in member and is used twice: for the template, so
    /// that Hoard becomes "HoardItem", and for the entry in the shop's list. Renaming a property
    /// therefore changes both.
    /// </summary>
    private static StoreItem Item(
        string name,
        (string Icon, Shade Shade) art,
        float order,
        int cost,
        Action<StoreItem> build,
        [System.Runtime.CompilerServices.CallerMemberName] string member = ""
    ) =>
        Template<StoreItem>(
            item =>
            {
                (item.itemName, item.order) = (name, order);
                // This is the full price; a lower one, as in HeroPack, stands in a Discount beside
                // it.
                item.Object.Add(new GemPurchase { cost = cost });
                // The list entry is made for each bundle from its own icon and shade, while the
                // panel below is the same for them all.
                item.listItemTemplate = StoreItemScreens.Entry(art.Icon, art.Shade, member);
                item.contentUITemplate = StoreItemScreens.Panel;
                // Runs last, when the price and screens are in place, so a bundle can add to them
                // or replace a field.
                build(item);
            },
            name: $"{member}Item"
        );

    /// <summary>
    /// The container's type says which of its fields holds the content, so type and field must be
    /// changed together. The same holds for Feeders and Wildcard.
    /// </summary>
    private static void Cards(StoreItem item, Card card, int count) =>
        item.Object.Add(
            new RewardContainer
            {
                type = RewardContainerType.Card,
                card = card,
                quantity = count,
            }
        );

    private static void Feeders(StoreItem item, FeederCard feeder, int count) =>
        item.Object.Add(
            new RewardContainer
            {
                type = RewardContainerType.FeederCard,
                feederCard = feeder,
                quantity = count,
            }
        );

    private static void Wildcard(StoreItem item, Wildcard wildcard, int count) =>
        item.Object.Add(
            new RewardContainer
            {
                type = RewardContainerType.Wildcard,
                wildcard = wildcard,
                quantity = count,
            }
        );

    /// <summary>
    /// The count is the reward's own amount, not the container's quantity, which Basic sets to 1.
    /// </summary>
    private static void Material(StoreItem item, CraftingMaterial material, int count) =>
        Basic(
            item,
            new Reward
            {
                rewardType = RewardType.CraftingMaterial,
                craftingMaterial = material,
                baseAmountOffset = count,
            }
        );

    private static void Gold(StoreItem item, int gold) =>
        Basic(item, new Reward { rewardType = RewardType.Gold, baseAmountOffset = gold });

    /// <summary>
    /// The reward is added to the item's object first, and the container then refers to what that
    /// call returns. The quantity stays at 1 because the amount is already in the reward:
    /// Gold(item, 1500) gives a reward of 1500 in one container, and a larger quantity would state
    /// the amount twice over.
    /// </summary>
    private static void Basic(StoreItem item, Reward reward) =>
        item.Object.Add(
            new RewardContainer
            {
                type = RewardContainerType.Reward,
                basicReward = item.Object.Add(reward),
                quantity = 1,
            }
        );
}
