/*
 * Sends the commands that sell, feed, evolve, craft, merge and exchange to a server whose small
 * round config numbers let each result be worked out by hand. The constructor stocks a new player,
 * and xUnit builds a new instance for each test case, so no case sees what another spent. A test
 * then adjusts that stock with Player.Edit, sends its commands, and checks the reply, the stored
 * record or both. Two tables drive theories of their own: Hostile holds requests that must leave
 * the record unchanged, and Deeds holds actions with the quest progress they should earn.
 */
using static Gauntlore.Server.Tests.TestPlayer;

namespace Gauntlore.Server.Tests.Progression;

/// <summary>
/// A player with a knight whose deck holds one cut, spare cuts, a cut at its last level, feeder cards, wildcards,
/// motes, a legendary crown and its linked blade, and 1,000 gold and 100 gems.
/// </summary>
public sealed class ProgressionTests : OnePlayerTest
{
    /// <summary>
    /// Levels count from 0, so a total of 3 makes level 2 the last, and each level of a card takes
    /// a flat 100 experience. Rows of dupesRequirements must be matched on both rarity and
    /// evoLevel: the uncommon row with its 999 gold stands first, so taking the first row for
    /// evoLevel 0 would spoil the 140 gold expected of a common evolution. Quest quantities of 100
    /// lie well above the 3 that the busiest deed counts, so progress is not cut short by a quest
    /// reaching its goal.
    /// </summary>
    private const string Config = """
        {
          "globals": { "configType": "GlobalsConfig" },
          "player": { "configType": "PlayerConfig", "evolutionArtisanLevels": [
            { "maxEvolutionLevel": 1, "fameLevelRequirement": 0, "goldCost": 0 },
            { "maxEvolutionLevel": 3, "fameLevelRequirement": 2, "goldCost": 300 } ] },
          "cards": { "configType": "CardManagerConfig", "resaleXPCardPercentage": 50, "resaleEvoMaterialPercentage": 50,
                     "matchingCardElementFeederScalar": 1.5,
                     "totalLevels": { "Common": 3, "Uncommon": 3, "Rare": 3, "SuperRare": 3, "SSRare": 3 },
                     "resaleGemAmount": { "Common": 0, "Uncommon": 0, "Rare": 2, "SuperRare": 10, "SSRare": 50 },
                     "resaleFragmentAmount": { "Common": 1, "Uncommon": 3, "Rare": 10, "SuperRare": 40, "SSRare": 200 } },
          "cut": { "configType": "CardConfig", "cardRarity": 0, "cardElement": 1, "experienceLevels": { "baseValue": 100 },
                   "experienceFeedLevels": { "baseValue": 50 }, "goldFeedingCostLevels": { "baseValue": 20 },
                   "evolutionLevels": [ { "targets": [ { "targetId": "hit",
                     "materialRequirements": [ { "materialId": "mote", "min": 2, "max": 6 } ] } ] } ] },
          "bash": { "configType": "CardConfig", "cardRarity": 1, "cardElement": 1, "experienceLevels": { "baseValue": 100 } },
          "blade": { "configType": "CardConfig", "cardRarity": 3, "experienceLevels": { "baseValue": 100 } },
          "pebble": { "configType": "CardConfig", "cardRarity": 0, "archetypeClass": 1, "experienceLevels": { "baseValue": 100 },
                      "experienceFeedLevels": { "baseValue": 50 }, "goldFeedingCostLevels": { "baseValue": 20 } },
          "shard": { "configType": "CardConfig", "cardRarity": 2, "cardElement": 1, "experienceLevels": { "baseValue": 100 } },
          "crown": { "configType": "CardConfig", "cardRarity": 4, "relevantSRConfigId": "blade",
                     "experienceLevels": { "baseValue": 100 },
                     "evolutionLevels": [ { "targets": [
                         { "targetId": "crown-hit", "materialRequirements": [ { "materialId": "mote", "min": 1, "max": 2 } ] },
                         { "targetId": "crown-guard", "materialRequirements": [ { "materialId": "mote", "min": 1, "max": 2 } ] } ] },
                       { "targets": [ { "targetId": "crown-hit" } ] }, { "targets": [ { "targetId": "crown-hit" } ] } ] },
          "ember": { "configType": "FeederCardConfig", "rarity": 0, "element": 1, "baseValue": 60, "feedingCost": 25,
                     "elementalMultipliers": { "Fire": 1.5 }, "classMultipliers": { "Ranged": 2 } },
          "blaze": { "configType": "FeederCardConfig", "rarity": 2, "element": 1, "baseValue": 300, "feedingCost": 100 },
          "inferno": { "configType": "FeederCardConfig", "rarity": 2, "element": 1, "baseValue": 100, "feedingCost": 1 },
          "shop": { "configType": "ShopConfig", "feederCardsToExclude": ["inferno"] },
          "wc-common": { "configType": "WildcardConfig", "rarity": 0 },
          "wc-uncommon": { "configType": "WildcardConfig", "rarity": 1 },
          "wc-rare": { "configType": "WildcardConfig", "rarity": 2 },
          "mote": { "configType": "CraftingMaterialConfig", "goldCostToUse": 10 },
          "dupes": { "configType": "EvoDupesRequirementConfig", "dupesRequirements": [
            { "rarity": 1, "evoLevel": 0, "numDupesRequired": 5, "goldCostToEvo": 999 },
            { "rarity": 0, "evoLevel": 0, "numDupesRequired": 2, "goldCostToEvo": 100 },
            { "rarity": 0, "evoLevel": 1, "numDupesRequired": 2, "goldCostToEvo": 150 },
            { "rarity": 4, "evoLevel": 0, "numDupesRequired": 1, "goldCostToEvo": 0 },
            { "rarity": 4, "evoLevel": 1, "numDupesRequired": 1, "goldCostToEvo": 0 } ] },
          "crafting": { "configType": "CraftingConfig", "craftingRequirements": [
            { "rarity": 0, "numCardsRequired": 2, "baseCurrency": 0, "baseCost": 0, "extraCurrency": 0, "extraCost": 0 },
            { "rarity": 1, "numCardsRequired": 2, "baseCurrency": 0, "baseCost": 100, "extraCurrency": 0, "extraCost": 50 },
            { "rarity": 2, "numCardsRequired": 2, "baseCurrency": 1, "baseCost": 5, "extraCurrency": 2, "extraCost": 3 } ] },
          "conversion": { "configType": "GoldConversionConfig", "maxTransactions": 2,
                          "maxExchanges": { "baseValue": 3 }, "gemCostPerExchange": { "baseValue": 10 },
                          "gold": { "baseValue": 100, "levelUpData": { "b": 10 } },
                          "multiplierProbabilities": { "2": 1 } },
          "sold": { "configType": "QuestConfig", "questCategory": 9, "objectives": ["sold-o"] },
          "sold-o": { "configType": "ObjectiveConfig", "kind": "ObjectiveSellCard", "carrier": "sold", "quantity": 100 },
          "fed": { "configType": "QuestConfig", "questCategory": 9, "objectives": ["fed-o"] },
          "fed-o": { "configType": "ObjectiveConfig", "kind": "ObjectiveUpgradeCards", "carrier": "fed", "quantity": 100 },
          "evolved": { "configType": "QuestConfig", "questCategory": 9, "objectives": ["evolved-o"] },
          "evolved-o": { "configType": "ObjectiveConfig", "kind": "ObjectiveEvolveCards", "carrier": "evolved", "quantity": 100 },
          "exchanged": { "configType": "QuestConfig", "questCategory": 9, "objectives": ["exchanged-o"] },
          "exchanged-o": { "configType": "ObjectiveConfig", "kind": "ObjectiveGoldConversion", "carrier": "exchanged", "quantity": 100 },
          "feeders": { "configType": "QuestConfig", "questCategory": 9, "objectives": ["feeders-o"] },
          "feeders-o": { "configType": "ObjectiveConfig", "kind": "ObjectiveCollectFeederCards", "carrier": "feeders", "quantity": 100 },
          "motes": { "configType": "QuestConfig", "questCategory": 9, "objectives": ["motes-o"] },
          "motes-o": { "configType": "ObjectiveConfig", "kind": "ObjectiveCollectCraftingMaterial", "carrier": "motes", "quantity": 100, "craftingMaterial": "mote" },
          "ores": { "configType": "QuestConfig", "questCategory": 9, "objectives": ["ores-o"] },
          "ores-o": { "configType": "ObjectiveConfig", "kind": "ObjectiveCollectCraftingMaterial", "carrier": "ores", "quantity": 100, "craftingMaterial": "ore" }
        }
        """;

