/*
 * Exercises the hero commands (hiring, adding, training, abilities, team orders and deck swaps)
 * against a small configuration whose prices are easy to work out by hand. Tests start either from
 * the base class's bare player or from a fresh one built by Knighted, whose short text alters a
 * standard knight owner before any command is sent. State is set directly through Edit, the
 * commands go through Send, and results are checked in the reply, the stored record or the typed
 * rows. Refusals are as much the subject as successes, so gold, level and runes are often set just
 * short of or just at a limit.
 */
using Gauntlore.Server.Tests.Quests;

namespace Gauntlore.Server.Tests.Heroes;

public sealed class HeroTests() : OnePlayerTest(Config)
{
    /// <summary>
    /// Each price grows in a straight line from its baseValue, adding b per step: hiring costs 100
    /// + 50 for each hero already owned, and upgrading guard costs 50 + 25 gold for each ability
    /// level already gained. The expected sums in the tests are worked out from these numbers, so a
    /// change here moves them too. Both quests ask for 9, well above what a test does, so their
    /// counters can be read while still running. "stranger" is a valid hero config but is left out
    /// of the tavern's list, which makes it unhireable.
    /// </summary>
    private const string Config = """
        {
          "globals": { "configType": "GlobalsConfig" },
          "player": { "configType": "PlayerConfig", "staminaPointRefillTime": 600, "archetypeLevelCapFactor": 1,
                      "maxSameCardsInDeck": 2 },
          "cards": { "configType": "CardManagerConfig", "archetypeLevelToEquipLegendary": 3 },
          "tavern": { "configType": "ArchetypeManagerConfig", "archetypes": ["knight", "archer", "witch"],
                      "initialArchetype": "knight", "archetypeTrainCost": { "baseValue": 90, "levelUpData": { "b": 10 } },
                      "archetypeHireCost": { "baseValue": 100, "levelUpData": { "b": 50 } },
                      "archetypeHireFameLevelRequirements": [0, 2] },
          "knight": { "configType": "ArchetypeConfig", "abilities": ["guard"], "experienceLevels": { "baseValue": 30 },
                      "initialCards": ["cut", "block"], "elements": ["Fire"] },
          "archer": { "configType": "ArchetypeConfig", "abilities": ["aim"], "initialCards": ["cut", "shot"] },
          "witch": { "configType": "ArchetypeConfig" },
          "stranger": { "configType": "ArchetypeConfig" },
          "guard": { "configType": "ArchetypeAbilityConfig", "craftingMaterial": "rune", "unlockLevel": 1,
                     "unlockGoldCost": 40, "unlockMaterialCost": 2,
                     "upgradeGoldCosts": { "baseValue": 50, "levelUpData": { "b": 25 } },
                     "upgradeMaterialCosts": { "baseValue": 1, "levelUpData": { "b": 1.5 } } },
          "aim": { "configType": "ArchetypeAbilityConfig" },
          "rune": { "configType": "CraftingMaterialConfig" },
          "cut": { "configType": "CardConfig" },
          "block": { "configType": "CardConfig" },
          "shot": { "configType": "CardConfig" },
          "bolt": { "configType": "CardConfig", "archetypeClass": "Magic" },
          "flood": { "configType": "CardConfig", "cardElement": "Water" },
          "ember": { "configType": "CardConfig", "cardElement": "Fire" },
          "crown": { "configType": "CardConfig", "cardRarity": 4, "relevantSRConfigId": "blade" },
          "blade": { "configType": "CardConfig", "cardRarity": 3, "relevantSSRConfigId": "crown" },
          "trained": { "configType": "QuestConfig", "questCategory": 9, "objectives": ["trained-o"] },
          "trained-o": { "configType": "ObjectiveConfig", "kind": "ObjectiveTrainArchetype", "carrier": "trained", "quantity": 9 },
          "decked": { "configType": "QuestConfig", "questCategory": 9, "objectives": ["decked-o"] },
          "decked-o": { "configType": "ObjectiveConfig", "kind": "ObjectivePutCardInDeck", "carrier": "decked", "quantity": 9 }
        }
        """;

