/*
 * Checks how a player's stamina, fame, heroes, cards, dungeon rewards and sales change, against a
 * small game configuration whose figures the expected values are worked out from. Tests set a
 * state up with Player.Edit, which runs server code directly, then act through commands or
 * requests and read the result back from the record. Time moves only when a test advances
 * Server.Clock, and the advances add up within a test. Items have to be opened in the Ledger
 * before a command may add them to the collection.
 */
namespace Gauntlore.Server.Tests.Sessions;

public sealed class ProfileTests() : OnePlayerTest(Config)
{
    /// <summary>
    /// Changing a figure here changes expected values below. Those used most: a stamina point takes
    /// 600 seconds, the maximum is 10 plus 2 for each fame level, and a fame level costs 100. The
    /// second hero needs fame level 2 and costs 100 + 200 = 300 gold.
    /// </summary>
    private const string Config = """
        {
          "globals": { "configType": "GlobalsConfig", "raidKeySalePrice": 40, "baseIntValues": { "Gold": 10 },
                       "levelUpData": [{ "category": "Gold", "a": 0, "b": 5 }] },
          "player": { "configType": "PlayerConfig", "staminaPointRefillTime": 600, "fameLevelCap": 6,
                      "archetypeLevelCapFactor": 1.5, "fameLevels": { "baseValue": 100 },
                      "staminaLevels": { "baseValue": 10, "levelUpData": { "b": 2 } }, "maxSameCardsInDeck": 2 },
          "tavern": { "configType": "ArchetypeManagerConfig", "archetypes": ["knight", "archer"], "initialArchetype": "knight",
                      "archetypeHireFameLevelRequirements": [0, 2],
                      "archetypeHireCost": { "baseValue": 100, "levelUpData": { "b": 200 } } },
          "cards": { "configType": "CardManagerConfig", "totalLevels": { "Common": 3 } },
          "knight": { "configType": "ArchetypeConfig", "initialCards": ["cut", "block"], "experienceLevels": { "baseValue": 50 } },
          "archer": { "configType": "ArchetypeConfig", "initialCards": ["cut", "shot"], "experienceLevels": { "baseValue": 50 } },
          "cut": { "configType": "CardConfig", "experienceLevels": { "baseValue": 20 } },
          "block": { "configType": "CardConfig", "experienceLevels": { "baseValue": 20 } },
          "shot": { "configType": "CardConfig", "experienceLevels": { "baseValue": 20 } },
          "joker": { "configType": "WildcardConfig", "saleGoldAmount": 70 },
          "ore": { "configType": "CraftingMaterialConfig", "goldSalePrice": 5 },
          "snack": { "configType": "FeederCardConfig" },
          "cave": { "configType": "DungeonConfig", "carrier": "cave", "level": 2 },
          "gold": { "configType": "RewardConfig", "carrier": "cave", "rewardType": 0, "baseAmountCategory": "Gold", "baseAmountOffset": 1,
                    "levelUpData": { "category": "Gold" } },
          "heroXp": { "configType": "RewardConfig", "carrier": "cave", "rewardType": 2, "baseAmountOffset": 1000 },
          "cardXp": { "configType": "RewardConfig", "carrier": "cave", "rewardType": 3, "baseAmountOffset": 25 },
          "fame": { "configType": "RewardConfig", "carrier": "cave", "rewardType": 4, "baseAmountOffset": 210 },
          "key": { "configType": "RewardConfig", "carrier": "cave", "rewardType": 7, "baseAmountOffset": 5 }
        }
        """;

    /// <summary>
    /// With 2 of 10 spent, 599 seconds bring nothing and leave 1 to wait. At 600 the ninth point
    /// arrives and a new wait begins. After 1300 the bar is full, and it shows a whole wait, not
    /// the 100 seconds left over.
    /// </summary>
    [Theory]
    [InlineData(2, 599, 8, 1)]
    [InlineData(2, 600, 9, 600)]
    [InlineData(2, 1300, 10, 600)]
    public void APointComesBackAsItsWaitEndsAndAFullBarWaitsAfresh(int spent, int seconds, int stamina, int toMore)
    {
        // Five hours are thirty waits of 600 seconds, enough to fill a bar of 10 from any level,
        // so each case starts from a full one.
        Server.Clock.Advance(TimeSpan.FromHours(5));
        Player.Edit(call => Stamina.Spend(call, spent));
        Server.Clock.Advance(TimeSpan.FromSeconds(seconds));

        var read = Player.Get("v1/player/stamina").Json;
        Assert.Equal((stamina, toMore), (read.Int("stamina"), read.Int("secondsToMoreStamina")));
    }