    /// <summary>
    /// The base constructor has already made the server and player when this body runs, so Stock
    /// edits a player that exists.
    /// </summary>
    public ProgressionTests()
        : base(Config) => Player.Edit(Stock);

    /// <summary>
    /// Says "cut" for whatever id it is given, even for bash, blade or shard. The tests that craft
    /// with bash or merge and evolve with other cards still succeed, so the id decides which card
    /// is meant and the claimed configId does not.
    /// </summary>
    private static object Named(string id) => new { id, configId = "cut" };

    /// <summary>
    /// Evaluated anew at each use, so a lookup after a command reads the record as it is then; a
    /// JsonObject kept from before the command should not be relied on for that.
    /// </summary>
    private JsonObject Cards => Player.Record.Object("playerCards").Object("cards");

    /// <summary>
    /// The ids given here are the names that the requests in the tests use, so renaming one breaks
    /// rows far below. Quantities matter too: several refusals depend on a stock that is just
    /// short, or plentiful enough that only a rule can be the cause.
    /// </summary>
    private static void Stock(Call call)
    {
        OwnedCards.Add(call, "cut", id: "deck-cut");
        call.Rows<OwnedHero>().Add("knight", new OwnedHero { id = "knight", deck = ["deck-cut"] });
        foreach (var id in new[] { "spare-1", "spare-2" })
            OwnedCards.Add(call, "cut", id: id);
        // Level 2 is the last level, which makes this the one cut that can evolve as stocked and
        // the one that can no longer be fed.
        OwnedCards.Add(call, "cut", id: "top").level = 2;
        OwnedCards.Add(call, "bash", id: "bash");
        OwnedCards.Add(call, "shard", id: "shard");
        foreach (var id in new[] { "pebble-1", "pebble-2" })
            OwnedCards.Add(call, "pebble", id: id);
        OwnedCards.Add(call, "crown", id: "crown");
        // The two blades stand on either side of the merge rule, which asks for an evolution of 2
        // or more: this one merges and blade-1 does not. Either serves as a copy when the crown
        // evolves.
        OwnedCards.Add(call, "blade", id: "blade").evolutionLevel = 3;
        OwnedCards.Add(call, "blade", id: "blade-1").evolutionLevel = 1;
        var profile = call.Profile;
        (profile.gold, profile.gems) = (1000, 100);
        // Two embers, so the hostile request that feeds three asks for one more than is owned.
        profile.feederCardsMap["ember"] = 2;
        (profile.wildcards["wc-common"], profile.wildcards["wc-uncommon"]) = (1, 1);
        // Ten motes are more than the 6 an evolution may take, so a request for 7 is refused for
        // the range and not for want of stock.
        profile.craftingMaterials["mote"] = 10;
    }

