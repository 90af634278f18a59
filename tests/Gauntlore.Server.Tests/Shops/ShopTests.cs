/*
 * Checks what the shop read tells the client and how special offers are activated, both against a
 * test clock that moves only when a test advances it. The read gives the packs on sale with their
 * remaining stock, window and free timers. Activating an offer stores the second it began, which
 * later activations and reads return unchanged. The game configuration here also serves the pack
 * sale and pack slot tests, so its prices, weights and rarities carry their expectations too.
 */
namespace Gauntlore.Server.Tests.Shops;

/// <summary>
/// PackSlotTests cuts the last character off Config and appends entries of its own, so the text
/// must go on ending in the closing brace of the outer object, and a new key here must not clash
/// with the ones added there. A change to a pack's price, stock or window also shifts the sums in
/// PackSaleTests.
/// </summary>
public sealed class ShopTests() : OnePlayerTest(Config)
{
    // 2030-01-07 12:00 UTC is the test clock's start: 1,894,017,600 seconds since 1970.
    internal const string Config = """
        {
          "shop": { "configType": "ShopConfig", "cards": ["slash", "ward", "flame"], "feederCardsToExclude": ["rare-scrap"] },
          "bronze": { "configType": "ShopHeroCardPackConfig", "owner": "shop", "price": 50, "fragmentsPrice": 20, "order": 1,
                      "extraRewards": [{ "type": 0, "percentageChance": 100, "min": 5, "max": 5 },
                                       { "type": 5, "percentageChance": 100, "craftingMaterial": "rune", "min": 2, "max": 2 },
                                       { "type": 7, "percentageChance": 100, "min": 9, "max": 9 },
                                       { "type": 10, "percentageChance": 100, "premiumTimeItem": "hour", "min": 2, "max": 2 },
                                       { "type": 4, "percentageChance": 100, "min": 9, "max": 9 }] },
          "bronze-slot": { "configType": "HeroCardLootTableConfig", "owner": "bronze" },
          "bronze-attack": { "configType": "HeroCardLootTableItemConfig", "owner": "bronze-slot", "cardType": 0, "rarity": 1, "weight": 60 },
          "bronze-fire": { "configType": "HeroCardLootTableItemConfig", "owner": "bronze-slot", "cardType": 1, "rarity": 2,
                           "specificElement": true, "element": 1, "weight": 10 },
          "bronze-wild": { "configType": "WildcardLootTableItemConfig", "owner": "bronze-slot", "rarity": 2, "weight": 30 },
          "free": { "configType": "ShopHeroCardPackConfig", "owner": "shop", "isFreePack": true, "packFrequencyInSeconds": 3600, "order": 0 },
          "free-slot": { "configType": "HeroCardLootTableConfig", "owner": "free" },
          "free-any": { "configType": "HeroCardLootTableItemConfig", "owner": "free-slot", "cardType": 0, "rarity": 1, "weight": 1 },
          "limited": { "configType": "ShopHeroCardPackConfig", "owner": "shop", "price": 10, "order": 2 },
          "limited-stock": { "configType": "TimeIntervalLimitConfig", "owner": "limited", "intervalSeconds": 86400, "limit": 1 },
          "limited-week": { "configType": "RecurrenceAvailabilityConfig", "owner": "limited", "start": 1893974400000,
                            "durationSeconds": 172800, "periodSeconds": 604800 },
          "booster": { "configType": "ShopBoosterCardPackConfig", "owner": "shop", "price": 30, "order": 3 },
          "booster-stack": { "configType": "BoosterCardLootTableConfig", "owner": "booster", "quantity": 3 },
          "booster-rare": { "configType": "BoosterCardLootTableItemConfig", "owner": "booster-stack", "rarity": 2, "weight": 1 },
          "slash": { "configType": "CardConfig", "cardType": 0, "cardRarity": 1, "cardElement": 2 },
          "ward": { "configType": "CardConfig", "cardType": 1, "cardRarity": 2, "cardElement": 3 },
          "flame": { "configType": "CardConfig", "cardType": 1, "cardRarity": 2, "cardElement": 1 },
          "stray": { "configType": "CardConfig", "cardType": 0, "cardRarity": 1 },
          "wild-rare": { "configType": "WildcardConfig", "rarity": 2 },
          "wild-common": { "configType": "WildcardConfig", "rarity": 0 },
          "scrap": { "configType": "FeederCardConfig", "rarity": 2 },
          "rare-scrap": { "configType": "FeederCardConfig", "rarity": 2 },
          "rune": { "configType": "CraftingMaterialConfig" },
          "hour": { "configType": "PremiumTimeItemConfig", "unit": 1, "duration": 1 },
          "welcome": { "configType": "SpecialOfferConfig" },
          "later": { "configType": "SpecialOfferConfig", "start": 1900000000000 },
          "bought": { "configType": "QuestConfig", "questCategory": 9, "objectives": ["bought-o"] },
          "bought-o": { "configType": "ObjectiveConfig", "kind": "ObjectiveBuyCardPack", "carrier": "bought", "quantity": 9 },
          "freebie": { "configType": "QuestConfig", "questCategory": 9, "objectives": ["freebie-o"] },
          "freebie-o": { "configType": "ObjectiveConfig", "kind": "ObjectiveOpenFreePack", "carrier": "freebie", "quantity": 9 }
        }
        """;

