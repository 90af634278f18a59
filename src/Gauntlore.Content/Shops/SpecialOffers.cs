/*
 * Builds five special offers as pieces on the shop's object, each from its own property. A
 * property calls Offer, which sets what the offers have in common, such as the section texts,
 * along with the name, order and id it is handed, and then runs the property's own callback. The
 * callback sets conditions and times and adds rewards to the offer's object through Holds,
 * WithCards, Feeders, Wildcards and Materials. Welcome points to LastChance as its follow-up, and
 * DeclareAll reads all five properties so that their Offer calls run.
 */
using static Gauntlore.Client.Battle.Card.ECardElement;
using static Gauntlore.Client.Battle.Card.ECardRarity;
using Roster = Gauntlore.Content.Heroes.Roster;

namespace Gauntlore.Content.Shops;

/// <summary>
/// The special offers, shown to the players they suit. None is sold for money: the shop shows what each holds and
/// says where gems and fragments are won.
/// </summary>
public static class SpecialOffers
{
    /// <summary>Two days for a new player, and a cheaper last chance an hour after it ends.</summary>
    public static SpecialOffer Welcome =>
        Offer(
            "SHOP_OFFER_WELCOME",
            "9fc8cb5e-649f-4e0c-850f-0b9c3203b781",
            order: 1,
            offer =>
            {
                (offer.hasDuration, offer.durationInSeconds) = (true, 2 * 24 * 3600);
                // Only this offer and its follow-up set a button picture; the other three leave
                // the field as it is.
                offer.buttonSprite = Art.CardArt("scroll-unfurled", Palette.Gold);
                (offer.notConvertedFollowUpOffer, offer.followUpOfferDelayInSeconds) = (LastChance, 3600);
                Holds(offer, gold: 1000, gems: 50);
                WithCards(offer, (Battle.Cards.EmberCleave, 2), (Battle.Cards.StraightArrow, 1));
                // This adds one reward with a quantity of 5, not five rewards.
                Feeders(offer, (Progression.FeederCards.Of(Fire, Uncommon), 5));
                Wildcards(offer, (Progression.Wildcards.Of(Rare), 1));
            }
        );

    /// <summary>
    /// Its gold, gems, cards, feeders and wildcard repeat those of Welcome line for line, so a
    /// change to one list must be made in the other if the two are to stay equal. It runs for 24 *
    /// 3600 = 86,400 seconds, half as long as Welcome, and shares its order of 1.
    /// </summary>
    public static SpecialOffer LastChance =>
        Offer(
            "SHOP_OFFER_LAST_CHANCE",
            "ad965006-2101-4ed2-8bb7-4d074ebe10a5",
            order: 1,
            offer =>
            {
                (offer.isDiscountedOffer, offer.discountPercentage) = (true, 40);
                (offer.hasDuration, offer.durationInSeconds) = (true, 24 * 3600);
                offer.buttonSprite = Art.CardArt("sands-of-time", Palette.Crimson);
                Holds(offer, gold: 1000, gems: 50);
                WithCards(offer, (Battle.Cards.EmberCleave, 2), (Battle.Cards.StraightArrow, 1));
                Feeders(offer, (Progression.FeederCards.Of(Fire, Uncommon), 5));
                Wildcards(offer, (Progression.Wildcards.Of(Rare), 1));
            }
        );

    /// <summary>For fighters of the front line, once the player has two heroes.</summary>
    public static SpecialOffer Vanguard =>
        Offer(
            "SHOP_OFFER_VANGUARD",
            "b9c7de4a-8047-4814-b6be-ca368500707b",
            order: 2,
            offer =>
            {
                (offer.classOffer, offer.archetypeClass, offer.numberOfArchetypesRequirement) = (
                    true,
                    Archetype.Class.Melee,
                    2
                );
                (offer.isDiscountedOffer, offer.discountPercentage) = (true, 20);
                // Gems are left out and default to 0, so only a gold reward is added.
                Holds(offer, gold: 600);
                WithCards(
                    offer,
                    (Battle.Cards.DoorKnocker, 1),
                    (Battle.Cards.FloeGuard, 1),
                    (Battle.Cards.FlintChop, 1)
                );
                Materials(offer, (Heroes.HeroMaterials.Crystal, 3));
                // Each rarity is a wildcard of its own, so this adds two containers, with
                // quantities 2 and 1.
                Wildcards(offer, (Progression.Wildcards.Of(Uncommon), 2), (Progression.Wildcards.Of(Rare), 1));
            }
        );

    /// <summary>For a knight and an archer who fight side by side.</summary>
    public static SpecialOffer Companions =>
        Offer(
            "SHOP_OFFER_COMPANIONS",
            "21347a00-81f3-4f92-8edb-9964ddfb0bf7",
            order: 3,
            offer =>
            {
                // This offer names its heroes one by one, where Vanguard asks for a class and a
                // number of heroes.
                offer.archetypes = [Roster.Aldric, Roster.Wren];
                // Replaces the general cards text that Offer has already set by the time this
                // callback runs.
                offer.actionCardsText = "SHOP_OFFER_COMPANIONS_CARDS";
                Holds(offer, gold: 800, gems: 20);
                WithCards(offer, (Battle.Cards.HotTemper, 1), (Battle.Cards.PocketPebble, 2));
            }
        );