    /// <summary>
    /// The defaults make a request that succeeds, so each caller changes just the argument it is
    /// about. One spare and one common wildcard fill the 2 copies required, and 4 motes in a range
    /// of 2 to 6 allow a result of (4 - 2) / (6 - 2) = 0.5. Adding unused or second puts in one
    /// thing too many, a material the step does not take or a third copy.
    /// </summary>
    private static object Evolving(
        int mote = 4,
        float result = 0.5f,
        string dupe = "spare-1",
        string wildcard = "wc-common",
        string card = "top",
        string stat = "hit",
        string? unused = null,
        string? second = null
    ) =>
        new
        {
            card,
            materials = unused == null
                ? new Dictionary<string, int> { ["mote"] = mote }
                : new Dictionary<string, int> { ["mote"] = mote, [unused] = 1 },
            dupes = second == null ? new[] { Named(dupe) } : new[] { Named(dupe), Named(second) },
            wildcards = new[] { wildcard },
            results = new Dictionary<string, float> { [stat] = result },
        };

    /// <summary>
    /// Adds the common wildcard to the cards named, so one card already makes up the 2 items an
    /// uncommon wildcard takes, and two cards make 3, one too many.
    /// </summary>
    private static object Crafting(params string[] cards) => Crafted(cards, "wc-common");

    /// <summary>
    /// The result is fixed as the uncommon wildcard, whose ingredients are of the rarity below,
    /// common. Tests that craft another rarity write out their own request.
    /// </summary>
    private static object Crafted(string[] cards, params string[] wildcards) =>
        new
        {
            wildcard_id = "wc-uncommon",
            used_cards = cards.Select(Named).ToArray(),
            used_wc = wildcards,
        };

    /// <summary>Requests that name what the player does not own, cannot spend or the rules do not allow.</summary>
    public static TheoryData<string, object> Hostile =>
        new()
        {
            { "sell_card", new { cards = new[] { Named("somebody-elses") }, gold = 0 } },
            { "sell_card", new { cards = new[] { Named("deck-cut") }, gold = 0 } },
            { "sell_card", new { cards = new[] { Named("spare-1"), Named("spare-1") }, gold = 0 } },
            { "sell_card", new { cards = new[] { Named("top") }, gold = 26 } },
            { "sell_card", new { cards = new[] { Named("spare-1") }, gold = -1 } },
            { "sell_card", new { cards = Array.Empty<object>(), gold = 0 } },
            {
                "upgrade_card",
                new
                {
                    card = Named("spare-1"),
                    input_cards = new[] { Named("deck-cut") },
                    feeder_cards = Array.Empty<string>(),
                }
            },
            {
                "upgrade_card",
                new
                {
                    card = Named("spare-1"),
                    input_cards = new[] { Named("spare-1") },
                    feeder_cards = Array.Empty<string>(),
                }
            },
            {
                "upgrade_card",
                new
                {
                    card = Named("spare-1"),
                    input_cards = Array.Empty<object>(),
                    feeder_cards = new[] { "ember", "ember", "ember" },
                }
            },
            {
                "upgrade_card",
                new
                {
                    card = Named("top"),
                    input_cards = new[] { Named("spare-1") },
                    feeder_cards = Array.Empty<string>(),
                }
            },
            {
                "upgrade_card",
                new
                {
                    card = Named("nobody"),
                    input_cards = new[] { Named("spare-1") },
                    feeder_cards = Array.Empty<string>(),
                }
            },
            { "evolve_card", Evolving(mote: 7) },
            { "evolve_card", Evolving(mote: -1) },
            { "evolve_card", Evolving(mote: int.MaxValue) },
            { "evolve_card", Evolving(result: 0.9f) },
            { "evolve_card", Evolving(dupe: "bash") },
            { "evolve_card", Evolving(dupe: "deck-cut") },
            { "evolve_card", Evolving(wildcard: "wc-uncommon") },
            // The card itself as its copy, a stat the step has not, a material it does not use, a copy too many, and a
            // card not at its last level.
            { "evolve_card", Evolving(dupe: "top") },
            { "evolve_card", Evolving(stat: "miss") },
            { "evolve_card", Evolving(unused: "bogus") },
            { "evolve_card", Evolving(second: "spare-2") },
            { "evolve_card", Evolving(card: "spare-2") },
            { "craft_wildcard", Crafting("spare-1", "spare-2") },
            { "craft_wildcard", Crafting("top") },
            { "craft_wildcard", Crafting("bash") },
            {
                "craft_wildcard",
                new
                {
                    wildcard_id = "wc-common",
                    used_cards = new[] { Named("spare-1") },
                    used_wc = new[] { "wc-common" },
                }
            },
            // Fewer items than the craft takes, a wildcard of its own rarity, and a common wildcard, which is not crafted
            // even where a row names it.
            { "craft_wildcard", Crafted([], "wc-common") },
            { "craft_wildcard", Crafted(["spare-1"], "wc-uncommon") },
            {
                "upgrade_card",
                new
                {
                    card = Named("spare-1"),
                    input_cards = Array.Empty<object>(),
                    feeder_cards = Array.Empty<string>(),
                }
            },
            { "merge_legendary_card", new { legendary_id = "nobody", sr_id = "blade" } },
            { "merge_legendary_card", new { legendary_id = "blade", sr_id = "blade-1" } },
            { "merge_legendary_card", new { legendary_id = "crown", sr_id = "spare-1" } },
            { "convert_gems_to_gold", new { mode = "triple" } },
            { "train_evolution_artisan", new { } },
        };