    [Fact]
    public void StaminaComesBackAPointAtATimeAndIsNotSavedUp()
    {
        Server.Clock.Advance(TimeSpan.FromHours(5));
        Player.Edit(call => Stamina.Spend(call, 4));
        Assert.Equal((6, 600), StaminaAfter(0));
        // 1300 seconds hold two whole waits, which lift 6 to 8, and 100 seconds of the third,
        // which leaves 500.
        Assert.Equal((8, 500), StaminaAfter(1300));
        Assert.Equal((10, 600), StaminaAfter(100_000));
        // The long wait before this would have been worth over 160 points, yet 11 cannot be spent:
        // time past a full bar earns nothing.
        Assert.Throws<Refusal>(() => Player.Edit(call => Stamina.Spend(call, 11)));

        (int, int) StaminaAfter(int seconds)
        {
            // Advances the clock from wherever the last call left it, so the seconds count from
            // the previous reading and not from the spending.
            Server.Clock.Advance(TimeSpan.FromSeconds(seconds));
            var reply = Player.Get("v1/player/stamina").Json;
            return (reply.Int("stamina"), reply.Int("secondsToMoreStamina"));
        }
    }

    [Theory]
    [InlineData(10, 0)]
    [InlineData(1, 9)]
    [InlineData(11, 10)]
    public void StaminaIsSpentDownToNothingButNotBeyond(int spent, int left)
    {
        Server.Clock.Advance(TimeSpan.FromHours(5));
        // The filter lets a refusal pass only when more than the full 10 is asked for. A refusal
        // of 10 or less still fails the test, and an 11 wrongly granted is caught by the reading
        // below.
        try
        {
            Player.Edit(call => Stamina.Spend(call, spent));
        }
        catch (Refusal) when (spent > 10) { }

        Assert.Equal(left, Player.Get("v1/player/stamina").Json.Int("stamina"));
    }

    /// <summary>
    /// 99 fame is one short of a level, so stamina stays at 10 - 4 = 6. The hundredth reaches level
    /// 1, whose maximum is 10 + 2 = 12, and the bar is filled to that.
    /// </summary>
    [Theory]
    [InlineData(99, 0, 6)]
    [InlineData(100, 1, 12)]
    public void OnlyANewFameLevelRefillsStaminaToItsNewMaximum(int fame, int level, int stamina)
    {
        Server.Clock.Advance(TimeSpan.FromHours(5));
        Player.Edit(call => Stamina.Spend(call, 4));
        Player.Edit(call => Fame.Add(call, fame));

        var read = Player.Get("v1/player/stamina").Json;
        Assert.Equal((level, stamina), (Player.Record.Int("fameLevel"), read.Int("stamina")));
    }

    [Fact]
    public void AHireNeedsFameAndGoldAndReusesOwnedStartingCards()
    {
        // The first hero comes without a price and brings both starting cards, cut and block, as
        // new ones.
        Assert.Equal(2, Player.Send("add_archetype", new { archetype = "knight" }).Object("cards").Count);
        Player.IsRefused("add_archetype", new { archetype = "knight" });
        Player.IsRefused("hire_archetype", new { archetype = "archer" });
        // Fame now suffices and gold is one short of the price of 300, so the next refusal is
        // about gold alone.
        Player.Edit(call => (call.Profile.fameLevel, call.Profile.gold) = (2, 299));
        Player.IsRefused("hire_archetype", new { archetype = "archer" });
        Player.Edit(call => call.Profile.gold = 300);

        // Only one card is made: the archer also starts with cut, but the player has that from the
        // knight.
        var made = Assert.Single(Player.Send("hire_archetype", new { archetype = "archer" }).Object("cards"));

        Assert.Equal("shot", made.Value.Text("configId"));
        // Both decks hold the same cut, by its id, followed by the archer's new shot.
        Assert.Equal([Deck(0)[0], made.Key], Deck(1));
        // The total spent equals one hire, so the refused attempts took nothing.
        Assert.Equal((0, 300), (Player.Record.Int("gold"), Player.Record.Int("totalGoldSpent")));
    }