    /// <summary>
    /// In seconds, as the shop reports its time; offer and window starts in the configuration are
    /// in milliseconds, hence the factor of 1000 where the two meet.
    /// </summary>
    private const long Now = 1_894_017_600;

    /// <summary>
    /// Each use sends a new request, so a read after the clock has moved shows the new state. A
    /// test that wants several values from one moment keeps the result in a local.
    /// </summary>
    private JsonNode Shop => Player.Get("v1/player/shop").Json;

    private static object Pack(string pack, int currency = 1) =>
        new
        {
            pack,
            currency,
            give_extra_rewards = true,
        };

    private void Purse(int gems, int fragments = 0) =>
        Player.Edit(call => (call.Profile.gems, call.Profile.fragments) = (gems, fragments));

    [Fact]
    public void TheReadListsThePacksWithTheirStockWindowsAndFreeTimersOnTheServersClock()
    {
        var shop = Shop;

        // The list follows each pack's "order" value, 0 to 3, not its place in the configuration,
        // where bronze stands before free.
        Assert.Equal(["free", "bronze", "limited", "booster"], shop.Items("cardPacks").Select(id => (string)id!));
        // Whole objects are compared as text, so a pack without a limit must be absent rather than
        // listed with some default. The same holds for the window and timer objects below.
        Assert.Equal("""{"limited":1}""", shop.Object("cardPacksLeft").ToJsonString());
        // The week began on Monday at midnight and lasts two days: 36 hours are left.
        Assert.Equal("""{"limited":129600}""", shop.Object("cardPacksSecondsLeft").ToJsonString());
        // Zero means the free pack can be claimed now: its 3600 second wait starts only with a
        // claim.
        Assert.Equal("""{"free":0}""", shop.Object("secondsToNextFreePacks").ToJsonString());
        // The welcome offer is configured but not yet activated, so it does not appear.
        Assert.Equal("{}", shop.Object("activatedSpecialOffers").ToJsonString());
        Assert.Equal(Now, shop.Long("serverTimeSeconds"));

        // The clock now stands at Wednesday noon, twelve hours after the limited pack's window
        // shut, so that pack leaves the list although its stock was never touched.
        Server.Clock.Advance(TimeSpan.FromDays(2));
        Assert.Equal(["free", "bronze", "booster"], Shop.Items("cardPacks").Select(id => (string)id!));
    }

    /// <summary>
    /// Covers both repeated activation and the start time of an offer, on one clock that runs on
    /// through the test. The later steps depend on the five minutes advanced at the beginning.
    /// </summary>
    [Fact]
    public void AnOfferBeginsOnceHoweverOftenItIsActivated()
    {
        var first = Player.Send("activate_special_offer", new { offer = "welcome" });
        Server.Clock.Advance(TimeSpan.FromMinutes(5));
        var again = Player.Send("activate_special_offer", new { offer = "welcome" });

        Assert.Equal((Now, Now), (first.Long("timeActivatedSeconds"), first.Long("serverTimeSeconds")));
        // The second call succeeds but keeps the first time; only the server's time has moved on
        // by 300 seconds.
        Assert.Equal((Now, Now + 300), (again.Long("timeActivatedSeconds"), again.Long("serverTimeSeconds")));
        Assert.Equal($$"""{"welcome":{{Now}}}""", Shop.Object("activatedSpecialOffers").ToJsonString());
        // This offer has a start that still lies ahead, while welcome has none and could begin at
        // once. The next name is not configured at all.
        Player.IsRefused("activate_special_offer", new { offer = "later" });
        Player.IsRefused("activate_special_offer", new { offer = "nothing" });

        // One millisecond before its start the later offer is refused, and at its start it begins.
        Server.Clock.Advance(TimeSpan.FromMilliseconds(1_900_000_000_000 - (Now + 300) * 1000 - 1));
        // The clock stood at (Now + 300) * 1000 milliseconds, so the advance brings it to
        // 1,899,999,999,999.
        Player.IsRefused("activate_special_offer", new { offer = "later" });
        Server.Clock.Advance(TimeSpan.FromMilliseconds(1));
        // The start itself counts as open. The stored time is that start in seconds,
        // 1,900,000,000,000 / 1000, which also shows that the refused attempts before it recorded
        // nothing.
        Assert.Equal(
            1_900_000_000,
            Player.Send("activate_special_offer", new { offer = "later" }).Long("timeActivatedSeconds")
        );
    }
}