    /// <summary>
    /// Each row spoils a request in one respect, such as a card in the knight's deck, the same card
    /// named twice, an ingredient of the wrong rarity or a price that is too high. Selling top
    /// alone may bring 25 gold, half the 50 that two embers cost to feed, so the row asking for 26
    /// is over by one. A new row should be valid in all other respects, or it may be refused for a
    /// reason it was not written for.
    /// </summary>
    [Theory]
    [MemberData(nameof(Hostile))]
    public void AHostileRequestIsRefusedWithNothingApplied(string command, object args)
    {
        // The whole record is kept as text, so a partial effect anywhere in it, such as a card
        // removed before a later check failed, shows up in the comparison.
        var before = Player.Record.ToJsonString();
        var reply = Player.SendPackets(Packet("p", Command(command, args)));

        // Either refusal will do, because the rows mix requests that break a rule with ones whose
        // values make no sense, such as an unknown mode.
        Assert.Contains(reply.Status, new[] { Refusal.Inconsistent, Refusal.Malformed });
        Assert.Equal(before, Player.Record.ToJsonString());
    }

    /// <summary>
    /// Covers experience, levels, cost and consumption in one feed, with both kinds of food: an
    /// owned card and feeder cards.
    /// </summary>
    [Fact]
    public void FeedingLevelsTheCardFromWhatItAteAndChargesForIt()
    {
        var cost = Player.Send(
            "upgrade_card",
            new
            {
                // What the client says of the card's level counts for nothing.
                card = new
                {
                    id = "spare-1",
                    configId = "cut",
                    level = 9,
                },
                input_cards = new[] { Named("spare-2") },
                feeder_cards = new[] { "ember", "ember" },
            }
        );

        // A matching spare gives 75 and each ember 90; the spare costs 20 and the embers 25 each.
        Assert.Equal(70, cost.Int("cost"));
        // The spare gives 50 * 1.5 = 75 for its matching element and each ember 60 * 1.5 = 90, 255
        // in all. Two levels at 100 each leave 55 over.
        var fed = Cards["spare-1"].As<OwnedCard>();
        Assert.Equal((2, 55), (fed.level, fed.experience));
        Assert.False(Cards.ContainsKey("spare-2"));
        // The gold falls by the 20 + 2 * 25 = 70 that the reply named, from 1,000 to 930, and both
        // embers are gone.
        Assert.Equal((930, 0), (Player.Record.Int("gold"), Player.Record.Object("feederCardsMap").Int("ember")));
    }

    /// <summary>
    /// A packet sent twice must be answered twice but applied once. The sale also leaves claims
    /// open for feeders and materials, which the player collects with later commands, and those
    /// must not double either.
    /// </summary>
    [Fact]
    public void ASalePaysOnceAndOpensItsFeedersAndMaterialsEvenWhenItsPacketIsSentAgain()
    {
        // Evolution results are kept by stat and then by evolution step, so this records a first
        // step of "hit" at 0.5, as 4 motes would have given. The sale works back from that figure
        // to the materials it returns.
        Player.Edit(call =>
        {
            var evolved = call.Rows<OwnedCard>()["spare-2"];
            (evolved.evolutionLevel, evolved.evolutionResults["hit"]) = (1, new() { [0] = 0.5f });
        });
        // The top card's 255 experience is two embers' worth, which gives one back and half their 50 gold; the evolved
        // card's 300 three embers', with half of 75.
        var packet = Packet(
            "sale",
            Command("sell_card", new { cards = new[] { Named("spare-1"), Named("top"), Named("spare-2") }, gold = 62 })
        );
        var first = Player.SendPackets(packet).Json["sale"]![0]!["resp"]!;
        // The same packet object goes out again with its id unchanged, which is what marks it as a
        // repeat and not as a second sale.
        var again = Player.SendPackets(packet).Json["sale"]![0]!["resp"]!;

        Assert.Equal(first.ToJsonString(), again.ToJsonString());
        // Only spare-1 is neither levelled nor evolved, so it alone pays the resale amounts of a
        // common card, 0 gems and 1 fragment. The other two cards come back as fresh copies
        // instead.
        Assert.Equal((0, 1), (first.Int("gems"), first.Int("fragments")));
        var added = first.Items("added_cards").Select(card => card!.As<OwnedCard>()).ToList();
        Assert.Equal(["cut", "cut"], added.Select(card => card.configId));
        // The copies in the reply must be in the collection under the same ids, since later
        // requests name cards by id.
        Assert.All(added, card => Assert.True(Cards.ContainsKey(card.id)));
        // Gold rises by 62 once, though the packet went out twice: half of 50 and half of 75 make
        // 62.5, and the fraction is dropped.
        Assert.Equal(
            (1062, 62, 1),
            (Player.Record.Int("gold"), Player.Record.Int("totalGoldEarned"), Player.Record.Int("fragments"))
        );

        // Five embers' worth at 50 percent is 2.5, yet three may be claimed, so feeders round up
        // where gold rounds down. The fourth is refused.
        Player.Send("add_feeder_card", new { card = "ember", quantity = 3 });
        Player.IsRefused("add_feeder_card", new { card = "ember", quantity = 1 });
        // A result of 0.5 in a range of 2 to 6 stands for 2 + 0.5 * 4 = 4 motes, and half of them,
        // 2, come back.
        Player.Send("add_crafting_materials", new { material = "mote", quantity = 2 });
        Player.IsRefused("add_crafting_materials", new { material = "mote", quantity = 1 });
    }

