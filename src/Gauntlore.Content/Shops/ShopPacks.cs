/*
 * Declares the shop's packs as pieces on the shop's object, with prices and loot tables. Hero
 * packs go through HeroPack, which prices the pack, turns each SlotPlan into a weighted table and
 * then applies the pack's own extras. The booster shares the pricing step but builds its own
 * tables, and the materials pack sets its fields directly. DeclareAll reads every pack property so
 * that each pack gets built.
 */
using static Gauntlore.Client.Battle.Card;
using static Gauntlore.Client.Battle.Card.ECardRarity;
using static Gauntlore.Client.Rewards.BaseShopPack;

namespace Gauntlore.Content.Shops;

/// <summary>
/// The packs of the shop. A hero pack draws one card or wildcard for each of its slots; a booster deals stacks of
/// feeder cards, two of one element.
/// </summary>
public static class ShopPacks
{
    /// <summary>
    /// Table repeats each card row once per type and scales the wildcard's weight by this array's
    /// length, so a new card type keeps the odds between them.
    /// </summary>
    private static readonly ECardType[] Types = Enum.GetValues<ECardType>();

    /// <summary>
    /// In every hero pack the weights of a slot, wildcard included, add up to 100, so they read as
    /// percentages: 80 + 15 + 5 in the first slot here. Nothing enforces the sum, so keep it when
    /// changing one weight.
    /// </summary>
    public static ShopHeroCardPack Bronze =>
        HeroPack(
            "SHOP_PACK_BRONZE",
            EPackType.CardPackBronze,
            order: 1,
            gems: 40,
            fragments: 15,
            slots:
            [
                Slot((Common, 80), (Uncommon, 15), wildcard: (Common, 5)),
                Slot((Common, 70), (Uncommon, 30)),
                Slot((Common, 60), (Uncommon, 35), wildcard: (Uncommon, 5)),
            ]
        );

    /// <summary>
    /// No slot can give a common, and the last one holds only rare and super rare cards, so the
    /// pack brings at least one rare card.
    /// </summary>
    public static ShopHeroCardPack Silver =>
        HeroPack(
            "SHOP_PACK_SILVER",
            EPackType.CardPackSilver,
            order: 2,
            gems: 90,
            fragments: 35,
            slots:
            [
                Slot((Uncommon, 70), (Rare, 25), wildcard: (Uncommon, 5)),
                Slot((Uncommon, 60), (Rare, 40)),
                Slot((Uncommon, 50), (Rare, 40), wildcard: (Rare, 10)),
                Slot((Rare, 90), (SuperRare, 10)),
            ]
        );

    /// <summary>
    /// Rare is the floor throughout. The fourth slot starts at super rare, for its cards and its
    /// wildcard alike, which guarantees one prize of that rarity or better.
    /// </summary>
    public static ShopHeroCardPack Gold =>
        HeroPack(
            "SHOP_PACK_GOLD",
            EPackType.CardPackGold,
            order: 3,
            gems: 200,
            fragments: 80,
            slots:
            [
                Slot((Rare, 80), (SuperRare, 20)),
                Slot((Rare, 70), (SuperRare, 30)),
                Slot((Rare, 60), (SuperRare, 30), wildcard: (SuperRare, 10)),
                Slot((SuperRare, 85), (SSRare, 10), wildcard: (SSRare, 5)),
                Slot((Rare, 50), (SuperRare, 50)),
            ]
        );

    /// <summary>A handful of common cards, once every four hours.</summary>
    public static ShopHeroCardPack Free =>
        HeroPack(
            "SHOP_PACK_FREE",
            EPackType.FreeCardPack,
            order: 0,
            gems: 0,
            fragments: 0,
            slots: [Slot((Common, 90), (Uncommon, 10)), Slot((Common, 90), (Uncommon, 10))],
            build: pack => (pack.isFreePack, pack.packFrequencyInSeconds) = (true, 4 * 3600)
        );