    private static readonly object Knight = new { archetype = "knight" };
    /// <summary>
    /// As a second hero the archer costs 100 + 50 = 150 and asks fame 2, the entry at index 1 of
    /// the requirement list. The refusal rows with 149 gold and with fame 1 therefore each miss by
    /// one.
    /// </summary>
    private static readonly object Archer = new { archetype = "archer" };
    /// <summary>
    /// Serves both unlocking and upgrading, which take the same arguments. Unlocking costs 2 runes,
    /// so the refusal row with 1 rune falls short, while the row with 9 is refused because an
    /// ability must be unlocked before it is upgraded.
    /// </summary>
    private static readonly object Guard = new { archetype = "knight", ability = "guard" };

    /// <summary>
    /// Parsed anew from the player's record on each read, so it shows the state after the latest
    /// command. It takes the first hero in the list, which is the knight only as long as the test
    /// gives the player no other.
    /// </summary>
    private OwnedHero Hero => Player.Record.Items("archetypes")[0].As<OwnedHero>();

    /// <summary>What each command refuses, each row for a player who owns the knight, 1,000 gold and fame level 2.</summary>
    public static TheoryData<string, string, object> Refusals =>
        new()
        {
            { "", "hire_archetype", new { archetype = "stranger" } },
            { "fame 1", "hire_archetype", Archer },
            { "gold 149", "hire_archetype", Archer },
            { "", "hire_archetype", Knight },
            { "", "add_archetype", Archer },
            { "witch", "add_archetype", new { archetype = "witch" } },
            { "", "train_archetype", Archer },
            { "level 3", "train_archetype", Knight },
            { "gold 10", "train_archetype", Knight },
            { "level 1", "unlock_ability", new { archetype = "knight", ability = "aim" } },
            { "level 1 runes 1", "unlock_ability", Guard },
            { "level 1 runes 9", "upgrade_ability", Guard },
            { "", "set_team_order", new { game_mode = 9, archetypes = new[] { "knight" } } },
            { "", "set_team_order", new { game_mode = 0, archetypes = new[] { "nobody" } } },
            { "", "swap_cards", Swap("cut-1", "block-1") },
            { "", "swap_cards", Swap("shot-1", "spare-cut") },
            { "", "swap_cards", Swap("cut-1", "somebody-elses") },
            { "", "swap_cards", Swap("block-1", "bolt-1") },
            { "", "swap_cards", Swap("block-1", "flood-1") },
            { "level 2", "swap_cards", Swap("block-1", "crown-1") },
            { "cuts", "swap_cards", Swap("block-1", "spare-cut") },
            { "level 3 crowned", "swap_cards", Swap("block-1", "blade-1") },
        };

    /// <summary>
    /// Each row should break a single rule, with the rest of the player's state good enough to
    /// pass. For instance, "level 3 crowned" lifts the knight to the level a legendary needs, so
    /// that only the limit on copies can refuse the swap. When adding a row, check that no second
    /// rule refuses it first, or it proves nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refusals))]
    public void EachCommandRefusesWhatTheRulesForbid(string given, string command, object args)
    {
        var owner = Knighted(given);
        // The whole record is compared as text, so a command that charges or changes anything
        // before refusing fails the test, whichever field it touched.
        var before = owner.Record.ToJsonString();
        var id = Guid.NewGuid().ToString();
        var reply = owner.SendPackets(TestPlayer.Packet(id, TestPlayer.Command(command, args)));

        // Either kind of refusal passes; the row does not say which one it expects.
        Assert.Contains(reply.Status, new[] { Refusal.Inconsistent, Refusal.Malformed });
        Assert.Equal(before, owner.Record.ToJsonString());
    }