    /// <summary>
    /// Sets an untouched card beside one with some experience but no level, to show that experience
    /// alone is enough to change what a sale gives.
    /// </summary>
    [Fact]
    public void AnUnlevelledCardBringsGemsAndFragmentsAndOneWithExperienceOnlyAFreshCopy()
    {
        Player.Edit(call => call.Rows<OwnedCard>()["spare-1"].experience = 50);
        var sale = Player.Send("sell_card", new { cards = new[] { Named("shard"), Named("spare-1") }, gold = 0 });

        // The figures are those of the rare shard alone, 2 gems and 10 fragments. The cut with 50
        // experience would have added a fragment had it counted as untouched, and returns as a
        // fresh copy instead.
        Assert.Equal((2, 10), (sale.Int("gems"), sale.Int("fragments")));
        Assert.Equal(["cut"], sale.Items("added_cards").Select(card => card!.As<OwnedCard>().configId));
        var record = Player.Record;
        Assert.Equal((102, 2, 10), (record.Int("gems"), record.Int("totalGemsEarned"), record.Int("fragments")));
    }

    /// <summary>
    /// Each name is a quest in the config, and its objective is the same name with "-o" added,
    /// which the quest test relies on to build its requests. The ores quest watches a material that
    /// no deed brings, so it shows that a collection objective tells materials apart.
    /// </summary>
    private static readonly string[] Watched = ["sold", "fed", "evolved", "exchanged", "feeders", "motes", "ores"];

    /// <summary>Each with the deeds, and what they count for the quests watching them; the others count nothing.</summary>
    private static readonly Dictionary<string, (Action<TestPlayer> Deeds, Dictionary<string, int> Counted)> Deeds =
        new()
        {
            ["a feed, by the levels it gave"] = (
                player =>
                    player.Send(
                        "upgrade_card",
                        new
                        {
                            card = Named("spare-1"),
                            input_cards = new[] { Named("spare-2") },
                            feeder_cards = new[] { "ember", "ember" },
                        }
                    ),
                new() { ["fed"] = 2 }
            ),
            ["a sale of three, and the feeders and materials it gave back"] = (
                player =>
                {
                    // The same preparation as in the sale test, so that the sale gives back both
                    // feeders and motes. Those count when they are claimed by the two commands
                    // after the sale, and each amount is exactly what the sale leaves open.
                    player.Edit(call =>
                    {
                        var evolved = call.Rows<OwnedCard>()["spare-2"];
                        (evolved.evolutionLevel, evolved.evolutionResults["hit"]) = (1, new() { [0] = 0.5f });
                    });
                    player.Send(
                        "sell_card",
                        new { cards = new[] { Named("spare-1"), Named("top"), Named("spare-2") }, gold = 62 }
                    );
                    player.Send("add_feeder_card", new { card = "ember", quantity = 3 });
                    player.Send("add_crafting_materials", new { material = "mote", quantity = 2 });
                },
                new()
                {
                    ["sold"] = 3,
                    ["feeders"] = 3,
                    ["motes"] = 2,
                }
            ),
            ["an evolution"] = (player => player.Send("evolve_card", Evolving()), new() { ["evolved"] = 1 }),
            ["an exchange"] = (
                player => player.Send("convert_gems_to_gold", new { mode = "single" }),
                new() { ["exchanged"] = 1 }
            ),
        };

    /// <summary>
    /// Rows carry only the name of a deed; the test looks up the action and its expected counts in
    /// Deeds by that name, so a new entry there becomes a case without further work.
    /// </summary>
    public static TheoryData<string> DeedRows => [.. Deeds.Keys];

    /// <summary>
    /// Every watched quest is checked for every deed, so a deed that counts for the wrong quest
    /// fails as surely as one that counts for none.
    /// </summary>
    [Theory]
    [MemberData(nameof(DeedRows))]
    public void EachDeedCountsForTheQuestsOfItsKind(string row)
    {
        var (deeds, counted) = Deeds[row];
        // The quests are activated before the deeds are done, so that the deeds fall within the
        // time the quests are watching.
        foreach (var quest in Watched)
            Player.Send("activate_quest", new { quest });
        deeds(Player);
        // The client claims 100 for each quest, far more than was earned. What is stored must be
        // the amount the deeds account for, so this shows that the server limits a claim to its
        // own count.
        foreach (var quest in Watched)
            Player.Send(
                "add_quest_progress",
                new
                {
                    quest,
                    objective = quest + "-o",
                    progress = 100,
                }
            );

        // Quests that the row does not list are expected at 0, the default that GetValueOrDefault
        // gives for a missing name.
        var active = Player.Record["activeQuests"]!;
        Assert.Equal(
            Watched.ToDictionary(quest => quest, quest => counted.GetValueOrDefault(quest)),
            Watched.ToDictionary(
                quest => quest,
                quest => active.Member(quest).Member("objectives").Member(quest + "-o").Int("progress")
            )
        );
    }

    /// <summary>
    /// Two cards that both lack an element must not pass for a matching pair. With the bonus the
    /// pebble would give 75 experience in place of 50.
    /// </summary>
    [Fact]
    public void ANeutralCardFedToANeutralOneGivesItsPlainWorth()
    {
        var cost = Player.Send(
            "upgrade_card",
            new
            {
                card = Named("pebble-1"),
                input_cards = new[] { Named("pebble-2") },
                feeder_cards = Array.Empty<string>(),
            }
        );

        Assert.Equal(20, cost.Int("cost"));
        var fed = Cards["pebble-1"].As<OwnedCard>();
        // The 50 experience is short of the 100 for a level, so it stays on the card at level 0.
        Assert.Equal((0, 50), (fed.level, fed.experience));
    }

