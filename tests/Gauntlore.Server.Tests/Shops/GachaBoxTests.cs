namespace Gauntlore.Server.Tests.Shops;

public sealed class GachaBoxTests() : OnePlayerTest(Config)
{
    private const string Config = """
        {
          "well": { "configType": "GachaBoxConfig", "dipPrice": 30, "resetOnEmpty": true,
                    "rewardItems": [{ "id": "e-gold", "itemId": "gold", "quantity": 1, "packSize": 1 }],
                    "cardItems": [{ "id": "e-card", "itemId": "slash", "quantity": 1, "packSize": 2 }],
                    "feederItems": [{ "id": "e-scrap", "itemId": "scrap", "quantity": 1, "packSize": 3 }] },
          "gone": { "configType": "GachaBoxConfig", "dipPrice": 5, "end": 1000,
                    "wildcardItems": [{ "id": "e-wild", "itemId": "wild", "quantity": 1, "packSize": 1 }] },
          "once": { "configType": "GachaBoxConfig", "dipPrice": 10, "warBox": true,
                    "wildcardItems": [{ "id": "e-once", "itemId": "wild", "quantity": 1, "packSize": 1 }] },
          "dated": { "configType": "GachaBoxConfig", "dipPrice": 1, "start": 1894017601000, "end": 1894017603000,
                     "wildcardItems": [{ "id": "e-dated", "itemId": "wild", "quantity": 5, "packSize": 1 }] },
          "gold": { "configType": "RewardConfig", "rewardType": 0, "baseAmountOffset": 500 },
          "slash": { "configType": "CardConfig", "cardType": 0, "cardRarity": 1, "cardElement": 2 },
          "scrap": { "configType": "FeederCardConfig", "rarity": 2 },
          "wild": { "configType": "WildcardConfig", "rarity": 2 }
        }
        """;

    private JsonNode Shop => Player.Get("v1/player/shop").Json;

    [Fact]
    public void EachDipDrawsOneCopyLeftPaysItAndTheFullBoxComesBackOnceEmpty()
    {
        Player.Edit(call => (call.Profile.gems, call.Profile.gold) = (100, 0));
        var read = Shop;
        Assert.False(read["activeGachaBoxes"]!["well"]!["inProgress"]!.GetValue<bool>());
        Assert.Equal(["once"], read["war_box_ids"]!.AsArray().Select(id => (string)id!));
        Assert.Null(read["activeGachaBoxes"]!["gone"]);

        HashSet<string> drawn = [];
        for (var dip = 0; dip < 3; dip++)
        {
            var resp = Player.Send("open_gacha_box", new { box = "well" });
            Assert.Equal(30, resp["gems"]!.GetValue<int>());
            drawn.Add((string)resp["items"]![0]!);
            var well = resp["activeGachaBoxes"]!["well"]!;
            Assert.True(well["secondsRemaining"]!.GetValue<long>() >= 1);
            if (dip < 2)
                Assert.Equal(
                    2 - dip,
                    well["items"]!.AsObject().Sum(kind => kind.Value!.AsObject().Sum(e => (int)e.Value!))
                );
            else
                Assert.False(well["inProgress"]!.GetValue<bool>());
        }

        Assert.Equal(["e-card", "e-gold", "e-scrap"], drawn.Order());
        var (gems, gold, cards, scraps) = Player.Read(call =>
            (
                call.Profile.gems,
                call.Profile.gold,
                call.Rows<OwnedCard>().All().Values.Count(card => card.configId == "slash"),
                call.Profile.feederCardsMap.GetValueOrDefault("scrap")
            )
        );
        Assert.Equal((10, 3), (gems, scraps));
        Assert.Equal(2, cards);
        Assert.Equal(500, gold);
    }

    [Fact]
    public void ADipWithoutTheGemsOnAnEmptyBoxOrAClosedOneIsRefusedAndChangesNothing()
    {
        Player.Edit(call => call.Profile.gems = 25);
        Player.IsRefused("open_gacha_box", new { box = "well" });
        Player.IsRefused("open_gacha_box", new { box = "gone" });

        Player.Edit(call => call.Profile.gems = 100);
        Player.Send("open_gacha_box", new { box = "once" });
        Player.IsRefused("open_gacha_box", new { box = "once" });
        // The one wildcard drawn, and paid once.
        Assert.Equal(
            (90, 1),
            Player.Read(call => (call.Profile.gems, call.Profile.wildcards.GetValueOrDefault("wild")))
        );
        Assert.Equal(0, Shop["activeGachaBoxes"]!["once"]!["items"]!["wildcards"]!["e-once"]!.GetValue<int>());
    }

    [Fact]
    public void AWeeklyBoxIsFullAgainInTheNextWeek()
    {
        Player.Edit(call => call.Profile.gems = 100);
        Player.Send("open_gacha_box", new { box = "once" });
        Server.Clock.Advance(TimeSpan.FromDays(7));
        Assert.False(Shop["activeGachaBoxes"]!["once"]!["inProgress"]!.GetValue<bool>());
        Player.Send("open_gacha_box", new { box = "once" });
    }

    /// <summary>A dated box opens at its start and stays open through its last millisecond, counting its seconds down.</summary>
    [Fact]
    public void ADatedBoxIsOpenFromItsStartThroughItsEnd()
    {
        Player.Edit(call => call.Profile.gems = 100);
        Assert.Null(Shop["activeGachaBoxes"]!["dated"]);
        Player.IsRefused("open_gacha_box", new { box = "dated" });

        Server.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(2, Shop["activeGachaBoxes"]!["dated"]!["secondsRemaining"]!.GetValue<long>());
        Player.Send("open_gacha_box", new { box = "dated" });

        Server.Clock.Advance(TimeSpan.FromSeconds(2));
        // Its end is its own: drawn from to the last, with never less than a second shown.
        Assert.Equal(1, Shop["activeGachaBoxes"]!["dated"]!["secondsRemaining"]!.GetValue<long>());
        Player.Send("open_gacha_box", new { box = "dated" });

        Server.Clock.Advance(TimeSpan.FromMilliseconds(1));
        Assert.Null(Shop["activeGachaBoxes"]!["dated"]);
        Player.IsRefused("open_gacha_box", new { box = "dated" });
        Assert.Equal(98, Player.Read(call => call.Profile.gems));
    }
}