    /// <summary>Brings a hero of its own, whom the player need not have hired.</summary>
    public static SpecialOffer Stranger =>
        Offer(
            "SHOP_OFFER_STRANGER",
            "7594e497-eaaf-4562-ab99-97390ae01ae9",
            order: 4,
            offer =>
            {
                // The same hero is named here and in the ArchetypeReward below, so a change of
                // hero must be made in both places.
                offer.archetypes = [Roster.Fennick];
                (offer.archetypeRewardTitle, offer.archetypeRewardSpeech) = (
                    "SHOP_OFFER_STRANGER_TITLE",
                    "SHOP_OFFER_STRANGER_SPEECH"
                );
                offer.whenInTavernTime = "SHOP_OFFER_STRANGER_TAVERN";
                offer.Object.Add(new ArchetypeReward { archetype = Roster.Fennick });
                Holds(offer, gold: 300);
            }
        );

    /// <summary>
    /// Reading a property is what runs its Offer call, and the discarded tuple does nothing else. A
    /// new offer must be added to it, or it is built only if something else reads its property.
    /// </summary>
    [Declares]
    private static void DeclareAll() => _ = (Welcome, LastChance, Vanguard, Companions, Stranger);

    /// <summary>
    /// The compiler fills in member with the name of the calling property, so Welcome yields a
    /// piece named "WelcomeOffer" and renaming the property renames the piece. The id is passed by
    /// hand and stays the same through such a rename.
    /// </summary>
    private static SpecialOffer Offer(
        string name,
        string id,
        float order,
        Action<SpecialOffer> build,
        [System.Runtime.CompilerServices.CallerMemberName] string member = ""
    ) =>
        Piece<SpecialOffer>(
            ShopCatalogue.Shop.Object,
            offer =>
            {
                (offer.offerName, offer.order, offer.spriteType) = (
                    name,
                    order,
                    IAPOffer.EOfferType.DidodUvudSpecialOffer
                );
                (offer.feederCardsText, offer.materialsText, offer.wildcardsText) = (
                    "SHOP_OFFER_FEEDERS",
                    "SHOP_OFFER_MATERIALS",
                    "SHOP_OFFER_WILDCARDS"
                );
                offer.actionCardsText = "SHOP_OFFER_CARDS";
                // With store items on, the shop keeps to the offers of these ids.
                Baking.StableIds.Keep(offer, id);
                // The callback comes last so that an offer can replace a value set above for all
                // of them.
                build(offer);
            },
            name: $"{member}Offer"
        );

    /// <summary>
    /// Gold and gems become separate Reward components, with the amount held in baseAmountOffset.
    /// An amount of zero or less adds nothing: gold 800 with gems 20 gives two rewards, gold 300
    /// alone gives one.
    /// </summary>
    private static void Holds(SpecialOffer offer, int gold = 0, int gems = 0)
    {
        if (gold > 0)
            offer.Object.Add(new Reward { rewardType = RewardType.Gold, baseAmountOffset = gold });
        if (gems > 0)
            offer.Object.Add(new Reward { rewardType = RewardType.Gems, baseAmountOffset = gems });
    }

    /// <summary>
    /// Adds one component for each pair, in the order given: (EmberCleave, 2) and (StraightArrow,
    /// 1) make two rewards with quantities 2 and 1. The rarity is read from the card, so callers
    /// need not state it and cannot contradict it.
    /// </summary>
    private static void WithCards(SpecialOffer offer, params (Card Card, int Count)[] cards)
    {
        foreach (var (card, count) in cards)
            offer.Object.Add(
                new PreviewableCardReward
                {
                    giveSpecificCard = true,
                    card = card,
                    rarity = card.CardRarity,
                    quantity = count,
                }
            );
    }

    /// <summary>
    /// Works as WithCards does, but with the feeder card's own reward type and its rarity field.
    /// </summary>
    private static void Feeders(SpecialOffer offer, params (FeederCard Card, int Count)[] feeders)
    {
        foreach (var (feeder, count) in feeders)
            offer.Object.Add(
                new PreviewableFeederCardReward
                {
                    giveSpecificCard = true,
                    card = feeder,
                    rarity = feeder.rarity,
                    quantity = count,
                }
            );
    }

    /// <summary>
    /// Wildcards go into a RewardContainer, whose type must match the field that is filled, here
    /// wildcard.
    /// </summary>
    private static void Wildcards(SpecialOffer offer, params (Wildcard Card, int Count)[] wildcards)
    {
        foreach (var (wildcard, count) in wildcards)
            offer.Object.Add(
                new RewardContainer
                {
                    type = RewardContainerType.Wildcard,
                    wildcard = wildcard,
                    quantity = count,
                }
            );
    }

    /// <summary>
    /// The count goes into baseAmountOffset, as for gold, because a plain Reward is used here and
    /// not a container with a quantity.
    /// </summary>
    private static void Materials(SpecialOffer offer, params (CraftingMaterial Material, int Count)[] materials)
    {
        foreach (var (material, count) in materials)
            offer.Object.Add(
                new Reward
                {
                    rewardType = RewardType.CraftingMaterial,
                    craftingMaterial = material,
                    baseAmountOffset = count,
                }
            );
    }
}