    [Fact]
    public void DecksAndTeamOrdersAreKept()
    {
        Player.Send("add_archetype", new { archetype = "knight" });
        var (cut, block, shot) = (Deck(0)[0], Deck(0)[1], Guid.NewGuid().ToString());
        // Two claims are opened so that one is left after the first add. The second add is then
        // refused for its repeated id and not for want of a claim.
        Player.Edit(call => Ledger.Open(call, "test", ClaimKind.Card, "shot", count: 2));
        var added = Player.Send(
            "add_card_to_collection",
            new
            {
                card = new
                {
                    configId = "shot",
                    id = shot,
                    level = 9,
                },
            }
        );
        Player.IsRefused("add_card_to_collection", new { card = new { configId = "shot", id = shot } });
        // Refused because both cards are already in the deck; the next one fails because the
        // player holds no card with that id.
        Player.IsRefused("swap_cards", Swap(cut, block));
        Player.IsRefused("swap_cards", Swap(cut, "unowned"));

        // The first card goes in and the second comes out. The newcomer is put at the end and does
        // not take the old place: [cut, block] becomes [block, shot].
        Player.Send("swap_cards", Swap(shot, cut));
        Player.Send("set_team_order", new { game_mode = 2, archetypes = new[] { "knight" } });

        var card = Card(shot);
        Assert.Equal([block, shot], Deck(0));
        // The level of 9 sent by the client is ignored and the card starts at 0. It is no longer
        // new either, now that it has been put into a deck.
        Assert.Equal((0, false, added.Long("added_time")), (card.level, card.isNew, card.addedTime));
        // Game mode 2 in the command is filed under the name Pit in the record.
        Assert.Equal(["knight"], Player.Record["teamOrders"].Get<List<string>>("Pit"));

        static object Swap(string a, string b) =>
            new
            {
                archetype = "knight",
                card1 = new { id = a },
                card2 = new { id = b },
            };
    }

    [Fact]
    public void ACardIsNewUntilViewedEvenWhenTheViewOvertakesItsSale()
    {
        var shot = Guid.NewGuid().ToString();
        Player.Edit(call => Ledger.Open(call, "test", ClaimKind.Card, "shot"));
        Player.Send("add_card_to_collection", new { card = new { configId = "shot", id = shot } });
        Assert.True(Card(shot).isNew);

        Player.Send("set_card_as_viewed", new { card = new { configId = "shot", id = shot } });
        // The player holds no card with this id, as happens when a card is sold before its view
        // arrives. The command must still be accepted.
        Player.Send("set_card_as_viewed", new { card = new { configId = "shot", id = "sold" } });

        Assert.False(Card(shot).isNew);
    }

    [Fact]
    public void ADungeonPaysItsRewardsAtItsLevel()
    {
        Player.Send("add_archetype", new { archetype = "knight" });
        Player.Edit(call => Stamina.Spend(call, 3));

        // Each completion gets a run opened for it first. Only the first one names rewards, so all
        // amounts checked below come from that one.
        Player.Edit(call => Runs.Open(call, EGameMode.Campaign, "cave", 0, team: null));
        Complete(stars: 3, "fame", "gold", "heroXp", "cardXp", "key");
        Player.Edit(call => Runs.Open(call, EGameMode.Campaign, "cave", 1, team: null));
        Complete(stars: 9);

        var record = Player.Record;
        var hero = record.Items("archetypes")[0].As<OwnedHero>();
        // 210 fame buys two levels at 100 each and leaves 10. The new levels refill stamina to 10
        // + 2 * 2 = 14, which also wipes out the 3 spent.
        Assert.Equal((2, 10, 14), (record.Int("fameLevel"), record.Int("fame"), record.Int("stamina")));
        // Gold at level 2 is 10 + 5 * 2, plus the offset of 1, making 21. The loot factor of 1.5
        // gives 31.5, paid as 32.
        Assert.Equal(32, record.Int("totalGoldEarned"));
        // At 50 a level, 1000 experience would be worth twenty levels. The hero's level cap stops
        // it at 4 with the bar full at 50, and the rest is dropped.
        Assert.Equal((4, 50), (hero.level, hero.experience));
        // 25 experience is one level at 20 and 5 over, so the loot factor that raised the gold
        // does not touch it.
        Assert.Equal((1, 5), (Card(hero.deck[0]).level, Card(hero.deck[0]).experience));
        // Stars are combined as bits and not added: 3 is 0011 and 9 is 1001, which together make
        // 1011, or 11.
        Assert.Equal(11, record["dungeonResults"].Member("cave").Int("stars"));
        // Finished twice but listed once.
        Assert.Equal(["cave"], record.Get<List<string>>("completedDungeons"));

        void Complete(int stars, params string[] rewards) =>
            Player.Send(
                "complete_dungeon",
                new
                {
                    dungeon = "cave",
                    rewards,
                    loot_modify_factor = 1.5,
                    stars,
                    level = 2,
                    archetypes = new[] { "knight" },
                }
            );
    }

