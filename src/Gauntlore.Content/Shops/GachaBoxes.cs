/*
 * Defines two boxes as templates, one that resets when emptied and one marked as a war box. Each
 * sets its price and flags, adds Reward components to its own object, then fills a separate list
 * for each kind of prize it holds. Every entry pairs an id with a prize and a rarity. Where an
 * entry leaves out quantityInBox or packSize, the default of its class stands.
 */
using static Gauntlore.Client.Battle.Card;
using static Gauntlore.Client.Battle.Card.ECardRarity;
using static Gauntlore.Client.Rewards.GachaBox;

namespace Gauntlore.Content.Shops;

/// <summary>
/// The boxes of the shop. Each entry keeps the id it is authored with: the server counts the copies left by it, so a
/// rebuilt game still finds the same box half drawn.
/// </summary>
public static class GachaBoxes
{
    /// <summary>The wishing well: gold, gems, a legendary, a card for a hero not yet hired, treats, crystals and a wildcard.</summary>
    public static GachaBox WishingWell =>
        Template<GachaBox>(box =>
        {
            box.dipPrice = 30;
            box.resetOnEmpty = true;
            // Rewards are components on the box's own object, so they are made first and the
            // entries below refer to them. Cards, feeders, materials and wildcards come from
            // shared definitions and need no such step.
            var gold = box.Object.Add(new Reward { rewardType = RewardType.Gold, baseAmountOffset = 1500 });
            var gems = box.Object.Add(new Reward { rewardType = RewardType.Gems, baseAmountOffset = 60 });
            box.rewardItems =
            [
                new BoxRewardItem
                {
                    // A new entry needs an id of its own. Changing an existing one would part the
                    // entry from the count the server keeps under it.
                    Id = "3c640a32-80e0-5801-b930-c23fe304807a",
                    reward = gold,
                    rarity = Uncommon,
                    quantityInBox = 4,
                },
                new BoxRewardItem
                {
                    Id = "068d8399-0c53-5e08-a39f-b5c3f9df590c",
                    reward = gems,
                    rarity = Rare,
                    quantityInBox = 2,
                },
            ];
            box.cardItems =
            [
                new BoxCardItem
                {
                    // No quantityInBox is given for this card, so its count comes from the default
                    // in BoxCardItem.
                    Id = "50a1178d-46c6-57ec-8362-ca53fc83d717",
                    card = Cards.TheLastWord,
                    rarity = SSRare,
                },
                new BoxCardItem
                {
                    Id = "6fffcb64-57d8-52db-9293-7d79bf30d6d9",
                    card = Cards.BeginnersLuck,
                    rarity = Rare,
                    quantityInBox = 2,
                },
            ];
            box.feederItems =
            [
                new BoxFeederItem
                {
                    // The entry's rarity is set apart from the feeder's own: a Rare fire feeder
                    // goes into this box as Common.
                    Id = "1560c17b-3952-5094-ac2c-983f4cae87c0",
                    feeder = FeederCards.Of(ECardElement.Fire, Rare),
                    rarity = Common,
                    quantityInBox = 5,
                    packSize = 2,
                },
            ];
            box.materialItems =
            [
                new BoxMaterialItem
                {
                    Id = "d98b326f-d535-5a81-ba67-ba20da4d463a",
                    material = HeroMaterials.Crystal,
                    rarity = Uncommon,
                    quantityInBox = 3,
                    packSize = 3,
                },
            ];
            box.wildcardItems =
            [
                new BoxWildcardItem
                {
                    // SuperRare is written twice, once to pick the wildcard and once to rate the
                    // entry. Nothing links the two, so a change to one usually calls for the
                    // other.
                    Id = "b1cc15b8-79bb-5c2c-be55-cb4df9e88fed",
                    wildcard = Wildcards.Of(SuperRare),
                    rarity = SuperRare,
                },
            ];
        });

    /// <summary>The box of guild wars, smaller and dearer.</summary>
    public static GachaBox WarBox =>
        Template<GachaBox>(box =>
        {
            box.dipPrice = 50;
            // Both boxes are of the same type, and this flag is what marks the second as the war
            // box.
            box.warBox = true;
            // A separate Reward from the well's, on this box's object, so changing its 100 gems
            // leaves the well's 60 alone.
            var gems = box.Object.Add(new Reward { rewardType = RewardType.Gems, baseAmountOffset = 100 });
            box.rewardItems =
            [
                new BoxRewardItem
                {
                    Id = "ccd02875-71e8-598f-9788-c0e84fe577c0",
                    reward = gems,
                    rarity = Rare,
                    quantityInBox = 2,
                },
            ];
            box.cardItems =
            [
                new BoxCardItem
                {
                    Id = "8afad2d7-5484-541f-9c8f-1b2a163b6093",
                    card = Cards.OldMountain,
                    rarity = SSRare,
                },
            ];
            box.feederItems =
            [
                new BoxFeederItem
                {
                    // Here a Rare feeder is entered as Uncommon, a step above its place in the
                    // well.
                    Id = "5103d225-8eb4-530b-9e97-4f03b9588408",
                    feeder = FeederCards.Of(ECardElement.Earth, Rare),
                    rarity = Uncommon,
                    quantityInBox = 3,
                },
            ];
            // This box sets no materialItems, so that list keeps its default.
            box.wildcardItems =
            [
                new BoxWildcardItem
                {
                    Id = "b9d90062-15c2-5457-8f2a-4c01fb5053fa",
                    wildcard = Wildcards.Of(Rare),
                    rarity = Rare,
                    quantityInBox = 2,
                },
            ];
        });
}