    [Fact]
    public void HiringChargesByHeroesOwnedAndMakesOnlyTheCardsNotOwnedYet()
    {
        var owner = Knighted("");
        // The archer starts with "cut" and "shot". With "shot-1" gone the player still has a cut,
        // so exactly one card has to be made.
        owner.Edit(call => call.Rows<OwnedCard>().Remove("shot-1"));
        var made = owner.Send("hire_archetype", Archer).Object("cards");
        var (id, card) = Assert.Single(made);
        Assert.Equal("shot", card.Text("configId"));
        Assert.False(card.Bool("isNew"));

        // Past the end of the fame list nobody is asked for fame.
        owner.Edit(call => call.Profile.fameLevel = 0);
        // With two heroes owned the requirement would be at index 2, but the list has only two
        // entries. The witch has no initial cards, so none are made.
        Assert.Empty(owner.Send("hire_archetype", new { archetype = "witch" }).Object("cards"));

        var archer = owner.Read(call => call.Rows<OwnedHero>()["archer"]);
        // The cut already owned is reused by its id, even though the knight's deck holds "cut-1"
        // as well: a card may stand in the decks of several heroes.
        Assert.Equal(["cut-1", id], archer.deck);
        // The archer was hired with one hero owned (100 + 50) and the witch with two (100 + 100).
        Assert.Equal(1000 - 150 - 200, owner.Record.Int("gold"));
    }

    [Fact]
    public void ATeamOrderIsNamedByNumberAndKeptByName()
    {
        var owner = Knighted("");
        owner.Send("set_team_order", new { game_mode = 2, archetypes = new[] { "knight", "" } });
        // The archer is not owned here, yet the order is accepted, whereas the refusal rows show
        // that an unknown name is not.
        owner.Send("set_team_order", new { game_mode = 6, archetypes = new[] { "archer" } });

        // Sixteen places at most.
        owner.Send("set_team_order", new { game_mode = 0, archetypes = Enumerable.Repeat("", 16) });
        owner.IsRefused("set_team_order", new { game_mode = 0, archetypes = Enumerable.Repeat("", 17) });

        var orders = owner.Record.Object("teamOrders");
        // Modes 2, 6 and 0 become these names, in the order they were first sent. The refused
        // order of 17 adds nothing.
        Assert.Equal(["Pit", "Challenge", "Campaign"], orders.Select(order => order.Key));
        Assert.Equal(["knight", ""], orders["Pit"]!.AsArray().Select(hero => hero!.GetValue<string>()));
    }

    /// <summary>Either card may be the incoming one, and it goes last; a legendary joins a hero of its level.</summary>
    [Fact]
    public void ASwapWithinTheRulesTakesTheCardsInEitherOrder()
    {
        var owner = Knighted("level 3");
        owner.Send("activate_quest", new { quest = "decked" });
        // The deck goes from cut-1, block-1 to cut-1, ember-1, then to ember-1, crown-1, and
        // finally to ember-1, spare-cut. The incoming card is named first in the first and third
        // swaps and second in the other, so the command must tell by the deck which card goes out.
        owner.Send("swap_cards", Swap("ember-1", "block-1"));
        owner.Send("swap_cards", Swap("cut-1", "crown-1"));
        owner.Send("swap_cards", Swap("spare-cut", "crown-1"));

        var deck = owner.Read(call => call.Rows<OwnedHero>()["knight"].deck);
        Assert.Equal(["ember-1", "spare-cut"], deck);
        // Each swap put a card in the deck, for the quests that count them.
        Assert.Equal(3, Play.Counted(owner, "decked"));
    }

    [Fact]
    public void ASwapPutsTheNewCardAtTheEndOfTheDeck()
    {
        var owner = Knighted("");
        // "cut-1" stood first, so a swap that put the new card into the vacated place would give
        // shot-1, block-1 instead.
        owner.Send("swap_cards", Swap("shot-1", "cut-1"));

        var (deck, shot) = owner.Read(call =>
            (call.Rows<OwnedHero>()["knight"].deck, call.Rows<OwnedCard>()["shot-1"])
        );
        Assert.Equal(["block-1", "shot-1"], deck);
        Assert.False(shot.isNew);
    }

