/*
 * Checks gacha boxes through the shop reading and the open_gacha_box command: what a dip costs and
 * pays, when a box is empty or refilled, and when it is open. A box holds a fixed number of
 * copies, and each dip takes one out. Boxes without an end date follow the week, while dated ones
 * keep their contents until they close. The tests move Server.Clock to cross those borders, so the
 * dates in the configuration are tied to the clock's starting time.
 */
namespace Gauntlore.Server.Tests.Shops;

public sealed class GachaBoxTests() : OnePlayerTest(Config)
{
    /// <summary>
    /// The well holds one copy of each of four kinds, with pack sizes that tell the payouts apart.
    /// Times are in milliseconds: "dated" opens one second after the test clock's start and ends
    /// two seconds later, "season" ends thirty days after that start, and "gone" ended long before
    /// it.
    /// </summary>
    private const string Config = """
        {
          "well": { "configType": "GachaBoxConfig", "dipPrice": 30, "resetOnEmpty": true,
                    "rewardItems": [{ "id": "e-gold", "itemId": "gold", "quantity": 1, "packSize": 1 }],
                    "cardItems": [{ "id": "e-card", "itemId": "slash", "quantity": 1, "packSize": 2 }],
                    "feederItems": [{ "id": "e-scrap", "itemId": "scrap", "quantity": 1, "packSize": 3 }],
                    "materialItems": [{ "id": "e-rune", "itemId": "rune", "quantity": 1, "packSize": 4 }] },
          "gone": { "configType": "GachaBoxConfig", "dipPrice": 5, "end": 1000,
                    "wildcardItems": [{ "id": "e-wild", "itemId": "wild", "quantity": 1, "packSize": 1 }] },
          "once": { "configType": "GachaBoxConfig", "dipPrice": 10, "warBox": true,
                    "wildcardItems": [{ "id": "e-once", "itemId": "wild", "quantity": 1, "packSize": 1 }] },
          "dated": { "configType": "GachaBoxConfig", "dipPrice": 1, "start": 1894017601000, "end": 1894017603000,
                     "wildcardItems": [{ "id": "e-dated", "itemId": "wild", "quantity": 5, "packSize": 1 }] },
          "season": { "configType": "GachaBoxConfig", "dipPrice": 1, "end": 1896609600000,
                      "wildcardItems": [{ "id": "e-season", "itemId": "wild", "quantity": 1, "packSize": 1 }] },
          "gold": { "configType": "RewardConfig", "rewardType": 0, "baseAmountOffset": 500 },
          "slash": { "configType": "CardConfig", "cardType": 0, "cardRarity": 1, "cardElement": 2 },
          "scrap": { "configType": "FeederCardConfig", "rarity": 2 },
          "wild": { "configType": "WildcardConfig", "rarity": 2 },
          "rune": { "configType": "CraftingMaterialConfig" }
        }
        """;

    private JsonNode Shop => Player.Get("v1/player/shop").Json;

    [Fact]
    public void EachDipDrawsOneCopyLeftPaysItAndTheFullBoxComesBackOnceEmpty()
    {
        // Four dips at 30 cost 120, so 10 gems must remain at the end.
        Player.Edit(call => (call.Profile.gems, call.Profile.gold) = (130, 0));
        var read = Shop;
        Assert.False(read["activeGachaBoxes"]!["well"]!["inProgress"]!.GetValue<bool>());
        // A box without an end date runs to the next Monday: the test's clock stands at noon on one.
        Assert.Equal(561_600, read["activeGachaBoxes"]!["well"]!["secondsRemaining"]!.GetValue<long>());
        // Only the box marked as a war box is listed here; it is among the active boxes as well.
        Assert.Equal(["once"], read["war_box_ids"]!.AsArray().Select(id => (string)id!));
        Assert.Null(read["activeGachaBoxes"]!["gone"]);

        // Four dips giving four different entries prove that a drawn copy is not drawn again
        // before the box is empty.
        HashSet<string> drawn = [];
        for (var dip = 0; dip < 4; dip++)
        {
            var resp = Player.Send("open_gacha_box", new { box = "well" });
            // The reply's gems are the price paid and not the balance, so the figure is the same
            // for every dip.
            Assert.Equal(30, resp["gems"]!.GetValue<int>());
            drawn.Add((string)resp["items"]![0]!);
            var well = resp["activeGachaBoxes"]!["well"]!;
            Assert.True(well["secondsRemaining"]!.GetValue<long>() >= 1);
            // The copies left over all kinds go 3, 2, 1. The fourth dip empties the box, which is
            // refilled at once and so reads as not begun.
            if (dip < 3)
                Assert.Equal(
                    3 - dip,
                    well["items"]!.AsObject().Sum(kind => kind.Value!.AsObject().Sum(e => (int)e.Value!))
                );
            else
                Assert.False(well["inProgress"]!.GetValue<bool>());
        }

        Assert.Equal(["e-card", "e-gold", "e-rune", "e-scrap"], drawn.Order());
        var (gems, gold, cards, scraps, runes) = Player.Read(call =>
            (
                call.Profile.gems,
                call.Profile.gold,
                call.Rows<OwnedCard>().All().Values.Count(card => card.configId == "slash"),
                call.Profile.feederCardsMap.GetValueOrDefault("scrap"),
                call.Profile.craftingMaterials.GetValueOrDefault("rune")
            )
        );
        // 130 - 4 * 30 leaves 10 gems, and scrap and rune are paid by their pack sizes of 3 and 4.
        Assert.Equal((10, 3, 4), (gems, scraps, runes));
        // A pack of two cards becomes two owned cards, each a row of its own.
        Assert.Equal(2, cards);
        Assert.Equal(500, gold);
    }