    /// <summary>An ember, of no multiplier for the pebble's element, counts twice for the ranged class it favours.</summary>
    [Fact]
    public void AFeederCountsItsClassMultiplierForACardOfThatClass()
    {
        var cost = Player.Send(
            "upgrade_card",
            new
            {
                card = Named("pebble-1"),
                input_cards = Array.Empty<object>(),
                feeder_cards = new[] { "ember" },
            }
        );

        Assert.Equal(25, cost.Int("cost"));
        var fed = Cards["pebble-1"].As<OwnedCard>();
        // The ember's 60 is doubled to 120 by the class multiplier, which buys one level at 100
        // and leaves 20.
        Assert.Equal((1, 20), (fed.level, fed.experience));
    }

    /// <summary>
    /// The step costs 100 gold and each mote 10 more, so 2 motes make 120 and 6 make 160. The
    /// results 0 and 1 are the highest those amounts allow, which places both bounds inside the
    /// permitted range.
    /// </summary>
    [Theory]
    // The least and the most of a material are both within its range, for results at the ends.
    [InlineData(2, 0f, 120)]
    [InlineData(6, 1f, 160)]
    public void AnEvolutionTakesEachEndOfAMaterialsRange(int mote, float result, int cost) =>
        Assert.Equal(cost, Player.Send("evolve_card", Evolving(mote: mote, result: result)).Int("gold_cost"));

    /// <summary>
    /// Takes the limits one at a time while the rest of the request stays valid. The last evolution
    /// needs the same spare and wildcard that the refused requests named, so it also shows that
    /// refusals used nothing up.
    /// </summary>
    [Fact]
    public void OnlyACardAtItsLastLevelUnderAnArtisanTrainedForItsStepEvolves()
    {
        // Fully evolved, under an artisan who could take it further.
        Player.Edit(call =>
            (call.Rows<OwnedCard>()["top"].evolutionLevel, call.Profile.evolutionArtisanLevel) = (1, 1)
        );
        // The config has a price row for a common card's second evolution, but the cut itself has
        // only one step. The refusal must therefore come from the card's own list of steps.
        Player.IsRefused("evolve_card", Evolving());
        Player.Edit(call =>
        {
            call.Rows<OwnedCard>()["top"].evolutionLevel = 0;
            // The config has two artisan levels, 0 and 1, so 5 points past the end of the list.
            // The evolution is refused although the card itself is ready.
            call.Profile.evolutionArtisanLevel = 5;
        });
        Player.IsRefused("evolve_card", Evolving());
        // Level 0 allows evolution up to 1, which is enough for the cut's first and only step.
        Player.Edit(call => call.Profile.evolutionArtisanLevel = 0);
        Player.Send("evolve_card", Evolving());
    }

    /// <summary>
    /// A legendary evolves on a copy of its linked card. Its two stats share one material: each may be pushed only with
    /// what the other leaves of it, and the two ranges add up.
    /// </summary>
    [Fact]
    public void ALegendaryEvolvesOnItsLinkedCopyWithAMaterialItsStatsShare()
    {
        // The crown has to be at its last level to evolve, and the stock leaves it at 0.
        Player.Edit(call => call.Rows<OwnedCard>()["crown"].level = 2);
        // Builds the request with one result for both stats. Naming another guard replaces the
        // second stat, which leaves crown-guard without a result and puts in one the step may not
        // have.
        object crowned(int mote, float result, string copy = "blade-1", string guard = "crown-guard") =>
            new
            {
                card = "crown",
                materials = new Dictionary<string, int> { ["mote"] = mote },
                dupes = new[] { Named(copy) },
                wildcards = Array.Empty<string>(),
                results = new Dictionary<string, float> { ["crown-hit"] = result, [guard] = result },
            };
        // Each stat takes 1 to 2 motes. With 2 in all, the other stat's least of 1 leaves 1, which
        // allows a result of 0 and not 0.5.
        Player.IsRefused("evolve_card", crowned(2, 0.5f));
        // The ranges add up to 2 at least and 4 at most, so 5 is one too many and the single mote
        // of the next request is one too few.
        Player.IsRefused("evolve_card", crowned(5, 1f));
        Player.IsRefused("evolve_card", crowned(1, 0f));
        // These two requests carry the amounts that succeed below, so only the unlinked copy and
        // the unknown stat can be what is refused.
        Player.IsRefused("evolve_card", crowned(3, 1f, copy: "spare-1"));
        Player.IsRefused("evolve_card", crowned(3, 1f, guard: "crown-miss"));

        // Of 3 motes, the other stat's least of 1 leaves 2, the full range, so each stat may reach
        // 1 even though the two together would need 4. The price is 3 * 10 gold, as the legendary
        // step itself costs nothing.
        Assert.Equal(30, Player.Send("evolve_card", crowned(3, 1f)).Int("gold_cost"));
        var crown = Cards["crown"].As<OwnedCard>();
        Assert.Equal((1, 1f), (crown.evolutionLevel, crown.evolutionResults["crown-guard"][0]));
        Assert.False(Cards.ContainsKey("blade-1"));

        // Its second step waits for the artisan's training.
        Player.Edit(call => call.Rows<OwnedCard>()["crown"].level = 2);
        // The second step asks for no materials and has crown-hit alone, so the request names
        // neither motes nor crown-guard.
        object next = new
        {
            card = "crown",
            materials = new Dictionary<string, int>(),
            dupes = new[] { Named("blade") },
            wildcards = Array.Empty<string>(),
            results = new Dictionary<string, float> { ["crown-hit"] = 0 },
        };
        // An artisan at level 0 takes cards up to evolution 1, and this would be the second; level
        // 1 raises that limit to 3. The request is the same both times, so the training alone
        // makes the difference.
        Player.IsRefused("evolve_card", next);
        Player.Edit(call => call.Profile.evolutionArtisanLevel = 1);
        Player.Send("evolve_card", next);
        Assert.Equal(2, Cards["crown"].As<OwnedCard>().evolutionLevel);
    }