    [Fact]
    public void OnlyTheFirstHeroAndOneThatARewardOwesAreFree()
    {
        // Even with no hero owned, the free one must be the configured initialArchetype, the
        // knight.
        Player.IsRefused("add_archetype", new { archetype = "archer" });
        Player.Send("add_archetype", Knight);
        Player.IsRefused("add_archetype", new { archetype = "archer" });
        Player.IsRefused("add_archetype", new { archetype = "witch" });

        // The same command was refused just before, so the open claim is what makes the witch
        // free. It does so once: the repeat below is refused.
        Player.Edit(call => Ledger.Open(call, "offer", ClaimKind.Hero, "witch"));
        Assert.Empty(Player.Send("add_archetype", new { archetype = "witch" }).Object("cards"));
        Player.IsRefused("add_archetype", new { archetype = "witch" });
    }

    [Fact]
    public void TrainingChargesForTheRestOfTheLevelAndStopsAtTheCap()
    {
        // The quest has to be active before the training for it to be counted. The refused
        // attempts around it add nothing, hence the count of 1 at the end.
        Player.Send("activate_quest", new { quest = "trained" });
        Player.IsRefused("train_archetype", Knight);
        Player.Edit(call => OwnedHeroes.Add(call, "knight"));
        // With 10 of the 30 experience points gained, 20/30 of the 90 gold is due, which is 60. At
        // 59 the player is one short.
        Player.Edit(call => (call.Profile.gold, call.Rows<OwnedHero>()["knight"].experience) = (59, 10));
        Player.IsRefused("train_archetype", Knight);

        // Two thirds of 90 come to 61 when rounded up in doubles.
        Player.Edit(call => call.Profile.gold = 1060);
        Player.Send("train_archetype", Knight);
        // The 1000 gold left would easily pay for another level, so it is the level cap that
        // refuses.
        Player.IsRefused("train_archetype", Knight);

        Assert.Equal((1000, 1, 0), (Player.Record.Int("gold"), Hero.level, Hero.experience));
        Assert.Equal(1, Play.Counted(Player, "trained"));
    }

    [Fact]
    public void AnAbilityNeedsItsHeroLevelAndIsPricedAtTheLevelItLeaves()
    {
        Player.Send("add_archetype", Knight);
        Stock(level: 0, runes: 9);
        // Runes are plentiful here, so the refusal comes from the hero's level 0 against the
        // unlock level of 1.
        Player.IsRefused("unlock_ability", Guard);
        Player.IsRefused("unlock_ability", new { archetype = "knight", ability = "aim" });
        Stock(level: 3, runes: 1);
        Player.IsRefused("unlock_ability", Guard);
        Stock(level: 3, runes: 9);
        Player.IsRefused("upgrade_ability", Guard);

        // The unlock level itself is enough to unlock, but not yet to upgrade.
        Stock(level: 1, runes: 9);
        Assert.Equal((40, 2), Buy("unlock_ability"));
        Player.IsRefused("unlock_ability", Guard);
        Player.IsRefused("upgrade_ability", Guard);
        Stock(level: 3, runes: 7);
        Assert.Equal((50, 1), Buy("upgrade_ability"));
        // The second upgrade leaves ability level 1: 50 + 25 = 75 gold, and 1 + 1.5 = 2.5 runes,
        // charged as 2.
        Assert.Equal((75, 2), Buy("upgrade_ability"));
        // A third upgrade would cost 100 gold and 4 runes, which the player has, so the hero's
        // level 3 is what holds it back.
        Player.IsRefused("upgrade_ability", Guard);

        // The replies only state the costs; this checks that they were really taken. Runes: 7 - 1
        // - 2 = 4. Gold is not set in this test: 335 is what remains of a starting 500 after 40,
        // 50 and 75.
        Assert.Equal((335, 4), (Player.Record.Int("gold"), Player.Record["craftingMaterials"].Int("rune")));
        Assert.Equal(2, Hero.abilityLevels["guard"]);

        // Sets both values outright instead of adding to them, so each call discards what earlier
        // purchases left.
        void Stock(int level, int runes) =>
            Player.Edit(call =>
                (call.Rows<OwnedHero>()["knight"].level, call.Profile.craftingMaterials["rune"]) = (level, runes)
            );

        (int, int) Buy(string command)
        {
            var reply = Player.Send(command, Guard);
            return (reply.Int("gold_cost"), reply.Int("material_cost"));
        }
    }