    [Fact]
    public void ADipWithoutTheGemsOnAnEmptyBoxOrAClosedOneIsRefusedAndChangesNothing()
    {
        // 25 gems are too few for the well at 30 but enough for "gone" at 5, so that one is
        // refused for being closed.
        Player.Edit(call => call.Profile.gems = 25);
        Player.IsRefused("open_gacha_box", new { box = "well" });
        Player.IsRefused("open_gacha_box", new { box = "gone" });

        Player.Edit(call => call.Profile.gems = 100);
        Player.Send("open_gacha_box", new { box = "once" });
        // 90 gems are left, so this refusal is about the empty box: unlike the well, it does not
        // reset when emptied.
        Player.IsRefused("open_gacha_box", new { box = "once" });
        // The one wildcard drawn, and paid once.
        Assert.Equal(
            (90, 1),
            Player.Read(call => (call.Profile.gems, call.Profile.wildcards.GetValueOrDefault("wild")))
        );
        // An emptied box stays in the shop and shows its entry with 0 copies.
        Assert.Equal(0, Shop["activeGachaBoxes"]!["once"]!["items"]!["wildcards"]!["e-once"]!.GetValue<int>());
    }

    [Fact]
    public void AWeeklyBoxIsFullAgainInTheNextWeek()
    {
        Player.Edit(call => call.Profile.gems = 100);
        Player.Send("open_gacha_box", new { box = "once" });
        // Seven days always cross a Monday, where the box's week ends.
        Server.Clock.Advance(TimeSpan.FromDays(7));
        Assert.False(Shop["activeGachaBoxes"]!["once"]!["inProgress"]!.GetValue<bool>());
        // The only copy was drawn last week, so this dip can succeed only from a refilled box.
        Player.Send("open_gacha_box", new { box = "once" });
    }

    /// <summary>A box with an end date is one box to its end: it does not fill again with the week.</summary>
    [Fact]
    public void ADatedBoxThatRunsForWeeksIsNotFilledAgainWithTheWeek()
    {
        Player.Edit(call => call.Profile.gems = 10);
        Player.Send("open_gacha_box", new { box = "season" });
        Server.Clock.Advance(TimeSpan.FromDays(7));

        // In progress although a week has turned, so the dip made before still counts and the
        // single copy is still gone.
        Assert.True(Shop["activeGachaBoxes"]!["season"]!["inProgress"]!.GetValue<bool>());
        Player.IsRefused("open_gacha_box", new { box = "season" });
        Assert.Equal(9, Player.Read(call => call.Profile.gems));
    }

    /// <summary>A dated box opens at its start and stays open through its last millisecond, counting its seconds down.</summary>
    [Fact]
    public void ADatedBoxIsOpenFromItsStartThroughItsEnd()
    {
        Player.Edit(call => call.Profile.gems = 100);
        // One second before the start the box is neither shown nor open. It holds five copies, so
        // emptiness plays no part in any refusal here.
        Assert.Null(Shop["activeGachaBoxes"]!["dated"]);
        Player.IsRefused("open_gacha_box", new { box = "dated" });

        Server.Clock.Advance(TimeSpan.FromSeconds(1));
        // The clock now stands exactly on the start, which already counts as open, with the full
        // two seconds to go.
        Assert.Equal(2, Shop["activeGachaBoxes"]!["dated"]!["secondsRemaining"]!.GetValue<long>());
        Player.Send("open_gacha_box", new { box = "dated" });

        Server.Clock.Advance(TimeSpan.FromSeconds(2));
        // Its end is its own: drawn from to the last, with never less than a second shown.
        Assert.Equal(1, Shop["activeGachaBoxes"]!["dated"]!["secondsRemaining"]!.GetValue<long>());
        // The clock stands exactly on the end, and the box can still be drawn from.
        Player.Send("open_gacha_box", new { box = "dated" });

        Server.Clock.Advance(TimeSpan.FromMilliseconds(1));
        Assert.Null(Shop["activeGachaBoxes"]!["dated"]);
        Player.IsRefused("open_gacha_box", new { box = "dated" });
        // Two dips at 1 gem each were paid; the refusals before the start and after the end cost
        // nothing.
        Assert.Equal(98, Player.Read(call => call.Profile.gems));
    }
}