    [Fact]
    public void ACraftPricedInGemsAndFragmentsTakesBoth()
    {
        // Exactly the 3 fragments the craft needs, so that a remainder of 0 shows the whole amount
        // was taken.
        Player.Edit(call => call.Profile.fragments = 3);
        Player.Send(
            "craft_wildcard",
            new
            {
                wildcard_id = "wc-rare",
                used_cards = new[] { Named("bash") },
                used_wc = new[] { "wc-uncommon" },
            }
        );

        var record = Player.Record;
        // The base price of 5 comes out of the gems and the extra price of 3 out of the fragments,
        // while the gold is untouched. Mixing up the two currencies would show in one of these
        // figures.
        Assert.Equal(
            (95, 0, 1, 1000),
            (record.Int("gems"), record.Int("fragments"), record.Object("wildcards").Int("wc-rare"), record.Int("gold"))
        );
    }

    [Fact]
    public void AnEvolutionChargesItsStepAndMaterialsAndKeepsTheResult()
    {
        // The first step of a common card costs 100 gold and 4 motes at 10 each add 40.
        Assert.Equal(140, Player.Send("evolve_card", Evolving()).Int("gold_cost"));

        var evolved = Cards["top"].As<OwnedCard>();
        // Evolving puts the card back to level 0, so it has to be levelled again before any
        // further step.
        Assert.Equal((1, 0), (evolved.evolutionLevel, evolved.level));
        Assert.Equal(0.5f, evolved.evolutionResults["hit"][0]);
        Assert.False(Cards.ContainsKey("spare-1"));
        var record = Player.Record;
        // Everything offered is used up: 140 of the gold, 4 of the 10 motes and the one common
        // wildcard, as well as the spare card checked above.
        Assert.Equal(
            (860, 6, 0),
            (
                record.Int("gold"),
                record.Object("craftingMaterials").Int("mote"),
                record.Object("wildcards").Int("wc-common")
            )
        );
    }

    [Fact]
    public void TheArtisanTrainsWithFameForItsPriceUpToItsLastLevel()
    {
        // Refused for want of fame, since the player has gold enough for the 300.
        Player.IsRefused("train_evolution_artisan");
        Player.Edit(call => call.Profile.fameLevel = 2);
        Assert.Equal(300, Player.Send("train_evolution_artisan").Int("gold_cost"));
        // Fame and gold would still do, but the config ends at artisan level 1. The gold checked
        // below is down by one payment only.
        Player.IsRefused("train_evolution_artisan");
        Assert.Equal((1, 700), (Player.Record.Int("evolutionArtisanLevel"), Player.Record.Int("gold")));
    }

    /// <summary>
    /// An uncommon wildcard costs 100 gold as its base price and 50 as its extra, both in the same
    /// currency. Checking each part against the full balance would let a player through who cannot
    /// pay the sum.
    /// </summary>
    [Fact]
    public void BothPartsOfACraftsPriceInOneCurrencyAreCheckedTogether()
    {
        // With 120 gold either part can be paid alone but not the 150 they come to.
        Player.Edit(call => call.Profile.gold = 120);
        Player.IsRefused("craft_wildcard", Crafting("spare-1"));
        Player.Edit(call => call.Profile.gold = 150);
        Player.Send("craft_wildcard", Crafting("spare-1"));

        var record = Player.Record;
        // The exact price leaves no gold, and the new wildcard joins the uncommon one in stock to
        // make 2.
        Assert.Equal(
            (0, 0, 2),
            (
                record.Int("gold"),
                record.Object("wildcards").Int("wc-common"),
                record.Object("wildcards").Int("wc-uncommon")
            )
        );
        Assert.False(Cards.ContainsKey("spare-1"));
    }

    /// <summary>
    /// An unsuitable copy here is answered with success set to false and not by refusing the
    /// command, unlike the merge rows in Hostile. The record must be unchanged in both cases.
    /// </summary>
    [Fact]
    public void AMergeTakesAnEvolvedFreeCopyAndRefusesOthersWithNothingApplied()
    {
        var before = Player.Record.ToJsonString();
        Assert.False(
            Player.Send("merge_legendary_card", new { legendary_id = "crown", sr_id = "blade-1" }).Get<bool>("success")
        );
        // This blade is evolved far enough, so being in the knight's deck is the one thing that
        // stands in the way.
        Player.Edit(call => call.Rows<OwnedHero>()["knight"].deck.Add("blade"));
        Assert.False(
            Player.Send("merge_legendary_card", new { legendary_id = "crown", sr_id = "blade" }).Get<bool>("success")
        );
        // Taking the blade out of the deck again undoes the test's own edit; otherwise the
        // comparison below would find that difference and not an effect of the merges.
        Player.Edit(call => call.Rows<OwnedHero>()["knight"].deck.Remove("blade"));
        Assert.Equal(before, Player.Record.ToJsonString());

        Assert.True(
            Player.Send("merge_legendary_card", new { legendary_id = "crown", sr_id = "blade" }).Get<bool>("success")
        );
        var crown = Cards["crown"].As<OwnedCard>();
        // The blade's evolution of 3 takes the crown to one below it, 2, and both steps passed
        // over get the full result of 1, though no motes were spent on them.
        Assert.Equal(2, crown.evolutionLevel);
        Assert.Equal(new Dictionary<int, float> { [0] = 1, [1] = 1 }, crown.evolutionResults["crown-hit"]);
        Assert.False(Cards.ContainsKey("blade"));
    }