    [Fact]
    public void OnlyWhatIsHeldCanBeSold()
    {
        Player.Edit(call =>
        {
            Ledger.Open(call, "test", ClaimKind.Wildcard, "joker", count: 2);
            Ledger.Open(call, "test", ClaimKind.Material, "ore", count: 4);
            Ledger.Open(call, "test", ClaimKind.FeederCard, "snack", count: 1);
        });
        Player.Send("add_wildcard", new { card = "joker", quantity = 2 });
        Player.Send("add_crafting_materials", new { material = "ore", quantity = 4 });
        Player.Edit(call => (call.Profile.raidKeys, call.Profile.gold) = (1, 0));
        // The joker is held, but as a wildcard, so it cannot be added as a feeder card. The next
        // line asks for far more than the one snack opened.
        Player.IsRefused("add_feeder_card", new { card = "joker", quantity = 1 });
        Player.IsRefused("add_feeder_card", new { card = "snack", quantity = int.MaxValue });
        Player.IsRefused("sell_wildcards", new { wildcard = "joker", quantity = 3 });
        Player.IsRefused("sell_raid_keys", new { quantity = 2 });

        // Each sale replies with what it paid and not with the balance: 2 * 70, then 3 * 5, then 1
        // * 40.
        Assert.Equal(140, Player.Send("sell_wildcards", new { wildcard = "joker", quantity = 2 }).Int("gold"));
        Assert.Equal(15, Player.Send("sell_crafting_materials", new { material = "ore", quantity = 3 }).Int("gold"));
        Assert.Equal(40, Player.Send("sell_raid_keys", new { quantity = 1 }).Int("gold"));
        var after = Player.Record;
        // The three sales add up to 140 + 15 + 40 = 195, one ore of four remains, and the refused
        // sales took nothing.
        Assert.Equal((195, 1, 0), (after.Int("gold"), after["craftingMaterials"].Int("ore"), after.Int("raidKeys")));
    }

    [Fact]
    public void TheRatingIsAskedForAgainAfterLaterButNotAfterDone()
    {
        Assert.False(Asked());
        Player.Edit(call => call.Profile.fameLevel = 5);
        // The order matters: "later" must come first, because it leaves the question open for the
        // second round, while "done" closes it for good.
        foreach (var (choice, askedAgain) in new[] { ("later", true), ("done", false) })
        {
            Assert.True(Asked());
            Player.PostForm("v1/rategame/playerchoice", new { choice });
            Assert.False(Asked());
            Server.Clock.Advance(TimeSpan.FromDays(4));
            Assert.Equal(askedAgain, Asked());
        }

        bool Asked() => Server.Client.Get($"v1/rategame/get?player={Player.Id}").Json.Bool("show");
    }

    [Fact]
    public void AnotherPlayersProfileCanBeRead()
    {
        var other = Server.NewPlayer();
        other.Edit(call => OwnedHeroes.Add(call, "archer"));

        other.Edit(call => call.Profile.idStore.Add("secret"));
        var record = Player.Get("v1/player/getplayerinfo", $"&id_requested_player={other.Id}").Json;
        var own = Player.Get("v1/player/getplayerinfo", $"&id_requested_player={Player.Id}").Json;

        Assert.Equal("archer", record.Items("archetypes")[0].Text("id"));
        // What a player bought and stored is theirs alone.
        Assert.All(new[] { "idStore", "purchasedOffers", "totalGemsBought" }, member => Assert.Null(record[member]));
        // The player's own record, read through the same path, does keep the private members.
        Assert.NotNull(own["idStore"]);
        Assert.Equal(Refusal.Inconsistent, Player.Get("v1/player/getplayerinfo", "&id_requested_player=nobody").Status);
    }

    /// <summary>
    /// Takes the hero's place in the order of hiring and reads the record afresh, so it shows the
    /// deck as it is after the last command.
    /// </summary>
    private List<string> Deck(int hero) => Player.Record.Items("archetypes")[hero].Get<List<string>>("deck");

    private OwnedCard Card(string id) => Player.Record["playerCards"].Member("cards").Get<OwnedCard>(id);
}