    /// <summary>Out for four days of each week, one a day for each player.</summary>
    public static ShopHeroCardPack Limited =>
        HeroPack(
            "SHOP_PACK_LIMITED",
            EPackType.CardPackGold,
            order: 4,
            gems: 120,
            fragments: 50,
            slots: [Slot((Rare, 70), (SuperRare, 30)), Slot((SuperRare, 80), (SSRare, 20)), Slot((Rare, 100))],
            build: pack =>
            {
                Piece<RecurrenceAvailability>(
                    pack.Object,
                    window =>
                    {
                        // The start anchors the weekly cycle: it is a Sunday at midnight UTC, so
                        // four days on sale run to the start of Thursday. Moving it by a day
                        // shifts every later window as well.
                        window.startDate = new DateTime(2030, 1, 6, 0, 0, 0, DateTimeKind.Utc);
                        (window.duration, window.period) = (TimeSpan.FromDays(4), TimeSpan.FromDays(7));
                    },
                    name: "LimitedWindow"
                );
                // The daily limit is a piece apart from the sale window, so either can change
                // without touching the other.
                Piece<TimeIntervalLimit>(
                    pack.Object,
                    limit => (limit.interval, limit.limit) = (TimeSpan.FromDays(1), 1),
                    name: "LimitedStock"
                );
            }
        );

    /// <summary>A hero pack that may bring gold, fragments and runes besides its cards.</summary>
    public static ShopHeroCardPack Hero =>
        HeroPack(
            "SHOP_PACK_HERO",
            EPackType.CardPackSilver,
            order: 5,
            gems: 150,
            fragments: 60,
            slots:
            [
                Slot((Uncommon, 50), (Rare, 50)),
                Slot((Rare, 80), (SuperRare, 20)),
                Slot((Rare, 60), (SuperRare, 40)),
            ],
            build: pack =>
            {
                pack.description = "SHOP_PACK_HERO_CONTENT";
                // These chances add up to 180, so they are not shares of one draw like the slot
                // weights. Each reward has its own: gold at 100, fragments at 50, crystals at 30,
                // with min and max bounding the amount.
                pack.extraRewards =
                [
                    new()
                    {
                        type = RewardType.Gold,
                        percentageChance = 100,
                        min = 100,
                        max = 300,
                    },
                    new()
                    {
                        type = RewardType.Fragments,
                        percentageChance = 50,
                        min = 5,
                        max = 15,
                    },
                    new()
                    {
                        type = RewardType.CraftingMaterial,
                        percentageChance = 30,
                        craftingMaterial = Heroes.HeroMaterials.Crystal,
                        min = 1,
                        max = 2,
                    },
                ];
            }
        );

    /// <summary>Four stacks of three feeder cards.</summary>
    public static ShopBoosterCardPack Booster =>
        Piece<ShopBoosterCardPack>(
            ShopCatalogue.Shop.Object,
            pack =>
            {
                Priced(pack, "SHOP_PACK_BOOSTER", EPackType.BoosterPack, order: 6, gems: 30, fragments: 10);
                // One table per stack, as many as PackRolls.MostBoosterStacks allows. The stack's
                // number goes into the names of the table and its rows, which keeps them distinct
                // between stacks.
                pack.LootTables =
                [
                    .. Enumerable
                        .Range(0, PackRolls.MostBoosterStacks)
                        .Select(stack =>
                            Piece<BoosterCardLootTable>(
                                pack.Object,
                                table =>
                                {
                                    // The quantity belongs to the table and not to a row, so a
                                    // stack holds three cards whichever rarity is drawn.
                                    table.Quantity = 3;
                                    table.LootTableItems =
                                    [
                                        BoosterRow(table, stack, Common, 70),
                                        BoosterRow(table, stack, Uncommon, 25),
                                        BoosterRow(table, stack, Rare, 5),
                                    ];
                                },
                                name: $"BoosterStack{stack}"
                            )
                        ),
                ];
            }
        );

    /// <summary>Six crafting materials: a crystal and two runes at least, the rest mostly for evolutions.</summary>
    public static CraftingMaterialPack Materials =>
        Piece<CraftingMaterialPack>(
            ShopCatalogue.Shop.Object,
            pack =>
            {
                (pack.packName, pack.spriteType, pack.price, pack.quantity) = (
                    "SHOP_PACK_MATERIALS",
                    EPackType.MaterialPackSilver,
                    60,
                    6
                );
                // By rarity from common: one rare at least, and beyond it mostly common and uncommon.
                (pack.probabilities, pack.minimumOfRarity) = ([1, 0.4f, 0.15f, 0, 0], [0, 0, 1, 0, 0]);
                // By type: crystals, runes, evolution materials.
                (pack.materialTypeProbabilities, pack.materialTypeMinimums) = ([0.15f, 0.35f, 1], [1, 2, 0]);
            },
            name: "MaterialsPack"
        );