    /// <summary>The copy's evolution, the legendary's before and after.</summary>
    [Theory]
    // From two up a copy merges, to one below its own; a legendary that stands higher keeps its place.
    [InlineData(2, 0, 1)]
    [InlineData(3, 0, 2)]
    [InlineData(2, 2, 2)]
    // A copy beyond the legendary's evolutions takes it to its last.
    [InlineData(6, 0, 3)]
    public void AMergeTakesTheLegendaryToOneBelowItsCopy(int copy, int before, int after)
    {
        // The crown starts with a level and some experience so that the reset to 0 can be seen,
        // even in the row where its evolution does not change.
        Player.Edit(call =>
        {
            var cards = call.Rows<OwnedCard>();
            (cards["blade"].evolutionLevel, cards["crown"].evolutionLevel) = (copy, before);
            (cards["crown"].level, cards["crown"].experience) = (1, 40);
        });
        Assert.True(
            Player.Send("merge_legendary_card", new { legendary_id = "crown", sr_id = "blade" }).Get<bool>("success")
        );

        var crown = Cards["crown"].As<OwnedCard>();
        Assert.Equal((after, 0, 0), (crown.evolutionLevel, crown.level, crown.experience));
        // Only the steps the merge itself added have results: from 0 to 3 they are 0, 1 and 2. A
        // crown already at 2 gains none, and since the edit set its evolution without results, the
        // stat may be missing altogether, hence the empty default.
        Assert.Equal(
            Enumerable.Range(before, Math.Max(after - before, 0)),
            crown.evolutionResults.GetValueOrDefault("crown-hit", []).Keys.Order()
        );
        Assert.All(crown.evolutionResults.GetValueOrDefault("crown-hit", []).Values, result => Assert.Equal(1, result));
        Assert.False(Cards.ContainsKey("blade"));
    }

    /// <summary>
    /// Checks each price from one gem short, where 9 and 29 fail against 10 and 30, and checks the
    /// running totals beside the balances.
    /// </summary>
    [Fact]
    public void AnExchangeWantsTheGemsItCostsAndCountsTheGoldBought()
    {
        Player.Edit(call => call.Profile.gems = 9);
        Player.IsRefused("convert_gems_to_gold", new { mode = "single" });
        Player.Edit(call => call.Profile.gems = 10);
        Player.Send("convert_gems_to_gold", new { mode = "single" });
        var record = Player.Record;
        // The one exchange brings 100 gold times 2, the only multiplier the config offers. The
        // doubled figure is what counts as gold bought.
        Assert.Equal(
            (0, 10, 1200, 200),
            (record.Int("gems"), record.Int("totalGemsSpent"), record.Int("gold"), record.Int("totalGoldBought"))
        );

        // A multi exchange costs each of its exchanges.
        Player.Edit(call => call.Profile.gems = 29);
        Player.IsRefused("convert_gems_to_gold", new { mode = "multi" });
    }

    /// <summary>
    /// Follows one player through a day's 2 transactions and past the refresh. A multi exchange
    /// counts as a single transaction, however many exchanges it makes.
    /// </summary>
    [Fact]
    public void GemsBuyGoldAFewTimesADay()
    {
        var single = Player.Send("convert_gems_to_gold", new { mode = "single" });
        // Each exchange's base gold, times the multiplier drawn.
        Assert.Equal((200, 10), (single.Int("gold"), single.Int("gems")));
        var multi = Player.Send("convert_gems_to_gold", new { mode = "multi" });
        // Three exchanges at 10 gems cost 30, and their base gold of 130 + 140 + 150 = 420 is
        // doubled to 840.
        Assert.Equal((840, 30), (multi.Int("gold"), multi.Int("gems")));
        // The base grows by 10 for each exchange, and the multi starts at 130, not 110. The single
        // before it therefore moved the price on by a whole transaction's 3 exchanges, although it
        // made just one.
        Assert.Equal([130, 140, 150], multi.Items("executions").Select(execution => execution.Int("gold")));
        // The player still has 60 gems, so the limit of 2 transactions is what refuses this.
        Player.IsRefused("convert_gems_to_gold", new { mode = "single" });
        Assert.Equal((2040, 60), (Player.Record.Int("gold"), Player.Record.Int("gems")));

        var counters = Player.Get("v1/player/goldconversion").Json;
        Assert.Equal((2, 12 * 3600), (counters.Int("transactions"), counters.Int("seconds_to_refresh")));
        // Moves the server's clock by exactly the time the counter gave, so the count must be back
        // at 0 at the moment of refresh and not later.
        Server.Clock.Advance(TimeSpan.FromHours(12));
        Assert.Equal(0, Player.Get("v1/player/goldconversion").Json.Int("transactions"));
        // Shows that the limit itself has lifted, not just the number reported.
        Player.Send("convert_gems_to_gold", new { mode = "single" });
    }
}
