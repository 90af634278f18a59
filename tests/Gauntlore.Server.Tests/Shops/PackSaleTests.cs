namespace Gauntlore.Server.Tests.Shops;

public sealed class PackSaleTests() : OnePlayerTest(ShopTests.Config)
{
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
    public void APackChargesItsPriceAndLetsTheClientClaimOneItemOfEachTable()
    {
        Purse(gems: 60, fragments: 25);
        Player.Edit(call => Stamina.Add(call, -Stamina.Read(call).stamina));
        var bought = Player.Send("buy_shop_pack", Pack("bronze"));

        // Keys and premium time are the pack's own to credit, as its other extras; fame comes with no pack.
        Assert.Equal(50, bought.Int("cost"));
        Assert.Equal(
            """{"Gold":5,"CraftingMaterial":2,"DungeonKey":9,"PremiumTimeItem":2}""",
            bought.Object("extra_rewards").ToJsonString()
        );
        Assert.Equal(7200, bought.Long("premiumTimeRemaining"));
        Assert.Equal(1_894_017_600_000 + 7_200_000, bought.Long("premiumTimeEnd"));
        var record = Player.Record;
        Assert.Equal(
            (10, 50, 2, 9, 7200),
            (
                record.Int("gems"),
                record.Int("totalGemsSpent"),
                record.Object("craftingMaterials").Int("rune"),
                record.Int("stamina"),
                record.Long("premiumTimeRemaining")
            )
        );

        // The slot gives a common attack card, a fire defence card or a rare wildcard: one of them, once.
        Player.IsRefused("add_card_to_collection", Card("stray"));
        Player.IsRefused("add_card_to_collection", Card("ward"));
        Player.Send("add_card_to_collection", Card("flame"));
        Player.IsRefused("add_wildcard", new { card = "wild-rare", quantity = 1 });

        Assert.Equal(20, Player.Send("buy_shop_pack", Pack("bronze", currency: 2)).Int("cost"));
        Player.IsRefused("add_wildcard", new { card = "wild-common", quantity = 1 });
        Player.Send("add_wildcard", new { card = "wild-rare", quantity = 1 });
        Player.IsRefused("add_card_to_collection", Card("slash"));
    }

    [Fact]
    public void ABoosterStackIsTheTablesNumberOfOneFeederCardThatIsNotExcluded()
    {
        Purse(gems: 30);
        Player.Send(
            "buy_shop_pack",
            new
            {
                pack = "booster",
                currency = 1,
                give_extra_rewards = false,
            }
        );

        Player.IsRefused("add_feeder_card", new { card = "rare-scrap", quantity = 3 });
        Player.IsRefused("add_feeder_card", new { card = "scrap", quantity = 4 });
        Player.Send("add_feeder_card", new { card = "scrap", quantity = 3 });
        Assert.Equal(3, Player.Record.Object("feederCardsMap").Int("scrap"));
    }

    [Fact]
    public void TheFreePackComesBackAfterItsPeriodAndTheLimitedOneAfterItsInterval()
    {
        Purse(gems: 100);
        Player.Send("activate_quest", new { quest = "bought" });
        Player.Send("activate_quest", new { quest = "freebie" });
        Assert.Equal(0, Player.Send("buy_shop_pack", Pack("free")).Int("cost"));
        Assert.Equal(3600, Shop.Object("secondsToNextFreePacks").Long("free"));
        Player.Send("buy_shop_pack", Pack("limited"));
        Assert.Equal(0, Shop.Object("cardPacksLeft").Int("limited"));

        Server.Clock.Advance(TimeSpan.FromHours(12));
        Assert.Equal(0, Shop.Object("secondsToNextFreePacks").Long("free"));
        Player.Send("buy_shop_pack", Pack("free"));
        Player.Send("buy_shop_pack", Pack("limited"));
        Assert.Equal(80, Player.Record.Int("gems"));
        // Four packs bought, two of them the free one, for the quests that count them.
        Assert.Equal((4, 2), (Quests.Play.Counted(Player, "bought"), Quests.Play.Counted(Player, "freebie")));
    }

    /// <summary>Each row, for a player with 40 gems and 10 fragments who has just claimed the free pack and bought the limited one.</summary>
    public static TheoryData<string, object> Refusals =>
        new()
        {
            { "a price above the purse", Pack("bronze") },
            { "fragments above the purse", Pack("bronze", currency: 2) },
            { "a currency that is none", Pack("bronze", currency: 0) },
            { "a pack that is not in the shop", Pack("stray") },
            { "a pack out of stock", Pack("limited") },
            { "a free pack claimed twice", Pack("free") },
        };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void APurchaseThatTheRulesForbidChangesNothing(string why, object args)
    {
        Purse(gems: 50, fragments: 10);
        Player.Send("buy_shop_pack", Pack("free"));
        Player.Send("buy_shop_pack", Pack("limited"));
        var (record, shop) = (Player.Record.ToJsonString(), Shop.ToJsonString());

        Player.IsRefused("buy_shop_pack", args);

        Assert.True(record == Player.Record.ToJsonString() && shop == Shop.ToJsonString(), why);
    }

    [Fact]
    public void APurchaseSentAgainIsAnsweredAndNotChargedTwice()
    {
        Purse(gems: 100);
        var packet = TestPlayer.Packet(Guid.NewGuid().ToString(), TestPlayer.Command("buy_shop_pack", Pack("bronze")));
        Player.SendPackets(packet);
        Player.SendPackets(packet);

        Assert.Equal(50, Player.Record.Int("gems"));
    }

    /// <summary>
    /// Only gems or fragments pay, whatever the purse holds, and the limited pack is sold in its two days of the week,
    /// to the second: the test's clock stands twelve hours into them.
    /// </summary>
    [Fact]
    public void APackIsSoldForGemsOrFragmentsAndInItsWindowToTheSecond()
    {
        Purse(gems: 1000, fragments: 1000);
        Player.IsRefused("buy_shop_pack", Pack("bronze", currency: 0));
        Player.IsRefused("buy_shop_pack", Pack("bronze", currency: 3));

        Server.Clock.Advance(TimeSpan.FromSeconds(172800 - 43200 - 1));
        Player.Send("buy_shop_pack", Pack("limited"));
        // A new day, so that its stock is whole: only its window has shut.
        Server.Clock.Advance(TimeSpan.FromSeconds(1));
        Player.IsRefused("buy_shop_pack", Pack("limited"));
        Server.Clock.Advance(TimeSpan.FromDays(5));
        Player.Send("buy_shop_pack", Pack("limited"));

        Assert.Equal((980, 1000), Player.Read(call => (call.Profile.gems, call.Profile.fragments)));
    }

    private static object Card(string kind) => new { card = new { id = Guid.NewGuid().ToString(), configId = kind } };
}