    private static SwapArgs Swap(string card1, string card2) => new("knight", new(card1), new(card2));

    /// <summary>
    /// A player who owns the knight (fire, melee), with "cut-1" and "block-1" in its deck, and "spare-cut" and one
    /// copy of each other card beside it: "shot-1", a magic "bolt-1", a water "flood-1", a fire "ember-1", the
    /// legendary "crown-1" and its linked "blade-1". Two copies of a kind may stand in a deck.
    /// </summary>
    /// <param name="given">
    /// Words that change that: "fame 1", "gold 10", "level 3", "runes 9", "cuts" (a second cut in the deck),
    /// "crowned" (the crown and a second blade in the deck, two of a kind with the crown linked to the blade), or a
    /// hero also owned.
    /// </param>
    private TestPlayer Knighted(string given)
    {
        var owner = Server.NewPlayer();
        owner.Edit(call =>
        {
            foreach (var configId in new[] { "cut", "block", "shot", "bolt", "flood", "ember", "crown", "blade" })
                OwnedCards.Add(call, configId, id: $"{configId}-1");
            OwnedCards.Add(call, "cut", id: "spare-cut");
            // The row is added directly, with its deck spelled out, so that the tests know exactly
            // which cards stand in it and in what order. The row is kept in a variable because the
            // words below go on to change it.
            var knight = call.Rows<OwnedHero>()
                .Add("knight", new OwnedHero { id = "knight", deck = ["cut-1", "block-1"] });
            (call.Profile.gold, call.Profile.fameLevel) = (1000, 2);

            // Dropping empty entries matters for an empty text: otherwise its one empty word would
            // reach the last case and be added as a hero.
            var words = given.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            for (var at = 0; at < words.Length; at++)
                switch (words[at])
                {
                    case "fame":
                        // The number is the next word, and moving the index on here keeps the loop
                        // from reading it as a word of its own. A word without its number runs
                        // past the end of the array and throws.
                        call.Profile.fameLevel = int.Parse(words[++at]);
                        break;
                    case "gold":
                        call.Profile.gold = int.Parse(words[++at]);
                        break;
                    case "level":
                        knight.level = int.Parse(words[++at]);
                        break;
                    case "cuts":
                        // The deck now has two cuts, the most allowed, so bringing in "spare-cut"
                        // for the block would make three.
                        knight.deck.Add(OwnedCards.Add(call, "cut", id: "cut-2").id);
                        break;
                    case "crowned":
                        // Linked cards count as one kind: the crown and "blade-2" already make
                        // two, so "blade-1" would be a third.
                        knight.deck.AddRange(["crown-1", OwnedCards.Add(call, "blade", id: "blade-2").id]);
                        break;
                    case "runes":
                        call.Profile.craftingMaterials["rune"] = int.Parse(words[++at]);
                        break;
                    // Takes whatever no case above matched, so it must stay last, and a misspelt
                    // word ends up here as a hero's id.
                    case var hero:
                        OwnedHeroes.Add(call, hero);
                        break;
                }
        });
        return owner;
    }

    private sealed record CardArgs(string id);

    /// <summary>
    /// The property names are the argument names the command is sent with, so renaming one changes
    /// the request.
    /// </summary>
    private sealed record SwapArgs(string archetype, CardArgs card1, CardArgs card2);
}