    /// <summary>
    /// A pack's property builds it only when read, so a new pack must join this tuple to be
    /// declared here.
    /// </summary>
    [Declares]
    private static void DeclareAll() => _ = (Bronze, Silver, Gold, Free, Limited, Hero, Booster, Materials);

    private sealed record SlotPlan(
        (ECardRarity Rarity, int Weight)[] Cards,
        (ECardRarity Rarity, int Weight)? Wildcard
    );

    /// <summary>
    /// A slot takes one or two card rarities. Without a second the plan has a single row, as in
    /// Slot((Rare, 100)), and without a wildcard it yields only cards.
    /// </summary>
    private static SlotPlan Slot(
        (ECardRarity, int) first,
        (ECardRarity, int)? second = null,
        (ECardRarity, int)? wildcard = null
    ) => new(second is { } also ? [first, also] : [first], wildcard);

    /// <summary>
    /// The compiler fills member with the calling property's name, so Bronze yields "BronzePack"
    /// and "BronzeSlot0". Renaming a property therefore renames its pieces, and calling through a
    /// shared helper would give several packs the helper's name.
    /// </summary>
    private static ShopHeroCardPack HeroPack(
        string title,
        EPackType art,
        float order,
        int gems,
        int fragments,
        SlotPlan[] slots,
        Action<ShopHeroCardPack>? build = null,
        [System.Runtime.CompilerServices.CallerMemberName] string member = ""
    ) =>
        Piece<ShopHeroCardPack>(
            ShopCatalogue.Shop.Object,
            pack =>
            {
                Priced(pack, title, art, order, gems, fragments);
                pack.LootTables = [.. slots.Select((slot, index) => Table(pack, slot, $"{member}Slot{index}"))];
                // Runs last, so a pack's own step can add to or replace what was set above. Free
                // uses it to set a wait of 4 * 3600 = 14400 seconds.
                build?.Invoke(pack);
            },
            name: $"{member}Pack"
        );

    /// <summary>
    /// Takes the base type so that hero and booster packs can share it.
    /// </summary>
    private static void Priced(BaseShopPack pack, string title, EPackType art, float order, int gems, int fragments) =>
        (pack.PackName, pack.SpriteType, pack.order, pack.Price, pack.FragmentsPrice) = (
            title,
            art,
            order,
            gems,
            fragments
        );

    // Each card row is split over the four card types by weight, so that every type of a rarity can come.
    private static HeroCardLootTable Table(ShopHeroCardPack pack, SlotPlan plan, string name) =>
        Piece<HeroCardLootTable>(
            pack.Object,
            table =>
            {
                // Every type gets the row's full weight, not a quarter of it. With four types,
                // Bronze's first slot has eight rows: four of 80 and four of 15, 380 in all.
                table.LootTableItems =
                [
                    .. plan.Cards.SelectMany(row =>
                        Types.Select(type =>
                            Piece<HeroCardLootTableItem>(
                                table.Object,
                                item => (item.CardType, item.Rarity, item.Weight) = (type, row.Rarity, row.Weight),
                                name: $"{name}{row.Rarity}{type}"
                            )
                        )
                    ),
                ];
                // The card rows count once per type, so the wildcard's single row is scaled to
                // match. In Bronze's first slot 5 becomes 20 beside the cards' 380, which is still
                // 5 in 100; unscaled it would fall to about 1.3.
                if (plan.Wildcard is { } wild)
                    table.WildcardTableItems =
                    [
                        Piece<WildcardLootTableItem>(
                            table.Object,
                            item => (item.Rarity, item.Weight) = (wild.Rarity, wild.Weight * Types.Length),
                            name: $"{name}Wild"
                        ),
                    ];
            },
            name: name
        );

    /// <summary>
    /// Booster rows are not repeated per card type, so their weights stand as given: 70, 25 and 5.
    /// </summary>
    private static BoosterCardLootTableItem BoosterRow(
        BoosterCardLootTable table,
        int stack,
        ECardRarity rarity,
        int weight
    ) =>
        Piece<BoosterCardLootTableItem>(
            table.Object,
            row => (row.Rarity, row.Weight) = (rarity, weight),
            name: $"BoosterStack{stack}{rarity}"
        );
}
